namespace Aerolyn.Engine.Physics;

/// <summary>Whether a query finds trigger colliders as well as solid ones.</summary>
public enum TriggerHits
{
    Ignore,
    Include,
}
