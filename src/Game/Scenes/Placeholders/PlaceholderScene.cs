using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.Placeholders;

/// <summary>A stand-in for a scene of the flow that is not built yet: its name and a button on to the gameplay scene.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, string name)
    {
        var canvas = Ui.Canvas(scene, name + " Canvas");
        Ui.Panel(canvas, "Background", Placement.Fill(), new Color(0.08f, 0.1f, 0.16f));
        Ui.Text(canvas, "Title", Placement.Centered(1400f, 160f, 0f, -120f), name, 96f);
        var go = Ui.Button(canvas, "Continue", Placement.Centered(520f, 130f, 0f, 120f), "Play", key: Key.Enter);
        var loader = go.Object.Add<SceneLoadButton>();
        loader.SceneName = SceneNames.GameScene;
        go.Clicked.AddSceneListener(loader, loader.LoadScene);
    }
}
