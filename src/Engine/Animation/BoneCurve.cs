/*
 * Holds the keys of one bone and adds their value at a given clip time to a pose. The two
 * factories, one for rotations and one for offsets, clean and sort the keys through SortedCopy,
 * then store them in parallel arrays. Apply asks Locate for the two keys around the time and a
 * fraction between them, then interpolates. Locate relies on the sorted order and on at least one
 * key.
 */
using System.Numerics;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Keyframes for one bone over normalised clip time: rotation offsets given as Euler degrees, or position
/// offsets. Between keys the value is interpolated; before the first and after the last it holds.
/// </summary>
public sealed class BoneCurve
{
    /// <summary>
    /// Rising times within 0 to 1; index i here matches index i in whichever value array is in use,
    /// and the other one is empty.
    /// </summary>
    private readonly float[] _times;
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _offsets;
    private int _boneId = -1;

    private BoneCurve(string bone, bool isPosition, float[] times, Quaternion[] rotations, Vector3[] offsets)
    {
        Bone = bone;
        IsPosition = isPosition;
        _times = times;
        _rotations = rotations;
        _offsets = offsets;
    }

    public string Bone { get; }

    public bool IsPosition { get; }

    public int KeyCount => _times.Length;

    public static BoneCurve Rotation(string bone, params (float Time, Vector3 Euler)[] keys)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var sorted = SortedCopy(keys);
        var times = new float[sorted.Length];
        var rotations = new Quaternion[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].Time;
            rotations[i] = MathX.Euler(sorted[i].Value);
        }
        return new BoneCurve(bone, false, times, rotations, Array.Empty<Vector3>());
    }

    public static BoneCurve Position(string bone, params (float Time, Vector3 Offset)[] keys)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var sorted = SortedCopy(keys);
        var times = new float[sorted.Length];
        var offsets = new Vector3[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].Time;
            offsets[i] = sorted[i].Value;
        }
        return new BoneCurve(bone, true, times, Array.Empty<Quaternion>(), offsets);
    }

    internal void Apply(float t, Pose pose)
    {
        if (_times.Length == 0) return;
        if (_boneId < 0 && !BoneNames.TryGetId(Bone, out _boneId)) return;
        Locate(t, out var a, out var b, out var u);
        // Both calls add to what the pose already holds for the bone, so curves on the same bone
        // combine. Slerp takes the shorter arc: keys at 0 and 270 degrees about one axis turn 90
        // degrees backwards.
        if (IsPosition) pose.Move(_boneId, Vector3.Lerp(_offsets[a], _offsets[b], u));
        else pose.Rotate(_boneId, Quaternion.Slerp(_rotations[a], _rotations[b], u));
    }

    private void Locate(float t, out int a, out int b, out float u)
    {
        var last = _times.Length - 1;
        if (t <= _times[0] || last == 0)
        {
            a = b = 0;
            u = 0f;
            return;
        }
        if (t >= _times[last])
        {
            a = b = last;
            u = 0f;
            return;
        }
        // The range checks above leave t strictly between the first and last times, so the scan
        // stops by the last key. With times 0, 0.5, 0.5, 1, t = 0.5 gives the first 0.5 key (u =
        // 1), while t = 0.6 starts from the second (u = 0.2).
        b = 1;
        while (_times[b] < t) b++;
        a = b - 1;
        var span = _times[b] - _times[a];
        u = span > 1e-9f ? (t - _times[a]) / span : 1f;
    }

    private static (float Time, Vector3 Value)[] SortedCopy((float Time, Vector3 Value)[] keys)
    {
        var copy = new (float Time, Vector3 Value)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Out-of-range times move to the nearest end, so 1.5 becomes 1; NaN and infinities
            // become 0.
            var time = float.IsFinite(keys[i].Time) ? Math.Clamp(keys[i].Time, 0f, 1f) : 0f;
            copy[i] = (time, keys[i].Value);
        }
        // Stable, so keys at the same time keep their order and give a step.
        var order = new int[copy.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        // Array.Sort is not stable by itself; comparing the original indices breaks ties.
        Array.Sort(order, (x, y) => copy[x].Time != copy[y].Time ? copy[x].Time.CompareTo(copy[y].Time) : x.CompareTo(y));
        var sorted = new (float Time, Vector3 Value)[copy.Length];
        for (var i = 0; i < order.Length; i++) sorted[i] = copy[order[i]];
        return sorted;
    }
}
