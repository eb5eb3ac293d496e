using Aerolyn.Content.Aircraft;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// What a mission's script builds on: the mission record, the parent of the scene's enemies, and the player's
/// combat kit.
/// </summary>
public sealed record MissionStage(Mission Mission, Transform Enemies, CombatKit Kit);
