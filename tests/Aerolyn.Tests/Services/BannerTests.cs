/*
 * Checks when a banner ad is on screen, how much room it takes and which ad unit serves it. The
 * tests that need ads call Ready, which starts a ServicesRun and then an AdsManager stepped by
 * that run's frames. Requests go in through scene components, through AdmobManager or straight to
 * AdsManager, and they add up to one count that decides whether the banner shows. The display
 * follows a request only after time has passed, so the tests advance the run before they look at
 * it.
 */
using Aerolyn.Game.Services.Ads;
using AdInfoRecord = Aerolyn.Game.Services.AD.AdInfo;

namespace Aerolyn.Tests.Services;

public sealed class BannerTests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it. A tuple cannot be the target of a
    /// using declaration, so each test binds the run a second time. Services start before the ads
    /// manager, which steps the same run through run.Frame.
    /// </summary>
    private static (ServicesRun Run, AdsManager Ads) Ready(string? remote = null, string? platform = null)
    {
        var run = new ServicesRun(remote, platform);
        run.StartServices();
        AdsManager ads = AdsRig.Start(run.Frame, () => true);
        return (run, ads);
    }

    private static AdInfoRecord Banner(string? name, AdInfoRecord.AdPosition position = AdInfoRecord.AdPosition.Top) =>
        new() { adType = AdInfoRecord.AdType.BANNER, adName = name, position = position };

    [Fact]
    public void The_banner_shows_while_requests_are_open_and_a_pause_component_holds_one_back()
    {
        (ServicesRun run, AdsManager ads) = Ready();
        using ServicesRun _ = run;
        var screen = new SceneObject("options");
        PauseBanner pause = screen.Add(new PauseBanner());
        // A pause counts as minus one as soon as it is added, and the sum is not clamped at zero:
        // 0 - 1 = -1.
        Assert.Equal(-1, ads.BannerRequests);

        var title = new SceneObject("title");
        ShowBanner show = title.Add(new ShowBanner { BannerPosition = BannerPosition.Bottom });
        run.Advance(1);
        // The show request brings the sum to -1 + 1 = 0, which is not enough for a banner.
        Assert.False(ads.IsBannerAdBeingDisplayed);

        pause.Resume();
        run.Advance(1);
        Assert.True(ads.IsBannerAdBeingDisplayed);
        BannerAdView view = AdNetwork.Instance.BannerOf(AdsRig.BannerUnits[0])!;
        Assert.True(view.IsVisible);
        // The bottom banner takes 113 in the third inset and leaves the other three at zero.
        Assert.Equal(new BannerInsets(0, 0, 113, 0), ads.GetBannerScreenRectOffset());

        // Moving the banner changes the open request instead of adding a second one, so the count
        // stays 1.
        show.UpdateBannerPosition(BannerPosition.Top);
        Assert.Equal(1, ads.BannerRequests);
        show.Hide();
        run.Frame();
        Assert.False(ads.IsBannerAdBeingDisplayed);
        // Without a banner the offset is null, which callers must tell apart from four zero
        // insets.
        Assert.Null(ads.GetBannerScreenRectOffset());
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void A_hide_of_an_excluded_placement_gives_back_nothing_so_the_included_banners_stay()
    {
        (ServicesRun run, AdsManager ads) = Ready(remote: """{"banner_include_list": "optionsBanner, retryBanner"}""");
        using ServicesRun _ = run;
        AdmobManager admob = AdmobManager.Instance!;
        admob.Show(Banner("optionsBanner"), null);
        // This name is not on the include list, so the show adds nothing and the count stays at 1.
        admob.Show(Banner("loadingBanner"), null);
        Assert.Equal(1, ads.BannerRequests);
        // The hide has to skip the same name as the show did. If it took one off, the count would
        // fall to 0 and the options banner would go too.
        admob.Hide(Banner("loadingBanner"));
        Assert.Equal(1, ads.BannerRequests);
        // Only the net effect of these two calls is checked: the show with an empty name and the
        // hide in upper case together leave the count at 1.
        admob.Show(Banner(""), null);
        admob.Hide(Banner("OPTIONSBANNER"));
        Assert.Equal(1, ads.BannerRequests);
    }

    [Fact]
    public void Too_little_memory_keeps_the_banner_away_for_the_run()
    {
        (ServicesRun run, AdsManager ads) = Ready(remote: """{"minimum_memory_for_banners": 1500}""",
            platform: """{"device": {"memoryMegabytes": 1000}}""");
        using ServicesRun _ = run;
        Assert.False(ads.IsBannerPermitted);
        // The device has 1000 megabytes against a minimum of 1500. The request is accepted without
        // an exception but never leads to a banner.
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        run.Advance(1);
        Assert.False(ads.IsBannerAdBeingDisplayed);
    }

    [Fact]
    public void Low_memory_destroys_the_banner_until_the_next_request_and_a_failed_load_moves_to_the_next_unit()
    {
        (ServicesRun run, AdsManager ads) = Ready();
        using ServicesRun _ = run;
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        run.Advance(1);
        Assert.True(ads.IsBannerAdBeingDisplayed);
        run.World.RaiseLowMemory();
        // No frame runs in between, so the banner must already be gone when RaiseLowMemory
        // returns.
        Assert.False(ads.IsBannerAdBeingDisplayed);
        Assert.Null(AdNetwork.Instance.BannerOf(AdsRig.BannerUnits[0]));

        // An internet error keeps the unit; no fill moves on, and the old unit's banner is not left behind.
        AdNetwork.Instance.LoadOutcomes[AdsRig.BannerUnits[0]] = AdLoadOutcome.NoInternet;
        ads.ResumeBanner();
        run.Advance(1);
        AppLovinAdProvider provider = (AppLovinAdProvider)ads.Provider;
        Assert.Equal(AdsRig.BannerUnits[0], provider.BannerAdUnits.Current);
        AdNetwork.Instance.LoadOutcomes[AdsRig.BannerUnits[0]] = AdLoadOutcome.NoFill;
        ads.ResumeBanner();
        run.Advance(1);
        Assert.Equal(AdsRig.BannerUnits[1], provider.BannerAdUnits.Current);
        // The failed load only moved Current to the second unit; it takes another request to bring
        // its banner up.
        ads.ResumeBanner();
        run.Advance(1);
        Assert.True(ads.IsBannerAdBeingDisplayed);
        Assert.Null(AdNetwork.Instance.BannerOf(AdsRig.BannerUnits[0]));
        Assert.NotNull(AdNetwork.Instance.BannerOf(AdsRig.BannerUnits[1]));
        Assert.Single(SceneObject.FindAll<BannerAdView>());
    }

    [Fact]
    public void The_safe_area_group_leaves_out_the_shown_banner()
    {
        (ServicesRun run, AdsManager ads) = Ready();
        using ServicesRun _ = run;
        var panel = new SceneObject("mission screen");
        panel.Add(new UiRect());
        BannerSafeAreaLayoutGroup group = panel.Add(new BannerSafeAreaLayoutGroup());
        Assert.Equal(new UiBox(0, 0, 1920, 1080), group.GetSafeArea());
        ads.ShowBanner(BannerPosition.Top, BannerSize.Smart);
        run.Advance(1);
        UiBox area = group.GetSafeArea();
        // A banner at the top leaves a height of 1080 - 113 = 967 while Y stays 0, so the box is
        // measured from the bottom edge.
        Assert.Equal(1080 - 113, area.Height);
        Assert.Equal(0, area.Y);
    }

    [Theory]
    [InlineData(BannerSize.Smart, BannerPosition.Bottom, 320, 90)]
    [InlineData(BannerSize.MediumRectangular, BannerPosition.TopLeft, 300, 90)]
    public void Sizes_in_points_take_the_nominal_width_and_the_adaptive_height(BannerSize size, BannerPosition position, float w, float h)
    {
        using var run = new ServicesRun();
        Assert.Equal(new Vector2(w, h), size.SizeInPoints(position));
        // An undefined enum value must throw and not fall back to some default size or position.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((BannerSize)9).SizeInPoints());
        Assert.Throws<ArgumentOutOfRangeException>(() => ((BannerPosition)9).ToMaxBannerPosition());
    }
}
