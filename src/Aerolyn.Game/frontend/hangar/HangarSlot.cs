namespace Aerolyn.Game.Frontend;

/// <summary>
/// One catalogue airplane in the hangar: whether the current profile may fly it, and the loadout prepared for it.
/// The slot's index is the airplane's catalogue index.
/// </summary>
public sealed class HangarSlot
{
    public int id;
    public int playerId;
    public bool isOccupied;
    public int airplaneId = -1;
    public int airplaneIndex = -1;

    /// <summary>A copy of the weapon list with this airplane's limits; the ammunition store edits it in place.</summary>
    public CAmmoContainer[] weapons = [];
    public AirplaneMetadata? plane;
    public bool started;

    public bool IsOccupied => isOccupied;

    public int AirplaneId
    {
        get => airplaneId;
        set => airplaneId = value;
    }

    public int AirplaneIndex => airplaneIndex;

    /// <summary>The loadout, freshly prepared from the weapon list.</summary>
    public CAmmoContainer[] Weapons
    {
        get
        {
            Prepare();
            return weapons;
        }
    }

    private static PlaneManager? Catalogue => PlaneManager.Instance;

    public void Prepare()
    {
        playerId = ContainerPlayers.CurrentSelected?.id ?? 0;
        if (airplaneId < 0)
        {
            isOccupied = false;
            return;
        }

        isOccupied = Load();
        weapons = WeaponManager.WeaponsClone;
        LoadPlane();
        started = true;
    }

    /// <summary>Whether the profile may fly the airplane: bought, owned by everyone, or a coin airplane rented now.</summary>
    public bool Load()
    {
        AirplaneMetadata? record = Catalogue?.GetAirplaneCompByID(airplaneId);
        Player? profile = ContainerPlayers.CurrentSelected;
        bool owned = record is not null &&
            ((profile?.IsAirplaneAcquired(airplaneId) ?? false) || record.ownedFromStart ||
             (record.costCoins && AirplaneRental.Instance.IsAirplaneRented(record)));
        airplaneIndex = Catalogue?.CheckIDExists(airplaneId) ?? -1;
        return owned;
    }

    public void LoadPlane()
    {
        plane = Catalogue?.GetAirplaneCompByIndex(airplaneIndex);
        if (plane is not null)
        {
            SetAmmoLimit();
        }
    }

    /// <summary>Each weapon's maximum becomes the airplane's limit for it, when the limits match the weapons one for one.</summary>
    public void SetAmmoLimit()
    {
        int[]? limits = plane?.ammoLimit;
        if (limits is null || limits.Length == 0 || limits.Length != weapons.Length)
        {
            return;
        }

        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].maxAmount = limits[i];
        }
    }

    public void PlaneBrought(int planeIndx, bool saveAirplane)
    {
        airplaneIndex = planeIndx;
        playerId = ContainerPlayers.CurrentSelected?.id ?? 0;
        airplaneId = Catalogue?.GetID(planeIndx) ?? -1;
        if (weapons.Length == 0)
        {
            weapons = WeaponManager.WeaponsClone;
        }

        LoadPlane();
        if (saveAirplane)
        {
            isOccupied = true;
            Save();
        }
    }

    /// <summary>As bought, but only for the rental: nothing is saved.</summary>
    public void PlaneRented(int planeIndx)
    {
        PlaneBrought(planeIndx, false);
        isOccupied = true;
    }

    public void SetID(int planeIndx)
    {
        airplaneIndex = planeIndx;
        airplaneId = Catalogue?.GetID(planeIndx) ?? -1;
    }

    public void Save()
    {
        if (ContainerPlayers.CurrentSelected is { } profile)
        {
            profile.AcquireAirplane(airplaneId);
            profile.Save();
        }
    }

    public void AddAmmo(CAmmoContainer[] ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        for (int i = 0; i < weapons.Length && i < ammo.Length; i++)
        {
            weapons[i].amount = ammo[i].amount;
            weapons[i].usingBoost = ammo[i].usingBoost;
        }
    }

    public int TotalAmmo()
    {
        int total = 0;
        foreach (CAmmoContainer weapon in weapons)
        {
            total += weapon.amount;
        }

        return total;
    }

    public void TakeOff() => WeaponManager.Instance?.LoadAmmo(weapons);

    public void OnLeft()
    {
    }
}
