using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>Listeners with one argument: pointer events, slider values, toggle states.</summary>
public sealed class Listeners<T> : ListenerSet<Action<T>>
{
    /// <summary>Adds a listener that does not need the argument; it can only be removed with <see cref="ListenerSet{TDelegate}.RemoveAllListeners"/>.</summary>
    public void AddListener(Behaviour? owner, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        AddListener(owner, _ => action());
    }

    /// <summary>Runs every live listener in order; a fault is reported for its owner and the rest still run.</summary>
    internal void Invoke(EngineLoop loop, T argument)
    {
        var n = BeginInvoke(out var items, out var nested);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var e = items[i];
                if (!e.IsLive) continue;
                try { e.Action(argument); }
                catch (Exception ex) { loop.ReportFault(e.Owner, ex); }
            }
        }
        finally
        {
            EndInvoke(items, n, nested);
        }
    }

    internal Listeners<T> CloneFor(Func<Behaviour?, Behaviour?> mapOwner)
    {
        var copy = new Listeners<T>();
        CopyInto(copy, mapOwner);
        return copy;
    }
}
