using SkylineWarden.Engine.Core;

namespace SkylineWarden.Platform.Bikes;

/// <summary>A wheel as the bike's settings list it: its suspension and its visible model.</summary>
public sealed class MotorbikeWheel
{
    public SuspensionWheel? Collider;
    public Transform? Model;
}
