/*
 * Builds a still scene around one camera, with the line low across the middle, the trail on the
 * left, the fountain on the right and the label above. Build only creates objects and sets their
 * fields; after that the components animate themselves. FixtureCatalog offers it as "effects".
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>A line, a trail behind a circling object, a looping particle fountain and a 3-D label.</summary>
public static class EffectsFixture
{
    public static void Build(Scene scene)
    {
        // With no pitch or yaw the camera looks down +Z from z = -2, so the effects at z 8 and 10
        // lie 10 and 12 units ahead of it.
        FixtureCamera.Create(scene, new Vector3(0, 0, -2));

        var line = scene.Create("Line").Add<LineRenderer>();
        line.SetPoints(new[] { new Vector3(-4, -2.5f, 8), new Vector3(0, -1.5f, 8), new Vector3(4, -2.5f, 8) });
        line.Width = 0.3f;
        line.Colour = new Vector4(0.1f, 0.9f, 0.9f, 1f);

        var mover = scene.Create("Comet");
        var circler = mover.Add<Circler>();
        circler.Centre = new Vector3(-3, 1.5f, 10);
        circler.Radius = 1.5f;
        var trail = mover.Add<TrailRenderer>();
        trail.Lifetime = 0.8f;
        trail.Width = 0.4f;
        trail.Colour = new Vector4(1f, 0.9f, 0.2f, 1f);
        // Alpha falls to 0 at this end, so the trail fades out instead of stopping at a hard edge.
        trail.EndColour = new Vector4(1f, 0.2f, 0.1f, 0f);

        var fountain = scene.Create("Fountain");
        fountain.Transform.Position = new Vector3(3, -1, 10);
        // A quarter turn of -90 degrees about X carries the object's +Z axis onto world +Y, which
        // stands the fountain upright.
        fountain.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var particles = fountain.Add<ParticleEffect>();
        particles.Looping = true;
        particles.PlayOnLoad = true;
        particles.EmissionRate = 60f;
        particles.BurstCount = 20;
        particles.ConeAngle = 25f;
        particles.Speed = 4f;
        particles.Gravity = 1f;
        particles.Size = 0.25f;
        particles.StartColour = new Vector4(1f, 0.6f, 0.1f, 1f);
        particles.EndColour = new Vector4(1f, 0.1f, 0.1f, 0f);

        var label = scene.Create("Label");
        label.Transform.Position = new Vector3(0, 2.5f, 8);
        var text = label.Add<TextLabel3D>();
        text.Text = "Skyline Warden";
        text.Size = 0.8f;
    }
}
