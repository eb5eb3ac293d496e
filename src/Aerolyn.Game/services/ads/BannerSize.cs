namespace Aerolyn.Game.Services.Ads;

/// <summary>The banner's nominal size.</summary>
public enum BannerSize
{
    Standard = 0,
    Large = 1,
    MediumRectangular = 2,
    Smart = 3,
}

/// <summary>The banner sizes in points and pixels, as the ad network measures them on this device.</summary>
public static class BannerSizeExtensions
{
    private const float PhoneWidth = 320f;
    private const float TabletSmartWidth = 728f;
    private const float FullScreenWidth = -1f;

    /// <summary>Points to pixels: the screen density the ad network reports.</summary>
    public static float PointsToPixels => AdNetwork.Instance.ScreenDensity;

    public static bool IsTablet => AdNetwork.Instance.IsTablet;

    public static Vector2 SizeInPoints(this BannerSize bannerSize) => bannerSize switch
    {
        BannerSize.Standard => new Vector2(PhoneWidth, 50),
        BannerSize.Large => new Vector2(PhoneWidth, 90),
        BannerSize.MediumRectangular => new Vector2(300, 250),
        BannerSize.Smart => IsTablet ? new Vector2(TabletSmartWidth, 90) : new Vector2(PhoneWidth, 50),
        _ => throw new ArgumentOutOfRangeException(nameof(bannerSize)),
    };

    /// <summary>
    /// The nominal width, and the network's adaptive height: for the full screen's width at the top or bottom, for
    /// the nominal width in a corner.
    /// </summary>
    public static Vector2 SizeInPoints(this BannerSize bannerSize, BannerPosition bannerPosition)
    {
        float width = bannerSize.SizeInPoints().X;
        float asked = bannerPosition switch
        {
            BannerPosition.Top or BannerPosition.Bottom => FullScreenWidth,
            BannerPosition.TopRight or BannerPosition.TopLeft or BannerPosition.BottomRight or BannerPosition.BottomLeft => width,
            _ => throw new ArgumentOutOfRangeException(nameof(bannerPosition)),
        };
        return new Vector2(width, AdNetwork.Instance.AdaptiveBannerHeight(asked));
    }
}
