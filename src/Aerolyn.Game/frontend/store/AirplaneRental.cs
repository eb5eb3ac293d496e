namespace Aerolyn.Game.Frontend;

/// <summary>
/// The airplanes rented with coins, each for a number of missions. The list lives for the whole run and is never
/// saved: a restart ends every rental.
/// </summary>
public sealed class AirplaneRental : Component
{
    public const string ObjectName = "AirplaneRental";

    private static Live<AirplaneRental> instance;
    private static World? instanceWorld;

    public List<RentedData> rentals = [];

    public static AirplaneRental Instance
    {
        get
        {
            if (instance.TryGet(out AirplaneRental? found) && ReferenceEquals(instanceWorld, World.Current))
            {
                return found;
            }

            var obj = new SceneObject(ObjectName);
            obj.KeepAcrossLoads();
            AirplaneRental made = obj.Add(new AirplaneRental());
            instance = made;
            instanceWorld = World.Current;
            return made;
        }
    }

    public bool IsAirplaneRented(AirplaneMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return rentals.Exists(r => r.rentalName == record.pName);
    }

    /// <summary>Takes the coins and rents the airplane; a money airplane or too few coins rent nothing.</summary>
    public bool TryRentAirplane(AirplaneMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!record.costCoins || !AerolynIAP.Instance.HasEnoughCoin(record.coinsPrice))
        {
            return false;
        }

        AerolynIAP.Instance.TakeCoins(record.coinsPrice);
        rentals.Add(new RentedData { rentalName = record.pName, duration = record.rentalDuration });
        return true;
    }

    /// <summary>A mission was flown with this airplane: every rental of it loses one, and the first to run out goes.</summary>
    public void RentalTick(Airplane? airplane)
    {
        if (airplane is null)
        {
            return;
        }

        for (int i = 0; i < rentals.Count; i++)
        {
            if (rentals[i].rentalName != airplane.pName)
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

    public void MissionCompleted(Airplane? airplane) => RentalTick(airplane);

    /// <summary>One rental: the airplane's name and the missions left.</summary>
    public sealed class RentedData
    {
        public string rentalName = "";
        public int duration;
    }
}
