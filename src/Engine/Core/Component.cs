using System.Diagnostics.CodeAnalysis;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// A piece of data or behaviour attached to a scene object. Built-in engine components hook the
/// object's activation through <see cref="Activated"/> and <see cref="Deactivated"/>; game code
/// derives from <see cref="Behaviour"/> instead.
/// </summary>
public abstract class Component : IDestroyable
{
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Object.Transform;

    public Scene Scene => Object.Scene;

    public EngineLoop Loop => Object.Scene.Loop;

    public Time Time => Object.Scene.Loop.Time;

    public Log Log => Object.Scene.Loop.Log;

    public bool IsAlive { get; private set; } = true;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    public bool CompareTag(string tag) => Object.Tag == tag;

    public T? Get<T>() where T : class => Object.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Object.GetInChildren<T>(includeInactive);

    public T? GetInParent<T>(bool includeInactive = false) where T : class => Object.GetInParent<T>(includeInactive);

    protected static bool Exists([NotNullWhen(true)] IDestroyable? x) => Objects.Exists(x);

    protected static bool Exists([NotNullWhen(true)] Transform? t) => Objects.Exists(t);

    /// <summary>Shows or hides <paramref name="obj"/> when it exists.</summary>
    protected static void Show(SceneObject? obj, bool shown) => Objects.Show(obj, shown);

    /// <summary>True once the object is active in the hierarchy and the component's activation ran.</summary>
    internal bool IsActivated { get; set; }

    internal void Bind(SceneObject owner) => _object = owner;

    internal void MarkDestroyed() => IsAlive = false;

    /// <summary>The object became active in the hierarchy (or the component was added to an active one).</summary>
    internal virtual void Activated()
    {
    }

    /// <summary>The object stopped being active in the hierarchy, or the component is being destroyed.</summary>
    internal virtual void Deactivated()
    {
    }

    /// <summary>Called once when the component is destroyed, after <see cref="Deactivated"/>.</summary>
    internal virtual void Destroyed()
    {
    }

    /// <summary>
    /// A copy made for spawning: fields are already copied member by member and scene references
    /// remapped; a component with private collections makes its own copies of them here.
    /// </summary>
    protected virtual void OnCloned()
    {
    }

    internal Component CloneForSpawn()
    {
        var copy = (Component)MemberwiseClone();
        copy._object = null;
        copy.IsAlive = true;
        copy.IsActivated = false;
        copy.ResetEngineState();
        return copy;
    }

    internal void RunOnCloned() => OnCloned();

    internal virtual void ResetEngineState()
    {
    }

    /// <summary>Adds what this component contributes to the simulation state hash.</summary>
    public virtual void HashState(ref StateHasher hasher)
    {
    }
}
