/*
 * Checks the menu screens themselves: button listeners and tap sounds, the exit dialog and its
 * keys, the web links, play without an ad service, and the complete build of each scene. The tests
 * start a FlowWorld, step it so the scene's objects start and bind their buttons, then click or
 * press keys and read what the scripted platform, sounds and log recorded. While the exit dialog
 * is open, keys belong to it: Enter means yes, Escape means no, and the buttons behind it stay
 * silent.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Tests.Flow;

public class MenuScreenTests
{
    [Fact]
    public void Every_button_shown_at_start_gets_one_tap_sound_and_hidden_ones_get_none()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step();
        // Two code listeners are expected on each of these: the loader's own handler and the tap
        // sound.
        Assert.Equal(2, w.Button("StartButton").Clicked.Count);
        Assert.Equal(2, w.Button("BackButton").Clicked.Count);
        // Exit has its action as a scene listener, counted apart in SceneCount, so its one code
        // listener is the tap sound.
        Assert.Equal((1, 1), (w.Button("Exit").Clicked.Count, w.Button("Exit").Clicked.SceneCount));
        // Yes and No sit in the exit dialog, which is closed at start, so they get no tap sound.
        Assert.Equal(0, w.Button("Yes").Clicked.Count);
        Assert.Equal(0, w.Button("No").Clicked.Count);

        w.Button("RateUs").Click();
        w.Step();
        Assert.Equal(1, w.Sounds.StartCount(MenuSounds.Tap));
    }

    [Fact]
    public void Start_buttons_lose_code_listeners_before_the_loader_binds_while_the_back_button_keeps_its_own()
    {
        var w = new FlowWorld(SceneNames.Menu);
        var earlier = 0;
        w.Loop.Scenes.Register("Fixture", scene =>
        {
            var screen = MenuScreen.Create(scene, "FIXTURE", "", MenuTheme.Night(Color.Gray), 0);
            var start = screen.AddStart("GO");
            var back = screen.AddBack();
            // The two increments differ, so the total tells which of the early listeners ran.
            start.Clicked.AddListener(null, () => earlier += 100);
            back.Clicked.AddListener(null, () => earlier++);
            var hidden = MenuScreen.MakeButton(screen.Canvas, "Hidden", Placement.Centered(100f, 100f), "H", Color.Gray);
            // Hidden before the first frame, so it is not among the buttons shown when the menu
            // starts.
            hidden.Object.SetActive(false);
            screen.AddLoader(new FlowContext(null));
        });
        w.Loop.Scenes.Load("Fixture");
        w.Step();

        // Start has lost its early listener and holds the loader's handler and the tap sound. Back
        // has kept its own as well, which makes three.
        Assert.Equal(2, w.Button("StartButton").Clicked.Count);
        Assert.Equal(3, w.Button("BackButton").Clicked.Count);
        Assert.Equal(0, w.Button("Hidden").Clicked.Count);
        w.Button("BackButton").Click();
        Assert.Equal(1, earlier);
        Assert.True(w.Loader.isLoading1);
    }

    [Fact]
    public void A_button_kept_across_scenes_carries_one_live_tap_sound_however_many_menus_have_started()
    {
        var w = new FlowWorld(SceneNames.Menu);
        var kept = Ui.Canvas(w.Loop.Scene, "KeptCanvas");
        // Keeps the canvas and its button alive through the two scene loads below, so three menus
        // start while it exists.
        kept.Object.KeepAcrossScenes = true;
        var button = Ui.Button(kept, "Kept", Placement.Centered(100f, 100f), "K");
        w.Step();
        w.Loop.Scenes.Load(SceneNames.EnemySelection);
        w.Step();
        w.Loop.Scenes.Load(SceneNames.CageSelection);
        w.Step();
        // Adding a sound per menu without dropping the old ones would give 3 here.
        Assert.Equal(1, button.Clicked.Count);
        button.Click();
        w.Step();
        Assert.Equal(1, w.Sounds.StartCount(MenuSounds.Tap));
    }

    [Fact]
    public void The_exit_button_asks_for_an_interstitial_even_when_ShowAd_is_off_and_no_hides_the_rectangle()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.RemoteArrives();
        var loader = w.Loader;
        // This menu started before the remote update, so its ShowAd is still off although the
        // remote values have arrived.
        Assert.False(loader.ShowAd);
        var sdk = w.Platform.Mediation;
        var mrecHides = sdk.CountCalls($"HideMRec({w.Platform.Settings.MRecUnitId})");

        w.Press(Key.Escape);
        Assert.Equal(1, sdk.CountCalls($"ShowInterstitial({w.Platform.Settings.InterstitialUnitId})"));
        // The ad holds the game while it is open; the dialog is checked once it is closed and two
        // frames have run.
        w.Platform.Screen.CloseFullScreen();
        w.Step(2);
        Assert.True(loader.ExitPanel!.ActiveSelf);

        // The second Escape answers no: the dialog closes, the rectangle is hidden once, and
        // neither a quit nor a scene change follows.
        w.Press(Key.Escape);
        Assert.False(loader.ExitPanel.ActiveSelf);
        Assert.Equal(mrecHides + 1, sdk.CountCalls($"HideMRec({w.Platform.Settings.MRecUnitId})"));
        Assert.False(w.Platform.Services.Application.QuitRequested);
        Assert.Equal(SceneNames.Menu, w.Scene);
    }

    [Fact]
    public void Enter_in_the_exit_dialog_means_yes_and_asks_the_host_to_quit_instead_of_playing()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step();
        w.Press(Key.Escape);
        w.Press(Key.Enter);
        Assert.True(w.Platform.Services.Application.QuitRequested);
        // Enter is also the menu's start key, so this shows that the press did not reach the start
        // button behind the dialog.
        Assert.False(w.Loader.isLoading);
    }

    [Theory]
    [InlineData(Key.Backspace)]
    [InlineData(Key.R)]
    [InlineData(Key.P)]
    public void Keys_of_the_menu_buttons_behind_the_exit_dialog_do_nothing_until_it_closes(Key key)
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step();
        w.Press(Key.Escape);
        Assert.True(w.Loader.ExitPanel!.ActiveSelf);
        w.Press(key);
        // Longer than the one-second bar, so a back move started by the key would have changed the
        // scene by now.
        w.RunFor(1.5f);
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.False(w.Loader.isLoading1);
        Assert.Empty(w.Platform.WebPages.Opened);

        w.Press(Key.Escape);
        Assert.False(w.Loader.ExitPanel.ActiveSelf);
        w.Press(key);
        // The same key now works, which proves that the dialog was what held it back. Backspace
        // begins a back move, while R and P each open one page.
        Assert.True(key == Key.Backspace ? w.Loader.isLoading1 : w.Platform.WebPages.Opened.Count == 1);
    }

    [Theory]
    [InlineData("RateUs", "https://example.invalid/rate")]
    [InlineData("MoreGames", "https://example.invalid/developer")]
    [InlineData("Privacy", "https://example.invalid/privacy")]
    public void The_links_open_their_settings_address_in_the_browser(string button, string address)
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step();
        w.Button(button).Click();
        Assert.Equal(new[] { new Uri(address) }, w.Platform.WebPages.Opened);
    }

    [Theory]
    [InlineData("http://example.invalid/rate")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("example.invalid/rate")]
    [InlineData("")]
    [InlineData("https://")]
    public void An_address_that_is_not_https_is_logged_and_not_opened(string address)
    {
        // The address is set in the setup callback, which runs before the game's services are
        // created.
        var w = new FlowWorld(SceneNames.Menu, p => p.Settings.RatingPageUrl = address);
        w.Step();
        w.Button("RateUs").Click();
        Assert.Empty(w.Platform.WebPages.Opened);
        Assert.True(w.Logged(LogLevel.Warning, "is not an https address"));
    }

    [Fact]
    public void Without_an_ad_service_the_menu_still_moves_and_says_so_once()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Step();
        w.Loop.Scene.Destroy(w.Ads.Object);
        // The frame lets the removal take effect before the player moves on.
        w.Step();
        w.Press(Key.Enter);
        w.RunFor(1.05f);
        Assert.Equal(SceneNames.GameScene, w.Scene);
        // Other errors are ignored. The whole move may complain about the missing service only
        // once.
        var complaints = w.Logs.Entries.FindAll(e => e.Level == LogLevel.Error && e.Message.Contains("no ad service", StringComparison.Ordinal));
        Assert.Single(complaints);
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.EnvSelection)]
    [InlineData(SceneNames.EnemySelection)]
    [InlineData(SceneNames.AvatarSelection)]
    [InlineData(SceneNames.AnimalSelection)]
    [InlineData(SceneNames.CageSelection)]
    [InlineData(SceneNames.MusicSelection)]
    [InlineData(SceneNames.CharacterSelection)]
    [InlineData(SceneNames.BikeSelection)]
    [InlineData(SceneNames.Splash)]
    public void Every_menu_scene_builds_with_complete_wiring_and_a_visible_title(string scene)
    {
        var w = new FlowWorld(scene);
        w.Step(2);
        // Wiring complaints begin with the scene's name and a colon, so warnings from other
        // sources do not fail the test.
        Assert.DoesNotContain(w.Logs.Entries, e => e.Level >= LogLevel.Warning && e.Message.StartsWith(scene + ":", StringComparison.Ordinal));
        var texts = new List<Text>();
        w.Loop.Scene.FindAll(texts);
        // The title is recognised by its size: a shown, non-empty text of at least 80.
        Assert.Contains(texts, t => t.IsShown && t.FontSize >= 80f && t.PlainText.Length > 0);
    }
}
