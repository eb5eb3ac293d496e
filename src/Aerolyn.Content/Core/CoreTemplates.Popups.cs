/*
 * Builds the two shop popups, one for getting coins through an advert and one for changing coins
 * into money, and registers each under its controller's template name. Both start from PopupFrame,
 * which gives a dimmed canvas and a column to fill from top to bottom, and use Row for lines of
 * icons, labels or buttons. Each builder then adds the controller with the labels and buttons it
 * drives, and wires the clicks to it last, since the handlers are the controller's own methods.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Core;

public static partial class CoreTemplates
{
    // Popups lie over the screens and under the loading overlay.
    private const int PopupSortOrder = 800;
    /// <summary>
    /// Message widths are derived from this: 760 less 120 leaves 640 units, so a change here
    /// carries over to both popups.
    /// </summary>
    private static readonly Vector2 PopupSize = new(760, 400);

    private static void RegisterPopups()
    {
        Resources.Add(HardCurrencyPopupController.TemplateName, new Template(HardCurrencyPopupController.TemplateName, CoinPopup));
        Resources.Add(SoftCurrencyPopupController.TemplateName, new Template(SoftCurrencyPopupController.TemplateName, MoneyPopup));
    }

    /// <summary>A dimmed screen with a panel in its middle; the panel's column holds the content.</summary>
    private static (Canvas Canvas, Transform Column) PopupFrame(string name, string title)
    {
        // The canvas is returned with the column because the builders put their components on its
        // object, while the content goes into the column.
        Canvas canvas = Kit.Screen(name, PopupSortOrder);
        canvas.Rect.Stretch();
        UiRect dim = Kit.Element(canvas.Transform, "Dim", Vector2.Zero);
        dim.Stretch();
        dim.Object.Add(new Image { Color = new Color(0, 0, 0, 0.6f) });

        UiRect panel = Kit.Panel(canvas.Transform, "Panel", PopupSize, title);
        panel.Anchor = new Vector2(0.5f, 0.5f);
        UiRect column = Kit.Element(panel.Transform, "Column", Vector2.Zero);
        column.Stretch(Theme.SpaceL * 2, Theme.SpaceL * 2, Theme.SpaceL * 2, 96);
        // ControlChildWidth lets the column set the width of what it holds, which is why Row can
        // start with a width of zero.
        column.Object.Add(new ColumnLayout { Spacing = Theme.SpaceL, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ExpandChildHeight = false });
        return (canvas, column.Transform);
    }

    private static Transform Row(Transform parent, string name)
    {
        UiRect row = Kit.Element(parent, name, new Vector2(0, Theme.ControlHeight));
        // The height is repeated as a preferred height for the column's layout; the row itself
        // only places its children and does not stretch them.
        row.Object.Add(new LayoutElement { PreferredHeight = Theme.ControlHeight });
        row.Object.Add(new RowLayout { Spacing = Theme.SpaceM, ChildAlignment = Alignment.MiddleCenter, ExpandChildWidth = false, ExpandChildHeight = false });
        return row.Transform;
    }

    private static SceneObject CoinPopup()
    {
        (Canvas canvas, Transform column) = PopupFrame(HardCurrencyPopupController.TemplateName, Localization.GlobalStr("COINS_TITLE"));
        Transform balance = Row(column, "Balance");
        Kit.Icon(balance, IconKind.Coin, 48, Theme.Accent);
        // The "0" stands until the CoinsManager added below writes the balance into this label.
        Label count = Kit.Label(balance, "0", TextStyle.Title);

        Label message = Kit.Label(column, "", TextStyle.Body, Theme.Text, Alignment.MiddleCenter);
        message.Wrap = true;
        message.Rect.SizeDelta = new Vector2(PopupSize.X - 120, 80);
        // The message may wrap onto more lines, so its 80 units are reserved in the layout as well
        // as on the rectangle; otherwise the buttons' row could be placed by a different height.
        message.Object.Get<LayoutElement>()!.PreferredHeight = 80;

        Transform buttons = Row(column, "Buttons");
        KitButton watch = Kit.Button(buttons, Localization.GlobalStr("COINS_WATCH"), ButtonStyle.Primary, icon: IconKind.Play);
        KitButton back = Kit.Button(buttons, Localization.GlobalStr("MENU_BACK"), ButtonStyle.Secondary);

        var coins = canvas.Object.Add(new CoinsManager { amountTxt = count });
        // The controller gets the advert button itself as well as the click wired below, so it can
        // change the button's state and not only answer it.
        var popup = canvas.Object.Add(new HardCurrencyPopupController { _missingCoinsAmountText = message, _rewardedAdButton = watch });
        watch.onClick.Wire(popup.WatchRewardedVideo);
        back.onClick.Wire(popup.Back);
        coins.refreshTime = 1f;
        // The popup is returned active, unlike the continue offer, which is switched off before it
        // is returned.
        return canvas.Object;
    }

    private static SceneObject MoneyPopup()
    {
        (Canvas canvas, Transform column) = PopupFrame(SoftCurrencyPopupController.TemplateName, Localization.GlobalStr("MONEY_TITLE"));
        Label message = Kit.Label(column, "", TextStyle.Body, Theme.Text, Alignment.MiddleCenter);
        message.Rect.SizeDelta = new Vector2(PopupSize.X - 120, 48);

        Transform offer = Row(column, "Offer");
        Kit.Icon(offer, IconKind.Coin, 44, Theme.Accent);
        // The row reads as a rate, coins on the left and money on the right. The controller
        // receives both number labels, while the "$" and the icons stay fixed.
        Label coins = Kit.Label(offer, "1", TextStyle.Title);
        Kit.Icon(offer, IconKind.ChevronRight, 36, Theme.TextDim);
        Kit.Label(offer, "$", TextStyle.Title, Theme.Accent);
        Label money = Kit.Label(offer, "100,000", TextStyle.Title);

        Transform buttons = Row(column, "Buttons");
        KitButton buy = Kit.Button(buttons, Localization.GlobalStr("MONEY_BUY"), ButtonStyle.Primary, icon: IconKind.Check);
        KitButton back = Kit.Button(buttons, Localization.GlobalStr("MENU_BACK"), ButtonStyle.Secondary);

        var popup = canvas.Object.Add(new SoftCurrencyPopupController
        {
            _missingMoneyAmountText = message,
            _hardCurrencyValueText = coins,
            _moneyToBuyValueText = money,
            _buyMoneyButton = buy,
        });
        buy.onClick.Wire(popup.Buy);
        back.onClick.Wire(popup.Back);
        return canvas.Object;
    }
}
