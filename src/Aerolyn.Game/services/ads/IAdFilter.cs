namespace Aerolyn.Game.Services;

/// <summary>A rule every interstitial and the banner must pass.</summary>
public interface IAdFilter
{
    bool CanShowAd();
}
