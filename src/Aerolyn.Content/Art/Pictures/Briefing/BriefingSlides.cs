using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Art.Pictures.Briefing;

/// <summary>
/// A mission's slide sheet: four slides on one picture, two by two, which the briefing's screen shows one tile at
/// a time. Tile 0 is the top left, 1 the top right, 2 the bottom left and 3 the bottom right; each slide names its
/// tile by <see cref="TileOffset"/> with the scale <see cref="TileScale"/>.
/// </summary>
public static class BriefingSlides
{
    public const int Tiles = 4;
    public const int SheetSize = SlidePainter.Size * 2;

    /// <summary>The texture scale that shows one tile.</summary>
    public static Vector2 TileScale => new(0.5f, 0.5f);

    /// <summary>The texture offset of a tile, its picture rows counted from the top.</summary>
    public static Vector2 TileOffset(int tile)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tile);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(tile, Tiles);
        return new Vector2(tile % 2 * 0.5f, tile / 2 * 0.5f);
    }

    /// <summary>Paints up to four slides, side by side on worker threads, into one sheet; missing tiles stay dark.</summary>
    public static Texture2D Sheet(IReadOnlyList<Slide> slides, string name)
    {
        ArgumentNullException.ThrowIfNull(slides);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slides.Count, Tiles);
        var pictures = new Texture2D?[Tiles];
        Parallel.For(0, slides.Count, i => pictures[i] = SlidePainter.Paint(slides[i], name + "/" + i));
        var sheet = new Texture2D(SheetSize, SheetSize, name) { Filter = TextureFilter.Trilinear, Repeat = false };
        Color empty = Color.FromBytes(8, 16, 24);
        for (int tile = 0; tile < Tiles; tile++)
        {
            int left = tile % 2 * SlidePainter.Size, top = tile / 2 * SlidePainter.Size;
            Texture2D? picture = pictures[tile];
            // The sheet is shown on the briefing room's projector, whose texture rows run up the screen: each
            // slide, painted top row first, goes in upside down so that it shows upright.
            for (int y = 0; y < SlidePainter.Size; y++)
            {
                for (int x = 0; x < SlidePainter.Size; x++)
                {
                    sheet.SetPixel(left + x, top + SlidePainter.Size - 1 - y, picture?.GetPixel(x, y) ?? empty);
                }
            }
        }

        sheet.Apply();
        return sheet;
    }

    /// <summary>
    /// The usual sheet of a mission: the map of its area with its marks, a look across the theatre toward the
    /// target, the target itself, and the enemy the flight will meet (or the target again when there is none).
    /// </summary>
    public static Texture2D Standard(TheatreKind kind, TimeOfDay time, Vector2 target, IReadOnlyList<MapMark> marks, ModelData targetModel, ModelData? enemy, string name, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(targetModel);
        var height = new TerrainHeight(kind, seed);
        float ground = MathF.Max(height.HeightAt(target.X, target.Y), 0f);
        var from = new Vector3(target.X - 1800f, ground + 700f, target.Y - 2600f);
        return Sheet(
        [
            new MapSlide(kind, target, 3500f, marks, seed),
            new ViewSlide(kind, time, from, new Vector3(target.X, ground, target.Y), seed),
            new UnitSlide(targetModel),
            new UnitSlide(enemy ?? targetModel),
        ], name);
    }
}
