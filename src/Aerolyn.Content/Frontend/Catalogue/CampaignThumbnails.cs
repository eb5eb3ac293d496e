using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Frontend.Catalogue;

/// <summary>A campaign's picture: its sky over a ridge of its land, a sun low in the haze, seen from above the clouds.</summary>
public static class CampaignThumbnails
{
    private const int Width = 320;
    private const int Height = 200;

    public static Sprite Make(CampaignPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        int seed = Hash.Of(plan.Name);
        Color sky = plan.Sky, land = plan.Land;
        Texture2D texture = TextureKit.Paint("Campaign/" + plan.Name, Width, Height, (u, down) =>
        {
            // The texture's rows run down the card as a sprite shows them; v runs up the picture: ground at the
            // bottom, sky above.
            float v = 1f - down;
            Color top = new(sky.R * 0.55f, sky.G * 0.6f, sky.B * 0.8f, 1f);
            Color haze = new(MathF.Min(1f, sky.R + 0.35f), MathF.Min(1f, sky.G + 0.3f), MathF.Min(1f, sky.B + 0.2f), 1f);
            Color c = Color.Lerp(haze, top, MathF.Pow(v, 0.8f));
            float sun = TextureKit.Disc(u, v, 0.72f, 0.42f, 0.07f, 0.03f);
            c = TextureKit.Over(c, new Color(1f, 0.92f, 0.75f, 1f), sun * 0.9f);
            float ridge = 0.3f + 0.12f * TextureKit.TileFbm(seed, u, 0.5f, 4, 4);
            if (v < ridge)
            {
                float shade = 0.55f + 0.45f * TextureKit.TileFbm(seed + 7, u, v, 8, 3);
                c = new Color(land.R * shade, land.G * shade, land.B * shade, 1f);
            }

            float far = 0.36f + 0.05f * TextureKit.TileFbm(seed + 3, u * 0.5f, 0.2f, 3, 3);
            if (v < far && v >= ridge)
            {
                c = Color.Lerp(c, new Color(land.R * 0.6f + haze.R * 0.4f, land.G * 0.6f + haze.G * 0.4f, land.B * 0.6f + haze.B * 0.4f, 1f), 0.85f);
            }

            return c;
        }, repeat: false);
        return Sprite.Of(texture, plan.Name);
    }
}
