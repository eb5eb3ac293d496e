using Aerolyn.Content.Art.Aircraft;

namespace Aerolyn.Content.Aircraft;

/// <summary>One airplane of the catalogue as authored: its design, identity, prices, stats and extras.</summary>
internal sealed record AirplaneStats(JetDesign Design, int Id, string Name)
{
    public float Speed { get; init; } = 200f;

    public float BoostSpeed { get; init; } = 500f;

    public float BoostTime { get; init; } = 3f;

    public float BoostCooldown { get; init; } = 6f;

    public float BoostAccel { get; init; } = 120f;

    public float Agility { get; init; } = 45f;

    public float Defense { get; init; } = 120f;

    public int Price { get; init; }

    public bool CostCoins { get; init; }

    public int CoinsPrice { get; init; }

    public int RentalDuration { get; init; } = 2;

    public bool OwnedFromStart { get; init; }

    /// <summary>The hangar marks it as new.</summary>
    public bool IsNew { get; init; }

    public bool CarrierLanding { get; init; }

    /// <summary>Most shots of each weapon, in the weapon order.</summary>
    public int[] AmmoLimit { get; init; } = [6, 4, 4, 2, 12];

    public int[] Prerequisites { get; init; } = [];

    /// <summary>How the cockpit rig comes: none, as a template of the airplane, or by reference.</summary>
    public CockpitKind Cockpit { get; init; }

    /// <summary>Drive the surfaces as generic parts between two rotations instead of the classic way.</summary>
    public bool GenericSurfaces { get; init; }

    /// <summary>The afterburner flames lengthen in an animation while the boost lasts.</summary>
    public bool BoostAnimation { get; init; }

    public float CameraOffset { get; init; }

    /// <summary>A cannon sound of its own, by resource name, in place of the kit's; none keeps the kit's.</summary>
    public string? GunSound { get; init; }

    /// <summary>The volume of that sound, 0 to 1.</summary>
    public float GunVolume { get; init; } = 0.5f;

    public string Key => "Airplanes/" + Name;
}

/// <summary>Where an airplane's cockpit rig comes from.</summary>
internal enum CockpitKind
{
    None,
    Template,
    Reference,
}
