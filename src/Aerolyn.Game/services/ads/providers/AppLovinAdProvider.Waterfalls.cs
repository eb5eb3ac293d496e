/*
 * Fills the interstitial and rewarded waterfalls from settings and remote configuration and keeps
 * them loading. A request goes from LoadAd to RequestLoad, which notes the start time and starts a
 * time-out; the answer comes back through LoadSucceeded or LoadFailed, and a failure or time-out
 * sends the group on to another unit. The state shared by these steps is each format's set of
 * loading units, its running time-outs, its revenue and priority maps and its remembered best
 * ready unit. A change of the groups must also trim those maps and renew that best unit, or a show
 * could pick a unit that is no longer configured.
 */
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game.Services.Ads;

/// <summary>
/// The load cycle of the network provider: each group of a format keeps one request in flight and walks down its
/// units when one fails, times out or recently had no fill; loaded units are ranked by the revenue the network
/// reports, and a show takes the best ready unit across all groups. Times are real seconds; waits are in game time.
/// </summary>
public sealed partial class AppLovinAdProvider
{
    /// <summary>
    /// Revenues no further apart than this count as equal in GetBestReadyAdUnit, so that priority
    /// can decide between them.
    /// </summary>
    public const double RevenueEqualityTolerance = 1e-6;
    /// <summary>
    /// Below the lowest figure UpdateAdUnitRevenue stores, which is 0: a unit that reported nothing
    /// earned still sorts ahead of one without a record.
    /// </summary>
    private const double NoRevenue = -1;
    private const int NoPriority = int.MaxValue;

    // ----- configuration -----

    private void ConfigureFromSettings(AdsSettings settings)
    {
        // On another platform no case matches, and the waterfalls stay as empty as Initialize made
        // them.
        switch (Application.PlatformName)
        {
            case "Android":
                Configure(settings.ApplovinAndroidInterstitialParallelGroups, settings.ApplovinAndroidInterstitialAdUnitList,
                    settings.ApplovinAndroidInterstitialPriorityOrder, settings.ApplovinAndroidRewardedParallelGroups,
                    settings.ApplovinAndroidRewardedAdUnitList, settings.ApplovinAndroidRewardedPriorityOrder,
                    settings.ApplovinAndroidBannerAdUnitList);
                break;
            case "iOS":
                Configure(settings.ApplovinIosInterstitialParallelGroups, settings.ApplovinIosInterstitialAdUnitList,
                    settings.ApplovinIosInterstitialPriorityOrder, settings.ApplovinIosRewardedParallelGroups,
                    settings.ApplovinIosRewardedAdUnitList, settings.ApplovinIosRewardedPriorityOrder, settings.ApplovinIosBannerAdUnitList);
                break;
        }
    }

    private void Configure(List<ParallelAdUnitGroup> interstitialGroups, List<string> interstitialUnits, List<string> interstitialPriority,
        List<ParallelAdUnitGroup> rewardedGroups, List<string> rewardedUnits, List<string> rewardedPriority, List<string> bannerUnits)
    {
        ConfigureWaterfall(interstitial.Waterfall, interstitialGroups, interstitialUnits, interstitial.AdUnitRevenue, interstitial.PriorityOrder);
        ConfigureWaterfall(rewarded.Waterfall, rewardedGroups, rewardedUnits, rewarded.AdUnitRevenue, rewarded.PriorityOrder);
        // The priorities are filled after the groups are set, then trimmed to the units in them.
        // With the list [a, x, b] and x in no group, a keeps 0 and b keeps 2; the gap does no harm
        // because priorities are only compared.
        ApplyPriorityOrder(interstitial.PriorityOrder, interstitialPriority);
        TrimCaches(interstitial.Waterfall, interstitial.AdUnitRevenue, interstitial.PriorityOrder);
        ApplyPriorityOrder(rewarded.PriorityOrder, rewardedPriority);
        TrimCaches(rewarded.Waterfall, rewarded.AdUnitRevenue, rewarded.PriorityOrder);
        _bannerAdUnitWaterfall.SetAdUnits(bannerUnits);
    }

    private void SetupNoFillCooldownMap(IEnumerable<string>? cooldowns)
    {
        Dictionary<string, double> parsed = AdUnitCooldownParser.Parse(cooldowns);
        // The new list replaces the old one as a whole: a unit missing from it has no cooldown any
        // more.
        _adUnitNoFillCooldownMap.Clear();
        foreach ((string id, double seconds) in parsed)
        {
            _adUnitNoFillCooldownMap[id] = seconds;
        }
    }

    /// <summary>Remote configuration over the settings, applied once it is ready (before or after the network starts).</summary>
    private void SetupWithRemoteConfig()
    {
        Library remote = Library.Instance;
        // A missing or empty list leaves the cooldowns from the settings in force.
        if (RemoteTextLists.Read("applovin_ad_unit_cooldowns_after_no_fill") is { Count: > 0 } cooldowns)
        {
            SetupNoFillCooldownMap(cooldowns);
        }

        if (remote.TryGetString("applovin_parallel_interstitial_load_delay", out string? interstitialDelay))
        {
            // Text that can't be parsed gives 0, which makes LoadParallel start the groups at
            // once.
            interstitial.ParallelLoadDelay = SecondsOrZero(interstitialDelay);
        }

        if (remote.TryGetString("applovin_parallel_rewarded_load_delay", out string? rewardedDelay))
        {
            rewarded.ParallelLoadDelay = SecondsOrZero(rewardedDelay);
        }

        // The key of the time-out is spelled "app_lovin" where the others say "applovin".
        if (remote.TryGetString("app_lovin_ad_load_timeout_seconds", out string? timeout))
        {
            // A result of 0 turns time-outs off, since RequestLoad starts one only for a value
            // above zero.
            _adLoadTimeoutSeconds = (float)SecondsOrZero(timeout);
        }

        ReconfigureFromRemote(interstitial, "applovin_parallel_interstitial_ad_unit_list", "applovin_interstitial_ad_unit_list",
            "applovin_interstitial_priority_list");
        ReconfigureFromRemote(rewarded, "applovin_parallel_rewarded_ad_unit_list", "applovin_rewarded_ad_unit_list",
            "applovin_rewarded_priority_list");
        if (RemoteTextLists.Read("applovin_banner_ad_unit_list") is { Count: > 0 } banners)
        {
            _bannerAdUnitWaterfall.SetAdUnits(banners);
        }
    }

    private void ReconfigureFromRemote(FormatWaterfall format, string parallelKey, string flatKey, string priorityKey)
    {
        if (TryGetParallelList(parallelKey, flatKey, out List<List<string>>? groups) && groups.Count > 0 &&
            TrySetWaterfallFromRemoteConfig(format.Waterfall, groups, format.AdUnitRevenue, format.PriorityOrder))
        {
            // The requests noted so far belong to the former groups. A time-out left running would
            // still move on the group it was started for and request from it, and a unit left
            // marked as loading would be passed over in the new groups.
            CancelAllTimeouts(format.LoadTimeouts);
            format.LoadingAdUnits.Clear();
            format.PreviousReadyAdUnit = BestReady(format);
            // Before the network is ready nothing is requested here; its initialization callback
            // loads the groups then in place. If a unit of the new groups is ready already, no new
            // round is started either.
            if (format.PreviousReadyAdUnit is null && IsInitialized)
            {
                LoadParallel(format);
            }
        }

        // Unlike the groups, an empty list counts here: it clears the priorities. The best unit is
        // then chosen anew, because a tie may now fall the other way.
        if (RemoteTextLists.Read(priorityKey) is { } priorities)
        {
            ApplyPriorityOrder(format.PriorityOrder, priorities);
            TrimCaches(format.Waterfall, format.AdUnitRevenue, format.PriorityOrder);
            format.PreviousReadyAdUnit = BestReady(format);
        }
    }

    /// <summary>A JSON list of lists under the parallel key, else the flat key's list as one group.</summary>
    private static bool TryGetParallelList(string parallelKey, string fallbackKey,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out List<List<string>>? groups)
    {
        if (Library.Instance.TryGetObject(parallelKey, out List<List<string>>? parallel) && parallel is { Count: > 0 })
        {
            groups = parallel;
            return true;
        }

        if (RemoteTextLists.Read(fallbackKey) is { } flat)
        {
            groups = [flat];
            return true;
        }

        groups = null;
        return false;
    }

    private static double SecondsOrZero(string text)
    {
        try
        {
            // Both an unreadable text and a span too large to hold end as 0 instead of an
            // exception, so one bad remote value doesn't stop the rest of the setup.
            return SerializableTimeSpan.Parse(text).TotalSeconds;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Builds the groups from the valid units of each configured group and drops groups that have
    /// none. The flat fallback list is used as a single group only if no group is left: [[], [a,
    /// b]] gives one group [a, b] and ignores the fallback. A null target is left alone.
    /// </summary>
    public static void ConfigureWaterfall(ParallelAdUnitWaterfall? target, List<ParallelAdUnitGroup>? groups,
        IEnumerable<string>? fallback, Dictionary<string, double> revenueCache, Dictionary<string, int> priorityMap)
    {
        if (target is null)
        {
            return;
        }

        var lists = new List<List<string>>();
        foreach (ParallelAdUnitGroup group in groups ?? [])
        {
            List<string> ids = [.. group.ValidAdUnits];
            if (ids.Count > 0)
            {
                lists.Add(ids);
            }
        }

        if (lists.Count > 0)
        {
            target.Set(lists);
        }
        else
        {
            target.SetFromSingle(fallback ?? []);
        }

        TrimCaches(target, revenueCache, priorityMap);
    }

    /// <summary>
    /// Returns false and changes nothing when there is no target or no group, so the caller knows
    /// whether its loading state has to be reset.
    /// </summary>
    public static bool TrySetWaterfallFromRemoteConfig(ParallelAdUnitWaterfall? target, List<List<string>>? groups,
        Dictionary<string, double> revenueCache, Dictionary<string, int> priorityMap)
    {
        if (target is null || groups is null || groups.Count == 0)
        {
            return false;
        }

        target.Set(groups);
        TrimCaches(target, revenueCache, priorityMap);
        return true;
    }

    /// <summary>Priorities 0, 1, 2 … in order of first appearance; blank entries are skipped.</summary>
    public static void ApplyPriorityOrder(Dictionary<string, int> priorityMap, IEnumerable<string>? priorityOrder)
    {
        ArgumentNullException.ThrowIfNull(priorityMap);
        priorityMap.Clear();
        int next = 0;
        foreach (string entry in priorityOrder ?? [])
        {
            // The number advances only when an entry is added, so blanks and repeats leave no gap:
            // ["b", " ", "a", "b"] gives b 0 and a 1.
            if (!string.IsNullOrWhiteSpace(entry) && priorityMap.TryAdd(entry.Trim(), next))
            {
                next++;
            }
        }
    }

    /// <summary>Forgets the revenue and priority of units no longer in any group.</summary>
    public static void TrimCaches(ParallelAdUnitWaterfall waterfall, Dictionary<string, double> revenueCache,
        Dictionary<string, int> priorityMap)
    {
        ArgumentNullException.ThrowIfNull(waterfall);
        var ids = new HashSet<string>(waterfall, StringComparer.Ordinal);
        // The stale keys are gathered into a list first, so that the map isn't changed while its
        // keys are being enumerated.
        foreach (string key in revenueCache.Keys.Where(k => !ids.Contains(k)).ToList())
        {
            revenueCache.Remove(key);
        }

        foreach (string key in priorityMap.Keys.Where(k => !ids.Contains(k)).ToList())
        {
            priorityMap.Remove(key);
        }
    }

    /// <summary>Highest revenue first, then the lowest priority; ties keep their order. The position goes to the first ready.</summary>
    public static void SortWaterfallByRevenue(AdUnitWaterfall group, Func<string, bool> readinessPredicate,
        Dictionary<string, double>? revenueCache, Dictionary<string, int>? priorityMap)
    {
        ArgumentNullException.ThrowIfNull(group);
        // The sort is stable and compares revenues exactly, without the tolerance. With a and c at
        // 0.02, b without a record, and priorities c 0 and a 1, the order becomes c, a, b.
        List<string> ordered = [.. group
            .OrderByDescending(id => revenueCache is not null && revenueCache.TryGetValue(id, out double r) ? r : NoRevenue)
            .ThenBy(id => priorityMap is not null && priorityMap.TryGetValue(id, out int p) ? p : NoPriority)];
        group.SetAdUnits(ordered);
        group.MoveToFirstReady(readinessPredicate);
    }

    /// <summary>The ready unit to show: among the groups' current units by revenue, then priority; else the first ready.</summary>
    public static string? GetBestReadyAdUnit(ParallelAdUnitWaterfall waterfall, Func<string, bool> readinessPredicate,
        Dictionary<string, double> revenueCache, Dictionary<string, int> priorityMap)
    {
        ArgumentNullException.ThrowIfNull(waterfall);
        ArgumentNullException.ThrowIfNull(readinessPredicate);
        string? best = null;
        bool bestHasRevenue = false;
        double bestRevenue = 0;
        int bestPriority = NoPriority;
        // The first pass looks only at the unit each group stands on, since LoadSucceeded has put
        // every group it sorted on its best ready unit.
        foreach (string id in waterfall.CurrentAdUnits)
        {
            if (!readinessPredicate(id))
            {
                continue;
            }

            bool hasRevenue = revenueCache.TryGetValue(id, out double revenue);
            int priority = priorityMap.TryGetValue(id, out int p) ? p : NoPriority;
            // A unit replaces the best so far if it is the first ready one, if it alone has a
            // revenue or has a higher one, or if it wins a tie by priority. With 0.02 at priority
            // 5 as the best, 0.0199995 at priority 1 replaces it: the gap of 0.0000005 is within
            // the tolerance. Two units without revenue are compared by priority alone.
            bool replaces = best is null ||
                            (hasRevenue && (!bestHasRevenue || revenue > bestRevenue)) ||
                            (hasRevenue && bestHasRevenue && revenue <= bestRevenue &&
                             Math.Abs(revenue - bestRevenue) <= RevenueEqualityTolerance && priority < bestPriority) ||
                            (!hasRevenue && !bestHasRevenue && priority < bestPriority);
            if (replaces)
            {
                best = id;
                bestHasRevenue = hasRevenue;
                bestRevenue = hasRevenue ? revenue : 0;
                bestPriority = priority;
            }
        }

        if (best is not null)
        {
            return best;
        }

        // Reached only when no group stands on a ready unit. Here order alone decides, and revenue
        // and priority play no part.
        foreach (string id in waterfall)
        {
            if (readinessPredicate(id))
            {
                return id;
            }
        }

        return null;
    }

    private static string? BestReady(FormatWaterfall format) =>
        GetBestReadyAdUnit(format.Waterfall, format.IsReady, format.AdUnitRevenue, format.PriorityOrder);

    // ----- loading -----

    /// <summary>One request for the group: the first unit from its position that is neither loading nor held back.</summary>
    private void LoadAd(FormatWaterfall format, AdUnitWaterfall? group)
    {
        if (group?.Current is null)
        {
            return;
        }

        // Looks at no more units than the group has, so a group whose units are all loading ends
        // without a request. For [a, b, c] standing on a, with a loading and b held back, c is
        // requested and the group stays on c.
        for (int looked = 0; looked < group.Count; looked++)
        {
            string id = group.Current!;
            if (format.LoadingAdUnits.ContainsKey(id) || IsInNoFillCooldown(group, id))
            {
                group.MoveNext();
                continue;
            }

            RequestLoad(format, group, id);
            return;
        }
    }

    private void RequestLoad(FormatWaterfall format, AdUnitWaterfall group, string id)
    {
        CancelTimeout(format.LoadTimeouts, id);
        // Noted before the request goes out: walks skip the unit from now on, and LoadSucceeded
        // takes the load duration from this time.
        format.LoadingAdUnits[id] = AdsManager.Now;
        format.RequestLoad(id);
        AdsManager.LogAdRequestToAnalytics(Name, format.AdFormat, id);
        if (_adLoadTimeoutSeconds > 0 && Run(AdLoadTimeoutRoutine(id, format, group)) is { } timeout)
        {
            format.LoadTimeouts[id] = timeout;
        }
    }

    /// <summary>Every group at once, or one after another with the format's delay between their starts.</summary>
    private void LoadParallel(FormatWaterfall format)
    {
        if (format.ParallelLoadDelay > 0)
        {
            Run(LoadWithDelay(format, format.ParallelLoadDelay));
            return;
        }

        // Walks over a copy, so that a change of the groups during a request can't break the
        // enumeration.
        foreach (AdUnitWaterfall group in format.Waterfall.Waterfalls.ToList())
        {
            LoadAd(format, group);
        }
    }

    private IEnumerable<Wait> LoadWithDelay(FormatWaterfall format, double delay)
    {
        // The groups are read again at each step, so a new configuration during a wait is followed
        // and a shorter list ends the loop. Three groups with a delay of 2 start at 0, 2 and 4
        // seconds; there is no wait after the last.
        for (int i = 0; i < format.Waterfall.Waterfalls.Count; i++)
        {
            LoadAd(format, format.Waterfall.Waterfalls[i]);
            if (i < format.Waterfall.Waterfalls.Count - 1)
            {
                yield return Wait.Seconds(delay);
            }
        }
    }

    /// <summary>Whether a unit that had no fill lately is held back; the last unit of a group never is.</summary>
    private bool IsInNoFillCooldown(AdUnitWaterfall group, string adUnit)
    {
        // Holding back takes both a remembered no-fill and a configured cooldown. Exempting the
        // last unit leaves the group something to ask for even when the others are held back.
        if (group.IsLast(adUnit) || !_adUnitLastNoFillTime.TryGetValue(adUnit, out double lastNoFill) ||
            !_adUnitNoFillCooldownMap.TryGetValue(adUnit, out double cooldown))
        {
            return false;
        }

        double elapsed = AdsManager.Now - lastNoFill;
        // With a cooldown of 60 and a no-fill at 100, the unit is held back at 130 but free again
        // at 160, when the elapsed time equals the cooldown.
        if (!(cooldown > elapsed))
        {
            return false;
        }

        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Ad unit {0} in cooldown from no-fill. Cooldown is {1}s. Elapsed time is {2}s.", adUnit, (long)cooldown, (long)elapsed));
        return true;
    }

    private IEnumerable<Wait> AdLoadTimeoutRoutine(string adUnit, FormatWaterfall format, AdUnitWaterfall? group)
    {
        // Copied before the wait, so that the reported value is the one waited for even if remote
        // configuration changes the field meanwhile.
        float timeout = _adLoadTimeoutSeconds;
        yield return Wait.Seconds(timeout);
        // Its own entry goes first: a late answer for this unit then finds nothing to cancel and
        // can't stop this routine during the retry wait below.
        format.LoadTimeouts.Remove(adUnit);
        AdsManager.LogAdLoadTimeoutToAnalytics(Name, format.AdFormat, adUnit, (int)timeout);
        // The timed-out unit stays "loading": walks pass over it until the network answers for it.
        if (group is null)
        {
            yield break;
        }

        // At the end of the group the walk pauses before it starts again from the first unit, so a
        // group that keeps timing out doesn't send requests without a break.
        if (!group.MoveNext())
        {
            yield return Wait.Seconds(AdsManager.AdLoadRetrySeconds);
            group.MoveToFirst();
        }

        LoadAd(format, group);
    }

    private static void CancelTimeout(Dictionary<string, Sequence> timeouts, string? adUnit)
    {
        if (adUnit is not null && timeouts.Remove(adUnit, out Sequence? sequence))
        {
            StopSequence(sequence);
        }
    }

    private static void CancelAllTimeouts(Dictionary<string, Sequence> timeouts)
    {
        foreach (Sequence sequence in timeouts.Values)
        {
            StopSequence(sequence);
        }

        timeouts.Clear();
    }

    private void Reload(FormatWaterfall format, string adUnit, int errorCode) => Run(ReloadRoutine(format, adUnit, errorCode));

    /// <summary>
    /// After a failed load or show: a no-fill is remembered, the group moves on (not for an internet error), and
    /// the walk goes on at once, or after the retry wait when the group wrapped or the network is away.
    /// </summary>
    private IEnumerable<Wait> ReloadRoutine(FormatWaterfall format, string adUnit, int errorCode)
    {
        if (IsNoFillError(errorCode))
        {
            _adUnitLastNoFillTime[adUnit] = AdsManager.Now;
        }

        bool found = format.Waterfall.TryGetWaterfallForAdUnit(adUnit, out AdUnitWaterfall? group);
        // This happens when a time-out passed over the unit and its failure arrives later. The
        // failure has freed the unit for later walks, but a second walk beside the running one
        // would double the group's requests.
        if (found && group!.Current != adUnit)
        {
            // Another walk has moved this group on already.
            yield break;
        }

        // The unit is in no group any more, so the first group carries on from where it stands,
        // without moving.
        if (!found)
        {
            group = format.Waterfall.Waterfalls.Count > 0 ? format.Waterfall.Waterfalls[0] : null;
        }

        // The order of the tests matters because MoveNext changes the position. An internet error
        // stops before it, so the same unit is tried again after the wait: the connection failed,
        // not the unit.
        bool wait = IsInternetError(errorCode) || group is null || (found && !group.MoveNext());
        if (wait)
        {
            yield return Wait.Seconds(AdsManager.AdLoadRetrySeconds);
            if (group is not null)
            {
                LoadAd(format, group);
            }
            else
            {
                // With no groups at the time of the failure, the groups are looked up again after
                // the wait and all are started.
                LoadParallel(format);
            }

            yield break;
        }

        LoadAd(format, group);
    }

    private void LoadSucceeded(FormatWaterfall format, string adUnit, AdNetworkRecord record, Action<AdInfo> raiseLoaded)
    {
        CancelTimeout(format.LoadTimeouts, adUnit);
        // A request whose entry was cleared by a new configuration reports a duration of 0.
        double duration = format.LoadingAdUnits.Remove(adUnit, out double requested) ? AdsManager.Now - requested : 0;
        if (!format.Waterfall.TryGetWaterfallForAdUnit(adUnit, out AdUnitWaterfall? group))
        {
            // The format was configured anew meanwhile: the answer is dropped.
            TrimCaches(format.Waterfall, format.AdUnitRevenue, format.PriorityOrder);
            return;
        }

        // The revenue has to be stored before the sort, which ranks the group by it.
        UpdateAdUnitRevenue(record);
        string? previous = group.Current;
        SortWaterfallByRevenue(group, format.IsReady, format.AdUnitRevenue, format.PriorityOrder);
        // For [a, b] where a timed out and b was requested, a late success of a brings the group
        // back to a. The time-out of b is cancelled, since it would move the group off its ready
        // unit.
        if (group.Current != previous)
        {
            CancelTimeout(format.LoadTimeouts, previous);
        }

        // Chosen before the event is raised, so a listener that shows an ad right away gets the
        // current best unit.
        format.PreviousReadyAdUnit = BestReady(format);
        raiseLoaded(record.ToAdInfo(format.AdFormat, duration));
    }

    private void LoadFailed(FormatWaterfall format, string adUnit, AdNetworkError error)
    {
        CancelTimeout(format.LoadTimeouts, adUnit);
        // Freed before the reload: after an internet error the walk retries this same unit and
        // would skip it if it were still marked as loading.
        format.LoadingAdUnits.Remove(adUnit);
        Reload(format, adUnit, error.Code);
        AdsManager.LogAdLoadFailedToAnalytics(Name, format.AdFormat, error.ToString(), adUnit);
    }

    /// <summary>Records what a unit earned, on the side its format names; banners are recorded nowhere.</summary>
    private void UpdateAdUnitRevenue(AdNetworkRecord? record)
    {
        if (record is null || string.IsNullOrWhiteSpace(record.AdUnitIdentifier))
        {
            return;
        }

        // Keeps the latest figure, not a sum, and lifts a negative one to 0 so that it stays above
        // NoRevenue.
        double revenue = Math.Max(0, record.Revenue);
        string format = record.AdFormat ?? "";
        // Tested first, so a format text that contains both words counts as rewarded.
        if (format.Contains("REWARDED", StringComparison.OrdinalIgnoreCase))
        {
            rewarded.AdUnitRevenue[record.AdUnitIdentifier] = revenue;
        }
        else if (format.Contains("INTERSTITIAL", StringComparison.OrdinalIgnoreCase))
        {
            interstitial.AdUnitRevenue[record.AdUnitIdentifier] = revenue;
        }
    }

    /// <summary>After a close the shown unit's group starts again from its first unit.</summary>
    private void ResetAtClose(FormatWaterfall format, string shownAdUnit)
    {
        if (format.Waterfall.TryGetWaterfallForAdUnit(shownAdUnit, out AdUnitWaterfall? group))
        {
            group.MoveToFirst();
            LoadAd(format, group);
            return;
        }

        // The shown unit has left the configuration, so there is no single group to restart; all
        // groups go back to their first unit and load.
        format.Waterfall.MoveToFirst();
        LoadParallel(format);
    }
}
