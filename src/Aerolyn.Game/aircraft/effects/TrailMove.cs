namespace Aerolyn.Game.Aircraft;

/// <summary>A trail whose width pulses between two limits.</summary>
public sealed class TrailMove : Component
{
    public float max = 1f;

    public float min = 0.5f;

    /// <summary>Width change per second; its sign flips at each limit.</summary>
    public float speed = 1f;

    public Trail? trail;

    protected override void WhenStarted() => trail = Get<Trail>();

    protected override void EachFrame()
    {
        if (trail is null)
        {
            return;
        }

        trail.startWidth += speed * Time.DeltaTime;
        if (trail.startWidth > max || trail.startWidth < min)
        {
            speed = -speed;
        }
    }
}
