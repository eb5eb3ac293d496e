namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>One promoted app of the cross-promotion catalogue.</summary>
public sealed class CrossPromoInfo
{
    private const string StoreDetailsPath = "/store/apps/details";

    public string? Id;
    public string? Title;
    public string? IconUrl;
    public string? PortraitBannerUrl;
    public string? LandscapeBannerUrl;
    public string? AndroidPackage;
    public string? IosItunesId;
    public string? Url;
    public string? AppUrlScheme;

    /// <summary>The store's host: platform.json's "store" "host", a setting of this implementation.</summary>
    public static string StoreHost => PlatformFile.GetString("store", "host", "play.google.com");

    /// <summary>Whether the app is installed: an app that handles its URL scheme is there.</summary>
    public bool IsAppInstalled => !string.IsNullOrEmpty(AppUrlScheme) && UrlQuery.CanOpenUrl(AppUrlScheme);

    /// <summary>The store's page of the app; the package (remote input) is escaped into the query.</summary>
    public string? GooglePlayStoreUrl =>
        string.IsNullOrEmpty(AndroidPackage)
            ? null
            : "https://" + StoreHost + StoreDetailsPath + "?id=" + Uri.EscapeDataString(AndroidPackage);

    public string? StoreUrl => !string.IsNullOrEmpty(Url) ? Url : GooglePlayStoreUrl;

    public string IconCacheFileName => Path.ChangeExtension(Id ?? "", "png");

    public string GetBannerCacheFileName(Orientation orientation) => orientation switch
    {
        Orientation.Portrait => Path.ChangeExtension(Id ?? "", "banner.portrait.png"),
        Orientation.Landscape => Path.ChangeExtension(Id ?? "", "banner.landscape.png"),
        _ => throw new ArgumentOutOfRangeException(nameof(orientation)),
    };

    /// <summary>The banner for an orientation, or the other one's when that one is missing.</summary>
    public string? GetBannerUrl(Orientation orientation) => orientation switch
    {
        Orientation.Landscape => LandscapeBannerUrl ?? PortraitBannerUrl,
        Orientation.Portrait => PortraitBannerUrl ?? LandscapeBannerUrl,
        _ => throw new ArgumentOutOfRangeException(nameof(orientation)),
    };
}
