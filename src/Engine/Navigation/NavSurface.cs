using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Navigation;

/// <summary>
/// A walkable surface: a grid of square cells over the ground, baked once from the scene's colliders.
/// Each cell holds the height of the ground in it and its area, or is blocked where an obstacle (widened
/// by the agent radius) stands between the feet and the head. Cells connect to their eight neighbours
/// when the step between them is small enough and, diagonally, when both cells beside the diagonal are
/// open. Connected regions are numbered at the bake, so a destination in another region is refused at
/// once. Paths are found by <see cref="NavPathfinder"/>; <see cref="SamplePosition"/> finds the nearest
/// walkable point to a query.
/// </summary>
public sealed class NavSurface : Component
{
    private float[] _height = Array.Empty<float>();
    private byte[] _area = Array.Empty<byte>();
    private int[] _region = Array.Empty<int>();
    private NavPathfinder? _finder;

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public float CellSize { get; private set; } = 1f;

    public Vector2 Origin { get; private set; }

    public float StepHeight { get; private set; }

    public int CellCount => Width * Depth;

    /// <summary>How many cells are walkable, over all areas.</summary>
    public int WalkableCount { get; private set; }

    public bool IsBaked => Width > 0;

    /// <summary>The surface's one path search, with its buffers kept between searches.</summary>
    public NavPathfinder Pathfinder => _finder ??= new NavPathfinder(this);

    /// <summary>
    /// The corners of a path between two points, each first taken to the nearest walkable point within
    /// <paramref name="snap"/>; 0 when either is off the surface or no path joins them.
    /// </summary>
    public int FindPath(Vector3 from, Vector3 to, ref Vector3[] corners, int areaMask = NavAreas.AllAreas, float snap = 2f)
    {
        var a = NearestCell(from, snap, areaMask, out var start);
        var b = NearestCell(to, snap, areaMask, out var goal);
        return a < 0 || b < 0 ? 0 : Pathfinder.FindPath(a, start, b, goal, areaMask, ref corners);
    }

    internal override void Activated() => Loop.Navigation.AddSurface(this);

    internal override void Deactivated() => Loop.Navigation.RemoveSurface(this);

    /// <summary>Bakes the grid from the colliders active in the scene now; replaces any earlier bake.</summary>
    public void Bake(NavBakeSettings settings)
    {
        var cell = settings.CellSize > 0.01f && float.IsFinite(settings.CellSize) ? settings.CellSize : 0.5f;
        var size = settings.Max - settings.Min;
        CellSize = cell;
        Origin = settings.Min;
        StepHeight = settings.StepHeight;
        Width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        Depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cell));
        var n = Width * Depth;
        _height = new float[n];
        _area = new byte[n];
        _region = new int[n];
        Array.Fill(_height, float.NegativeInfinity);
        Array.Fill(_area, NavAreas.Blocked);

        var colliders = new List<Collider>();
        // During a scene build nothing is active yet; what counts is what will be.
        Scene.FindAll(colliders, includeInactive: true);
        foreach (var c in colliders)
        {
            if (c.IsTrigger || !c.Enabled || !WillBeActive(c.Object) || !settings.WalkableLayers.Contains(c.Layer) || c is CharacterController) continue;
            RasteriseGround(c.Bounds, settings.MaxGroundHeight);
        }
        for (var i = 0; i < n; i++)
        {
            if (!float.IsNegativeInfinity(_height[i])) _area[i] = NavAreas.Walkable;
        }
        foreach (var c in colliders)
        {
            if (c.IsTrigger || !c.Enabled || !WillBeActive(c.Object) || !settings.ObstacleLayers.Contains(c.Layer) || c is CharacterController) continue;
            RasteriseObstacle(c.Bounds, settings);
        }
        foreach (var region in settings.Areas) PaintArea(region);
        LabelRegions();
        _finder = null;
    }

    private static bool WillBeActive(SceneObject o)
    {
        if (o.IsTemplate) return false;
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (!t.Object.ActiveSelf) return false;
        }
        return true;
    }

    private void RasteriseGround(Bounds b, float maxHeight)
    {
        var top = b.Max.Y;
        if (top > maxHeight) return;
        ForCells(b.Min.X, b.Min.Z, b.Max.X, b.Max.Z, top, static (s, i, t) =>
        {
            if (t > s._height[i]) s._height[i] = t;
        });
    }

    private void RasteriseObstacle(Bounds b, NavBakeSettings settings)
    {
        var r = settings.AgentRadius;
        ForCells(b.Min.X - r, b.Min.Z - r, b.Max.X + r, b.Max.Z + r, (low: b.Min.Y, high: b.Max.Y, step: settings.StepHeight, head: settings.AgentHeight),
            static (s, i, st) =>
            {
                var feet = s._height[i];
                if (float.IsNegativeInfinity(feet)) return;
                if (st.high > feet + st.step && st.low < feet + st.head) s._area[i] = NavAreas.Blocked;
            });
    }

    private void PaintArea(NavAreaRegion region)
    {
        if (region.Area is < 0 or > NavAreas.MaxArea) return;
        ForCells(region.Min.X, region.Min.Y, region.Max.X, region.Max.Y, (byte)region.Area, static (s, i, area) =>
        {
            if (s._area[i] != NavAreas.Blocked) s._area[i] = area;
        });
    }

    // Every cell whose centre lies inside the rectangle.
    private void ForCells<T>(float minX, float minZ, float maxX, float maxZ, T state, Action<NavSurface, int, T> action)
    {
        var x0 = Math.Max(0, (int)MathF.Ceiling((minX - Origin.X) / CellSize - 0.5f));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((maxX - Origin.X) / CellSize - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Ceiling((minZ - Origin.Y) / CellSize - 0.5f));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((maxZ - Origin.Y) / CellSize - 0.5f));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++) action(this, z * Width + x, state);
        }
    }

    private void LabelRegions()
    {
        var n = CellCount;
        Array.Fill(_region, 0);
        var stack = new Stack<int>();
        var next = 0;
        WalkableCount = 0;
        for (var i = 0; i < n; i++)
        {
            if (_area[i] == NavAreas.Blocked) continue;
            WalkableCount++;
            if (_region[i] != 0) continue;
            next++;
            _region[i] = next;
            stack.Push(i);
            while (stack.Count > 0)
            {
                var c = stack.Pop();
                for (var d = 0; d < 8; d++)
                {
                    var nb = Neighbour(c, d);
                    if (nb < 0 || _region[nb] != 0 || !Connected(c, nb, d, NavAreas.AllAreas)) continue;
                    _region[nb] = next;
                    stack.Push(nb);
                }
            }
        }
    }

    private static readonly int[] DirX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] DirZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    /// <summary>The neighbour of a cell in one of eight directions (four straight, then four diagonal), or -1 off the grid.</summary>
    internal int Neighbour(int cell, int direction)
    {
        var x = cell % Width + DirX[direction];
        var z = cell / Width + DirZ[direction];
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : z * Width + x;
    }

    /// <summary>Whether an agent may step from a cell to its neighbour in that direction.</summary>
    internal bool Connected(int from, int to, int direction, int areaMask)
    {
        if (!NavAreas.InMask(_area[to], areaMask)) return false;
        if (MathF.Abs(_height[to] - _height[from]) > StepHeight) return false;
        if (direction < 4) return true;
        // No cutting corners: both cells beside a diagonal step must be open too.
        var x = from % Width;
        var z = from / Width;
        var side1 = z * Width + x + DirX[direction];
        var side2 = (z + DirZ[direction]) * Width + x;
        return NavAreas.InMask(_area[side1], areaMask) && NavAreas.InMask(_area[side2], areaMask);
    }

    internal bool IsOpen(int cell, int areaMask) => NavAreas.InMask(_area[cell], areaMask);

    internal int RegionOf(int cell) => _region[cell];

    internal byte[] Areas => _area;

    internal float[] Heights => _height;

    internal float HeightOf(int cell) => _height[cell];

    /// <summary>The cell under a point, or -1 outside the grid.</summary>
    public int CellAt(Vector3 point)
    {
        if (!IsBaked || !float.IsFinite(point.X) || !float.IsFinite(point.Z)) return -1;
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : z * Width + x;
    }

    /// <summary>The centre of a cell on its ground.</summary>
    public Vector3 CellCentre(int cell) =>
        new(Origin.X + (cell % Width + 0.5f) * CellSize, _height[cell], Origin.Y + (cell / Width + 0.5f) * CellSize);

    /// <summary>Whether a point stands on an open cell of the given areas.</summary>
    public bool IsWalkable(Vector3 point, int areaMask = NavAreas.AllAreas)
    {
        var c = CellAt(point);
        return c >= 0 && IsOpen(c, areaMask);
    }

    /// <summary>The area of the cell under a point, or -1 when it is blocked or off the grid.</summary>
    public int AreaAt(Vector3 point)
    {
        var c = CellAt(point);
        return c < 0 || _area[c] == NavAreas.Blocked ? -1 : _area[c];
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> (in 3-D, to the ground of the nearest open
    /// cell) no farther than <paramref name="maxDistance"/>, over the areas of the mask.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 result, int areaMask = NavAreas.AllAreas)
    {
        var cell = NearestCell(point, maxDistance, areaMask, out result);
        return cell >= 0;
    }

    internal int NearestCell(Vector3 point, float maxDistance, int areaMask, out Vector3 result)
    {
        result = point;
        if (!IsBaked || !(maxDistance >= 0f) || !float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z)) return -1;
        var reach = MathF.Min(maxDistance, (Width + Depth) * CellSize);
        var x0 = Math.Max(0, (int)MathF.Floor((point.X - reach - Origin.X) / CellSize));
        var x1 = Math.Min(Width - 1, (int)MathF.Floor((point.X + reach - Origin.X) / CellSize));
        var z0 = Math.Max(0, (int)MathF.Floor((point.Z - reach - Origin.Y) / CellSize));
        var z1 = Math.Min(Depth - 1, (int)MathF.Floor((point.Z + reach - Origin.Y) / CellSize));
        var best = -1;
        var bestSq = maxDistance * maxDistance;
        for (var z = z0; z <= z1; z++)
        {
            var minZ = Origin.Y + z * CellSize;
            var dz = point.Z < minZ ? minZ - point.Z : point.Z > minZ + CellSize ? point.Z - minZ - CellSize : 0f;
            for (var x = x0; x <= x1; x++)
            {
                var i = z * Width + x;
                if (!NavAreas.InMask(_area[i], areaMask)) continue;
                var minX = Origin.X + x * CellSize;
                var dx = point.X < minX ? minX - point.X : point.X > minX + CellSize ? point.X - minX - CellSize : 0f;
                var dy = point.Y - _height[i];
                var d = dx * dx + dy * dy + dz * dz;
                if (d > bestSq) continue;
                bestSq = d;
                best = i;
            }
        }
        if (best < 0) return -1;
        var bx = Origin.X + best % Width * CellSize;
        var bz = Origin.Y + best / Width * CellSize;
        result = new Vector3(Math.Clamp(point.X, bx, bx + CellSize), _height[best], Math.Clamp(point.Z, bz, bz + CellSize));
        return best;
    }

    /// <summary>
    /// Whether a straight walk between two points crosses only open cells with small steps between them,
    /// following the exact cells the line passes (and both cells at a corner it passes through).
    /// </summary>
    internal bool LineWalkable(Vector3 a, Vector3 b, int areaMask)
    {
        var from = CellAt(a);
        var to = CellAt(b);
        if (from < 0 || to < 0 || !IsOpen(from, areaMask) || !IsOpen(to, areaMask)) return false;
        var x = from % Width;
        var z = from / Width;
        var tx = to % Width;
        var tz = to / Width;
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        var fx = (a.X - Origin.X) / CellSize;
        var fz = (a.Z - Origin.Y) / CellSize;
        var deltaX = dx != 0f ? MathF.Abs(CellSize / dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? MathF.Abs(CellSize / dz) : float.PositiveInfinity;
        var maxX = dx != 0f ? (stepX > 0 ? x + 1 - fx : fx - x) * deltaX : float.PositiveInfinity;
        var maxZ = dz != 0f ? (stepZ > 0 ? z + 1 - fz : fz - z) * deltaZ : float.PositiveInfinity;
        var current = from;
        var guard = Width + Depth + 4;
        while ((x != tx || z != tz) && guard-- > 0)
        {
            int next;
            if (MathF.Abs(maxX - maxZ) < 1e-6f)
            {
                // Through a corner: the two cells beside it must be open as well.
                var sideX = z * Width + x + stepX;
                var sideZ = (z + stepZ) * Width + x;
                if (x + stepX < 0 || x + stepX >= Width || z + stepZ < 0 || z + stepZ >= Depth) return false;
                if (!Step(current, sideX, areaMask) || !Step(current, sideZ, areaMask)) return false;
                x += stepX;
                z += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                x += stepX;
                maxX += deltaX;
            }
            else
            {
                z += stepZ;
                maxZ += deltaZ;
            }
            if (x < 0 || z < 0 || x >= Width || z >= Depth) return false;
            next = z * Width + x;
            if (!Step(current, next, areaMask)) return false;
            current = next;
        }
        return true;
    }

    private bool Step(int from, int to, int areaMask) => IsOpen(to, areaMask) && MathF.Abs(_height[to] - _height[from]) <= StepHeight;
}
