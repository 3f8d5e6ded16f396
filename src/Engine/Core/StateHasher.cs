/*
 * Folds simulation values into one running 64-bit hash. The overloads break their input down to
 * ulong values and end in Add(ulong), which mixes in eight bytes each. Order matters, so hashes
 * compare only between runs that add the same values in the same sequence.
 */
using System.Numerics;

namespace SkylineWarden.Engine.Core;

/// <summary>FNV-1a over the simulation state; used to prove that a run is repeatable and that drawing changes nothing.</summary>
public struct StateHasher
{
    private ulong _hash;

    /// <summary>
    /// Needed for the starting value: default(StateHasher) skips this constructor and begins at 0.
    /// </summary>
    public StateHasher()
    {
        _hash = 14695981039346656037UL;
    }

    public readonly ulong Value => _hash;

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(long value) => Add((ulong)value);

    public void Add(bool value) => Add(value ? 1UL : 0UL);

    /// <summary>
    /// Hashes the bit pattern, so 0f and -0f give different results.
    /// </summary>
    public void Add(float value) => Add((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Add(double value) => Add(BitConverter.DoubleToUInt64Bits(value));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public void Add(string? s)
    {
        if (s == null)
        {
            Add(0);
            return;
        }
        for (var i = 0; i < s.Length; i++) Add((ulong)s[i]);
    }

    public void Add(ulong value)
    {
        for (var i = 0; i < 8; i++)
        {
            _hash ^= (value >> (i * 8)) & 0xFF;
            _hash *= 1099511628211UL;
        }
    }
}
