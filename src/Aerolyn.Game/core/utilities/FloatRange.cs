namespace Aerolyn.Game.Core;

/// <summary>A range of numbers that can grow to take in new values.</summary>
public sealed record FloatRange
{
    public FloatRange(float value)
    {
        FromValue = value;
        ToValue = value;
    }

    public FloatRange(float fromValue, float toValue)
    {
        FromValue = fromValue;
        ToValue = toValue;
    }

    public float FromValue { get; set; }

    public float ToValue { get; set; }

    /// <summary>Where the value lies in the range, clamped to 0..1; 0 for an empty range.</summary>
    public float InverseLerp(float value)
    {
        if (FromValue == ToValue)
        {
            return 0f;
        }

        return Math.Clamp((value - FromValue) / (ToValue - FromValue), 0f, 1f);
    }

    public void Expand(float value)
    {
        if (value < FromValue)
        {
            FromValue = value;
        }

        if (value > ToValue)
        {
            ToValue = value;
        }
    }
}
