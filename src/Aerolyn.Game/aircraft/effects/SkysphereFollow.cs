/*
 * Detaches from its parent at start, then moves to the target's position plus offset each frame,
 * and stays put once the target is gone.
 */
namespace Aerolyn.Game.Aircraft;

/// <summary>A sky dome that keeps its target at its centre.</summary>
public sealed class SkysphereFollow : Component
{
    public Transform? target;

    public Transform? transf;

    public Vector3 offset;

    protected override void WhenStarted()
    {
        transf = Transform;
        // Once unparented, the dome is no longer carried or turned by a parent.
        transf.SetParent(null, keepWorldPose: true);
    }

    protected override void EachFrame()
    {
        if (target is not null && target.Object.IsAlive && transf is not null)
        {
            transf.Position = target.Position + offset;
        }
    }
}
