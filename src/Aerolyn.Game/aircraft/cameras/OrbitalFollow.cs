/*
 * Places its own transform on a sphere around a target. Pointer movement accumulates in a heading
 * and pitch held in radians, seeded from the degree fields at start. Either the physics step or
 * the frame runs the update, which normalises the angles, limits the pitch and then converts them
 * to an offset.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A workshop camera on a sphere about its target, turned by the pointer.</summary>
public sealed class OrbitalFollow : Component
{
    private const string PointerX = "Mouse X";
    private const string PointerY = "Mouse Y";

    public Transform? target;

    public float distance = 30f;

    /// <summary>Radians per unit of pointer movement.</summary>
    public float speed = 0.01f;

    /// <summary>Start heading and pitch, degrees.</summary>
    public float startHeading;

    public float startPitch;

    public float minPitch = -90f;

    public float maxPitch = 90f;

    public bool lookAtTarget = true;

    public bool useFixedUpdate = true;

    private float heading;
    private float pitch;

    protected override void WhenStarted()
    {
        heading = startHeading * Rotations.DegToRad;
        pitch = startPitch * Rotations.DegToRad;
    }

    protected override void EachPhysicsStep()
    {
        if (useFixedUpdate)
        {
            Follow();
        }
    }

    protected override void EachFrame()
    {
        if (!useFixedUpdate)
        {
            Follow();
        }
    }

    private void Follow()
    {
        // With no living target the camera stays put and pointer movement is not accumulated.
        if (target is null || !target.Object.IsAlive)
        {
            return;
        }

        heading += Controls.Axis(PointerX) * speed;
        pitch += Controls.Axis(PointerY) * speed;
        // Folding comes before the clamp, so with limits of ±90 degrees a pitch of 100 becomes 80
        // on the opposite heading, carrying the camera over the pole instead of stopping there.
        Canonical(ref distance, ref pitch, ref heading);
        pitch = Math.Clamp(pitch, minPitch * Rotations.DegToRad, maxPitch * Rotations.DegToRad);
        float cp = MathF.Cos(pitch);
        // The sine is negated, so a positive pitch puts the camera at a lower Y than the target.
        Vector3 offset = distance * new Vector3(cp * MathF.Cos(heading), -MathF.Sin(pitch), cp * MathF.Sin(heading));
        Transform.Position = target.Position + offset;
        if (lookAtTarget)
        {
            Transform.LookAt(target.Position);
        }
    }

    /// <summary>Brings a distance, pitch and heading into their canonical ranges.</summary>
    private static void Canonical(ref float r, ref float p, ref float h)
    {
        // A negative radius names the opposite point: -30 at pitch 20, heading 0 equals 30 at
        // pitch -20, heading 180.
        if (r < 0f)
        {
            r = -r;
            p = -p;
            h += MathF.PI;
        }

        p = Wrap(p);
        if (p < -MathF.PI / 2f)
        {
            p = -MathF.PI - p;
            h += MathF.PI;
        }
        else if (p > MathF.PI / 2f)
        {
            p = MathF.PI - p;
            h += MathF.PI;
        }

        // At a pole the cosine of the pitch is practically zero and heading no longer moves the
        // point, so it is set to 0.
        h = MathF.Abs(MathF.Abs(p) - MathF.PI / 2f) < 1e-6f ? 0f : Wrap(h);
    }

    /// <summary>
    /// Result lies in [-π, π): 270 degrees gives -90, and 180 gives -180.
    /// </summary>
    private static float Wrap(float a) => a - MathF.Tau * MathF.Floor((a + MathF.PI) / MathF.Tau);
}
