using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.UI;

/// <summary>
/// Listeners of one interface event, as (owner, action) pairs. Those bound by the scene builder
/// (<see cref="AddSceneListener"/>) are kept apart from those added by code and run first;
/// <see cref="RemoveAllListeners"/> clears only the code-added ones. A listener whose owner has been
/// destroyed is skipped and dropped; one whose owner is switched off or hidden still runs.
/// </summary>
public abstract class ListenerSet<TDelegate> where TDelegate : Delegate
{
    private readonly List<ListenerEntry<TDelegate>> _scene = new();
    private readonly List<ListenerEntry<TDelegate>> _code = new();
    private ListenerEntry<TDelegate>[] _snapshot = Array.Empty<ListenerEntry<TDelegate>>();
    private bool _invoking;

    /// <summary>Live code-added listeners.</summary>
    public int Count => CountLive(_code);

    /// <summary>Live scene-bound listeners.</summary>
    public int SceneCount => CountLive(_scene);

    /// <summary>Adds a code listener; when the action is a method of a behaviour, that behaviour is its owner.</summary>
    public void AddListener(TDelegate action) => AddListener(action?.Target as Behaviour, action!);

    public void AddListener(Behaviour? owner, TDelegate action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _code.Add(new ListenerEntry<TDelegate>(owner, action));
    }

    /// <summary>Binds a listener the way a scene builder does; code cannot remove it with <see cref="RemoveAllListeners"/>.</summary>
    public void AddSceneListener(Behaviour? owner, TDelegate action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _scene.Add(new ListenerEntry<TDelegate>(owner, action));
    }

    /// <summary>Removes one copy (the last added) of a code listener; true if one was found.</summary>
    public bool RemoveListener(TDelegate action)
    {
        for (var i = _code.Count - 1; i >= 0; i--)
        {
            if (!Equals(_code[i].Action, action)) continue;
            _code.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Clears the code-added listeners; scene-bound ones stay.</summary>
    public void RemoveAllListeners() => _code.Clear();

    /// <summary>
    /// Copies the live listeners of the listeners to invoke into a reused array (scene-bound first), so
    /// that listeners may add or remove listeners while they run. Returns the count.
    /// </summary>
    private protected int BeginInvoke(out ListenerEntry<TDelegate>[] items, out bool nested)
    {
        Prune(_scene);
        Prune(_code);
        var n = _scene.Count + _code.Count;
        nested = _invoking;
        if (nested)
        {
            items = new ListenerEntry<TDelegate>[n];
        }
        else
        {
            if (_snapshot.Length < n) _snapshot = new ListenerEntry<TDelegate>[Math.Max(n, _snapshot.Length * 2)];
            items = _snapshot;
            _invoking = true;
        }
        _scene.CopyTo(items, 0);
        _code.CopyTo(items, _scene.Count);
        return n;
    }

    private protected void EndInvoke(ListenerEntry<TDelegate>[] items, int count, bool nested)
    {
        Array.Clear(items, 0, count);
        if (!nested) _invoking = false;
    }

    /// <summary>Copies the listeners into a fresh set for a spawned copy, pointing owners inside the template at their copies.</summary>
    internal void CopyInto(ListenerSet<TDelegate> target, Func<Behaviour?, Behaviour?> mapOwner)
    {
        target._scene.Clear();
        target._code.Clear();
        for (var i = 0; i < _scene.Count; i++) target._scene.Add(Remap(_scene[i], mapOwner));
        for (var i = 0; i < _code.Count; i++) target._code.Add(Remap(_code[i], mapOwner));
    }

    private static ListenerEntry<TDelegate> Remap(ListenerEntry<TDelegate> entry, Func<Behaviour?, Behaviour?> mapOwner)
    {
        var owner = mapOwner(entry.Owner);
        if (ReferenceEquals(owner, entry.Owner) || owner == null) return entry;
        var action = entry.Action;
        // A method bound to the template's behaviour must call the copy's.
        if (ReferenceEquals(action.Target, entry.Owner) && action.GetInvocationList().Length == 1)
        {
            action = (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), owner, action.Method);
        }
        return new ListenerEntry<TDelegate>(owner, action);
    }

    private static void Prune(List<ListenerEntry<TDelegate>> list)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            if (list[read].IsLive) list[write++] = list[read];
        }
        if (write < list.Count) list.RemoveRange(write, list.Count - write);
    }

    private static int CountLive(List<ListenerEntry<TDelegate>> list)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsLive) n++;
        }
        return n;
    }
}
