using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>Listeners without arguments, such as a button's clicks.</summary>
public sealed class Listeners : ListenerSet<Action>
{
    /// <summary>Runs every live listener in order; a fault is reported for its owner and the rest still run.</summary>
    public void Invoke(EngineLoop loop)
    {
        var n = BeginInvoke(out var items, out var nested);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var e = items[i];
                if (!e.IsLive) continue;
                try { e.Action(); }
                catch (Exception ex) { loop.ReportFault(e.Owner, ex); }
            }
        }
        finally
        {
            EndInvoke(items, n, nested);
        }
    }

    internal Listeners CloneFor(Func<Behaviour?, Behaviour?> mapOwner)
    {
        var copy = new Listeners();
        CopyInto(copy, mapOwner);
        return copy;
    }
}
