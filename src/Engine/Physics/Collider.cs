using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// A shape that collides or, as a trigger, only reports overlaps. It takes part in contacts and
/// queries while it is enabled and its object is active, on its object's layer. Colliders of one
/// object tree never touch each other.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Sliding friction, 0 (ice) and up; two touching colliders use the mean of theirs.</summary>
    public float Friction = 0.5f;

    /// <summary>0 (no bounce) to 1 (full bounce); two touching colliders use the larger.</summary>
    public float Bounciness;

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // A trigger overlap and a solid contact are different episodes: end one, start the other.
            World?.Reregister(this);
        }
    }

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The object's physics layer.</summary>
    public int Layer => Object.Layer;

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return Shape.Bounds;
        }
    }

    /// <summary>The rigid body that moves this collider: its own object's or the nearest one up its parents.</summary>
    public RigidBody? AttachedRigidBody => World != null ? Body : PhysicsWorld.FindBody(this);

    /// <summary>True while the collider takes part in contacts and queries.</summary>
    public bool IsRegistered => World != null;

    /// <summary>The point of the shape nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        EnsureShape();
        return ContactMath.ClosestPoint(Shape, point);
    }

    /// <summary>A ray against this collider alone, whatever its layer, trigger flag or enabled state.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (!PhysicsWorld.NormaliseRay(ref direction, ref maxDistance)) return false;
        EnsureShape();
        if (!RayMath.Ray(Shape, origin, direction, maxDistance, out var t, out var n)) return false;
        PhysicsWorld.FillHit(this, origin + direction * t, n, t, ref hit);
        return true;
    }

    internal PhysicsWorld? World;
    internal int Slot = -1;
    internal int RegistrationId;
    internal Transform? CachedTransform;
    internal WorldShape Shape;
    internal int ShapeVersion;
    internal bool ShapeDirty = true;
    internal int ShapeRevision;
    internal int BinnedRevision = -1;
    internal int PairRevision = -1;
    internal int BinLevel = -1;
    internal int BinX0;
    internal int BinZ0;
    internal int BinX1;
    internal int BinZ1;
    internal Vector3 FatMin;
    internal Vector3 FatMax;
    internal Transform? Root;
    internal RigidBody? Body;
    internal int QueryStamp;
    internal int MovedEpoch;
    internal bool InMovedList;
    internal bool InChangedList;

    /// <summary>Solid colliders of character controllers and rigid bodies report collisions.</summary>
    internal bool ReportsCollisions => this is CharacterController || Body != null;

    /// <summary>Builds the world shape from the transform.</summary>
    internal abstract WorldShape ComputeShape(Transform t);

    /// <summary>A size or centre changed: the world shape is rebuilt before its next use.</summary>
    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        if (World != null) World.OnShapeChanged(this);
    }

    /// <summary>Brings the world shape up to date with the transform; cheap when nothing moved.</summary>
    internal void EnsureShape()
    {
        var t = CachedTransform ?? Transform;
        var version = t.Version;
        if (!ShapeDirty && version == ShapeVersion) return;
        Shape = ComputeShape(t);
        ShapeVersion = version;
        ShapeDirty = false;
        ShapeRevision++;
        if (World == null) return;
        var root = t.Root;
        if (root != Root)
        {
            Root = root;
            World.OnTreeChanged(this);
        }
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        World = null;
        Slot = -1;
        RegistrationId = 0;
        CachedTransform = null;
        Shape = default;
        ShapeVersion = 0;
        ShapeDirty = true;
        ShapeRevision = 0;
        BinnedRevision = -1;
        PairRevision = -1;
        BinLevel = -1;
        Root = null;
        Body = null;
        QueryStamp = 0;
        MovedEpoch = 0;
        InMovedList = false;
        InChangedList = false;
    }

    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    protected static float NonNegative(float v) => float.IsFinite(v) && v > 0f ? v : 0f;
}
