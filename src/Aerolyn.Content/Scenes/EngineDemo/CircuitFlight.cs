namespace Aerolyn.Content.Scenes.EngineDemo;

/// <summary>Flies its object round a circle in physics steps, banked into the turn, as the jets of a mission move.</summary>
internal sealed class CircuitFlight : Component
{
    public Vector3 centre;
    public float radiusMetres = 600f;
    public float speedMetresPerSecond = 120f;
    public float altitudeSwingMetres = 40f;

    /// <summary>Where on the circle it starts, in degrees.</summary>
    public float startDegrees;

    /// <summary>+1 turns left, -1 turns right.</summary>
    public float direction = 1f;

    private float angle;

    protected override void WhenStarted() => angle = startDegrees * Rotations.DegToRad;

    protected override void EachPhysicsStep()
    {
        angle += direction * speedMetresPerSecond / radiusMetres * Time.DeltaTime;
        (float s, float c) = MathF.SinCos(angle);
        Vector3 position = centre + new Vector3(c * radiusMetres, MathF.Sin(angle * 2f) * altitudeSwingMetres, s * radiusMetres);
        Vector3 heading = new(-s * direction, MathF.Cos(angle * 2f) * 2f * altitudeSwingMetres / radiusMetres * direction, c * direction);
        Quaternion level = Rotations.LookRotation(heading);
        Quaternion bank = Rotations.AngleAxis(direction * 35f, Vector3.UnitZ);
        Transform.SetPositionAndRotation(position, level * bank);
    }
}

/// <summary>Keeps a camera behind and above a target, following in physics steps like the game's chase camera.</summary>
internal sealed class ChaseView : Component
{
    public required Transform target;
    public float distanceMetres = 24f;
    public float heightMetres = 6f;

    protected override void EachPhysicsStep()
    {
        Vector3 behind = target.Position - target.Forward * distanceMetres + Vector3.UnitY * heightMetres;
        Transform.Position = behind;
        Transform.LookAt(target.Position + target.Forward * 20f);
    }
}

/// <summary>Swings slowly round a moving target at a distance, looking at it, following in physics steps.</summary>
internal sealed class TrackingView : Component
{
    public required Transform target;
    public float distanceMetres = 60f;
    public float heightMetres = 12f;
    public float degreesPerSecond = 6f;
    public float startDegrees = 150f;
    private float angle;

    protected override void WhenStarted() => angle = startDegrees;

    protected override void EachPhysicsStep()
    {
        angle += degreesPerSecond * Time.DeltaTime;
        Vector3 around = Vector3.Transform(new Vector3(0f, 0f, -distanceMetres), Rotations.AngleAxis(angle, Vector3.UnitY));
        Transform.Position = target.Position + around + Vector3.UnitY * heightMetres;
        Transform.LookAt(target.Position);
    }
}

/// <summary>Turns its object steadily about its own up axis.</summary>
internal sealed class Spin : Component
{
    public float degreesPerSecond = 45f;

    protected override void EachFrame() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
}
