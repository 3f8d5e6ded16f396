/*
 * Advances rigid bodies by velocity and impulses. Step prepares all bodies first, because contact
 * search reads the other body's index, mass centre and velocity; it then collects contacts, fixes
 * their targets, runs the solving rounds and finally writes the transforms. The phases communicate
 * through working fields on the bodies and through one contact buffer that is refilled each step.
 * Bodies stay sorted by transform depth so that a parent is written before its children.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Steps the rigid bodies: forces and gravity, contacts found at the start of the step (looking
/// ahead by the step's motion), a few rounds of impulses that cancel the velocity into each contact
/// with friction and bounce, then the move, written back to the transforms parents first.
/// </summary>
internal sealed class BodySolver
{
    private const float PenetrationSlop = 0.005f;
    /// <summary>
    /// Share of the penetration beyond the slop that one step tries to remove.
    /// </summary>
    private const float PushOutRate = 0.2f;
    private const float MaxPushOutSpeed = 4f;
    private const float BounceThreshold = 1f;
    private const float SleepSpeed = 0.08f;
    private const float SleepDelay = 0.5f;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _detaching = new();
    /// <summary>
    /// Reused between steps and doubled when full; only the first _contactCount entries belong to
    /// the current step.
    /// </summary>
    private SolverContact[] _contacts = new SolverContact[256];
    private int _contactCount;
    /// <summary>
    /// Set when a body is added or changes depth; acted on at the start of a Step, since sorting
    /// during a loop over Bodies would skip or repeat bodies.
    /// </summary>
    private bool _orderDirty;

    public BodySolver(PhysicsWorld world) => _world = world;

    public List<RigidBody> Bodies { get; } = new();

    public void Add(RigidBody b)
    {
        b.Depth = DepthOf(b.Transform);
        Bodies.Add(b);
        _orderDirty = true;
    }

    /// <summary>
    /// The body's own collider list is emptied before each Body reference is cleared, so the loop
    /// walks a separate copy. Removal keeps the remaining bodies in order, so no new sort is
    /// needed.
    /// </summary>
    public void Remove(RigidBody b)
    {
        Bodies.Remove(b);
        _detaching.Clear();
        _detaching.AddRange(b.Colliders);
        b.Colliders.Clear();
        for (var i = 0; i < _detaching.Count; i++) _detaching[i].Body = null;
    }

    /// <summary>
    /// dt must be above zero, as kinematic velocities and contact targets are divided by it.
    /// </summary>
    public void Step(float dt)
    {
        if (Bodies.Count == 0) return;
        if (_orderDirty) SortByDepth();
        for (var i = 0; i < Bodies.Count; i++) Prepare(Bodies[i], i, dt);
        _contactCount = 0;
        for (var i = 0; i < Bodies.Count; i++)
        {
            var b = Bodies[i];
            if (b.IsDynamic && !b.Sleeping) FindContacts(b, dt);
        }
        PrepareContacts(dt);
        // At least one round runs, even if the world's setting is zero or negative.
        var iterations = Math.Max(1, _world.SolverIterations);
        for (var k = 0; k < iterations; k++) SolveContacts();
        for (var i = 0; i < Bodies.Count; i++) Finish(Bodies[i], dt);
    }

    /// <summary>
    /// Brings a body in line with its transform and fills the fields the later phases read: centre
    /// of mass, velocity and inverse masses. A kinematic body leaves early with velocities derived
    /// from its pending move, a sleeping one without integrating forces.
    /// </summary>
    private void Prepare(RigidBody b, int index, float dt)
    {
        var t = b.Transform;
        b.StepIndex = index;
        if (t.Version != b.WrittenVersion)
        {
            // Someone else moved it (or a parent body did): it is where the transform says.
            if (b.WrittenVersion != int.MinValue) b.WakeUp();
            var depth = DepthOf(t);
            if (depth != b.Depth)
            {
                b.Depth = depth;
                _orderDirty = true;
            }
        }
        if (b.MassDirty) BodyMath.ComputeMass(b);
        // For a dynamic body a pending pose is a jump: it is applied at once and adds no velocity.
        // The colliders must follow before contacts are searched.
        if (b.IsDynamic && (b.HasPendingPosition || b.HasPendingRotation))
        {
            if (b.HasPendingPosition) t.Position = b.PendingPosition;
            if (b.HasPendingRotation) t.Rotation = b.PendingRotation;
            b.HasPendingPosition = false;
            b.HasPendingRotation = false;
            _world.RefreshBodyColliders(b);
        }
        var pos = t.Position;
        var rot = t.Rotation;
        b.Rot = rot;
        b.Com = pos + Vector3.Transform(b.LocalCenterOfMass, rot);
        b.Moving = false;
        if (!b.IsDynamic)
        {
            var v = Vector3.Zero;
            var w = Vector3.Zero;
            b.KinematicTarget = pos;
            b.KinematicRotation = rot;
            if (b.HasPendingPosition)
            {
                b.KinematicTarget = b.PendingPosition;
                // The requested move becomes a velocity, so contacts feel the push: 0.1 units in
                // 0.02 s is 5 units per second.
                v = (b.PendingPosition - pos) / dt;
                b.Moving = true;
            }
            if (b.HasPendingRotation)
            {
                b.KinematicRotation = b.PendingRotation;
                w = BodyMath.AngularVelocityBetween(rot, b.PendingRotation, dt);
                b.Moving = true;
            }
            b.HasPendingPosition = false;
            b.HasPendingRotation = false;
            b.RawVelocity = v;
            b.RawAngularVelocity = w;
            // Zero inverse mass and inertia make the body immovable to impulses, while its
            // velocity still acts on others.
            b.LinearFactor = Vector3.Zero;
            b.InverseInertia = default;
            b.PreSolveVelocity = v;
            return;
        }
        var c = b.Constraints;
        // Inverse mass is kept per axis, so a frozen axis behaves as if infinitely heavy.
        b.LinearFactor = new Vector3(
            (c & RigidBodyConstraints.FreezePositionX) != 0 ? 0f : 1f / b.Mass,
            (c & RigidBodyConstraints.FreezePositionY) != 0 ? 0f : 1f / b.Mass,
            (c & RigidBodyConstraints.FreezePositionZ) != 0 ? 0f : 1f / b.Mass);
        b.InverseInertia = BodyMath.WorldInverseInertia(rot, b.InverseInertiaLocal, c);
        if (b.Sleeping)
        {
            // Forces gathered during sleep are dropped, so they cannot all act at once on waking.
            b.ForceAccumulator = Vector3.Zero;
            b.TorqueAccumulator = Vector3.Zero;
            b.PreSolveVelocity = Vector3.Zero;
            return;
        }
        var vel = b.RawVelocity;
        var ang = b.RawAngularVelocity;
        if (b.UseGravity) vel += _world.Gravity * dt;
        // The accumulators are used as accelerations, with no division by mass here: a value of 3
        // over 0.02 s adds 0.06.
        vel += b.ForceAccumulator * dt;
        ang += b.TorqueAccumulator * dt;
        b.ForceAccumulator = Vector3.Zero;
        b.TorqueAccumulator = Vector3.Zero;
        // Dividing, rather than subtracting a share, means strong drag cannot reverse the motion:
        // drag 50 over 0.02 s halves the speed.
        if (b.Drag > 0f) vel /= 1f + b.Drag * dt;
        if (b.AngularDrag > 0f) ang /= 1f + b.AngularDrag * dt;
        vel = Mask(vel, c, RigidBodyConstraints.FreezePositionX, RigidBodyConstraints.FreezePositionY, RigidBodyConstraints.FreezePositionZ);
        ang = Mask(ang, c, RigidBodyConstraints.FreezeRotationX, RigidBodyConstraints.FreezeRotationY, RigidBodyConstraints.FreezeRotationZ);
        b.RawVelocity = vel;
        b.RawAngularVelocity = ClampSpin(ang, b.MaxAngularVelocity);
        b.PreSolveVelocity = vel;
        b.Moving = true;
    }

    private void FindContacts(RigidBody a, float dt)
    {
        Span<ContactPoint> points = stackalloc ContactPoint[ContactMath.MaxManifold];
        // Reach of the search: at 10 units per second and 0.02 s, 0.2 units are added to the
        // contact offset, so a surface is noticed before the body passes into it.
        var lookAhead = _world.ContactOffset + a.RawVelocity.Length() * dt;
        for (var ci = 0; ci < a.Colliders.Count; ci++)
        {
            var c = a.Colliders[ci];
            if (c.IsTrigger) continue;
            c.EnsureShape();
            _candidates.Clear();
            _world.CollectCandidates(c.Shape.Bounds.Expanded(lookAhead), _candidates);
            for (var k = 0; k < _candidates.Count; k++)
            {
                var o = _candidates[k];
                if (o == c || o.IsTrigger || o.Root == c.Root || !_world.LayersCollide(c.Layer, o.Layer)) continue;
                var ob = o.Body;
                if (ob == a) continue;
                if (ob != null && ob.IsDynamic)
                {
                    // Two awake dynamic bodies would find each other twice, so the one earlier in
                    // the list keeps the pair. A sleeping body does not search, so the awake one
                    // takes that pair whatever the order.
                    if (!ob.Sleeping && ob.StepIndex < a.StepIndex) continue;
                }
                o.EnsureShape();
                var margin = lookAhead + (ob != null ? ob.RawVelocity.Length() * dt : 0f);
                var n = ContactMath.Manifold(c.Shape, o.Shape, margin, points);
                if (n == 0) continue;
                if (ob != null && ob.IsDynamic && ob.Sleeping) ob.WakeUp();
                var obstacleVelocity = o is CharacterController cc ? cc.Velocity : Vector3.Zero;
                // Friction is averaged and the livelier bounce wins: frictions 0.2 and 0.6 give
                // 0.4, bounces 0 and 0.5 give 0.5.
                var friction = 0.5f * (c.Friction + o.Friction);
                var bounce = MathF.Max(c.Bounciness, o.Bounciness);
                for (var p = 0; p < n; p++) AddContact(a, ob, obstacleVelocity, points[p], friction, bounce);
            }
        }
    }

    private void AddContact(RigidBody a, RigidBody? b, Vector3 obstacleVelocity, in ContactPoint p, float friction, float bounce)
    {
        if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
        // The reference is taken after any resize, because resizing replaces the array.
        ref var c = ref _contacts[_contactCount++];
        // Clears the impulses left in a reused slot, so each step starts its sums from zero.
        c = default;
        c.A = a;
        c.B = b;
        c.ObstacleVelocity = obstacleVelocity;
        c.Normal = p.Normal;
        c.RA = p.Point - a.Com;
        c.RB = b != null ? p.Point - b.Com : Vector3.Zero;
        c.Depth = p.Depth;
        c.Friction = MathF.Max(0f, friction);
        c.Bounce = Math.Clamp(bounce, 0f, 1f);
    }

    /// <summary>
    /// Fixes, before any impulse is applied, the velocity each contact should end with along its
    /// normal. The normal points towards A, so a negative relative velocity means approach.
    /// </summary>
    private void PrepareContacts(float dt)
    {
        for (var i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            var n = c.Normal;
            // Picks a formula whose vector cannot vanish: if X is at most 0.57, Y and Z hold the
            // rest of the unit length. The normal (0, 1, 0) gives (0, 0, -1).
            c.Tangent1 = MathF.Abs(n.X) > 0.57f ? Vector3.Normalize(new Vector3(n.Y, -n.X, 0f)) : Vector3.Normalize(new Vector3(0f, n.Z, -n.Y));
            c.Tangent2 = Vector3.Cross(n, c.Tangent1);
            c.MassNormal = InverseOf(EffectiveMass(ref c, n));
            c.MassTangent1 = InverseOf(EffectiveMass(ref c, c.Tangent1));
            c.MassTangent2 = InverseOf(EffectiveMass(ref c, c.Tangent2));
            var vn = Vector3.Dot(RelativeVelocity(ref c), n);
            // Only approaches faster than the threshold bounce, so resting bodies do not jitter:
            // -4 with bounce 0.5 gives a target of 2.
            var bounceTarget = vn < -BounceThreshold ? -c.Bounce * vn : 0f;
            if (c.Depth > 0f)
            {
                // Depth 0.055 at 0.02 s asks for 0.05 * 0.2 / 0.02 = 0.5 units per second; the cap
                // keeps deep overlaps from flinging bodies apart.
                var push = MathF.Min(PushOutRate / dt * MathF.Max(c.Depth - PenetrationSlop, 0f), MaxPushOutSpeed);
                c.Target = MathF.Max(push, bounceTarget);
            }
            else
            {
                // Still apart: it may close the gap this step but no more, unless it bounces now.
                var closing = c.Depth / dt;
                // A gap of 0.1 at 0.02 s gives closing = -5. An approach at -3 needs no impulse;
                // one at -8 would hit within the step, so it is slowed to -5 or bounced.
                c.Target = bounceTarget > 0f && vn < closing ? bounceTarget : closing;
            }
        }
    }

    /// <summary>
    /// One round over the contacts in order. Each sees the velocities left by those before it, so
    /// more rounds bring contacts that share bodies closer to agreement.
    /// </summary>
    private void SolveContacts()
    {
        for (var i = 0; i < _contactCount; i++)
        {
            ref var c = ref _contacts[i];
            var vn = Vector3.Dot(RelativeVelocity(ref c), c.Normal);
            var lambda = (c.Target - vn) * c.MassNormal;
            var old = c.NormalImpulse;
            // The running total is clamped, not the single change, so a later round may take back
            // part of an earlier push but the contact never pulls.
            c.NormalImpulse = MathF.Max(old + lambda, 0f);
            Apply(ref c, c.Normal * (c.NormalImpulse - old));
            // Friction is bounded by the normal impulse so far, separately along each tangent.
            var limit = c.Friction * c.NormalImpulse;
            var v = RelativeVelocity(ref c);
            var l1 = -Vector3.Dot(v, c.Tangent1) * c.MassTangent1;
            var o1 = c.TangentImpulse1;
            c.TangentImpulse1 = Math.Clamp(o1 + l1, -limit, limit);
            var l2 = -Vector3.Dot(v, c.Tangent2) * c.MassTangent2;
            var o2 = c.TangentImpulse2;
            c.TangentImpulse2 = Math.Clamp(o2 + l2, -limit, limit);
            Apply(ref c, c.Tangent1 * (c.TangentImpulse1 - o1) + c.Tangent2 * (c.TangentImpulse2 - o2));
        }
    }

    private void Finish(RigidBody b, float dt)
    {
        var t = b.Transform;
        if (!b.IsDynamic)
        {
            if (b.Moving)
            {
                // A kinematic body lands exactly on its target instead of integrating its
                // velocity, which would add rounding error.
                t.Position = b.KinematicTarget;
                t.Rotation = b.KinematicRotation;
                b.WrittenVersion = t.Version;
                _world.RefreshBodyColliders(b);
            }
            else
            {
                b.WrittenVersion = t.Version;
            }
            return;
        }
        if (!b.Moving || b.Sleeping)
        {
            // The version is recorded even without a move, so that Prepare reacts only to changes
            // made after this point.
            b.WrittenVersion = t.Version;
            return;
        }
        var v = b.RawVelocity;
        // Contact impulses may have raised the spin above the limit again since Prepare.
        var w = ClampSpin(b.RawAngularVelocity, b.MaxAngularVelocity);
        b.RawAngularVelocity = w;
        var com = b.Com + v * dt;
        var rot = b.Rot;
        if (w.LengthSquared() > 1e-12f)
        {
            // First-order step of the rotation, q + 0.5 * dt * w * q; the sum is no longer of unit
            // length, hence the normalising.
            var spin = new Quaternion(w * (0.5f * dt), 0f) * rot;
            rot = Quaternion.Normalize(new Quaternion(rot.X + spin.X, rot.Y + spin.Y, rot.Z + spin.Z, rot.W + spin.W));
        }
        // The body turns about its centre of mass, so the transform's origin is worked back from
        // there.
        t.Position = com - Vector3.Transform(b.LocalCenterOfMass, rot);
        if (w.LengthSquared() > 1e-12f) t.Rotation = rot;
        b.WrittenVersion = t.Version;
        _world.RefreshBodyColliders(b);
        // Rest is judged by the fastest point of the body, so a slowly rolling limb comes to rest too.
        if (v.Length() + w.Length() * b.Reach < SleepSpeed)
        {
            // The delay must pass without a break; at 0.02 s a step that is about 25 quiet steps.
            b.SleepTimer += dt;
            if (b.SleepTimer >= SleepDelay) b.Sleep();
        }
        else
        {
            b.SleepTimer = 0f;
        }
    }

    /// <summary>
    /// Velocity of A's contact point as seen from the other side, spin included; ObstacleVelocity
    /// counts only when there is no body B.
    /// </summary>
    private static Vector3 RelativeVelocity(ref SolverContact c)
    {
        var a = c.A.RawVelocity + Vector3.Cross(c.A.RawAngularVelocity, c.RA);
        var b = c.B != null ? c.B.RawVelocity + Vector3.Cross(c.B.RawAngularVelocity, c.RB) : c.ObstacleVelocity;
        return a - b;
    }

    /// <summary>
    /// Returns the velocity gained along n per unit of impulse, which is the inverse of a mass;
    /// PrepareContacts inverts it through InverseOf.
    /// </summary>
    private static float EffectiveMass(ref SolverContact c, Vector3 n)
    {
        var k = Vector3.Dot(n * n, c.A.LinearFactor);
        var ra = Vector3.Cross(c.RA, n);
        k += Vector3.Dot(ra, Vector3.TransformNormal(ra, c.A.InverseInertia));
        if (c.B != null)
        {
            k += Vector3.Dot(n * n, c.B.LinearFactor);
            var rb = Vector3.Cross(c.RB, n);
            k += Vector3.Dot(rb, Vector3.TransformNormal(rb, c.B.InverseInertia));
        }
        return k;
    }

    /// <summary>
    /// Adds the impulse to A and takes it from B. The signs must match RelativeVelocity, or the
    /// rounds would drive the contact away from its target.
    /// </summary>
    private static void Apply(ref SolverContact c, Vector3 impulse)
    {
        var a = c.A;
        a.RawVelocity += impulse * a.LinearFactor;
        a.RawAngularVelocity += Vector3.TransformNormal(Vector3.Cross(c.RA, impulse), a.InverseInertia);
        var b = c.B;
        if (b == null) return;
        b.RawVelocity -= impulse * b.LinearFactor;
        b.RawAngularVelocity -= Vector3.TransformNormal(Vector3.Cross(c.RB, impulse), b.InverseInertia);
    }

    /// <summary>
    /// If neither side can move along the direction, zero turns the impulse off instead of dividing
    /// by zero.
    /// </summary>
    private static float InverseOf(float k) => k > 1e-9f ? 1f / k : 0f;

    private static Vector3 Mask(Vector3 v, RigidBodyConstraints c, RigidBodyConstraints x, RigidBodyConstraints y, RigidBodyConstraints z) =>
        new((c & x) != 0 ? 0f : v.X, (c & y) != 0 ? 0f : v.Y, (c & z) != 0 ? 0f : v.Z);

    private static Vector3 ClampSpin(Vector3 w, float max)
    {
        // A limit of zero, below zero or NaN means no limit.
        if (!(max > 0f)) return w;
        var len2 = w.LengthSquared();
        return len2 > max * max ? w * (max / MathF.Sqrt(len2)) : w;
    }

    /// <summary>
    /// Insertion sort: quick on a list that is nearly in order, and bodies of equal depth keep
    /// their relative order.
    /// </summary>
    private void SortByDepth()
    {
        _orderDirty = false;
        for (var i = 1; i < Bodies.Count; i++)
        {
            var b = Bodies[i];
            var j = i - 1;
            while (j >= 0 && Bodies[j].Depth > b.Depth)
            {
                Bodies[j + 1] = Bodies[j];
                j--;
            }
            Bodies[j + 1] = b;
        }
    }

    /// <summary>
    /// Counts all ancestors, whether or not they carry a body; a root has depth 0.
    /// </summary>
    private static int DepthOf(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
