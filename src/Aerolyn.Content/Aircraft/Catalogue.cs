using Aerolyn.Content.Art.Aircraft;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The airplanes the player can fly, in catalogue order. The first is the free one (id 0). Ids 29, 42, 46 and 47
/// never count toward the collection achievement, so the one that every profile owns from the start is among them.
/// </summary>
public static class Catalogue
{
    private static readonly AirplaneStats[] Fleet =
    [
        new(JetDesigns.Ostrel, 0, "Ostrel")
        {
            Speed = 190f, BoostSpeed = 460f, Agility = 42f, Defense = 100f, BoostTime = 2.5f, BoostCooldown = 6f,
            AmmoLimit = [4, 3, 3, 2, 10],
        },
        new(JetDesigns.Vireo, 1, "Vireo")
        {
            Speed = 205f, BoostSpeed = 520f, Agility = 47f, Defense = 110f, Price = 60_000, Prerequisites = [0],
            Cockpit = CockpitKind.Template, AmmoLimit = [5, 3, 3, 2, 12],
        },
        new(JetDesigns.Sarrow, 2, "Sarrow")
        {
            Speed = 215f, BoostSpeed = 560f, Agility = 44f, Defense = 130f, Price = 150_000, Prerequisites = [2],
            CarrierLanding = true, AmmoLimit = [6, 4, 4, 3, 12],
        },
        new(JetDesigns.Korvan, 3, "Korvan")
        {
            Speed = 225f, BoostSpeed = 620f, Agility = 45f, Defense = 150f, Price = 300_000, Prerequisites = [4, 5],
            Cockpit = CockpitKind.Reference, BoostAnimation = true, BoostAccel = 140f, AmmoLimit = [6, 4, 4, 4, 14],
            CameraOffset = 2f,
        },
        new(JetDesigns.Delvin, 4, "Delvin")
        {
            Speed = 230f, BoostSpeed = 640f, Agility = 50f, Defense = 140f, Price = 500_000, Prerequisites = [7],
            GenericSurfaces = true, AmmoLimit = [8, 5, 4, 3, 14],
        },
        new(JetDesigns.Ferrox, 5, "Ferrox")
        {
            Speed = 240f, BoostSpeed = 690f, Agility = 46f, Defense = 170f, Price = 800_000, Prerequisites = [10],
            CarrierLanding = true, Cockpit = CockpitKind.Template, AmmoLimit = [8, 6, 6, 4, 16], CameraOffset = 3f,
        },
        new(JetDesigns.Umbra, 29, "Umbra")
        {
            Speed = 210f, BoostSpeed = 540f, Agility = 44f, Defense = 120f, OwnedFromStart = true,
            AmmoLimit = [5, 3, 4, 3, 12],
        },
        new(JetDesigns.Tarrak, 42, "Tarrak")
        {
            Speed = 245f, BoostSpeed = 720f, Agility = 52f, Defense = 180f, CostCoins = true, CoinsPrice = 6,
            RentalDuration = 3, BoostAnimation = true, AmmoLimit = [10, 6, 6, 4, 18],
        },
        new(JetDesigns.Lumen, 46, "Lumen")
        {
            Speed = 250f, BoostSpeed = 740f, Agility = 55f, Defense = 190f, CostCoins = true, CoinsPrice = 10,
            Cockpit = CockpitKind.Reference, AmmoLimit = [10, 8, 6, 6, 20],
        },
        new(JetDesigns.Zephan, 47, "Zephan")
        {
            Speed = 260f, BoostSpeed = 770f, Agility = 53f, Defense = 220f, CostCoins = true, CoinsPrice = 15,
            CarrierLanding = true, GenericSurfaces = true, BoostAccel = 180f, AmmoLimit = [12, 8, 8, 6, 24], CameraOffset = 3f,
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

    internal static AirplaneInfo Info(AirplaneStats a) => new() { storeTextureName = "store_" + a.Name.ToLowerInvariant(), pName = a.Name };

    private static AirplaneMetadata Record(AirplaneStats a) => new()
    {
        id = a.Id, pName = a.Name, isAvailable = true, ownedFromStart = a.OwnedFromStart, carrierLanding = a.CarrierLanding,
        costCoins = a.CostCoins, coinsPrice = a.CoinsPrice, rentalDuration = a.RentalDuration, agility = a.Agility,
        speed = a.Speed, boostSpeed = a.BoostSpeed, boostTime = a.BoostTime, boostCooldown = a.BoostCooldown,
        boostAccel = a.BoostAccel, defense = a.Defense, price = a.Price, ammoLimit = a.AmmoLimit,
        missionPreRequisite = a.Prerequisites, airplaneInfo = Info(a), airplaneTemplateReference = new AssetReference(a.Key),
    };
}
