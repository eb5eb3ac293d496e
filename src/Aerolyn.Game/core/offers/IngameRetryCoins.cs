/*
 * Show stores the caller's four actions, takes the prices from the current mission and opens the
 * timer face when a retry action is given, else the final face. The button methods end in Hide
 * followed by one of those actions; BuyAct and SkipAct get there only once the coins are taken,
 * and VideoAct hands ConfirmedBuy to the advert. While the object is enabled, a repeating call
 * keeps the opacity of the advert button in step with whether a rewarded advert is available.
 */
using System.Globalization;
using AdInfo = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Game.Core;

/// <summary>
/// The continue offer after the jet is lost: restore the airplane with coins or an advert, skip the mission with
/// coins, restart, or give up. It only takes the payment and calls back what the caller gave it. While it fades in
/// it takes no input, so that a button still held from the fight spends nothing.
/// </summary>
public sealed class IngameRetryCoins : ABackButtonHandler
{
    public const string TemplateName = "IngameRetryCoins";

    /// <summary>
    /// Names the repeating call, so that WhenDisabled cancels the one WhenEnabled started.
    /// </summary>
    private const string AdCheckCall = "CheckIfVideoIsLoaded";
    private const float DimmedAlpha = 0.4f;

    private static Live<IngameRetryCoins> instance;

    public SceneObject? skipObj;
    public SceneObject? buttonRestore;
    public Label[] restoreAmntTxt = [];
    public Label? skipAmntTxt;
    public CoinsManager? coinsManagerTimer;
    public CoinsManager? coinsManagerFinal;
    public SceneObject? timerPanel;
    public SceneObject? finalPanel;
    public Graphic[] adButtonCanvasRenderers = [];
    public float adButtonRefreshDelay = 1f;
    public AdInfo continueRewardedAdInfo = new() { adType = AdInfo.AdType.REWARDED_VIDEO };
    public AdInfo noContinueInterstitialAdInfo = new() { adType = AdInfo.AdType.INTERSTITIAL };
    public UiGroup? canvasGroup;
    public float fadeAnimationDelay = 1.5f;
    public float fadeAnimationDuration = 0.5f;
    /// <summary>
    /// Show overwrites both prices from the current mission; without one they keep their last
    /// values.
    /// </summary>
    public int restoreCost = 1;
    public int skipCost = 1;

    private Action? _confirmed;
    private Action? _denied;
    private Action? _skip;
    private Action? _restart;
    private bool _hasInteractedWithContinueButtons;
    private Tween? fading;

    /// <summary>The scene's offer, made from its template on first use; none when the game has no such template.</summary>
    public static IngameRetryCoins? Instance
    {
        get
        {
            if (instance.TryGet(out IngameRetryCoins? live))
            {
                return live;
            }

            IngameRetryCoins? made = Resources.Load<Template>(TemplateName)?.Instantiate()
                .GetInChildren<IngameRetryCoins>(includeInactive: true);
            if (made is null)
            {
                Log.Warning("There is no continue offer: the template " + TemplateName + " is missing.");
            }

            instance = made;
            return made;
        }
    }

    public bool IsShowing => Object.ActiveInHierarchy;

    public bool IsOnFinalFace => finalPanel.Alive()?.ActiveSelf ?? false;

    public bool SkipOffered => skipObj.Alive()?.ActiveSelf ?? false;

    /// <summary>The counter of the face shown now.</summary>
    public CoinsManager? coinsManager => coinsManagerTimer is { IsActiveAndEnabled: true } ? coinsManagerTimer : coinsManagerFinal;

    public bool HasInteractedWithContinueButtons => _hasInteractedWithContinueButtons;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        _hasInteractedWithContinueButtons = false;
        AdmobManager.Instance?.Cache(continueRewardedAdInfo);
        // Sets the opacity at once, since the repeating call first waits adButtonRefreshDelay, 1
        // second by default.
        CheckIfVideoIsLoaded();
        CallRepeating(AdCheckCall, adButtonRefreshDelay, adButtonRefreshDelay, CheckIfVideoIsLoaded);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        CancelCalls(AdCheckCall);
    }

    public void Show(bool show_skip, Action? confirmed_retry, Action? denied_retry, Action? skip, Action? restart, bool animated)
    {
        if (MissionManager.Instance?.currentMission is { } mission)
        {
            restoreCost = mission.restoreCost;
            skipCost = mission.skipCost;
        }

        _confirmed = confirmed_retry;
        _denied = denied_retry;
        _skip = skip;
        _restart = restart;
        foreach (Label text in restoreAmntTxt)
        {
            text.Text = restoreCost.ToString(CultureInfo.InvariantCulture);
        }

        if (skipAmntTxt is not null)
        {
            skipAmntTxt.Text = skipCost.ToString(CultureInfo.InvariantCulture);
        }

        // Skipping needs a price above zero: with a skipCost of 0 the button stays hidden even if
        // show_skip is true.
        skipObj?.SetActive(show_skip && skipCost > 0);
        // Activation comes before the face is chosen, because WhenEnabled clears the interaction
        // flag that ShowFinalPanel reads.
        Object.SetActive(true);
        if (confirmed_retry is not null)
        {
            buttonRestore?.SetActive(true);
            ShowTimer();
        }
        else
        {
            // Without a retry action there is nothing to restore, so the timer face is passed
            // over.
            buttonRestore?.SetActive(false);
            ShowFinalPanel();
        }

        FadeIn(animated);
    }

    public void ShowTimer()
    {
        timerPanel?.SetActive(true);
        finalPanel?.SetActive(false);
    }

    public void ShowFinalPanel()
    {
        timerPanel?.SetActive(false);
        finalPanel?.SetActive(true);
        // The interstitial is left out once the player has pressed the coin or advert button since
        // the offer was enabled; a BuyAct that lacked coins counts too.
        if (!_hasInteractedWithContinueButtons)
        {
            AdmobManager.Instance?.Show(noContinueInterstitialAdInfo, null);
        }
    }

    public void Hide()
    {
        fading?.Kill();
        Object.SetActive(false);
    }

    public void BuyAct()
    {
        _hasInteractedWithContinueButtons = true;
        if (AerolynIAP.Instance.TryTakeCoins(restoreCost))
        {
            // The offer closes before the action runs, so an action that calls Show again does not
            // have its new offer hidden.
            Hide();
            _confirmed?.Invoke();
        }
        else
        {
            // The counter receives the shortfall: a cost of 3 with 1 coin held passes 2.
            coinsManager?.NotEnoughCoins(restoreCost - AerolynIAP.Instance.GetCoinAmount());
        }
    }

    public void VideoAct()
    {
        _hasInteractedWithContinueButtons = true;
        if (AdmobManager.Instance is { } ads && ads.IsAdAvailable(continueRewardedAdInfo))
        {
            // The offer stays open until the advert calls ConfirmedBuy, which takes no coins.
            ads.Show(continueRewardedAdInfo, ConfirmedBuy);
        }
        else
        {
            WindowMessage.Instance.Show("", Localization.GlobalStr("NO_REWARD_VIDEO_LOADED"), null);
        }
    }

    public void ConfirmedBuy()
    {
        Hide();
        _confirmed?.Invoke();
    }

    public void ConfirmedSkip()
    {
        Hide();
        _skip?.Invoke();
    }

    public void SkipAct()
    {
        // Unlike BuyAct, this leaves the interaction flag alone, so a skip that lacked coins does
        // not hold back the interstitial.
        if (AerolynIAP.Instance.TryTakeCoins(skipCost))
        {
            Hide();
            _skip?.Invoke();
        }
        else
        {
            coinsManager?.NotEnoughCoins(skipCost - AerolynIAP.Instance.GetCoinAmount());
        }
    }

    public void RestartAct()
    {
        Hide();
        _restart?.Invoke();
    }

    public void DidntBuy()
    {
        Hide();
        _denied?.Invoke();
    }

    /// <summary>
    /// Leaving with the back button counts as giving up, so the denied action runs.
    /// </summary>
    public override void HandleBackButton() => DidntBuy();

    public void CheckIfVideoIsLoaded()
    {
        // No AdmobManager counts as no advert. Only the look changes here; VideoAct checks
        // availability again when pressed.
        float alpha = AdmobManager.Instance is { } ads && ads.IsAdAvailable(continueRewardedAdInfo) ? 1f : DimmedAlpha;
        foreach (Graphic g in adButtonCanvasRenderers)
        {
            g.RendererAlpha = alpha;
        }
    }

    private void FadeIn(bool animated)
    {
        // An earlier fade is stopped first, so that two never drive the same group.
        fading?.Kill();
        if (canvasGroup is null)
        {
            return;
        }

        if (!animated)
        {
            // Both values are set again, because an earlier fade may have been stopped while the
            // group was transparent and blocked.
            canvasGroup.Alpha = 1f;
            canvasGroup.Interactable = true;
            return;
        }

        // Applied now because the fade itself waits: by default the group is invisible for 1.5
        // seconds, fades in for 0.5 and takes input after about 2.
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        fading = canvasGroup.Fade(0f, 1f, fadeAnimationDuration).SetEase(Ease.Linear).SetDelay(fadeAnimationDelay)
            .OnComplete(() => canvasGroup.Interactable = true);
    }
}
