namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Marks an object that moves in physics steps (the jet, the chase camera, missiles): it is drawn, with
/// everything below it, between its poses after the last two steps, so that 50 steps a second look smooth at 60
/// frames. A pose set outside a physics step (a respawn, a teleport) is drawn as it is, without a glide.
/// </summary>
public sealed class InterpolatedPose : Component
{
    private Vector3 previousPosition, currentPosition;
    private Quaternion previousRotation = Quaternion.Identity, currentRotation = Quaternion.Identity;
    private int capturedVersion = -1;
    private long correctionFrame = -1;
    private Matrix4x4 correction = Matrix4x4.Identity;

    /// <summary>
    /// The matrix that takes the object's true world matrix to the drawn one, so that descendants follow:
    /// drawn = true × correction.
    /// </summary>
    internal Matrix4x4 Correction(Clock clock)
    {
        if (correctionFrame == clock.FrameCount)
        {
            return correction;
        }

        correctionFrame = clock.FrameCount;
        if (capturedVersion != Transform.Version)
        {
            // Moved since the last step was taken: draw it where it stands.
            correction = Matrix4x4.Identity;
            return correction;
        }

        float t = MathX.Clamp01(clock.Interpolation);
        Vector3 position = Vector3.Lerp(previousPosition, currentPosition, t);
        Quaternion rotation = Quaternion.Slerp(previousRotation, currentRotation, t);
        Matrix4x4 actual = Transform.LocalToWorld;
        Matrix4x4.Invert(actual, out Matrix4x4 inverse);
        Vector3 scale = Transform.LossyScale;
        Matrix4x4 drawn = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        correction = inverse * drawn;
        return correction;
    }

    /// <summary>Draws the next frames at the current pose, with no glide from the old one.</summary>
    public void Snap()
    {
        previousPosition = currentPosition = Transform.Position;
        previousRotation = currentRotation = Transform.Rotation;
        capturedVersion = Transform.Version;
        correctionFrame = -1;
    }

    /// <summary>Before a frame's physics steps: a pose changed by frame code since the last step starts afresh.</summary>
    internal void SnapIfMovedOutsideSteps()
    {
        if (capturedVersion != Transform.Version)
        {
            Snap();
        }
    }

    /// <summary>Called after each physics step, when the step's motion is done.</summary>
    internal void Capture()
    {
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        if (capturedVersion == -1)
        {
            previousPosition = position;
            previousRotation = rotation;
        }
        else
        {
            previousPosition = currentPosition;
            previousRotation = currentRotation;
        }

        currentPosition = position;
        currentRotation = rotation;
        capturedVersion = Transform.Version;
        correctionFrame = -1;
    }

    protected internal override void WhenEnabled()
    {
        Snap();
        World.Current.System<RenderWorld>().Add(this);
    }

    protected internal override void WhenDisabled() => World.Current.System<RenderWorld>().Remove(this);
}
