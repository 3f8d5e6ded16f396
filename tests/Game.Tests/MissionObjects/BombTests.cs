/*
 * Checks the bomb of one tutorial step: its countdown, the hold that defuses it, and the explosion
 * when time runs out. StartBomb starts the step and, unless told otherwise, puts the hero within
 * reach; Hold then presses or releases the defuse key while the stage runs frames. Results are
 * read from the bomb's own state, its button, the played sounds and the step's completed flag. The
 * key stays down until it is released, so the tests that go on after a hold let go of it
 * themselves.
 */
using System.Numerics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>The tutorial's bomb, step 5, with frames of 1/64 s.</summary>
public sealed class BombTests : IDisposable
{
    private const int Step = 5;
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The hero stands 1.5 m to the side, which is inside the bomb's range. Passing false leaves
    /// him where the step starts him, which is out of range.
    /// </summary>
    private BombScript StartBomb(bool inRange = true)
    {
        _stage.Start(Step);
        var bomb = _stage.In<BombScript>(Step);
        if (inRange) _stage.Put(bomb.Transform.Position + new Vector3(1.5f, 0f, 0f));
        return bomb;
    }

    private void Hold(bool down) => _stage.Loop.Input.SetKey(MissionObjectsHudBuilder.DefuseKey, down);

    [Theory]
    [InlineData(0f, "30:00")]
    [InlineData(0.5f, "29:50")]
    [InlineData(10.25f, "19:75")]
    public void The_label_counts_down_in_seconds_and_hundredths(float after, string label)
    {
        // No frames run here, so no time is taken off the countdown before the label is measured.
        _stage.Start(Step, frames: 0);
        var bomb = _stage.In<BombScript>(Step);
        // A first frame of no length runs the bomb's start and shows its first label.
        _stage.World.Step(1, 0f);
        // A frame of 1/64 s is exact in binary, so the sum has no rounding error: 10.25 s is 656
        // frames and leaves 19.75 s, shown as "19:75".
        _stage.World.Step((int)(after * 64f));
        Assert.Equal(label, bomb.timerText!.Text);
    }

    [Fact]
    public void Holding_two_seconds_in_range_defuses_completes_the_step_once_and_plays_the_blast()
    {
        var bomb = StartBomb();
        Assert.True(bomb.defuseButton!.Object.ActiveSelf);
        Hold(true);
        // Slightly over the two seconds needed, so rounding in the frame times cannot leave the
        // hold just short.
        _stage.World.RunFor(2.05f);
        Hold(false);
        _stage.World.Step();

        Assert.True(bomb.isDefused);
        Assert.True(_stage.Play.MissionManager.data[Step].isCompleted);
        Assert.False(bomb.defuseButton.Object.ActiveSelf);
        Assert.Equal(1, _stage.Played(SoundManager.instance!.BlastSound));
        // A second call on a defused bomb must not report the step again, so the log count stays
        // at one.
        bomb.Defuse();
        Assert.Equal(1, _stage.World.CountLogged("Completed Mission Index: " + Step));
    }

    [Fact]
    public void A_release_drains_twice_as_fast_as_holding_fills_and_leaving_the_range_stops_the_hold()
    {
        var bomb = StartBomb();
        const float frame = 0.02f;
        Hold(true);
        // 75 frames of 0.02 s are 1.5 s, and at half a unit per second that fills 0.75. The
        // release takes off 0.2 in 0.2 s, and another 0.5 s of holding adds 0.25, giving 0.8.
        _stage.World.Step(75, frame);
        Assert.Equal(0.75f, bomb.defuseProgress, 3);
        Hold(false);
        _stage.World.Step(10, frame);
        Assert.Equal(0.55f, bomb.defuseProgress, 3);
        Hold(true);
        _stage.World.Step(25, frame);
        Assert.Equal(0.8f, bomb.defuseProgress, 2);

        _stage.Put(bomb.Transform.Position + new Vector3(8f, 0f, 0f));
        Assert.False(bomb.isHolding);
        Assert.False(bomb.defuseButton!.Object.ActiveSelf);
        Hold(false);
        // Read after the move, because progress may already drain while the hero is being moved.
        // From here, 0.5 s at one unit per second takes off 0.5, and the start is high enough not
        // to reach zero.
        var left = bomb.defuseProgress;
        _stage.World.Step(25, frame);
        Assert.Equal(left - 0.5f, bomb.defuseProgress, 3);
    }

    [Fact]
    public void Pressing_out_of_range_only_logs()
    {
        var bomb = StartBomb(inRange: false);
        var handler = bomb.defuseButton!.Object.Get<DefuseButtonHandler>()!;
        // Calls the handler directly, so the press reaches the bomb even though its button is not
        // offered out of range.
        handler.OnPointerDown(default);
        _stage.World.RunFor(1f);
        Assert.False(bomb.isHolding);
        Assert.Equal(0f, bomb.defuseProgress);
        Assert.True(_stage.World.Logged("Defuse button pressed."));
    }

    [Fact]
    public void When_the_countdown_ends_it_explodes_and_the_step_stays_running_for_good()
    {
        var bomb = StartBomb(inRange: false);
        _stage.World.RunFor(30.1f);
        Assert.True(bomb.isExploded);
        Assert.Equal("00:00", bomb.timerText!.Text);
        Assert.True(bomb.explosionParticle!.Object.ActiveSelf);
        Assert.True(_stage.World.Logged("Bomb exploded! Mission Failed."));

        // Walking up after the explosion still shows the button, but three seconds of holding,
        // more than a defusal needs, must change nothing.
        _stage.Put(bomb.Transform.Position + new Vector3(1.5f, 0f, 0f));
        Assert.True(bomb.defuseButton!.Object.ActiveSelf);
        Hold(true);
        _stage.World.RunFor(3f);
        Assert.False(bomb.isDefused);
        Assert.False(_stage.Play.MissionManager.data[Step].isCompleted);
        Assert.Equal(Step, _stage.Current);
    }

    [Fact]
    public void A_defuse_without_a_sound_manager_still_completes_the_step()
    {
        var bomb = StartBomb();
        // The defusal normally plays a blast through this static instance. Completing the step
        // must not depend on it being there.
        SoundManager.instance = null;
        bomb.Defuse();
        Assert.True(_stage.Play.MissionManager.data[Step].isCompleted);
    }
}
