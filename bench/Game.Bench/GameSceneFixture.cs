using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Testing.Pilots;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Bench;

/// <summary>"GameScene" headless, offline, through the program's host frame, with a pilot that keeps the hero busy as a player would.</summary>
public static class GameSceneFixture
{
    public const float FrameLength = BusyPilot.FrameLength;

    public static BusyPilot Build(int seed = 1)
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(seed);
        loop.Input.SetWindowSize(1280, 720);
        var platform = OfflinePlatform.Create(loop);
        GameStartup.CreateKeptServices(loop, platform);
        GameScenes.Register(loop.Scenes, platform);
        loop.Scenes.Load(SceneNames.GameScene);
        return new BusyPilot(new HostFrameRunner(loop, platform));
    }
}
