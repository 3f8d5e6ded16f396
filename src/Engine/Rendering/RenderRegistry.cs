using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// What there is to draw: the renderers and cameras of active objects. Components register when their
/// object becomes active and leave when it is hidden or destroyed. The desktop walks the lists each
/// frame with an index; renderer order is not kept (removal swaps the last one in).
/// </summary>
public sealed class RenderRegistry
{
    private readonly EngineLoop _loop;
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();

    internal RenderRegistry(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Cameras of active objects, in order of activation.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public RenderSettings Settings { get; } = new();

    /// <summary>Where things moved in physics steps are drawn between their last two step poses.</summary>
    public DrawInterpolation Interpolation { get; } = new();

    /// <summary>
    /// The enabled camera on an active object tagged "MainCamera" with the greatest depth (the first
    /// created among equals), else the first enabled camera created. A camera shown for a moment over
    /// the usual one (a stunt's view) takes over by its greater depth.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null;
            Camera? first = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (!c.Enabled) continue;
                var serial = c.Object.Serial;
                if (first == null || serial < first.Object.Serial) first = c;
                if (c.Object.Tag != Camera.MainCameraTag) continue;
                if (tagged == null || c.Depth > tagged.Depth || (c.Depth == tagged.Depth && serial < tagged.Object.Serial)) tagged = c;
            }
            return tagged ?? first;
        }
    }

    internal void Add(MeshRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        var i = r.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || _renderers[i] != r) return;
        var last = _renderers.Count - 1;
        if (i != last)
        {
            var moved = _renderers[last];
            _renderers[i] = moved;
            moved.RegistryIndex = i;
        }
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);
}
