using System.Numerics;
using SkylineWarden.Engine.Mathematics;

namespace SkylineWarden.Engine.Animation;

/// <summary>
/// Offsets from the rest pose for the bones a clip touches: a local rotation applied after the rest
/// rotation, and a position offset added to the rest position. Bones left alone stay at rest.
/// Buffers are indexed by <see cref="BoneNames"/> id and reused, so sampling allocates nothing.
/// </summary>
public sealed class Pose
{
    private const byte RotationFlag = 1;
    private const byte OffsetFlag = 2;

    private Quaternion[] _rotations = Array.Empty<Quaternion>();
    private Vector3[] _offsets = Array.Empty<Vector3>();
    private float[] _weights = Array.Empty<float>();
    private byte[] _flags = Array.Empty<byte>();
    private int[] _touched = Array.Empty<int>();
    private int _touchedCount;

    public Pose() => Grow(BoneNames.Count);

    /// <summary>How many bones this pose moves.</summary>
    public int Count => _touchedCount;

    /// <summary>The <see cref="BoneNames"/> id of the index-th bone this pose moves.</summary>
    public int BoneIdAt(int index) => _touched[index];

    public void Clear()
    {
        for (var i = 0; i < _touchedCount; i++) _flags[_touched[i]] = 0;
        _touchedCount = 0;
    }

    /// <summary>Turns a bone by Euler degrees on top of what this pose already gives it.</summary>
    public void Rotate(string bone, float pitch, float yaw, float roll) => Rotate(bone, MathX.Euler(pitch, yaw, roll));

    public void Rotate(string bone, Quaternion rotation)
    {
        if (BoneNames.TryGetId(bone, out var id)) Rotate(id, rotation);
    }

    public void Rotate(int boneId, Quaternion rotation)
    {
        if (!Touch(boneId)) return;
        _flags[boneId] |= RotationFlag;
        _rotations[boneId] = Quaternion.Normalize(_rotations[boneId] * rotation);
    }

    /// <summary>Shifts a bone from its rest position, in its parent's space; adds up with earlier moves.</summary>
    public void Move(string bone, Vector3 offset)
    {
        if (BoneNames.TryGetId(bone, out var id)) Move(id, offset);
    }

    public void Move(int boneId, Vector3 offset)
    {
        if (!Touch(boneId)) return;
        _flags[boneId] |= OffsetFlag;
        _offsets[boneId] += offset;
    }

    /// <summary>The root offset of a humanoid: bobbing, crouching, leaning the whole body.</summary>
    public void MoveHips(Vector3 offset) => Move(HumanBone.Hips, offset);

    public bool TryGetRotation(string bone, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (!BoneNames.TryGetId(bone, out var id) || !HasRotation(id)) return false;
        rotation = _rotations[id];
        return true;
    }

    public bool TryGetOffset(string bone, out Vector3 offset)
    {
        offset = Vector3.Zero;
        if (!BoneNames.TryGetId(bone, out var id) || !HasOffset(id)) return false;
        offset = _offsets[id];
        return true;
    }

    internal bool IsPosed(int id) => id >= 0 && id < _flags.Length && _flags[id] != 0;

    internal bool HasRotation(int id) => id >= 0 && id < _flags.Length && (_flags[id] & RotationFlag) != 0;

    internal bool HasOffset(int id) => id >= 0 && id < _flags.Length && (_flags[id] & OffsetFlag) != 0;

    internal Quaternion RotationOf(int id) => HasRotation(id) ? _rotations[id] : Quaternion.Identity;

    internal Vector3 OffsetOf(int id) => HasOffset(id) ? _offsets[id] : Vector3.Zero;

    internal void CopyFrom(Pose other)
    {
        Clear();
        for (var i = 0; i < other._touchedCount; i++)
        {
            var id = other._touched[i];
            EnsureCapacity(id);
            _touched[_touchedCount++] = id;
            _flags[id] = other._flags[id];
            _rotations[id] = other._rotations[id];
            _offsets[id] = other._offsets[id];
            _weights[id] = other._weights[id];
        }
    }

    /// <summary>Adds a weighted pose to a blend that <see cref="FinishBlend"/> completes.</summary>
    internal void Accumulate(Pose source, float weight)
    {
        for (var i = 0; i < source._touchedCount; i++)
        {
            var id = source._touched[i];
            var flags = source._flags[id];
            EnsureCapacity(id);
            if (_flags[id] == 0)
            {
                _touched[_touchedCount++] = id;
                _rotations[id] = default;
                _offsets[id] = Vector3.Zero;
                _weights[id] = 0f;
            }
            _flags[id] |= flags;
            if ((flags & RotationFlag) != 0)
            {
                var q = source._rotations[id];
                if (Quaternion.Dot(_rotations[id], q) < 0f) q = -q;
                _rotations[id] += q * weight;
                _weights[id] += weight;
            }
            if ((flags & OffsetFlag) != 0) _offsets[id] += source._offsets[id] * weight;
        }
    }

    /// <summary>Completes a blend: where a source left a bone alone it counts as the rest pose.</summary>
    internal void FinishBlend(float totalWeight)
    {
        var scale = totalWeight > 1e-6f ? 1f / totalWeight : 1f;
        for (var i = 0; i < _touchedCount; i++)
        {
            var id = _touched[i];
            if ((_flags[id] & RotationFlag) != 0)
            {
                var q = _rotations[id];
                var rest = totalWeight - _weights[id];
                if (rest > 1e-6f) q.W += q.W < 0f ? -rest : rest;
                var length = q.Length();
                _rotations[id] = length > 1e-8f ? q * (1f / length) : Quaternion.Identity;
                _weights[id] = totalWeight;
            }
            if ((_flags[id] & OffsetFlag) != 0) _offsets[id] *= scale;
        }
    }

    private bool Touch(int id)
    {
        if (id < 0) return false;
        EnsureCapacity(id);
        if (_flags[id] != 0) return true;
        _touched[_touchedCount++] = id;
        _rotations[id] = Quaternion.Identity;
        _offsets[id] = Vector3.Zero;
        _weights[id] = 0f;
        return true;
    }

    private void EnsureCapacity(int id)
    {
        if (id >= _flags.Length) Grow(Math.Max(id + 1, BoneNames.Count));
    }

    private void Grow(int size)
    {
        size = Math.Max(size, 1);
        if (size <= _flags.Length) return;
        Array.Resize(ref _rotations, size);
        Array.Resize(ref _offsets, size);
        Array.Resize(ref _weights, size);
        Array.Resize(ref _flags, size);
        Array.Resize(ref _touched, size);
    }
}
