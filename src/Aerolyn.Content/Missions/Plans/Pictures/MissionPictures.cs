using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Missions.Plans.Pictures;

/// <summary>
/// A mission's pictures, painted from its own theatre: the card's thumbnail, a view over the ground at the
/// mission's time of day, and the briefing's slide sheet of two by two slides, read left to right, top row first.
/// The sheet holds that view, a map of the whole area with the player's start and every known enemy, a closer
/// map of where the fighting is, and a last view toward it. Textures read v down from the top.
/// </summary>
public static class MissionPictures
{
    public const int SlideWidth = 512;
    public const int SlideHeight = 288;
    public const int ThumbnailWidth = 320;
    public const int ThumbnailHeight = 180;

    /// <summary>The sheet of four slides, each a quarter of it.</summary>
    public static Texture2D Sheet(MissionSketch sketch, string name)
    {
        ArgumentNullException.ThrowIfNull(sketch);
        var painter = new SketchPainter(sketch);
        Func<float, float, Color>[] slides =
        [
            painter.View(sketch.Spawn, sketch.Focus, SlideWidth),
            painter.Map(Vector2.Zero, TerrainHeight.HalfExtent * 0.95f),
            painter.Map(new Vector2(sketch.Focus.X, sketch.Focus.Z), sketch.FocusRadius),
            painter.View(sketch.Focus + ((sketch.Focus - sketch.Spawn) * 0.25f), sketch.Spawn, SlideWidth),
        ];
        return TextureKit.Paint(name, SlideWidth * 2, SlideHeight * 2, (u, v) =>
        {
            int column = u < 0.5f ? 0 : 1;
            int row = v < 0.5f ? 0 : 1;
            return slides[(row * 2) + column]((u * 2f) - column, (v * 2f) - row);
        }, repeat: false);
    }

    /// <summary>The card's picture: the view at the mission's time of day, under a thin frame.</summary>
    public static Material Thumbnail(MissionSketch sketch, string name)
    {
        ArgumentNullException.ThrowIfNull(sketch);
        var painter = new SketchPainter(sketch);
        Func<float, float, Color> view = painter.View(sketch.Spawn, sketch.Focus, ThumbnailWidth);
        Texture2D texture = TextureKit.Paint(name, ThumbnailWidth, ThumbnailHeight, view, repeat: false);
        return new Material(name) { MainTexture = texture, Lighting = Lighting.Unlit, UseVertexColors = false };
    }
}
