/*
 * Pointer movement accumulates into a yaw and a pitch, which go through two ring buffers of 19
 * samples; the averages become the local rotation, so the view trails the pointer a little.
 * CameraShake only records the rest position and arms a timer; the shake itself runs at the end of
 * each frame's update and moves the local position alone.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A workshop free-look cockpit camera: the pointer turns it, averaged over the last frames.</summary>
public sealed class CockpitCamera : Component
{
    private const string PointerX = "Mouse X";
    private const string PointerY = "Mouse Y";
    private const string CentreButton = "CenterCamera";
    private const string PlayerTag = "Player";
    private const int AveragedFrames = 19;
    private const float Sensitivity = 2f;
    private const float SlowSensitivity = 0.3f;
    private const float LookRayMetres = 100f;
    private const float NearPlayerMetres = 15f;
    private const float PitchLimit = 60f;
    private const float ShakeStep = 0.015f;
    private const float LastShakeStep = 0.01f;
    private const float LastShakeSeconds = 0.5f;

    /// <summary>
    /// Both buffers share slot as the write position. A yaw jump of 19 degrees turns the view by 1
    /// degree a frame and is complete after 19 frames.
    /// </summary>
    private readonly float[] yaws = new float[AveragedFrames];
    private readonly float[] pitches = new float[AveragedFrames];
    private int slot;
    private float yaw;
    private float pitch;
    private Vector3 rest;
    private float shakeLeft;

    public void CameraShake(float seconds)
    {
        rest = Transform.LocalPosition;
        shakeLeft = seconds;
    }

    protected override void WhenStarted()
    {
        rest = Transform.LocalPosition;
        Screen.CursorVisible = false;
    }

    protected override void EachFrame()
    {
        float sensitivity = Sensitivity;
        // Looking at the player from 15 to 100 metres away slows the turn to 0.3; a nearer hit, or
        // none, keeps the full 2.
        if (Probe.Ray(Transform.Position, Transform.Forward, out ProbeHit hit, LookRayMetres) &&
            hit.Object.CompareTag(PlayerTag) && hit.Distance >= NearPlayerMetres)
        {
            sensitivity = SlowSensitivity;
        }

        if (Controls.Pressed(CentreButton))
        {
            yaw = pitch = 0f;
            // The buffers are emptied along with the angles, or the view would drift to the centre
            // over 19 frames instead of snapping there.
            Array.Clear(yaws);
            Array.Clear(pitches);
        }

        yaw += Controls.Axis(PointerX) * sensitivity;
        pitch = Math.Clamp(pitch - Controls.Axis(PointerY) * sensitivity, -PitchLimit, PitchLimit);
        yaws[slot] = yaw;
        pitches[slot] = pitch;
        slot = (slot + 1) % AveragedFrames;
        Transform.LocalRotation = Rotations.Euler(Average(pitches), Average(yaws), 0f);
        Shake();
    }

    private void Shake()
    {
        if (shakeLeft <= 0f)
        {
            return;
        }

        shakeLeft -= Time.DeltaTime;
        if (shakeLeft <= 0f)
        {
            Transform.LocalPosition = rest;
            return;
        }

        float s = shakeLeft < LastShakeSeconds ? LastShakeStep : ShakeStep;
        Transform.LocalPosition = rest + new Vector3(GameRandom.Range(-s, s), GameRandom.Range(-s, s), GameRandom.Range(-s, s));
    }

    private static float Average(float[] values)
    {
        float sum = 0f;
        foreach (float v in values)
        {
            sum += v;
        }

        return sum / values.Length;
    }
}
