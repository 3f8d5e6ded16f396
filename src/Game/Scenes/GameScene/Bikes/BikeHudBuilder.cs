using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>
/// The bike HUD on the play canvas, hidden until a bike is ridden (the driving controls steer and brake
/// it): the dial with the tachometer needle and the gear, the nitro bar with its glow and the nitro
/// button, a line of key hints; the hover bike's stunt buttons (each shows its key); and the crash
/// image and building warning, which hide themselves a few seconds after they show.
/// </summary>
public static class BikeHudBuilder
{
    public const Key NitroKey = Key.LeftShift;
    public const Key WheelieKey = Key.Q;
    public const Key TrickKey = Key.Digit1;
    public const Key BackWheelKey = Key.Digit2;
    public const Key DriftKey = Key.Digit3;
    public const Key TurnBackKey = Key.T;
    public const float CrashImageSeconds = 3f;
    public const float WarningSeconds = 2.5f;

    /// <summary>
    /// The crash image and the building warning sit in the gap at the top between the mission briefing
    /// (top left, to 760 units in) and the exit and home buttons (top right, from 570 units in), moved right
    /// of the centre by half the difference.
    /// </summary>
    public const float CalloutWidth = 560f;

    public const float CalloutShift = 95f;

    private static readonly Color Pad = new(0.08f, 0.11f, 0.18f, 0.72f);
    private static readonly Color Throttle = new(0.14f, 0.45f, 0.24f, 0.8f);
    private static readonly Color Stop = new(0.55f, 0.14f, 0.12f, 0.8f);
    private static readonly Color Stunt = new(0.16f, 0.2f, 0.5f, 0.82f);
    private static readonly Color Boost = new(0.3f, 0.85f, 1f);
    private static readonly Sprite Circle = new("circle");
    private static readonly Sprite Ring = new("ring");
    private static readonly Sprite Rounded = new("rounded");

    public static BikeHudRefs Build(Canvas canvas)
    {
        var bikeUi = Ui.Create(canvas, "BikeUI", Placement.Fill());
        bikeUi.Object.Add<DisableAllInputs>();
        // Shown exactly while a bike is ridden: what sits where its controls are (the heroes tab) makes way.
        bikeUi.Object.Add<HideWhileShown>();
        var nitro = Ui.Button(bikeUi, "Nitro", Placement.At(Alignment.Right, 40f, 148f, 220f, 100f), "NITRO", new Color(0.1f, 0.32f, 0.5f, 0.85f), NitroKey, 34f, Boost);
        KeyBadgeRoom.LabelBelowBadge(nitro);
        // Above the health bar, between the steering and the pedals: the mission briefing covers the top left.
        Ui.Text(bikeUi, "BikeHint", Placement.At(Alignment.Bottom, 0f, 70f, 820f, 40f),
            "W/S: gas/brake   A/D: steer   SPACE: hand brake   SHIFT: nitro", 24f, new Color(1f, 1f, 1f, 0.75f));

        var (gear, needle) = Dial(bikeUi);
        var (bar, glow) = NitroBar(bikeUi);

        var hoverUi = Ui.Create(bikeUi, "HoverBikeUI", Placement.Fill());
        var wheelie = StuntButton(hoverUi, "Wheelie", 0, "WHEELIE", WheelieKey);
        var trick = StuntButton(hoverUi, "TrickAttack", 1, "TRICK", TrickKey);
        var backWheel = StuntButton(hoverUi, "BackWheelAttack", 2, "BACK WHEEL", BackWheelKey);
        var drift = StuntButton(hoverUi, "DriftAttack", 3, "DRIFT ATTACK", DriftKey);
        var turnBack = StuntButton(hoverUi, "TurnBack", 4, "TURN BACK", TurnBackKey);

        var crash = CrashImage(canvas);
        var warning = Warning(canvas);
        bikeUi.Object.SetActive(false);
        return new BikeHudRefs(bikeUi.Object, hoverUi.Object, gear, needle, bar, glow, crash, warning, nitro, wheelie, trick, backWheel, drift, turnBack);
    }

    private static (Text Gear, Transform Needle) Dial(RectTransform parent)
    {
        var dial = Ui.Image(parent, "Dial", Placement.At(Alignment.Right, 40f, -62f, 220f, 220f), new Color(0.04f, 0.05f, 0.09f, 0.85f), Circle);
        Ui.Image(dial, "Scale", Placement.Fill(14f), new Color(0.85f, 0.88f, 0.95f, 0.5f), Ring);
        var red = Ui.FillImage(dial, "RedZone", Placement.Fill(14f), new Color(0.95f, 0.2f, 0.15f, 0.75f), FillMethod.Radial360, 0.09f, FillOrigin.Right, Ring);
        red.FillClockwise = false;
        var needle = Ui.Image(dial, "Needle", new Placement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(8f, 86f)),
            HudBuilder.Accent);
        Ui.Image(dial, "Hub", Placement.Centered(34f, 34f), new Color(0.9f, 0.9f, 0.95f), Circle);
        var gear = Ui.Text(dial, "Gear", Placement.Centered(110f, 60f, 0f, 50f), "N", 54f, BikeCamera.NeutralCyan);
        Ui.Text(dial, "GearLabel", Placement.Centered(110f, 24f, 0f, 86f), "GEAR", 18f, new Color(1f, 1f, 1f, 0.6f));
        return (gear, needle.Transform);
    }

    private static (Image Bar, Image[] Glow) NitroBar(RectTransform parent)
    {
        var back = Ui.Image(parent, "NitroBar", Placement.At(Alignment.Right, 40f, 72f, 220f, 28f), new Color(0.04f, 0.05f, 0.09f, 0.85f), Rounded);
        var bar = Ui.FillImage(back, "Fill", Placement.Fill(5f), Boost, FillMethod.Horizontal, 1f);
        Ui.Text(back, "Label", Placement.Fill(), "NITRO", 20f, new Color(1f, 1f, 1f, 0.9f));
        var glowL = Ui.Image(back, "GlowLeft", Placement.At(Alignment.Left, -28f, 0f, 48f, 48f), Boost.WithAlpha(0.9f), Circle);
        var glowR = Ui.Image(back, "GlowRight", Placement.At(Alignment.Right, -28f, 0f, 48f, 48f), Boost.WithAlpha(0.9f), Circle);
        glowL.Object.SetActive(false);
        glowR.Object.SetActive(false);
        return (bar, new[] { glowL, glowR });
    }

    // A column between the mission briefing (top left, down to 350 units) and the steering buttons.
    private static Button StuntButton(RectTransform parent, string name, int row, string label, Key key) =>
        Ui.Button(parent, name, Placement.At(Alignment.Left, 40f, -135f + row * 82f, 270f, 70f), label, Stunt, key, 28f);

    private static Image CrashImage(Canvas canvas)
    {
        var image = Ui.Image(canvas, "CrashImage", Placement.Centered(CalloutWidth, 130f, CalloutShift, -330f), new Color(0.5f, 0.05f, 0.05f, 0.85f), Rounded);
        image.RaycastTarget = false;
        var text = Ui.Text(image, "Label", Placement.Fill(10f), "CRASHED!", 84f, new Color(1f, 0.85f, 0.3f));
        text.RaycastTarget = false;
        image.Object.Add<DeactiveDelay>().LifeTime = CrashImageSeconds;
        image.Object.SetActive(false);
        return image;
    }

    private static SceneObject Warning(Canvas canvas)
    {
        var panel = Ui.Image(canvas, "BuildingsWarning", Placement.At(Alignment.Top, CalloutShift, 150f, CalloutWidth, 100f), new Color(0.06f, 0.07f, 0.12f, 0.9f), Rounded);
        panel.RaycastTarget = false;
        var text = Ui.Text(panel, "Label", Placement.Fill(10f), "NO STUNTS NEAR BUILDINGS", 40f, HudBuilder.Accent);
        text.RaycastTarget = false;
        panel.Object.Add<DeactiveDelay>().LifeTime = WarningSeconds;
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
