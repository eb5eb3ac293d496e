namespace Aerolyn.Game.Missions;

/// <summary>What a mission asks of the player.</summary>
public enum MissionType
{
    DEFEND = 0,
    DESTROY = 1,
    FREEFLIGHT = 2,
    SURVIVAL = 3,
    LANDING = 4,
}
