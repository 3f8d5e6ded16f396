using BenchmarkDotNet.Attributes;
using SkylineWarden.Game.Testing.Pilots;

namespace SkylineWarden.Game.Bench;

/// <summary>One headless frame of "GameScene" with the hero walking.</summary>
[MemoryDiagnoser]
public class GameSceneFrameBenchmark
{
    private BusyPilot _pilot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _pilot = GameSceneFixture.Build();
        _pilot.RunFrames(240);
    }

    [Benchmark]
    public void Frame() => _pilot.RunFrame();
}
