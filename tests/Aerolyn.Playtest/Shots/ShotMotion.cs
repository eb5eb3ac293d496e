namespace Aerolyn.Playtest.Shots;

/// <summary>
/// Carries an object along its forward axis by a set distance each frame, for effects that trail behind a mover.
/// By frames, not seconds, so that the mover is where the shot expects it however long the frames take.
/// </summary>
public sealed class ShotMotion : Component
{
    public float metresPerFrame = 1.5f;

    protected override void EachFrame() => Transform.Position += Transform.Forward * metresPerFrame;
}
