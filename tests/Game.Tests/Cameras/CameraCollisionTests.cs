/*
 * Loads the real gameplay scene and checks where its follow camera ends up near walls, near the
 * ground and in the open. Load builds the world and lets it settle; BackToAWall then places hero
 * and camera rig so that the camera's normal spot falls inside a building. The tests read the
 * final camera position and probe it against the solid layers.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Cameras;

/// <summary>The gameplay scene's follow camera against the city: never inside a building, never under the street.</summary>
public sealed class CameraCollisionTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static readonly LayerMask Solid = LayerMask.FromLayers(GameLayers.Buildings, GameLayers.Ground);

    private GameSceneRefs Load()
    {
        GameSceneRefs? refs = null;
        _world.Load(SceneNames.GameScene, scene => refs = GameSceneBuilder.BuildWorld(scene));
        _world.Frames(3);
        return refs!;
    }

    /// <summary>
    /// A 5 cm sphere instead of a point, so a camera that touches a surface counts as inside as
    /// well.
    /// </summary>
    private bool CameraInsideSolid(GameSceneRefs refs) => _world.Loop.Physics.SphereCheck(refs.MainCamera.Transform.Position, 0.05f, Solid, false);

    /// <summary>The hero stands <paramref name="gap"/> metres in front of a building's -z face, the camera looking away from it: the camera's place is inside.</summary>
    private (GameSceneRefs Refs, Bounds Wall, Vector3 Feet) BackToAWall(float gap)
    {
        var refs = Load();
        var buildings = new List<SceneObject>();
        _world.Scene.FindAllWithTag(GameTags.Buildings, buildings);
        // The wall is the first tagged building with a box collider on the object itself; the test
        // fails with an exception if the city has none.
        var wall = buildings.Find(b => b.Get<BoxCollider>() != null)!.Get<BoxCollider>()!.Bounds;
        var feet = new Vector3(wall.Center.X, 0.2f, wall.Min.Z - gap);
        var rig = refs.PlayerRig.Transform;
        rig.SetPositionAndRotation(feet, MathX.Euler(0f, 180f, 0f));
        // The rig is moved along with the hero because it eases towards him over several frames
        // and would otherwise still be travelling when the test looks.
        refs.CameraRig.Transform.Position = feet + new Vector3(0f, refs.CameraRig.height, 0f);
        // The controller multiplies look input by its sensitivity, so the missing angle is divided
        // by it: from yaw 0 with a sensitivity of 3, an input of 60 turns the rig to 180.
        _world.Loop.Input.AddLook((180f - refs.CameraRig.Yaw) / refs.CameraRig.mouseSensitivity, 0f);
        _world.Frames(10);
        // At yaw 180 the view runs along -z, which puts the camera on the +z side, in the
        // building. At another yaw the tests could pass without meeting the wall.
        Assert.Equal(180f, refs.CameraRig.Yaw, 2);
        return (refs, wall, feet);
    }

    [Fact]
    public void With_a_wall_right_behind_the_hero_the_camera_pulls_in_in_front_of_it()
    {
        var (refs, wall, _) = BackToAWall(1.5f);

        Assert.False(CameraInsideSolid(refs));
        var behind = Vector3.Distance(refs.MainCamera.Transform.Position, refs.CameraRig.Transform.Position);
        Assert.True(behind < refs.CameraRig.distance - 1f, $"the camera stayed {behind:F2} m behind the pivot");
        // Being outside anything solid is not enough, since a camera beyond the far side of the
        // building would pass that too; it has to be on the hero's side.
        Assert.True(refs.MainCamera.Transform.Position.Z < wall.Min.Z);
    }

    [Fact]
    public void With_the_hero_backed_against_a_wall_the_camera_looks_over_the_head_instead_of_into_it()
    {
        // With 0.35 m there is no room to pull in without landing in the hero's head, so the
        // camera has to rise instead.
        var (refs, _, feet) = BackToAWall(0.35f);

        Assert.False(CameraInsideSolid(refs));
        var camera = refs.MainCamera.Transform.Position;
        var head = feet + new Vector3(0f, 1.6f, 0f);
        Assert.True(Vector3.Distance(camera, head) > 1f, $"the camera is {Vector3.Distance(camera, head):F2} m from the hero's head");
        Assert.True(camera.Y > feet.Y + 2.2f, $"the camera is at {camera.Y - feet.Y:F2} m above the hero's feet, not over the head");
    }

    [Theory]
    [InlineData(-400f)]
    [InlineData(400f)]
    public void Looking_as_far_up_or_down_as_the_pitch_allows_keeps_the_camera_above_the_street(float lookY)
    {
        var refs = Load();
        // Ten inputs of 400 go far past the pitch limits in both directions. Looking up is the
        // hard case, as the camera swings below its pivot: at 5 m and 40 degrees it drops 3.2 m,
        // more than a pivot 2 m up has beneath it.
        for (var i = 0; i < 10; i++)
        {
            _world.Loop.Input.AddLook(0f, lookY);
            _world.Frames();
        }
        var camera = refs.MainCamera.Transform.Position;
        Assert.False(CameraInsideSolid(refs));
        Assert.True(camera.Y > refs.PlayerRig.Transform.Position.Y + 0.3f, $"the camera is at {camera.Y:F2} m, the hero's feet at {refs.PlayerRig.Transform.Position.Y:F2} m");
    }

    [Fact]
    public void In_the_open_the_camera_keeps_its_full_distance()
    {
        var refs = Load();
        _world.Frames(30);
        var behind = Vector3.Distance(refs.MainCamera.Transform.Position, refs.CameraRig.Transform.Position);
        Assert.Equal(refs.CameraRig.distance, behind, 2);
    }
}
