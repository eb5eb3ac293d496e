/*
 * The late-frame call turns touches into two angles and a distance, then rebuilds the whole pose
 * from them around the target, so a pose set elsewhere lasts only until the next such call. Two or
 * more fingers zoom, one moving finger turns, and a frame with neither adds the automatic spin.
 * Without a living target the camera stays where it is.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>
/// The orbit camera of the hangar and the briefing: a finger drag turns it, a pinch zooms, and untouched it turns
/// slowly on its own.
/// </summary>
public sealed class MouseOrbitImproved : Component
{
    /// <summary>A pinch of fingers this close (squared pixels) changes nothing.</summary>
    private const float PinchDeadZone = 10f;

    private const float PinchRate = 0.001f;

    public Transform? target;

    public float distance = 5f;

    public float xSpeed = 120f;

    public float xAutoSpeed = 0.1f;

    public float ySpeed = 120f;

    public float yMinLimit = -20f;

    public float yMaxLimit = 80f;

    public float distanceMin = 0.5f;

    public float distanceMax = 15f;

    public bool useLimitArea;

    /// <summary>In percent of the screen, turned into pixels at start.</summary>
    public Rect limitAreaProp;

    public Quaternion startRotation;

    public Vector3 startPosition;

    public float x;

    public float y;

    public float lastSizePinch;

    public bool cancelAutoRotate;

    private Rect limitArea;

    protected override void WhenCreated()
    {
        startRotation = Transform.Rotation;
        startPosition = Transform.Position;
    }

    protected override void WhenStarted()
    {
        Vector3 angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        if (Get<Rigidbody>() is { } body)
        {
            body.angularVelocity = Vector3.Zero;
            body.isKinematic = true;
        }

        // The logical screen counts y from the top already, so the rectangle needs no flip.
        limitArea = RectUtility.PropToRect(limitAreaProp);
    }

    protected override void AfterEachFrame()
    {
        if (target is null || !target.Object.IsAlive)
        {
            return;
        }

        float dt = Time.DeltaTime;
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        // With the area limit on, the pointer decides, not each finger; without a pointer, no
        // touch counts.
        bool inArea = !useLimitArea || (Controls.Pointer is { } p && limitArea.Contains(p));
        bool handled = false;
        if (inArea && fingers.Length >= 2)
        {
            Finger a = fingers[0], b = fingers[1];
            float d = Vector2.DistanceSquared(a.Position, b.Position);
            if (a.Phase == FingerPhase.Began || b.Phase == FingerPhase.Began)
            {
                // A fresh touch sets the baseline, so the zoom does not jump by the difference
                // from an earlier pinch.
                lastSizePinch = d;
            }
            else if ((a.Phase == FingerPhase.Moved || b.Phase == FingerPhase.Moved) && d > PinchDeadZone)
            {
                // Sizes are squared pixels: fingers spreading from 200 to 210 apart give 40000 -
                // 44100 = -4100, which at a dt of 0.02 brings the camera 0.082 closer.
                distance = Math.Clamp(distance + (lastSizePinch - d) * dt * PinchRate, distanceMin, distanceMax);
                lastSizePinch = d;
            }

            cancelAutoRotate = true;
            handled = true;
        }
        else if (inArea && fingers.Length == 1 && fingers[0].Phase == FingerPhase.Moved)
        {
            Vector2 delta = fingers[0].Delta;
            // At distance 5 and speed 120, a drag over a tenth of the width in a 0.02 second frame
            // turns 1.2 degrees.
            x += dt * distance * xSpeed * (delta.X / Screen.Width);
            y -= dt * ySpeed * (delta.Y / Screen.Height);
            cancelAutoRotate = true;
            handled = true;
        }

        if (!handled)
        {
            // A single finger held still also comes here; the defaults give 0.5 degrees a second.
            x += xAutoSpeed * distance * dt;
        }

        y = ClampAngle(y, yMinLimit, yMaxLimit);
        cancelAutoRotate = false;
        Quaternion rotation = Rotations.Euler(y, x, 0f);
        Transform.SetPositionAndRotation(target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);
    }

    public void ResetTransform()
    {
        Transform.SetPositionAndRotation(startPosition, startRotation);
        // The angles are reloaded as well, or the next late frame would rebuild the old view; the
        // zoom distance is kept.
        Vector3 angles = Rotations.ToEuler(startRotation);
        x = angles.Y;
        y = angles.X;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        // One turn at most is taken off, so -370 becomes -10 before the limits apply; Math.Clamp
        // throws if min exceeds max.
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }
}
