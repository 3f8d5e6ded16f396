/*
 * Keeps one list per kind of effect, which components such as LineRenderer join when activated and
 * leave when deactivated. Update advances particles first and then trails, in list order. Lines
 * and labels are only exposed through the read-only views.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Effects;

/// <summary>
/// The effects of active objects: particles and trails are advanced once per frame on game time;
/// lines and labels are only held here for the desktop to draw.
/// </summary>
public sealed class EffectsSystem
{
    private readonly EngineLoop _loop;
    private readonly List<ParticleEffect> _particles = new();
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<LineRenderer> _lines = new();
    private readonly List<TextLabel3D> _labels = new();

    internal EffectsSystem(EngineLoop loop) => _loop = loop;

    internal EngineLoop Loop => _loop;

    public IReadOnlyList<ParticleEffect> Particles => _particles;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public IReadOnlyList<LineRenderer> Lines => _lines;

    public IReadOnlyList<TextLabel3D> Labels => _labels;

    internal void Update(float dt)
    {
        // ParticleEffect compares this number with the frame in which Play was called, so steady
        // emission starts one frame after the burst.
        var frame = _loop.Time.FrameCount;
        for (var i = 0; i < _particles.Count; i++) _particles[i].Simulate(dt, frame);
        // Trails are given the absolute game time in double precision, not a step length.
        var now = _loop.Time.NowPrecise;
        for (var i = 0; i < _trails.Count; i++) _trails[i].Simulate(now);
    }

    internal void Add(ParticleEffect e) => AddOnce(_particles, e);

    internal void Remove(ParticleEffect e) => _particles.Remove(e);

    internal void Add(TrailRenderer t) => AddOnce(_trails, t);

    internal void Remove(TrailRenderer t) => _trails.Remove(t);

    internal void Add(LineRenderer l) => AddOnce(_lines, l);

    internal void Remove(LineRenderer l) => _lines.Remove(l);

    internal void Add(TextLabel3D l) => AddOnce(_labels, l);

    internal void Remove(TextLabel3D l) => _labels.Remove(l);

    /// <summary>
    /// Adding an item twice must not list it twice, or Update would simulate it twice in a frame
    /// and one Remove would leave a copy behind.
    /// </summary>
    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
