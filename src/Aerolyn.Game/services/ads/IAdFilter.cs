namespace Aerolyn.Game.Services.Ads;

/// <summary>A rule that every interstitial and the banner must pass.</summary>
public interface IAdFilter
{
    bool CanShowAd();
}
