namespace Aerolyn.Playtest.Flying;

/// <summary>The places of the player's weapons in the weapon list, in its fixed order.</summary>
public static class WeaponSlots
{
    public const int AirMissile = 0;
    public const int MultiMissile = 1;
    public const int Bomb = 2;
    public const int GroundMissile = 3;
}
