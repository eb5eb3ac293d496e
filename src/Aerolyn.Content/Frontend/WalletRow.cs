using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Frontend;

/// <summary>
/// The player's two currencies side by side: the current profile's money, the shared coins and the button for a
/// coin from a rewarded advert, which stays dimmed while none is ready.
/// </summary>
internal static class WalletRow
{
    private const float MoreCoinsButtonSize = 52f;
    private static readonly Vector2 Size = new(600, 64);

    public sealed record Parts(SceneObject Row, MoneyUi Money, CoinsManager Coins);

    /// <summary>
    /// Builds the row under a parent. The coin counter lives on <paramref name="counterHost"/> when one is given: a
    /// row inside a menu that opens later would otherwise start its counter only when the menu first shows.
    /// </summary>
    public static Parts Build(Transform parent, Alignment alignment, SceneObject? counterHost = null)
    {
        Transform row = SceneKit.Row(parent, "Wallet", Size, Theme.SpaceM);
        RowLayout layout = row.Object.Get<RowLayout>()!;
        layout.ChildAlignment = alignment;
        layout.ControlChildWidth = true;
        Kit.Icon(row, IconKind.Star, 36, Theme.Accent);
        // The amounts take the width of their text, so the row stays tight whatever it holds.
        Label money = Kit.Label(row, "", TextStyle.Heading, Theme.Text);
        Image coinIcon = Kit.Icon(row, IconKind.Coin, 36, Theme.Accent);
        Label coins = Kit.Label(row, "", TextStyle.Heading, Theme.Text);

        KitButton moreCoins = Kit.Button(row, "", ButtonStyle.Secondary, MoreCoinsButtonSize, IconKind.Plus, MoreCoinsButtonSize);
        var coinsManager = (counterHost ?? row.Object).Add(new CoinsManager
        {
            amountTxt = coins, coinIcon = coinIcon.Transform, canvRends = [moreCoins.TargetGraphic!, moreCoins.icon!],
        });
        moreCoins.onClick.Wire(coinsManager.OnGetCoinsAct);
        var moneyUi = row.Object.Add(new MoneyUi { _text = money, _coinsManager = coinsManager });
        return new Parts(row.Object, moneyUi, coinsManager);
    }

    /// <summary>Makes a counter the scene's main one, which the popups and stores find.</summary>
    public static void Hold(CoinsManager counter) => new SceneObject("Coins Holder").Add(new CoinsManagerHolder { coinsManager = counter });
}
