using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Scenes.Placeholders;

namespace SkylineWarden.Game.Scenes.GameScene.Hud;

/// <summary>
/// The play HUD: the move joystick bottom left (WASD and arrows drive it too), the round jump button
/// bottom right on Space (both in the on-foot controls group, hidden while driving), a line of control hints, and the hidden respawn panel shown after death.
/// </summary>
public static class HudBuilder
{
    public static readonly Color Accent = new(0.98f, 0.74f, 0.2f);

    /// <summary>Above the tablets, below the ad break's panel and the black fade.</summary>
    public const int RespawnCanvasOrder = 25;

    public static HudRefs Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "HUD Canvas", sortOrder: 10);
        var onFoot = Ui.Create(canvas, "OnFootControls", Placement.Fill());
        var stick = Ui.Joystick(onFoot, "MoveJoystick", Placement.At(Alignment.BottomLeft, 90f, 90f, 330f, 330f),
            new Color(1f, 1f, 1f, 0.22f), new Color(1f, 1f, 1f, 0.75f));
        var jump = Ui.Button(onFoot, "JumpButton", Placement.At(Alignment.BottomRight, 110f, 120f, 230f, 230f), "JUMP",
            new Color(0.1f, 0.14f, 0.22f, 0.72f), Key.Space, 44f, Accent);
        if (jump.TargetGraphic is Image round)
        {
            round.Sprite = new Sprite("circle");
            round.PreserveAspect = true;
        }
        // On its own dark plate, so it reads over lit facades and the sky alike.
        // Narrow enough to leave the compass strip at the top centre clear.
        var hintPlate = Ui.Panel(onFoot, "ControlsHintPlate", Placement.At(Alignment.TopLeft, 30f, 24f, 600f, 60f), new Color(0.04f, 0.05f, 0.09f, 0.9f));
        Ui.Text(hintPlate, "ControlsHint", Placement.Fill(12f),
            "WASD: move   SPACE: jump   DRAG: look", 27f, Color.White, Alignment.Left);
        var (panel, respawn) = RespawnPanel(Ui.Canvas(scene, "Respawn Canvas", RespawnCanvasOrder));
        // The fallen hero's controls go while the panel is up: their keys would still reach them behind it.
        panel.Get<HideWhileShown>()!.hidden = new SceneObject?[] { onFoot.Object };
        return new HudRefs(canvas, stick, jump, panel, respawn, onFoot.Object);
    }

    private static (SceneObject Panel, Button Respawn) RespawnPanel(Canvas canvas)
    {
        var panel = Ui.Panel(canvas, "RespawnPanel", Placement.Fill(), new Color(0.05f, 0.02f, 0.04f, 0.72f));
        panel.Object.Add<HideWhileShown>();
        Ui.Text(panel, "Title", Placement.Centered(1400f, 140f, 0f, -150f), "YOU ARE DOWN", 110f, new Color(1f, 0.36f, 0.3f));
        Ui.Text(panel, "Subtitle", Placement.Centered(1400f, 80f, 0f, -40f), "The city still needs its warden.", 44f);
        var button = Ui.Button(panel, "RespawnButton", Placement.Centered(520f, 130f, 0f, 120f), "RESPAWN",
            new Color(0.62f, 0.14f, 0.12f, 0.95f), Key.Enter, 52f);
        var loader = button.Object.Add<SceneLoadButton>();
        loader.SceneName = SceneNames.GameScene;
        button.Clicked.AddSceneListener(loader, loader.LoadScene);
        panel.Object.SetActive(false);
        return (panel.Object, button);
    }
}
