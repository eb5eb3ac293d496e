namespace Aerolyn.Game.Missions;

/// <summary>A damage effect of a defended object, held inactive until its life falls below a fraction.</summary>
public sealed class DamageParticles
{
    public SceneObject? particle;

    /// <summary>Life fraction (0 to 1) below which the effect is switched on.</summary>
    public float percentage;

    public bool IsActive => particle.Alive()?.ActiveInHierarchy ?? false;

    public void Enable() => particle.Alive()?.SetActive(true);
}
