/*
 * Follows rewarded adverts from the request to the close: when they pay, what stands in for them,
 * and what the game does meanwhile. Ready starts the services, sets up the coin placement and
 * waits for the adverts to load. A test then asks for an advert, runs frames so it opens, closes
 * it through the rig or with a key, and runs a few more frames before looking at the result,
 * because the close and the payment are handled over the following frames.
 */
using System.Text.Json;
using Aerolyn.Content.Input;
using Aerolyn.Game.Services.Ads;
using AdInfoRecord = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Tests.Services;

public sealed class AdsRewardedTests
{
    private static readonly AdInfoRecord Rewarded = new() { adType = AdInfoRecord.AdType.REWARDED_VIDEO, adName = "coins" };

    /// <summary>
    /// Counts the presses that get through to a screen behind the advert.
    /// </summary>
    private sealed class BackCounter : IBackButtonHandler
    {
        public int Presses { get; private set; }

        public void HandleBackButton() => Presses++;
    }

    private static (ServicesRun Run, AdsManager Ads) Ready(Action<AdsSettings>? settings = null, string? remote = null,
        bool rewardedReady = true)
    {
        // The caller owns the returned run and must dispose it.
        var run = new ServicesRun(remote);
        run.StartServices();
        run.Core.LoadSaves();
        RewardedADsManager.Instance.Setup(Rewarded);
        // Pass rewardedReady as false when the settings list no rewarded units; otherwise the wait
        // runs to the rig's time limit and fails.
        AdsManager ads = AdsRig.Start(run.Frame,
            () => AdsManager.Instance!.InterstitialAdAvailable && (!rewardedReady || AdsManager.Instance.RewardedAdAvailable), settings);
        return (run, ads);
    }

    /// <summary>
    /// 5.2 seconds reaches the end of the advert and pays 1; 3.0 seconds stops short and pays 0.
    /// </summary>
    [Theory]
    [InlineData(5.2, 1)]
    [InlineData(3.0, 0)]
    public void A_rewarded_advert_pays_one_coin_when_watched_to_its_end_and_none_when_closed_early(double watched, int paid)
    {
        (ServicesRun run, AdsManager ads) = Ready();
        using ServicesRun _ = run;
        int coins = AerolynIAP.Instance.GetCoinAmount();
        int rewards = 0;
        // Adds up amounts rather than calls, so the event has to agree with the change in the coin
        // balance.
        RewardedADsManager.Instance.OnGotReward += amount => rewards += amount;
        Assert.True(RewardedADsManager.Instance.IsLoaded());
        RewardedADsManager.Instance.Show();
        run.Frame();
        Assert.True(ads.IsRewardedAdBeingDisplayed);
        run.Advance(watched);
        // Nothing is paid while the advert is still open, even after 5.2 seconds; the coin comes
        // with the close.
        Assert.Equal(coins, AerolynIAP.Instance.GetCoinAmount());
        AdsRig.CloseAdvert();
        run.Frames(3);
        Assert.Equal(coins + paid, AerolynIAP.Instance.GetCoinAmount());
        Assert.Equal(paid, rewards);
        Assert.False(ads.IsAdBeingDisplayed);
    }

    [Fact]
    public void Without_a_rewarded_advert_an_interstitial_stands_in_pays_at_its_close_and_starts_the_rewarded_cooldown()
    {
        (ServicesRun run, AdsManager ads) = Ready(s => s._applovinAndroidRewardedAdUnitList = [], rewardedReady: false);
        using ServicesRun _ = run;
        var warnings = new List<string>();
        Log.Current = (level, message) => warnings.Add(message);
        int paid = 0;
        // Inside the first minute, when a plain interstitial would be refused.
        Assert.True(ads.ShowRewardedAd(() => paid++, "continue", false));
        run.Frame();
        Assert.True(ads.IsRewardedAdBeingDisplayed);
        Assert.False(ads.IsInterstitialAdBeingDisplayed);
        // With no advert on screen the right side is null, so this checks the placement and that
        // something is shown.
        Assert.Equal(AdsManager.FallbackPlacement, AdNetwork.Instance.ShownAdvert is not null ? ads.Provider.CurrentPlacement : null);
        AdsRig.CloseAdvert();
        run.Frames(3);
        Assert.Equal(1, paid);

        run.Advance(61);
        run.RunUntil(() => ads.InterstitialAdAvailable);
        Assert.True(ads.ShowInterstitialAd("after"));
    }

    [Fact]
    public void With_the_fallback_switched_off_and_no_rewarded_advert_the_request_is_refused()
    {
        (ServicesRun run, AdsManager ads) = Ready(s => s._applovinAndroidRewardedAdUnitList = [],
            remote: """{"use_interstitial_as_rewarded_fallback": false}""", rewardedReady: false);
        using ServicesRun _ = run;
        // An interstitial is loaded, as Ready waited for it, so only the remote switch keeps it
        // from standing in.
        Assert.False(ads.ShowRewardedAd(() => { }, "x", false));
        Assert.False(AdmobManager.Instance!.IsAdAvailable(Rewarded));
        Assert.Equal("rewarded", run.AttributionEvents().Last(e => e.Event == "ad_unavailable").Parameters.GetProperty("adFormat").GetString());
    }

    [Fact]
    public void A_show_that_fails_pays_nothing_and_releases_a_placement_that_waits_for_the_advert_to_close()
    {
        (ServicesRun run, AdsManager ads) = Ready();
        using ServicesRun _ = run;
        AdNetwork.Instance.ShowOutcomes[AdNetwork.AnyUnit] = AdShowOutcome.Fail;
        int paid = 0;
        AdmobManager admob = AdmobManager.Instance!;
        // Set by hand because the request below goes straight to the front end; the failed show
        // must clear it all the same.
        admob.isAdOpened = true;
        // True means the request was accepted. The failure comes later, through the close event.
        Assert.True(ads.ShowRewardedAd(() => paid++, "coins", false));
        var waiting = new SceneObject("waiting");
        // The banner placement waits while an advert counts as open. The one banner request below
        // proves that the failed show let it go.
        waiting.Add(new AdBehaviour
        {
            ads = [new AdInfoRecord { adType = AdInfoRecord.AdType.BANNER, adName = "after", waitForIntersClosed = true }],
        });
        run.Frames(3);
        Assert.Equal(0, paid);
        Assert.False(admob.isAdOpened);
        Assert.Equal(1, ads.BannerRequests);
        JsonElement failed = run.AttributionEvents().Last(e => e.Event == "ad_show_failed").Parameters;
        Assert.Contains("(-1)", failed.GetProperty("error").GetString(), StringComparison.Ordinal);
        // A failed show is still followed by a closing report, and that comes last.
        Assert.Equal("ad_closed", ServicesRun.Names(run.AttributionEvents())[^1]);
    }

    [Fact]
    public void A_full_screen_advert_holds_game_time_sound_and_input_and_its_closing_key_reaches_no_screen_behind()
    {
        (ServicesRun run, AdsManager ads) = Ready();
        using ServicesRun _ = run;
        Controls.Use(DesktopBindings.Create());
        var back = new BackCounter();
        BackButtonStack.Instance!.AddButtonHandler(back);
        InputSystem input = run.World.System<InputSystem>();
        Assert.True(ads.ShowRewardedAd(() => { }, "coins", false));
        run.Frame();

        // Read once the advert is open; from here on game time must stand still while real time
        // runs.
        double gameTime = Time.GameTime;
        run.Advance(2);
        Assert.Equal(gameTime, Time.GameTime);
        // The hold does not work through the time scale, which stays at 1, so code that reads the
        // scale cannot tell that the game is held.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(AudioListener.Paused);
        // Pressed under the advert and not released, to check both that it is hidden now and how
        // it appears after the close.
        input.KeyChanged(Key.Space, true);
        run.Frame();
        Assert.False(Controls.KeyHeld(Key.Space));

        // Escape closes the advert here. The same press must not also count as a back press for
        // the game.
        input.KeyChanged(Key.Escape, true);
        run.Frame();
        input.KeyChanged(Key.Escape, false);
        run.Frames(3);
        Assert.Null(AdNetwork.Instance.ShownAdvert);
        Assert.Equal(0, back.Presses);
        Assert.False(AudioListener.Paused);
        Assert.True(Time.GameTime > gameTime);
        // Space was held all along: the game sees it held, but no new press.
        Assert.True(Controls.KeyHeld(Key.Space));
        // Reporting a new press now would let a key pressed during the advert trigger an action in
        // the game.
        Assert.False(Controls.KeyPressed(Key.Space));

        // With the advert gone the same key arrives once, which shows that the handler was
        // listening and the zero above was a real block.
        input.KeyChanged(Key.Escape, true);
        run.Frame();
        input.KeyChanged(Key.Escape, false);
        run.Frame();
        Assert.Equal(1, back.Presses);
    }
}
