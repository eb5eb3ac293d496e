using Aerolyn.Content.Aircraft;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What a player who flies the missions in their listed order can own when a mission comes up: the best airplane
/// bought with money whose prerequisite missions all come earlier and that the mission accepts, with a full load of
/// its ammunition. The profile is set up before the mission starts, as the hangar leaves it.
/// </summary>
public static class Loadout
{
    public static AirplaneMetadata For(MissionPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var earlier = new HashSet<int>();
        foreach (MissionPlan p in MissionContent.All)
        {
            if (p.Id == plan.Id)
            {
                break;
            }

            earlier.Add(p.Id);
        }

        AirplaneRequisites requisites = plan.Airplanes ?? new AirplaneRequisites();
        AirplaneMetadata? best = null;
        foreach (AirplaneMetadata airplane in Catalogue.Pack()._airplanes)
        {
            bool open = !airplane.costCoins && !airplane.ownedFromStart && airplane.missionPreRequisite.All(earlier.Contains);
            if (open && requisites.HasRequisites(airplane) && (best is null || airplane.price > best.price))
            {
                best = airplane;
            }
        }

        return best ?? throw new InvalidOperationException("No airplane a player could own flies mission " + plan.Id + ".");
    }

    /// <summary>Buys the airplane and its full load into the profile and selects it.</summary>
    public static void Equip(Player player, AirplaneMetadata airplane)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(airplane);
        player.AcquireAirplane(airplane.id);
        player.airplaneIDSelected = airplane.id;
        // The weapon list numbers its weapons by their place in it.
        int count = WeaponList.Weapons().Length;
        var ammo = new Dictionary<int, int>(count);
        for (int i = 0; i < count; i++)
        {
            ammo[i] = airplane.ammoLimit[i];
        }

        player.AmmoAmount = ammo;
        player.Save();
    }
}
