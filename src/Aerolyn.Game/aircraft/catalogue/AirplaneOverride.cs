namespace Aerolyn.Game.Aircraft;

/// <summary>Stats that a scene puts on the player's airplane in place of the template's, for one airplane id.</summary>
public sealed class AirplaneOverride
{
    /// <summary>The airplane id the override applies to; compared, never copied.</summary>
    public int id;

    public bool costCoins;

    public int coinsPrice;

    public int rentalDuration;

    public float agility;

    public float speed;

    public float boostSpeed;

    public float boostTime;

    public float boostCooldown;

    public float boostAccel;

    public float defense;

    public int price;

    public int[] ammoLimit = [];

    public string startAnimName = "";

    public string endAnimName = "";
}
