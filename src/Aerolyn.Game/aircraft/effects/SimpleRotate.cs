namespace Aerolyn.Game.Aircraft;

/// <summary>A steady spin in game time (it stops while the game is paused).</summary>
public sealed class SimpleRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    /// <summary>Weights of the spin on each axis.</summary>
    public Vector3 direction = Vector3.UnitY;

    public Transform? transf;

    protected override void WhenStarted() => transf = Transform;

    protected override void EachPhysicsStep() => transf?.Rotate(direction * (speed * Time.FixedDeltaTime));
}
