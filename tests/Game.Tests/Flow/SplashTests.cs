/*
 * Times the splash screen and then follows the flow it leads into. By default `FlowWorld` starts
 * in the splash scene, where `SplashLoader` fills its bar for 1.5 seconds, offers the app open ad
 * and opens the menu a second later. The timing tests stop just before and just after such a mark
 * and compare the active scene. The last test walks by key presses from the splash to the game
 * scene and checks the order of the screens and what was stored on the way.
 */
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Platform.Ads;

namespace SkylineWarden.Game.Tests.Flow;

public class SplashTests
{
    [Fact]
    public void The_splash_fills_its_bar_for_one_and_a_half_seconds_offers_the_app_open_ad_and_opens_the_menu_a_second_later()
    {
        // Makes the app open ad fail to load, so the offer finds nothing to show. The log line
        // counted below proves that the offer was still made.
        var w = new FlowWorld(setup: p => p.AppOpen.QueueLoads(false));
        Assert.Equal(SceneNames.Splash, w.Scene);
        var loader = w.Find<SplashLoader>();
        w.Step();
        Assert.True(loader.loadingParent!.Object.ActiveSelf);
        w.RunFor(0.75f);
        // One step ran before the 0.75 seconds, so the fill is slightly more than half.
        Assert.Equal((0.75f + FlowWorld.Frame) / 1.5f, loader.loadingBar!.FillAmount, 4);

        // Leaves out the frame already spent, which brings the total to exactly 1.5 seconds.
        w.RunFor(0.75f - FlowWorld.Frame);
        Assert.Equal(1f, loader.loadingBar.FillAmount);
        Assert.Equal(1, w.LogCount("No App Open Ad available to show at this moment."));
        // The two runs of 0.98 and 0.04 seconds enclose the one-second mark: still the splash at
        // 0.98, the menu by 1.02.
        w.RunFor(0.98f);
        Assert.Equal(SceneNames.Splash, w.Scene);
        w.RunFor(0.04f);
        Assert.Equal(SceneNames.Menu, w.Scene);
    }

    [Fact]
    public void A_loaded_app_open_ad_is_shown_when_the_bar_is_full_and_the_menu_follows_a_second_of_play_after_it_closes()
    {
        var w = new FlowWorld();
        // The 96th frame fills the bar; nobody closes anything meanwhile.
        w.Step(95);
        // One frame short of a full bar, so the ad must not be up yet.
        Assert.Null(w.Platform.Screen.FullScreen);
        w.Step();
        Assert.Equal(FullScreenAdKind.AppOpen, w.Platform.Screen.FullScreen?.Kind);
        // With 96 frames to 1.5 seconds, 200 frames last a little over three, well beyond the
        // usual one-second wait. The open ad holds the menu back for all of them.
        for (var i = 0; i < 200; i++) w.Step();
        Assert.Equal(SceneNames.Splash, w.Scene);
        Assert.True(w.Platform.Screen.CloseFullScreen());
        w.Step();
        w.RunFor(0.95f);
        Assert.Equal(SceneNames.Splash, w.Scene);
        w.RunFor(0.05f);
        Assert.Equal(SceneNames.Menu, w.Scene);
    }

    [Fact]
    public void Without_an_app_open_manager_the_splash_keeps_its_timing()
    {
        var w = new FlowWorld();
        // Destroyed before the first step, so the splash has no manager to offer an ad through
        // when its bar is full.
        w.Loop.Scene.Destroy(w.Loop.Scene.Find("AppOpenAdManager"));
        // The menu is due at 1.5 + 1 = 2.5 seconds, and the checks fall at 2.47 and 2.52.
        w.RunFor(2.47f);
        Assert.Equal(SceneNames.Splash, w.Scene);
        w.RunFor(0.05f);
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.Null(AppOpenAdManager.Instance);
    }

    [Fact]
    public void The_bare_splash_loads_build_index_one_ten_seconds_after_its_scene_starts()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Loop.Scenes.Register("BareSplash", scene => scene.Create("Splash").Add<SplashScript>());
        w.Loop.Scenes.Load("BareSplash");
        w.Step();
        var script = w.Find<SplashScript>();
        // The load is a delayed call that can be looked up by its method name, so it shows as
        // pending after the first step.
        Assert.True(script.IsCallPending(nameof(SplashScript.LoadScene)));
        w.RunFor(9.9f);
        Assert.Equal("BareSplash", w.Scene);
        w.RunFor(0.2f);
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.Equal(1, w.Loop.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void A_player_walks_from_the_splash_through_every_screen_picks_a_hero_after_an_ad_and_reaches_the_game()
    {
        var w = new FlowWorld();
        w.RunUntilScene(SceneNames.Menu, 10f);
        // The player reads the menu until the remote values are in.
        w.RemoteArrives();

        var guard = 0;
        // At most 20 rounds are played, so a screen that refuses to move on ends in a failed
        // comparison of the visited scenes and not in an endless loop.
        while (w.Scene != SceneNames.GameScene && guard++ < 20)
        {
            w.Step(4);
            if (w.Scene == SceneNames.EnvSelection)
            {
                w.Press(Key.Digit2);
            }
            else if (w.Scene == SceneNames.CharacterSelection)
            {
                // Digit3 picks the hero at index 2, which is still locked. The rewarded ad has to
                // be closed before Enter can confirm the choice.
                w.Press(Key.Digit3);
                Assert.Equal(FullScreenAdKind.Rewarded, w.Platform.Screen.FullScreen?.Kind);
                w.Platform.Screen.CloseFullScreen();
                w.Step(4);
                w.Press(Key.Enter);
            }
            else
            {
                w.Press(Key.Enter);
            }
            // Waits up to three seconds for the scene to change. If it does not, the next round
            // presses the keys again.
            var from = w.Scene;
            var end = w.Now + 3f;
            while (w.Scene == from && w.Now < end) w.RunFor(FlowWorld.Frame);
        }

        Assert.Equal(new[]
        {
            SceneNames.Splash, SceneNames.Menu, SceneNames.ModeSelection, SceneNames.EnvSelection, SceneNames.EnemySelection, SceneNames.AvatarSelection,
            SceneNames.AnimalSelection, SceneNames.CageSelection, SceneNames.MusicSelection, SceneNames.CharacterSelection, SceneNames.GameScene,
        }, w.Visited);
        Assert.Equal(2, w.Loop.Store.GetInt(CharacterSystem.SelectedCharacterKey, -1));
        Assert.Equal(1, w.Loop.Store.GetInt(CharacterSystem.UnlockKey(2)));
        Assert.Equal(1, w.Loop.Store.GetInt(EnvLoader.CurrentModeKey, -1));
        Assert.NotNull(MediationHandler.Instance);
        // Ten scene changes later there is still exactly one holder, so passing through the
        // screens has not left duplicates.
        Assert.Single(w.Loop.Scene.Objects, o => o.Name == "RemoteConfigHolder");
    }
}
