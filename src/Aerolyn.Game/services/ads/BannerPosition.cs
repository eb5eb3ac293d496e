/*
 * Names the banner places and translates them into the ad network's own constants, keeping the
 * enum's numbers separate from the network's.
 */
namespace Aerolyn.Game.Services.Ads;

/// <summary>Where the banner stands on the screen.</summary>
public enum BannerPosition
{
    /// <summary>
    /// ShowBanner casts plain integers to this enum, so renumbering would move banners for those
    /// callers.
    /// </summary>
    Top = 0,
    Bottom = 1,
    TopRight = 2,
    TopLeft = 3,
    BottomRight = 4,
    BottomLeft = 5,
}

/// <summary>The ad network's codes for the banner positions.</summary>
public static class BannerPositionExtensions
{
    /// <summary>
    /// That cast is unchecked, so a value such as 6 gets this far and throws.
    /// </summary>
    public static int ToMaxBannerPosition(this BannerPosition bannerPosition) => bannerPosition switch
    {
        BannerPosition.Top => AdNetwork.TopCenter,
        BannerPosition.Bottom => AdNetwork.BottomCenter,
        BannerPosition.TopRight => AdNetwork.TopRight,
        BannerPosition.TopLeft => AdNetwork.TopLeft,
        BannerPosition.BottomRight => AdNetwork.BottomRight,
        BannerPosition.BottomLeft => AdNetwork.BottomLeft,
        _ => throw new ArgumentOutOfRangeException(nameof(bannerPosition)),
    };
}
