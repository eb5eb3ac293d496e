namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The player's weapon list with the ammunition carried. It lives for the whole run, so the same records serve the
/// hangar's stores, the mission and the results. The cannon is not in it.
/// </summary>
public sealed class WeaponManager : Component
{
    private static Live<WeaponManager> instance;

    /// <summary>The authored list, in the fixed weapon order.</summary>
    public CAmmoContainer[] weapons = [];

    /// <summary>The amounts taken from the hangar, restored on a retry; none until the first <see cref="LoadAmmo"/>.</summary>
    public int[]? startingAmnt;

    private int[] authoredAmounts = [];
    private Player? loadedFor;
    private bool loaded;

    public static WeaponManager? Instance => instance.Value;

    /// <summary>The live records: the same objects everywhere.</summary>
    public static CAmmoContainer[] Weapons => Instance?.weapons ?? [];

    /// <summary>Copies of the records with localised descriptions, for the stores to edit.</summary>
    public static CAmmoContainer[] WeaponsClone => Instance?.CloneWeapons() ?? [];

    /// <summary>Both missile kinds are spent (bombs and rockets are not asked).</summary>
    public static bool IsAmmoDepleted
    {
        get
        {
            CAmmoContainer[] list = Weapons;
            return list.Length > 1 && list[0].amount <= 0 && list[1].amount <= 0;
        }
    }

    /// <summary>A new map from each weapon's id to its amount, in list order.</summary>
    public Dictionary<int, int> AmmoAmount
    {
        get
        {
            var map = new Dictionary<int, int>(weapons.Length);
            foreach (CAmmoContainer w in weapons)
            {
                map[w.id] = w.amount;
            }

            return map;
        }
    }

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
        Object.KeepAcrossLoads();
        authoredAmounts = new int[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            authoredAmounts[i] = weapons[i].amount;
        }
    }

    protected override void WhenStarted()
    {
        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].id = i;
        }

        LoadFromProfile(ContainerPlayers.CurrentSelected);
    }

    // Reading the profile only once per run let a profile switch save the old profile's amounts over the new
    // one's; the list follows the current profile instead.
    protected override void EachFrame()
    {
        Player? current = ContainerPlayers.CurrentSelected;
        if (loaded && !ReferenceEquals(current, loadedFor))
        {
            for (int i = 0; i < weapons.Length && i < authoredAmounts.Length; i++)
            {
                weapons[i].amount = authoredAmounts[i];
            }

            LoadFromProfile(current);
        }
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>Sets each record's description and returns shallow copies in list order.</summary>
    public CAmmoContainer[] CloneWeapons()
    {
        var copies = new CAmmoContainer[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].discription = Localization.GlobalStr(weapons[i].discTag);
            copies[i] = weapons[i].ShallowCopy();
        }

        return copies;
    }

    /// <summary>Numbers the records by index, localises their descriptions and returns the live list itself.</summary>
    public CAmmoContainer[] GetLocalizedAmmo()
    {
        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].id = i;
            weapons[i].discription = Localization.GlobalStr(weapons[i].discTag);
        }

        return weapons;
    }

    /// <summary>Takes the hangar's amounts and boost flags, and remembers the amounts for a retry.</summary>
    public void LoadAmmo(CAmmoContainer[] ammo)
    {
        ArgumentNullException.ThrowIfNull(ammo);
        startingAmnt = new int[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].amount = ammo[i].amount;
            weapons[i].usingBoost = ammo[i].usingBoost;
            startingAmnt[i] = ammo[i].amount;
        }
    }

    public void SetAirplaneMax(Airplane plane)
    {
        ArgumentNullException.ThrowIfNull(plane);
        SetAirplaneMax(plane.ammoLimit);
    }

    public void SetAirplaneMax(AirplaneMetadata plane)
    {
        ArgumentNullException.ThrowIfNull(plane);
        SetAirplaneMax(plane.ammoLimit);
    }

    /// <summary>Fills every weapon to its limit; a limit list of another length changes nothing.</summary>
    public void SetAirplaneMax(int[]? ammoLimit)
    {
        if (ammoLimit is null || ammoLimit.Length != weapons.Length || weapons.Length == 0)
        {
            return;
        }

        for (int i = 0; i < weapons.Length; i++)
        {
            weapons[i].amount = ammoLimit[i];
        }
    }

    public void Retry() => SetStartingAmmo();

    /// <summary>Puts back the amounts of the last <see cref="LoadAmmo"/>; before any, nothing changes.</summary>
    public void SetStartingAmmo()
    {
        if (startingAmnt is null)
        {
            return;
        }

        for (int i = 0; i < weapons.Length && i < startingAmnt.Length; i++)
        {
            weapons[i].amount = startingAmnt[i];
        }
    }

    public bool IsUsingBoost()
    {
        foreach (CAmmoContainer w in weapons)
        {
            if (w.usingBoost)
            {
                return true;
            }
        }

        return false;
    }

    public void ResetBoost()
    {
        foreach (CAmmoContainer w in weapons)
        {
            w.usingBoost = false;
        }
    }

    private void LoadFromProfile(Player? profile)
    {
        loaded = true;
        loadedFor = profile;
        Dictionary<int, int>? stored = profile?.AmmoAmount;
        if (stored is null)
        {
            return;
        }

        foreach (CAmmoContainer w in weapons)
        {
            if (stored.TryGetValue(w.id, out int amount))
            {
                w.amount = amount;
            }
        }
    }
}
