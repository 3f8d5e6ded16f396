using BenchmarkDotNet.Attributes;

namespace SkylineWarden.Game.Bench;

/// <summary>One headless frame of "GameScene" with the hero walking.</summary>
[MemoryDiagnoser]
public class GameSceneFrameBenchmark
{
    private BenchPilot _pilot = null!;

    [GlobalSetup]
    public void Setup()
    {
        _pilot = GameSceneFixture.Build();
        _pilot.RunFrames(240);
    }

    [Benchmark]
    public void Frame() => _pilot.RunFrame();
}
