using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Colliders, bodies and queries of one engine loop. Each physics step: behaviours' physics steps
/// (character moves among them), then <see cref="Simulate"/> moves the bodies, then
/// <see cref="DispatchContacts"/> catches up with everything that moved and calls trigger and
/// collision notifications. Transforms tell the world when they change, so colliders that stay put
/// cost nothing per step, and queries always see where things are now.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly EngineLoop _loop;
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _changed = new();
    private readonly List<Collider> _moved = new();
    private readonly List<Collider> _wakeList = new();
    private readonly List<Collider> _reattach = new();
    private readonly uint[] _layerCollisions = new uint[LayerMask.LayerCount];
    private readonly BroadPhase _broad;
    private readonly ContactTracker _contacts;
    private float _cellSize = 4f;
    private int _stamp;
    private bool _updatingContacts;
    private int _nextRegistrationId;

    internal PhysicsWorld(EngineLoop loop)
    {
        _loop = loop;
        Array.Fill(_layerCollisions, uint.MaxValue);
        _broad = new BroadPhase(_cellSize, BinPadding);
        _contacts = new ContactTracker(this);
        Solver = new BodySolver(this);
        Motion = new CharacterMotion(this);
    }

    /// <summary>Grid bins are padded by this, so a moving collider changes bins only every so often.</summary>
    internal const float BinPadding = 0.5f;

    internal EngineLoop Loop => _loop;

    internal BodySolver Solver { get; }

    internal CharacterMotion Motion { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Side of the broad-phase grid's cells, metres. Changing it bins every collider again.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!float.IsFinite(value) || value <= 0.01f)
            {
                _loop.Log.Warning("Physics cell size {0} is refused; it stays {1}.", value, _cellSize);
                return;
            }
            if (value == _cellSize) return;
            _cellSize = value;
            _broad.Reset(value);
            for (var i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                c.BinLevel = -1;
                c.EnsureShape();
                _broad.Update(c);
                c.BinnedRevision = c.ShapeRevision;
            }
        }
    }

    /// <summary>Whether the query overloads without a trigger argument see triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int SolverIterations { get; set; } = 8;

    /// <summary>Solid colliders closer than this count as touching.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    public int ColliderCount => _colliders.Count;

    public int BodyCount => Solver.Bodies.Count;

    /// <summary>Touching pairs currently tracked for notifications.</summary>
    public int ContactPairCount => _contacts.PairCount;

    /// <summary>
    /// Makes the broad phase's cells over an area now (a city that bodies will walk all over), so moving
    /// into a part of it no collider has been in yet allocates nothing during play.
    /// </summary>
    public void PrepareArea(Bounds area) => _broad.Prepare(area);

    /// <summary>Whether colliders on two layers touch at all (queries ignore this).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (!LayerMask.IsValidLayer(layerA) || !LayerMask.IsValidLayer(layerB))
        {
            _loop.Log.Warning("Layer collision {0}/{1} is outside 0..31 and ignored.", layerA, layerB);
            return;
        }
        if (collide)
        {
            _layerCollisions[layerA] |= 1u << layerB;
            _layerCollisions[layerB] |= 1u << layerA;
        }
        else
        {
            _layerCollisions[layerA] &= ~(1u << layerB);
            _layerCollisions[layerB] &= ~(1u << layerA);
        }
    }

    public bool LayersCollide(int layerA, int layerB)
    {
        layerA = LayerMask.IsValidLayer(layerA) ? layerA : 0;
        layerB = LayerMask.IsValidLayer(layerB) ? layerB : 0;
        return (_layerCollisions[layerA] & (1u << layerB)) != 0;
    }

    /// <summary>Moves bodies by one step.</summary>
    internal void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        CatchUp();
        Solver.Step(dt);
    }

    /// <summary>Finds trigger and collision contacts of this step and calls the behaviours.</summary>
    internal void DispatchContacts(FramePhaseTimer? timer = null)
    {
        CatchUp();
        _updatingContacts = true;
        try
        {
            _contacts.Update(_moved);
        }
        finally
        {
            _updatingContacts = false;
            _moved.Clear();
        }
        timer?.Mark(FramePhase.ContactPairs);
        _contacts.Dispatch();
        timer?.Mark(FramePhase.ContactCalls);
    }

    internal void OnBehaviourActivated(Behaviour b)
    {
        if (b is Collider c) Register(c);
    }

    internal void OnBehaviourDeactivated(Behaviour b)
    {
        if (b is Collider c) Unregister(c);
    }

    private void Register(Collider c)
    {
        if (c.World != null) return;
        c.World = this;
        c.RegistrationId = ++_nextRegistrationId;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
        c.CachedTransform = c.Transform;
        c.CachedTransform.PhysicsWatcher = this;
        c.CachedTransform.PhysicsWatchCount++;
        c.Root = null;
        c.ShapeDirty = true;
        c.EnsureShape();
        if (!LayerMask.IsValidLayer(c.Layer)) _loop.Log.Warning("'{0}' is on layer {1}, outside 0..31; it counts as layer 0.", c.Name, c.Layer);
        if (!_broad.Update(c)) _loop.Log.Warning("'{0}': its collider has no finite size or place and is found by nothing.", c.Name);
        c.BinnedRevision = c.ShapeRevision;
        MarkMoved(c);
    }

    private void Unregister(Collider c)
    {
        if (c.World != this) return;
        _broad.Remove(c);
        SetBody(c, null);
        if (!c.IsTrigger) WakeBodiesNear(c.Shape.Bounds);
        var last = _colliders.Count - 1;
        var moved = _colliders[last];
        _colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        _colliders.RemoveAt(last);
        var t = c.CachedTransform!;
        if (--t.PhysicsWatchCount <= 0)
        {
            t.PhysicsWatchCount = 0;
            t.PhysicsWatcher = null;
        }
        c.World = null;
        c.Slot = -1;
        c.RegistrationId = 0;
        c.CachedTransform = null;
        c.Root = null;
    }

    /// <summary>A changed trigger flag ends the collider's episodes and starts new ones.</summary>
    internal void Reregister(Collider c)
    {
        if (c.World != this) return;
        Unregister(c);
        Register(c);
    }

    internal void OnShapeChanged(Collider c)
    {
        if (c.Body != null) c.Body.MassDirty = true;
        Rebin(c);
        MarkMoved(c);
    }

    /// <summary>The collider moved to another object tree: find its rigid body again.</summary>
    internal void OnTreeChanged(Collider c) => SetBody(c, c is CharacterController ? null : FindRegisteredBody(c));

    internal void Rebin(Collider c)
    {
        c.EnsureShape();
        if (c.BinnedRevision == c.ShapeRevision) return;
        _broad.Update(c);
        c.BinnedRevision = c.ShapeRevision;
    }

    internal void RefreshBodyColliders(RigidBody b)
    {
        var list = b.Colliders;
        for (var i = 0; i < list.Count; i++) Rebin(list[i]);
    }

    internal void RegisterBody(RigidBody b)
    {
        if (b.World != null) return;
        b.World = this;
        b.WrittenVersion = int.MinValue;
        b.MassDirty = true;
        b.Sleeping = false;
        Solver.Add(b);
        AttachSubtree(b.Transform);
    }

    internal void UnregisterBody(RigidBody b)
    {
        if (b.World != this) return;
        b.World = null;
        _reattach.Clear();
        _reattach.AddRange(b.Colliders);
        Solver.Remove(b);
        for (var i = 0; i < _reattach.Count; i++)
        {
            var c = _reattach[i];
            if (c.World == this) SetBody(c, c is CharacterController ? null : FindRegisteredBody(c));
        }
        _reattach.Clear();
    }

    private void AttachSubtree(Transform t)
    {
        var list = t.Object.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider c && c.World == this && c is not CharacterController) SetBody(c, FindRegisteredBody(c));
        }
        for (var i = 0; i < t.ChildCount; i++) AttachSubtree(t.GetChild(i));
    }

    private static void SetBody(Collider c, RigidBody? body)
    {
        if (c.Body == body) return;
        if (c.Body != null)
        {
            c.Body.Colliders.Remove(c);
            c.Body.MassDirty = true;
        }
        c.Body = body;
        if (body != null)
        {
            body.Colliders.Add(c);
            body.MassDirty = true;
        }
    }

    private RigidBody? FindRegisteredBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var list = t.Object.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is RigidBody rb && rb.World == this) return rb;
            }
        }
        return null;
    }

    /// <summary>The body a collider would move with, for colliders that are not registered.</summary>
    internal static RigidBody? FindBody(Collider c) => c is CharacterController ? null : c.Object.GetInParent<RigidBody>(includeInactive: true);

    /// <summary>A watched transform changed (or one above it): its colliders are brought up to date before the next use.</summary>
    internal void OnTransformChanged(Transform t)
    {
        var list = t.Object.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider c && c.World == this && !c.InChangedList)
            {
                c.InChangedList = true;
                _changed.Add(c);
            }
        }
    }

    /// <summary>Rebuilds the shapes and bins of the colliders whose transforms changed.</summary>
    private void CatchUp()
    {
        if (_changed.Count == 0 || _updatingContacts) return;
        for (var i = 0; i < _changed.Count; i++)
        {
            var c = _changed[i];
            c.InChangedList = false;
            if (c.World != this) continue;
            c.EnsureShape();
            if (c.BinnedRevision != c.ShapeRevision)
            {
                _broad.Update(c);
                c.BinnedRevision = c.ShapeRevision;
            }
            if (c.PairRevision != c.ShapeRevision) MarkMoved(c);
        }
        _changed.Clear();
    }

    private void MarkMoved(Collider c)
    {
        if (c.InMovedList) return;
        c.InMovedList = true;
        _moved.Add(c);
    }

    /// <summary>Colliders whose bins reach into the box, each once.</summary>
    internal void CollectCandidates(in Bounds box, List<Collider> into)
    {
        CatchUp();
        var stamp = ++_stamp;
        if (_broad.CellsCovered(box) <= _colliders.Count)
        {
            _broad.Collect(box, stamp, into);
            return;
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Shape.Bounds.Intersects(box))
            {
                c.QueryStamp = stamp;
                into.Add(c);
            }
        }
    }

    private void WakeBodiesNear(in Bounds box)
    {
        if (Solver.Bodies.Count == 0) return;
        _wakeList.Clear();
        CollectCandidates(box.Expanded(0.1f), _wakeList);
        for (var i = 0; i < _wakeList.Count; i++)
        {
            var b = _wakeList[i].Body;
            if (b != null && b.Sleeping) b.WakeUp();
        }
        _wakeList.Clear();
    }
}
