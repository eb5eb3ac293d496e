namespace Aerolyn.Game.Services.Ads;

/// <summary>A surface of the in-scene vendor "Anzu".</summary>
public sealed class AnzuAdController : AIntrinsicAdController
{
    public const string VendorName = "Anzu";

    public override string ProviderName => VendorName;
}
