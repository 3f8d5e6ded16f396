using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Bench;

/// <summary>
/// A square field of the given number of behaviours, 3 m apart, each with a collider: every other one
/// a static box, the rest sphere triggers circling through their neighbours. The field grows with the
/// count, so each collider keeps the same few neighbours whatever the size.
/// </summary>
public static class PhysicsFixture
{
    public const float FrameLength = 1f / 60f;

    /// <param name="colliders">False leaves every collider out, for the cost of the behaviours alone.</param>
    public static EngineLoop Build(int behaviours, bool colliders = true)
    {
        var loop = new EngineLoop(seed: 7);
        loop.Scenes.Register("Field", scene => Populate(scene, behaviours, colliders));
        loop.Scenes.Load("Field");
        return loop;
    }

    private static void Populate(Scene scene, int count, bool colliders)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var ground = scene.Create("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        if (colliders) ground.Add<BoxCollider>().Size = new Vector3(side * 3f + 10f, 1f, side * 3f + 10f);
        for (var i = 0; i < count; i++)
        {
            var spot = new Vector3((i % side) * 3f - side * 1.5f, 0.6f, (i / side) * 3f - side * 1.5f);
            var o = scene.Create(i % 2 == 0 ? "drifter" : "post");
            o.Transform.Position = spot;
            if (i % 2 == 0)
            {
                if (colliders)
                {
                    var s = o.Add<SphereCollider>();
                    s.Radius = 0.4f;
                    s.IsTrigger = true;
                }
                var d = o.Add<Drifter>();
                d.Centre = spot;
                d.Phase = i * 0.37f;
            }
            else
            {
                if (colliders) o.Add<BoxCollider>().Size = new Vector3(1f, 1.2f, 1f);
                o.Add<Post>();
            }
        }
    }
}
