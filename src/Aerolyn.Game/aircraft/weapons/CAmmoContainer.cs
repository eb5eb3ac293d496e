using System.Globalization;

namespace Aerolyn.Game.Aircraft;

/// <summary>
/// One weapon of the player's list with the ammunition carried. The list order is fixed: guided missiles,
/// multi-target missiles, bombs, air-to-ground missiles, rockets.
/// </summary>
public sealed class CAmmoContainer
{
    /// <summary>The weapon's number: its index in the list, set when the list starts.</summary>
    public int id;

    public string aName = "";

    /// <summary>The localised description, filled from <see cref="discTag"/>.</summary>
    public string discription = "";

    public string discTag = "";

    /// <summary>The projectile that the instantiating fire operation makes.</summary>
    public Template? template;

    /// <summary>Shots carried.</summary>
    public int amount;

    /// <summary>Most shots the current airplane takes; the hangar's store copies carry it.</summary>
    public int maxAmount;

    /// <summary>Most targets the lock-on holds at once for a multi-target weapon.</summary>
    public int hitableAmount;

    public TargetType targetType;

    public AmmoType type;

    /// <summary>Money price of one shot.</summary>
    public int price;

    /// <summary>Seconds after a shot before the next one; 0 or less means none.</summary>
    public float cooldown;

    /// <summary>The atlas frame of the weapon's icon.</summary>
    public string iconSprite = "";

    public bool usesCamera;

    /// <summary>The lock-on switches to multi-target mode while this weapon is selected.</summary>
    public bool isMulti;

    /// <summary>Text key of the boost effect shown by the store; empty when the weapon has none.</summary>
    public string boostEffectTag = "";

    /// <summary>The weapons boost is active for this weapon in the current mission.</summary>
    public bool usingBoost;

    /// <summary>The shots left and the most, two digits at least each ("05 / 20").</summary>
    public string AmmoQuantityText =>
        amount.ToString("00", CultureInfo.InvariantCulture) + " / " + maxAmount.ToString("00", CultureInfo.InvariantCulture);

    public CAmmoContainer ShallowCopy() => (CAmmoContainer)MemberwiseClone();
}
