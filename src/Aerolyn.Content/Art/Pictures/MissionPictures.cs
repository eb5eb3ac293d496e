using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Pictures.Briefing;
using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// The thumbnail of a mission or a campaign: a look across its theatre at its time of day, drawn from the
/// theatre's terrain, as its card and its globe spot show it.
/// </summary>
public static class MissionPictures
{
    public const int Width = 512;
    public const int Height = 288;

    /// <summary>The theatre seen from a few hundred metres up, looking toward a ground point.</summary>
    public static Texture2D Thumbnail(TheatreKind kind, TimeOfDay time, Vector2 toward, string name, int seed = 1)
    {
        var height = new TerrainHeight(kind, seed);
        float ground = MathF.Max(height.HeightAt(toward.X, toward.Y), 0f);
        var from = new Vector3(toward.X - 1400f, ground + 520f, toward.Y - 2400f);
        Texture2D square = SlidePainter.Paint(new ViewSlide(kind, time, from, new Vector3(toward.X, ground, toward.Y), seed), name);

        // The card is wide: the middle band of the square view, where the horizon and the ground lie.
        var wide = new Texture2D(Width, Height, name) { Filter = TextureFilter.Trilinear, Repeat = false };
        int top = (square.Height - square.Width * Height / Width) / 2;
        float scale = square.Width / (float)Width;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                wide.SetPixel(x, y, square.GetPixel(Math.Min((int)(x * scale), square.Width - 1), Math.Min(top + (int)(y * scale), square.Height - 1)));
            }
        }

        wide.Apply();
        return wide;
    }

    /// <summary>A thumbnail as an unlit material, for the renderers that show a mission's picture.</summary>
    public static Material ThumbnailMaterial(Texture2D picture) =>
        new("Mission/Thumbnail") { MainTexture = picture, Lighting = Lighting.Flat, UseVertexColors = false };

    /// <summary>A model's picture on a sky for a card, seen from the front quarter.</summary>
    public static Texture2D Portrait(ModelData model, string name)
    {
        ArgumentNullException.ThrowIfNull(model);
        var r = new PictureRenderer(Width, Height);
        Color top = Color.FromBytes(58, 108, 170), horizon = Color.FromBytes(196, 216, 232);
        r.Background((_, v) => Color.Lerp(top, horizon, v));
        r.Frame(model.ModelBounds(), new Vector3(0.8f, 0.35f, 0.75f), 28f, margin: 0.85f);
        r.Draw(model, Matrix4x4.Identity);
        return r.Resolve(name);
    }
}
