/*
 * Sells in-game money for whole coins through a popup built from a template. Show picks a shortage
 * or a plain offer, and both end in SetOffer, which fixes the coin price and the money paid for
 * it. Buy then uses those two stored numbers, so an offer must be set before it is called. When
 * the wallet holds too few coins, the shortage is passed on to the CoinsManager given to Show.
 */
using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>The money popup: whole coins exchanged for money at 1 coin = 100,000.</summary>
public sealed class SoftCurrencyPopupController : ABackButtonHandler
{
    public const string TemplateName = "BuySoftCurrencyPopup";
    public const int _hardCurrencyValue = 100_000;

    public Label? _missingMoneyAmountText;
    public Label? _moneyToBuyValueText;
    public Label? _hardCurrencyValueText;
    public Button? _buyMoneyButton;
    public int _hardCurrencyToSpend;
    public int _softCurrencyToBuy;

    /// <summary>The counter that reports a coin shortage.</summary>
    public CoinsManager? CoinsManager { get; set; }

    public static void Show(CoinsManager? coinsManager, int amount)
    {
        SoftCurrencyPopupController? popup = Resources.Load<Template>(TemplateName)?.Instantiate()
            .GetInChildren<SoftCurrencyPopupController>(includeInactive: true);
        if (popup is null)
        {
            return;
        }

        popup.CoinsManager = coinsManager;
        // Zero and negative amounts mean no shortage, so they get the one-coin offer.
        if (amount < 1)
        {
            popup.SetGetMore();
        }
        else
        {
            popup.SetMissingAmount(amount);
        }
    }

    /// <summary>The shortage rounded up to whole coins (worked out in single precision, as the offer always was).</summary>
    public void SetMissingAmount(int amount)
    {
        if (_missingMoneyAmountText is not null)
        {
            _missingMoneyAmountText.Text = Localization.GlobalStr("MISSING_MONEY")
                .Replace("{0}", amount.ToGameCurrencyString(false), StringComparison.Ordinal);
        }

        // The division is in floating point so that a part of a coin survives to be rounded up:
        // 250,000 missing gives 2.5, so 3 coins are asked and 300,000 is paid. Integer division
        // would give 2 and leave the player short.
        SetOffer((int)MathF.Ceiling(amount / (float)_hardCurrencyValue));
    }

    public void SetGetMore()
    {
        if (_missingMoneyAmountText is not null)
        {
            _missingMoneyAmountText.Text = Localization.GlobalStr("GET_MORE");
        }

        SetOffer(1);
    }

    /// <summary>Takes the coins and pays the money, or shows how many coins are missing; the popup closes either way.</summary>
    public void Buy()
    {
        // The check and the withdrawal are one call, and the money is added only after it
        // succeeds.
        if (AerolynIAP.Instance.TryTakeCoins(_hardCurrencyToSpend))
        {
            if (ContainerPlayers.CurrentSelected is { } profile)
            {
                profile.Score += _softCurrencyToBuy;
                profile.Save();
            }

            AudioHolder.Instance?.Cash();
        }
        else
        {
            // Reports only the difference: a price of 3 coins with 1 in the wallet gives 2
            // missing.
            CoinsManager?.NotEnoughCoins(_hardCurrencyToSpend - AerolynIAP.Instance.GetCoinAmount());
        }

        Close();
    }

    public void Back()
    {
        AudioHolder.Instance?.Cancel();
        Close();
    }

    public override void HandleBackButton() => Back();

    public void Close() => SceneObject.Destroy(Object);

    private void SetOffer(int coins)
    {
        _hardCurrencyToSpend = coins;
        // The money follows from the coins, not from the shortage, so the player receives the
        // rounded-up sum.
        _softCurrencyToBuy = coins * _hardCurrencyValue;
        if (_hardCurrencyValueText is not null)
        {
            _hardCurrencyValueText.Text = coins.ToString(CultureInfo.InvariantCulture);
        }

        if (_moneyToBuyValueText is not null)
        {
            _moneyToBuyValueText.Text = _softCurrencyToBuy.ToGameCurrencyString(false);
        }

        if (_missingMoneyAmountText is not null)
        {
            // Both callers write the message before SetOffer, so this layout pass already measures
            // the new text.
            UiLayout.RebuildNow(_missingMoneyAmountText.Rect);
        }
    }
}
