namespace Aerolyn.Game.Services;

/// <summary>The base of an ad network's provider, as the front end drives it.</summary>
public abstract class AAdProvider
{
    public abstract string Name { get; }

    public abstract bool IsInterstitialAdAvailable { get; }

    public abstract bool IsRewardedAdAvailable { get; }

    /// <summary>A full-screen advert opened or closed; a rewarded one paid.</summary>
    public event Action? Opened;

    public event Action? Closed;

    public event Action? Rewarded;

    public abstract void ShowInterstitialAd(string? placement, bool isFallback);

    public abstract void ShowRewardedAd(string? placement);

    protected void RaiseOpened() => Opened?.Invoke();

    protected void RaiseClosed() => Closed?.Invoke();

    protected void RaiseRewarded() => Rewarded?.Invoke();
}
