using BenchmarkDotNet.Attributes;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Testing.Pilots;
using SkylineWarden.Game.Testing.Scenes;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// One headless frame of "GameScene" after joining the game, with every mission object of the tutorial
/// in play at once (all kinds: markers, a route, a civilian, a stand, a counting bomb, suspects aiming
/// at the hero, a guard, a roaming car with its guide line) and the hero standing among them.
/// </summary>
[MemoryDiagnoser]
public class MissionObjectsFrameBenchmark
{
    public const int First = 0;
    public const int Last = 10;
    public const float FrameLength = BusyPilot.FrameLength;

    private HostFrameRunner _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var pilot = GameSceneFixture.Build();
        // The busy player joins at 20 s; then it lets go of the keys.
        pilot.RunFrames(21 * 60);
        var input = pilot.Loop.Input;
        input.SetKey(Key.W, false);
        input.SetKey(Key.Space, false);
        _host = pilot.Host!;
        MissionGroupShow.Show(pilot.Loop, First, Last);
        // Past the typing of the briefing (it builds its growing text) and a lap of the car (new cells of the broad phase).
        for (var i = 0; i < 20 * 60; i++) _host.RunFrame(FrameLength);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame(FrameLength);
}
