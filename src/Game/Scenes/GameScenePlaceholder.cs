using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Scenes.MenuKit;

namespace SkylineWarden.Game.Scenes;

/// <summary>Stands in for the gameplay scene until its builder is in the build list: a screen that says where the chain ended.</summary>
public static class GameScenePlaceholder
{
    public static void Build(Scene scene)
    {
        var theme = MenuTheme.Night(new Color(0.9f, 0.9f, 0.95f));
        var canvas = Ui.Canvas(scene, "Canvas");
        SkylineBackdrop.Build(canvas, theme, 11);
        var title = Ui.Text(canvas, "Title", Placement.Centered(1400f, 140f, 0f, -60f), "GAME SCENE", 120f, MenuTheme.Ink);
        title.RaycastTarget = false;
    }
}
