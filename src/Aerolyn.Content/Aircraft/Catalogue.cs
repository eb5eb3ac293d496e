using Aerolyn.Content.Art.Aircraft;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The airplanes the player can fly, in catalogue order. The first is the one a new profile buys first (id 0, cheap,
/// with small limits, since its free half load can be sold back); the money airplanes after it open one by one as the
/// story campaigns go on, each better at something and dearer. Ids 29, 42, 46 and 47 never count toward the
/// collection achievement: they are the one that every profile owns from the start and the three coin rentals, which
/// no profile ever acquires. The owned one is slow but tough, so that a profile can always fly, and its limits are
/// small because it is filled up free at every visit.
/// </summary>
public static class Catalogue
{
    private static readonly AirplaneStats[] Fleet =
    [
        // A forgiving light fighter, the first buy.
        new(JetDesigns.Ostrel, 0, "Ostrel")
        {
            Speed = 190f, BoostSpeed = 460f, Agility = 45f, Defense = 100f, BoostTime = 2.5f, BoostCooldown = 6f, Price = 12_000,
            AmmoLimit = [2, 1, 1, 1, 6],
        },

        // The dogfighter: quick to turn, light on ground weapons and easily hurt.
        new(JetDesigns.Vireo, 1, "Vireo")
        {
            Speed = 205f, BoostSpeed = 520f, Agility = 50f, Defense = 105f, Price = 55_000, Prerequisites = [1],
            Cockpit = CockpitKind.Template, AmmoLimit = [4, 2, 1, 1, 10],
        },

        // The strike jet: bombs and ground missiles, carrier-capable, heavy in a turn.
        new(JetDesigns.Sarrow, 2, "Sarrow")
        {
            Speed = 210f, BoostSpeed = 540f, Agility = 42f, Defense = 140f, Price = 95_000, Prerequisites = [4],
            CarrierLanding = true, BoostTime = 3.5f, AmmoLimit = [3, 1, 4, 3, 12],
        },

        // The heavy air-superiority fighter: the most missiles and armour for the money, a wide turn.
        new(JetDesigns.Korvan, 3, "Korvan")
        {
            Speed = 225f, BoostSpeed = 610f, Agility = 44f, Defense = 165f, Price = 135_000, Prerequisites = [7],
            Cockpit = CockpitKind.Reference, BoostAnimation = true, BoostAccel = 140f, AmmoLimit = [6, 3, 2, 2, 12],
            CameraOffset = 2f,
        },

        // The all-rounder: agile and fast, a balanced load, less armour than the heavy one.
        new(JetDesigns.Delvin, 4, "Delvin")
        {
            Speed = 235f, BoostSpeed = 650f, Agility = 52f, Defense = 140f, Price = 150_000, Prerequisites = [9],
            GenericSurfaces = true, BoostCooldown = 5f, AmmoLimit = [6, 3, 3, 3, 14],
        },

        // The best money can buy, for the last campaign: fast, tough, a full load, carrier-capable.
        new(JetDesigns.Ferrox, 5, "Ferrox")
        {
            Speed = 245f, BoostSpeed = 700f, Agility = 50f, Defense = 175f, Price = 170_000, Prerequisites = [11],
            CarrierLanding = true, Cockpit = CockpitKind.Template, IsNew = true, AmmoLimit = [8, 4, 4, 4, 16], CameraOffset = 3f,
        },

        // Owned by every profile: an old attack jet, slow and sluggish but hard to bring down, with a heavy rotary cannon.
        new(JetDesigns.Tarrak, 29, "Tarrak")
        {
            Speed = 175f, BoostSpeed = 420f, Agility = 40f, Defense = 160f, OwnedFromStart = true, BoostAnimation = true,
            BoostTime = 2f, BoostCooldown = 8f, AmmoLimit = [1, 1, 2, 1, 6],
            GunSound = "HeavyCannonLoop", GunVolume = 0.55f,
        },

        // Coin rentals: each outclasses the money airplane of its price range for a few missions.
        new(JetDesigns.Umbra, 42, "Umbra")
        {
            Speed = 235f, BoostSpeed = 640f, Agility = 49f, Defense = 150f, CostCoins = true, CoinsPrice = 1,
            RentalDuration = 2, AmmoLimit = [6, 3, 3, 3, 12],
        },
        new(JetDesigns.Lumen, 46, "Lumen")
        {
            Speed = 260f, BoostSpeed = 780f, Agility = 46f, Defense = 145f, CostCoins = true, CoinsPrice = 2,
            RentalDuration = 3, Cockpit = CockpitKind.Reference, AmmoLimit = [10, 5, 2, 2, 14],
        },
        new(JetDesigns.Zephan, 47, "Zephan")
        {
            Speed = 250f, BoostSpeed = 730f, Agility = 53f, Defense = 200f, CostCoins = true, CoinsPrice = 3,
            RentalDuration = 4, CarrierLanding = true, GenericSurfaces = true, BoostAccel = 180f, AmmoLimit = [10, 6, 6, 5, 20],
            CameraOffset = 3f,
        },
    ];

    /// <summary>The templates by key, registered once, and the pack of records that names them.</summary>
    public static AirplanePackData Pack()
    {
        var pack = new AirplanePackData();
        foreach (AirplaneStats a in Fleet)
        {
            if (!Resources.Contains(a.Key))
            {
                Resources.Add(a.Key, AirplaneTemplates.Build(a));
            }

            pack._airplanes.Add(Record(a));
        }

        return pack;
    }

    internal static AirplaneInfo Info(AirplaneStats a) => new()
    {
        storeTextureName = "store_" + a.Name.ToLowerInvariant(), pName = a.Name, isNew = a.IsNew,
    };

    private static AirplaneMetadata Record(AirplaneStats a) => new()
    {
        id = a.Id, pName = a.Name, isAvailable = true, ownedFromStart = a.OwnedFromStart, carrierLanding = a.CarrierLanding,
        costCoins = a.CostCoins, coinsPrice = a.CoinsPrice, rentalDuration = a.RentalDuration, agility = a.Agility,
        speed = a.Speed, boostSpeed = a.BoostSpeed, boostTime = a.BoostTime, boostCooldown = a.BoostCooldown,
        boostAccel = a.BoostAccel, defense = a.Defense, price = a.Price, ammoLimit = a.AmmoLimit,
        missionPreRequisite = a.Prerequisites, airplaneInfo = Info(a), airplaneTemplateReference = new AssetReference(a.Key),
    };
}
