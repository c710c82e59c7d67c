/*
 * Keeps a set of layers as the bits of one int, bit n for layer n, which foreach can walk without
 * allocating.
 */
namespace Flagfall.Engine;

/// <summary>A set of node layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            // A shift takes only the low five bits of its count, so 32 would set layer 0.
            bits |= 1 << layer;
        }

        return new(bits);
    }

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public Enumerator GetEnumerator() => new(Bits);

    /// <summary>Walks the layers of a mask from the lowest up.</summary>
    public struct Enumerator(int remaining)
    {
        public int Current { get; private set; }

        public bool MoveNext()
        {
            // With no bits left this gives 32, which ends the walk.
            Current = BitOperations.TrailingZeroCount(remaining);
            // Clears the lowest set bit: 0b1010 yields 1, becomes 0b1000, then yields 3.
            remaining &= remaining - 1;
            return Current < LayerCount;
        }
    }
}
