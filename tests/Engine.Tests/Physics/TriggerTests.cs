/*
 * Checks the order and number of trigger callbacks that two overlapping colliders receive.
 * ContactLog components write each callback as text such as "enter:ball", and the tests compare
 * these lists after moving, hiding, disabling or destroying one side. Changes made between steps
 * show up in the logs once the next step has run, so every change is followed by Steps before the
 * check. An overlap forms an episode: one enter, a stay for each further step, one exit.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Tests.Support;

namespace SkylineWarden.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone reaches to x = 1 and the ball's near side is at 5.5, so nothing touches from here.
    /// </summary>
    private static readonly Vector3 Away = new(6f, 0f, 0f);

    /// <summary>
    /// Starts with the two apart and runs two steps, so both logs are live and still empty when a
    /// test moves the ball in. Neither object has a RigidBody; the ball moves only when its
    /// transform is written.
    /// </summary>
    private static (TestWorld W, BoxCollider Zone, ContactLog ZoneLog, SphereCollider Ball, ContactLog BallLog) Fixture()
    {
        var w = PhysicsScene.World();
        var zone = w.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var zoneLog = zone.Object.Add<ContactLog>();
        var ball = w.Ball("ball", Away, 0.5f);
        var ballLog = ball.Object.Add<ContactLog>();
        w.Steps(2);
        return (w, zone, zoneLog, ball, ballLog);
    }

    [Fact]
    public void Enter_comes_once_on_both_sides_then_stay_each_step_then_exit_on_leaving()
    {
        var (w, _, zoneLog, ball, ballLog) = Fixture();
        Assert.Empty(zoneLog.Calls);
        ball.Transform.Position = new Vector3(0.5f, 0f, 0f);
        w.Steps(1);
        Assert.Equal(new[] { "enter:ball" }, zoneLog.Calls);
        Assert.Equal(new[] { "enter:zone" }, ballLog.Calls);
        Assert.True(zoneLog.StartedFirst);
        // The ball moves but stays inside, so the episode goes on: three steps give three stays
        // and no second enter.
        ball.Transform.Position = new Vector3(0.7f, 0.2f, 0f);
        w.Steps(3);
        Assert.Equal(new[] { "enter:ball", "stay:ball", "stay:ball", "stay:ball" }, zoneLog.Calls);
        ball.Transform.Position = Away;
        // The first step after leaving brings the exit. The second one shows that nothing follows
        // it.
        w.Steps(2);
        Assert.Equal(new[] { "enter:ball", "stay:ball", "stay:ball", "stay:ball", "exit:ball" }, zoneLog.Calls);
        Assert.Equal("exit:zone", ballLog.Calls[^1]);
        Assert.Equal(1, ballLog.Count("exit:zone"));
    }

    /// <summary>
    /// Nothing moves after placement, so the overlap exists from the first step. Five steps must
    /// give one enter and four stays even though neither collider changes.
    /// </summary>
    [Fact]
    public void Two_still_colliders_placed_overlapping_keep_their_episode_without_retesting()
    {
        var w = PhysicsScene.World();
        var zone = w.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        var log = zone.Object.Add<ContactLog>();
        w.Box("crate", new Vector3(0.5f, 0f, 0f), Vector3.One);
        w.Steps(5);
        Assert.Equal(new[] { "enter:crate", "stay:crate", "stay:crate", "stay:crate", "stay:crate" }, log.Calls);
    }

    /// <summary>
    /// Pairs three ways of ending with the side that is ended: true ends the ball, false the zone.
    /// </summary>
    public static TheoryData<string, bool> Endings => new()
    {
        { "hide", true }, { "disable", true }, { "destroy", true },
        { "hide", false }, { "disable", false }, { "destroy", false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Exit_comes_when_either_side_is_hidden_disabled_or_destroyed(string how, bool endTheBall)
    {
        var (w, zone, zoneLog, ball, ballLog) = Fixture();
        ball.Transform.Position = Vector3.Zero;
        // The first step enters and the second stays, so an episode is open when one side goes
        // away.
        w.Steps(2);
        Collider ended = endTheBall ? ball : zone;
        switch (how)
        {
            case "hide":
                ended.Object.SetActive(false);
                break;
            case "disable":
                ended.Enabled = false;
                break;
            default:
                w.Scene.Destroy(ended.Object);
                break;
        }
        w.Steps(3);
        // Picks the logs and names by role, so that the checks below read the same whichever side
        // was ended.
        var (keptLog, endedLog, endedName, keptName) = endTheBall ? (zoneLog, ballLog, "ball", "zone") : (ballLog, zoneLog, "zone", "ball");
        Assert.Equal(1, keptLog.Count("exit:" + endedName));
        // The exit must also be the last entry: over three steps no stay may follow it.
        Assert.Equal("exit:" + endedName, keptLog.Calls[^1]);
        // The ended side hears of it too while it is still alive.
        Assert.Equal(how == "destroy" ? 0 : 1, endedLog.Count("exit:" + keptName));
    }

    [Fact]
    public void Showing_or_enabling_while_overlapping_starts_a_new_episode()
    {
        var (w, _, zoneLog, ball, _) = Fixture();
        ball.Transform.Position = Vector3.Zero;
        w.Steps(1);
        ball.Object.SetActive(false);
        w.Steps(1);
        ball.Object.SetActive(true);
        w.Steps(1);
        Assert.Equal(new[] { "enter:ball", "exit:ball", "enter:ball" }, zoneLog.Calls);

        zoneLog.Calls.Clear();
        // Hidden and shown again between two steps, so no step ever runs with the ball hidden. The
        // old episode must still close before the new one opens, both within a single step.
        ball.Object.SetActive(false);
        ball.Object.SetActive(true);
        w.Steps(1);
        Assert.Equal(new[] { "exit:ball", "enter:ball" }, zoneLog.Calls);

        zoneLog.Calls.Clear();
        // Disabling the collider behaves like hiding the object, here with one step in each state:
        // exit in the first, enter in the second.
        ball.Enabled = false;
        w.Steps(1);
        ball.Enabled = true;
        w.Steps(1);
        Assert.Equal(new[] { "exit:ball", "enter:ball" }, zoneLog.Calls);
    }

    /// <summary>
    /// Three levels deep: the car holds the body, the sensor below it is the trigger, and the
    /// bumper below that overlaps the sensor. Being one tree, they must stay silent among
    /// themselves.
    /// </summary>
    [Fact]
    public void Colliders_of_one_object_tree_never_touch_and_a_body_hears_its_childrens_contacts()
    {
        var w = PhysicsScene.World();
        var car = w.Scene.Create("car");
        var carLog = car.Add<ContactLog>();
        car.Add<RigidBody>().IsKinematic = true;
        var sensor = w.Scene.Create("sensor", car.Transform);
        var sensorBox = sensor.Add<BoxCollider>();
        sensorBox.IsTrigger = true;
        sensorBox.Size = new Vector3(3f, 3f, 3f);
        var bumper = w.Scene.Create("bumper", sensor.Transform);
        bumper.Add<BoxCollider>();
        var sensorLog = sensor.Add<ContactLog>();
        w.Steps(3);
        Assert.Empty(carLog.Calls);
        Assert.Empty(sensorLog.Calls);

        // The cone spans x from 0.75 to 1.25, inside the sensor's reach of 1.5. The contact goes
        // both to the sensor's own object and to the car that carries the body.
        w.Box("cone", new Vector3(1f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        w.Steps(1);
        Assert.Equal(new[] { "enter:cone" }, sensorLog.Calls);
        Assert.Equal(new[] { "enter:cone" }, carLog.Calls);
        // The sensor has no body of its own, so its collider resolves to the one on its parent.
        Assert.Same(car.Get<RigidBody>(), sensorBox.AttachedRigidBody);
    }

    [Fact]
    public void A_faulty_trigger_handler_is_reported_and_the_other_side_still_hears()
    {
        var w = PhysicsScene.World();
        // With rethrowing off, the loop logs the exception and carries on; otherwise it would end
        // the test before the other side could be checked.
        w.Loop.RethrowExceptions = false;
        var zone = w.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        zone.Object.Add<Thrower>();
        var ball = w.Ball("ball", Away, 0.5f);
        var ballLog = ball.Object.Add<ContactLog>();
        w.Steps(1);
        ball.Transform.Position = Vector3.Zero;
        w.Steps(1);
        Assert.Equal(new[] { "enter:zone" }, ballLog.Calls);
        // The faulty behaviour is switched off after its throw, and the log names the object it
        // sits on.
        Assert.False(zone.Object.Get<Thrower>()!.Enabled);
        Assert.True(w.Logs.ContainsPart("zone"));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEntered(Collider other) => throw new InvalidOperationException("boom");
    }
}
