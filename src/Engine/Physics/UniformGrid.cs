using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Columns of equal square cells over X and Z (a city is wide, not tall). Each cell lists the colliders
/// whose padded bounds reach into it. A cell that empties goes back to a pool and the next new cell
/// comes from there, so a mover crossing the city allocates nothing once the pool holds its few cells.
/// </summary>
internal sealed class UniformGrid
{
    private readonly Dictionary<long, GridCell> _cells = new(LongKeyComparer.Instance);
    private readonly Stack<GridCell> _spare = new();
    private float _cellSize;
    private float _inverse;

    public UniformGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverse = 1f / cellSize;
    }

    public float CellSize => _cellSize;

    public int MinX { get; private set; } = int.MaxValue;
    public int MaxX { get; private set; } = int.MinValue;
    public int MinZ { get; private set; } = int.MaxValue;
    public int MaxZ { get; private set; } = int.MinValue;

    public bool IsEmpty => MinX > MaxX;

    /// <summary>Empties the grid and sets a new cell size (only while nothing is binned).</summary>
    public void Reset(float cellSize)
    {
        _cells.Clear();
        _spare.Clear();
        _cellSize = cellSize;
        _inverse = 1f / cellSize;
        MinX = MinZ = int.MaxValue;
        MaxX = MaxZ = int.MinValue;
    }

    public void Range(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        var min = b.Min;
        var max = b.Max;
        x0 = Cell(min.X);
        z0 = Cell(min.Z);
        x1 = Cell(max.X);
        z1 = Cell(max.Z);
    }

    public void Insert(in GridEntry e, int x0, int z0, int x1, int z1)
    {
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var cell))
                {
                    cell = _spare.Count > 0 ? _spare.Pop() : new GridCell();
                    _cells.Add(key, cell);
                }
                cell.Add(e);
            }
        }
        if (x0 < MinX) MinX = x0;
        if (x1 > MaxX) MaxX = x1;
        if (z0 < MinZ) MinZ = z0;
        if (z1 > MaxZ) MaxZ = z1;
    }

    // Room for a crowd in a prepared cell, so walkers gathering there do not grow it.
    private const int PreparedCapacity = 12;

    /// <summary>Makes the empty cells under the box now, so what moves into them later allocates nothing.</summary>
    public void Prepare(in Bounds b)
    {
        Range(b, out var x0, out var z0, out var x1, out var z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.ContainsKey(key)) _cells.Add(key, new GridCell(PreparedCapacity) { Prepared = true });
            }
        }
    }

    public void Remove(Collider c, int x0, int z0, int x1, int z1)
    {
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var cell)) continue;
                cell.Remove(c);
                if (cell.Count > 0 || cell.Prepared) continue;
                _cells.Remove(key);
                _spare.Push(cell);
            }
        }
    }

    /// <summary>How many cells a query box covers inside the occupied area.</summary>
    public long CellsCovered(in Bounds b)
    {
        if (IsEmpty) return 0;
        Range(b, out var x0, out var z0, out var x1, out var z1);
        x0 = Math.Max(x0, MinX);
        z0 = Math.Max(z0, MinZ);
        x1 = Math.Min(x1, MaxX);
        z1 = Math.Min(z1, MaxZ);
        if (x0 > x1 || z0 > z1) return 0;
        return (long)(x1 - x0 + 1) * (z1 - z0 + 1);
    }

    /// <summary>Adds every collider in the cells under the box once, marking each with the stamp.</summary>
    public void Collect(in Bounds b, int stamp, List<Collider> into)
    {
        if (IsEmpty) return;
        var min = b.Min;
        var max = b.Max;
        Range(b, out var x0, out var z0, out var x1, out var z1);
        x0 = Math.Max(x0, MinX);
        z0 = Math.Max(z0, MinZ);
        x1 = Math.Min(x1, MaxX);
        z1 = Math.Min(z1, MaxZ);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var cell)) continue;
                var items = cell.Items;
                for (var i = 0; i < cell.Count; i++)
                {
                    if (!items[i].Overlaps(min, max)) continue;
                    var c = items[i].Collider;
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    into.Add(c);
                }
            }
        }
    }

    /// <summary>Walks the cells along a ray in order, stopping once the nearest hit lies inside the cells walked.</summary>
    public void VisitRay<T>(Vector3 o, Vector3 d, float maxT, int stamp, ref T visitor, ref float best, bool stopAtFirst)
        where T : struct, IColliderVisitor
    {
        if (IsEmpty) return;
        var t0 = 0f;
        var t1 = maxT;
        if (!Clip(o.X, d.X, MinX * _cellSize, (MaxX + 1) * _cellSize, ref t0, ref t1)) return;
        if (!Clip(o.Z, d.Z, MinZ * _cellSize, (MaxZ + 1) * _cellSize, ref t0, ref t1)) return;
        var inverse = new Vector3(1f / d.X, 1f / d.Y, 1f / d.Z);
        var start = o + d * t0;
        var ix = Math.Clamp(Cell(start.X), MinX, MaxX);
        var iz = Math.Clamp(Cell(start.Z), MinZ, MaxZ);
        var stepX = d.X > 0f ? 1 : -1;
        var stepZ = d.Z > 0f ? 1 : -1;
        var tDeltaX = MathF.Abs(d.X) > 1e-9f ? _cellSize / MathF.Abs(d.X) : float.PositiveInfinity;
        var tDeltaZ = MathF.Abs(d.Z) > 1e-9f ? _cellSize / MathF.Abs(d.Z) : float.PositiveInfinity;
        var tMaxX = MathF.Abs(d.X) > 1e-9f ? ((stepX > 0 ? (ix + 1) * _cellSize : ix * _cellSize) - o.X) / d.X : float.PositiveInfinity;
        var tMaxZ = MathF.Abs(d.Z) > 1e-9f ? ((stepZ > 0 ? (iz + 1) * _cellSize : iz * _cellSize) - o.Z) / d.Z : float.PositiveInfinity;
        for (var guard = 0; guard < 1_000_000; guard++)
        {
            if (_cells.TryGetValue(Key(ix, iz), out var cell))
            {
                var items = cell.Items;
                for (var i = 0; i < cell.Count; i++)
                {
                    if (!items[i].Crosses(o, inverse, MathF.Min(t1, best))) continue;
                    var c = items[i].Collider;
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    best = visitor.Visit(c);
                }
            }
            var exit = MathF.Min(tMaxX, tMaxZ);
            if (stopAtFirst && best <= exit) return;
            if (exit > t1) return;
            if (tMaxX < tMaxZ)
            {
                ix += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                iz += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (ix < MinX || ix > MaxX || iz < MinZ || iz > MaxZ) return;
        }
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        var a = (lo - o) / d;
        var b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        if (a > t0) t0 = a;
        if (b < t1) t1 = b;
        return t0 <= t1;
    }

    private int Cell(float v)
    {
        var c = MathF.Floor(v * _inverse);
        if (c < -1_000_000f) return -1_000_000;
        if (c > 1_000_000f) return 1_000_000;
        return (int)c;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
