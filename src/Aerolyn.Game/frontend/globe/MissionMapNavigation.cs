namespace Aerolyn.Game.Frontend;

/// <summary>Marks the mission map's root; it has no behaviour of its own.</summary>
public sealed class MissionMapNavigation : Component
{
}
