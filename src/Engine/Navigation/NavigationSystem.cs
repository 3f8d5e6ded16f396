using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Navigation;

/// <summary>
/// The walkable surfaces of the scene and the agents on them. Once a frame, after delayed calls and
/// before animators, every active agent finds the path it asked for and takes its step.
/// </summary>
public sealed class NavigationSystem
{
    private readonly List<NavSurface> _surfaces = new();
    private readonly List<NavAgent> _agents = new();
    private bool _stepping;
    private bool _removedWhileStepping;

    internal NavigationSystem(EngineLoop loop)
    {
        _ = loop;
    }

    public int AgentCount => _agents.Count;

    public IReadOnlyList<NavSurface> Surfaces => _surfaces;

    /// <summary>The first baked surface whose grid lies under the point.</summary>
    public NavSurface? SurfaceAt(Vector3 point)
    {
        for (var i = 0; i < _surfaces.Count; i++)
        {
            var s = _surfaces[i];
            if (s.IsBaked && s.CellAt(point) >= 0) return s;
        }
        return null;
    }

    /// <summary>The nearest walkable point within the distance, over every surface and the areas of the mask.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 result, int areaMask = NavAreas.AllAreas)
    {
        result = point;
        var found = false;
        var best = float.PositiveInfinity;
        for (var i = 0; i < _surfaces.Count; i++)
        {
            if (!_surfaces[i].SamplePosition(point, maxDistance, out var p, areaMask)) continue;
            var d = Vector3.DistanceSquared(p, point);
            if (d >= best) continue;
            best = d;
            result = p;
            found = true;
        }
        return found;
    }

    internal void AddSurface(NavSurface s)
    {
        if (!_surfaces.Contains(s)) _surfaces.Add(s);
    }

    internal void RemoveSurface(NavSurface s) => _surfaces.Remove(s);

    internal void AddAgent(NavAgent a) => _agents.Add(a);

    internal void RemoveAgent(NavAgent a)
    {
        var i = _agents.IndexOf(a);
        if (i < 0) return;
        if (_stepping)
        {
            // Kept in place while the list is walked; dropped right after.
            _agents[i] = null!;
            _removedWhileStepping = true;
            return;
        }
        _agents.RemoveAt(i);
    }

    internal void Update(float dt)
    {
        _stepping = true;
        try
        {
            for (var i = 0; i < _agents.Count; i++)
            {
                var a = _agents[i];
                if (a == null || !a.IsAlive) continue;
                a.Step(dt);
            }
        }
        finally
        {
            _stepping = false;
        }
        if (!_removedWhileStepping) return;
        _removedWhileStepping = false;
        _agents.RemoveAll(a => a == null);
    }
}
