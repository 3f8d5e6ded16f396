/*
 * Checks that an interface element follows a target in the world, hides when the target can't be
 * seen, shrinks with distance and dies with its target. Rig builds the camera, target and anchored
 * bar; each test then moves or destroys something and steps frames, since the anchor updates the
 * bar during a frame.
 */
using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Engine.Tests.UI;

public class WorldAnchorTests
{
    /// <summary>A camera at the origin looking down +Z, a target 10 m ahead, and a bar anchored 2 m over it.</summary>
    private static (UiWorld Ui, WorldAnchor Anchor, Image Bar, Engine.Core.SceneObject Target) Rig()
    {
        var ui = new UiWorld();
        var cam = ui.Scene.Create("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Add<Camera>();
        // The camera faces -Z, so a target at z = -10 is 10 m ahead and one at z = 10 is behind
        // it.
        cam.Transform.Rotation = Engine.Mathematics.MathX.LookRotation(-Vector3.UnitZ);
        var target = ui.Scene.Create("Target");
        target.Transform.Position = new Vector3(0f, 0f, -10f);
        var back = Ui.Panel(ui.Canvas, "Bar", Placement.Rect(0f, 0f, 100f, 10f), Color.White);
        var anchor = back.Object.Add<WorldAnchor>();
        anchor.Target = target.Transform;
        anchor.MaxDistance = 30f;
        // Only colliders on layer 7 can hide the bar, and they are looked for every fourth frame.
        // A test that changes a wall must therefore step four frames before it checks.
        anchor.OcclusionLayers = LayerMask.FromLayer(7);
        anchor.OcclusionInterval = 4;
        ui.Step();
        return (ui, anchor, back, target);
    }

    [Fact]
    public void The_element_sits_where_the_camera_sees_its_target_and_hides_behind_the_camera_far_off_or_behind_a_wall()
    {
        var (ui, anchor, bar, target) = Rig();
        Assert.True(bar.IsShown);
        // A target straight ahead falls on the centre of the 1920 by 1080 window.
        Assert.Equal(new Vector2(960f, 540f), bar.RectTransform.AnchoredPosition);

        target.Transform.Position = new Vector3(0f, 0f, 10f);
        ui.Step();
        Assert.False(bar.IsShown);

        // 40 m ahead, beyond the MaxDistance of 30.
        target.Transform.Position = new Vector3(0f, 0f, -40f);
        ui.Step();
        Assert.False(bar.IsShown);

        target.Transform.Position = new Vector3(0f, 0f, -10f);
        var wall = ui.Scene.Create("Wall");
        wall.Layer = 7;
        wall.Transform.Position = new Vector3(0f, 0f, -5f);
        wall.Add<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
        // The way is looked at every few frames.
        ui.Step(4);
        Assert.False(bar.IsShown);
        // The wall stays where it is but leaves the occlusion mask, so it no longer hides the bar.
        wall.Layer = 0;
        ui.Step(4);
        Assert.True(bar.IsShown);
        Assert.True(anchor.Showing);
    }

    [Theory]
    [InlineData(-4f, 100f)]
    [InlineData(-5f, 100f)]
    [InlineData(-10f, 50f)]
    [InlineData(-25f, 30f)]
    public void With_a_full_size_distance_the_element_shrinks_with_distance_down_to_its_smallest(float z, float width)
    {
        var (ui, anchor, bar, target) = Rig();
        // Width is 100 * 5 / distance, held between 30 and 100. At 10 m that gives 50; at 4 m 125
        // is cut to 100; at 25 m 20 is raised to 30. The height keeps the 10 to 1 shape.
        anchor.FullSizeDistance = 5f;
        target.Transform.Position = new Vector3(0f, 0f, z);
        ui.Step();
        Assert.True(bar.IsShown);
        Assert.Equal(width, bar.RectTransform.SizeDelta.X, 3);
        Assert.Equal(width / 10f, bar.RectTransform.SizeDelta.Y, 3);
    }

    [Fact]
    public void The_element_goes_with_its_target()
    {
        var (ui, anchor, _, target) = Rig();
        ui.Scene.Destroy(target);
        ui.Step(2);
        // The anchor itself has to go, not merely hide, once its target is destroyed.
        Assert.False(anchor.IsAlive);
    }
}
