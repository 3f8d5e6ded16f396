namespace SkylineWarden.Platform.Network;

/// <summary>Whether the machine reports any internet reachability.</summary>
public interface IReachability
{
    bool IsOnline { get; }
}
