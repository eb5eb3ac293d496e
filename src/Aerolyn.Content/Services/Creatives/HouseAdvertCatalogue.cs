using StbImageWriteSharp;

namespace Aerolyn.Content.Services.Creatives;

/// <summary>
/// The invented games' pictures: the house adverts of the stand-in ad network, and the icons and banners of the
/// cross-promotion, which its bundled site serves as PNG files. Everything is painted on a worker thread, once.
/// </summary>
public static class HouseAdvertCatalogue
{
    public const string CrossPromoHost = "crosspromo.aerolyn.invalid";

    private const int PictureWidth = 960;
    private const int PictureHeight = 540;
    private const int BannerWidth = 480;
    private const int BannerHeight = 135;
    private const int IconSize = 256;

    private static readonly Lazy<Task<IReadOnlyList<HouseAdvert>>> Adverts = new(() => Task.Run(PaintAdverts));

    public static void Register()
    {
        _ = Adverts.Value;
        Resources.AddLazy(HouseAdvert.CatalogueName, static () => new HouseAdverts(Adverts.Value.GetAwaiter().GetResult()));
        BundledSites.Register(CrossPromoHost, Serve);
    }

    /// <summary>The address of an invented game's image on the bundled site.</summary>
    public static string Address(string path) => "https://" + CrossPromoHost + path;

    private static IReadOnlyList<HouseAdvert> PaintAdverts() =>
        [.. InventedGames.All.Select(g => new HouseAdvert(g.Id, g.Title, g.Tagline)
        {
            Picture = PosterPainter.Paint(g.Scene, PictureWidth, PictureHeight, g.Id + " advert"),
            BannerPicture = PosterPainter.Paint(g.Scene, BannerWidth, BannerHeight, g.Id + " banner"),
            Background = g.Background,
            Accent = g.Accent,
            Ecpm = g.Ecpm,
        })];

    /// <summary>"/icons/ID.png", "/banners/ID.landscape.png" and "/banners/ID.portrait.png" of each invented game.</summary>
    private static byte[]? Serve(string path)
    {
        foreach (InventedGame game in InventedGames.All)
        {
            if (path == "/icons/" + game.Id + ".png")
            {
                return Png(Icon(game));
            }

            if (path == "/banners/" + game.Id + ".landscape.png")
            {
                return Png(PosterPainter.Paint(game.Scene, PictureWidth, PictureHeight, game.Id));
            }

            if (path == "/banners/" + game.Id + ".portrait.png")
            {
                return Png(PosterPainter.Paint(game.Scene, PictureHeight, PictureWidth, game.Id));
            }
        }

        return null;
    }

    /// <summary>The game's picture, cut square and rounded, on its own background.</summary>
    private static Texture2D Icon(InventedGame game) =>
        PosterPainter.Paint((x, y, aspect) =>
        {
            float corner = 0.18f;
            float dx = MathF.Max(MathF.Abs(x - 0.5f) - (0.5f - corner), 0f);
            float dy = MathF.Max(MathF.Abs(y - 0.5f) - (0.5f - corner), 0f);
            float inside = PosterPainter.Edge(corner - MathF.Sqrt(dx * dx + dy * dy), 0.01f);
            Color picture = game.Scene(0.25f + x * 0.5f, y, 1f);
            return picture with { A = inside };
        }, IconSize, IconSize, game.Id + " icon");

    private static byte[] Png(Texture2D texture)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels, texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
