namespace Aerolyn.Game.Core;

/// <summary>The four ways to play, as stored in the settings.</summary>
public enum GameMode
{
    CAMPAIGN = 0,
    SURVIVAL = 1,
    FREE_FLIGHT = 2,
    LANDING = 3,
}
