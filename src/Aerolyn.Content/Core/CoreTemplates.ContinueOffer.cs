/*
 * Builds the offer that lets the player go on with a mission for coins or an advert, and registers
 * it under the template name of IngameRetryCoins. ContinueOffer lays two centred faces over a
 * dimmed canvas: a timed one with a countdown, and a final one with skip, restart and quit. Face,
 * FaceColumn, PricedButton and Wallet make the parts that both share. The IngameRetryCoins
 * component gets those parts once they exist, and only then are the countdown and the buttons
 * wired to its methods. The finished canvas is handed over inactive.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Core;

public static partial class CoreTemplates
{
    // Seconds the restore offer stays before the final choices show.
    private const int ContinueSeconds = 8;
    /// <summary>
    /// Both faces take this size and the same centre, so one covers the other exactly when they
    /// change places.
    /// </summary>
    private static readonly Vector2 OfferSize = new(860, 560);

    /// <summary>
    /// The builder is passed as a method, not called, so registering looks up no text or advert
    /// placement; that happens when ContinueOffer runs.
    /// </summary>
    private static void RegisterContinueOffer() =>
        Resources.Add(IngameRetryCoins.TemplateName, new Template(IngameRetryCoins.TemplateName, ContinueOffer));

    /// <summary>A coin counter for a face of the offer, in its top right corner.</summary>
    private static CoinsManager Wallet(Transform face)
    {
        // Anchor and pivot both sit at the corner (1, 1), so the negative offset moves the counter
        // inward by SpaceL on each axis, whatever its width.
        UiRect wallet = Kit.Element(face, "Wallet", new Vector2(220, 56));
        wallet.Anchor = new Vector2(1, 1);
        wallet.Pivot = new Vector2(1, 1);
        wallet.AnchoredPosition = new Vector2(-Theme.SpaceL, -Theme.SpaceL);
        wallet.Object.Add(new RowLayout { Spacing = Theme.SpaceS, ChildAlignment = Alignment.MiddleRight, ExpandChildWidth = false, ExpandChildHeight = false });
        Image icon = Kit.Icon(wallet.Transform, IconKind.Coin, 40, Theme.Accent);
        Label count = Kit.Label(wallet.Transform, "0", TextStyle.Heading);
        return wallet.Object.Add(new CoinsManager { amountTxt = count, coinIcon = icon.Transform });
    }

    private static UiRect Face(Transform parent, string name, string title)
    {
        UiRect panel = Kit.Panel(parent, name, OfferSize, title);
        panel.Anchor = new Vector2(0.5f, 0.5f);
        return panel;
    }

    private static Transform FaceColumn(UiRect face)
    {
        // The zero size is only a start: Stretch ties the column to the face with fixed insets.
        UiRect column = Kit.Element(face.Transform, "Column", Vector2.Zero);
        column.Stretch(Theme.SpaceL * 3, Theme.SpaceL * 2, Theme.SpaceL * 3, 110);
        column.Object.Add(new ColumnLayout { Spacing = Theme.SpaceM, ChildAlignment = Alignment.UpperCenter, ExpandChildHeight = false });
        return column.Transform;
    }

    /// <summary>A button with a coin price after its text.</summary>
    private static (KitButton Button, Label Price) PricedButton(Transform parent, string text, ButtonStyle style, float width)
    {
        KitButton button = Kit.Button(parent, text, style, width, IconKind.Coin);
        // The label is returned beside the button because the price is written by
        // IngameRetryCoins, which needs the label itself; "1" only fills the place until then.
        Label price = Kit.Label(button.Transform, "1", TextStyle.Button, Color.White, Alignment.MiddleRight);
        price.Rect.Anchor = new Vector2(1, 0.5f);
        price.Rect.Pivot = new Vector2(1, 0.5f);
        price.Rect.AnchoredPosition = new Vector2(-Theme.SpaceL, 0);
        // The label leaves the button's own layout, so that the anchor and offset set above hold
        // it at the right edge. This counts on Kit.Label having added a LayoutElement.
        price.Object.Get<LayoutElement>()!.IgnoreLayout = true;
        return (button, price);
    }

    private static SceneObject ContinueOffer()
    {
        // At 790 the offer lies just under the popups at 800, so a coin popup opened from it shows
        // on top.
        Canvas canvas = Kit.Screen(IngameRetryCoins.TemplateName, PopupSortOrder - 10);
        canvas.Rect.Stretch();
        UiGroup group = canvas.Object.Add(new UiGroup());
        UiRect dim = Kit.Element(canvas.Transform, "Dim", Vector2.Zero);
        dim.Stretch();
        dim.Object.Add(new Image { Color = new Color(0.02f, 0.0f, 0.0f, 0.55f) });
        const float ButtonWidth = 560f;

        // The timed face: restore with coins or an advert while the countdown runs.
        UiRect timed = Face(canvas.Transform, "Timer", Localization.GlobalStr("CONT_TITLE"));
        Transform timedColumn = FaceColumn(timed);
        UiRect clock = Kit.Element(timedColumn, "Countdown", new Vector2(120, 120));
        // The size is given again as a preferred size, so that the column keeps the dial at 120 by
        // 120.
        clock.Object.Add(new LayoutElement { PreferredWidth = 120, PreferredHeight = 120 });
        CircleArcGraphic arc = clock.Object.Add(new CircleArcGraphic { Color = Theme.Accent, thickness = 0.14f });
        Label seconds = Kit.Label(clock.Transform, "", TextStyle.Title, Theme.Text, Alignment.MiddleCenter);
        seconds.Rect.Anchor = new Vector2(0.5f, 0.5f);
        // The timer draws on the arc and the label made above, and its timeout is wired further
        // down, once the offer exists to receive it.
        RadialTimer timer = clock.Object.Add(new RadialTimer { _timerFill = arc, _timerText = seconds, Duration = ContinueSeconds });
        (KitButton restore, Label restorePrice) = PricedButton(timedColumn, Localization.GlobalStr("CONT_RESTORE"), ButtonStyle.Primary, ButtonWidth);
        KitButton video = Kit.Button(timedColumn, Localization.GlobalStr("CONT_VIDEO"), ButtonStyle.Secondary, ButtonWidth, IconKind.Play);
        CoinsManager timedWallet = Wallet(timed.Transform);

        // The final face: skip, restart or give up.
        UiRect final = Face(canvas.Transform, "Final", Localization.GlobalStr("CONT_TITLE"));
        Transform finalColumn = FaceColumn(final);
        (KitButton skip, Label skipPrice) = PricedButton(finalColumn, Localization.GlobalStr("CONT_SKIP"), ButtonStyle.Primary, ButtonWidth);
        KitButton restart = Kit.Button(finalColumn, Localization.GlobalStr("CONT_RESTART"), ButtonStyle.Secondary, ButtonWidth);
        KitButton quit = Kit.Button(finalColumn, Localization.GlobalStr("CONT_QUIT"), ButtonStyle.Danger, ButtonWidth);
        CoinsManager finalWallet = Wallet(final.Transform);

        // It takes objects from both faces, so it can only be made after them. Each face has its
        // own wallet, and both wallets are passed on.
        var offer = canvas.Object.Add(new IngameRetryCoins
        {
            skipObj = skip.Object,
            buttonRestore = restore.Object,
            restoreAmntTxt = [restorePrice],
            skipAmntTxt = skipPrice,
            coinsManagerTimer = timedWallet,
            coinsManagerFinal = finalWallet,
            timerPanel = timed.Object,
            finalPanel = final.Object,
            adButtonCanvasRenderers = [video.TargetGraphic!],
            canvasGroup = group,
            continueRewardedAdInfo = Services.Placements.ContinueRewarded,
            noContinueInterstitialAdInfo = Services.Placements.NoContinueInterstitial,
        });
        // Running out of time leads to the final face and not straight to a loss; there DidntBuy
        // is reached only through the quit button.
        timer.OnTimeout.Wire(offer.ShowFinalPanel);
        restore.onClick.Wire(offer.BuyAct);
        video.onClick.Wire(offer.VideoAct);
        skip.onClick.Wire(offer.SkipAct);
        restart.onClick.Wire(offer.RestartAct);
        quit.onClick.Wire(offer.DidntBuy);
        // This comes last, after all parts are added and wired; whoever makes the offer has to
        // activate it to show it.
        canvas.Object.SetActive(false);
        return canvas.Object;
    }
}
