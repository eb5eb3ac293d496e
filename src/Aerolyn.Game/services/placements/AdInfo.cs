/*
 * Carries one advert placement as plain data: AdBehaviour reads the timing flags and adAction,
 * while AdmobManager chooses by adType.
 */
namespace Aerolyn.Game.Services.AD;

/// <summary>The game's placement record: what kind of advert to show or hide, where and when.</summary>
public sealed class AdInfo
{
    public AdType adType = AdType.INTERSTITIAL;
    public AdAction adAction = AdAction.SHOW;
    public AdPosition position = AdPosition.Top;
    public bool executeAtEnd;
    public bool manual;
    public string? adName;
    public bool waitForIntersClosed;

    public enum AdType
    {
        INTERSTITIAL = 0,
        BANNER = 1,
        REWARDED_VIDEO = 2,
        NATIVE_UNIFIED = 3,
    }

    public enum AdAction
    {
        SHOW = 0,
        HIDE = 1,
        CACHE = 2,
    }

    public enum AdPosition
    {
        Top = 0,
        Bottom = 1,
    }

    public string? Placement => adName;

    /// <summary>
    /// A null, empty or blank name counts as no placement, and AdmobManager then shows a banner
    /// without consulting the include list.
    /// </summary>
    public bool HasPlacement => !string.IsNullOrWhiteSpace(adName);
}
