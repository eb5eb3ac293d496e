namespace Aerolyn.Game.Aircraft;

/// <summary>A flickering muzzle flash: a random roll and size every physics step.</summary>
public sealed class MuzzleController : Component
{
    private const float SmallestScale = 0.5f;

    /// <summary>Largest x and y scale.</summary>
    public float scaleFactor = 1.2f;

    /// <summary>Largest roll, degrees.</summary>
    public float rotationFactor = 90f;

    public Vector3 startScale;

    public Quaternion startRot;

    protected override void WhenStarted()
    {
        startScale = Transform.LocalScale;
        startRot = Transform.LocalRotation;
    }

    protected override void EachPhysicsStep()
    {
        Transform.LocalRotation = Rotations.AngleAxis(GameRandom.Range(0f, rotationFactor), Vector3.UnitZ);
        float s = GameRandom.Range(SmallestScale, scaleFactor);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
