/*
 * Checks how `EnvLoader` stores a tapped mode, shows its loading bar and moves to a neighbouring
 * scene. The tests bring up a picker scene, step once so the picker can bind its buttons, and then
 * tap by key, by button or by calling the picker's method. About a second of play completes the
 * move, after which the store, the active scene and the log tell the outcome. Two tests register
 * scenes of their own to reach cases the regular scene does not offer: missing buttons and a build
 * list that ends at the picker.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Tests.Flow;

public class ModePickerTests
{
    /// <summary>
    /// Indexed from zero by the `button` argument of the theory below, so index 4 presses Digit5.
    /// </summary>
    private static readonly Key[] ModeKeys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6 };

    /// <summary>
    /// Six buttons share three stored values: the first two store 0 and 1, and the other four all
    /// store 2. Index 4, for example, presses Digit5 and leaves 2 in the store.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 2)]
    public void Each_mode_button_stores_its_mode_at_once_and_moves_to_the_next_build_index(int button, int stored)
    {
        var w = new FlowWorld(SceneNames.EnvSelection);
        w.Step();
        w.Press(ModeKeys[button]);
        // The default of -1 tells "nothing stored" apart from mode 0, which the first row expects.
        Assert.Equal(stored, w.Loop.Store.GetInt(EnvLoader.CurrentModeKey, -1));
        // The scene has not changed yet although the mode is already stored, so the write does not
        // wait for the one-second bar.
        Assert.Equal(SceneNames.EnvSelection, w.Scene);
        w.RunFor(1f);
        Assert.Equal(SceneNames.EnemySelection, w.Scene);
    }

    [Fact]
    public void The_picker_moves_to_its_neighbours_even_where_the_chain_would_skip_them_and_back_keeps_the_mode()
    {
        var w = new FlowWorld(SceneNames.EnvSelection);
        // Both neighbours are switched off in the remote flags. The picker still reaches them
        // below, which shows that its moves go by build index and ignore these flags.
        Assert.False(RemoteConfigHolder.Scene_EnemySelection);
        Assert.False(RemoteConfigHolder.Scene_ModeSelection);
        w.Step();
        w.Press(Key.Digit2);
        w.RunFor(1f);
        Assert.Equal(SceneNames.EnemySelection, w.Scene);

        w.Step(2);
        w.Press(Key.Escape);
        w.RunFor(1f);
        // The chain's back move goes by name: EnvSelection is disallowed, so it lands in "Menu".
        Assert.Equal(SceneNames.Menu, w.Scene);
        Assert.Equal(1, w.Loop.Store.GetInt(EnvLoader.CurrentModeKey, -1));

        // Loaded directly by name, because the chain would skip this scene. The picker's own
        // Escape move can then be compared with the chain's back move above.
        w.Loop.Scenes.Load(SceneNames.EnvSelection);
        w.Step(2);
        w.Press(Key.Escape);
        w.RunFor(1f);
        Assert.Equal(SceneNames.ModeSelection, w.Scene);
        Assert.Equal(1, w.Loop.Store.GetInt(EnvLoader.CurrentModeKey, -1));
    }

    [Fact]
    public void A_tap_hides_the_buttons_and_title_shows_the_bar_and_fills_it_over_a_second()
    {
        var w = new FlowWorld(SceneNames.EnvSelection);
        w.Step();
        var picker = w.Find<EnvLoader>();
        // Called directly and not through a key press, so no frame passes before the checks and
        // the buttons must be hidden within the call itself.
        picker.Mode3Selected();
        Assert.All(picker.ModeBtns, b => Assert.False(b!.Object.ActiveSelf));
        Assert.False(picker.BackBtns!.Object.ActiveSelf);
        Assert.False(picker.titleText!.Object.ActiveSelf);
        Assert.True(picker.loadingParent!.Object.ActiveSelf);
        w.RunFor(0.25f);
        // A quarter of the one-second fill has passed, so the bar stands at 0.25.
        Assert.Equal(0.25f, picker.loadingBar!.FillAmount, 3);
    }

    [Fact]
    public void The_interstitial_flag_is_read_at_each_tap_so_a_value_that_arrives_meanwhile_counts()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Loop.Scenes.Load(SceneNames.EnvSelection);
        w.Step();
        var sdk = w.Platform.Mediation;
        // The text under which the ad platform records the call, built from the configured unit id
        // so that the count covers that unit alone.
        var show = $"ShowInterstitial({w.Platform.Settings.InterstitialUnitId})";
        w.Find<EnvLoader>().Mode1Selected();
        Assert.Equal(0, sdk.CountCalls(show));
        w.RemoteArrives();

        w.Loop.Scenes.Load(SceneNames.EnvSelection);
        w.Step();
        w.Find<EnvLoader>().BackButton();
        // The total is 1 after two taps: the one made before the remote values arrived showed
        // nothing and was not made up for later.
        Assert.Equal(1, sdk.CountCalls(show));
    }

    [Fact]
    public void With_fewer_than_six_mode_buttons_the_picker_binds_those_it_has_and_logs_the_missing_ones()
    {
        var w = new FlowWorld(SceneNames.Menu);
        w.Loop.Scenes.Register("ShortPicker", scene =>
        {
            var screen = MenuScreen.Create(scene, "SHORT", "", MenuTheme.Night(Color.Gray), 0);
            var picker = scene.Create("EnvLoader").Add<EnvLoader>();
            // Covers two kinds of gap at once: a null entry in the middle and an array shorter
            // than six. The warnings count from one, so the null slot is reported as button 2 and
            // the absent ones as 4, 5 and 6.
            picker.ModeBtns = new Button?[]
            {
                MenuScreen.MakeButton(screen.Canvas, "ModeA", Placement.Centered(100f, 100f, -200f), "A", Color.Gray),
                null,
                MenuScreen.MakeButton(screen.Canvas, "ModeC", Placement.Centered(100f, 100f, 200f), "C", Color.Gray),
            };
            picker.loadingBar = screen.LoadingBar;
            picker.loadingParent = screen.LoadingParent;
        });
        w.Loop.Scenes.Load("ShortPicker");
        w.Step();

        // Nothing has been clicked yet, so the single entry on `Clicked` is the handler the picker
        // bound.
        Assert.Equal(1, w.Button("ModeA").Clicked.Count);
        Assert.Equal(1, w.Button("ModeC").Clicked.Count);
        foreach (var missing in new[] { 2, 4, 5, 6 }) Assert.True(w.Logged(LogLevel.Warning, $"mode button {missing} is missing"), $"button {missing}");
        Assert.True(w.Logged(LogLevel.Warning, "the back button is missing"));
        // ModeC sits at index 2 and stores 2, so the empty slot before it does not shift the
        // modes.
        w.Button("ModeC").Click();
        Assert.Equal(2, w.Loop.Store.GetInt(EnvLoader.CurrentModeKey, -1));
    }

    [Fact]
    public void A_move_past_the_end_of_the_build_list_is_refused_and_the_picker_gives_its_screen_back()
    {
        var w = new FlowWorld(SceneNames.Menu);
        // Registered after the flow's own scenes, so no build index follows it and a forward move
        // has nowhere to go.
        w.Loop.Scenes.Register("LastPicker", scene => Game.Scenes.EnvSelection.EnvSelectionScene.Build(scene, new FlowContext(null)));
        w.Loop.Scenes.Load("LastPicker");
        w.Step();
        var picker = w.Find<EnvLoader>();
        picker.Mode2Selected();
        // Runs just past the one-second fill, by which time the move has been tried and refused.
        w.RunFor(1.05f);
        Assert.Equal("LastPicker", w.Scene);
        Assert.True(w.Logged(LogLevel.Warning, "No scene at build index"));
        Assert.True(picker.ModeBtns[0]!.Object.ActiveSelf);
        Assert.False(picker.loadingParent!.Object.ActiveSelf);
    }
}
