/*
 * Runs interstitial and rewarded adverts through one shared Load and one shared Show. Each format
 * has its own ready adverts, pending loads and callbacks, while ShownAdvert is common to both, so
 * an open advert of either format blocks the other. A load answers after a delay and stores the
 * picked advert for its unit; a show takes that advert out and opens it through NextFrame. Callers
 * therefore load again after every show, and learn results from the callbacks rather than from
 * return values.
 */
namespace Aerolyn.Platform;

/// <summary>The callbacks of one full-screen format, each with the ad unit it is about.</summary>
public sealed class FullScreenCallbacks
{
    public event Action<string, AdNetworkRecord>? Loaded;

    public event Action<string, AdNetworkError>? LoadFailed;

    public event Action<string, AdNetworkRecord>? Displayed;

    public event Action<string, AdNetworkRecord>? Hidden;

    public event Action<string, AdNetworkError, AdNetworkRecord>? DisplayFailed;

    public event Action<string, AdNetworkRecord>? RevenuePaid;

    /// <summary>Rewarded adverts only: the label and amount of the reward.</summary>
    public event Action<string, string, int, AdNetworkRecord>? ReceivedReward;

    internal void RaiseLoaded(string unit, AdNetworkRecord r) => Loaded?.Invoke(unit, r);

    internal void RaiseLoadFailed(string unit, AdNetworkError e) => LoadFailed?.Invoke(unit, e);

    internal void RaiseDisplayed(string unit, AdNetworkRecord r) => Displayed?.Invoke(unit, r);

    internal void RaiseHidden(string unit, AdNetworkRecord r) => Hidden?.Invoke(unit, r);

    internal void RaiseDisplayFailed(string unit, AdNetworkError e, AdNetworkRecord r) => DisplayFailed?.Invoke(unit, e, r);

    internal void RaiseRevenuePaid(string unit, AdNetworkRecord r) => RevenuePaid?.Invoke(unit, r);

    internal void RaiseReceivedReward(string unit, string label, int amount, AdNetworkRecord r) =>
        ReceivedReward?.Invoke(unit, label, amount, r);
}

/// <summary>Interstitial and rewarded adverts: per-unit loads, readiness and shows.</summary>
public sealed partial class AdNetwork
{
    public const string RewardLabel = "coins";

    /// <summary>
    /// Holds adverts that are loaded but not yet shown, by ad unit; the ordinal comparer makes unit
    /// names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, (HouseAdvert Advert, double Revenue)> readyInterstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (HouseAdvert Advert, double Revenue)> readyRewarded = new(StringComparer.Ordinal);
    private readonly HashSet<string> loadingInterstitials = new(StringComparer.Ordinal);
    private readonly HashSet<string> loadingRewarded = new(StringComparer.Ordinal);

    public FullScreenCallbacks Interstitial { get; } = new();

    public FullScreenCallbacks Rewarded { get; } = new();

    /// <summary>The full-screen advert on screen now, or none.</summary>
    public FullScreenAdView? ShownAdvert { get; private set; }

    /// <summary>
    /// Turns false as soon as a show is requested, before the advert is on screen.
    /// </summary>
    public bool IsInterstitialReady(string adUnit) => readyInterstitials.ContainsKey(adUnit);

    public bool IsRewardedReady(string adUnit) => readyRewarded.ContainsKey(adUnit);

    public void LoadInterstitial(string adUnit) =>
        Load(adUnit, InterstitialFormat, readyInterstitials, loadingInterstitials, Interstitial);

    public void LoadRewarded(string adUnit) => Load(adUnit, RewardedFormat, readyRewarded, loadingRewarded, Rewarded);

    public void ShowInterstitial(string adUnit, string? placement) =>
        Show(adUnit, placement, InterstitialFormat, readyInterstitials, Interstitial, rewarded: false);

    public void ShowRewarded(string adUnit, string? placement) =>
        Show(adUnit, placement, RewardedFormat, readyRewarded, Rewarded, rewarded: true);

    /// <summary>
    /// A unit that is already ready may be loaded again: success replaces the stored advert and
    /// failure removes it. The request is counted even when it stalls or joins one on its way.
    /// </summary>
    private void Load(string adUnit, string format, Dictionary<string, (HouseAdvert, double)> ready, HashSet<string> loading,
        FullScreenCallbacks callbacks)
    {
        ArgumentException.ThrowIfNullOrEmpty(adUnit);
        CountLoad(adUnit);
        AdLoadOutcome outcome = LoadOutcomeOf(adUnit);
        // The stall is tested first, so a stalled request gets no callback but never enters the
        // set, and a later request can still start.
        if (outcome == AdLoadOutcome.Stall || !loading.Add(adUnit))
        {
            // A unit answers one request at a time; a second while one is on its way is answered with the first.
            return;
        }

        // The outcome was fixed when the request was made; only the advert is picked when the
        // answer comes.
        Later(LoadSeconds, () =>
        {
            // Cleared before any callback is raised, so that a handler can request the next load
            // for the same unit straight away.
            loading.Remove(adUnit);
            if (LoadError(outcome) is { } error)
            {
                ready.Remove(adUnit);
                callbacks.RaiseLoadFailed(adUnit, error);
                return;
            }

            (HouseAdvert Advert, double Revenue) picked = PickAdvert(adUnit);
            ready[adUnit] = picked;
            callbacks.RaiseLoaded(adUnit, Record(adUnit, format, picked, null));
        });
    }

    private void Show(string adUnit, string? placement, string format, Dictionary<string, (HouseAdvert, double)> ready,
        FullScreenCallbacks callbacks, bool rewarded)
    {
        // Removing the advert makes each load good for a single show attempt.
        if (!ready.Remove(adUnit, out (HouseAdvert Advert, double Revenue) ad) || ShownAdvert is not null)
        {
            // There is no advert to describe here, so the record names only the unit, the format
            // and the placement.
            var missing = new AdNetworkRecord(adUnit, format) { Placement = placement };
            // Failures go through NextFrame too, so a caller gets its callback after Show has
            // returned, as with a successful show.
            NextFrame(() => callbacks.RaiseDisplayFailed(adUnit, new AdNetworkError(InternalErrorCode, "Ad not ready"), missing));
            return;
        }

        // This one record goes to every later callback of the show, which keeps creative,
        // placement and revenue the same from display to hiding.
        AdNetworkRecord record = Record(adUnit, format, ad, placement);
        // The ready advert is already spent at this point, so a failed display also needs a new
        // load before the next try.
        if (ShowOutcomeOf(adUnit) == AdShowOutcome.Fail)
        {
            NextFrame(() => callbacks.RaiseDisplayFailed(adUnit, new AdNetworkError(InternalErrorCode, "Ad failed to display"), record));
            return;
        }

        NextFrame(() =>
        {
            // Taken once for each opened advert and released in its close callback; the two must
            // stay paired.
            PlatformHold.Instance.Take();
            // Only rewarded adverts pass a reward callback, and it reports an amount of 1 under
            // RewardLabel.
            ShownAdvert = FullScreenAdView.Open(ad.Advert, rewarded, RewardSeconds,
                rewarded ? () => callbacks.RaiseReceivedReward(adUnit, RewardLabel, 1, record) : null,
                _ =>
                {
                    // The slot is freed before Hidden is raised, so a handler of Hidden can show
                    // another advert without being refused by the ShownAdvert test.
                    ShownAdvert = null;
                    PlatformHold.Instance.Release();
                    NextFrame(() => callbacks.RaiseHidden(adUnit, record));
                });
            callbacks.RaiseDisplayed(adUnit, record);
            callbacks.RaiseRevenuePaid(adUnit, record);
        });
    }

    private static AdNetworkRecord Record(string adUnit, string format, (HouseAdvert Advert, double Revenue) ad, string? placement) =>
        new(adUnit, format)
        {
            NetworkName = HouseNetworkName,
            CreativeIdentifier = ad.Advert.Id,
            Placement = placement,
            Revenue = ad.Revenue,
            RevenuePrecision = "estimated",
        };
}
