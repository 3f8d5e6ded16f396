using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>One listener: the action and the behaviour it belongs to (null for none).</summary>
internal readonly record struct ListenerEntry<TDelegate>(Behaviour? Owner, TDelegate Action) where TDelegate : Delegate
{
    /// <summary>A listener whose owner was destroyed counts as gone; a switched-off or hidden owner still hears.</summary>
    public bool IsLive => Owner == null || Owner.IsAlive;
}
