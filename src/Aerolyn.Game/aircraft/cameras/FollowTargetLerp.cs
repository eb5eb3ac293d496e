/*
 * The pose is interpolated between the one recorded at creation and the target's current one, by
 * two progress values that grow with time, so a moving target is still met. Follow restarts the
 * progress and SetTarget continues it; each frame then advances until the camera is within 0.05
 * metres, when following stops and the callback runs.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>Glides a camera from its start pose to a target's and reports its arrival (the briefing).</summary>
public sealed class FollowTargetLerp : Component
{
    private const float ArrivalMetres = 0.05f;

    /// <summary>Called once the glide arrives.</summary>
    public delegate void Arrived();

    public Transform? target;

    /// <summary>Fractions of the glide per second.</summary>
    public float moveSpeed = 0.5f;

    public float rotationSpeed = 0.5f;

    public Arrived? onArrival;

    public Quaternion startRotation;

    public Quaternion startlocalRotation;

    public Vector3 startPosition;

    public Vector3 startLocalPosition;

    public Vector3 distance;

    public bool follow;

    public float tMove;

    public float tRot;

    protected override void WhenCreated()
    {
        startRotation = Transform.Rotation;
        startlocalRotation = Transform.LocalRotation;
        startPosition = Transform.Position;
        startLocalPosition = Transform.LocalPosition;
    }

    protected override void EachFrame()
    {
        if (!follow || target is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        // Progress may pass 1 and is clamped where it is used; at the default 0.5 a second the
        // glide takes 2 seconds.
        tMove += dt * moveSpeed;
        tRot += dt * rotationSpeed;
        Transform t = Transform;
        t.Position = startPosition + (target.Position - startPosition) * MathX.Clamp01(tMove);
        t.Rotation = Quaternion.Slerp(startRotation, target.Rotation, MathX.Clamp01(tRot));
        distance = target.Position - t.Position;
        if (distance.Length() <= ArrivalMetres)
        {
            // Cleared before the callback, so that the callback may start the next glide with
            // SetTarget or Follow and not have it switched off.
            follow = false;
            onArrival?.Invoke();
        }
    }

    /// <summary>Sets the target and the callback and follows on; the progress is kept.</summary>
    public void SetTarget(Transform newTarget, Arrived callback)
    {
        target = newTarget;
        onArrival = callback;
        follow = true;
    }

    public void Follow()
    {
        if (target is null)
        {
            return;
        }

        tMove = tRot = 0f;
        follow = true;
    }

    public void Follow(Arrived callback)
    {
        onArrival = callback;
        Follow();
    }

    /// <summary>
    /// Restores the world pose, whereas ResetLocalTransform restores the pose relative to the
    /// parent; the two differ once the parent has moved.
    /// </summary>
    public void ResetTransform() => Transform.SetPositionAndRotation(startPosition, startRotation);

    public void ResetLocalTransform() => Transform.SetLocalPose(startLocalPosition, startlocalRotation);
}
