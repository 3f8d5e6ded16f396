/*
 * Steps a headless GameSession frame by frame inside the test process and asks the live scene
 * where the crowd stands, instead of reading screenshots. At two moments it collects the extra
 * enemies, the cars and the mission parts and passes a point on each to Check. Check projects the
 * point through the play camera, then casts a ray to it against the buildings, and adds any
 * failure to a list. The list must be empty at both moments.
 */
using System.Numerics;
using SkylineWarden.Desktop.Hosting;
using SkylineWarden.Desktop.Options;
using SkylineWarden.Desktop.Tests.Support;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Desktop.Tests;

/// <summary>
/// The "crowd" fixture, headless in this process: once the hero has joined and stands at the spawn
/// point, each of the 50 extra enemies, the 20 parked cars and the mission group's objects is inside
/// the play camera's picture with no building between it and the camera, at the start of the bench's
/// timed frames and at their end.
/// </summary>
[Collection(AloneCollection.Name)]
public class CrowdViewTests
{
    /// <summary>
    /// The picture size that points are projected onto; the session itself runs headless.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void Every_enemy_car_and_mission_object_of_the_crowd_is_in_the_picture_and_not_behind_a_building()
    {
        var dir = DesktopProcess.NewFolder();
        var script = Path.Combine(dir, "join.txt");
        File.WriteAllLines(script, new[] { "15.6 key Enter down", "15.7 key Enter up" });
        var options = new LaunchOptions
        {
            Headless = true, Fixture = "crowd", ScriptPath = script, FixedFrame = 1f / 60f, Seed = 1, Offline = true, DataDir = Path.Combine(dir, "data"),
        };
        using var session = new GameSession(options);
        Assert.Equal(ExitCodes.Ok, session.Start());
        // Both moments belong to one session: the second pass carries on from 17 to 27 seconds,
        // about 600 more frames, so enemies that wander out of view in between are caught.
        foreach (var at in new[] { 17.0, 27.0 })
        {
            while (session.Clock < at) session.RunFrame(1f / 60f);
            var scene = session.Loop.Scene;
            var camera = session.Loop.Render.MainCamera!;
            // Failures are gathered and reported together, so one run names every hidden object.
            // The list starts empty for each moment.
            var hidden = new List<string>();
            var enemies = new List<EnemyAI>();
            scene.FindAll(enemies);
            var crowd = 0;
            foreach (var e in enemies)
            {
                // The scene has other enemies too; only those whose names start with this prefix
                // belong to the crowd.
                if (!e.Name.StartsWith("Crowd ", StringComparison.Ordinal)) continue;
                crowd++;
                Check(session, camera, e.Transform.Position + new Vector3(0f, 1f, 0f), e.Name, hidden);
            }
            // Without this count a missing or renamed crowd would pass, because nothing would have
            // been checked.
            Assert.Equal(50, crowd);
            for (var i = 0; i < 20; i++)
            {
                var car = scene.Find("Car " + i)!;
                Check(session, camera, car.Transform.Position + new Vector3(0f, 0.5f, 0f), car.Name, hidden);
            }
            foreach (var step in new[] { "Mission 11 Checkpoint", "Mission 12 Suspects", "Mission 13 Bomb" })
            {
                var content = scene.Find(step)!;
                // An inactive group still has positions that could pass the checks below, so being
                // active is tested separately.
                Assert.True(content.ActiveInHierarchy, step + " is hidden");
                for (var i = 0; i < content.Transform.ChildCount; i++)
                {
                    var part = content.Transform.GetChild(i);
                    Check(session, camera, part.Position + new Vector3(0f, 0.5f, 0f), step + "/" + part.Object.Name, hidden);
                }
            }
            Assert.True(hidden.Count == 0, $"at {at} s: " + string.Join("; ", hidden));
        }
    }

    private static void Check(GameSession session, Camera camera, Vector3 point, string name, List<string> hidden)
    {
        // Points exactly on the border count as inside. The early return keeps an object to one
        // complaint, since a sight line means little for a point outside the picture.
        if (!camera.WorldToScreen(point, Width, Height, out var screen) || screen.X < 0 || screen.X > Width || screen.Y < 0 || screen.Y > Height)
        {
            hidden.Add($"{name} is off the picture at {screen.X:F0}, {screen.Y:F0}");
            return;
        }
        var eye = camera.Transform.Position;
        var line = point - eye;
        // The ray ends at the point, so with an enemy 30 units away a building at 45 does not
        // count. The mask limits hits to buildings: a car or another enemy in front is no obstacle
        // here.
        if (session.Loop.Physics.RayCast(eye, Vector3.Normalize(line), line.Length(), LayerMask.FromLayer(GameLayers.Buildings), false, out var hit))
        {
            hidden.Add($"{name} is behind {hit.Transform.Object.Name}");
        }
    }
}
