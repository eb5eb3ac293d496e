/*
 * Keeps a name and a 32-bit collision mask for each layer, both indexed by layer number. Bit b of
 * collides[a] tells whether a meets b, and the matrix stays symmetric because SetCollide writes
 * both directions. Lookups answer an out-of-range layer with an empty name, false or an empty set,
 * while the setters throw before changing anything.
 */
namespace Aerolyn.Engine.Physics;

/// <summary>The names of the layers and which pairs of layers collide. Every pair collides until told otherwise.</summary>
internal sealed class LayerTable
{
    private readonly string[] names = new string[Layers.Count];
    private readonly uint[] collides = new uint[Layers.Count];

    public LayerTable()
    {
        Array.Fill(names, "");
        Array.Fill(collides, uint.MaxValue);
        names[Layers.Default] = "Default";
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects both ends of the range.
    /// </summary>
    public string NameOf(int layer) => (uint)layer < Layers.Count ? names[layer] : "";

    public int IndexOf(string name)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (names[i].Length > 0 && string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public void Name(int layer, string name)
    {
        Check(layer);
        ArgumentNullException.ThrowIfNull(name);
        int taken = IndexOf(name);
        // A layer may take its own name again, and several may be cleared with "", which IndexOf
        // never finds.
        if (taken >= 0 && taken != layer)
        {
            throw new ArgumentException("Layer " + taken + " is already named \"" + name + "\".", nameof(name));
        }

        names[layer] = name;
    }

    public bool Collide(int a, int b) => (uint)a < Layers.Count && (uint)b < Layers.Count && (collides[a] & (1u << b)) != 0;

    public void SetCollide(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            collides[a] |= 1u << b;
            collides[b] |= 1u << a;
        }
        else
        {
            // For layers 3 and 5 this clears bit 5 of collides[3], then bit 3 of collides[5].
            collides[a] &= ~(1u << b);
            collides[b] &= ~(1u << a);
        }
    }

    public LayerSet CollidingWith(int layer) => (uint)layer < Layers.Count ? new LayerSet(collides[layer]) : LayerSet.None;

    private static void Check(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Layers.Count);
    }
}
