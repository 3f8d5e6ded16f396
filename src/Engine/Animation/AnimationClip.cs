namespace SkylineWarden.Engine.Animation;

/// <summary>
/// A procedural clip: a length in seconds, a loop flag, and what poses the bones for a normalised time
/// (a function, keyframe curves, or both: curves first). Events call named methods at normalised times.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Shorter lengths are raised to this, so a clip always has a finite rate.</summary>
    public const float MinLength = 0.001f;

    private readonly PoseFunction? _function;
    private readonly BoneCurve[] _curves;
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(string name, float length, bool loop, PoseFunction function)
        : this(name, length, loop, function, Array.Empty<BoneCurve>())
    {
        ArgumentNullException.ThrowIfNull(function);
    }

    public AnimationClip(string name, float length, bool loop, PoseFunction? function, params BoneCurve[] curves)
    {
        Name = name ?? string.Empty;
        Length = float.IsFinite(length) && length > MinLength ? length : MinLength;
        Loop = loop;
        _function = function;
        _curves = curves ?? Array.Empty<BoneCurve>();
    }

    public static AnimationClip FromCurves(string name, float length, bool loop, params BoneCurve[] curves) =>
        new(name, length, loop, null, curves);

    public string Name { get; }

    /// <summary>Seconds for one pass at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>Adds an event at a normalised time (clamped to 0..1); returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float time, string functionName, int intParameter = 0, float floatParameter = 0f, string? stringParameter = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        time = float.IsFinite(time) ? Math.Clamp(time, 0f, 1f) : 0f;
        var e = new ClipEvent(time, functionName, intParameter, floatParameter, stringParameter);
        var at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, e);
        return this;
    }

    /// <summary>Clears the pose and poses it for a normalised time in 0..1.</summary>
    public void Sample(float t, Pose pose)
    {
        pose.Clear();
        for (var i = 0; i < _curves.Length; i++) _curves[i].Apply(t, pose);
        _function?.Invoke(t, pose);
    }

    /// <summary>The sampling time for an unwrapped normalised time: wrapped when looping, held at the ends otherwise.</summary>
    internal float LocalTime(double time)
    {
        if (Loop) return (float)(time - Math.Floor(time));
        return (float)Math.Clamp(time, 0.0, 1.0);
    }

    public override string ToString() => Name;
}
