using System.Globalization;
using System.Text;

namespace Aerolyn.Game.Aircraft;

/// <summary>
/// One airplane of the catalogue: its identity, prices, stats, ammunition limits and prerequisites, and the
/// template of its model. The menus read the record; the flight model reads the same stats from the template's
/// <see cref="Airplane"/> component.
/// </summary>
public sealed class AirplaneMetadata
{
    /// <summary>Mach 1 in metres per second, as the store's top-speed text counts it.</summary>
    private const float MachMetresPerSecond = 350f;

    public int id;

    /// <summary>Display name; also the key of the airplane's description text.</summary>
    public string pName = "";

    /// <summary>The airplane can be chosen at all.</summary>
    public bool isAvailable;

    /// <summary>The airplane belongs to every profile without being bought.</summary>
    public bool ownedFromStart;

    /// <summary>A carrier airplane: its take-off and landing trials are the carrier scenes.</summary>
    public bool carrierLanding;

    /// <summary>Rented with coins instead of bought with money.</summary>
    public bool costCoins;

    public int coinsPrice;

    /// <summary>Missions one rental lasts.</summary>
    public int rentalDuration = 2;

    public float agility;

    /// <summary>Cruise speed, metres per second.</summary>
    public float speed;

    /// <summary>Top speed while boosting, metres per second.</summary>
    public float boostSpeed;

    /// <summary>Seconds the top speed is held.</summary>
    public float boostTime;

    /// <summary>Seconds after a full boost before the next one.</summary>
    public float boostCooldown;

    /// <summary>Metres per second per second while a boost builds up or fades.</summary>
    public float boostAccel = 100f;

    public float defense;

    /// <summary>Money price.</summary>
    public int price;

    /// <summary>Most shots of each weapon, in the weapon order.</summary>
    public int[] ammoLimit = [];

    /// <summary>Mission ids that must all be completed before the airplane can be chosen.</summary>
    public int[] missionPreRequisite = [];

    public AirplaneInfo airplaneInfo = new();

    /// <summary>The airplane's object template, carrying an <see cref="Airplane"/> at its root.</summary>
    public AssetReference? airplaneTemplateReference;

    /// <summary>"Mach " and the top speed in Mach, two decimals.</summary>
    public string TopSpeedDescription =>
        "Mach " + (boostSpeed / MachMetresPerSecond).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The mean ammunition limit, truncated.</summary>
    public int WeaponScore
    {
        get
        {
            if (ammoLimit.Length == 0)
            {
                return 0;
            }

            float sum = 0f;
            foreach (int limit in ammoLimit)
            {
                sum += limit;
            }

            return (int)(sum / ammoLimit.Length);
        }
    }

    /// <summary>The localised description of the airplane.</summary>
    public string Description => Localization.AirpStr(pName);

    public Airplane? InstantiateAirplane(Vector3 position, Quaternion rotation, Transform? parent) =>
        airplaneTemplateReference is null
            ? null
            : AssetsWithAutomaticUnload.InstantiateWithAutomaticUnload<Airplane>(airplaneTemplateReference, position, rotation, parent);

    public Airplane? InstantiateAirplane(Transform? parent, bool instantiateInWorldSpace) =>
        airplaneTemplateReference is null
            ? null
            : AssetsWithAutomaticUnload.InstantiateWithAutomaticUnload<Airplane>(airplaneTemplateReference, parent, instantiateInWorldSpace);

    /// <summary>
    /// Whether the prerequisite missions are all completed by the current profile. An unavailable airplane passes;
    /// the catalogue refuses it itself.
    /// </summary>
    public bool CheckRequisites()
    {
        if (missionPreRequisite.Length == 0 || !isAvailable)
        {
            return true;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        foreach (int mission in missionPreRequisite)
        {
            if (profile is null || !profile.IsMissionCompleted(mission))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The hangar's plain stats text.</summary>
    public override string ToString()
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(Localization.GlobalStr("HANG_NAME")).Append(": ").Append(pName).Append('\n');
        text.Append(Localization.GlobalStr("HANG_TOP_SPD")).Append(":     ").Append(TopSpeedDescription).Append('\n');
        text.Append(Localization.GlobalStr("HANG_CRS_SPD")).Append(": ").Append(speed.ToString(inv)).Append('\n');
        text.Append(Localization.GlobalStr("HANG_AGILITY")).Append(":            ").Append(agility.ToString(inv)).Append('\n');
        text.Append(Localization.GlobalStr("HANG_DEFF")).Append(":         ").Append(defense.ToString(inv)).Append('\n');
        text.Append(Localization.GlobalStr("HANG_WPN")).Append(":        ").Append(WeaponScore.ToString(inv));
        return text.ToString();
    }
}
