/*
 * Drives the play scene through a table of starting mode, press and expected mode. Each row
 * reaches its start through Enter, applies the press through Do, and then has AssertAgrees compare
 * the flags, buttons, seats and poses with the mode, once after two frames and again sixty frames
 * later. Enter relies on frame counts to catch the short modes while they last, so a change to the
 * length of a lift or a descent may call for new counts here.
 */
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Hero;

/// <summary>
/// Whatever order the buttons come in, the hero is in one mode and everything else agrees with it:
/// the flying flag, the enabled flags, the fly buttons, the seat, the rest and flying poses.
/// </summary>
public sealed class HeroModeTableTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// What a row can do to the hero; Do turns each value into clicks, a walk into a seat, or a
    /// started routine.
    /// </summary>
    public enum Press { Fly, StopFly, Jump, Emote, Seat, Die }

    /// <summary>
    /// Each row reads as mode, press, result. A press that has no meaning in a mode must leave it
    /// alone: StopFly takes Lifting to Descending but leaves Seated as it is. In these rows Dead
    /// gives way to nothing, and Driving only to Die.
    /// </summary>
    [Theory]
    [InlineData(HeroMode.Walking, Press.Fly, HeroMode.Lifting)]
    [InlineData(HeroMode.Walking, Press.StopFly, HeroMode.Walking)]
    [InlineData(HeroMode.Walking, Press.Emote, HeroMode.Emoting)]
    [InlineData(HeroMode.Walking, Press.Seat, HeroMode.Seated)]
    [InlineData(HeroMode.Walking, Press.Die, HeroMode.Dead)]
    [InlineData(HeroMode.Lifting, Press.Fly, HeroMode.Lifting)]
    [InlineData(HeroMode.Lifting, Press.StopFly, HeroMode.Descending)]
    [InlineData(HeroMode.Lifting, Press.Emote, HeroMode.Lifting)]
    [InlineData(HeroMode.Lifting, Press.Seat, HeroMode.Lifting)]
    [InlineData(HeroMode.Lifting, Press.Die, HeroMode.Dead)]
    [InlineData(HeroMode.Flying, Press.Fly, HeroMode.Flying)]
    [InlineData(HeroMode.Flying, Press.StopFly, HeroMode.Descending)]
    [InlineData(HeroMode.Flying, Press.Jump, HeroMode.Flying)]
    [InlineData(HeroMode.Flying, Press.Emote, HeroMode.Flying)]
    [InlineData(HeroMode.Flying, Press.Seat, HeroMode.Seated)]
    [InlineData(HeroMode.Flying, Press.Die, HeroMode.Dead)]
    [InlineData(HeroMode.Descending, Press.Fly, HeroMode.Lifting)]
    [InlineData(HeroMode.Descending, Press.Jump, HeroMode.Descending)]
    [InlineData(HeroMode.Descending, Press.Emote, HeroMode.Descending)]
    [InlineData(HeroMode.Descending, Press.Seat, HeroMode.Seated)]
    [InlineData(HeroMode.Seated, Press.Fly, HeroMode.Lifting)]
    [InlineData(HeroMode.Seated, Press.StopFly, HeroMode.Seated)]
    [InlineData(HeroMode.Seated, Press.Jump, HeroMode.Walking)]
    [InlineData(HeroMode.Seated, Press.Emote, HeroMode.Seated)]
    [InlineData(HeroMode.Seated, Press.Die, HeroMode.Dead)]
    [InlineData(HeroMode.Emoting, Press.Fly, HeroMode.Lifting)]
    [InlineData(HeroMode.Emoting, Press.Jump, HeroMode.Walking)]
    [InlineData(HeroMode.Emoting, Press.Emote, HeroMode.Emoting)]
    [InlineData(HeroMode.Emoting, Press.Seat, HeroMode.Seated)]
    [InlineData(HeroMode.Emoting, Press.Die, HeroMode.Dead)]
    [InlineData(HeroMode.Dead, Press.Fly, HeroMode.Dead)]
    [InlineData(HeroMode.Dead, Press.Jump, HeroMode.Dead)]
    [InlineData(HeroMode.Dead, Press.Emote, HeroMode.Dead)]
    [InlineData(HeroMode.Dead, Press.Seat, HeroMode.Dead)]
    [InlineData(HeroMode.Driving, Press.Fly, HeroMode.Driving)]
    [InlineData(HeroMode.Driving, Press.Emote, HeroMode.Driving)]
    [InlineData(HeroMode.Driving, Press.Seat, HeroMode.Driving)]
    [InlineData(HeroMode.Driving, Press.Die, HeroMode.Dead)]
    public void A_press_in_a_mode_leads_to_one_mode_with_everything_else_agreeing(HeroMode from, Press press, HeroMode expected)
    {
        var p = new PlayScene(_world);
        Enter(p, from);
        // Without this a row whose start was never reached could pass by chance, above all one
        // that expects the mode to stay the same.
        Assert.Equal(from, p.Mode);

        Do(p, press);
        // Two frames let the press take effect while a passing mode such as Lifting or Descending
        // is still on.
        _world.Frames(2);

        Assert.Equal(expected, p.Mode);
        AssertAgrees(p);
        // And the hero gets out of it again the ordinary way.
        _world.Frames(60);
        // Only the agreement is checked here, not the mode, since a lift may have turned into
        // flight or a descent have landed by now.
        AssertAgrees(p);
    }

    private void Enter(PlayScene p, HeroMode mode)
    {
        // Walking has no case because a new PlayScene is expected to start in it; the caller's
        // check of the mode confirms that.
        switch (mode)
        {
            case HeroMode.Lifting:
                p.FlyButton.Click();
                _world.Frames(5);
                break;
            case HeroMode.Flying:
                p.FlyButton.Click();
                // The click is the same as for Lifting. After 5 frames the lift is still under
                // way, and after 55 it has ended in flight.
                _world.Frames(55);
                break;
            case HeroMode.Descending:
                p.FlyButton.Click();
                _world.Frames(55);
                p.StopFlyButton.Click();
                // Kept short so that the hero is still on the way down when the press comes.
                _world.Frames(3);
                break;
            case HeroMode.Seated:
                p.WalkInto(p.FirstBench);
                _world.Frames(3);
                break;
            case HeroMode.Emoting:
                p.Emotes.MagicRecovery();
                _world.Frames(3);
                break;
            case HeroMode.Dead:
                // Die is a routine, so calling it is not enough; StartRoutine is what runs it.
                p.Movement.StartRoutine(p.Movement.Die(0f));
                _world.Frames(3);
                break;
            case HeroMode.Driving:
                // The mode is entered directly, with no owner and no car, so the row tests only
                // what the mode itself brings about.
                p.Movement.Modes.Enter(HeroMode.Driving);
                _world.Frames(3);
                break;
        }
    }

    private void Do(PlayScene p, Press press)
    {
        switch (press)
        {
            case Press.Fly:
                p.FlyButton.Click();
                break;
            case Press.StopFly:
                p.StopFlyButton.Click();
                break;
            case Press.Jump:
                p.JumpButton.Click();
                break;
            case Press.Emote:
                p.Emotes.OpenEmotes();
                // A frame runs between opening the emotes and looking up the button by name, so
                // the panel has had a step to appear before the click.
                _world.Frames();
                _world.Scene.Find(EmoteClips.BreakDance + "Button")!.Get<Engine.UI.Button>()!.Click();
                break;
            case Press.Seat:
                p.WalkInto(p.Mode == HeroMode.Seated ? p.FirstBed : p.Seats[1]);
                break;
            case Press.Die:
                p.Movement.StartRoutine(p.Movement.Die(0f));
                break;
        }
    }

    private static void AssertAgrees(PlayScene p)
    {
        var mode = p.Mode;
        // Descending does not count as flight: on the way down the flag and the flying pose are
        // already off and the fly button is back, which is why Fly can lift the hero again from
        // there.
        var inFlight = mode is HeroMode.Lifting or HeroMode.Flying;
        Assert.Equal(inFlight, p.Movement.isFlying);
        Assert.Equal(inFlight, p.AnimatorBool(HeroAnimator.Fly));
        Assert.Equal(inFlight, p.StopFlyButton.Object.ActiveSelf);
        Assert.Equal(!inFlight, p.FlyButton.Object.ActiveSelf);
        Assert.Equal(mode == HeroMode.Lifting, p.Flying.IsLifting);
        // A dead hero keeps its movement component enabled; only sitting and driving switch it
        // off.
        Assert.Equal(mode is not (HeroMode.Seated or HeroMode.Driving), p.Movement.Enabled);
        // The character controller follows a different rule: off during the lift and after death,
        // but on again in full flight.
        Assert.Equal(mode is not (HeroMode.Lifting or HeroMode.Dead), p.Refs.Hero.Controller.Enabled);
        Assert.Equal(mode == HeroMode.Dead, p.Movement._isDead);
        // All seats are counted, not just the one used, so a seat left occupied after the hero got
        // up or changed places is caught.
        var occupied = 0;
        foreach (var seat in p.Seats) if (seat.IsOccupied) occupied++;
        Assert.Equal(mode == HeroMode.Seated ? 1 : 0, occupied);
        // Either pose will do, as the hero sits on a bench but may lie on a bed; outside Seated
        // both must be off.
        Assert.Equal(mode == HeroMode.Seated, p.AnimatorBool(HeroAnimator.Sitting) || p.AnimatorBool(HeroAnimator.Laying));
        Assert.Equal(mode == HeroMode.Seated, !p.Flying.Enabled);
    }
}
