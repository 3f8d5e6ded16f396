/*
 * Answers spatial questions in two ways. Ray casts send a struct visitor through the broad phase,
 * which calls it per candidate, while sphere queries first gather candidates from a box into a
 * shared list and then loop over them. Both filter with Accepts and bring the shape up to date
 * with EnsureShape before the exact test. The shared list and stamp mean that queries on one world
 * must not overlap, whether from several threads or from inside one another.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Ray, sphere and overlap queries. None allocates: results go into the caller's lists.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list of the sphere queries, emptied after use so it does not hold on to colliders
    /// between calls.
    /// </summary>
    private readonly List<Collider> _queryCandidates = new();
    // Cached delegates: sorting with a comparer object would make a new delegate per call.
    private static readonly Comparison<RayHit> HitOrder = CompareHits;
    private static readonly Comparison<Collider> RegistrationOrder = CompareRegistration;

    /// <summary>The nearest hit along a ray, on the layers of the mask.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        // Unusable input counts as a miss, with hit left at its default. The direction is scaled
        // to length 1, so distances are in world units: (0, 0, 10) with a maximum of 5 reaches 5
        // units, not 50.
        if (!NormaliseRay(ref direction, ref maxDistance) || !IsFinite(origin)) return false;
        // Best starts at the largest float so that the first hit wins. The visitor is passed by
        // reference, so the result is read back from this same struct after the walk.
        var visitor = new NearestRay { Origin = origin, Direction = direction, MaxDistance = maxDistance, Mask = mask, Triggers = includeTriggers, Best = float.MaxValue };
        _broad.VisitRay(origin, direction, maxDistance, ++_stamp, ref visitor, stopAtFirst: true);
        if (visitor.Collider == null) return false;
        FillHit(visitor.Collider, origin + direction * visitor.Best, visitor.Normal, visitor.Best, ref hit);
        return true;
    }

    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, out RayHit hit) =>
        RayCast(origin, direction, maxDistance, mask, QueriesHitTriggers, out hit);

    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit) =>
        RayCast(origin, direction, maxDistance, LayerMask.Everything, QueriesHitTriggers, out hit);

    /// <summary>Every hit along a ray, nearest first, into the caller's list (cleared first); returns the count.</summary>
    public int RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool includeTriggers, List<RayHit> results)
    {
        // Cleared before the checks, so a refused ray also leaves no old hits behind.
        results.Clear();
        if (!NormaliseRay(ref direction, ref maxDistance) || !IsFinite(origin)) return 0;
        var visitor = new AllRay { Origin = origin, Direction = direction, MaxDistance = maxDistance, Mask = mask, Triggers = includeTriggers, Results = results };
        _broad.VisitRay(origin, direction, maxDistance, ++_stamp, ref visitor, stopAtFirst: false);
        // The walk need not meet colliders in order of distance, so the hits are sorted
        // afterwards.
        if (results.Count > 1) results.Sort(HitOrder);
        return results.Count;
    }

    /// <summary>Every collider touching the sphere, in the order they were registered, into the caller's list (cleared first).</summary>
    public int SphereOverlap(Vector3 center, float radius, LayerMask mask, bool includeTriggers, List<Collider> results)
    {
        results.Clear();
        // Written as a negated comparison so that NaN is refused too; a radius of zero is allowed
        // and tests a point.
        if (!IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius)) return 0;
        var sphere = WorldShape.Sphere(center, radius);
        Gather(sphere.Bounds);
        for (var i = 0; i < _queryCandidates.Count; i++)
        {
            var c = _queryCandidates[i];
            if (Accepts(c, mask, includeTriggers) && Touches(sphere, c)) results.Add(c);
        }
        _queryCandidates.Clear();
        if (results.Count > 1) results.Sort(RegistrationOrder);
        return results.Count;
    }

    public int SphereOverlap(Vector3 center, float radius, LayerMask mask, List<Collider> results) =>
        SphereOverlap(center, radius, mask, QueriesHitTriggers, results);

    /// <summary>Whether anything on the mask touches the sphere.</summary>
    public bool SphereCheck(Vector3 center, float radius, LayerMask mask, bool includeTriggers)
    {
        if (!IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius)) return false;
        var sphere = WorldShape.Sphere(center, radius);
        Gather(sphere.Bounds);
        var found = false;
        // Stops at the first touch, since the caller only asks whether there is one.
        for (var i = 0; i < _queryCandidates.Count && !found; i++)
        {
            var c = _queryCandidates[i];
            found = Accepts(c, mask, includeTriggers) && Touches(sphere, c);
        }
        _queryCandidates.Clear();
        return found;
    }

    public bool SphereCheck(Vector3 center, float radius, LayerMask mask) => SphereCheck(center, radius, mask, QueriesHitTriggers);

    /// <summary>The first thing a sphere meets when swept along a ray; colliders it already touches at the start are passed through.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!NormaliseRay(ref direction, ref maxDistance) || !IsFinite(origin) || !(radius >= 0f) || !float.IsFinite(radius)) return false;
        // An endless sweep gets a finite box, because infinity times a zero component is NaN: (1,
        // 0, 0) would end at (infinity, NaN, NaN). The exact test below still uses the caller's
        // own limit.
        var reach = float.IsPositiveInfinity(maxDistance) ? 1e6f : maxDistance;
        var start = WorldShape.Sphere(origin, radius).Bounds;
        var end = WorldShape.Sphere(origin + direction * reach, radius).Bounds;
        // One box covers the whole sweep. On a diagonal it takes in much that lies off the path,
        // which the exact test then rejects.
        Gather(start.Encapsulated(end));
        Collider? best = null;
        var bestT = float.MaxValue;
        Vector3 bestNormal = default, bestPoint = default;
        for (var i = 0; i < _queryCandidates.Count; i++)
        {
            var c = _queryCandidates[i];
            if (!Accepts(c, mask, includeTriggers)) continue;
            c.EnsureShape();
            // The best distance so far caps the next test, so farther colliders can be dismissed
            // early. With equal distances the earlier candidate stays.
            if (RayMath.SphereCast(c.Shape, origin, radius, direction, MathF.Min(maxDistance, bestT), out var t, out var n, out var p) && t < bestT)
            {
                best = c;
                bestT = t;
                bestNormal = n;
                bestPoint = p;
            }
        }
        _queryCandidates.Clear();
        if (best == null) return false;
        FillHit(best, bestPoint, bestNormal, bestT, ref hit);
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask mask, out RayHit hit) =>
        SphereCast(origin, radius, direction, maxDistance, mask, QueriesHitTriggers, out hit);

    /// <summary>
    /// Empties the list first, so candidates left by a query that threw cannot leak into this one.
    /// </summary>
    private void Gather(in Bounds box)
    {
        _queryCandidates.Clear();
        CollectCandidates(box, _queryCandidates);
    }

    /// <summary>
    /// A collider whose layer is outside 0..31 counts as layer 0: layer 40 is accepted exactly when
    /// the mask contains layer 0.
    /// </summary>
    private static bool Accepts(Collider c, LayerMask mask, bool includeTriggers)
    {
        if (!includeTriggers && c.IsTrigger) return false;
        var layer = c.Layer;
        return mask.Contains(LayerMask.IsValidLayer(layer) ? layer : 0);
    }

    private static bool Touches(in WorldShape sphere, Collider c)
    {
        // The shape must be current before its bounds are read, or a collider that has just moved
        // would be judged at its old place. The box test then spares most candidates the exact
        // one.
        c.EnsureShape();
        if (!sphere.Bounds.Intersects(c.Shape.Bounds)) return false;
        return ContactMath.Overlaps(sphere, c.Shape);
    }

    /// <summary>
    /// Checks a ray and scales its direction to length 1; maxDistance is checked but not changed.
    /// Zero and positive infinity are allowed distances. Directions shorter than 1e-9 are refused,
    /// as dividing by such a length gives no dependable direction.
    /// </summary>
    internal static bool NormaliseRay(ref Vector3 direction, ref float maxDistance)
    {
        if (!IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        var len = direction.Length();
        if (len < 1e-9f) return false;
        direction /= len;
        return true;
    }

    /// <summary>
    /// Expects the collider's shape to be current, since the texture coordinate is worked out from
    /// it. A collider with a body reports the body's transform, so a hit on a child part names the
    /// moving object as a whole.
    /// </summary>
    internal static void FillHit(Collider c, Vector3 point, Vector3 normal, float distance, ref RayHit hit)
    {
        hit.Point = point;
        hit.Normal = normal;
        hit.Distance = distance;
        hit.Collider = c;
        hit.RigidBody = c.AttachedRigidBody;
        hit.Transform = hit.RigidBody != null ? hit.RigidBody.Transform : c.Transform;
        hit.TextureCoord = RayMath.TextureCoord(c.Shape, point, normal);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Keeps the nearest hit while the grid is walked. Visit returns the best distance so far, and
    /// a rejected collider returns it unchanged.
    /// </summary>
    private struct NearestRay : IColliderVisitor
    {
        public Vector3 Origin;
        public Vector3 Direction;
        public float MaxDistance;
        public LayerMask Mask;
        public bool Triggers;
        public float Best;
        public Vector3 Normal;
        public Collider? Collider;

        public float Visit(Collider c)
        {
            if (!Accepts(c, Mask, Triggers)) return Best;
            c.EnsureShape();
            // Equal distances go to the lower registration id, so the answer does not hang on the
            // order of visits: after id 9 at distance 4, id 2 at 4 replaces it, but id 12 does
            // not.
            if (RayMath.Ray(c.Shape, Origin, Direction, MathF.Min(MaxDistance, Best), out var t, out var n) && (t < Best || (t == Best && Collider != null && c.RegistrationId < Collider.RegistrationId)))
            {
                Best = t;
                Normal = n;
                Collider = c;
            }
            return Best;
        }
    }

    /// <summary>
    /// Adds each hit straight to the caller's list. Visit returns the largest float so that a hit
    /// does not shorten the walk.
    /// </summary>
    private struct AllRay : IColliderVisitor
    {
        public Vector3 Origin;
        public Vector3 Direction;
        public float MaxDistance;
        public LayerMask Mask;
        public bool Triggers;
        public List<RayHit> Results;

        public float Visit(Collider c)
        {
            if (!Accepts(c, Mask, Triggers)) return float.MaxValue;
            c.EnsureShape();
            // Tested against the full distance, unlike in NearestRay, because hits behind the
            // nearest one are wanted too.
            if (RayMath.Ray(c.Shape, Origin, Direction, MaxDistance, out var t, out var n))
            {
                var hit = default(RayHit);
                FillHit(c, Origin + Direction * t, n, t, ref hit);
                Results.Add(hit);
            }
            return float.MaxValue;
        }
    }

    /// <summary>
    /// Ties in distance fall back to the registration id, because List.Sort is not stable and could
    /// otherwise order equal hits differently.
    /// </summary>
    private static int CompareHits(RayHit x, RayHit y)
    {
        var d = x.Distance.CompareTo(y.Distance);
        return d != 0 ? d : x.Collider.RegistrationId.CompareTo(y.Collider.RegistrationId);
    }

    private static int CompareRegistration(Collider x, Collider y) => x.RegistrationId.CompareTo(y.RegistrationId);
}
