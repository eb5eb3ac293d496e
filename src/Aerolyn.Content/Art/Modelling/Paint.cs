namespace Aerolyn.Content.Art.Modelling;

/// <summary>Colours for vertex painting, written as the artist picks them (sRGB hex) and stored linear.</summary>
public static class Paint
{
    /// <summary>A linear colour from an sRGB hex text such as "#3A5F8C".</summary>
    public static Vector4 Hex(string hex, float alpha = 1f)
    {
        if (!Color.TryParseHex(hex, out Color c))
        {
            throw new ArgumentException("Not a colour: " + hex, nameof(hex));
        }

        return new Vector4(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B), alpha);
    }

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Darker or lighter by a factor, alpha kept.</summary>
    public static Vector4 Shade(Vector4 c, float factor) => new(c.X * factor, c.Y * factor, c.Z * factor, c.W);

    public static Color ToColor(Vector4 linear) =>
        new(ToSrgb(linear.X), ToSrgb(linear.Y), ToSrgb(linear.Z), linear.W);

    public static float ToLinear(float srgb) =>
        srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    public static float ToSrgb(float linear)
    {
        linear = Math.Clamp(linear, 0f, 1f);
        return linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
    }
}
