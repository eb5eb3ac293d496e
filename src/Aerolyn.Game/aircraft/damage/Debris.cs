namespace Aerolyn.Game.Aircraft;

/// <summary>One piece of a break-up: shown at the death and pushed away, unless it stays where it is.</summary>
public sealed class Debris
{
    /// <summary>The piece, with a rigid body.</summary>
    public SceneObject? piece;

    /// <summary>No push.</summary>
    public bool staticExplosion;

    public ExplosionPool.ExplosionType explosionType;

    /// <summary>Largest spin, either way.</summary>
    public float torque;

    /// <summary>Spin axis, in the piece's axes.</summary>
    public Vector3 torqueRot = Vector3.UnitX;

    public float force;

    /// <summary>Push direction, in the piece's axes.</summary>
    public Vector3 forceDir = Vector3.UnitY;
}
