namespace Aerolyn.Game.Services.CrossPromo;

/// <summary>
/// The promoted apps' icons and banners: downloaded once into a file cache, and held in memory while shown. One
/// app's failed download or unusable address is logged and counts only as that image missing.
/// </summary>
public sealed class CrossPromoTextureCache
{
    private readonly RemoteFileCache _fileCache = new(CacheFolder);
    private readonly Dictionary<string, Texture2D?> _iconCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _bannerCache = new(StringComparer.Ordinal);

    public static string CacheFolder => DataFolder.CachePath + "/CrossPromoTextureCache";

    /// <summary>Downloads the featured banner and every icon; which are now in the cache. Nothing is decoded here.</summary>
    public async Task<(bool HaveBanner, bool HaveAnyIcon)> PreCacheTextures(CrossPromoInfo? mainAppInfo,
        IReadOnlyList<CrossPromoInfo>? appInfos, Orientation screenOrientation, CancellationToken token)
    {
        bool haveBanner = false;
        bool haveAnyIcon = false;
        if (mainAppInfo is { Id.Length: > 0 })
        {
            haveBanner = await TryDownload(mainAppInfo.GetBannerCacheFileName(screenOrientation),
                mainAppInfo.GetBannerUrl(screenOrientation), mainAppInfo.Id, token);
        }

        foreach (CrossPromoInfo app in appInfos ?? [])
        {
            if (string.IsNullOrEmpty(app.Id))
            {
                continue;
            }

            // Every icon is fetched, also once one is there.
            bool icon = await TryDownload(app.IconCacheFileName, app.IconUrl, app.Id, token);
            haveAnyIcon = haveAnyIcon || icon;
        }

        return (haveBanner, haveAnyIcon);
    }

    public async Task<Texture2D?> GetIconAsync(CrossPromoInfo? info, CancellationToken token)
    {
        if (info is not { Id.Length: > 0 })
        {
            return null;
        }

        if (_iconCache.TryGetValue(info.Id, out Texture2D? cached))
        {
            return cached;
        }

        Texture2D? texture = await TryTexture(info.IconCacheFileName, info.IconUrl, info.Id, token);
        _iconCache[info.Id] = texture;
        return texture;
    }

    /// <summary>The banner; kept in memory by the app's id alone, so the orientation asked for first is kept.</summary>
    public async Task<Texture2D?> GetPromoBannerAsync(CrossPromoInfo? info, Orientation orientation, CancellationToken token)
    {
        if (info is not { Id.Length: > 0 })
        {
            return null;
        }

        if (_bannerCache.TryGetValue(info.Id, out Texture2D? cached))
        {
            return cached;
        }

        Texture2D? texture = await TryTexture(info.GetBannerCacheFileName(orientation), info.GetBannerUrl(orientation), info.Id, token);
        _bannerCache[info.Id] = texture;
        return texture;
    }

    public void ClearIconMemoryCache() => _iconCache.Clear();

    public void ClearBannerMemoryCache() => _bannerCache.Clear();

    public void ClearMemoryCache()
    {
        ClearIconMemoryCache();
        ClearBannerMemoryCache();
    }

    private async Task<bool> TryDownload(string fileName, string? url, string appId, CancellationToken token)
    {
        try
        {
            return await _fileCache.DownloadFileIfNotCachedAsync(fileName, ToUri(url), token);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Warning("Cross-promotion: an image of " + appId + " could not be fetched (" + e.Message + ").");
            return false;
        }
    }

    private async Task<Texture2D?> TryTexture(string fileName, string? url, string appId, CancellationToken token)
    {
        try
        {
            return await _fileCache.GetFileTextureAsync(fileName, ToUri(url), nonReadable: true, token);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Warning("Cross-promotion: an image of " + appId + " could not be loaded (" + e.Message + ").");
            return null;
        }
    }

    private static Uri ToUri(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) ? uri : throw new UriFormatException("No address: " + url);
}
