namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Where one character lies in a glyph atlas, in atlas pixels (y down): its picture, where that picture sits from
/// the pen on the baseline, and how far the pen then moves.
/// </summary>
public readonly record struct Glyph(Rect Source, Vector2 Offset, float Advance);

/// <summary>Glyphs of one typeface at one size, rasterised into an atlas texture.</summary>
public interface IGlyphSource
{
    Texture2D Atlas { get; }

    /// <summary>Distance between baselines, in atlas pixels.</summary>
    float LineHeight { get; }

    /// <summary>Height of the tallest letters above the baseline, in atlas pixels.</summary>
    float Ascent { get; }

    /// <summary>Changes when glyphs move in the atlas, so that text laid out before lays itself out again.</summary>
    int Version => 0;

    /// <summary>The glyph of a character; false when the typeface has none (the character is skipped).</summary>
    bool TryGetGlyph(char character, out Glyph glyph);
}
