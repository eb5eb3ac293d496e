/*
 * Keeps keys sorted by position as they are added, so Evaluate can scan for the first key at or
 * past the asked point and blend from the one before. Points outside the keys take the nearest end
 * colour, and no keys gives white.
 */
namespace Aerolyn.Engine.Rendering;

/// <summary>A colour that changes along 0..1 (a particle's life, a trail's length), by keys blended in straight lines.</summary>
public sealed class ColorGradient
{
    private readonly List<(float At, Color Color)> keys = [];

    public ColorGradient()
    {
    }

    public ColorGradient(Color from, Color to)
    {
        Add(0f, from);
        Add(1f, to);
    }

    public int KeyCount => keys.Count;

    /// <summary>A gradient of one colour.</summary>
    public static ColorGradient Constant(Color color)
    {
        var g = new ColorGradient();
        g.Add(0f, color);
        return g;
    }

    public ColorGradient Add(float at, Color color)
    {
        int i = 0;
        // Passing equal positions puts a later duplicate after the earlier one, which makes a hard
        // step: the shared point gives the first colour, and beyond it blending starts from the
        // last.
        while (i < keys.Count && keys[i].At <= at)
        {
            i++;
        }

        keys.Insert(i, (at, color));
        return this;
    }

    public Color Evaluate(float at)
    {
        int n = keys.Count;
        if (n == 0)
        {
            return Color.White;
        }

        if (at <= keys[0].At)
        {
            return keys[0].Color;
        }

        for (int i = 1; i < n; i++)
        {
            if (at <= keys[i].At)
            {
                (float a0, Color c0) = keys[i - 1];
                (float a1, Color c1) = keys[i];
                // With keys at 0.2 and 0.6, 0.3 blends a quarter of the way.
                return Color.Lerp(c0, c1, a1 > a0 ? (at - a0) / (a1 - a0) : 1f);
            }
        }

        return keys[n - 1].Color;
    }
}
