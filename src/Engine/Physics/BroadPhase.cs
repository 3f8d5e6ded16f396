using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Where colliders are, for finding what is near: a fine grid for ordinary colliders, a coarse one for
/// big ones and a plain list for the few that span a whole district (the ground). Colliders are binned
/// with padded bounds, so one that moved a little since its last binning is still found.
/// </summary>
internal sealed class BroadPhase
{
    public const float CoarseFactor = 16f;
    private const long MaxCellsPerItem = 64;

    private readonly UniformGrid _fine;
    private readonly UniformGrid _coarse;
    private readonly List<Collider> _huge = new();

    public BroadPhase(float cellSize, float padding)
    {
        _fine = new UniformGrid(cellSize);
        _coarse = new UniformGrid(cellSize * CoarseFactor);
        Padding = padding;
    }

    public float Padding { get; }

    public float CellSize => _fine.CellSize;

    /// <summary>Empties everything for a new cell size; the caller bins the colliders again.</summary>
    public void Reset(float cellSize)
    {
        _fine.Reset(cellSize);
        _coarse.Reset(cellSize * CoarseFactor);
        _huge.Clear();
    }

    /// <summary>Bins the collider by its current shape; does nothing while its cells stay the same. False for a shape that is not finite.</summary>
    public bool Update(Collider c)
    {
        var b = c.Shape.Bounds.Expanded(Padding);
        if (!IsFinite(b.Center) || !IsFinite(b.Extents))
        {
            Remove(c);
            return false;
        }
        int level, x0, z0, x1, z1;
        _fine.Range(b, out x0, out z0, out x1, out z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCellsPerItem)
        {
            level = 0;
        }
        else
        {
            _coarse.Range(b, out x0, out z0, out x1, out z1);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCellsPerItem)
            {
                level = 1;
            }
            else
            {
                level = 2;
                x0 = z0 = x1 = z1 = 0;
            }
        }
        if (level == c.BinLevel && x0 == c.BinX0 && z0 == c.BinZ0 && x1 == c.BinX1 && z1 == c.BinZ1) return true;
        Remove(c);
        switch (level)
        {
            case 0:
                _fine.Insert(c, x0, z0, x1, z1);
                break;
            case 1:
                _coarse.Insert(c, x0, z0, x1, z1);
                break;
            default:
                _huge.Add(c);
                break;
        }
        c.BinLevel = level;
        c.BinX0 = x0;
        c.BinZ0 = z0;
        c.BinX1 = x1;
        c.BinZ1 = z1;
        return true;
    }

    public void Remove(Collider c)
    {
        switch (c.BinLevel)
        {
            case 0:
                _fine.Remove(c, c.BinX0, c.BinZ0, c.BinX1, c.BinZ1);
                break;
            case 1:
                _coarse.Remove(c, c.BinX0, c.BinZ0, c.BinX1, c.BinZ1);
                break;
            case 2:
                _huge.Remove(c);
                break;
        }
        c.BinLevel = -1;
    }

    /// <summary>How many cells a query would visit; past the collider count a plain scan is cheaper.</summary>
    public long CellsCovered(in Bounds q) => _fine.CellsCovered(q) + _coarse.CellsCovered(q);

    public void Collect(in Bounds q, int stamp, List<Collider> into)
    {
        _fine.Collect(q, stamp, into);
        _coarse.Collect(q, stamp, into);
        for (var i = 0; i < _huge.Count; i++)
        {
            var c = _huge[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            into.Add(c);
        }
    }

    public void VisitRay<T>(Vector3 o, Vector3 d, float maxT, int stamp, ref T visitor, bool stopAtFirst) where T : struct, IColliderVisitor
    {
        var best = float.MaxValue;
        for (var i = 0; i < _huge.Count; i++)
        {
            var c = _huge[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            best = visitor.Visit(c);
        }
        _fine.VisitRay(o, d, maxT, stamp, ref visitor, ref best, stopAtFirst);
        _coarse.VisitRay(o, d, maxT, stamp, ref visitor, ref best, stopAtFirst);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
