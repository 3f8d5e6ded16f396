using BenchmarkDotNet.Attributes;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bench;

/// <summary>One headless frame of "GameScene" with the hero walking.</summary>
[MemoryDiagnoser]
public class GameSceneFrameBenchmark
{
    private EngineLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _loop = GameSceneFixture.Build();
        _loop.RunFrames(240, GameSceneFixture.FrameLength);
    }

    [Benchmark]
    public void Frame() => _loop.RunFrame(GameSceneFixture.FrameLength);
}
