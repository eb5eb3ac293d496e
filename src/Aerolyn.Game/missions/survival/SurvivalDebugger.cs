namespace Aerolyn.Game.Missions;

/// <summary>An authoring marker of survival scenes, without behaviour.</summary>
public sealed class SurvivalDebugger : Component
{
}
