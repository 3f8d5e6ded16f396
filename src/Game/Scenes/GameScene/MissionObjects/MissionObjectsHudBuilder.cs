using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.MissionObjects;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>
/// The mission objects' controls on the play HUD, all hidden until the hero stands where they apply:
/// the round action buttons left of the jump button (carry, buy, and each bomb's defuse) and each bomb's
/// defuse bar below the briefing panel.
/// </summary>
public static class MissionObjectsHudBuilder
{
    public const Key PickupKey = Key.C;
    public const Key BuyKey = Key.B;
    public const Key DefuseKey = Key.X;

    private static readonly Placement ActionSpot = Placement.At(Alignment.BottomRight, 390f, 140f, 200f, 200f);
    private static readonly Color ActionColor = new(0.1f, 0.14f, 0.22f, 0.8f);
    private static readonly Color BarFrameColor = new(0.05f, 0.07f, 0.12f, 0.85f);
    private static readonly Color BarFillColor = new(1f, 0.55f, 0.15f, 1f);

    public static MissionObjectsHud Build(Scene scene, Canvas canvas)
    {
        var manager = scene.Create("UiManager").Add<UiManager>();
        var buy = ActionButton(canvas, "BuyGroceryButton", "BUY", BuyKey);
        manager.BuyGroceryButton = buy;
        var pickup = ActionButton(canvas, "PickupButton", "CARRY", PickupKey);
        return new MissionObjectsHud(manager, buy, pickup, canvas);
    }

    /// <summary>One bomb's defuse button (held from the keyboard too) and its bar under the compass (clear of the hero): the frame, the fill and a caption.</summary>
    public static (Button Button, Image Frame, Image Fill) DefuseControls(Canvas canvas, int step)
    {
        var button = ActionButton(canvas, "DefuseButton " + step, "DEFUSE", DefuseKey);
        var frame = Ui.Image(canvas, "DefuseFrame " + step, Placement.At(Alignment.Top, 0f, 380f, 640f, 64f), BarFrameColor);
        var fill = Ui.FillImage(frame, "DefuseProgress", Placement.Fill(8f), BarFillColor, FillMethod.Horizontal, 0f);
        Ui.Text(frame, "DefuseCaption", Placement.Fill(8f), "HOLD X TO DEFUSE", 32f);
        frame.Object.SetActive(false);
        return (button, frame, fill);
    }

    private static Button ActionButton(Canvas canvas, string name, string label, Key key)
    {
        var button = Ui.Button(canvas, name, ActionSpot, label, ActionColor, key, 40f, HudBuilderAccent);
        if (button.TargetGraphic is Image round)
        {
            round.Sprite = new Sprite("circle");
            round.PreserveAspect = true;
        }
        button.Object.SetActive(false);
        return button;
    }

    private static Color HudBuilderAccent => Hud.HudBuilder.Accent;
}
