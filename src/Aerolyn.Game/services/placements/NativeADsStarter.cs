namespace Aerolyn.Game.Services;

/// <summary>A native-advert piece that scenes may carry; native adverts are never shown, so it does nothing.</summary>
public sealed class NativeADsStarter : Component
{
}
