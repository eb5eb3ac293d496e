/*
 * Collects the fleet's lowest and highest stats in one pass over the catalogue records. The plane
 * manager runs the setup once it has registered itself as the scene's instance; until a setup with
 * at least one record, every range is null, so readers must allow for that.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>The range of every stat over the whole fleet, for the hangar's stat bars.</summary>
public sealed class PlaneStatsAggregator
{
    public FloatRange? BoostSpeedRange { get; private set; }

    public FloatRange? SpeedRange { get; private set; }

    public FloatRange? AgilityRange { get; private set; }

    public FloatRange? DefenseRange { get; private set; }

    public FloatRange? WeaponScoreRange { get; private set; }

    /// <summary>The first record opens each range; every further one widens it.</summary>
    public void Setup(IReadOnlyList<AirplaneMetadata> airplanes)
    {
        ArgumentNullException.ThrowIfNull(airplanes);
        for (int i = 0; i < airplanes.Count; i++)
        {
            AirplaneMetadata a = airplanes[i];
            // Fresh ranges here mean a repeated setup does not mix in the earlier fleet, though an
            // empty list leaves the earlier ranges standing.
            if (i == 0)
            {
                BoostSpeedRange = new FloatRange(a.boostSpeed);
                SpeedRange = new FloatRange(a.speed);
                AgilityRange = new FloatRange(a.agility);
                DefenseRange = new FloatRange(a.defense);
                // The score is a truncated mean, so limits of 4 and 7 count as 5.
                WeaponScoreRange = new FloatRange(a.WeaponScore);
                continue;
            }

            BoostSpeedRange!.Expand(a.boostSpeed);
            SpeedRange!.Expand(a.speed);
            AgilityRange!.Expand(a.agility);
            DefenseRange!.Expand(a.defense);
            WeaponScoreRange!.Expand(a.WeaponScore);
        }
    }
}
