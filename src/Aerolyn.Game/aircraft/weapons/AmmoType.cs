namespace Aerolyn.Game.Aircraft;

/// <summary>How a weapon's projectile finds its way.</summary>
public enum AmmoType
{
    BOMB = 0,
    UNGUIDED_MISSILE = 1,
    GUIDED_MISSILE = 2,
}
