/*
 * Stores the current parameter values of one animator in parallel arrays, where one index means
 * the same parameter in each. Bind loads a controller's defaults, and Sync later appends
 * parameters the controller has gained. Callers turn a name hash into an index with IndexOf and
 * then read or write by that index.
 */
namespace SkylineWarden.Engine.Animation;

/// <summary>One animator's parameter values, in the order of its controller's parameters.</summary>
internal sealed class AnimatorParameters
{
    private AnimatorController? _controller;
    private int[] _ids = Array.Empty<int>();
    private AnimatorParameterType[] _types = Array.Empty<AnimatorParameterType>();
    private float[] _floats = Array.Empty<float>();
    private int[] _ints = Array.Empty<int>();
    private int _count;

    public int Count => _count;

    public void Bind(AnimatorController? controller)
    {
        _controller = controller;
        // A count of 0 makes Sync load every parameter afresh, while the arrays keep their size
        // for reuse.
        _count = 0;
        Sync();
    }

    /// <summary>Takes in parameters added to the controller since the last look, at their defaults.</summary>
    public void Sync()
    {
        var ps = _controller?.Parameters;
        // Comparing counts is enough because a controller only appends parameters.
        if (ps == null || ps.Count == _count) return;
        if (ps.Count > _ids.Length)
        {
            Array.Resize(ref _ids, ps.Count);
            Array.Resize(ref _types, ps.Count);
            Array.Resize(ref _floats, ps.Count);
            Array.Resize(ref _ints, ps.Count);
        }
        // Starts at the old count so values already set survive: going from 3 to 5 parameters
        // writes only slots 3 and 4.
        for (var i = _count; i < ps.Count; i++)
        {
            var p = ps[i];
            _ids[i] = p.Id;
            _types[i] = p.Type;
            _floats[i] = p.DefaultFloat;
            // Bools and triggers live in the int array as 1 or 0, which is what BoolAt and
            // NumberAt read.
            _ints[i] = p.Type == AnimatorParameterType.Int ? p.DefaultInt : p.DefaultBool ? 1 : 0;
        }
        _count = ps.Count;
    }

    /// <summary>
    /// Only the first _count slots are searched, since the arrays may be longer and hold entries
    /// from an earlier controller.
    /// </summary>
    public int IndexOf(int id)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_ids[i] == id) return i;
        }
        return -1;
    }

    public AnimatorParameterType TypeAt(int index) => _types[index];

    public float FloatAt(int index) => _floats[index];

    public int IntAt(int index) => _ints[index];

    public bool BoolAt(int index) => _ints[index] != 0;

    public void SetFloatAt(int index, float value) => _floats[index] = value;

    public void SetIntAt(int index, int value) => _ints[index] = value;

    public void SetBoolAt(int index, bool value) => _ints[index] = value ? 1 : 0;

    /// <summary>A parameter read as a number, for blend trees and speed multipliers; ints and bools count too.</summary>
    public float NumberAt(int index) => _types[index] == AnimatorParameterType.Float ? _floats[index] : _ints[index];

    public AnimatorParameters Clone()
    {
        // The arrays are cloned so that the copies' values change independently; the controller
        // stays shared.
        var copy = (AnimatorParameters)MemberwiseClone();
        copy._ids = (int[])_ids.Clone();
        copy._types = (AnimatorParameterType[])_types.Clone();
        copy._floats = (float[])_floats.Clone();
        copy._ints = (int[])_ints.Clone();
        return copy;
    }
}
