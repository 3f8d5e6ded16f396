using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes.Splash;

/// <summary>
/// Builds "Splash": the game's emblem and name over the night skyline and a loading bar that
/// <see cref="SplashLoader"/> fills before the menu. The kept services are not made here: they exist
/// before the first scene, and a return to the splash must not make a second set.
/// </summary>
public static class SplashScene
{
    public static readonly Color Gold = new(1f, 0.78f, 0.25f);

    private static readonly Sprite Rounded = new("rounded");

    public static void Build(Scene scene, FlowContext context)
    {
        var theme = MenuTheme.Night(Gold);
        var canvas = Ui.Canvas(scene, "Canvas");
        SkylineBackdrop.Build(canvas, theme, 0);

        RoundEmblem.Build(canvas, Placement.Centered(300f, 300f, 0f, -250f), Gold, 18f, new Color(0.1f, 0.12f, 0.25f), "Initials", "SW", 130f, Gold);

        var name = Ui.Text(canvas, "GameName", Placement.Centered(1600f, 170f, 0f, -10f), "SKYLINE WARDEN", 150f, MenuTheme.Ink);
        name.RaycastTarget = false;
        var tagline = Ui.Text(canvas, "Tagline", Placement.Centered(1400f, 70f, 0f, 100f), "Guard the city from the rooftops", 48f, Gold);
        tagline.RaycastTarget = false;

        var holder = Ui.Image(canvas, "Loading", Placement.At(Alignment.Bottom, 0f, 150f, 900f, 40f), new Color(0.05f, 0.06f, 0.1f), Rounded);
        var bar = Ui.FillImage(holder, "Bar", Placement.Fill(6f), Gold, FillMethod.Horizontal, 0f);
        // The caption sits over the lit skyline: a plate of its own keeps it readable.
        var plate = Ui.Image(holder, "CaptionPlate", new Placement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(520f, 60f)),
            MenuTheme.Shade, Rounded);
        plate.RaycastTarget = false;
        var caption = Ui.Text(plate, "Caption", Placement.Fill(), "LOADING THE CITY...", 36f, MenuTheme.Ink);
        caption.RaycastTarget = false;
        holder.Object.SetActive(false);

        var flow = scene.Create("SplashFlow");
        var loader = flow.Add<SplashLoader>();
        loader.loadingBar = bar;
        loader.loadingParent = holder;
        flow.Add<SplashScript>();
        flow.Add<SetDataOnGameOpen>();
        if (context.Platform != null) flow.Add<NeverSleepInvoker>().Application = context.Platform.Application;
    }
}
