/*
 * Holds an object's components, tag and two activity flags, and answers searches for components on
 * itself, below it and above it. One flag is the object's own switch; the other is its effective
 * state, which the scene works out from the whole parent chain and stores here. Changing the
 * switch or the parent therefore asks the scene to refresh the subtree, and the scene then calls
 * the components. Destruction is also run by the scene, which keeps its due time on the object and
 * marks it dead at the end.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// A named thing in the scene with a transform and components. Templates never run; copies of them do.
/// </summary>
public sealed class SceneObject : IDestroyable
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Written only through SetActiveInHierarchyFlag; starts false, so a new object is inactive
    /// until the scene refreshes it.
    /// </summary>
    private bool _activeInHierarchy;

    /// <summary>
    /// Does not enter the object in the scene's list; Scene.Create and Scene.AddCopy do that.
    /// </summary>
    internal SceneObject(Scene scene, string name, bool isTemplate, long serial)
    {
        Scene = scene;
        Name = name;
        IsTemplate = isTemplate;
        Serial = serial;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    private string _tag = Untagged;

    /// <summary>The tag finds by tag look for; the scene keeps an index of it.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            // Null counts as untagged, so the stored tag is not set to null here.
            value ??= Untagged;
            if (value == _tag) return;
            var old = _tag;
            _tag = value;
            Scene.Tags.Retag(this, old, value);
        }
    }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; }

    public bool IsAlive { get; private set; } = true;

    public bool IsTemplate { get; }

    /// <summary>Creation order; earlier objects win in finds by tag.</summary>
    public long Serial { get; internal set; }

    public bool KeepAcrossScenes { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    internal bool DestroyQueued { get; set; }

    /// <summary>
    /// Due time on the loop's precise clock; it has meaning only while DestroyQueued is true.
    /// </summary>
    internal double DestroyAt { get; set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Switching on has no effect on components while an ancestor is off. During a build only the
    /// flag is stored, and Build reads it afterwards.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Scene.RefreshActivity(this);
    }

    public T Add<T>() where T : Component, new()
    {
        var component = new T();
        AddExisting(component);
        return component;
    }

    /// <summary>
    /// The component is bound and listed before it is activated, so its callback can already reach
    /// the object and find itself there. On an inactive object, or during a build, activation is
    /// left to the scene's later pass.
    /// </summary>
    internal void AddExisting(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' is destroyed; nothing can be added to it.");
        component.Bind(this);
        _components.Add(component);
        if (_activeInHierarchy && !Scene.IsBuilding) Scene.ActivateComponent(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? Get<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            // Components marked destroyed may still be listed, so they are passed over.
            if (_components[i] is T t && _components[i].IsAlive) return t;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        var found = Get<T>();
        component = found!;
        return found != null;
    }

    public void GetAll<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && _components[i].IsAlive) results.Add(t);
        }
    }

    /// <summary>This object first, then its children depth first; inactive ones only when asked.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive starting object yields nothing, except a template, whose effective flag
        // never becomes true.
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = Get<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Tests the object's own switch, not the effective state, so an ancestor above the
        // starting object being off does not matter. An object that is off hides its whole
        // subtree. Results are added to the list, not replaced.
        if (!includeInactive && !_activeSelf) return;
        GetAll(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Object.GetAllInChildren(results, includeInactive);
        }
    }

    /// <summary>This object first, then up through its parents.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // An inactive object is skipped but the climb goes on: from a switched-off child under
            // an active parent, the parent is still searched.
            if (!includeInactive && !t.Object._activeInHierarchy && !t.Object.IsTemplate) continue;
            var found = t.Object.Get<T>();
            if (found != null) return found;
        }
        return null;
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public override string ToString() => Name;

    internal void OnParentChanged(bool wasActive)
    {
        _ = wasActive;
        Scene.RefreshActivity(this);
    }

    /// <summary>
    /// Looks one level up and relies on the parent's stored flag, so the parent must be up to date
    /// first.
    /// </summary>
    internal bool ComputeActiveInHierarchy()
    {
        if (IsTemplate || !IsAlive || !_activeSelf) return false;
        var parent = Transform.Parent;
        return parent == null || parent.Object._activeInHierarchy;
    }

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    /// <summary>
    /// Changes the switch without a refresh, so no component is called; ObjectCloner uses it on a
    /// copy still being assembled.
    /// </summary>
    internal void SetActiveSilently(bool active) => _activeSelf = active;

    internal void MarkDestroyed() => IsAlive = false;

    /// <summary>
    /// The same list as Components, but open to changes by the scene and the cloner.
    /// </summary>
    internal List<Component> ComponentList => _components;
}
