/*
 * Each frame in which two fingers move shifts the selected camera's field of view by one fixed
 * step and clamps it to 15 to 90 degrees. The size of the pinch does not scale the step; it only
 * picks the direction. Both fingers must beat the minimum speed, so a resting thumb stops the
 * zoom.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>Widens or narrows a camera's view with a two-finger pinch.</summary>
public sealed class CameraZoomPinch : Component
{
    private const float NarrowestFov = 15f;
    private const float WidestFov = 90f;

    public Camera? selectedCamera;

    /// <summary>Degrees per frame of a pinch.</summary>
    public float speed = 4f;

    /// <summary>Pixels per second each finger must move.</summary>
    public float minPinchSpeed = 5f;

    public float varianceInDistances = 5f;

    protected override void EachFrame()
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        if (selectedCamera is null || fingers.Length != 2)
        {
            return;
        }

        Finger a = fingers[0], b = fingers[1];
        float dt = MathF.Max(Time.UnscaledDeltaTime, 1e-6f);
        if (a.Phase != FingerPhase.Moved || b.Phase != FingerPhase.Moved ||
            a.Delta.Length() / dt <= minPinchSpeed || b.Delta.Length() / dt <= minPinchSpeed)
        {
            return;
        }

        float now = Vector2.Distance(a.Position, b.Position);
        float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        float change = now - before;
        // At the default variance of 5, fingers 4 pixels closer than last frame widen the view (-4
        // + 5 = 1), while a change of -3 gives 2 and narrows it.
        float fov = change + varianceInDistances <= 1f ? selectedCamera.fieldOfView + speed : selectedCamera.fieldOfView - speed;
        selectedCamera.fieldOfView = Math.Clamp(fov, NarrowestFov, WidestFov);
    }
}
