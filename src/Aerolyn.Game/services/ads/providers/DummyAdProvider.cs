namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The provider when no network is configured: it serves no ads and never reports itself initialized, so the front
/// end refuses every show. A show, were one asked for, opens and at once fails.
/// </summary>
public sealed class DummyAdProvider : AAdProvider
{
    public const string DummyName = "Dummy";

    public override string Name => DummyName;

    public override bool IsInterstitialAdAvailable => false;

    public override bool IsRewardedAdAvailable => false;

    public override void SetUserId(string userId)
    {
    }

    public override void CreateBanner(BannerPosition position, BannerSize size)
    {
    }

    public override void DestroyBanner()
    {
    }

    public override void HideBanner()
    {
    }

    public override void UnhideBanner()
    {
    }

    public override void SetBannerBackgroundColor(Color color)
    {
    }

    protected override void ProviderShowInterstitialAd(string? placement)
    {
        OnInterstitialAdOpened(new AdInfo(DummyName, "interstitial"));
        OnInterstitialAdClosed(new AdInfo(DummyName, "interstitial"), true);
    }

    protected override void ProviderShowRewardedAd(string? placement)
    {
        OnRewardedAdOpened(new AdInfo(DummyName, "rewarded"));
        OnRewardedAdClosed(new AdInfo(DummyName, "rewarded"), true);
    }
}
