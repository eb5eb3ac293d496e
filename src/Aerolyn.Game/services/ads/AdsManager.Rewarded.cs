namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The rewarded path: whether one can be offered, how it is shown (an interstitial in its place when none is
/// ready), and the rule that pays the caller's reward at most once a show.
/// </summary>
public sealed partial class AdsManager
{
    public const string FallbackPlacement = "Fallback";

    /// <summary>A rewarded ad, or with the fallback switch on, an interstitial in its place.</summary>
    public bool RewardedAdOrFallbackAvailable => RewardedAdAvailable || (UseInterstitialAsRewardedFallback && InterstitialAdAvailable);

    public bool AnyAdAvailable => InterstitialAdAvailable || RewardedAdOrFallbackAvailable;

    /// <summary>The rewarded gate; neither the filters nor the interstitial cooldowns apply to it.</summary>
    public bool CanShowRewardedAd()
    {
        if (!IsInitialized)
        {
            return false;
        }

        if (!RewardedAdOrFallbackAvailable)
        {
            LogAdUnavailableToAnalytics(_adProvider.Name, "rewarded");
            return false;
        }

        return !(Application.IsEditor && IsAdBeingDisplayed);
    }

    /// <summary>
    /// Stores the reward and asks for a rewarded ad or, when none is ready (or the caller forces it), an
    /// interstitial in its place. A refusal keeps the earlier reward stored.
    /// </summary>
    public bool ShowRewardedAd(Action? rewardAction, string? placement, bool forceFallback)
    {
        if (!CanShowRewardedAd())
        {
            return false;
        }

        _rewardAction = rewardAction;
        _wasGiveRewardCallbackInvoked = false;
        if (!RewardedAdAvailable || forceFallback)
        {
            _usingFallback = true;
            _adProvider.ShowInterstitialAd(FallbackPlacement, true);
        }
        else
        {
            _adProvider.ShowRewardedAd(placement);
        }

        return true;
    }

    /// <summary>Runs the stored reward, if any, and forgets it.</summary>
    public void GiveReward()
    {
        Action? reward = _rewardAction;
        _rewardAction = null;
        reward?.Invoke();
    }

    private void OnRewardedAdLoaded(AdInfo adInfo)
    {
        OnRewardedAdLoadedEvent?.Invoke();
        LogAdLoadedToAnalytics(adInfo, 0);
    }

    private void OnRewardedAdOpened(AdInfo adInfo)
    {
        Pause();
        IsRewardedAdBeingDisplayed = true;
        _wasGiveRewardCallbackInvoked = false;
        OnRewardedAdOpenedEvent?.Invoke();
        OnAdOpenedEvent?.Invoke();
        LogAdOpenedToAnalytics(adInfo);
    }

    private void OnRewardedAdRewardGiven()
    {
        _wasGiveRewardCallbackInvoked = true;
        if (!IsRewardedAdBeingDisplayed)
        {
            GiveReward();
        }
    }

    private void OnRewardedAdClosed(AdInfo adInfo, bool showFailed)
    {
        _lastRewardedClosedTime = Now;
        Unpause();
        IsRewardedAdBeingDisplayed = false;
        if (showFailed)
        {
            OnRewardedAdShowFailedEvent?.Invoke();
            OnAdShowFailedEvent?.Invoke();
        }
        else
        {
            OnRewardedAdClosedEvent?.Invoke();
            OnAdClosedEvent?.Invoke();
            // The network never rewards an interstitial, so one shown in a rewarded ad's place pays at its close.
            if (_wasGiveRewardCallbackInvoked || _usingFallback)
            {
                GiveReward();
            }
        }

        _usingFallback = false;
        LogAdClosedToAnalytics(adInfo);
    }
}
