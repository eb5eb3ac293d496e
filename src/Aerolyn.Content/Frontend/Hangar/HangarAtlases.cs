using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Sprites;
using SpriteAtlasBuilder = Aerolyn.Content.Hud.SpriteAtlasBuilder;

namespace Aerolyn.Content.Frontend.Hangar;

/// <summary>
/// The hangar's sprite atlases: the airplanes' store icons (a top view of each airframe's shape, from its design)
/// and the marks of the airplane row.
/// </summary>
public static class HangarAtlases
{
    public const string Icons = "HangarAirplaneIcons";
    public const string Marks = "HangarMarks";
    private const int IconSize = 128;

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

    /// <summary>A jet seen from above on a round badge: sweep and span vary with the name, so every airplane differs.</summary>
    private static Texture2D Icon(string name)
    {
        int seed = Hash.Of(name);
        float sweep = 0.18f + Hash.Unit(seed, 1, 0) * 0.2f;
        float span = 0.3f + Hash.Unit(seed, 2, 0) * 0.12f;
        float tail = 0.12f + Hash.Unit(seed, 3, 0) * 0.06f;
        var body = new Color(0.93f, 0.95f, 0.98f, 1f);
        return TextureKit.Paint("Store/" + name, IconSize, IconSize, (u, v) =>
        {
            float x = u - 0.5f, y = v - 0.5f;
            float disc = TextureKit.Disc(u, v, 0.5f, 0.5f, 0.48f, 0.02f);
            var c = TextureKit.Over(Color.Clear, new Color(0.11f, 0.16f, 0.22f, 0.95f), disc);
            c = TextureKit.Over(c, new Color(0.62f, 0.78f, 0.94f, 0.5f), TextureKit.Ring(u, v, 0.5f, 0.5f, 0.47f, 0.015f));
            bool fuselage = MathF.Abs(x) < 0.035f * (1f - MathF.Abs(y) * 0.8f) && MathF.Abs(y) < 0.4f;
            float wingY = y + MathF.Abs(x) * sweep * 2f;
            bool wing = MathF.Abs(x) < span && wingY > -0.04f && wingY < 0.08f - MathF.Abs(x) * 0.1f;
            float tailY = y + 0.3f + MathF.Abs(x) * sweep;
            bool tailplane = MathF.Abs(x) < tail && tailY > -0.03f && tailY < 0.04f;
            return fuselage || wing || tailplane ? TextureKit.Over(c, body, disc) : c;
        }, repeat: false);
    }
}
