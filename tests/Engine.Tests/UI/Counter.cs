using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Tests.UI;

/// <summary>A behaviour that owns listeners and counts the calls they make.</summary>
internal sealed class Counter : Behaviour
{
    public int Calls;

    public void Hit() => Calls++;
}
