using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Gameplay;
using SkylineWarden.Game.Scenes;

namespace SkylineWarden.Game.Bench;

/// <summary>"GameScene" headless with the hero walking in circles, as a player would keep it busy.</summary>
public static class GameSceneFixture
{
    public const float FrameLength = 1f / 60f;

    public static EngineLoop Build(int seed = 1)
    {
        EventsManager.ClearAll();
        SoundManager.instance = null;
        var loop = new EngineLoop(seed);
        GameScenes.Register(loop.Scenes);
        loop.Scenes.Load(SceneNames.GameScene);
        loop.Input.SetKey(Key.W, true);
        var pilot = loop.Scene.Create("BenchPilot");
        pilot.KeepAcrossScenes = true;
        pilot.Add<BenchPilot>();
        return loop;
    }
}
