/*
 * Turns the globe each frame by one of three routes: a moving finger drags it, otherwise an
 * inertia spin advances, otherwise a centring step runs. The flags rotate, center and lockCenter
 * choose between them, and EachFrame tests rotate before center. CenterPosition sets a target and
 * shuts out fingers for half a second; afterwards a moving finger cancels the centring. The routes
 * turn through Pitch and Yaw, and Drag and Spin pull a pitch outside their limits back with
 * SetPitch, while yaw has no limit.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// The mission globe: the player turns it by dragging, it spins on with inertia, and it turns a spot to a point
/// of the screen. The parent pitches about the world's right axis, the rotating child yaws about its own up.
/// </summary>
/// <remarks>Spin rates are degrees a frame, as the globe was tuned at 60 frames a second.</remarks>
public sealed class RotateDragSphere : Component
{
    /// <summary>
    /// Pitch is read in 0 to 360, so a tilt below zero shows as a large angle: 305 stands for -55
    /// degrees. The forbidden zones therefore lie in the middle of the range.
    /// </summary>
    private const float DragPitchMax = 55f;
    private const float DragPitchLowBand = 270f;
    private const float DragPitchLowStop = 305f;
    private const float DragPitchLowClamp = 304f;
    private const float SpinPitchMax = 45f;
    private const float SpinPitchMin = 305f;
    private const float SpinStopRate = 0.5f;
    private const float CentreLockSeconds = 0.5f;
    private const float MousePitchMax = 30f;
    private const float MousePitchMin = 330f;

    public required Transform childObj;
    public float rotSpeed = 5f;
    /// <summary>
    /// Serves twice: it is the spin rate that the T key gives both axes, and the amount a rate
    /// loses each second in Decay.
    /// </summary>
    public float inertia = 10f;
    public float centerSpeed = 2f;
    public float inertiaX;
    public float inertiaY;
    public bool rotate;
    public bool center;
    public bool lockCenter;
    public bool ignoreInput;
    public Vector3 targetScrnPos;
    public Transform? target;
    public Transform? parentObj;

    protected override void WhenEnabled() => parentObj ??= childObj.Parent;

    protected override void EachFrame()
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        // A finger resting without moving takes the other branch, so it holds back both the spin
        // and the centring.
        if (ignoreInput || lockCenter || fingers.Length == 0)
        {
            if (rotate)
            {
                Spin();
            }
            else if (center)
            {
                CentreStep();
            }
        }
        else
        {
            Finger first = fingers[0];
            if (first.Phase == FingerPhase.Moved)
            {
                center = false;
                Drag();
            }
            else if (first.Phase == FingerPhase.Began)
            {
                rotate = false;
            }
        }

        if (Controls.KeyPressed(Key.T))
        {
            rotate = true;
            inertiaX = inertiaY = inertia;
        }
    }

    /// <summary>Turns the globe so that a spot comes to a screen point (pixels, origin lower left).</summary>
    public void CenterPosition(float x, float y, float z, Transform target)
    {
        targetScrnPos = new Vector3(x, y, z);
        rotate = false;
        center = true;
        this.target = target;
        lockCenter = true;
        Run(UnlockCentre(), "UnlockCentre");
    }

    /// <summary>
    /// Spins at whatever inertiaX and inertiaY hold; if both are below the stop rate, Spin clears
    /// the flag again after one frame.
    /// </summary>
    public void StartRotation() => rotate = true;

    public void StopRotation() => rotate = false;

    public void SetIgnoreInput(bool ignore) => ignoreInput = ignore;

    public void Rotate(float x, float y)
    {
        Pitch(y);
        Yaw(-x);
    }

    /// <summary>The drag by the pointer's axes, scaled by the frame time, with its own softer clamp.</summary>
    public void RotateEarthMouse()
    {
        float mouseY = Controls.Axis("Mouse Y");
        float pitch = PitchAngle;
        Pitch(mouseY * rotSpeed * Time.DeltaTime);
        Yaw(-Controls.Axis("Mouse X") * rotSpeed * Time.DeltaTime);
        if (pitch > MousePitchMax && pitch < MousePitchMin)
        {
            // The pitch was read before this turn, so the clamp replaces the turn. It lands one
            // degree inside the limit, at 331 or 29, and the next call then finds the pitch
            // outside the forbidden zone.
            SetPitch(mouseY < 0f ? MousePitchMin + 1f : MousePitchMax - 1f);
        }
    }

    /// <summary>The parent's pitch: the Euler x of its world rotation, in [0, 360).</summary>
    public float PitchAngle => parentObj is null ? 0f : parentObj.EulerAngles.X;

    private void Drag()
    {
        // Read before turning: a drag may pass the limit for one frame, and the next moving frame
        // sets it back.
        float pitch = PitchAngle;
        Pitch(Controls.Axis("Mouse Y") * rotSpeed);
        Yaw(-Controls.Axis("Mouse X") * rotSpeed);
        if (pitch > DragPitchMax && pitch < 180f)
        {
            SetPitch(DragPitchMax);
        }
        else if (pitch > DragPitchLowBand && pitch < DragPitchLowStop)
        {
            SetPitch(DragPitchLowClamp);
        }
    }

    private void Spin()
    {
        Pitch(inertiaY);
        Yaw(-inertiaX);
        // Unlike Drag, this reads the pitch after turning, so an overshoot is corrected in the
        // same frame. The sign of inertiaY tells which limit was crossed.
        float pitch = PitchAngle;
        if (pitch > SpinPitchMax && pitch < SpinPitchMin)
        {
            SetPitch(inertiaY >= 0f ? SpinPitchMax : SpinPitchMin);
        }

        inertiaX = Decay(inertiaX);
        inertiaY = Decay(inertiaY);
        // Both axes must be slow, because one that reaches zero first only flickers around it
        // while the other runs down. With inertia 10, a rate of 10 takes about 0.95 seconds to
        // fall to 0.5.
        if (MathF.Abs(inertiaX) < SpinStopRate && MathF.Abs(inertiaY) < SpinStopRate)
        {
            rotate = false;
        }
    }

    private float Decay(float rate) => rate > 0f ? rate - inertia * Time.DeltaTime : rate + inertia * Time.DeltaTime;

    private void CentreStep()
    {
        if (target is not { Object.IsAlive: true } || MainCamera.Current is not { } camera)
        {
            center = false;
            return;
        }

        Vector3 p = MainCamera.WorldToScreenBottomLeft(camera, target.Position);
        float dx = targetScrnPos.X - p.X;
        float dy = targetScrnPos.Y - p.Y;
        // The step is proportional to the distance left, so the globe slows as it arrives: 100
        // pixels at centerSpeed 2 and 60 frames a second give about 3.3 degrees.
        Rotate(dx * centerSpeed * Time.DeltaTime, dy * centerSpeed * Time.DeltaTime);
        // The z given to CenterPosition counts in this length, so it must stay below 1 in size for
        // the centring to end on arrival.
        if (new Vector3(dx, dy, targetScrnPos.Z).Length() < 1f)
        {
            center = false;
        }
    }

    private void Pitch(float degrees)
    {
        if (parentObj is not null)
        {
            parentObj.Rotate(Vector3.UnitX, degrees, Space.World);
        }
    }

    private void Yaw(float degrees) => childObj.Rotate(Vector3.UnitY, degrees, Space.Self);

    private void SetPitch(float degrees)
    {
        if (parentObj is not null)
        {
            // Replaces the parent's whole rotation with a pure pitch. The yaw survives because it
            // is kept on childObj.
            parentObj.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        }
    }

    private IEnumerable<Wait> UnlockCentre()
    {
        yield return Wait.Seconds(CentreLockSeconds);
        lockCenter = false;
    }
}
