using BenchmarkDotNet.Attributes;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bench;

/// <summary>One laser target search with 100 enemies inside the hero's detection sphere.</summary>
[MemoryDiagnoser]
public class TargetSearchBenchmark
{
    private TargetSearch _search = null!;

    [GlobalSetup]
    public void Setup() => _search = TargetSearch.Build(100);

    [Benchmark]
    public Transform? Search() => _search.Find();
}
