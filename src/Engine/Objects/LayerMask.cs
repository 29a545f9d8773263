/*
 * Wraps an int as a set in which bit n stands for layer n, combined with bitwise operators.
 */
namespace Engine.Objects;

/// <summary>A set of <see cref="Layers"/>, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(~0);

    /// <summary>
    /// No names give None; an unknown one throws from IndexOf.
    /// </summary>
    public static LayerMask Of(params IEnumerable<string> names) => names.Aggregate(None, (mask, name) => mask | Of(Layers.IndexOf(name)));

    /// <summary>
    /// Layer 3 gives 8; 32 would wrap to layer 0's bit.
    /// </summary>
    public static LayerMask Of(int layer) => new(1 << layer);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
