namespace Aerolyn.Game.Missions;

/// <summary>The controller of a landing or take-off trial scene.</summary>
public class LandingManager : Component
{
    /// <summary>Whether the loaded scene is a landing or take-off trial.</summary>
    public static bool IsLandingScene() => SceneObject.FindFirst<LandingManager>(includeInactive: true) is not null;
}
