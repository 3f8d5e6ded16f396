/*
 * Bakes a navigation surface over a small town and checks how agents and position queries behave
 * on it. Town builds the colliders before it bakes, because the bake works from the scene, and
 * Walker then puts an agent into the same world. SetDestination only files a request; the path
 * appears once the world is stepped, so the tests set a target, step frames and then read the
 * agent's state. Sampling, area and warp checks ask the surface directly, and the last test
 * measures managed memory over repeated searches.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Tests.Physics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>
    /// The floor stays on layer 0 and the building and yard walls go on this layer, so the bake can
    /// tell walkable ground from obstacles by mask.
    /// </summary>
    private const int Walls = 7;

    /// <summary>A 40 m floor (top at 0), a 6 m square building at the origin, a closed yard at (12, 12), baked at 0.5 m cells.</summary>
    private static (TestWorld World, NavSurface Surface) Town(Action<NavBakeSettings>? tune = null)
    {
        var w = PhysicsScene.World();
        w.Ground();
        w.Box("building", new Vector3(0f, 2f, 0f), new Vector3(6f, 4f, 6f), Walls);
        // The four walls run from 9 to 15 on both axes and meet at the corners, so the floor
        // inside is on the walkable layer yet cut off from the rest.
        w.Box("yard n", new Vector3(12f, 1f, 15f), new Vector3(6f, 2f, 0.4f), Walls);
        w.Box("yard s", new Vector3(12f, 1f, 9f), new Vector3(6f, 2f, 0.4f), Walls);
        w.Box("yard e", new Vector3(15f, 1f, 12f), new Vector3(0.4f, 2f, 6f), Walls);
        w.Box("yard w", new Vector3(9f, 1f, 12f), new Vector3(0.4f, 2f, 6f), Walls);
        var settings = new NavBakeSettings
        {
            Min = new Vector2(-20f, -20f),
            Max = new Vector2(20f, 20f),
            CellSize = 0.5f,
            WalkableLayers = LayerMask.FromLayer(0),
            ObstacleLayers = LayerMask.FromLayer(Walls),
            AgentRadius = 0.35f,
        };
        // Has to run before Bake, which takes its settings from this object; a test adds its
        // painted areas here.
        tune?.Invoke(settings);
        var surface = w.Scene.Create("surface").Add<NavSurface>();
        surface.Bake(settings);
        return (w, surface);
    }

    /// <summary>
    /// The controller's 0.3 m radius is smaller than the 0.35 m baked for, which leaves 5 cm
    /// between a walker on the path's edge and the wall. The centre at half the height puts the
    /// object's position at the feet.
    /// </summary>
    private static NavAgent Walker(TestWorld w, Vector3 feet, bool withController = true)
    {
        var o = w.Scene.Create("walker");
        o.Transform.Position = feet;
        if (withController)
        {
            var cc = o.Add<CharacterController>();
            cc.Radius = 0.3f;
            cc.Height = 1.8f;
            cc.Center = new Vector3(0f, 0.9f, 0f);
        }
        var agent = o.Add<NavAgent>();
        agent.Speed = 4f;
        agent.Acceleration = 20f;
        return agent;
    }

    [Fact]
    public void An_agent_walks_round_a_building_to_its_destination_and_never_enters_it()
    {
        var (w, _) = Town();
        // The straight line from here to the target runs through the building's centre, so only a
        // detour can arrive.
        var agent = Walker(w, new Vector3(-8f, 0f, 0.2f));
        agent.SetDestination(new Vector3(8f, 0f, -0.2f));
        // PathPending is checked as well because RemainingDistance reads 0 for an agent without a
        // path, which could end the loop before the walk starts. The frame count bounds the loop
        // if the agent never arrives.
        for (var i = 0; i < 64 * 12 && (agent.PathPending || agent.RemainingDistance > 0.05f); i++)
        {
            w.Step();
            var p = agent.Transform.Position;
            // The building's half width is 3 m and the controller's radius 0.3 m; 0.29 leaves 1 cm
            // of tolerance for contact with the wall.
            Assert.False(MathF.Abs(p.X) < 3f + 0.29f && MathF.Abs(p.Z) < 3f + 0.29f, $"inside the building at {p}");
        }
        Assert.True(agent.HasPath);
        Assert.True(agent.Corners.Length > 2, "the path goes round, so it turns");
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(8f, 0f, -0.2f)) < 0.1f, $"stopped at {agent.Transform.Position}");
    }

    [Theory]
    [InlineData(12f, 0f, 12f)]    // inside the closed yard
    [InlineData(0f, 4f, 0f)]      // on the building's roof
    [InlineData(60f, 0f, 60f)]    // beyond the surface
    public void A_destination_out_of_reach_or_off_the_surface_gives_no_path_and_the_agent_stands(float x, float y, float z)
    {
        var (w, _) = Town();
        var agent = Walker(w, new Vector3(-8f, 0f, -8f));
        w.Step(5);
        // Read after five frames, so that any settling at the start does not count as walking.
        var before = agent.Transform.Position;
        // True means only that the request was accepted. That no path exists shows later, when the
        // search has run and both PathPending and HasPath are false.
        Assert.True(agent.SetDestination(new Vector3(x, y, z)));
        Assert.True(agent.PathPending);
        w.Step(30);
        Assert.False(agent.PathPending);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.True(Vector3.Distance(before, agent.Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_path_pending_in_a_frame_is_found_in_that_frames_navigation_slot_after_delayed_calls_and_before_late_frame()
    {
        var (w, _) = Town();
        var agent = Walker(w, new Vector3(-8f, 0f, -8f));
        var probe = agent.Object.Add<SlotProbe>();
        probe.Agent = agent;
        w.Step();
        // A delay of 0 still waits for the next frame's delayed calls, so Go runs inside the Step
        // below and the search must follow within that same frame.
        probe.CallLater(nameof(SlotProbe.Go), 0f);
        w.Step();
        Assert.True(probe.PendingAfterCall);
        Assert.False(probe.PendingInLateFrame);
        Assert.True(probe.HasPathInLateFrame);
    }

    public sealed class SlotProbe : Behaviour
    {
        public NavAgent Agent = null!;
        public bool PendingAfterCall;
        public bool PendingInLateFrame;
        public bool HasPathInLateFrame;
        private bool _asked;

        public void Go()
        {
            Agent.SetDestination(new Vector3(8f, 0f, 8f));
            PendingAfterCall = Agent.PathPending;
            _asked = true;
        }

        protected override void OnLateFrame()
        {
            // Frames before Go has run have no request to report on, so they leave the results
            // alone.
            if (!_asked) return;
            PendingInLateFrame = Agent.PathPending;
            HasPathInLateFrame = Agent.HasPath;
        }
    }

    /// <summary>
    /// Query, search distance, whether a point is found, and that point. From z = 2.9 the answer is
    /// 3.5, the first 0.5 m cell edge beyond wall plus agent radius, 3 + 0.35 = 3.35. From x = -30
    /// the surface's edge is 10 m away, so 5 m fails and 10.5 m succeeds. The default points are
    /// not compared.
    /// </summary>
    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        { new Vector3(5f, 0.5f, 5f), 1f, true, new Vector3(5f, 0f, 5f) },
        { new Vector3(0f, 0f, 0f), 2f, false, default },
        { new Vector3(0f, 0f, 2.9f), 1f, true, new Vector3(0f, 0f, 3.5f) },
        { new Vector3(-30f, 0f, 0f), 5f, false, default },
        { new Vector3(-30f, 0f, 0f), 10.5f, true, new Vector3(-20f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance(Vector3 query, float distance, bool found, Vector3 expected)
    {
        var (w, surface) = Town();
        Assert.Equal(found, surface.SamplePosition(query, distance, out var p));
        // The world's navigation must agree with its one surface about whether a point exists.
        Assert.Equal(found, w.Loop.Navigation.SamplePosition(query, distance, out _));
        if (!found) return;
        Assert.True(Vector3.Distance(expected, p) < 0.01f, $"sampled {p}");
    }

    [Fact]
    public void Areas_paint_their_cells_and_sampling_keeps_to_the_areas_asked_for()
    {
        var (_, surface) = Town(s => s.Areas.Add(new NavAreaRegion(new Vector2(-20f, -20f), new Vector2(-10f, 20f), 3)));
        Assert.Equal(3, surface.AreaAt(new Vector3(-15f, 0f, 0f)));
        Assert.Equal(NavAreas.Walkable, surface.AreaAt(new Vector3(5f, 0f, 5f)));
        Assert.Equal(-1, surface.AreaAt(new Vector3(0f, 0f, 0f)));

        // The strip painted as area 3 ends at x = -10, so the nearest allowed point is 15 m away,
        // within the 30 m asked for. Without the mask the query point itself is walkable and comes
        // back unchanged.
        Assert.True(surface.SamplePosition(new Vector3(5f, 0f, 5f), 30f, out var p, NavAreas.Mask(3)));
        Assert.True(p.X <= -10f + 0.01f, $"sampled {p}");
        Assert.True(surface.SamplePosition(new Vector3(5f, 0f, 5f), 30f, out var q));
        Assert.Equal(new Vector3(5f, 0f, 5f), q);
    }

    [Fact]
    public void The_agent_brakes_into_its_stopping_distance_turns_at_its_rate_and_warps_onto_the_surface()
    {
        var (w, _) = Town();
        var agent = Walker(w, new Vector3(-8f, 0f, -8f));
        agent.StoppingDistance = 1.5f;
        agent.AngularSpeed = 90f;
        agent.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        agent.SetDestination(new Vector3(-8f, 0f, 8f));
        var last = agent.Transform.Rotation;
        for (var i = 0; i < 64 * 8; i++)
        {
            w.Step();
            var now = agent.Transform.Rotation;
            // A frame counts as 1/64 s here, so 90 degrees per second allows about 1.41 degrees a
            // frame, plus a little for rounding.
            Assert.True(MathX.Angle(last, now) <= 90f / 64f + 0.01f);
            last = now;
        }
        var distance = 8f - agent.Transform.Position.Z;
        Assert.InRange(distance, 1.4f, 1.6f);
        // RemainingDistance is measured to the destination itself, so it stays near 1.5 after the
        // agent has stopped.
        Assert.InRange(agent.RemainingDistance, 1.4f, 1.6f);

        // At z = 3.2 the point is clear of the wall but inside the 0.35 m margin, so the warp has
        // to move it out to 3.35 or more. It also drops the current path. The second warp finds no
        // surface near x = 100 and reports failure.
        Assert.True(agent.Warp(new Vector3(0f, 0f, 3.2f)));
        Assert.False(agent.HasPath);
        Assert.True(agent.Transform.Position.Z >= 3.35f);
        Assert.False(agent.Warp(new Vector3(100f, 0f, 0f)));
    }

    [Fact]
    public void Paths_are_found_without_allocating_once_warm()
    {
        var (w, surface) = Town();
        var agents = new List<NavAgent>();
        // Without controllers: the walk itself, not the physics of bodies bumping into each other, is what is measured.
        for (var i = 0; i < 10; i++) agents.Add(Walker(w, new Vector3(-15f + i, 0f, -15f), withController: false));
        var targets = new[] { new Vector3(15f, 0f, 15f), new Vector3(-15f, 0f, 15f), new Vector3(15f, 0f, -2f), new Vector3(4f, 0f, 0.5f) };
        // Shifting the targets by the round number gives each agent a new destination every time;
        // the three frames let the searches run.
        void Round(int r)
        {
            for (var i = 0; i < agents.Count; i++) agents[i].SetDestination(targets[(i + r) % targets.Length]);
            w.Step(3);
        }
        // Warm-up with the same requests as the measured rounds: 40 is a multiple of the four
        // targets, so both halves go through the same cycle and buffers have reached their size
        // before counting starts.
        for (var r = 0; r < 40; r++) Round(r);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < 40; r++) Round(r);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(spent == 0, $"{spent} B");
    }
}
