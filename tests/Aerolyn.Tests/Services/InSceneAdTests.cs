/*
 * Checks ad surfaces that stand inside a scene: which of two vendors is visible, what remote
 * switches turn off, how a loaded surface is scaled and which events are reported. Billboard puts
 * an aggregate controller over two surfaces built by Surface, where a vendor component passes its
 * load results on to the surface's own events. The ad tests start the services first, then the ad
 * settings, and only then add scene objects. After that they run frames until the surfaces have
 * loaded, or invoke the load events by hand to force a result.
 */
using Aerolyn.Game.Services.Ads;

namespace Aerolyn.Tests.Services;

public sealed class InSceneAdTests
{
    /// <summary>
    /// The order of the controller list is the order of preference, so Google wins while both are
    /// loaded. Both children are returned so that a test can fail one and watch the other.
    /// </summary>
    private static (AggregateIntrinsicAdController Spot, AIntrinsicAdController Google, AIntrinsicAdController Anzu) Billboard()
    {
        var spot = new SceneObject("billboard");
        AIntrinsicAdController google = Surface<GoogleMobileAdsIntrinsicAdController>(spot, "GoogleMobileAds");
        AIntrinsicAdController anzu = Surface<AnzuAdController>(spot, "Anzu");
        AggregateIntrinsicAdController aggregate = spot.Add(new AggregateIntrinsicAdController { _intrinsicAdControllers = [google, anzu] });
        return (aggregate, google, anzu);
    }

    private static T Surface<T>(SceneObject parent, string vendor)
        where T : AIntrinsicAdController, new()
    {
        var obj = new SceneObject(vendor, parent.Transform);
        // With a start scale of 2 by 1 and a target of 8 by 2, the fit factor is the smaller of
        // 8/2 and 2/1, so a loaded surface ends at 4 by 2.
        obj.Transform.LocalScale = new Vector3(2, 1, 1);
        var canvasObj = new SceneObject("canvas", obj.Transform);
        canvasObj.Add(new UiRect());
        canvasObj.Add(new Canvas());
        Image image = obj.Add(new Image());
        T surface = obj.Add(new T { _targetSize = new Vector2(8, 2) });
        SceneAdVendor vendorComponent = obj.Add(new SceneAdVendor { vendor = vendor, surfaceImage = image });
        // These two links carry the vendor's result to the surface, so a load needs no help from
        // the test.
        vendorComponent.onLoaded.Wire(surface.OnAdLoaded.Invoke);
        vendorComponent.onLoadFailed.Wire(surface.OnAdLoadFailed.Invoke);
        return surface;
    }

    [Fact]
    public void The_preferred_vendor_is_shown_when_both_load_and_the_other_when_it_fails()
    {
        using var run = new ServicesRun();
        run.StartServices();
        AdsRig.Settings();
        (AggregateIntrinsicAdController spot, AIntrinsicAdController google, AIntrinsicAdController anzu) = Billboard();
        int shown = 0;
        int hidden = 0;
        spot.OnShow.AddListener(() => shown++);
        spot.OnHide.AddListener(() => hidden++);
        Assert.False(google.Object.ActiveSelf);

        run.RunUntil(() => google.IsLoaded && anzu.IsLoaded);
        Assert.True(google.IsShown);
        Assert.False(anzu.IsShown);
        Assert.Equal(new Vector3(4, 2, 1), google.Transform.LocalScale);

        // Set before the failure is raised, so that a later request for this vendor would end
        // without an ad too.
        AdNetwork.Instance.LoadOutcomes["GoogleMobileAds"] = AdLoadOutcome.NoFill;
        google.OnAdLoadFailed.Invoke("no fill");
        Assert.False(google.IsShown);
        Assert.True(anzu.IsShown);
        anzu.OnAdLoadFailed.Invoke("no fill");
        Assert.False(anzu.IsShown);
        Assert.True(shown >= 2);
        // One hide is counted over the whole sequence although two surfaces went away, while the
        // show count is only a lower bound.
        Assert.Equal(1, hidden);
        Assert.Single(run.AttributionEvents(), e => e.Event == "ad_opened" &&
                                                   e.Parameters.GetProperty("provider").GetString() == "GoogleMobileAds");
    }

    /// <summary>
    /// The first case turns both surfaces off. The second lists only anzu, so the Google surface
    /// stays inactive while the other loads and shows.
    /// </summary>
    [Theory]
    [InlineData("""{"disable_intrinsic_ads": true}""", false, false)]
    [InlineData("""{"intrinsic_ad_providers_list": "anzu"}""", false, true)]
    public void Remote_switches_keep_surfaces_off_for_good(string remote, bool googleOn, bool anzuOn)
    {
        using var run = new ServicesRun(remote);
        run.StartServices();
        AdsRig.Settings();
        (_, AIntrinsicAdController google, AIntrinsicAdController anzu) = Billboard();
        run.RunUntil(() => AdsManager.Instance!.IsInitialized);
        // The extra two seconds give a surface that should stay off time to appear, which would
        // fail the checks below.
        run.Advance(2);
        Assert.Equal(googleOn, google.Object.ActiveSelf);
        Assert.Equal(anzuOn, anzu.Object.ActiveSelf);
        Assert.Equal(anzuOn, anzu.Object.ActiveInHierarchy && anzu.IsShown);
    }

    /// <summary>
    /// Starting from 2 by 1, a 4 by 4 target gives the factor min(4/2, 4/1) = 2, and 8 by 2 gives
    /// min(8/2, 2/1) = 2, so both end at 4 by 2. A target with a zero side leaves the scale as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, 4f, 2f)]
    [InlineData(8f, 2f, 4f, 2f)]
    [InlineData(0f, 2f, 2f, 1f)]
    public void A_loaded_surface_fits_its_target_keeping_its_proportions(float tx, float ty, float sx, float sy)
    {
        using var run = new ServicesRun();
        run.StartServices();
        AdsRig.Settings();
        var obj = new SceneObject("poster");
        obj.Transform.LocalScale = new Vector3(2, 1, 1);
        obj.Add(new UiRect());
        obj.Add(new Image());
        AnzuAdController surface = obj.Add(new AnzuAdController { _targetSize = new Vector2(tx, ty) });
        run.RunUntil(() => obj.ActiveSelf && AdsManager.Instance!.IsInitialized);
        run.Frame();
        // No vendor component is attached here, so the test raises the loaded event itself once
        // the object is active.
        surface.OnAdLoaded.Invoke();
        Assert.Equal(new Vector3(sx, sy, 1), obj.Transform.LocalScale);
        Assert.True(surface.IsShown);
        surface.Show();
        // Calling Show on a surface that is already visible must not report a second opening.
        Assert.Single(run.AttributionEvents(), e => e.Event == "ad_opened");
    }

    [Fact]
    public void A_camera_marker_without_a_camera_says_so()
    {
        using var run = new ServicesRun();
        // The expectation has to be in place before the marker is added, because adding it is the
        // last thing the test does.
        run.ExpectError("[IntrinsicAdsCamera] No camera found!");
        new SceneObject("marker").Add(new IntrinsicAdsCamera());
    }
}
