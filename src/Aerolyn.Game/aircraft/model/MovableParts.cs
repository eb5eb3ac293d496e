namespace Aerolyn.Game.Aircraft;

/// <summary>One generic control surface: turned between two authored rotations by the pitch or the yaw stick.</summary>
public sealed class MovableParts
{
    /// <summary>Follows the yaw stick instead of the pitch stick.</summary>
    public bool yawMovement;

    public Transform? transf;

    /// <summary>Euler angles in degrees at full negative stick.</summary>
    public Vector3 minRotation;

    /// <summary>Euler angles in degrees at full positive stick.</summary>
    public Vector3 maxRotation;

    public Quaternion minRot = Quaternion.Identity;

    public Quaternion maxRot = Quaternion.Identity;

    public Quaternion startRot = Quaternion.Identity;

    public void Setup()
    {
        if (transf is null)
        {
            return;
        }

        startRot = transf.LocalRotation;
        minRot = Rotations.Euler(minRotation);
        maxRot = Rotations.Euler(maxRotation);
    }

    /// <summary>-1 gives the minimum rotation, 0 the middle, +1 the maximum.</summary>
    public void SetRotationNorm(float pitch, float yaw)
    {
        if (transf is null)
        {
            return;
        }

        float v = yawMovement ? yaw : pitch;
        transf.LocalRotation = Quaternion.Slerp(minRot, maxRot, MathX.Clamp01(v * 0.5f + 0.5f));
    }
}
