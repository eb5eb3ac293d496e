namespace Aerolyn.Game.Aircraft;

/// <summary>One state of an enemy fighter's state machine, ticked ten times a second by the enemy manager.</summary>
public class FSMState : Component
{
    public virtual void OnInit()
    {
    }

    public virtual void OnLazyUpdate(float dt)
    {
    }

    public virtual void OnExit()
    {
    }
}
