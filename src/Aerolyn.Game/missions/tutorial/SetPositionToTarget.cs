namespace Aerolyn.Game.Missions;

/// <summary>Moves an object onto a target chosen at run time, and optionally turns it the target's way.</summary>
public sealed class SetPositionToTarget : Component
{
    public Transform? target;
    public Transform? transf;
    public bool copyRotation;

    public void SetTarget(Transform newTarget) => target = newTarget;

    public void MoveToPosition()
    {
        if (target is null || transf is null)
        {
            return;
        }

        transf.Position = target.Position;
        if (copyRotation)
        {
            transf.Rotation = target.Rotation;
        }
    }
}
