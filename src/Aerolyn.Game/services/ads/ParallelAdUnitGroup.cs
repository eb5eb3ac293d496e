namespace Aerolyn.Game.Services.Ads;

/// <summary>The ad units of one group of a parallel waterfall, in authored order.</summary>
public sealed class ParallelAdUnitGroup
{
    public List<string> _adUnits = [];

    /// <summary>The ids that are not blank, in order, worked out afresh at each walk.</summary>
    public IEnumerable<string> ValidAdUnits
    {
        get
        {
            foreach (string id in _adUnits)
            {
                if (!string.IsNullOrWhiteSpace(id))
                {
                    yield return id;
                }
            }
        }
    }
}
