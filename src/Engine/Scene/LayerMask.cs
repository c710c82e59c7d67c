namespace Flagfall.Engine;

/// <summary>A set of node layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            bits |= 1 << layer;
        }

        return new(bits);
    }

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
