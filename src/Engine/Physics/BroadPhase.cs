using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Where colliders are, for finding what is near: a fine grid for ordinary colliders, a coarse one for
/// big ones and a plain list for the few that span a whole district (the ground). Colliders are binned
/// with padded bounds, so one that moved a little since it was last seen is still found.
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

    public void Prepare(in Bounds area)
    {
        _fine.Prepare(area);
        _coarse.Prepare(area);
    }

    /// <summary>
    /// Bins the collider by its current shape. It stays put while its bounds keep at least half the
    /// padding inside the padded box it was binned with, so small moves cost nothing here.
    /// False for a shape that is not finite.
    /// </summary>
    public bool Update(Collider c)
    {
        var b = c.Shape.Bounds;
        if (!IsFinite(b.Center) || !IsFinite(b.Extents))
        {
            Remove(c);
            return false;
        }
        var keep = new Vector3(Padding * 0.5f);
        if (c.BinLevel >= 0 && Inside(b.Min, b.Max, c.FatMin + keep, c.FatMax - keep)) return true;
        var fat = b.Expanded(Padding);
        int level, x0, z0, x1, z1;
        _fine.Range(fat, out x0, out z0, out x1, out z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCellsPerItem)
        {
            level = 0;
        }
        else
        {
            _coarse.Range(fat, out x0, out z0, out x1, out z1);
            level = (long)(x1 - x0 + 1) * (z1 - z0 + 1) <= MaxCellsPerItem ? 1 : 2;
        }
        Remove(c);
        var entry = new GridEntry { Collider = c, Min = fat.Min, Max = fat.Max };
        switch (level)
        {
            case 0:
                _fine.Insert(entry, x0, z0, x1, z1);
                break;
            case 1:
                _coarse.Insert(entry, x0, z0, x1, z1);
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
        c.FatMin = fat.Min;
        c.FatMax = fat.Max;
        return true;
    }

    private static bool Inside(Vector3 min, Vector3 max, Vector3 outerMin, Vector3 outerMax) =>
        min.X >= outerMin.X && min.Y >= outerMin.Y && min.Z >= outerMin.Z && max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;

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
        var min = q.Min;
        var max = q.Max;
        for (var i = 0; i < _huge.Count; i++)
        {
            var c = _huge[i];
            if (c.QueryStamp == stamp || !Touch(c.FatMin, c.FatMax, min, max)) continue;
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

    private static bool Touch(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
