/*
 * Keeps a label in step with the wallet by listening to its change event while enabled, and polls
 * whether an advert is loaded to set the button's alpha. A paid reward takes a longer path:
 * GainedCoins puts the label back to the earlier balance, FlyCoin animates a copy of the icon, and
 * Landed shows the real balance again. The wallet holds the balance throughout; this component
 * delays only what is shown.
 */
using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>
/// The coin counter: shows the balance, dims its button for more coins while no rewarded advert is ready, flies a
/// coin to the count when one was paid, and gives a first-time player the start bonus.
/// </summary>
public sealed class CoinsManager : Component
{
    public const int StartBonusCoins = 3;

    private const string CheckCall = "CheckIfVideoIsLoaded";
    private const float DimmedAlpha = 0.4f;

    public float refreshTime = 1f;
    public Graphic[] canvRends = [];
    public Label? amountTxt;
    public EventList onGotCoins = new();
    public Transform? coinIcon;
    public Easings.Functions coinAnimationEase = Easings.Functions.CubicEaseIn;
    public float coinAnimationDuration = 0.5f;
    public float coinAnimationDelay = 0.5f;
    public Easings.Functions coinRotationEase = Easings.Functions.SineEaseInOut;
    public float coinRotationDuration = 0.3f;
    public bool isCoinGained;

    private readonly TextBlink blink = new();

    public bool alertingNoMoney => blink.IsRunning;

    protected override void WhenStarted()
    {
        // The bonus needs a zero balance as well as a first-time player, so a wallet that already
        // holds coins gets nothing.
        if (IngameTutorial.IsPlayerFirstTime() && AerolynIAP.Instance.GetCoinAmount() == 0 && !isCoinGained)
        {
            isCoinGained = true;
            AerolynIAP.Instance.GiveCoins(StartBonusCoins);
        }
    }

    protected override void WhenEnabled()
    {
        RewardedADsManager.Instance.OnGotReward += GainedCoins;
        AerolynIAPInventory.Instance.OnCoinsChanged += UpdateCoinsAmount;
        CheckIfVideoIsLoaded();
        CallRepeating(CheckCall, refreshTime, refreshTime, CheckIfVideoIsLoaded);
        // Changes made while this was disabled raised no call here, so the label is read afresh.
        UpdateCoinsAmount();
    }

    protected override void WhenDisabled()
    {
        RewardedADsManager.Instance.OnGotReward -= GainedCoins;
        AerolynIAPInventory.Instance.OnCoinsChanged -= UpdateCoinsAmount;
        CancelCalls(CheckCall);
        // Disabling this component alone does not abandon the blink; its object must be inactive
        // too.
        if (!Object.ActiveInHierarchy)
        {
            blink.Abandon(amountTxt);
        }
    }

    public void UpdateCoinsAmount() => UpdateCoinsAmount(AerolynIAP.Instance.GetCoinAmount());

    public void UpdateCoinsAmount(int amount)
    {
        if (amountTxt is not null)
        {
            amountTxt.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CheckIfVideoIsLoaded()
    {
        float alpha = RewardedADsManager.Instance.IsLoaded() ? 1f : DimmedAlpha;
        foreach (Graphic g in canvRends)
        {
            g.RendererAlpha = alpha;
        }
    }

    /// <summary>The button for more coins: a rewarded advert, or a word that none is ready.</summary>
    public void OnGetCoinsAct()
    {
        if (!ShowRewardedAd())
        {
            WindowMessage.Instance.Show(Localization.GlobalStr("GP_OFFLINE"), Localization.GlobalStr("NO_REWARD_VIDEO_LOADED"), null);
            CheckIfVideoIsLoaded();
        }
    }

    public bool ShowRewardedAd()
    {
        // Checked again at the press, since the alpha may be up to one refresh old. True means the
        // advert was asked to show; the coins are reported later through OnGotReward.
        if (!RewardedADsManager.Instance.IsLoaded())
        {
            return false;
        }

        RewardedADsManager.Instance.Show();
        return true;
    }

    public void OpenHardCurrencyPopup() => HardCurrencyPopupController.Show(0, null, true);

    /// <summary>A reward paid: the count shows the balance before it until the flying coin lands.</summary>
    public void GainedCoins(int amount)
    {
        // Relies on the reward being in the balance already: with 8 coins after a reward of 5, the
        // label shows 3 until Landed shows 8.
        UpdateCoinsAmount(AerolynIAP.Instance.GetCoinAmount() - amount);
        AudioHolder.Instance?.Confirm();
        FlyCoin();
        CheckIfVideoIsLoaded();
        onGotCoins.Invoke();
    }

    public void NotEnoughCoins(int missingCoins)
    {
        HardCurrencyPopupController.Show(missingCoins, null, true);
        blink.Start(this, amountTxt);
    }

    private void FlyCoin()
    {
        // Without an icon, its rectangle or a canvas there is nothing to fly, so the count is
        // brought up to date at once.
        if (coinIcon is null || coinIcon.Object.Get<UiRect>() is not { } iconRect || iconRect.Canvas is not { } canvas)
        {
            Landed(null);
            return;
        }

        var copy = new SceneObject("Flying coin", canvas.Transform);
        UiRect rect = copy.Add(new UiRect { Anchor = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f), SizeDelta = iconRect.Size });
        if (coinIcon.Object.Get<Image>() is { } look)
        {
            copy.Add(new Image { Sprite = look.Sprite, Color = look.Color, RaycastTarget = false });
        }

        // The copy hangs directly under the canvas, so the canvas scale is divided out to keep the
        // icon's visible size: 1.5 under a canvas scale of 0.5 becomes 3.
        copy.Transform.LocalScale = coinIcon.LossyScale.DivideComponents(canvas.Transform.LocalScale);
        Vector2 size = canvas.Rect.Size;
        Vector2 start = size * 0.5f;
        Vector2 end = iconRect.LocalToCanvas(iconRect.Rect.Center);
        rect.AnchoredPosition = start;

        float scaleX = copy.Transform.LocalScale.X;
        // X scale runs from scaleX through 0 to -scaleX and back, which looks like a coin turning.
        // The tween stays linear because Interpolate already applies the easing. The loop has no
        // end of its own; Landed destroys the copy.
        Tween.Float(copy, 0f, 1f, coinRotationDuration,
                t => copy.Transform.LocalScale = copy.Transform.LocalScale with
                {
                    X = scaleX - (2f * scaleX * Easings.Interpolate(t, coinRotationEase)),
                })
            .SetEase(Ease.Linear).SetLoops(-1, LoopMode.YoYo);
        Tween.Float(copy, 0f, 1f, coinAnimationDuration,
                t => rect.AnchoredPosition = Vector2.Lerp(start, end, Easings.Interpolate(t, coinAnimationEase)))
            .SetEase(Ease.Linear).SetDelay(coinAnimationDelay).OnComplete(() => Landed(copy));
    }

    private void Landed(SceneObject? copy)
    {
        // Reads the balance now rather than adding the reward, so changes made during the flight
        // are counted too.
        UpdateCoinsAmount();
        if (copy is not null)
        {
            SceneObject.Destroy(copy);
        }

        AudioHolder.Instance?.Cash();
    }
}
