namespace Aerolyn.Game.Frontend;

/// <summary>
/// The missions rented with coins, each for a number of plays. The list lives for the whole run and is never
/// saved, and it is shared by the profiles.
/// </summary>
public sealed class MissionRental : Component
{
    public const string ObjectName = "MissionRental";

    private static Live<MissionRental> instance;
    private static World? instanceWorld;

    public List<RentedData> rentals = [];

    public static MissionRental Instance
    {
        get
        {
            if (instance.TryGet(out MissionRental? found) && ReferenceEquals(instanceWorld, World.Current))
            {
                return found;
            }

            var obj = new SceneObject(ObjectName);
            obj.KeepAcrossLoads();
            MissionRental made = obj.Add(new MissionRental());
            instance = made;
            instanceWorld = World.Current;
            return made;
        }
    }

    public bool IsMissionRented(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        return rentals.Exists(r => r.rentalId == mission.missionID);
    }

    /// <summary>Rents a coin mission when the balance covers its price (the name is the one the cards call).</summary>
    public bool TryRentAirplane(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (!mission.costCoins || !AerolynIAP.Instance.HasEnoughCoin(mission.coinsPrice))
        {
            return false;
        }

        AerolynIAP.Instance.TakeCoins(mission.coinsPrice);
        rentals.Add(new RentedData { rentalId = mission.missionID, duration = mission.rentalDuration });
        return true;
    }

    /// <summary>The mission was played: every rental of it loses one, and the first to run out goes.</summary>
    public void RentalTick(Mission? mission)
    {
        if (mission is null)
        {
            return;
        }

        for (int i = 0; i < rentals.Count; i++)
        {
            if (rentals[i].rentalId != mission.missionID)
            {
                continue;
            }

            rentals[i].duration--;
            if (rentals[i].duration <= 0)
            {
                rentals.RemoveAt(i);
                return;
            }
        }
    }

    public void MissionCompleted(Mission? mission) => RentalTick(mission);

    /// <summary>One rental: the mission's id and the plays left.</summary>
    public sealed class RentedData
    {
        public int rentalId;
        public int duration;
    }
}
