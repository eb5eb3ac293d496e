/*
 * Puts a builder for the whole continue offer into Resources, under the name that IngameRetryCoins
 * holds. The builder lays out both faces on one canvas, gives their controls to an
 * IngameRetryCoins component, and then wires each button to one of its methods. Nothing here runs
 * the clock or takes coins: after the build, that component is where a press arrives.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// The continue offer's template, loaded by name on first use in a mission: a timed face with the restore choice
/// and a final face with skip, restart and quit, over the frozen scene.
/// </summary>
public static class ContinueOfferPanel
{
    private const int OfferOrder = 60;

    public static void Register() => Resources.Add(IngameRetryCoins.TemplateName, new Template(IngameRetryCoins.TemplateName, Build));

    private static SceneObject Build()
    {
        Canvas canvas = Kit.Screen(IngameRetryCoins.TemplateName, OfferOrder);
        // Partly transparent, so the frozen scene stays visible behind the panels.
        Kit.Backdrop(canvas.Transform).Color = Theme.Backdrop.WithAlpha(0.7f);
        UiRect timed = Kit.Panel(canvas.Transform, "TimerPanel", new Vector2(720f, 520f), Localization.GlobalStr("CONT_TITLE"));
        Label clock = Kit.Label(timed.Transform, "10", TextStyle.Display, Theme.Accent, Alignment.MiddleCenter);
        clock.Rect.AnchoredPosition = new Vector2(0f, 80f);
        KitButton restore = Kit.Button(timed.Transform, Localization.GlobalStr("CONT_RESTORE"), ButtonStyle.Primary, 520f, IconKind.Coin);
        restore.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, -60f);
        Label restorePrice = Kit.Label(timed.Transform, "2", TextStyle.Heading, Theme.Accent, Alignment.MiddleCenter);
        restorePrice.Rect.AnchoredPosition = new Vector2(0f, -140f);
        KitButton noThanks = Kit.Button(timed.Transform, Localization.GlobalStr("MENU_NO"), ButtonStyle.Secondary, 320f);
        noThanks.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, -210f);

        UiRect final = Kit.Panel(canvas.Transform, "FinalPanel", new Vector2(720f, 560f), Localization.GlobalStr("CONT_TITLE"));
        KitButton skip = Kit.Button(final.Transform, Localization.GlobalStr("CONT_SKIP"), ButtonStyle.Secondary, 520f, IconKind.Coin);
        skip.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, 120f);
        // Hangs from the object passed below as skipObj, so it moves with the skip button. The
        // restore price is a child of the panel and has to be placed by itself.
        Label skipPrice = Kit.Label(skip.GetInParent<UiRect>()!.Transform, "4", TextStyle.Heading, Theme.Accent, Alignment.MiddleRight);
        skipPrice.Rect.AnchoredPosition = new Vector2(300f, 0f);
        KitButton restart = Kit.Button(final.Transform, Localization.GlobalStr("CONT_RESTART"), ButtonStyle.Primary, 520f);
        restart.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, 10f);
        KitButton quit = Kit.Button(final.Transform, Localization.GlobalStr("CONT_QUIT"), ButtonStyle.Danger, 520f);
        quit.GetInParent<UiRect>()!.AnchoredPosition = new Vector2(0f, -100f);

        // Takes the labels themselves, so the 10, 2 and 4 above are just the texts they start
        // with.
        IngameRetryCoins offer = canvas.Object.Add(new IngameRetryCoins
        {
            skipObj = skip.GetInParent<UiRect>()!.Object,
            buttonRestore = restore.GetInParent<UiRect>()!.Object,
            restoreAmntTxt = [restorePrice],
            skipAmntTxt = skipPrice,
            timerText = clock,
            timerPanel = timed.Object,
            finalPanel = final.Object,
        });
        // Wired only now, since the handlers are methods of the offer. Declining leads to the
        // final face; quitting there calls DidntBuy.
        restore.onClick.Wire(offer.BuyAct);
        noThanks.onClick.Wire(offer.ShowFinalPanel);
        skip.onClick.Wire(offer.SkipAct);
        restart.onClick.Wire(offer.RestartAct);
        quit.onClick.Wire(offer.DidntBuy);
        // Both panels are still active, so it is the inactive canvas that keeps the offer hidden
        // until it is switched on.
        canvas.Object.SetActive(false);
        return canvas.Object;
    }
}
