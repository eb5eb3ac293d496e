namespace Aerolyn.Game.Aircraft;

/// <summary>The keyboard actions of the default key map.</summary>
public enum RTKeys
{
    PitchUp = 1,
    PitchDown = 2,
    RollLeft = 3,
    RollRight = 4,
    SpeedUp = 5,
    SpeedDown = 6,
    YawLeft = 7,
    YawRight = 8,
    LandingGear = 9,
    FireMissile = 10,
    SelectTarget = 11,
    ChangeCamera = 12,
    FireBullet = 13,
    ShowMap = 14,
    ChangeAmmo = 15,
    Boost = 16,
}
