using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Cameras;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Scenes;

namespace SkylineWarden.Game.Bench;

/// <summary>"GameScene" headless with a pilot that keeps the hero busy as a player would.</summary>
public static class GameSceneFixture
{
    public const float FrameLength = BenchPilot.FrameLength;

    public static BenchPilot Build(int seed = 1)
    {
        EventsManager.ClearAll();
        SoundManager.instance = null;
        SkylineWarden.Game.Combat.VFXManager.instance = null;
        SkylineWarden.Game.Combat.PlayerObjsDetection.instance = null;
        var loop = new EngineLoop(seed);
        loop.Input.SetWindowSize(1280, 720);
        GameScenes.Register(loop.Scenes);
        loop.Scenes.Load(SceneNames.GameScene);
        return new BenchPilot(loop);
    }
}
