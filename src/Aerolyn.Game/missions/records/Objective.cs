namespace Aerolyn.Game.Missions;

/// <summary>An entry of a mission's authored objective list; it has no behaviour.</summary>
public sealed class Objective : Component
{
}
