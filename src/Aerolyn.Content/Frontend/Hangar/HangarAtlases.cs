using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Pictures;
using Aerolyn.Content.Art.Sprites;
using SpriteAtlasBuilder = Aerolyn.Content.Hud.SpriteAtlasBuilder;

namespace Aerolyn.Content.Frontend.Hangar;

/// <summary>
/// The hangar's sprite atlases: the airplanes' store icons (each airplane's picture from its model, on a badge) and
/// the marks of the airplane row.
/// </summary>
public static class HangarAtlases
{
    public const string Icons = "HangarAirplaneIcons";
    public const string Marks = "HangarMarks";
    private const int IconSize = 128;

    // How much of the badge's side the airplane's picture takes.
    private const float PictureShare = 0.86f;

    // The sash, in shares of the ribbon's frame: where it starts and ends across the corner, its soft edge, and how
    // far down the corner it reaches.
    private const float RibbonInner = 0.08f;
    private const float RibbonOuter = 0.34f;
    private const float RibbonEdge = 0.015f;
    private const float RibbonReach = 0.95f;

    public static void Register()
    {
        SpriteAtlasBuilder.Register(Icons, () =>
        {
            var frames = new List<(string, Texture2D)>();
            foreach (AirplaneInfo info in Aircraft.Catalogue.Pack()._airplanes.Select(a => a.airplaneInfo))
            {
                frames.Add((info.storeTextureName, Icon(info.pName)));
            }

            return frames;
        });
        SpriteAtlasBuilder.Register(Marks, () =>
        [
            ("tag.png", Ribbon()),
            ("coins.png", HudFrames.Frame("coins.png")),
            ("checkmark.png", HudFrames.Frame("checkmark.png")),
            ("Forbidden.png", HudFrames.Frame("Forbidden.png")),
        ]);
    }

    /// <summary>
    /// The "New" ribbon: a sash across the icon's top right corner, under the slanted word. The row lays the frame
    /// over the icon's corner at a little more than the icon's size, so the sash keeps to the frame's upper left.
    /// </summary>
    private static Texture2D Ribbon()
    {
        var red = Color.FromBytes(214, 72, 48);
        return TextureKit.Paint("Store/New ribbon", IconSize, IconSize, (u, down) =>
        {
            // Rows run down the frame as the row shows it; the sash runs down to the right, as the word does.
            float across = u - down;
            float band = Smooth(RibbonInner, RibbonInner + RibbonEdge, across) * (1f - Smooth(RibbonOuter - RibbonEdge, RibbonOuter, across));
            float inCorner = 1f - Smooth(RibbonReach - RibbonEdge, RibbonReach, u + down);
            return TextureKit.Over(Color.Clear, red, band * inCorner);
        }, repeat: false);
    }

    private static float Smooth(float from, float to, float x) => Math.Clamp((x - from) / (to - from), 0f, 1f);

    /// <summary>
    /// The airplane's own icon, drawn from its model by the art library, on a round badge. The row tints the whole
    /// frame by the kind of airplane, so the badge is dark and the airplane light.
    /// </summary>
    private static Texture2D Icon(string name)
    {
        Texture2D picture = Resources.Load<Texture2D>(AirplanePictures.IconName(name))
            ?? throw new InvalidOperationException("no icon is drawn for the airplane " + name);
        var badge = new Color(0.11f, 0.16f, 0.22f, 0.95f);
        var rim = new Color(0.62f, 0.78f, 0.94f, 0.5f);
        return TextureKit.Paint("Store/" + name, IconSize, IconSize, (u, v) =>
        {
            float disc = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.48f, 0.02f);
            Color c = TextureKit.Over(Color.Clear, badge, disc);
            c = TextureKit.Over(c, rim, TextureKit.Ring(u, v, 0.5f, 0.5f, 0.47f, 0.015f));
            Color jet = Sample(picture, 0.5f + (u - 0.5f) / PictureShare, 0.5f + (v - 0.5f) / PictureShare);
            return TextureKit.Over(c, jet with { A = 1f }, jet.A * disc);
        }, repeat: false);
    }

    /// <summary>The picture's colour at (u, v), v down from the top, averaged over the pixels one frame pixel covers.</summary>
    private static Color Sample(Texture2D picture, float u, float v)
    {
        if (u is < 0f or >= 1f || v is < 0f or >= 1f)
        {
            return Color.Clear;
        }

        int step = Math.Max(1, picture.Width / IconSize);
        int x0 = Math.Min((int)(u * picture.Width), picture.Width - step), y0 = Math.Min((int)(v * picture.Height), picture.Height - step);
        float r = 0f, g = 0f, b = 0f, a = 0f;
        for (int y = y0; y < y0 + step; y++)
        {
            for (int x = x0; x < x0 + step; x++)
            {
                // Weighted by coverage, so the clear surround does not darken the outline.
                Color p = picture.GetPixel(x, y);
                r += p.R * p.A;
                g += p.G * p.A;
                b += p.B * p.A;
                a += p.A;
            }
        }

        return a <= 0f ? Color.Clear : new Color(r / a, g / a, b / a, a / (step * step));
    }
}
