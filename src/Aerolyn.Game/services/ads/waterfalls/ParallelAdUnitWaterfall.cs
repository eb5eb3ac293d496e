/*
 * Keeps ordered groups of ad-unit ids, each with its own position, so that one candidate per group
 * can be asked at a time. Set fills the list and CurrentAdUnits reads the positions.
 * TryGetWaterfallForAdUnit hands out the group itself, so moving that group changes what
 * CurrentAdUnits gives next. Enumeration ignores the positions and walks the ids group by group.
 */
using System.Collections;

namespace Aerolyn.Game.Services.Ads;

/// <summary>Groups of ad units that load side by side, one request in flight per group.</summary>
public class ParallelAdUnitWaterfall : IEnumerable<string>
{
    private readonly List<AdUnitWaterfall> _waterfalls = [];

    public IReadOnlyList<AdUnitWaterfall> Waterfalls => _waterfalls;

    /// <summary>Replaces the groups; a group without ids is not kept.</summary>
    public void Set(IEnumerable<IEnumerable<string>>? groups)
    {
        _waterfalls.Clear();
        if (groups is null)
        {
            return;
        }

        foreach (IEnumerable<string> ids in groups)
        {
            // The group drops blank ids itself, so a null list or one of only blanks ends with
            // Count 0 and is left out.
            var group = new AdUnitWaterfall(ids);
            if (group.Count > 0)
            {
                _waterfalls.Add(group);
            }
        }
    }

    public void SetFromSingle(IEnumerable<string>? adUnits) => Set([adUnits ?? []]);

    /// <summary>The id each group would ask next, in group order, without blanks.</summary>
    public List<string> CurrentAdUnits
    {
        get
        {
            var ids = new List<string>(_waterfalls.Count);
            foreach (AdUnitWaterfall group in _waterfalls)
            {
                if (!string.IsNullOrWhiteSpace(group.Current))
                {
                    ids.Add(group.Current);
                }
            }

            return ids;
        }
    }

    public bool TryGetWaterfallForAdUnit(string? adUnitId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AdUnitWaterfall? waterfall)
    {
        // An id listed in several groups resolves to the earliest one; a null id matches none.
        foreach (AdUnitWaterfall group in _waterfalls)
        {
            if (group.Contains(adUnitId))
            {
                waterfall = group;
                return true;
            }
        }

        waterfall = null;
        return false;
    }

    public void MoveToFirst()
    {
        foreach (AdUnitWaterfall group in _waterfalls)
        {
            group.MoveToFirst();
        }
    }

    /// <summary>
    /// The walk is lazy: calling Set during it makes the step to the next group throw.
    /// </summary>
    public virtual IEnumerator<string> GetEnumerator()
    {
        foreach (AdUnitWaterfall group in _waterfalls)
        {
            foreach (string id in group)
            {
                yield return id;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
