/*
 * Checks how a marker's beam fades with the distance of the camera and is switched off close up.
 * The scene holds a single marker at the origin and one camera, which is moved between frames.
 * Opacity and visibility are checked separately, first near the beam and then again from 20 m
 * away.
 */
using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>A marker's beam of light against the camera: whole from afar, fading on the way in, gone from inside it.</summary>
public sealed class MarkerBeamFadeTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(10f, 0.35f, true)]
    [InlineData(3.5f, 0.175f, true)]
    [InlineData(1.9f, 0f, false)]
    [InlineData(0f, 0f, false)]
    public void The_beam_fades_as_the_camera_comes_up_to_it_and_is_hidden_at_it(float across, float alpha, bool visible)
    {
        MeshRenderer? beam = null;
        Camera? camera = null;
        _world.Load("marker", scene =>
        {
            var spot = scene.Create("Spot");
            MissionProps.Marker(scene, spot.Transform, MissionProps.CheckpointColor);
            beam = spot.Get<MarkerBeamFade>()!.beam;
            var view = scene.Create("Main Camera");
            // The marker is built first and is handed no camera, so the fade has to find this one
            // by itself; the tag makes it the main camera.
            view.Tag = Camera.MainCameraTag;
            camera = view.Add<Camera>();
        });
        camera!.Transform.Position = new Vector3(across, 2f, 0f);
        _world.Frames();

        Assert.Equal(alpha, beam!.Material.Color.A, 3);
        Assert.Equal(visible, beam.Visible);

        // Walking away again brings it back whole.
        camera.Transform.Position = new Vector3(20f, 2f, 0f);
        _world.Frames();
        Assert.Equal(0.35f, beam.Material.Color.A, 3);
        Assert.True(beam.Visible);
    }
}
