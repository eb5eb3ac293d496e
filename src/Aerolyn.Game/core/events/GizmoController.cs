namespace Aerolyn.Game.Core;

/// <summary>Marks an object for the authoring tools; it does nothing in the game.</summary>
public sealed class GizmoController : Component
{
}
