using System.Numerics;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Lobby;

namespace SkylineWarden.Game.Scenes.MenuKit;

/// <summary>
/// The frame every menu and selection screen shares: backdrop, header with the title, a subtitle, a
/// content area, start and back buttons along the bottom, the loading bar (hidden until a move) and
/// the tap sound. Scene builders fill the content area and hand the parts to their loader.
/// </summary>
public sealed class MenuScreen
{
    public const float StartWidth = 460f;
    public const float BackWidth = 340f;

    /// <summary>Width of the loading bar and of the tip panel above it.</summary>
    public const float TipWidth = 1000f;

    private static readonly Sprite Rounded = new("rounded");

    private MenuScreen(Scene scene, Canvas canvas, MenuTheme theme)
    {
        Scene = scene;
        Canvas = canvas;
        Theme = theme;
    }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public MenuTheme Theme { get; }

    public Text Title { get; private set; } = null!;

    public Text Subtitle { get; private set; } = null!;

    /// <summary>The middle of the screen, between the subtitle and the buttons.</summary>
    public RectTransform Content { get; private set; } = null!;

    public Image LoadingParent { get; private set; } = null!;

    public Image LoadingBar { get; private set; } = null!;

    public AudioSource Audio { get; private set; } = null!;

    public AudioClip TapSound => MenuSounds.Tap;

    public List<Button> StartButtons { get; } = new();

    public Button? Back { get; private set; }

    /// <param name="worldBehind">True where a 3-D view shows behind the interface: the backdrop then leaves the sky out and keeps its buildings low.</param>
    public static MenuScreen Create(Scene scene, string title, string subtitle, MenuTheme theme, int pattern, bool worldBehind = false)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        var screen = new MenuScreen(scene, canvas, theme);
        if (worldBehind) SkylineBackdrop.Build(canvas, theme, pattern, withSky: false, maxHeight: 240f);
        else SkylineBackdrop.Build(canvas, theme, pattern);

        var header = Ui.Image(canvas, "Header", Placement.Top(150f), MenuTheme.Shade);
        header.RaycastTarget = false;
        var line = Ui.Image(canvas, "HeaderLine", Placement.Top(6f, 150f), theme.Accent);
        line.RaycastTarget = false;
        var brand = Ui.Text(header, "Brand", Placement.At(Alignment.Left, 60f, 0f, 520f, 60f), "SKYLINE WARDEN", 30f, MenuTheme.Muted, Alignment.Left);
        brand.RaycastTarget = false;

        screen.Title = Ui.Text(canvas, "Title", Placement.At(Alignment.Top, 0f, 20f, 1300f, 110f), title, 86f, MenuTheme.Ink);
        screen.Title.RaycastTarget = false;
        screen.Subtitle = Ui.Text(screen.Title, "Subtitle", new Placement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1400f, 60f)),
            subtitle, 40f, theme.Accent);
        screen.Subtitle.RaycastTarget = false;

        screen.Content = Ui.Create(canvas, "Content", Placement.Span(new Vector2(0.08f, 0.27f), new Vector2(0.92f, 0.78f)));

        screen.BuildLoadingBar(LoadingTips.For(pattern));
        screen.Audio = canvas.Object.Add<AudioSource>();
        return screen;
    }

    public Button AddStart(string label, Key key = Key.Enter)
    {
        var b = MakeButton(Canvas, "StartButton", Placement.At(Alignment.BottomRight, 80f, 70f, StartWidth, 130f), label, Theme.Accent, key, 54f, Theme.OnAccent);
        StartButtons.Add(b);
        return b;
    }

    /// <summary>A start button placed by the caller, under any part of the screen.</summary>
    public Button AddStart(Component parent, Placement placement, string label, Key key = Key.Enter, float fontSize = 54f)
    {
        var b = MakeButton(parent, "StartButton", placement, label, Theme.Accent, key, fontSize, Theme.OnAccent);
        StartButtons.Add(b);
        return b;
    }

    public Button AddBack(string label = "BACK", Key key = Key.Escape) =>
        AddBack(Canvas, Placement.At(Alignment.BottomLeft, 80f, 80f, BackWidth, 110f), label, key);

    public Button AddBack(Component parent, Placement placement, string label, Key key)
    {
        Back = MakeButton(parent, "BackButton", placement, label, Theme.AccentDark, key, 44f);
        return Back;
    }

    /// <summary>A menu button: rounded, with a caption and an optional key.</summary>
    public static Button MakeButton(Component parent, string name, Placement placement, string label, Color color, Key key = Key.None, float fontSize = 44f,
        Color? labelColor = null)
    {
        var b = Ui.Button(parent, name, placement, label, color, key, fontSize, labelColor ?? MenuTheme.Ink);
        if (b.TargetGraphic is Image image) image.Sprite = Rounded;
        if (b.Label != null) b.Label.RaycastTarget = false;
        return b;
    }

    /// <summary>The chain's loader of this screen, wired to its title, buttons, bar and sound.</summary>
    public StartGameLoader AddLoader(FlowContext context)
    {
        var loader = Scene.Create("StartGameLoader").Add<StartGameLoader>();
        loader.startButton = StartButtons.ToArray();
        loader.backButton = Back;
        loader.loadingBar = LoadingBar;
        loader.loadingParent = LoadingParent;
        loader.TitleText = Title;
        loader.uiAudioSource = Audio;
        loader.tapSound = TapSound;
        context.ConfigureLinks(loader);
        return loader;
    }

    private void BuildLoadingBar(string tip)
    {
        LoadingParent = Ui.Image(Canvas, "Loading", Placement.At(Alignment.Bottom, 0f, 120f, TipWidth, 44f), new Color(0.05f, 0.06f, 0.1f), Rounded);
        LoadingBar = Ui.FillImage(LoadingParent, "Bar", Placement.Fill(6f), Theme.Accent, FillMethod.Horizontal, 0f);
        // The caption sits over the lit skyline, as the splash's does: a plate of its own keeps it readable.
        var plate = Ui.Image(LoadingParent, "CaptionPlate", new Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(320f, 64f)),
            MenuTheme.Shade, Rounded);
        plate.RaycastTarget = false;
        var caption = Ui.Text(plate, "Caption", Placement.Fill(), "LOADING...", 40f, MenuTheme.Ink);
        caption.RaycastTarget = false;
        // No wider than the bar: the medium rectangle shown during a move sits in the bottom-left corner, up to 450 units from the edge.
        var panel = Ui.Image(LoadingParent, "TipPanel", new Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(TipWidth, 190f)),
            MenuTheme.Shade, Rounded);
        panel.RaycastTarget = false;
        var heading = Ui.Text(panel, "TipHeading", Placement.At(Alignment.Top, 0f, 24f, TipWidth - 60f, 50f), "WARDEN'S TIP", 34f, Theme.Accent);
        heading.RaycastTarget = false;
        var text = Ui.Text(panel, "Tip", Placement.At(Alignment.Top, 0f, 84f, TipWidth - 60f, 80f), tip, 34f, MenuTheme.Ink);
        text.RaycastTarget = false;
        LoadingParent.Object.SetActive(false);
    }
}
