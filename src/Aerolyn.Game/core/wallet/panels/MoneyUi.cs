/*
 * Keeps a label equal to the score of one Player by listening to its OnScoreChanged event. The
 * Player setter, WhenEnabled and WhenDisabled together keep one subscription while the component
 * is active and none while it is not. A component that starts without a player takes the currently
 * selected profile. The two Show methods open the money popup, and a shortage also makes the label
 * flash.
 */
namespace Aerolyn.Game.Core;

/// <summary>The money counter of the current profile, with the money popup for a shortage.</summary>
public sealed class MoneyUi : Component
{
    public Label? _text;
    public CoinsManager? _coinsManager;

    private readonly TextBlink blink = new();
    private Player? _player;

    public bool _blinkingText => blink.IsRunning;

    public Player? Player
    {
        get => _player;
        set
        {
            if (_player is not null)
            {
                _player.OnScoreChanged -= UpdateMoneyAmount;
            }

            _player = value;
            UpdateMoneyAmount(value?.score ?? 0);
            // An inactive counter shows the new score but does not subscribe; WhenEnabled does
            // that later.
            if (value is not null && IsActiveAndEnabled)
            {
                value.OnScoreChanged += UpdateMoneyAmount;
            }
        }
    }

    protected override void WhenStarted()
    {
        if (_player is null)
        {
            Player = ContainerPlayers.CurrentSelected;
        }
    }

    protected override void WhenEnabled()
    {
        UpdateMoneyAmount();
        if (_player is not null)
        {
            // The setter may have subscribed already, so removing first keeps one score change
            // from updating the label twice.
            _player.OnScoreChanged -= UpdateMoneyAmount;
            _player.OnScoreChanged += UpdateMoneyAmount;
        }
    }

    protected override void WhenDisabled()
    {
        if (_player is not null)
        {
            _player.OnScoreChanged -= UpdateMoneyAmount;
        }

        // Switching off only this component leaves a running flash alone; the look is restored
        // here only when the whole object has gone inactive.
        if (!Object.ActiveInHierarchy)
        {
            blink.Abandon(_text);
        }
    }

    public void UpdateMoneyAmount() => UpdateMoneyAmount(_player?.score ?? 0);

    public void UpdateMoneyAmount(int amount)
    {
        if (_text is not null)
        {
            _text.Text = amount.ToGameCurrencyString(false);
        }
    }

    public void ShowGetMoreMoney()
    {
        SoftCurrencyPopupController.Show(_coinsManager, 0);
        AudioHolder.Instance?.Click();
    }

    public void ShowNotEnoughMoney(int missingAmount)
    {
        SoftCurrencyPopupController.Show(_coinsManager, missingAmount);
        AudioHolder.Instance?.Denied();
        BlinkMoney();
    }

    public void BlinkMoney() => blink.Start(this, _text);
}
