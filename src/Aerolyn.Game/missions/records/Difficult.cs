namespace Aerolyn.Game.Missions;

/// <summary>How hard a mission is.</summary>
public enum Difficult
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
    EXTREME = 3,
}
