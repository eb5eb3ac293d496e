namespace Aerolyn.Game.Aircraft;

/// <summary>Marks an object that can be hit; it has no behaviour.</summary>
public sealed class HitableObject : Component
{
}
