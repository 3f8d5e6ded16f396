namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Clips blended by one numeric parameter: each clip has a threshold; between two neighbours the weights
/// go linearly from one to the other, below the first and above the last that clip has it all.
/// The clips share one normalised time.
/// </summary>
public sealed class BlendTree1D
{
    private readonly List<float> _thresholds = new();
    private readonly List<AnimationClip> _clips = new();

    public BlendTree1D(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
        ParameterId = Animator.StringToHash(parameter);
    }

    public string Parameter { get; }

    public int ParameterId { get; }

    public int Count => _clips.Count;

    public AnimationClip ClipAt(int index) => _clips[index];

    public float ThresholdAt(int index) => _thresholds[index];

    /// <summary>Adds a clip, keeping the thresholds in rising order; returns the tree for chaining.</summary>
    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(threshold)) threshold = 0f;
        var at = _thresholds.Count;
        while (at > 0 && _thresholds[at - 1] > threshold) at--;
        _thresholds.Insert(at, threshold);
        _clips.Insert(at, clip);
        return this;
    }

    /// <summary>Writes the weight of every clip for a parameter value; the weights add up to 1.</summary>
    public void GetWeights(float value, Span<float> weights)
    {
        var n = _clips.Count;
        for (var i = 0; i < n && i < weights.Length; i++) weights[i] = 0f;
        if (n == 0 || weights.Length < n) return;
        if (float.IsNaN(value) || value <= _thresholds[0])
        {
            weights[0] = 1f;
            return;
        }
        if (value >= _thresholds[n - 1])
        {
            weights[n - 1] = 1f;
            return;
        }
        var b = 1;
        while (_thresholds[b] <= value) b++;
        var a = b - 1;
        var u = (value - _thresholds[a]) / (_thresholds[b] - _thresholds[a]);
        weights[a] = 1f - u;
        weights[b] = u;
    }

    internal bool AnyLoops()
    {
        for (var i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].Loop) return true;
        }
        return false;
    }
}
