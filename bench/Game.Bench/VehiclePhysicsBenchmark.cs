using BenchmarkDotNet.Attributes;

namespace SkylineWarden.Game.Bench;

/// <summary>One physics step of twenty parked cars and one driven (goal: under 0.1 ms, 0 B).</summary>
[MemoryDiagnoser]
public class VehiclePhysicsBenchmark
{
    private VehicleScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = VehicleScene.Build();
        for (var i = 0; i < 500; i++) _scene.Frame();
    }

    [Benchmark]
    public void PhysicsStep() => _scene.Frame();
}
