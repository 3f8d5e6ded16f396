/*
 * Assembles the scene once and leaves the running to the components it adds. Roster order is the
 * shared key: the model, slot button, lock icon and button image at one index belong to the same
 * hero, and pressing a slot passes that index to CharacterSystem. CharacterNameplate reads the
 * same system each frame to refresh its card. Objects are created first, their references are
 * assigned next, and MenuWiring checks them last.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.CharacterSelection;

/// <summary>
/// Builds "Character Selection": the roster's six heroes on a turntable, one shown at a time, a
/// nameplate, a bottom bar with one button per hero (a lock on the locked ones), play and back.
/// </summary>
public static class CharacterSelectionScene
{
    public static readonly Color Accent = new(1f, 0.55f, 0.2f);

    private const float SlotWidth = 210f;
    private const float SlotGap = 20f;

    private static readonly Key[] SlotKeys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9 };
    private static readonly Sprite Rounded = new("rounded");

    public static void Build(Scene scene, FlowContext context)
    {
        var roster = CharacterRoster.Characters;
        var theme = MenuTheme.Night(Accent);
        var display = CharacterDisplay.Build(scene, roster, theme);
        var screen = MenuScreen.Create(scene, "CHOOSE YOUR HERO", "The Warden is free; the others unlock after a short ad", theme, 9, worldBehind: true);

        var mainMenu = Ui.Create(screen.Canvas, "SelectionMenu", Placement.Fill());
        // The bottom bar and the nameplate go together, so a move hides both.
        var bottom = Ui.Create(mainMenu, "Botttttom", Placement.Fill());
        var plate = BuildNameplate(bottom, theme);
        // Six heroes give a width of 6 * 230 + 40 = 1420. The outer slots end 575 + 105 = 680 from
        // the middle, so 30 units of bar remain on each side.
        var bar = Ui.Image(bottom, "CharacterBar", Placement.At(Alignment.Bottom, 0f, 215f, roster.Count * (SlotWidth + SlotGap) + 40f, 190f), MenuTheme.Shade, Rounded);
        var lockIcons = new SceneObject?[roster.Count];
        var buttonImages = new Image[roster.Count];
        var system = scene.Create("CharacterSystem").Add<CharacterSystem>();
        for (var i = 0; i < roster.Count; i++)
        {
            var slot = BuildSlot(bar, roster[i], i, roster.Count, theme, out var lockIcon);
            // The for loop has one i for all its passes; without this copy every press would
            // select roster.Count.
            var index = i;
            slot.Clicked.AddSceneListener(system, () => system.SelectCharacter(index));
            lockIcons[i] = lockIcon;
            // The cast throws unless the button's target graphic is an Image, and the nameplate
            // later looks for the Button on that image's object.
            buttonImages[i] = (Image)slot.TargetGraphic!;
        }
        // The selection UI starts hidden; the loader receives it below as its MainMenu.
        mainMenu.Object.SetActive(false);

        system.characters = display.Models;
        system.character = display.Root;
        system.lockIcons = lockIcons;
        system.Botttttom = bottom.Object;

        plate.selection = system;
        plate.buttonImages = buttonImages;
        plate.normalColor = theme.AccentDark;
        plate.currentColor = theme.Accent;
        plate.normalLabelColor = MenuTheme.Ink;
        plate.currentLabelColor = theme.OnAccent;

        screen.AddStart("PLAY");
        screen.AddBack();
        var loader = screen.AddLoader(context);
        loader.MainMenu = mainMenu.Object;
        MenuWiring.Check(scene, loader, needsMainMenu: true);
        MenuWiring.Check(scene, system, roster.Count);
    }

    private static CharacterNameplate BuildNameplate(RectTransform parent, MenuTheme theme)
    {
        var card = Ui.Image(parent, "Nameplate", Placement.At(Alignment.Right, 110f, -90f, 640f, 330f), MenuTheme.Shade, Rounded);
        card.RaycastTarget = false;
        // The horizontal anchors coincide, so the strip's width comes only from the size set next:
        // 10 wide, and 0.72 * 330, about 238, high.
        var edge = Ui.Image(card, "Edge", Placement.Span(new Vector2(0f, 0.14f), new Vector2(0f, 0.86f)), theme.Accent);
        edge.RectTransform.SizeDelta = new Vector2(10f, 0f);
        edge.RectTransform.AnchoredPosition = new Vector2(24f, 0f);
        edge.RaycastTarget = false;
        // The three texts start empty; CharacterNameplate fills them on its first frame with a
        // selection.
        var name = Ui.Text(card, "Name", Placement.Rect(50f, 40f, 560f, 100f), "", 84f, MenuTheme.Ink, Alignment.Left);
        var tagline = Ui.Text(card, "Tagline", Placement.Rect(52f, 145f, 560f, 60f), "", 38f, MenuTheme.Muted, Alignment.Left);
        var status = Ui.Text(card, "Status", Placement.Rect(52f, 230f, 560f, 60f), "", 34f, theme.Accent, Alignment.Left);
        name.RaycastTarget = tagline.RaycastTarget = status.RaycastTarget = false;
        var plate = card.Object.Add<CharacterNameplate>();
        plate.nameText = name;
        plate.taglineText = tagline;
        plate.statusText = status;
        plate.lockedStatusColor = new Color(1f, 0.8f, 0.25f);
        // Serves both the selected and the unlocked status.
        plate.openStatusColor = new Color(0.45f, 0.95f, 0.55f);
        return plate;
    }

    private static Button BuildSlot(Image bar, CharacterLook look, int index, int count, MenuTheme theme, out SceneObject lockIcon)
    {
        // Centres the row on the bar: with six slots, index 0 gives (0 - 2.5) * 230 = -575 and
        // index 5 gives 575.
        var x = (index - (count - 1) * 0.5f) * (SlotWidth + SlotGap);
        // Index 0 gets Digit1 and index 8 Digit9; slots beyond that have no key.
        var key = index < SlotKeys.Length ? SlotKeys[index] : Key.None;
        var slot = MenuScreen.MakeButton(bar, "Character" + index, Placement.Centered(SlotWidth, 160f, x, 0f), look.Name, theme.AccentDark, key, 30f);
        // The label spans 0.62 to 1 of the slot's height and the portrait 0.08 to 0.6, so the two
        // do not overlap.
        if (slot.Label != null) new Placement(new Vector2(0f, 0.62f), Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-8f, 0f)).ApplyTo(slot.Label.RectTransform);

        // A small portrait in the hero's colours: suit, trim band, and the cape behind when there is one.
        var portrait = Ui.Create(slot, "Portrait", Placement.Span(new Vector2(0.2f, 0.08f), new Vector2(0.8f, 0.6f)));
        // Created before the suit so that it lies behind it, and wider, 0.05 to 0.95 against 0.22
        // to 0.78, so that it shows on both sides.
        if (look.Cape is { } cape) Swatch(portrait, "Cape", Placement.Span(new Vector2(0.05f, 0.1f), new Vector2(0.95f, 1f)), cape);
        Swatch(portrait, "Suit", Placement.Span(new Vector2(0.22f, 0f), new Vector2(0.78f, 1f)), look.Suit);
        Swatch(portrait, "Trim", Placement.Span(new Vector2(0.22f, 0.42f), new Vector2(0.78f, 0.56f)), look.Trim);

        var padlock = Ui.Image(slot, "Lock", Placement.At(Alignment.TopLeft, 8f, 8f, 50f, 50f), Color.White, LockIcon.Sprite);
        padlock.PreserveAspect = true;
        // Keeps the icon from catching presses meant for the slot button beneath it.
        padlock.RaycastTarget = false;
        lockIcon = padlock.Object;
        return slot;
    }

    private static void Swatch(RectTransform parent, string name, Placement placement, Color color)
    {
        var image = Ui.Image(parent, name, placement, color);
        image.RaycastTarget = false;
    }
}
