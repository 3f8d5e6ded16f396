using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Scenes.GameScene.AdBreaks;

/// <summary>
/// The timed ad break of "GameScene": its manager, the small countdown line at the top of the HUD
/// (used when the full-screen panel is off) and the full-screen panel on its own canvas above the HUD,
/// whose first child is the panel's countdown text. Both start hidden.
/// </summary>
public static class AdBreakBuilder
{
    public const int PanelCanvasOrder = 30;

    private static readonly Color PanelColor = new(0.03f, 0.04f, 0.08f, 0.97f);
    private static readonly Color LineColor = new(0.05f, 0.07f, 0.12f, 0.8f);

    public static AdBreakRefs Build(Scene scene, HudRefs hud)
    {
        // Beside the mission briefing, not over it, and clear of the driving controls' exit buttons.
        var place = Placement.At(Alignment.Top, Bikes.BikeHudBuilder.CalloutShift, 150f, Bikes.BikeHudBuilder.CalloutWidth, 80f);
        var back = Ui.Panel(hud.Canvas, "AdCountdownBack", place, LineColor).Object;
        back.SetActive(false);
        var lineText = Ui.Text(hud.Canvas, "AdCountdownText", place, AdTimerManager.CountdownText(3), 44f, HudBuilder.Accent);
        lineText.Object.SetActive(false);
        // The manager shows and hides the text's object only; its backing follows it.
        var relay = lineText.Object.Add<OnEnableDisableGameObject>();
        relay.onEnableGameObject.AddSceneListener(relay, () => back.SetActive(true));
        relay.onDisableGameObject.AddSceneListener(relay, () => back.SetActive(false));

        var canvas = Ui.Canvas(scene, "AdBreak Canvas", PanelCanvasOrder);
        var panel = Ui.Panel(canvas, "FullScreenAdPanel", Placement.Fill(), PanelColor);
        var panelText = Ui.Text(panel, "Countdown", Placement.Centered(1400f, 160f, 0f, -40f), AdTimerManager.CountdownText(3), 96f, HudBuilder.Accent);
        Ui.Text(panel, "Note", Placement.Centered(1400f, 80f, 0f, 90f), "A short advertisement keeps the game free", 40f);
        panel.Object.SetActive(false);

        var manager = scene.Create("AdTimerManager").Add<AdTimerManager>();
        manager.countdownText = lineText;
        manager.fullScreenAdPanel = panel.Object;
        return new AdBreakRefs(manager, lineText, panel.Object, panelText);
    }
}
