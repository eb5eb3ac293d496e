namespace Aerolyn.Game.Aircraft;

/// <summary>A steady spin in real time, so it keeps turning while the game is paused.</summary>
public sealed class SimpleRotateUnscaled : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    public Vector3 direction = Vector3.UnitY;

    public Transform? transf;

    protected override void WhenStarted() => transf = Transform;

    protected override void EachFrame() => transf?.Rotate(direction * (speed * Time.UnscaledDeltaTime));
}
