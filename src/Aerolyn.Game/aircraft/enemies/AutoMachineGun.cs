namespace Aerolyn.Game.Aircraft;

/// <summary>A gun placed in a scene that fires player bullets on its own, straight ahead.</summary>
public sealed class AutoMachineGun : Component
{
    public Transform? currentTransform;

    /// <summary>Seconds between shots.</summary>
    public float timeStep = 0.2f;

    /// <summary>Seconds since the last shot.</summary>
    public float t1;

    protected override void WhenCreated() => currentTransform = Transform;

    // The frame that fires adds no time, so the period is the frames needed to count up plus one.
    protected override void EachFrame()
    {
        if (t1 < timeStep)
        {
            t1 += Time.DeltaTime;
            return;
        }

        t1 = 0f;
        Transform t = currentTransform ?? Transform;
        AmmoPool.Instance?.PopPlayerBullet(t.Position, t.Rotation, AirplaneMotion.Instance?.CurrentVelocity ?? Vector3.Zero);
    }
}
