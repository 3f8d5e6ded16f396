using System.Numerics;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Moves character controllers. A move is cut into pieces no longer than half the radius; after each
/// piece the capsule is pushed out of what it entered: straight up off walkable ground and onto low
/// ledges, sideways off walls and steep slopes, down from ceilings. Pushing out removes the part of
/// the motion that went into a surface, so what is left slides along it.
/// </summary>
internal sealed class CharacterMotion
{
    private const int MaxPieces = 64;
    private const int ResolveRounds = 4;
    private const float CeilingNormal = -0.05f;

    private readonly PhysicsWorld _world;
    private readonly List<Collider> _found = new();
    private readonly List<Collider> _solids = new();

    public CharacterMotion(PhysicsWorld world) => _world = world;

    public CollisionFlags Move(CharacterController cc, Vector3 d)
    {
        var t = cc.Transform;
        var dt = cc.Time.Delta;
        var start = t.Position;
        cc.EnsureShape();
        var shape = cc.Shape;
        var low = shape.P0 - start;
        var high = shape.P1 - start;
        var r = shape.Radius;
        var cosLimit = MathF.Cos(Math.Clamp(cc.SlopeLimit, 0f, 90f) * MathX.Deg2Rad);
        var skin = MathF.Max(0f, cc.SkinWidth);
        var step = MathF.Max(0f, cc.StepOffset);

        var reach = skin + step + 0.05f;
        var sweep = shape.Bounds.Encapsulated(Moved(shape.Bounds, d)).Expanded(reach);
        GatherSolids(cc, sweep);

        var length = d.Length();
        var pieces = (int)MathF.Ceiling(length / MathF.Max(r * 0.5f, 0.02f));
        pieces = Math.Clamp(pieces, 1, MaxPieces);
        var piece = d / pieces;
        var pos = start;
        // The displacement is summed from its parts, not read back as pos - start, so a free move
        // measures its own speed exactly however far from the origin (positions round off there).
        var moved = Vector3.Zero;
        var flags = CollisionFlags.None;
        for (var i = 0; i < pieces; i++)
        {
            pos += piece;
            moved += piece;
            var before = pos;
            Resolve(ref pos, low, high, r, cosLimit, step, ref flags);
            if (pos != before) moved += pos - before;
        }
        if (StandsOnSomething(pos, low, high, r, skin, cosLimit, step)) flags |= CollisionFlags.Below;
        if (pos != start)
        {
            t.Position = pos;
            _world.Rebin(cc);
        }
        var velocity = dt > 0f ? moved / dt : Vector3.Zero;
        var requested = dt > 0f ? d / dt : Vector3.Zero;
        cc.SetMoveResult(velocity, requested, flags);
        _solids.Clear();
        return flags;
    }

    private void GatherSolids(CharacterController cc, in Bounds sweep)
    {
        _found.Clear();
        _solids.Clear();
        _world.CollectCandidates(sweep, _found);
        for (var i = 0; i < _found.Count; i++)
        {
            var o = _found[i];
            if (o == cc || o.IsTrigger || o.Root == cc.Root || !_world.LayersCollide(cc.Layer, o.Layer)) continue;
            o.EnsureShape();
            _solids.Add(o);
        }
        _found.Clear();
    }

    private void Resolve(ref Vector3 pos, Vector3 low, Vector3 high, float r, float cosLimit, float step, ref CollisionFlags flags)
    {
        for (var round = 0; round < ResolveRounds; round++)
        {
            var pushed = false;
            for (var i = 0; i < _solids.Count; i++)
            {
                var o = _solids[i];
                var capsule = WorldShape.Capsule(pos + low, pos + high, r);
                if (!ContactMath.Contact(capsule, o.Shape, 0f, out var cp) || cp.Depth <= 1e-5f) continue;
                var n = cp.Normal;
                var feet = pos.Y + low.Y - r;
                if (n.Y >= cosLimit)
                {
                    pos.Y += cp.Depth / MathF.Max(n.Y, 0.05f);
                    flags |= CollisionFlags.Below;
                }
                else if (n.Y > CeilingNormal && cp.Point.Y - feet <= step && StepLift(o, cp, pos + low, r, feet, step, cosLimit, out var lift))
                {
                    pos.Y += lift;
                    flags |= CollisionFlags.Below;
                }
                else if (n.Y > CeilingNormal)
                {
                    var h = new Vector3(n.X, 0f, n.Z);
                    var hl = h.Length();
                    if (hl > 1e-4f) pos += h / hl * (cp.Depth / hl);
                    else pos += n * cp.Depth;
                    flags |= CollisionFlags.Sides;
                }
                else
                {
                    pos += n * cp.Depth;
                    flags |= CollisionFlags.Above;
                }
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    /// <summary>
    /// A ledge counts as a step when, just past the contact, the obstacle's top lies no higher than the
    /// step offset and is walkable; the lift raises the bottom ball clear of the ledge's rim.
    /// </summary>
    private static bool StepLift(Collider o, in ContactPoint cp, Vector3 bottomBall, float r, float feet, float step, float cosLimit, out float lift)
    {
        lift = 0f;
        if (!LedgeTop(o, cp, r, feet, step, cosLimit, out var top)) return false;
        var dx = bottomBall.X - cp.Point.X;
        var dz = bottomBall.Z - cp.Point.Z;
        var need = top + MathF.Sqrt(MathF.Max(r * r - dx * dx - dz * dz, 0f)) - bottomBall.Y;
        lift = Math.Clamp(need, 0f, step + 0.01f);
        return lift > 0f;
    }

    /// <summary>The height of a walkable top just past the contact, when it is no higher than the step offset.</summary>
    private static bool LedgeTop(Collider o, in ContactPoint cp, float r, float feet, float step, float cosLimit, out float top)
    {
        top = 0f;
        var inward = new Vector3(-cp.Normal.X, 0f, -cp.Normal.Z);
        var il = inward.Length();
        if (il < 1e-4f) return false;
        inward /= il;
        var probe = new Vector3(cp.Point.X, feet + step + 0.001f, cp.Point.Z) + inward * MathF.Min(0.05f, r * 0.5f);
        if (ContactMath.Contains(o.Shape, probe)) return false;
        if (!RayMath.Ray(o.Shape, probe, -Vector3.UnitY, step + 0.05f, out var dist, out var topNormal)) return false;
        if (topNormal.Y < cosLimit) return false;
        top = probe.Y - dist;
        return true;
    }

    private bool StandsOnSomething(Vector3 pos, Vector3 low, Vector3 high, float r, float skin, float cosLimit, float step)
    {
        var probe = pos - new Vector3(0f, MathF.Max(skin, 0.001f), 0f);
        var capsule = WorldShape.Capsule(probe + low, probe + high, r);
        var feet = pos.Y + low.Y - r;
        for (var i = 0; i < _solids.Count; i++)
        {
            var o = _solids[i];
            if (!ContactMath.Contact(capsule, o.Shape, 0f, out var cp) || cp.Depth <= 0f) continue;
            if (cp.Normal.Y >= cosLimit) return true;
            if (cp.Normal.Y > CeilingNormal && cp.Point.Y - feet <= step && LedgeTop(o, cp, r, feet, step, cosLimit, out _)) return true;
        }
        return false;
    }

    private static Bounds Moved(in Bounds b, Vector3 d)
    {
        var m = b;
        m.Center += d;
        return m;
    }
}
