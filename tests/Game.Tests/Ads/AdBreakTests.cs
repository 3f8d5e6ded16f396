/*
 * Drives the ad break manager frame by frame and reads back its panel, text line, clock scale,
 * volume and the ad on screen. Each test builds its scene through Breaks, and all but the last
 * then wait in UntilCountdown for a break to begin. From there they count frames: 64 make one
 * second, so the expected text follows from the number stepped. Under the panel w.Now stands still
 * while the countdown goes on, so frames measure the countdown and w.Now measures the interval.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes.GameScene.AdBreaks;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Tests.Support;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Ads;

/// <summary>The timed ad break: the 3-2-1 countdown on real time, the pausing and muting panel, the interstitial, the timer restarting.</summary>
public class AdBreakTests
{
    private const string Scene = "Breaks";

    /// <summary>
    /// The remote values must arrive before the scene loads, because a manager whose scene starts
    /// without them stays inactive. The refs are caught by the scene callback and exist only once
    /// the load has run it.
    /// </summary>
    private static (AdsWorld World, AdBreakRefs Refs) Breaks(bool afterRemote = true)
    {
        var w = new AdsWorld();
        if (afterRemote) w.RemoteArrives();
        AdBreakRefs? refs = null;
        w.Loop.Scenes.Register(Scene, scene => refs = AdBreakBuilder.Build(scene, HudBuilder.Build(scene)));
        w.Loop.Scenes.Load(Scene);
        w.Step();
        return (w, refs!);
    }

    // Host frames until the countdown starts; the game's time of that moment.
    private static float UntilCountdown(AdsWorld w, AdTimerManager m, float within)
    {
        // The limit is in game seconds, so a countdown that never comes fails the test instead of
        // looping forever. Call it only while the game clock runs.
        var end = w.Now + within;
        while (!m.isCountingDown)
        {
            Assert.True(w.Now < end, $"no countdown by {w.Now}");
            w.Step();
        }
        return w.Now;
    }

    [Fact]
    public void With_the_defaults_the_panel_counts_down_on_real_time_paused_and_silent_then_the_interstitial_comes_and_the_timer_restarts()
    {
        var (w, refs) = Breaks();
        var m = refs.Manager;
        var start = w.Now;
        var at = UntilCountdown(w, m, 47f);
        Assert.InRange(at - start, 45f, 46.05f);
        Assert.True(refs.Panel.ActiveSelf);
        Assert.Same(refs.PanelText, m.countdownText);
        Assert.Equal("Ad Showing in 3...", refs.PanelText.Value);
        Assert.Equal(0f, w.Loop.Time.Scale);
        Assert.Equal(0f, w.Loop.Audio.ListenerVolume);

        // Half a second in, then one second at a time, so each text is read mid-second (0.5, 1.5,
        // 2.5) and not on a change. The last step lands at 3.5 seconds, after the countdown.
        w.Step(32);
        Assert.Equal(at, w.Now);
        Assert.Equal("Ad Showing in 3...", refs.PanelText.Value);
        w.Step(64);
        Assert.Equal("Ad Showing in 2...", refs.PanelText.Value);
        w.Step(64);
        Assert.Equal("Ad Showing in 1...", refs.PanelText.Value);
        Assert.False(w.Screen.IsFullScreenUp);
        w.Step(64);

        Assert.False(refs.Panel.ActiveSelf);
        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.Equal(1f, w.Loop.Audio.ListenerVolume);
        Assert.Equal(FullScreenAdKind.Interstitial, w.Screen.FullScreen?.Kind);
        Assert.False(m.isCountingDown);
        // Still exactly zero half a second after the countdown, with the interstitial not yet
        // closed.
        Assert.Equal(0f, m.timer);

        w.CloseAd();
        // Game time stood still during the countdown, so the gap from its start holds the new
        // interval without the three seconds of counting.
        var next = UntilCountdown(w, m, 50f);
        Assert.InRange(next - at, 45f, 46.05f);
    }

    [Fact]
    public void Without_the_panel_the_line_counts_over_the_running_game_and_hides_after_the_third_second()
    {
        var (w, refs) = Breaks();
        // These are set after the scene's first frame, so the 5 second limit below holds only if
        // the manager reads the interval while running.
        RemoteConfigHolder.CanShowFullAdPanel = false;
        RemoteConfigHolder.getAdBreakTimer = 3f;
        var m = refs.Manager;
        var at = UntilCountdown(w, m, 5f);
        Assert.True(refs.CountdownLine.Object.ActiveSelf);
        Assert.False(refs.Panel.ActiveSelf);
        Assert.Equal("Ad Showing in 3...", refs.CountdownLine.Value);
        Assert.Equal(1f, w.Loop.Time.Scale);

        w.Step(96);
        // 96 frames are exactly 1.5 game seconds, which shows that the clock is not paused without
        // the panel.
        Assert.Equal(at + 1.5f, w.Now);
        Assert.Equal("Ad Showing in 2...", refs.CountdownLine.Value);
        Assert.Equal(1f, w.Loop.Audio.ListenerVolume);
        w.Step(64);
        Assert.Equal("Ad Showing in 1...", refs.CountdownLine.Value);
        w.Step(64);
        Assert.False(refs.CountdownLine.Object.ActiveSelf);
        Assert.Equal(FullScreenAdKind.Interstitial, w.Screen.FullScreen?.Kind);
    }

    [Fact]
    public void A_refused_interstitial_still_ends_the_break_and_the_next_comes_after_another_interval()
    {
        var (w, refs) = Breaks();
        RemoteConfigHolder.ShowInterstitialInGame = false;
        RemoteConfigHolder.getAdBreakTimer = 5f;
        var m = refs.Manager;
        var at = UntilCountdown(w, m, 7f);
        // One frame past the third second: the timer has restarted and may have gained about three
        // frames at most (0.05 s).
        w.Step(3 * 64 + 1);

        Assert.False(w.Screen.IsFullScreenUp);
        Assert.False(m.isCountingDown);
        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.InRange(m.timer, 0f, 0.05f);
        var next = UntilCountdown(w, m, 8f);
        Assert.InRange(next - at, 5f, 6.05f);
    }

    [Fact]
    public void Switching_the_manager_off_mid_countdown_gives_back_time_sound_and_screen_and_nothing_restarts()
    {
        var (w, refs) = Breaks();
        RemoteConfigHolder.getAdBreakTimer = 2f;
        var m = refs.Manager;
        UntilCountdown(w, m, 4f);
        w.Step(40);
        Assert.Equal(0f, w.Loop.Time.Scale);

        // No frame is stepped before the checks, so switching off must itself undo the pause, the
        // mute and the panel.
        m.Enabled = false;
        Assert.Equal(1f, w.Loop.Time.Scale);
        Assert.Equal(1f, w.Loop.Audio.ListenerVolume);
        Assert.False(refs.Panel.ActiveSelf);
        Assert.Null(m.adCheckLoopCoroutine);
        Assert.Null(m.showAdCountdownCoroutine);

        m.Enabled = true;
        // Six seconds is well past the 2 second interval, so a check loop that had restarted would
        // show itself.
        w.RunFor(6f);
        Assert.False(m.isCountingDown);
        Assert.False(w.Screen.IsFullScreenUp);
    }

    [Fact]
    public void A_scene_started_before_the_remote_values_has_no_breaks_even_after_they_arrive()
    {
        var (w, refs) = Breaks(afterRemote: false);
        Assert.False(refs.Manager.Object.ActiveSelf);
        // Well past the 46.05 seconds within which a default break would have begun.
        w.RunUntil(70f);
        Assert.False(refs.Manager.isCountingDown);
        Assert.False(w.Screen.IsFullScreenUp);
    }
}
