namespace Aerolyn.Platform;

/// <summary>
/// One house advert of the stand-in network, for a game that does not exist: its pictures, its texts and its
/// colours. The content registers the catalogue under <see cref="CatalogueName"/>.
/// </summary>
public sealed record HouseAdvert(string Id, string Title, string Tagline)
{
    public const string CatalogueName = "HouseAdverts";

    /// <summary>The picture of full-screen adverts, about 16:9.</summary>
    public Texture2D? Picture { get; init; }

    /// <summary>The picture of banners, about 6.4:1.</summary>
    public Texture2D? BannerPicture { get; init; }

    public Color Background { get; init; } = new(0.08f, 0.1f, 0.14f, 1f);

    public Color Accent { get; init; } = new(1f, 0.66f, 0.17f, 1f);

    /// <summary>What the advert is worth to the network, in dollars a thousand impressions.</summary>
    public double Ecpm { get; init; } = 3;
}

/// <summary>The catalogue of house adverts, as a resource.</summary>
public sealed class HouseAdverts(IReadOnlyList<HouseAdvert> adverts)
{
    public IReadOnlyList<HouseAdvert> Adverts { get; } = adverts;

    /// <summary>The registered catalogue, or a single plain advert when the content gave none.</summary>
    public static IReadOnlyList<HouseAdvert> Current =>
        Resources.Load<HouseAdverts>(HouseAdvert.CatalogueName) is { Adverts.Count: > 0 } catalogue
            ? catalogue.Adverts
            : [new HouseAdvert("house", "House advert", "An advert of the local network")];
}
