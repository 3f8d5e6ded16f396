using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.Missions;

/// <summary>
/// The mission part of the HUD: the briefing panel with its typed text and the Next button for steps
/// ended by hand, the panel shown when no step is left, and the two tablet tabs, hidden until play starts.
/// </summary>
public static class MissionHudBuilder
{
    public const Key NextKey = Key.N;
    public const string Title = "<color=#FFC83D>MISSION</color>";
    public const string AfterMissionsText = "All missions complete. The city sleeps safely tonight.";

    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.12f, 0.95f);
    private static readonly Color NextColor = new(0.16f, 0.52f, 0.3f, 0.95f);
    private static readonly Color TabColor = new(0.16f, 0.26f, 0.48f, 0.92f);

    public static MissionHudRefs Build(Scene scene, Canvas canvas)
    {
        _ = scene;
        var panel = Ui.Panel(canvas, "MissionPanel", Placement.At(Alignment.TopLeft, 40f, 100f, 720f, 250f), PanelColor);
        Ui.Text(panel, "MissionTitle", Placement.Rect(28f, 16f, 400f, 44f), Title, 34f, alignment: Alignment.Left);
        var briefing = Ui.Text(panel, "MissionText", Placement.Rect(28f, 64f, 664f, 120f), "", 30f, alignment: Alignment.TopLeft);
        briefing.RichText = true;
        briefing.Wrap = true;
        var next = Ui.Button(panel, "MissionNextButton", Placement.At(Alignment.BottomRight, 20f, 16f, 180f, 56f), "Next", NextColor,
            key: NextKey, fontSize: 30f);
        next.Object.SetActive(false);
        panel.Object.SetActive(false);

        var after = Ui.Panel(canvas, "AfterMissions", Placement.At(Alignment.TopLeft, 40f, 100f, 720f, 110f), PanelColor);
        Ui.Text(after, "AfterMissionsText", Placement.Fill(20f), AfterMissionsText, 30f, alignment: Alignment.Left);
        after.Object.SetActive(false);

        var tabVehicle = Tab(canvas, "TabVehicle", "Vehicles", -50f);
        var tabCharacter = Tab(canvas, "TabCharacter", "Heroes", 50f);
        return new MissionHudRefs(panel.Object, briefing, next, after.Object, tabVehicle, tabCharacter);
    }

    // The tablets arrive later: for now the tabs are buttons that play reveals and nothing opens.
    private static Button Tab(Canvas canvas, string name, string label, float down)
    {
        var tab = Ui.Button(canvas, name, Placement.At(Alignment.Right, 40f, down, 200f, 80f), label, TabColor, fontSize: 30f);
        tab.Object.SetActive(false);
        return tab;
    }
}
