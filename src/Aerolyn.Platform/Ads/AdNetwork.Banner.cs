/*
 * Keeps one banner view per ad unit and reports its loads through BannerCallbacks. CreateBanner
 * makes the view at once and fills it when the delayed load answers. The wish to be visible is
 * kept apart from the view, in shownBanners, so ShowBanner and HideBanner also work while a load
 * is on its way. Call ShowBanner after CreateBanner, since creating clears an earlier wish.
 */
namespace Aerolyn.Platform;

/// <summary>The callbacks of the banner.</summary>
public sealed class BannerCallbacks
{
    public event Action<string, AdNetworkRecord>? Loaded;

    public event Action<string, AdNetworkError>? LoadFailed;

    public event Action<string, AdNetworkRecord>? RevenuePaid;

    internal void RaiseLoaded(string unit, AdNetworkRecord r) => Loaded?.Invoke(unit, r);

    internal void RaiseLoadFailed(string unit, AdNetworkError e) => LoadFailed?.Invoke(unit, e);

    internal void RaiseRevenuePaid(string unit, AdNetworkRecord r) => RevenuePaid?.Invoke(unit, r);
}

/// <summary>Banners: one view per ad unit, created at a position, loaded, shown and hidden.</summary>
public sealed partial class AdNetwork
{
    private const float BannerWidthPoints = 320f;

    private readonly Dictionary<string, BannerAdView> banners = new(StringComparer.Ordinal);
    private readonly HashSet<string> shownBanners = new(StringComparer.Ordinal);

    public BannerCallbacks Banner { get; } = new();

    /// <summary>The banner of a unit, or none.</summary>
    public BannerAdView? BannerOf(string adUnit) => banners.TryGetValue(adUnit, out BannerAdView? v) && v.IsAlive ? v : null;

    /// <summary>A new banner for the unit at a position code; it loads, and shows once loaded if asked to.</summary>
    public void CreateBanner(string adUnit, int positionCode)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnit);
        DestroyBanner(adUnit);
        // The size is worked out in points and scaled by the density: at a density of 2 the 320
        // points become 640.
        Vector2 size = new Vector2(BannerWidthPoints, AdaptiveBannerHeight(-1f)) * ScreenDensity;
        BannerAdView view = BannerAdView.Make(positionCode, size);
        banners[adUnit] = view;
        CountLoad(adUnit);
        AdLoadOutcome outcome = LoadOutcomeOf(adUnit);
        if (outcome == AdLoadOutcome.Stall)
        {
            return;
        }

        Later(LoadSeconds, () =>
        {
            // A banner destroyed or created anew during the wait no longer matches the captured
            // view. Its late answer is dropped without a callback, so two quick creations report
            // only the second.
            if (BannerOf(adUnit) != view)
            {
                return;
            }

            if (LoadError(outcome) is { } error)
            {
                Banner.RaiseLoadFailed(adUnit, error);
                return;
            }

            (HouseAdvert Advert, double Revenue) picked = PickAdvert(adUnit);
            view.SetAdvert(picked.Advert);
            view.SetVisible(shownBanners.Contains(adUnit));
            AdNetworkRecord record = Record(adUnit, BannerFormat, picked, null);
            Banner.RaiseLoaded(adUnit, record);
            // Revenue is reported with each successful load, whether or not the view is visible.
            Banner.RaiseRevenuePaid(adUnit, record);
        });
    }

    public void ShowBanner(string adUnit)
    {
        shownBanners.Add(adUnit);
        // A view without an advert stays hidden here; the load's answer reads the set and shows it
        // then.
        if (BannerOf(adUnit) is { Advert: not null } view)
        {
            view.SetVisible(true);
        }
    }

    public void HideBanner(string adUnit)
    {
        shownBanners.Remove(adUnit);
        BannerOf(adUnit)?.SetVisible(false);
    }

    public void DestroyBanner(string adUnit)
    {
        // The view's object may already be gone, in which case only the entry is dropped.
        if (banners.Remove(adUnit, out BannerAdView? view) && view.IsAlive)
        {
            SceneObject.Destroy(view.Object);
        }

        shownBanners.Remove(adUnit);
    }

    public void SetBannerBackgroundColor(string adUnit, Color color) => BannerOf(adUnit)?.SetBackground(color);
}
