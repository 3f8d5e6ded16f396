/*
 * Times single frames of a physics field that is built and warmed outside the measurement, once
 * for each size.
 */
using BenchmarkDotNet.Attributes;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Bench;

/// <summary>One engine frame of the physics fixture at three sizes.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private EngineLoop _loop = null!;

    [Params(100, 1_000, 10_000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _loop = PhysicsFixture.Build(Behaviours);
        // 240 frames of 1/60 s are four simulated seconds.
        _loop.RunFrames(240, PhysicsFixture.FrameLength);
    }

    [Benchmark]
    public void Frame() => _loop.RunFrame(PhysicsFixture.FrameLength);
}
