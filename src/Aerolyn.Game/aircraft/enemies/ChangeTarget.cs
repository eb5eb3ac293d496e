namespace Aerolyn.Game.Aircraft;

/// <summary>Switches the target of the listed fighters' seek states along a list, one step a call.</summary>
public sealed class ChangeTarget : Component
{
    public Transform[] targets = [];

    public State_SeekTarget[] events = [];

    public int index;

    public void ToggleTarget()
    {
        if (targets.Length == 0)
        {
            return;
        }

        index++;
        if (index >= targets.Length)
        {
            index = 0;
        }

        foreach (State_SeekTarget seek in events)
        {
            seek.Alive()?.ChangeTarget(targets[index]);
        }
    }
}
