namespace Aerolyn.Game.Services;

/// <summary>Holds one banner request less while enabled: a screen over which no banner may stand.</summary>
public sealed class AdBannerPause : Component
{
    protected override void WhenEnabled() => AdmobManager.Instance?.PauseBanner();

    // While quitting the placement service is not made again, and the step is skipped.
    protected override void WhenDisabled() => AdmobManager.Instance?.ResumeBanner();
}
