/*
 * Builds the main menu in one pass: the frame from MenuScreen, the button groups, the exit dialog,
 * then the loader that the clicks are routed to. Order matters, because the loader copies the
 * start and back buttons when it is added and the final check reads what has been assigned by
 * then. The builder keeps no state; after it returns, the loader and the enable and disable
 * listeners on the exit dialog do the work.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Scenes.Menu;

/// <summary>
/// Builds "Menu": Play, the exit dialog, the rating, more-games and privacy links, and a way back to
/// the title. The menu group starts hidden; the loader shows it when the scene starts.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// MenuTheme derives the sky tint, the darker button colour and the caption ink from this. The
    /// PLAY caption comes out in dark ink, with a contrast of about 6.9 against 2.6 for the light
    /// one.
    /// </summary>
    public static readonly Color Accent = new(0.2f, 0.62f, 1f);

    // Small enough that "MORE GAMES" clears its key label in an 800x600 or a tall window.
    private const float LinkFontSize = 32f;

    public static void Build(Scene scene, FlowContext context)
    {
        var theme = MenuTheme.Night(Accent);
        var screen = MenuScreen.Create(scene, "MAIN MENU", "The city needs its warden tonight", theme, 1);

        // Two nested groups: the inner one holds the emblem, the links and EXIT, while PLAY and
        // TITLE sit directly in the outer one. Hiding the inner group therefore leaves those two
        // in place.
        var mainMenu = Ui.Create(screen.Canvas, "MainMenu", Placement.Fill());
        var main = Ui.Create(mainMenu, "MainMenuMain", Placement.Fill());
        BuildEmblem(main, theme);

        screen.AddStart(mainMenu, Placement.Centered(640f, 170f, 400f, -70f), "PLAY", Key.Enter, 72f);
        // Made with MakeButton, not AddStart, so the link buttons stay out of StartButtons and the
        // loader does not receive them as start buttons. Centres 320 apart and widths of 300 leave
        // gaps of 20.
        var rate = MenuScreen.MakeButton(main, "RateUs", Placement.Centered(300f, 90f, 80f, 110f), "RATE US", theme.AccentDark, Key.R, LinkFontSize);
        var more = MenuScreen.MakeButton(main, "MoreGames", Placement.Centered(300f, 90f, 400f, 110f), "MORE GAMES", theme.AccentDark, Key.M, LinkFontSize);
        var privacy = MenuScreen.MakeButton(main, "Privacy", Placement.Centered(300f, 90f, 720f, 110f), "PRIVACY", theme.AccentDark, Key.P, LinkFontSize);
        var exit = MenuScreen.MakeButton(main, "Exit", Placement.At(Alignment.BottomLeft, 80f, 80f, MenuScreen.BackWidth, 110f), "EXIT", new Color(0.55f, 0.14f, 0.16f, 0.95f), Key.Escape, 44f);
        screen.AddBack(mainMenu, Placement.At(Alignment.BottomRight, 80f, 80f, MenuScreen.BackWidth, 110f), "TITLE", Key.Backspace);
        mainMenu.Object.SetActive(false);

        // Comes after AddStart and AddBack, since the list of covered buttons below reads
        // StartButtons[0] and Back. The panel is already inactive when it returns, so that first
        // hiding does not reach the listeners added next.
        var exitPanel = BuildExitPanel(screen, theme, out var yes, out var no);
        // The dimmer takes the pointer but not the keys: while the dialog is up the buttons it covers take none either.
        var covered = new[] { screen.StartButtons[0], rate, more, privacy, exit, screen.Back! };
        var modal = exitPanel.Add<OnEnableDisableGameObject>();
        // Both layers use the same keys: Enter is PLAY and YES, Escape is EXIT and NO. Switching
        // the covered buttons off leaves each key one meaning while the dialog is up.
        modal.onEnableGameObject.AddSceneListener(modal, () => SetInteractable(covered, false));
        modal.onDisableGameObject.AddSceneListener(modal, () => SetInteractable(covered, true));

        // AddLoader takes a snapshot of StartButtons and Back, so a button added after this call
        // would not reach the loader.
        var loader = screen.AddLoader(context);
        loader.MainMenu = mainMenu.Object;
        loader.MainMenuMain = main.Object;
        loader.ExitPanel = exitPanel;
        rate.Clicked.AddSceneListener(loader, loader.Rateus);
        more.Clicked.AddSceneListener(loader, loader.MoreGames);
        privacy.Clicked.AddSceneListener(loader, loader.PrivacyPolicy);
        exit.Clicked.AddSceneListener(loader, loader.OnClickExit);
        yes.Clicked.AddSceneListener(loader, loader.yes);
        no.Clicked.AddSceneListener(loader, loader.no);
        MenuWiring.Check(scene, loader, needsMainMenu: true, needsExitPanel: true);
    }

    private static void SetInteractable(Button[] buttons, bool interactable)
    {
        for (var i = 0; i < buttons.Length; i++) buttons[i].Interactable = interactable;
    }

    private static void BuildEmblem(RectTransform parent, MenuTheme theme)
    {
        // Ring and motto share the centre x of -470. The ring ends at y 180 and the motto starts
        // at 200, so changing the size of one means moving the other.
        RoundEmblem.Build(parent, Placement.Centered(380f, 380f, -470f, -10f), theme.Accent, 20f, new Color(0.08f, 0.1f, 0.22f), "Initials", "SW", 150f, MenuTheme.Ink);
        var motto = Ui.Text(parent, "Motto", Placement.Centered(700f, 60f, -470f, 230f), "Fly. Fight. Protect.", 42f, theme.Accent);
        motto.RaycastTarget = false;
    }

    private static SceneObject BuildExitPanel(MenuScreen screen, MenuTheme theme, out Button yes, out Button no)
    {
        // The dimmer takes the pointer, so nothing behind the dialog can be clicked.
        var dimmer = Ui.Image(screen.Canvas, "ExitPanel", Placement.Fill(), new Color(0f, 0f, 0f, 0.72f));
        // A child of the dimmer, so toggling the dimmer's object shows or hides the whole dialog.
        var dialog = Ui.Image(dimmer, "Dialog", Placement.Centered(960f, 480f), new Color(0.07f, 0.08f, 0.14f, 0.98f), new Sprite("rounded"));
        var edge = Ui.Image(dialog, "Edge", new Placement(new Vector2(0.08f, 0f), new Vector2(0.92f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(0f, 8f)),
            new Color(0.85f, 0.25f, 0.28f));
        edge.RaycastTarget = false;
        var question = Ui.Text(dialog, "Question", Placement.At(Alignment.Top, 0f, 60f, 880f, 100f), "QUIT THE GAME?", 76f, MenuTheme.Ink);
        question.RaycastTarget = false;
        var note = Ui.Text(dialog, "Note", Placement.At(Alignment.Top, 0f, 170f, 880f, 60f), "Your heroes and unlocks are kept.", 38f, MenuTheme.Muted);
        note.RaycastTarget = false;
        // Each button takes 90 + 340 = 430 units from its side of the 960-wide dialog, which
        // leaves 100 between them.
        yes = MenuScreen.MakeButton(dialog, "Yes", Placement.At(Alignment.BottomLeft, 90f, 60f, 340f, 120f), "YES", new Color(0.75f, 0.2f, 0.24f, 0.95f), Key.Enter, 52f);
        no = MenuScreen.MakeButton(dialog, "No", Placement.At(Alignment.BottomRight, 90f, 60f, 340f, 120f), "NO", theme.AccentDark, Key.Escape, 52f);
        dimmer.Object.SetActive(false);
        return dimmer.Object;
    }
}
