/*
 * Lays out the mode menu in a single pass. MenuScreen supplies the screen shell, the loop in Build
 * adds one button with a detail line for each entry of Modes, and an EnvLoader component then
 * receives the buttons, the back buttons and the loading widgets. Nothing here reacts to a press.
 * MenuWiring.Check comes last, once the picker's fields are filled.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.EnvSelection;

/// <summary>Builds "EnvSelection": six mode buttons in a grid and back, driven by the mode picker <see cref="EnvLoader"/>.</summary>
public static class EnvSelectionScene
{
    public static readonly Color Accent = new(0.3f, 0.85f, 0.6f);

    /// <summary>
    /// An entry's position decides its grid cell, its object name (Mode1 to Mode6) and its slot in
    /// the picker's ModeBtns, so reordering entries also changes which slot they drive.
    /// </summary>
    private static readonly (string Name, string Detail, Key Key)[] Modes =
    {
        ("DOWNTOWN", "Towers, traffic and rooftops", Key.Digit1),
        ("HARBOUR", "Cranes, docks and cargo", Key.Digit2),
        ("OLD TOWN", "Narrow streets, low roofs", Key.Digit3),
        ("RUSH HOUR", "Jammed roads, full pavements", Key.Digit4),
        ("STORM WATCH", "Rain over the skyline", Key.Digit5),
        ("MIDNIGHT", "Empty streets, neon lights", Key.Digit6),
    };

    public static void Build(Scene scene, FlowContext context)
    {
        _ = context;
        var theme = MenuTheme.Night(Accent);
        var screen = MenuScreen.Create(scene, "ENVIRONMENT", "Pick where your night begins", theme, 3);
        var grid = Ui.Create(screen.Content, "Modes", Placement.Fill());
        var buttons = new Button?[Modes.Length];
        for (var i = 0; i < Modes.Length; i++)
        {
            // Index 4 gives column 1 and row 1, so x is 0 and y is 120. The offsets place two rows
            // only, which six entries fill exactly.
            var column = i % 3;
            var row = i / 3;
            var m = Modes[i];
            var b = MenuScreen.MakeButton(grid, "Mode" + (i + 1), Placement.Centered(480f, 200f, (column - 1) * 520f, row == 0 ? -120f : 120f), m.Name, theme.AccentDark, m.Key, 50f);
            // The label keeps the 0 to 0.6 part of the button's height, leaving room for the
            // detail line.
            if (b.Label != null) new Placement(new Vector2(0f, 0f), new Vector2(1f, 0.6f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero).ApplyTo(b.Label.RectTransform);
            var detail = Ui.Text(b, "Detail", Placement.Span(new Vector2(0f, 0.55f), new Vector2(1f, 0.95f)), m.Detail, 30f, MenuTheme.Muted);
            detail.RaycastTarget = false;
            buttons[i] = b;
        }
        var back = screen.AddBack();

        var picker = scene.Create("EnvLoader").Add<EnvLoader>();
        picker.ModeBtns = buttons;
        picker.BackBtns = back;
        picker.loadingBar = screen.LoadingBar;
        picker.loadingParent = screen.LoadingParent;
        picker.titleText = screen.Title;

        // The picker has no tap sound of its own; the screen's buttons click like every other menu's.
        var clicks = scene.Create("TapSounds").Add<TapSoundBinder>();
        clicks.uiAudioSource = screen.Audio;
        clicks.tapSound = screen.TapSound;
        MenuWiring.Check(scene, picker);
    }
}
