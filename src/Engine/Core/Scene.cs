/*
 * Owns the object list and drives activation, deactivation and destruction for it. Activity
 * changes flow through RefreshActivity, which walks a subtree, stores each object's effective flag
 * and calls its components. During a build those walks are suppressed, and Build activates the new
 * objects once the builder has returned. Destroy only queues a target with a due time;
 * ProcessDestroys later carries out what is due, and Compact then drops dead objects from the
 * list. Until that happens dead entries stay in the list, so the searches test IsAlive.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// The live objects of the loop: the loaded scene's and those kept across scene loads.
/// Objects are kept in creation order, which is the order finds and scene builds use.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(Component Component, double At)> _componentDestroyQueue = new();
    /// <summary>
    /// Scratch list that DestroyNow clears and refills, kept to avoid a new list for each destroyed
    /// object.
    /// </summary>
    private readonly List<SceneObject> _subtree = new();
    /// <summary>
    /// Shared by created objects and copies, so later ones get higher numbers.
    /// </summary>
    private long _serial;
    /// <summary>
    /// Set by DestroyNow so that ProcessDestroys compacts only when something has died.
    /// </summary>
    private bool _objectsRemoved;

    internal Scene(EngineLoop loop) => Loop = loop;

    internal TagIndex Tags { get; } = new();

    public EngineLoop Loop { get; }

    public string Name => Loop.Scenes.Active.Name;

    public int BuildIndex => Loop.Scenes.Active.BuildIndex;

    /// <summary>True while a builder runs: objects get their load and enable calls when it is done.</summary>
    public bool IsBuilding { get; private set; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    public SceneObject Create(string name, Transform? parent = null) => Create(name, parent, isTemplate: false);

    /// <summary>An object that never runs, is never drawn and is never found: only copied by <see cref="Spawn(SceneObject, Vector3, Quaternion, Transform?)"/>.</summary>
    public SceneObject CreateTemplate(string name) => Create(name, null, isTemplate: true);

    internal SceneObject Create(string name, Transform? parent, bool isTemplate)
    {
        var obj = new SceneObject(this, name, isTemplate, _serial++);
        _objects.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent, keepWorldPose: false);
        else if (!IsBuilding) RefreshActivity(obj);
        return obj;
    }

    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(this, template, position, rotation, parent);
        if (!IsBuilding) RefreshActivity(copy);
        return copy;
    }

    public SceneObject Spawn(SceneObject template, Transform? parent = null) =>
        Spawn(template, template.Transform.Position, template.Transform.Rotation, parent);

    internal SceneObject CreateCopyShell(string name) => new(this, name, isTemplate: false, _serial++);

    internal void AddCopy(SceneObject obj) => _objects.Add(obj);

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(IDestroyable? target, float delay = 0f)
    {
        // A null or already destroyed target matches neither case and is ignored.
        switch (target)
        {
            case SceneObject obj when obj.IsAlive:
                var at = Loop.Time.NowPrecise + Math.Max(0f, delay);
                // The earliest due time wins. Queued at time 10 with delay 5, an object is due at
                // 15; a call at 11 with delay 1 moves that to 12, and a call at 11 with delay 3
                // (due 14) then changes nothing. The object stays in the queue once.
                if (obj.DestroyQueued && obj.DestroyAt <= at) return;
                obj.DestroyAt = at;
                if (!obj.DestroyQueued)
                {
                    obj.DestroyQueued = true;
                    _destroyQueue.Add(obj);
                }
                break;
            case Component c when c.IsAlive:
                var when = Loop.Time.NowPrecise + Math.Max(0f, delay);
                for (var i = 0; i < _componentDestroyQueue.Count; i++)
                {
                    if (_componentDestroyQueue[i].Component != c) continue;
                    // Same rule as for objects, but the due time lives in the queue entry, so the
                    // entry has to be searched for and replaced.
                    if (when < _componentDestroyQueue[i].At) _componentDestroyQueue[i] = (c, when);
                    return;
                }
                _componentDestroyQueue.Add((c, when));
                break;
        }
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        // Untagged objects are searched for in the full list instead of the tag index.
        var list = tag == SceneObject.Untagged ? _objects : Tags.Get(tag);
        if (list == null) return null;
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.IsAlive && o.ActiveInHierarchy && o.Tag == tag) return o;
        }
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        var list = tag == SceneObject.Untagged ? _objects : Tags.Get(tag);
        if (list == null) return;
        for (var i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.IsAlive && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
        }
    }

    public SceneObject? Find(string name)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsAlive && o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>The first component of a type on an active object, in creation order.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            // With includeInactive the activity test no longer applies, so objects marked as
            // templates need a test of their own.
            if (!o.IsAlive || o.IsTemplate || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.Get<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsAlive || o.IsTemplate || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetAll(results);
        }
    }

    /// <summary>Brings the object's subtree in line with its active flags, running activation and deactivation.</summary>
    internal void RefreshActivity(SceneObject root)
    {
        if (IsBuilding || !root.IsAlive) return;
        Propagate(root);
    }

    /// <summary>
    /// Goes from parent to child and calls components only where the effective flag changes. The
    /// flag is stored before the calls, so a callback that asks sees the new state. The child count
    /// is read again on each pass because callbacks may add or remove children.
    /// </summary>
    private void Propagate(SceneObject obj)
    {
        var should = ComputeActive(obj);
        if (should != obj.ActiveInHierarchy)
        {
            obj.SetActiveInHierarchyFlag(should);
            if (should) ActivateComponents(obj);
            else DeactivateComponents(obj);
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (i < t.ChildCount) Propagate(t.GetChild(i).Object);
        }
    }

    /// <summary>
    /// Walks the whole parent chain rather than trusting stored flags: one switched-off, destroyed
    /// or template ancestor makes the result false, even if the object itself is switched on.
    /// </summary>
    private static bool ComputeActive(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var o = t.Object;
            if (!o.IsAlive || o.IsTemplate || !o.ActiveSelf) return false;
        }
        return true;
    }

    private void ActivateComponents(SceneObject obj)
    {
        var list = obj.ComponentList;
        // Stops early if a component's callback deactivates the object, so the remaining
        // components are not activated on an inactive object.
        for (var i = 0; i < list.Count && obj.ActiveInHierarchy; i++) ActivateComponent(list[i]);
    }

    internal void ActivateComponent(Component c)
    {
        if (c.IsActivated || !c.IsAlive) return;
        // Set before the callback, so a nested refresh from inside it cannot activate the
        // component a second time.
        c.IsActivated = true;
        c.Activated();
    }

    private void DeactivateComponents(SceneObject obj)
    {
        // Routines are stopped before any component hears of the deactivation.
        Loop.Routines.StopAllOn(obj);
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActivated) continue;
            c.IsActivated = false;
            c.Deactivated();
        }
    }

    internal void Build(SceneEntry entry)
    {
        // Objects from this index on were added by the builder; kept objects before it are not
        // touched.
        var firstNew = _objects.Count;
        IsBuilding = true;
        try
        {
            entry.Build(this);
        }
        finally
        {
            // Reset even when the builder throws, as otherwise RefreshActivity would do nothing
            // from then on. The exception still skips the activation loop below.
            IsBuilding = false;
        }
        // The count is read again each time, so objects that activation callbacks add are visited
        // too. Those already activated on creation are skipped by the ActiveInHierarchy test.
        for (var i = firstNew; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsAlive || o.ActiveInHierarchy || !ComputeActive(o)) continue;
            o.SetActiveInHierarchyFlag(true);
            ActivateComponents(o);
        }
    }

    internal void UnloadForSceneChange()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            // Only roots are judged, and their children share their fate: KeepAcrossScenes set on
            // a child alone does not save it.
            if (!o.IsAlive || o.Transform.Parent != null) continue;
            if (o.KeepAcrossScenes) continue;
            DestroyNow(o);
        }
        _destroyQueue.Clear();
        Compact();
    }

    internal void ProcessDestroys()
    {
        if (_componentDestroyQueue.Count > 0)
        {
            var now = Loop.Time.NowPrecise;
            var write = 0;
            // Filters the queue in place. With due times 1, 5, 2 and now at 2, the first and third
            // are destroyed, 5 moves to slot 0, write ends at 1 and the two slots after it are
            // cut. Entries that callbacks append are reached in the same pass.
            for (var read = 0; read < _componentDestroyQueue.Count; read++)
            {
                var entry = _componentDestroyQueue[read];
                if (!entry.Component.IsAlive) continue;
                if (entry.At <= now) DestroyComponentNow(entry.Component);
                else _componentDestroyQueue[write++] = entry;
            }
            _componentDestroyQueue.RemoveRange(write, _componentDestroyQueue.Count - write);
        }
        if (_destroyQueue.Count > 0)
        {
            var now = Loop.Time.NowPrecise;
            var write = 0;
            for (var read = 0; read < _destroyQueue.Count; read++)
            {
                var o = _destroyQueue[read];
                if (!o.IsAlive) continue;
                if (o.DestroyAt <= now) DestroyNow(o);
                else _destroyQueue[write++] = o;
            }
            _destroyQueue.RemoveRange(write, _destroyQueue.Count - write);
        }
        if (_objectsRemoved) Compact();
    }

    /// <summary>
    /// Works in two passes so that the whole subtree is deactivated before any component gets its
    /// Destroyed call. Only the root is detached, since its descendants go with it. The object list
    /// is left at full length here, which keeps the index in UnloadForSceneChange valid.
    /// </summary>
    private void DestroyNow(SceneObject root)
    {
        _subtree.Clear();
        CollectSubtree(root, _subtree);
        for (var i = 0; i < _subtree.Count; i++)
        {
            var o = _subtree[i];
            if (!o.ActiveInHierarchy) continue;
            o.SetActiveInHierarchyFlag(false);
            DeactivateComponents(o);
        }
        for (var i = 0; i < _subtree.Count; i++)
        {
            var o = _subtree[i];
            var list = o.ComponentList;
            for (var c = 0; c < list.Count; c++)
            {
                if (!list[c].IsAlive) continue;
                list[c].Destroyed();
                list[c].MarkDestroyed();
            }
            o.MarkDestroyed();
        }
        root.Transform.DetachFromParentForDestroy();
        _objectsRemoved = true;
    }

    /// <summary>
    /// Deactivates first if needed, then destroys, then takes the component off its object, which
    /// itself stays alive.
    /// </summary>
    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        if (c.IsActivated)
        {
            c.IsActivated = false;
            c.Deactivated();
        }
        c.Destroyed();
        c.MarkDestroyed();
        c.Object.RemoveComponent(c);
    }

    private static void CollectSubtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectSubtree(t.GetChild(i).Object, into);
    }

    /// <summary>
    /// Slides live objects forward without reordering them, since searches rely on creation order.
    /// From A, dead B, C, the C moves to slot 1 and the last slot is cut.
    /// </summary>
    private void Compact()
    {
        _objectsRemoved = false;
        Tags.RemoveDead();
        var write = 0;
        for (var read = 0; read < _objects.Count; read++)
        {
            if (_objects[read].IsAlive) _objects[write++] = _objects[read];
        }
        if (write < _objects.Count) _objects.RemoveRange(write, _objects.Count - write);
    }
}
