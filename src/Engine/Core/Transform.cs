/*
 * Keeps a tree of poses in which only the local position, rotation and scale are stored as truth,
 * while the world matrix and rotation are a cache. Setters change local values and call MarkDirty,
 * which flags the transform and its descendants; the next world read goes through Refresh, which
 * first brings the parents up to date. World setters convert into the parent's space and then use
 * the local setters, so a change takes the same path either way. Parent and child links are kept
 * on both sides and must be changed together.
 */
using System.Numerics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent. The world pose is cached and
/// recomputed lazily after a change anywhere above it.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// While true, the two cached world values are stale. A dirty transform has only dirty
    /// descendants, which is what lets MarkDirty stop early.
    /// </summary>
    private bool _dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The physics world, while colliders on this object are registered with it; it hears of every change.</summary>
    internal PhysicsWorld? PhysicsWatcher;

    internal int PhysicsWatchCount;

    // Drawing between physics steps (see DrawInterpolation); the simulation never reads these.
    internal int DrawTrackCount;
    internal int DrawTrackIndex = -1;
    internal bool DrawSnapPending;
    internal bool HasDrawOffset;
    internal Vector3 DrawPreviousPosition;
    internal Vector3 DrawCurrentPosition;
    internal Quaternion DrawPreviousRotation = Quaternion.Identity;
    internal Quaternion DrawCurrentRotation = Quaternion.Identity;
    internal Matrix4x4 DrawOffset = Matrix4x4.Identity;
    internal Quaternion DrawOffsetRotation = Quaternion.Identity;

    public SceneObject Object { get; }

    /// <summary>Goes up by one on every change of this transform or of any parent; lets caches know they are stale.</summary>
    public int Version { get; private set; }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalizing here keeps rounding errors from building up when Rotate multiplies onto the
        // stored value again and again.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            // With a parent at (10, 0, 0), unrotated and scaled by 2, setting world (14, 0, 0)
            // stores local (2, 0, 0).
            LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            // World rotation is parent * local, so the parent's inverse must be multiplied on the
            // left to get the local part back.
            LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>World scale, ignoring any shear a rotated parent with uneven scale would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            // Multiplies the scales component by component up to the root and leaves rotations
            // out; SetParent relies on this to carry scale over.
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Says that this transform jumped rather than moved (a warp, a respawn): it is drawn where it is
    /// now instead of sliding there from its last step pose. Moves made outside physics steps snap anyway.
    /// </summary>
    public void MarkTeleport()
    {
        if (DrawTrackCount > 0) DrawSnapPending = true;
    }

    /// <summary>Moves under a new parent (null for the root); keeps the world pose unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        MarkTeleport();
        // Walks up from the new parent before any link changes, so a refused move leaves the
        // hierarchy as it was.
        for (var p = parent; p != null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        }
        // The world pose and active state must be read before relinking, because these getters go
        // through the current parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = Object.ActiveInHierarchy;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            // Divides out the new parent's scale: a world scale of 2 under a parent scaled by 4
            // becomes a local scale of 0.5. Position and rotation then go through the world
            // setters, which already see the new parent.
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            MarkDirty();
            Position = worldPosition;
            Rotation = worldRotation;
        }
        else
        {
            MarkDirty();
        }
        // Called last, with the active state from before the move, when ActiveInHierarchy can
        // already be read under the new parent.
        Object.OnParentChanged(wasActive);
    }

    public void Translate(Vector3 offset, Space relativeTo = Space.Self)
    {
        // A Space.Self offset is turned by the world rotation but not scaled, so its length is in
        // world units even under a scaled parent.
        Position += relativeTo == Space.Self ? Vector3.Transform(offset, Rotation) : offset;
    }

    /// <summary>Rotates by Euler degrees, about the own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = MathX.Euler(eulerDegrees);
        // The right-hand factor of a quaternion product applies first: delta on the right turns
        // about the own axes, delta on the left about the world's.
        if (relativeTo == Space.Self) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        // An axis shorter than about 1e-6 is ignored, since normalizing a zero vector would put
        // NaN into the rotation.
        if (axis.LengthSquared() < 1e-12f) return;
        var delta = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathX.Deg2Rad);
        if (relativeTo == Space.Self) LocalRotation = _localRotation * delta;
        else Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        Rotation = MathX.LookRotation(worldTarget - Position, up);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Like <see cref="TransformPoint"/> without the translation: scale and rotation only.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>
    /// Starts at this transform, so it is also true when other is the transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>
    /// Looks at direct children only and returns the first match in child order, or null.
    /// </summary>
    public Transform? FindChild(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Object.Name == name) return _children[i];
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.Object.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Links without a cycle check, without keeping the world pose and without calling
    /// OnParentChanged. The transform must have no parent yet, as it is not removed from an old
    /// parent's list.
    /// </summary>
    internal void SetParentSilently(Transform parent)
    {
        _parent = parent;
        parent._children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Leaves the dirty flag alone: a pose that was already cached stays readable, while a stale
    /// one would be recomputed from the local values only.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// This transform's version and watcher are updated on each call, but the walk down ends at one
    /// that is already dirty. Its descendants are then not told again until a world read has
    /// cleaned the path to them.
    /// </summary>
    private void MarkDirty()
    {
        Version++;
        PhysicsWatcher?.OnTransformChanged(this);
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Row vectors apply the leftmost matrix first: scale, then rotate, then move. With scale 2
        // and position (1, 0, 0), the local point (1, 0, 0) lands at (3, 0, 0), not (4, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's properties refreshes it first, recursively up to the nearest
            // clean ancestor. The matrix product puts local first and the quaternion product puts
            // it last, yet both apply the local part before the parent's.
            _world = local * _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out, so the world scale is kept as the local
    /// one instead of becoming infinite or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
}
