namespace SkylineWarden.Desktop.Tests.Support;

/// <summary>
/// Tests that run a whole game scene in the test process: the game's process-wide values are shared,
/// so they run on their own, after the tests that may run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "in-process game, alone";
}
