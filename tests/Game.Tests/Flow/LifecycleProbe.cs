using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>Counts the disables and enables its object sees.</summary>
public sealed class LifecycleProbe : Behaviour
{
    public int Enables;
    public int Disables;

    protected override void OnEnabled() => Enables++;

    protected override void OnDisabled() => Disables++;
}
