using System.Numerics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Emotes;

public sealed class EmotesPlayTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Button EmoteButton(PlayScene p, int index) => Named(p, EmoteClips.Names[index] + "Button");

    private static Button Named(PlayScene p, string name) => p.World.Scene.Find(name)!.Get<Button>()!;

    private static int[] SetTriggers(PlayScene p)
    {
        var set = new List<int>();
        for (var i = 0; i < EmoteClips.Names.Length; i++) if (p.AnimatorBool(EmoteClips.Names[i])) set.Add(i);
        return set.ToArray();
    }

    [Fact]
    public void The_panel_opens_and_closes_and_each_button_leaves_only_its_own_trigger_set()
    {
        var p = new PlayScene(_world);
        Assert.False(p.Emotes.emotesPanel!.ActiveSelf);
        Assert.True(Named(p, "EmotesButton").Click());
        Assert.True(p.Emotes.emotesPanel.ActiveSelf);
        Assert.False(p.Emotes.openButton!.ActiveSelf);
        _world.Frames();

        for (var i = 0; i < EmoteClips.Names.Length; i++)
        {
            // Pressed before the animator has taken the last one: the new emote replaces it.
            Assert.True(EmoteButton(p, i).Click());
            Assert.Equal(new[] { i }, SetTriggers(p));
            Assert.Equal(HeroMode.Emoting, p.Mode);
        }

        Assert.True(Named(p, "CloseButton").Click());
        Assert.False(p.Emotes.emotesPanel.ActiveSelf);
        Assert.True(p.Emotes.openButton.ActiveSelf);
    }

    [Fact]
    public void An_emote_plays_its_clip_once_and_the_hero_is_walking_again_at_its_end()
    {
        var p = new PlayScene(_world);
        p.Emotes.Hello();
        _world.Frames(20);
        Assert.True(p.Refs.Hero.Animator.IsInState(EmoteClips.Hello));
        Assert.Equal(HeroMode.Emoting, p.Mode);

        _world.RunFor(EmoteClips.Wave.Length);
        Assert.Equal(HeroMode.Walking, p.Mode);
        _world.RunFor(0.5f);
        Assert.True(p.Refs.Hero.Animator.IsInState(HeroAnimator.LocomotionState));
    }

    [Fact]
    public void Pushing_the_stick_cuts_an_emote_short()
    {
        var p = new PlayScene(_world);
        p.Emotes.SalsaDance();
        _world.Frames(30);
        p.Input.Enabled = false;
        p.Input.move = new Vector2(0f, 1f);
        _world.Frames();
        Assert.Equal(HeroMode.Walking, p.Mode);
        _world.Frames(40);
        Assert.False(p.Refs.Hero.Animator.IsInState(EmoteClips.SalsaDance));
        Assert.Equal(2f, p.Movement.CurrentSpeed);
    }

    [Fact]
    public void While_a_swap_has_the_emotes_switched_off_for_a_second_the_buttons_still_play_and_the_emote_still_ends()
    {
        var p = new PlayScene(_world);
        p.Emotes.Enabled = false;
        p.Emotes.OpenEmotes();
        _world.Frames();

        Assert.True(EmoteButton(p, 3).Click());
        Assert.Equal(new[] { 3 }, SetTriggers(p));
        Assert.Equal(HeroMode.Emoting, p.Mode);
        _world.RunFor(1f);
        p.Emotes.Enabled = true;
        Assert.Equal(HeroMode.Emoting, p.Mode);

        _world.RunFor(EmoteClips.Kick.Length);
        Assert.Equal(HeroMode.Walking, p.Mode);
    }
}
