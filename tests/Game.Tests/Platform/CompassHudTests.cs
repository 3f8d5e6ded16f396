/*
 * Checks the compass HUD and its minimap in a small scene holding a hero, a camera, the HUD and
 * one marked building. xUnit builds a new instance of the class for every test, so the
 * constructor's scene is fresh each time. A test turns the camera, moves the hero or toggles the
 * marker, steps the world where the result is worked out per frame, and then reads the HUD and the
 * marker. Heading comes from the camera, while the map's centre comes from the player.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.Tests.Platform;

public sealed class CompassHudTests
{
    private readonly MissionWorld _world = new();
    private CompassHud _hud = null!;
    private SceneObject _player = null!;
    private SceneObject _camera = null!;
    private CompassMarker _marker = null!;

    public CompassHudTests()
    {
        _world.Load(scene =>
        {
            _player = scene.Create("Hero");
            _camera = scene.Create("Camera");
            _hud = scene.Create("HUD").Add<CompassHud>();
            _hud.MinimapRange = 50f;
            _hud.PlayerTransform = _player.Transform;
            _hud.PlayerCamera = _camera.Add<Camera>();
            var target = scene.Create("Bank");
            // The height of 3 separates ground distance from straight-line distance: the tests
            // expect 10, where the 3D length would be about 10.44.
            target.Transform.Position = new Vector3(10f, 3f, 0f);
            _marker = target.Add<CompassMarker>();
        });
        _world.Step();
    }

    /// <summary>
    /// Bearing is the marker's world angle less the heading, wrapped to a half turn either way. The
    /// bank lies along +X, at 90: heading 180 gives 90 - 180 = -90, and heading 270 gives -180, the
    /// same direction as 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(90f, 90f, 0f)]
    [InlineData(180f, 180f, -90f)]
    [InlineData(-90f, 270f, 180f)]
    public void The_compass_follows_the_camera_and_places_markers_by_bearing(float yaw, float heading, float bearing)
    {
        _camera.Transform.Rotation = MathX.Euler(20f, yaw, 0f);
        _world.Step();
        Assert.Equal(heading, _hud.Heading, 3);
        // Straight behind may come out as 180 or -180, so the sign is dropped for that case only.
        Assert.Equal(bearing, Math.Abs(bearing) == 180f ? Math.Abs(_marker.Bearing) : _marker.Bearing, 3);
        Assert.Equal(10f, _marker.Distance, 4);
    }

    [Fact]
    public void The_minimap_centres_on_the_player_and_pins_far_markers_to_its_edge()
    {
        _world.Step();
        // The offset is divided by the range: 10 / 50 = 0.2, with the edge of the map at length 1.
        Assert.Equal(new Vector2(0.2f, 0f), Round(_marker.MinimapPoint));
        Assert.False(_marker.OnMinimapEdge);
        // The bank is now 100 away, which would be 2 on the map, so the marker is pulled back to
        // length 1.
        _player.Transform.Position = new Vector3(-90f, 0f, 0f);
        _world.Step();
        Assert.Equal(new Vector2(-90f, 0f), _hud.PlayerPosition);
        Assert.True(_marker.OnMinimapEdge);
        Assert.Equal(1f, _marker.MinimapPoint.Length(), 4);
    }

    [Fact]
    public void Map_points_turn_with_the_heading_as_the_markers_do()
    {
        _camera.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _world.Step();
        // Facing +X the bank lies straight ahead: up on the map, where its marker is.
        Assert.Equal(Round(_marker.MinimapPoint), Round(_hud.ToMinimap(new Vector2(10f, 0f))));
        // Up on the map is negative Y, so 10 units ahead reads -0.2.
        Assert.Equal(new Vector2(0f, -0.2f), Round(_hud.ToMinimap(new Vector2(10f, 0f))));
        // ToMinimap does not pin to the edge as markers do: a point 100 to the left stays at -2.
        Assert.Equal(new Vector2(-2f, 0f), Round(_hud.ToMinimap(new Vector2(0f, 100f))));
    }

    [Fact]
    public void A_switched_off_marker_leaves_the_hud_and_returns_when_switched_on()
    {
        Assert.Single(_hud.Markers);
        _marker.Enabled = false;
        // No step runs between the switch and the check, so the list has to change inside the
        // setter; destruction below is given a frame.
        Assert.Empty(_hud.Markers);
        _marker.Enabled = true;
        Assert.Single(_hud.Markers);
        _world.Scene.Destroy(_marker.Object);
        _world.Step();
        Assert.Empty(_hud.Markers);
    }

    [Fact]
    public void Reassigning_the_player_moves_the_centre_at_once()
    {
        var car = _world.Scene.Create("Car");
        car.Transform.Position = new Vector3(5f, 0f, 5f);
        _hud.SetPlayer(null, car.Transform);
        // Read before any step, so SetPlayer itself must refresh the centre.
        Assert.Equal(new Vector2(5f, 5f), _hud.PlayerPosition);
        Assert.Null(_hud.PlayerCamera);
        _world.Scene.Destroy(car);
        _world.Step();
        Assert.False(_hud.HasPlayer);
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
