/*
 * Tests the offer to continue a failed mission by paying coins, watching an advert or skipping.
 * Ready prepares a profile with a given number of coins and a current mission that sets the
 * prices; a test then shows the offer with its own callbacks and acts on it. A callback passed as
 * null takes that choice away, and counters in the callbacks show which path was taken. Advert
 * behaviour is read back from the "ad_opened" events that the attribution service has written to
 * its file.
 */
using Aerolyn.Content.Core;

namespace Aerolyn.Tests.Core.Offers;

public sealed class ContinueOfferTests
{
    /// <summary>
    /// The tutorial is marked as skipped before the services start, and coins are given only after
    /// the saves have loaded. The mission and its manager must exist before the offer is shown,
    /// because the prices come from them.
    /// </summary>
    private static CoreRun Ready(int coins, int restoreCost = 2, int skipCost = 4)
    {
        var run = new CoreRun();
        CoreTemplates.Register();
        Aerolyn.Engine.Settings.SetInt(IngameTutorial.SkippedKey, 1);
        run.StartServices();
        run.LoadSaves();
        if (coins > 0)
        {
            AerolynIAP.Instance.GiveCoins(coins);
        }

        var scene = new SceneObject("mission");
        scene.Add(new MissionManager { currentMission = scene.Add(new Mission { restoreCost = restoreCost, skipCost = skipCost }) });
        return run;
    }

    [Fact]
    public void Too_few_coins_show_the_shortage_and_a_second_try_after_a_reward_restores()
    {
        using CoreRun run = Ready(1);
        int restored = 0;
        IngameRetryCoins offer = IngameRetryCoins.Instance!;
        offer.Show(false, () => restored++, null, null, null, animated: false);
        Assert.Equal("2", offer.restoreAmntTxt[0].Text);
        offer.BuyAct();
        // The price is 2 and the balance 1, so one coin is missing. The offer must stay open
        // behind the popup for a second try.
        Assert.Equal("You need 1 more", Assert.Single(SceneObject.FindAll<HardCurrencyPopupController>())._missingCoinsAmountText!.Text);
        Assert.True(offer.Object.ActiveSelf);

        // The reward brings the balance from 1 to 2, and buying takes it to 0.
        Aerolyn.Game.Services.RewardedADsManager.Instance.OnReward();
        run.Frame();
        offer.BuyAct();
        Assert.Equal(1, restored);
        Assert.Equal(0, AerolynIAP.Instance.GetCoinAmount());
        Assert.False(offer.Object.ActiveSelf);
    }

    [Fact]
    public void A_skip_costing_nothing_is_not_offered_and_the_back_key_gives_up()
    {
        using CoreRun run = Ready(5, skipCost: 0);
        int denied = 0;
        IngameRetryCoins offer = IngameRetryCoins.Instance!;
        offer.Show(true, () => { }, () => denied++, () => { }, null, animated: false);
        // A skip callback was passed, so it is the price of 0 alone that hides this choice.
        Assert.False(offer.skipObj!.ActiveSelf);
        Assert.True(offer.timerPanel!.ActiveSelf);
        offer.HandleBackButton();
        Assert.Equal(1, denied);
        Assert.Equal(5, AerolynIAP.Instance.GetCoinAmount());
    }

    [Fact]
    public void Without_a_restore_the_final_face_shows_at_once_and_asks_for_an_interstitial()
    {
        using CoreRun run = Ready(0);
        InterstitialsOnly(run);
        IngameRetryCoins offer = IngameRetryCoins.Instance!;
        offer.Show(true, null, null, () => { }, () => { }, animated: false);
        Assert.False(offer.buttonRestore!.ActiveSelf);
        Assert.True(offer.finalPanel!.ActiveSelf);
        // The advert is looked for only after a frame has run, not straight after Show.
        run.Frame();
        Assert.Equal(["interstitial"], Shown());
    }

    [Fact]
    public void Touching_the_advert_choice_spares_the_final_interstitial()
    {
        using CoreRun run = Ready(0);
        InterstitialsOnly(run);
        int restored = 0;
        IngameRetryCoins offer = IngameRetryCoins.Instance!;
        offer.Show(false, () => restored++, null, null, null, animated: false);
        // Must come before the final panel is shown. Touching this choice is what keeps the
        // interstitial away, so the fallback advert is the only one recorded, and closing it leads
        // to one restore.
        offer.VideoAct();
        run.Frame();
        offer.ShowFinalPanel();
        Aerolyn.Tests.Services.AdsRig.CloseAdvert();
        run.Frames(2);
        Assert.Equal(["Fallback"], Shown());
        Assert.Equal(1, restored);
    }

    /// <summary>An ad network that has interstitials but no rewarded adverts, a minute into the run.</summary>
    private static void InterstitialsOnly(CoreRun run)
    {
        // Frames are run until the real time has passed 61, and the rewarded ad units are emptied
        // in the settings before use.
        Aerolyn.Tests.Services.AdsRig.Start(run.Frame, () => Time.RealTime > 61,
            s => s._applovinAndroidRewardedAdUnitList = []);
    }

    /// <summary>The placements of the full-screen adverts opened so far.</summary>
    private static List<string?> Shown() =>
        [.. AttributionService.Instance.File.ReadAll().Where(e => e.Event == "ad_opened")
            .Select(e => e.Parameters.GetProperty("placement").GetString() is "Fallback" ? "Fallback" : "interstitial")];

    [Fact]
    public void The_offer_takes_no_input_until_it_has_faded_in_and_then_times_out_to_the_final_face()
    {
        using CoreRun run = Ready(9);
        IngameRetryCoins offer = IngameRetryCoins.Instance!;
        // Nine coins cover both prices, so only the timing decides what happens here.
        offer.Show(false, () => { }, null, null, null, animated: true);
        Assert.False(offer.canvasGroup!.Interactable);
        run.Advance(1.0);
        Assert.False(offer.canvasGroup.Interactable);
        // Still fully transparent at 1.0, so the fade begins after a delay. By 2.2 it has finished
        // and input is on.
        Assert.Equal(0f, offer.canvasGroup.Alpha);
        run.Advance(1.2);
        Assert.True(offer.canvasGroup.Interactable);
        Assert.Equal(1f, offer.canvasGroup.Alpha);
        // No button is pressed, so by 8.2 in all the countdown must have run out and given way to
        // the final panel.
        run.Advance(6);
        Assert.True(offer.finalPanel!.ActiveSelf);
        Assert.False(offer.timerPanel!.ActiveSelf);
    }
}
