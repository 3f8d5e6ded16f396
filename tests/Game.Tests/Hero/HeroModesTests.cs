/*
 * Tests the hero's mode switch by calling Modes.Enter directly, without buttons. A recording owner
 * shows when a mode's holder is told to leave, and the movement and controller fields show what
 * each change sets.
 */
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Hero;

public sealed class HeroModesTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Keeps each LeaveMode call in order, so a test can see how often it came and which mode was
    /// next.
    /// </summary>
    private sealed class Owner : IHeroModeOwner
    {
        public readonly List<(HeroMode Left, HeroMode Next)> Left = new();

        public void LeaveMode(HeroMode left, HeroMode next) => Left.Add((left, next));
    }

    [Fact]
    public void Entering_a_mode_lets_the_owner_of_the_last_one_undo_its_part_first_and_sets_the_movement_fields()
    {
        var h = new HeroFixture(_world).Settle();
        var modes = h.Hero.Modes;
        var lifter = new Owner();

        Assert.True(modes.Enter(HeroMode.Lifting, lifter));
        Assert.True(h.Hero.isFlying);
        Assert.False(h.Controller.Enabled);

        Assert.True(modes.Enter(HeroMode.Driving));
        Assert.Equal(new[] { (HeroMode.Lifting, HeroMode.Driving) }, lifter.Left);
        Assert.False(h.Hero.isFlying);
        Assert.False(h.Hero.Enabled);
        Assert.True(h.Controller.Enabled);

        Assert.True(modes.Enter(HeroMode.Walking));
        Assert.True(h.Hero.Enabled);
        // Still one entry: the lifter owned only Lifting, so the end of Driving, which had no
        // owner, does not reach it.
        Assert.Single(lifter.Left);
    }

    [Fact]
    public void Death_is_final_and_ends_whatever_the_hero_was_doing()
    {
        var h = new HeroFixture(_world).Settle();
        var seat = new Owner();
        h.Hero.Modes.Enter(HeroMode.Seated, seat);

        // No frame runs before the checks, so Die must reach its fatal part as soon as it is
        // started.
        h.Hero.StartRoutine(h.Hero.Die(0f));

        Assert.Equal(HeroMode.Dead, h.Hero.Modes.Current);
        Assert.Equal(new[] { (HeroMode.Seated, HeroMode.Dead) }, seat.Left);
        Assert.True(h.Hero._isDead);
        Assert.False(h.Controller.Enabled);
        // The loop includes Dead itself: entering it a second time is refused as well.
        foreach (var mode in Enum.GetValues<HeroMode>())
        {
            Assert.False(h.Hero.Modes.Enter(mode));
            Assert.Equal(HeroMode.Dead, h.Hero.Modes.Current);
        }
    }

    [Fact]
    public void A_descent_ends_on_the_ground_and_an_emote_at_the_first_push_of_the_stick()
    {
        // There is no Settle here, because the hero must still be in the air: it is falling after
        // 5 frames and has landed after 65.
        var h = new HeroFixture(_world, start: new System.Numerics.Vector3(0f, 3f, 0f));
        h.Hero.Modes.Enter(HeroMode.Lifting);
        h.Hero.Modes.Enter(HeroMode.Descending);
        _world.Frames(5);
        Assert.Equal(HeroMode.Descending, h.Hero.Modes.Current);
        _world.Frames(60);
        Assert.Equal(HeroMode.Walking, h.Hero.Modes.Current);
        Assert.True(h.Hero.Grounded);

        h.Hero.Modes.Enter(HeroMode.Emoting);
        _world.Frames(10);
        Assert.Equal(HeroMode.Emoting, h.Hero.Modes.Current);
        // Ten frames without input left the emote running, so the one frame after this push is
        // what ends it.
        h.Input.move = new System.Numerics.Vector2(0f, 1f);
        _world.Frames();
        Assert.Equal(HeroMode.Walking, h.Hero.Modes.Current);
    }
}
