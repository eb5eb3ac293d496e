namespace Aerolyn.Engine.Physics;

/// <summary>A set of the 32 layers, one bit a layer: what a query or a camera sees.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public static LayerSet All => new(uint.MaxValue);

    public static LayerSet None => new(0u);

    public static LayerSet Of(int layer) => new(Bit(layer));

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (int layer in layers)
        {
            bits |= Bit(layer);
        }

        return new LayerSet(bits);
    }

    /// <summary>The layers of these names; a name that no layer has is a mistake and throws.</summary>
    public static LayerSet Named(params ReadOnlySpan<string> names)
    {
        uint bits = 0;
        foreach (string name in names)
        {
            int layer = Layers.IndexOf(name);
            if (layer < 0)
            {
                throw new ArgumentException("No layer is named \"" + name + "\".", nameof(names));
            }

            bits |= Bit(layer);
        }

        return new LayerSet(bits);
    }

    /// <summary>The set of a plain bit mask, as cameras keep it.</summary>
    public static LayerSet FromMask(int mask) => new(unchecked((uint)mask));

    public int Mask => unchecked((int)Bits);

    public bool IsEmpty => Bits == 0;

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerSet With(int layer) => new(Bits | Bit(layer));

    public LayerSet Without(int layer) => new(Bits & ~Bit(layer));

    public static LayerSet operator |(LayerSet a, LayerSet b) => new(a.Bits | b.Bits);

    public static LayerSet operator &(LayerSet a, LayerSet b) => new(a.Bits & b.Bits);

    public static LayerSet operator ~(LayerSet a) => new(~a.Bits);

    public static LayerSet BitwiseOr(LayerSet a, LayerSet b) => a | b;

    public static LayerSet BitwiseAnd(LayerSet a, LayerSet b) => a & b;

    public static LayerSet OnesComplement(LayerSet a) => ~a;

    private static uint Bit(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
        return 1u << layer;
    }
}
