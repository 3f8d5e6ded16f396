using System.Numerics;

namespace SkylineWarden.Engine.Navigation;

/// <summary>
/// A* over one surface's grid (eight neighbours, octile distance, a slightly greedy heuristic that
/// keeps long searches short), then the cell path pulled straight into corners wherever a straight walk
/// stays on open cells. Every buffer is kept between searches and marked by a search number instead of
/// cleared, so a search allocates nothing once the buffers have grown.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    private readonly NavSurface _surface;
    private readonly float[] _g;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private int[] _heapCell = new int[256];
    private float[] _heapKey = new float[256];
    private int _heapCount;
    private int[] _cells = new int[256];
    private int _search;
    private int _cellCount;
    private int[] _turns = new int[64];
    private int _turnCount;

    /// <summary>Above 1 the search prefers cells toward the goal: far fewer cells opened, paths a little longer before pulling.</summary>
    public float HeuristicWeight = 1.5f;

    internal NavPathfinder(NavSurface surface)
    {
        _surface = surface;
        var n = surface.CellCount;
        _g = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        // Sized for paths and open sets well beyond any the grid's size suggests, so play never grows them.
        var span = surface.Width + surface.Depth;
        _cells = new int[Math.Max(256, span * 2)];
        _turns = new int[Math.Max(64, span)];
        _heapCell = new int[Math.Max(256, span * 4)];
        _heapKey = new float[_heapCell.Length];
    }

    /// <summary>How many cells the last search closed.</summary>
    public int LastClosed { get; private set; }

    /// <summary>
    /// Finds a path between two open cells and writes its corners (start point, turns, end point) into
    /// <paramref name="corners"/>, growing it when too small; returns the corner count, 0 when there is none.
    /// </summary>
    public int FindPath(int startCell, Vector3 start, int goalCell, Vector3 goal, int areaMask, ref Vector3[] corners)
    {
        var s = _surface;
        LastClosed = 0;
        if (startCell < 0 || goalCell < 0 || !s.IsOpen(startCell, areaMask) || !s.IsOpen(goalCell, areaMask)) return 0;
        if (s.RegionOf(startCell) != s.RegionOf(goalCell)) return 0;
        if (startCell == goalCell || s.LineWalkable(start, goal, areaMask)) return Write(ref corners, start, goal);
        if (!Search(startCell, goalCell, areaMask)) return 0;

        var count = 0;
        for (var c = goalCell; c != startCell; c = _parent[c])
        {
            if (count == _cells.Length) Array.Resize(ref _cells, count * 2);
            _cells[count++] = c;
        }
        _cellCount = count;
        // The turns of the cell path, start to goal; then pull the string between them.
        _turnCount = 0;
        for (var k = count - 1; k >= 0; k--)
        {
            if (k > 0 && !IsTurn(k)) continue;
            if (_turnCount == _turns.Length) Array.Resize(ref _turns, _turnCount * 2);
            _turns[_turnCount++] = k;
        }
        var n = 0;
        EnsureCorners(ref corners, 2);
        corners[n++] = start;
        var anchor = start;
        var at = -1;
        while (at < _turnCount - 1)
        {
            at = FarthestVisible(anchor, at, goal, areaMask);
            anchor = TurnPoint(at, goal);
            EnsureCorners(ref corners, n + 1);
            corners[n++] = anchor;
        }
        corners[n - 1] = goal;
        return n;
    }

    private Vector3 TurnPoint(int t, Vector3 goal) => _turns[t] == 0 ? goal : _surface.CellCentre(_cells[_turns[t]]);

    // The farthest turn after `from` in straight reach of the anchor: doubling steps out, then halving back.
    // The next turn is taken even when out of reach, so the pull always moves on.
    private int FarthestVisible(Vector3 anchor, int from, Vector3 goal, int areaMask)
    {
        var s = _surface;
        var last = _turnCount - 1;
        var good = from + 1;
        var step = 1;
        var bad = last + 1;
        while (good + step <= last)
        {
            var probe = good + step;
            if (!s.LineWalkable(anchor, TurnPoint(probe, goal), areaMask))
            {
                bad = probe;
                break;
            }
            good = probe;
            step *= 2;
        }
        if (bad > last && good < last && s.LineWalkable(anchor, TurnPoint(last, goal), areaMask)) return last;
        if (bad > last) bad = last + 1;
        while (bad - good > 1)
        {
            var mid = (good + bad) >> 1;
            if (s.LineWalkable(anchor, TurnPoint(mid, goal), areaMask)) good = mid;
            else bad = mid;
        }
        return good;
    }

    // Whether the cell path changes direction at index k (cells run from the goal at 0 back to the start).
    private bool IsTurn(int k)
    {
        if (k + 1 >= _cellCount) return true;
        return _cells[k - 1] - _cells[k] != _cells[k] - _cells[k + 1];
    }

    private static int Write(ref Vector3[] corners, Vector3 a, Vector3 b)
    {
        EnsureCorners(ref corners, 2);
        corners[0] = a;
        corners[1] = b;
        return 2;
    }

    private static void EnsureCorners(ref Vector3[] corners, int size)
    {
        if (corners.Length < size) Array.Resize(ref corners, Math.Max(size, corners.Length * 2 + 4));
    }

    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private bool Search(int start, int goal, int areaMask)
    {
        var s = _surface;
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        var mark = _search;
        var width = s.Width;
        var depth = s.Depth;
        var area = s.Areas;
        var height = s.Heights;
        var stepHeight = s.StepHeight;
        var gx = goal % width;
        var gz = goal / width;
        var g = _g;
        var seen = _seen;
        var closed = _closed;
        var parent = _parent;
        _heapCount = 0;
        g[start] = 0f;
        parent[start] = start;
        seen[start] = mark;
        Push(start, Heuristic(start % width, start / width, gx, gz));
        while (_heapCount > 0)
        {
            var c = Pop();
            if (closed[c] == mark) continue;
            closed[c] = mark;
            LastClosed++;
            if (c == goal) return true;
            var cx = c % width;
            var cz = c / width;
            var gc = g[c];
            var hc = height[c];
            for (var d = 0; d < 8; d++)
            {
                var nx = cx + StepX[d];
                var nz = cz + StepZ[d];
                if ((uint)nx >= (uint)width || (uint)nz >= (uint)depth) continue;
                var nb = nz * width + nx;
                if (closed[nb] == mark || !NavAreas.InMask(area[nb], areaMask) || MathF.Abs(height[nb] - hc) > stepHeight) continue;
                // No cutting corners: both cells beside a diagonal step must be open too.
                if (d >= 4 && (!NavAreas.InMask(area[cz * width + nx], areaMask) || !NavAreas.InMask(area[nz * width + cx], areaMask))) continue;
                var cost = gc + (d < 4 ? 1f : Diagonal);
                if (seen[nb] == mark && cost >= g[nb]) continue;
                seen[nb] = mark;
                g[nb] = cost;
                parent[nb] = c;
                Push(nb, cost + Heuristic(nx, nz, gx, gz));
            }
        }
        return false;
    }

    private float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        var octile = dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
        return octile * HeuristicWeight;
    }

    private void Push(int cell, float key)
    {
        if (_heapCount == _heapCell.Length)
        {
            Array.Resize(ref _heapCell, _heapCount * 2);
            Array.Resize(ref _heapKey, _heapCount * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var p = (i - 1) >> 1;
            if (_heapKey[p] <= key) break;
            _heapCell[i] = _heapCell[p];
            _heapKey[i] = _heapKey[p];
            i = p;
        }
        _heapCell[i] = cell;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        var top = _heapCell[0];
        var count = --_heapCount;
        if (count == 0) return top;
        var cell = _heapCell[count];
        var key = _heapKey[count];
        var i = 0;
        while (true)
        {
            var l = 2 * i + 1;
            if (l >= count) break;
            var r = l + 1;
            var m = r < count && _heapKey[r] < _heapKey[l] ? r : l;
            if (_heapKey[m] >= key) break;
            _heapCell[i] = _heapCell[m];
            _heapKey[i] = _heapKey[m];
            i = m;
        }
        _heapCell[i] = cell;
        _heapKey[i] = key;
        return top;
    }
}
