namespace Aerolyn.Content.Art.Modelling;

/// <summary>Integer hashing for noise lattices and per-piece seeds.</summary>
public static class Hash
{
    public static ulong Combine(int seed, int a, int b = 0, int c = 0)
    {
        ulong h = 0xCBF29CE484222325UL ^ (uint)seed;
        h = Mix(h ^ (uint)a);
        h = Mix(h ^ (uint)b);
        h = Mix(h ^ (uint)c);
        return h;
    }

    /// <summary>A value in [0, 1) for a lattice point.</summary>
    public static float Unit(int seed, int x, int y) => (Combine(seed, x, y) >> 40) * (1f / (1 << 24));

    /// <summary>A value in [0, 1) for a lattice point in three dimensions.</summary>
    public static float Unit(int seed, int x, int y, int z) => (Combine(seed, x, y, z) >> 40) * (1f / (1 << 24));

    /// <summary>A stable seed from a text, for naming generated things.</summary>
    public static int Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        uint h = 2166136261;
        foreach (char ch in text)
        {
            h = (h ^ ch) * 16777619;
        }

        return (int)h;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 33)) * 0xFF51AFD7ED558CCDUL;
        z = (z ^ (z >> 33)) * 0xC4CEB9FE1A85EC53UL;
        return z ^ (z >> 33);
    }
}
