/*
 * Holds a colour as four floats that nothing clamps on construction or multiplication, so results
 * can leave 0..1; hex digits and bytes are divided by 255, so 255 becomes exactly 1.
 */
namespace Aerolyn.Engine.Rendering;

/// <summary>A colour with alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 0.92f, 0.016f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the result between a and b: a t of 1.5 gives b.
        t = MathX.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too, so halving an opaque colour also makes it half transparent.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color Multiply(Color a, Color b) => a * b;

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>From a hex text such as "#FF8800", "FF8800CC" or "#F80".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // Set before the checks, so text that fails to parse yields opaque white; null throws
        // instead.
        color = White;
        ArgumentNullException.ThrowIfNull(text);
        string h = text.StartsWith('#') ? text[1..] : text;
        if (h.Length == 3 || h.Length == 4)
        {
            // Doubles each digit: "F80" becomes "FF8800".
            h = string.Concat(h.Select(c => new string(c, 2)));
        }

        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out uint v))
        {
            return false;
        }

        if (h.Length == 6)
        {
            // Makes room for an opaque alpha in the low byte, 0xFF8800 becoming 0xFF8800FF, so
            // both lengths unpack alike below.
            v = (v << 8) | 0xFF;
        }

        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
