namespace Aerolyn.Game.Missions;

/// <summary>An authoring marker that names a scene's game mode; it has no behaviour.</summary>
public sealed class GameModeDebug : Component
{
    public int gameMode;
}
