/*
 * Carries the ad library's tuning values in public fields and hands them to callers through
 * get-only properties. Load is the way in: it fetches the resource, runs OnLoaded on it and
 * returns it, so a caller gets the lists with the older single ids already merged. The single-unit
 * properties read the head of those lists, not the similarly named fields, and so depend on that
 * step having run. List properties return the stored list itself, so a change made through one is
 * seen by everyone holding the same instance.
 */
namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The ad library's authored settings, kept among the resources under the type's name. The front end and the
/// network provider ask for it at each use and fall back to built-in values without it. Loading moves the older
/// single ad-unit ids into their lists.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>
    /// Taken from the type's name, so renaming the class also changes the resource that Load looks
    /// up.
    /// </summary>
    public const string ResourceName = nameof(AdsSettings);

    public bool _autoInitialize = true;
    /// <summary>
    /// AdsManager creates the AppLovin provider only for ApplovinMax; with this default, or when no
    /// settings load, it uses DummyAdProvider.
    /// </summary>
    public AdProvider _mobileProvider = AdProvider.IronSource;
    public float _adLoadRetrySeconds = 30f;
    public bool _useInterstitialAsRewardedFallback = true;
    /// <summary>
    /// The AdsManager gate refuses while the elapsed seconds are below a cooldown, so 0 holds
    /// nothing back. With 30, an ad closed 29 seconds ago still blocks and one closed 30 seconds
    /// ago does not.
    /// </summary>
    public double _interstitialCooldown;
    public double _interstitialCooldownFromSessionStart;
    public double _interstitialCooldownAfterRewarded;
    /// <summary>
    /// Read by AdsManager when the provider reports that it is initialized; the banner is then
    /// created before its visibility is refreshed.
    /// </summary>
    public bool _tryCreateBannerOnStartup;
    public bool _destroyBannerOnLowMemory = true;
    /// <summary>
    /// Counted in megabytes. The memory test in AdsManager takes a minimum below 1 as no limit;
    /// with 2048, a device reporting 1024 is refused, while one reporting 0 passes because its
    /// memory is unknown.
    /// </summary>
    public int _minimumMemoryForBanners;
    public List<string> _intrinsicAdProvidersPriorityList = ["GoogleMobileAds", "Anzu"];
    public bool _metaSetAdvertiserTrackingEnabled = true;
    public List<string> _applovinAndroidInterstitialAdUnitList = [];
    /// <summary>
    /// Input to the load step only: once OnLoaded has moved it, the id lives in the list. Read ids
    /// through the list or the property, as this field no longer holds them.
    /// </summary>
    public string _applovinAndroidInterstitialAdUnit = "";
    public List<string> _applovinAndroidRewardedAdUnitList = [];
    public string _applovinAndroidRewardedAdUnit = "";
    public List<string> _applovinAndroidBannerAdUnitList = [];
    public string _applovinAndroidBannerAdUnit = "";
    public List<ParallelAdUnitGroup> _applovinAndroidInterstitialParallelGroups = [];
    public List<ParallelAdUnitGroup> _applovinAndroidRewardedParallelGroups = [];
    public List<string> _applovinAndroidInterstitialPriorityOrder = [];
    public List<string> _applovinAndroidRewardedPriorityOrder = [];
    public List<string> _applovinIosInterstitialAdUnitList = [];
    public string _applovinIosInterstitialAdUnit = "";
    public List<string> _applovinIosRewardedAdUnitList = [];
    public string _applovinIosRewardedAdUnit = "";
    public List<string> _applovinIosBannerAdUnitList = [];
    public string _applovinIosBannerAdUnit = "";
    public List<ParallelAdUnitGroup> _applovinIosInterstitialParallelGroups = [];
    public List<ParallelAdUnitGroup> _applovinIosRewardedParallelGroups = [];
    public List<string> _applovinIosInterstitialPriorityOrder = [];
    public List<string> _applovinIosRewardedPriorityOrder = [];
    public bool _applovinEnableExtraParamPISW;
    public string _applovinSdkKey = "";
    public float _applovinAdLoadTimeoutSeconds;
    public List<string> _applovinAdUnitNoFillCooldowns = [];
    public float _applovinInterstitialLoadDelaySeconds;
    public float _applovinRewardedLoadDelaySeconds;

    /// <summary>
    /// Belongs to the instance. It matters because Load calls OnLoaded every time, including when
    /// the same object comes back.
    /// </summary>
    private bool loaded;

    public bool AutoInitialize => _autoInitialize;

    public AdProvider MobileProvider => _mobileProvider;

    public float AdLoadRetrySeconds => _adLoadRetrySeconds;

    public bool UseInterstitialAsRewardedFallback => _useInterstitialAsRewardedFallback;

    public double InterstitialCooldown => _interstitialCooldown;

    public double InterstitialCooldownFromSessionStart => _interstitialCooldownFromSessionStart;

    public double InterstitialCooldownAfterRewarded => _interstitialCooldownAfterRewarded;

    public bool TryCreateBannerOnStartup => _tryCreateBannerOnStartup;

    public bool DestroyBannerOnLowMemory => _destroyBannerOnLowMemory;

    public int MinimumMemoryForBanners => _minimumMemoryForBanners;

    public List<string> IntrinsicAdProvidersPriorityList => _intrinsicAdProvidersPriorityList;

    public bool MetaSetAdvertiserTrackingEnabled => _metaSetAdvertiserTrackingEnabled;

    /// <summary>
    /// Hands out the live list that OnLoaded appends to, not a copy.
    /// </summary>
    public List<string> ApplovinAndroidInterstitialAdUnitList => _applovinAndroidInterstitialAdUnitList;

    /// <summary>The first id of the list, or none; the older single field is emptied at load.</summary>
    public string? ApplovinAndroidInterstitialAdUnit => First(_applovinAndroidInterstitialAdUnitList);

    public List<string> ApplovinAndroidRewardedAdUnitList => _applovinAndroidRewardedAdUnitList;

    /// <summary>
    /// Null when the list is empty, so callers must handle having no ad unit.
    /// </summary>
    public string? ApplovinAndroidRewardedAdUnit => First(_applovinAndroidRewardedAdUnitList);

    public List<string> ApplovinAndroidBannerAdUnitList => _applovinAndroidBannerAdUnitList;

    public string? ApplovinAndroidBannerAdUnit => First(_applovinAndroidBannerAdUnitList);

    public List<ParallelAdUnitGroup> ApplovinAndroidInterstitialParallelGroups => _applovinAndroidInterstitialParallelGroups;

    public List<ParallelAdUnitGroup> ApplovinAndroidRewardedParallelGroups => _applovinAndroidRewardedParallelGroups;

    public List<string> ApplovinAndroidInterstitialPriorityOrder => _applovinAndroidInterstitialPriorityOrder;

    public List<string> ApplovinAndroidRewardedPriorityOrder => _applovinAndroidRewardedPriorityOrder;

    public List<string> ApplovinIosInterstitialAdUnitList => _applovinIosInterstitialAdUnitList;

    public string? ApplovinIosInterstitialAdUnit => First(_applovinIosInterstitialAdUnitList);

    public List<string> ApplovinIosRewardedAdUnitList => _applovinIosRewardedAdUnitList;

    public string? ApplovinIosRewardedAdUnit => First(_applovinIosRewardedAdUnitList);

    public List<string> ApplovinIosBannerAdUnitList => _applovinIosBannerAdUnitList;

    public string? ApplovinIosBannerAdUnit => First(_applovinIosBannerAdUnitList);

    public List<ParallelAdUnitGroup> ApplovinIosInterstitialParallelGroups => _applovinIosInterstitialParallelGroups;

    public List<ParallelAdUnitGroup> ApplovinIosRewardedParallelGroups => _applovinIosRewardedParallelGroups;

    public List<string> ApplovinIosInterstitialPriorityOrder => _applovinIosInterstitialPriorityOrder;

    public List<string> ApplovinIosRewardedPriorityOrder => _applovinIosRewardedPriorityOrder;

    public bool ApplovinEnableExtraParamPISW => _applovinEnableExtraParamPISW;

    /// <summary>The key the network is started with: authored data, as the ad-unit ids are.</summary>
    public string ApplovinSdkKey => _applovinSdkKey;

    public float ApplovinAdLoadTimeoutSeconds => _applovinAdLoadTimeoutSeconds;

    public List<string> ApplovinAdUnitNoFillCooldowns => _applovinAdUnitNoFillCooldowns;

    public float ApplovinInterstitialLoadDelaySeconds => _applovinInterstitialLoadDelaySeconds;

    public float ApplovinRewardedLoadDelaySeconds => _applovinRewardedLoadDelaySeconds;

    /// <summary>The settings of the resources, loaded (and so with their load step run); none when there are none.</summary>
    public static AdsSettings? Load()
    {
        AdsSettings? settings = Resources.Load<AdsSettings>(ResourceName);
        // Must come before the return, or an asset that has only a single id would show an empty
        // list and a null first unit. A missing resource skips the step and yields null.
        settings?.OnLoaded();
        return settings;
    }

    /// <summary>
    /// The load step: each older single id that is not blank goes to the end of its list, and the field is
    /// emptied. It runs once for an asset.
    /// </summary>
    public void OnLoaded()
    {
        // After the first run, an id written into a single field stays there and does not reach
        // its list.
        if (loaded)
        {
            return;
        }

        loaded = true;
        // MoveInto changes the list in place and returns the field's new value, so both halves of
        // the move need this assignment. With list [A, B] and single C, the list becomes [A, B, C]
        // and the first unit is still A; with an empty list, C becomes the first unit.
        _applovinAndroidInterstitialAdUnit = MoveInto(_applovinAndroidInterstitialAdUnit, _applovinAndroidInterstitialAdUnitList);
        _applovinAndroidRewardedAdUnit = MoveInto(_applovinAndroidRewardedAdUnit, _applovinAndroidRewardedAdUnitList);
        _applovinAndroidBannerAdUnit = MoveInto(_applovinAndroidBannerAdUnit, _applovinAndroidBannerAdUnitList);
        _applovinIosInterstitialAdUnit = MoveInto(_applovinIosInterstitialAdUnit, _applovinIosInterstitialAdUnitList);
        _applovinIosRewardedAdUnit = MoveInto(_applovinIosRewardedAdUnit, _applovinIosRewardedAdUnitList);
        _applovinIosBannerAdUnit = MoveInto(_applovinIosBannerAdUnit, _applovinIosBannerAdUnitList);
    }

    /// <summary>
    /// Does not look for duplicates: an id already in the list is added a second time.
    /// </summary>
    private static string MoveInto(string single, List<string> list)
    {
        if (!string.IsNullOrWhiteSpace(single))
        {
            list.Add(single);
            return "";
        }

        // A blank value goes back unchanged, so a field of spaces keeps its spaces and the list is
        // untouched.
        return single;
    }

    /// <summary>
    /// Takes the head as it stands; a blank first entry is returned, not skipped.
    /// </summary>
    private static string? First(List<string> list) => list.Count > 0 ? list[0] : null;
}
