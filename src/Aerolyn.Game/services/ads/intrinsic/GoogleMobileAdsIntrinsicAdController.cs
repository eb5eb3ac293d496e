namespace Aerolyn.Game.Services.Ads;

/// <summary>A surface of the in-scene vendor "GoogleMobileAds".</summary>
public sealed class GoogleMobileAdsIntrinsicAdController : AIntrinsicAdController
{
    public const string VendorName = "GoogleMobileAds";

    public override string ProviderName => VendorName;
}
