/*
 * Builds a coin popup from a template on each call of Show and picks its text by whether coins are
 * missing. While the popup is enabled it listens to the rewarded advert manager. The back key, the
 * advert's reward and direct calls all end in Close, which destroys the object. The caller's
 * callback hangs on WhenDisabled rather than on a button, so it runs whichever way the popup went
 * away.
 */
using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>The coin popup: how many coins are missing, or an offer of more, with a rewarded advert for one.</summary>
public sealed class HardCurrencyPopupController : ABackButtonHandler
{
    public const string TemplateName = "BuyHardCurrencyPopup";

    public Label? _missingCoinsAmountText;
    public Button? _rewardedAdButton;

    /// <summary>Raised when the popup goes away, also after a paid reward closed it.</summary>
    public event Action? OnClose;

    public static void Show(int missingCoins, Action? onClose, bool playSound)
    {
        HardCurrencyPopupController? popup = Resources.Load<Template>(TemplateName)?.Instantiate()
            .GetInChildren<HardCurrencyPopupController>(includeInactive: true);
        // Without the template or its controller nothing is shown, and onClose is not called.
        if (popup is null)
        {
            return;
        }

        popup.OnClose += onClose;
        // Zero or a negative count means that nothing is missing, so the popup offers more coins
        // with a click; 5 shows the shortage of 5 with the denied sound.
        if (missingCoins <= 0)
        {
            popup.SetGetMore();
            if (playSound)
            {
                AudioHolder.Instance?.Click();
            }
        }
        else
        {
            popup.SetMissingAmount(missingCoins);
            if (playSound)
            {
                AudioHolder.Instance?.Denied();
            }
        }
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (_rewardedAdButton is not null)
        {
            // Read once per enabling: an advert that finishes loading while the popup is open does
            // not switch the button on.
            _rewardedAdButton.Interactable = RewardedADsManager.Instance.IsLoaded();
        }

        RewardedADsManager.Instance.OnGotReward += CloseOnReward;
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        RewardedADsManager.Instance.OnGotReward -= CloseOnReward;
        OnClose?.Invoke();
        // Cleared after the call, so that a second disabling cannot report the same closing twice.
        OnClose = null;
    }

    public void SetMissingAmount(int amount) =>
        SetText(Localization.GlobalStr("MISSING_MONEY").Replace("{0}", amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

    public void SetGetMore() => SetText(Localization.GlobalStr("GET_MORE"));

    /// <summary>The reward closes the popup.</summary>
    public void WatchRewardedVideo() => RewardedADsManager.Instance.Show();

    public void Back()
    {
        AudioHolder.Instance?.Cancel();
        Close();
    }

    public override void HandleBackButton() => Back();

    public void Close() => SceneObject.Destroy(Object);

    private void CloseOnReward(int amount) => Close();

    private void SetText(string text)
    {
        if (_missingCoinsAmountText is null)
        {
            return;
        }

        _missingCoinsAmountText.Text = text;
        UiLayout.RebuildNow(_missingCoinsAmountText.Rect);
    }
}
