/*
 * Turns progress into an eased value by pure formulas that share only constants, so calls need no
 * order and keep no state. Interpolate picks the formula by its stored number, and a caller with a
 * fixed curve can call that formula directly. Within a family, EaseOut is EaseIn turned about the
 * centre, 1 - in(1 - p), and EaseInOut is 0.5 * in(2p) below 0.5, then 0.5 * out(2p - 1) + 0.5. A
 * change to one formula therefore has to be carried to its relatives. Curves run from 0 to 1, up
 * to rounding, though Back and Elastic leave that range on the way.
 */
namespace Aerolyn.Game.Core;

/// <summary>
/// The easing curves, in single precision. Each takes progress, normally 0..1 and never clamped, and gives the
/// eased value. Authored components store the curve as its number, so the members' values are fixed.
/// </summary>
public static class Easings
{
    /// <summary>
    /// Interpolate switches on these members; one added without an arm there would act as Linear.
    /// </summary>
    public enum Functions
    {
        Linear = 0,
        QuadraticEaseIn = 1,
        QuadraticEaseOut = 2,
        QuadraticEaseInOut = 3,
        CubicEaseIn = 4,
        CubicEaseOut = 5,
        CubicEaseInOut = 6,
        QuarticEaseIn = 7,
        QuarticEaseOut = 8,
        QuarticEaseInOut = 9,
        QuinticEaseIn = 10,
        QuinticEaseOut = 11,
        QuinticEaseInOut = 12,
        SineEaseIn = 13,
        SineEaseOut = 14,
        SineEaseInOut = 15,
        CircularEaseIn = 16,
        CircularEaseOut = 17,
        CircularEaseInOut = 18,
        ExponentialEaseIn = 19,
        ExponentialEaseOut = 20,
        ExponentialEaseInOut = 21,
        ElasticEaseIn = 22,
        ElasticEaseOut = 23,
        ElasticEaseInOut = 24,
        BackEaseIn = 25,
        BackEaseOut = 26,
        BackEaseInOut = 27,
        BounceEaseIn = 28,
        BounceEaseOut = 29,
        BounceEaseInOut = 30,
    }

    private const float HalfPi = MathF.PI / 2f;

    // The elastic curves swing through 13 quarter turns.
    private const float ElasticFrequency = 13f * MathF.PI / 2f;

    /// <summary>The curve's value at <paramref name="p"/>; any number outside the list, and Linear, give p.</summary>
    public static float Interpolate(float p, Functions function) => function switch
    {
        Functions.QuadraticEaseIn => QuadraticEaseIn(p),
        Functions.QuadraticEaseOut => QuadraticEaseOut(p),
        Functions.QuadraticEaseInOut => QuadraticEaseInOut(p),
        Functions.CubicEaseIn => CubicEaseIn(p),
        Functions.CubicEaseOut => CubicEaseOut(p),
        Functions.CubicEaseInOut => CubicEaseInOut(p),
        Functions.QuarticEaseIn => QuarticEaseIn(p),
        Functions.QuarticEaseOut => QuarticEaseOut(p),
        Functions.QuarticEaseInOut => QuarticEaseInOut(p),
        Functions.QuinticEaseIn => QuinticEaseIn(p),
        Functions.QuinticEaseOut => QuinticEaseOut(p),
        Functions.QuinticEaseInOut => QuinticEaseInOut(p),
        Functions.SineEaseIn => SineEaseIn(p),
        Functions.SineEaseOut => SineEaseOut(p),
        Functions.SineEaseInOut => SineEaseInOut(p),
        Functions.CircularEaseIn => CircularEaseIn(p),
        Functions.CircularEaseOut => CircularEaseOut(p),
        Functions.CircularEaseInOut => CircularEaseInOut(p),
        Functions.ExponentialEaseIn => ExponentialEaseIn(p),
        Functions.ExponentialEaseOut => ExponentialEaseOut(p),
        Functions.ExponentialEaseInOut => ExponentialEaseInOut(p),
        Functions.ElasticEaseIn => ElasticEaseIn(p),
        Functions.ElasticEaseOut => ElasticEaseOut(p),
        Functions.ElasticEaseInOut => ElasticEaseInOut(p),
        Functions.BackEaseIn => BackEaseIn(p),
        Functions.BackEaseOut => BackEaseOut(p),
        Functions.BackEaseInOut => BackEaseInOut(p),
        Functions.BounceEaseIn => BounceEaseIn(p),
        Functions.BounceEaseOut => BounceEaseOut(p),
        Functions.BounceEaseInOut => BounceEaseInOut(p),
        _ => p,
    };

    public static float Linear(float p) => p;

    public static float QuadraticEaseIn(float p) => p * p;

    /// <summary>
    /// Equals 1 - (1 - p)^2 multiplied out: 0.5 gives 0.75.
    /// </summary>
    public static float QuadraticEaseOut(float p) => -(p * (p - 2f));

    /// <summary>
    /// The second half is 1 - 2(1 - p)^2 multiplied out; both halves give 0.5 at 0.5.
    /// </summary>
    public static float QuadraticEaseInOut(float p) => p < 0.5f ? 2f * p * p : (-2f * p * p) + (4f * p) - 1f;

    public static float CubicEaseIn(float p) => p * p * p;

    public static float CubicEaseOut(float p)
    {
        // Runs from -1 to 0; the cube keeps the minus sign, so adding 1 climbs from 0 to 1.
        float f = p - 1f;
        return (f * f * f) + 1f;
    }

    public static float CubicEaseInOut(float p)
    {
        if (p < 0.5f)
        {
            return 4f * p * p * p;
        }

        // Runs from -1 at the middle to 0 at the end: p = 0.75 gives f = -0.5 and a result of
        // 0.9375.
        float f = (2f * p) - 2f;
        return (0.5f * f * f * f) + 1f;
    }

    public static float QuarticEaseIn(float p) => p * p * p * p;

    public static float QuarticEaseOut(float p)
    {
        float f = p - 1f;
        // A plain fourth power would lose the minus sign, so one factor is reversed to 1 - p: 0.5
        // gives 1 - 0.0625 = 0.9375.
        return (f * f * f * (1f - p)) + 1f;
    }

    public static float QuarticEaseInOut(float p)
    {
        if (p < 0.5f)
        {
            return 8f * p * p * p * p;
        }

        float f = p - 1f;
        // The even power is positive, hence the factor -8; at 0.5 this gives 1 - 0.5, where the
        // first half ends.
        return (-8f * f * f * f * f) + 1f;
    }

    public static float QuinticEaseIn(float p) => p * p * p * p * p;

    public static float QuinticEaseOut(float p)
    {
        float f = p - 1f;
        return (f * f * f * f * f) + 1f;
    }

    public static float QuinticEaseInOut(float p)
    {
        if (p < 0.5f)
        {
            return 16f * p * p * p * p * p;
        }

        float f = (2f * p) - 2f;
        // At 0.5, f is -1 and the result 0.5, equal to 16 * 0.5^5, so the halves meet.
        return (0.5f * f * f * f * f * f) + 1f;
    }

    /// <summary>
    /// The sine's rise from -1 to 0, lifted by 1: 0.5 gives about 0.293.
    /// </summary>
    public static float SineEaseIn(float p) => MathF.Sin((p - 1f) * HalfPi) + 1f;

    public static float SineEaseOut(float p) => MathF.Sin(p * HalfPi);

    /// <summary>
    /// One cosine covers both halves, so no branch is needed.
    /// </summary>
    public static float SineEaseInOut(float p) => 0.5f * (1f - MathF.Cos(p * MathF.PI));

    /// <summary>
    /// A quarter circle: 0.6 gives 1 - 0.8 = 0.2. Progress outside -1..1 makes the root's argument
    /// negative and the result NaN.
    /// </summary>
    public static float CircularEaseIn(float p) => 1f - MathF.Sqrt(1f - (p * p));

    /// <summary>
    /// Real for progress in 0..2, otherwise NaN; 0.4 gives 0.8.
    /// </summary>
    public static float CircularEaseOut(float p) => MathF.Sqrt((2f - p) * p);

    /// <summary>
    /// Real for progress in -0.5..1.5, otherwise NaN; 0.3 gives 0.1 and 0.7 gives 0.9.
    /// </summary>
    public static float CircularEaseInOut(float p) => p < 0.5f
        ? 0.5f * (1f - MathF.Sqrt(1f - (4f * p * p)))
        : 0.5f * (MathF.Sqrt(-((2f * p) - 3f) * ((2f * p) - 1f)) + 1f);

    /// <summary>
    /// The power alone would start at 2^-10, about 0.001, so exactly 0 is returned as it is.
    /// </summary>
    public static float ExponentialEaseIn(float p) => p == 0f ? p : MathF.Pow(2f, 10f * (p - 1f));

    /// <summary>
    /// The power alone would stop near 0.999, so exactly 1 is returned as it is.
    /// </summary>
    public static float ExponentialEaseOut(float p) => p == 1f ? p : 1f - MathF.Pow(2f, -10f * p);

    public static float ExponentialEaseInOut(float p)
    {
        // Both ends need the exact return, as the powers miss them by about 0.0005.
        if (p == 0f || p == 1f)
        {
            return p;
        }

        return p < 0.5f
            ? 0.5f * MathF.Pow(2f, (20f * p) - 10f)
            : (-0.5f * MathF.Pow(2f, (-20f * p) + 10f)) + 1f;
    }

    /// <summary>
    /// The power swells the swing from 2^-10 to full size; 13 quarter turns end on a sine of 1, so
    /// the curve lands on 1.
    /// </summary>
    public static float ElasticEaseIn(float p) => MathF.Sin(ElasticFrequency * p) * MathF.Pow(2f, 10f * (p - 1f));

    public static float ElasticEaseOut(float p) =>
        (MathF.Sin(-ElasticFrequency * (p + 1f)) * MathF.Pow(2f, -10f * p)) + 1f;

    public static float ElasticEaseInOut(float p) => p < 0.5f
        ? 0.5f * MathF.Sin(ElasticFrequency * (2f * p)) * MathF.Pow(2f, 10f * ((2f * p) - 1f))
        : 0.5f * ((MathF.Sin(-ElasticFrequency * (2f * p)) * MathF.Pow(2f, -10f * ((2f * p) - 1f))) + 2f);

    /// <summary>
    /// Dips below 0 before rising: 0.5 gives 0.125 - 0.5 = -0.375.
    /// </summary>
    public static float BackEaseIn(float p) => (p * p * p) - (p * MathF.Sin(p * MathF.PI));

    public static float BackEaseOut(float p)
    {
        float f = 1f - p;
        // Overshoots 1 before settling: 0.5 gives 1.375.
        return 1f - ((f * f * f) - (f * MathF.Sin(f * MathF.PI)));
    }

    public static float BackEaseInOut(float p)
    {
        if (p < 0.5f)
        {
            float f = 2f * p;
            return 0.5f * ((f * f * f) - (f * MathF.Sin(f * MathF.PI)));
        }

        // Runs from 1 at the middle to 0 at the end, as f does in BackEaseOut.
        float g = 1f - ((2f * p) - 1f);
        return (0.5f * (1f - ((g * g * g) - (g * MathF.Sin(g * MathF.PI))))) + 0.5f;
    }

    public static float BounceEaseIn(float p) => 1f - BounceEaseOut(1f - p);

    /// <summary>
    /// Four parabolas that meet at the value 1, each join being a touch of the floor; changing one
    /// coefficient or limit opens a jump.
    /// </summary>
    public static float BounceEaseOut(float p)
    {
        if (p < 4f / 11f)
        {
            return 121f * p * p / 16f;
        }

        if (p < 8f / 11f)
        {
            // Sinks to 0.7 at p = 6/11; the later bounces are shallower.
            return (363f / 40f * p * p) - (99f / 10f * p) + (17f / 5f);
        }

        if (p < 9f / 10f)
        {
            return (4356f / 361f * p * p) - (35442f / 1805f * p) + (16061f / 1805f);
        }

        return (54f / 5f * p * p) - (513f / 25f * p) + (268f / 25f);
    }

    public static float BounceEaseInOut(float p) => p < 0.5f
        ? 0.5f * (1f - BounceEaseOut(1f - (p * 2f)))
        : (0.5f * BounceEaseOut((p * 2f) - 1f)) + 0.5f;
}
