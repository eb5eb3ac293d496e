namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The scene's catalogue of airplanes: lookups by id and by catalogue index, the player's airplane for the mission
/// (with an optional stat override), whether an airplane may be chosen, and the fleet's stat ranges.
/// </summary>
public sealed class PlaneManager : Component
{
    // These airplanes never count toward the collection achievement.
    private static readonly int[] NotCollected = [46, 42, 47, 29];

    private static Live<PlaneManager> instance;

    public required AirplanePackData AirplanePackData;

    /// <summary>The player's airplane once created.</summary>
    public Airplane? airplane;

    public AirplaneInfo[] airplanesInfos = [];

    /// <summary>The airplane flown when no profile is selected, as an id.</summary>
    public int planeIndex;

    public bool overrideAirplaneParams;

    public AirplaneOverride airplaneOverrideData = new();

    public static PlaneManager? Instance => instance.Value;

    public PlaneStatsAggregator StatsAggregator { get; } = new();

    public IReadOnlyList<AirplaneMetadata> Airplanes => AirplanePackData.Airplanes;

    public int AirplaneCount => AirplanePackData.AirplaneCount;

    /// <summary>The local position the player's airplane had when the catalogue created it (its template's pose).</summary>
    public Vector3 AirplaneTemplateOriginalPosition { get; private set; }

    /// <summary>The player's airplane, created on the first read from the current profile's choice.</summary>
    public Airplane? Airplane
    {
        get
        {
            if (airplane.Exists())
            {
                return airplane;
            }

            Player? profile = ContainerPlayers.CurrentSelected;
            return Instantiate(profile?.airplaneIDSelected ?? planeIndex);
        }
    }

    /// <summary>The record of the airplane the current profile flies.</summary>
    public AirplaneMetadata? CurrentAirplaneMetadata
    {
        get
        {
            Player? profile = ContainerPlayers.CurrentSelected;
            return profile is null ? GetAirplaneCompByIndex(planeIndex) : GetAirplaneCompByID(profile.airplaneIDSelected);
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
        IReadOnlyList<AirplaneMetadata> list = AirplanePackData.Airplanes;
        airplanesInfos = new AirplaneInfo[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            airplanesInfos[i] = list[i].airplaneInfo;
        }

        StatsAggregator.Setup(list);
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    public Airplane? Instantiate(int id)
    {
        int index = CheckIDExists(id);
        return index < 0 ? null : InstantiateByIndex(index);
    }

    public AirplaneMetadata? GetAirplaneCompByIndex(int indx) =>
        indx >= 0 && indx < AirplaneCount ? AirplanePackData._airplanes[indx] : null;

    public AirplaneMetadata? GetAirplaneCompByID(int id)
    {
        int index = CheckIDExists(id);
        return index < 0 ? null : AirplanePackData._airplanes[index];
    }

    public int GetID(int indx) => GetAirplaneCompByIndex(indx)?.id ?? -1;

    /// <summary>The catalogue index of the first record with that id, or -1.</summary>
    public int CheckIDExists(int id)
    {
        List<AirplaneMetadata> list = AirplanePackData._airplanes;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not null && list[i].id == id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Creates the player's airplane under the manager, applies the override when it is for this airplane, and
    /// gives the component the catalogue index as its id. A later call replaces the remembered airplane.
    /// </summary>
    public Airplane? InstantiateByIndex(int index)
    {
        AirplaneMetadata? record = GetAirplaneCompByIndex(index);
        if (record is null)
        {
            return null;
        }

        Airplane? made = record.InstantiateAirplane(Transform, instantiateInWorldSpace: true);
        if (made is null)
        {
            return null;
        }

        airplane = made;
        AirplaneTemplateOriginalPosition = made.Transform.Position;
        if (overrideAirplaneParams && made.id == airplaneOverrideData.id)
        {
            ApplyOverride(made, airplaneOverrideData);
        }

        made.id = index;
        return made;
    }

    /// <summary>A free copy by id at the origin, not remembered; none and a zero position without a record.</summary>
    public Airplane? InstantiateCopyNoRotation(int id, out Vector3 localPosition)
    {
        int index = CheckIDExists(id);
        if (index < 0)
        {
            localPosition = Vector3.Zero;
            return null;
        }

        return InstantiateCopyByIndexNoRotation(index, out localPosition);
    }

    public Airplane? InstantiateCopyByIndexNoRotation(int index, out Vector3 localPosition)
    {
        localPosition = Vector3.Zero;
        AirplaneMetadata? record = GetAirplaneCompByIndex(index);
        Airplane? copy = record?.InstantiateAirplane(Vector3.Zero, Quaternion.Identity, null);
        if (copy is not null)
        {
            localPosition = copy.Transform.LocalPosition;
        }

        return copy;
    }

    /// <summary>A free copy without a parent, not remembered.</summary>
    public Airplane? InstantiateCompByIndex(int index) =>
        GetAirplaneCompByIndex(index)?.InstantiateAirplane(null, instantiateInWorldSpace: false);

    /// <summary>Whether the airplane may be chosen: available, and its prerequisite missions completed.</summary>
    public bool CheckRequisites(int indx)
    {
        AirplaneMetadata? record = GetAirplaneCompByIndex(indx);
        return record is { isAvailable: true } && record.CheckRequisites();
    }

    /// <summary>Whether the airplane had prerequisites and now meets them (only those are announced as unlocked).</summary>
    public bool CheckRequisitesNoNull(int indx)
    {
        AirplaneMetadata? record = GetAirplaneCompByIndex(indx);
        return record is not null && record.CheckRequisites() && record.missionPreRequisite.Length > 0;
    }

    /// <summary>Whether the profile's selected mission accepts the airplane; true without one.</summary>
    public static bool CheckMissionsRequirement(AirplaneMetadata airp)
    {
        Mission? mission = ContainerPlayers.CurrentSelected?.selectedMission;
        return mission is null || mission.CheckAirplanePassRequisites(airp);
    }

    public bool CheckMissionsRequirement(int indx)
    {
        AirplaneMetadata? record = GetAirplaneCompByIndex(indx);
        return record is not null && CheckMissionsRequirement(record);
    }

    /// <summary>Every airplane bought with money, but for the few that never count, is in the profile's hangar.</summary>
    public bool UnlockAchievAirplanes()
    {
        Player? profile = ContainerPlayers.CurrentSelected;
        if (profile is null)
        {
            return false;
        }

        foreach (AirplaneMetadata a in AirplanePackData._airplanes)
        {
            if (a.costCoins || Array.IndexOf(NotCollected, a.id) >= 0)
            {
                continue;
            }

            if (!profile.IsAirplaneAcquired(a.id))
            {
                return false;
            }
        }

        return true;
    }

    private static void ApplyOverride(Airplane plane, AirplaneOverride o)
    {
        plane.costCoins = o.costCoins;
        plane.coinsPrice = o.coinsPrice;
        plane.rentalDuration = o.rentalDuration;
        plane.agility = o.agility;
        plane.speed = o.speed;
        plane.boostSpeed = o.boostSpeed;
        plane.boostTime = o.boostTime;
        plane.boostCooldown = o.boostCooldown;
        plane.boostAccel = o.boostAccel;
        plane.defense = o.defense;
        plane.price = o.price;
        plane.ammoLimit = o.ammoLimit;
        plane.startAnimName = o.startAnimName;
        plane.endAnimName = o.endAnimName;
    }
}
