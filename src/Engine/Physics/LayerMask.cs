/*
 * Holds a set of layers as bits of one uint, so that queries can test a collider's layer with a
 * single AND. Values are immutable: With, Without and the operators return new masks. Layer
 * numbers outside the range are ignored rather than thrown on, through IsValidLayer.
 */
namespace SkylineWarden.Engine.Physics;

/// <summary>A set of physics layers (0 to 31), one bit per layer.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    public LayerMask(uint value) => Value = value;

    public uint Value { get; }

    public static LayerMask Everything => new(uint.MaxValue);

    public static LayerMask Nothing => new(0u);

    /// <summary>The mask of one layer; a layer outside 0..31 gives the empty mask.</summary>
    public static LayerMask FromLayer(int layer) => IsValidLayer(layer) ? new LayerMask(1u << layer) : Nothing;

    /// <summary>The mask of the given layers; layers outside 0..31 are left out.</summary>
    public static LayerMask FromLayers(params int[] layers)
    {
        var v = 0u;
        for (var i = 0; i < layers.Length; i++)
        {
            if (IsValidLayer(layers[i])) v |= 1u << layers[i];
        }
        return new LayerMask(v);
    }

    /// <summary>
    /// The cast turns negatives into huge numbers, so one comparison covers both ends: -1 becomes
    /// 4294967295 and fails. Shifts depend on this check, because C# uses just the low five bits of
    /// the count and 1u &lt;&lt; 32 would give layer 0.
    /// </summary>
    public static bool IsValidLayer(int layer) => (uint)layer < LayerCount;

    public bool Contains(int layer) => IsValidLayer(layer) && (Value & (1u << layer)) != 0;

    public bool IsEmpty => Value == 0;

    public LayerMask With(int layer) => IsValidLayer(layer) ? new LayerMask(Value | (1u << layer)) : this;

    public LayerMask Without(int layer) => IsValidLayer(layer) ? new LayerMask(Value & ~(1u << layer)) : this;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);

    /// <summary>
    /// Flips all 32 bits, so the complement of Nothing is Everything.
    /// </summary>
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask m && m.Value == Value;

    public override int GetHashCode() => (int)Value;

    /// <summary>
    /// Eight hex digits: layers 0 and 3 give 0x00000009.
    /// </summary>
    public override string ToString() => "0x" + Value.ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
}
