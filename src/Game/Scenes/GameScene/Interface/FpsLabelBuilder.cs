using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Scenes.GameScene.Hud;

namespace SkylineWarden.Game.Scenes.GameScene.Interface;

/// <summary>The frame-rate label in the bottom-left corner of the HUD, under the move stick, with its measuring behaviour.</summary>
public static class FpsLabelBuilder
{
    public static FPSDisplay Build(Scene scene, HudRefs hud)
    {
        _ = scene;
        var text = Ui.Text(hud.Canvas, "FPSLabel", Placement.At(Alignment.BottomLeft, 40f, 22f, 260f, 48f), "FPS: 0", 30f,
            new Color(1f, 1f, 1f, 0.8f), Alignment.Left);
        var fps = text.Object.Add<FPSDisplay>();
        fps.FPSTimer = text;
        fps.Object.Add<Game.Emotes.InGameUIManager>();
        return fps;
    }
}
