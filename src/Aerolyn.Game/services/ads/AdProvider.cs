namespace Aerolyn.Game.Services.Ads;

/// <summary>The mediation networks the settings can name; only one of them has a provider in this game.</summary>
public enum AdProvider
{
    IronSource = 0,
    ApplovinMax = 1,
    XMediator = 2,
}
