/*
 * Checks how the menu scenes lead to one another: forward and back moves, the remote flags that
 * allow or skip a scene, the loading bar, and the ads shown during a move. Each test builds its
 * own FlowWorld, usually on the menu, and either lets the remote values arrive or acts before they
 * do, which decides which scenes are allowed. Forward and Back press the key and run until the
 * scene changes; the tests then compare the active scene, the list of visited scenes, the log or
 * the calls made to the ad SDK. A scene's loader reads its ad flag when it starts, so tests that
 * need ads load the scene after the remote update.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Scenes;

namespace SkylineWarden.Game.Tests.Flow;

public class MenuChainTests
{
    /// <summary>
    /// LogCount compares whole messages, so this must match the logged line exactly. Tests count it
    /// to show that the game was loaded once.
    /// </summary>
    private const string LoadingGameScene = "Loading allowed scene: GameScene";

    /// <summary>Presses Enter on the idle screen and runs until another scene is active.</summary>
    private static void Forward(FlowWorld w)
    {
        var from = w.Scene;
        // The environment cards go on with their own keys, 1 to 6.
        w.Press(from == SceneNames.EnvSelection ? Key.Digit1 : Key.Enter);
        // The wait ends after 5 s without failing, so a move that never happens shows up in the
        // caller's own check of the scene.
        var end = w.Now + 5f;
        while (w.Scene == from && w.Now < end) w.RunFor(FlowWorld.Frame);
        // Two frames let the new scene start before the next key is pressed.
        w.Step(2);
    }

    /// <summary>
    /// Not for use on the menu, where Escape opens the exit dialog instead of going back.
    /// </summary>
    private static void Back(FlowWorld w)
    {
        var from = w.Scene;
        w.Press(Key.Escape);
        var end = w.Now + 5f;
        while (w.Scene == from && w.Now < end) w.RunFor(FlowWorld.Frame);
        w.Step(2);
    }

    [Fact]
    public void With_the_remote_defaults_the_chain_visits_every_selection_scene_but_bikes_and_ends_in_the_game()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        Assert.True(RemoteConfigHolder.Scene_CharacterSelection);
        Assert.False(RemoteConfigHolder.Scene_BikeSelection);

        while (w.Scene != SceneNames.GameScene && w.Visited.Count < 20) Forward(w);

        // Visited starts with the scene loaded by the constructor. Comparing the whole list checks
        // the order and rules out a second visit to any scene.
        Assert.Equal(new[]
        {
            SceneNames.Menu, SceneNames.ModeSelection, SceneNames.EnvSelection, SceneNames.EnemySelection, SceneNames.AvatarSelection,
            SceneNames.AnimalSelection, SceneNames.CageSelection, SceneNames.MusicSelection, SceneNames.CharacterSelection, SceneNames.GameScene,
        }, w.Visited);
        Assert.Equal(1, w.LogCount(LoadingGameScene));
        Assert.DoesNotContain(SceneNames.BikeSelection, w.Visited);
    }

    [Fact]
    public void Before_the_remote_values_arrive_menu_forward_goes_straight_to_the_game_without_ads()
    {
        var w = new FlowWorld(SceneNames.Menu);
        // Two frames are about 0.03 s, far short of the remote update some 10 s in, so the flags
        // still have their starting values.
        w.Step(2);
        Assert.False(w.Loader.ShowAd);
        Forward(w);

        Assert.Equal(SceneNames.GameScene, w.Scene);
        Assert.Equal(1, w.LogCount(LoadingGameScene));
        Assert.Equal(0, w.Platform.Mediation.CountCalls($"ShowInterstitial({w.Platform.Settings.InterstitialUnitId})"));
        Assert.Equal(0, w.Platform.Mediation.CountCalls($"ShowMRec({w.Platform.Settings.MRecUnitId})"));
    }

    [Fact]
    public void With_only_character_selection_allowed_menu_leads_there_and_back_returns_to_menu()
    {
        // Leaves eight of the nine scene flags to be switched off. GameScene has no flag in that
        // list.
        var offButCharacters = Array.FindAll(FlowWorld.AllSceneFlags, k => k != "Scene_CharacterSelection");
        var w = new FlowWorld(SceneNames.Menu, p => FlowWorld.RemoteWithOff(p, offButCharacters));
        w.RemoteArrives();

        Forward(w);
        Assert.Equal(SceneNames.CharacterSelection, w.Scene);
        // Going back has to pass over all seven switched-off scenes between the menu and character
        // selection.
        Back(w);
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.Equal(new[] { SceneNames.Menu, SceneNames.CharacterSelection, SceneNames.Menu }, w.Visited);
    }

    [Theory]
    [InlineData(SceneNames.EnemySelection, SceneNames.EnvSelection)]
    [InlineData(SceneNames.CharacterSelection, SceneNames.MusicSelection)]
    [InlineData(SceneNames.BikeSelection, SceneNames.CharacterSelection)]
    [InlineData(SceneNames.ModeSelection, SceneNames.Menu)]
    public void Back_moves_by_name_to_the_nearest_allowed_earlier_scene(string from, string expected)
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        // Loaded directly, because bikes are off by default and the chain would not lead there.
        // The bike case also shows that going back works from a scene that is itself not allowed.
        w.Loop.Scenes.Load(from);
        w.Step(2);
        Back(w);
        Assert.Equal(expected, w.Scene);
    }

    [Fact]
    public void Back_skips_disallowed_scenes_on_the_way_down()
    {
        // These are the three scenes just before character selection in the chain, so the nearest
        // allowed one is avatar selection.
        var w = new FlowWorld(SceneNames.Menu, p => FlowWorld.RemoteWithOff(p, "Scene_MusicSelection", "Scene_CageSelection", "Scene_AnimalSelection"));
        w.RemoteArrives();
        w.Loop.Scenes.Load(SceneNames.CharacterSelection);
        w.Step(2);
        Back(w);
        Assert.Equal(SceneNames.AvatarSelection, w.Scene);
    }

    [Fact]
    public void Back_from_menu_falls_back_to_the_splash_by_build_index_which_comes_forward_again()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step(2);
        // Backspace is used because Escape on the menu opens the exit dialog.
        w.Press(Key.Backspace);
        // Long enough for the one-second bar to fill, yet short enough that the splash has not
        // moved on to the menu.
        w.RunFor(1.1f);
        Assert.Equal(SceneNames.Splash, w.Scene);
        w.RunUntilScene(SceneNames.Menu, 4f);
        Assert.Equal(new[] { SceneNames.Menu, SceneNames.Splash, SceneNames.Menu }, w.Visited);
    }

    [Fact]
    public void A_back_move_the_engine_refuses_past_the_start_of_the_build_list_is_logged_and_gives_the_screen_back()
    {
        // The splash sits at build index 0 and is not in the chain, so the fallback asks for index -1.
        var w = new FlowWorld(SceneNames.Splash);
        w.Step();
        var stray = w.Loop.Scene.Create("StrayLoader").Add<StartGameLoader>();
        // The added loader gets a frame to start before it is clicked.
        w.Step();
        stray.OnBackClicked();
        w.RunFor(1.05f);
        Assert.Equal(SceneNames.Splash, w.Scene);
        Assert.True(w.Logged(LogLevel.Warning, "No scene at build index -1"));
        // The back flag must clear after the refused load, or the loader would still count as
        // moving.
        Assert.False(stray.isLoading1);
    }

    [Fact]
    public void A_forward_move_with_no_allowed_later_scene_warns_and_returns_to_the_idle_look()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step(2);
        var loader = w.Loader;
        // The remote values have not arrived, so neither selection scene is allowed, and without
        // GameScene the order has no target left.
        loader.sceneOrder = new[] { SceneNames.Menu, SceneNames.ModeSelection, SceneNames.CharacterSelection };
        w.Press(Key.Enter);
        // The start button is hidden as soon as the move begins, so seeing it again below proves
        // that the screen was restored.
        Assert.False(loader.startButton[0].Object.ActiveSelf);
        w.RunFor(1.05f);

        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.Equal(1, w.LogCount("No NEXT allowed scene found. Staying on current scene."));
        Assert.False(loader.isLoading);
        Assert.True(loader.startButton[0].Object.ActiveSelf);
        Assert.True(loader.TitleText!.Object.ActiveSelf);
        Assert.True(loader.MainMenuMain!.ActiveSelf);
        Assert.False(loader.loadingParent!.Object.ActiveSelf);

        // The player can try again.
        loader.sceneOrder = StartGameLoader.DefaultSceneOrder();
        // With GameScene back in the order, the same loader must complete a second move, which
        // shows that the failed one left nothing blocked.
        w.Step();
        w.Press(Key.Enter);
        w.RunFor(1.05f);
        Assert.Equal(SceneNames.GameScene, w.Scene);
    }

    [Fact]
    public void A_forward_move_from_a_scene_outside_the_order_loads_nothing_logs_nothing_and_gives_the_screen_back()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step(2);
        var loader = w.Loader;
        // The menu is missing from this order, so the loader has no position to move forward from.
        // Unlike the case with no allowed later scene, this one must log nothing.
        loader.sceneOrder = new[] { SceneNames.ModeSelection, SceneNames.GameScene };
        // The banner's own report lines come and go on their own; the loader must add none.
        int LoaderLines() => w.Logs.Entries.Count(e => !e.Message.StartsWith("TrackAd", StringComparison.Ordinal));
        var lines = LoaderLines();
        w.Press(Key.Enter);
        w.RunFor(1.05f);
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.Equal(lines, LoaderLines());
        Assert.True(loader.startButton[0].Object.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneNames.Menu, true)]
    [InlineData(SceneNames.ModeSelection, true)]
    [InlineData(SceneNames.EnemySelection, true)]
    [InlineData(SceneNames.CharacterSelection, true)]
    [InlineData(SceneNames.AvatarSelection, false)]
    [InlineData(SceneNames.BikeSelection, false)]
    public void ShowAd_comes_from_the_scene_flag_at_start_and_scenes_without_one_keep_their_own(string scene, bool expected)
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        // The scene is loaded after the remote update, even when it is the menu again, so that its
        // new loader reads the arrived flags.
        w.Loop.Scenes.Load(scene);
        w.Step();
        Assert.Equal(expected, w.Loader.ShowAd);
    }

    [Fact]
    public void ShowAd_is_read_once_when_the_scene_starts_and_a_later_remote_update_does_not_change_it()
    {
        var w = new FlowWorld(SceneNames.ModeSelection);
        w.Step();
        Assert.False(w.Loader.ShowAd);
        // No key is pressed while the time passes, so the loader checked below is still the one
        // that started before the update.
        w.RemoteArrives();
        Assert.True(RemoteConfigHolder.ModeButtonAD);
        Assert.Equal(SceneNames.ModeSelection, w.Scene);
        Assert.False(w.Loader.ShowAd);
    }

    [Fact]
    public void A_move_shows_the_medium_rectangle_asks_for_an_interstitial_and_hides_the_rectangle_at_the_bar_end()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        w.Loop.Scenes.Load(SceneNames.EnemySelection);
        w.Step();
        var sdk = w.Platform.Mediation;
        var mrec = w.Platform.Settings.MRecUnitId;
        // Earlier loaders have already made such calls, so the checks below count from here.
        var shows = sdk.CountCalls($"ShowMRec({mrec})");
        var hides = sdk.CountCalls($"HideMRec({mrec})");
        w.Press(Key.Enter);
        Assert.Equal(shows + 1, sdk.CountCalls($"ShowMRec({mrec})"));
        Assert.Equal(1, sdk.CountCalls($"ShowInterstitial({w.Platform.Settings.InterstitialUnitId})"));
        // A full-screen ad holds the game's frames, so the bar cannot go on until it is closed.
        w.Platform.Screen.CloseFullScreen();
        w.RunUntilScene(SceneNames.AvatarSelection, 2f);
        w.Step();
        // Once at the end of the bar, once more by the next scene's loader.
        Assert.Equal(hides + 2, sdk.CountCalls($"HideMRec({mrec})"));
    }

    [Fact]
    public void The_bar_fills_over_one_second_of_game_time_and_the_scene_changes_when_it_is_full()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step(2);
        var loader = w.Loader;
        // Called directly because Press would run two frames of its own and put the bar 2/64 s
        // ahead of the times checked below. Half a second is 32 frames, and the fill must then be
        // 0.5.
        loader.OnStartClicked();
        w.RunFor(0.5f);
        Assert.Equal(0.5f, loader.loadingBar!.FillAmount, 3);
        Assert.Equal(SceneNames.Menu, w.Scene);
        w.RunFor(0.5f);
        Assert.Equal(SceneNames.GameScene, w.Scene);
    }
}
