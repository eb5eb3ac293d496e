namespace Aerolyn.Playtest.Shots;

/// <summary>
/// Carries an object along its forward axis at a set speed, for effects that trail behind a mover. By seconds, as
/// the effects age, so that a trail shows the length it has in flight however long the shot's frames take; a shot
/// whose eye must keep the mover in view carries the eye with it.
/// </summary>
public sealed class ShotMotion : Component
{
    public float metresPerSecond = 90f;

    protected override void EachFrame() => Transform.Position += Transform.Forward * (metresPerSecond * Time.DeltaTime);
}
