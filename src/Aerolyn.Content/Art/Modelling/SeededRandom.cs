namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// A small deterministic random source for generators: the same seed gives the same numbers on every machine and
/// every run, which the framework's generator does not promise across versions.
/// </summary>
public struct SeededRandom
{
    private ulong state;

    public SeededRandom(ulong seed) => state = seed ^ 0x9E3779B97F4A7C15UL;

    /// <summary>A source for one named piece of a bigger job, so that parallel work needs no shared state.</summary>
    public static SeededRandom For(int seed, int a, int b = 0, int c = 0) => new(Hash.Combine(seed, a, b, c));

    public ulong NextULong()
    {
        // SplitMix64: tiny, fast and well spread.
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));

    public bool Chance(float probability) => NextFloat() < probability;

    /// <summary>A point in the unit disc.</summary>
    public Vector2 InDisc()
    {
        float a = NextFloat() * MathF.Tau;
        float r = MathF.Sqrt(NextFloat());
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    /// <summary>A direction on the unit sphere.</summary>
    public Vector3 OnSphere()
    {
        float z = Range(-1f, 1f);
        float a = NextFloat() * MathF.Tau;
        float r = MathF.Sqrt(1 - z * z);
        return new Vector3(MathF.Cos(a) * r, z, MathF.Sin(a) * r);
    }
}
