namespace Aerolyn.Game.Services.Ads;

/// <summary>Gives back one banner request while enabled: a screen that must not show the banner.</summary>
public sealed class PauseBanner : Component
{
    public void Pause() => Enabled = true;

    public void Resume() => Enabled = false;

    protected override void WhenEnabled() => AdsManager.Instance?.PauseBanner();

    protected override void WhenDisabled() => AdsManager.Instance?.ResumeBanner();
}
