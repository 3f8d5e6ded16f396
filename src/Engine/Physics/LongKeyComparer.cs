namespace SkylineWarden.Engine.Physics;

/// <summary>
/// Hashes packed pairs of ints well. The default hash of a long folds its halves together with XOR,
/// which sends neighbouring grid cells (and consecutive id pairs) into the same few buckets.
/// </summary>
internal sealed class LongKeyComparer : IEqualityComparer<long>
{
    public static readonly LongKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long value) => (int)(((ulong)value * 0x9E3779B97F4A7C15UL) >> 32);
}
