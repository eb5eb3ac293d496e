/*
 * Turns one button into one of three offers. The owner calls a SetupWith method, which shows that
 * offer's group, restyles the background and stores the action; OnButtonClicked later reads the
 * stored action and raises the matching event. The button spends and selects nothing itself, so
 * the listeners on the events do the work.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The airplane store's one action button: Select, Rent for coins or Buy for money.</summary>
public sealed class SelectRentBuyButton : Component
{
    public SceneObject? _selectGroup;
    public SceneObject? _rentGroup;
    public SceneObject? _buyWithCurrencyGroup;
    public Image? _backgroundImage;
    public Label? _rentPriceText;
    public Label? _buyCurrencyPriceText;
    public Sprite? SelectBackground;
    public Sprite? RentBackground;
    public Sprite? BuyBackground;
    public Color SelectColor = Color.White;
    public Color RentColor = Color.White;
    public Color BuyColor = Color.White;
    public EventList OnSelected = new();
    public EventList OnRent = new();
    public EventList OnBuy = new();
    /// <summary>
    /// Stays None until a SetupWith method runs, and a click then matches no case and raises no
    /// event.
    /// </summary>
    public ClickAction _clickAction;

    public enum ClickAction
    {
        None = 0,
        Select = 1,
        Rent = 2,
        Buy = 3,
    }

    public void SetupWithSelect() => Setup(ClickAction.Select, _selectGroup, SelectBackground, SelectColor);

    public void SetupWithRent(int price)
    {
        Setup(ClickAction.Rent, _rentGroup, RentBackground, RentColor);
        if (_rentPriceText is not null)
        {
            _rentPriceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetupWithBuyCurrency(int price)
    {
        Setup(ClickAction.Buy, _buyWithCurrencyGroup, BuyBackground, BuyColor);
        if (_buyCurrencyPriceText is not null)
        {
            _buyCurrencyPriceText.Text = price.ToGameCurrencyString(false);
        }
    }

    public void OnButtonClicked()
    {
        switch (_clickAction)
        {
            case ClickAction.Select:
                OnSelected.Invoke();
                break;
            case ClickAction.Rent:
                OnRent.Invoke();
                break;
            case ClickAction.Buy:
                OnBuy.Invoke();
                break;
        }
    }

    private void Setup(ClickAction action, SceneObject? shown, Sprite? background, Color colour)
    {
        // Each group is compared with the one to show, so one goes on and the others off in the
        // same pass, whatever was shown before.
        _selectGroup?.SetActive(shown == _selectGroup);
        _rentGroup?.SetActive(shown == _rentGroup);
        _buyWithCurrencyGroup?.SetActive(shown == _buyWithCurrencyGroup);
        if (_backgroundImage is not null)
        {
            // A missing sprite keeps the picture already there, but the colour is still applied.
            if (background is not null)
            {
                _backgroundImage.Sprite = background;
            }

            _backgroundImage.Color = colour;
        }

        _clickAction = action;
    }
}
