namespace Aerolyn.Game.Aircraft;

/// <summary>The kind of enemy that a weapon may lock.</summary>
public enum TargetType
{
    ALL = 0,
    AIR = 1,
    GROUND = 2,
}
