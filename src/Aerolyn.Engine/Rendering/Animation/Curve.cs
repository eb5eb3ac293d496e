namespace Aerolyn.Engine.Rendering;

/// <summary>How a curve passes between its keys.</summary>
public enum CurveShape
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth line through the keys, flat at the ends.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

/// <summary>One key of a curve: a value at a time.</summary>
public readonly record struct CurveKey(float Time, float Value);

/// <summary>A number that changes over time (or over a particle's life), given by keys in time order.</summary>
public sealed class Curve
{
    private readonly List<CurveKey> keys = [];

    public Curve(CurveShape shape = CurveShape.Linear) => Shape = shape;

    public Curve(CurveShape shape, params ReadOnlySpan<CurveKey> keys)
        : this(shape)
    {
        foreach (CurveKey k in keys)
        {
            Add(k.Time, k.Value);
        }
    }

    public CurveShape Shape { get; set; }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>A constant curve.</summary>
    public static Curve Constant(float value) => new(CurveShape.Linear, new CurveKey(0f, value));

    /// <summary>A straight line from one value at time 0 to another at time 1.</summary>
    public static Curve Line(float from, float to) => new(CurveShape.Linear, new CurveKey(0f, from), new CurveKey(1f, to));

    /// <summary>Adds a key, keeping the keys in time order; a key at an existing time replaces it.</summary>
    public Curve Add(float time, float value)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < time)
        {
            i++;
        }

        if (i < keys.Count && keys[i].Time == time)
        {
            keys[i] = new CurveKey(time, value);
        }
        else
        {
            keys.Insert(i, new CurveKey(time, value));
        }

        return this;
    }

    /// <summary>The value at a time; before the first key the first value, after the last the last.</summary>
    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[n - 1].Time)
        {
            return keys[n - 1].Value;
        }

        int hi = 1;
        while (keys[hi].Time < time)
        {
            hi++;
        }

        CurveKey a = keys[hi - 1], b = keys[hi];
        float span = b.Time - a.Time;
        float t = span > 0f ? (time - a.Time) / span : 1f;
        switch (Shape)
        {
            case CurveShape.Step:
                return a.Value;
            case CurveShape.Smooth:
                // Cubic Hermite with tangents from the neighbours, flat at the ends.
                float m0 = hi - 2 >= 0 ? (b.Value - keys[hi - 2].Value) / (b.Time - keys[hi - 2].Time) * span : 0f;
                float m1 = hi + 1 < n ? (keys[hi + 1].Value - a.Value) / (keys[hi + 1].Time - a.Time) * span : 0f;
                float t2 = t * t, t3 = t2 * t;
                return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * m1;
            default:
                return a.Value + (b.Value - a.Value) * t;
        }
    }
}
