using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures, all in an empty scene of a fresh test world.</summary>
public static class PhysicsScene
{
    public const float Step = 0.02f;

    public static TestWorld World() => new TestWorld().Empty();

    public static BoxCollider Box(this TestWorld w, string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var o = w.Scene.Create(name);
        o.Layer = layer;
        o.Transform.Position = center;
        var box = o.Add<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Ground(this TestWorld w, int layer = 0) => w.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), layer);

    public static SphereCollider Ball(this TestWorld w, string name, Vector3 center, float radius, bool trigger = false)
    {
        var o = w.Scene.Create(name);
        o.Transform.Position = center;
        var s = o.Add<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    /// <summary>A hero-sized controller with its feet at the position.</summary>
    public static CharacterController Hero(this TestWorld w, Vector3 feet)
    {
        var o = w.Scene.Create("hero");
        o.Transform.Position = feet;
        var cc = o.Add<CharacterController>();
        cc.Radius = 0.3f;
        cc.Height = 1.8f;
        cc.Center = new Vector3(0f, 0.9f, 0f);
        return cc;
    }

    /// <summary>Runs frames of one physics step each.</summary>
    public static void Steps(this TestWorld w, int count) => w.Step(count, Step);
}
