namespace Aerolyn.Engine.Ui;

/// <summary>A selectable that runs its click list when clicked. Subclasses may hold or add to the click.</summary>
public class Button : Selectable, IHandles<PointerClick>
{
    /// <summary>What a click does.</summary>
    public readonly EventList onClick = new();

    public virtual void Handle(in PointerClick e)
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Click();
        }
    }

    /// <summary>Runs the click list, as a click would.</summary>
    public void Click() => onClick.Invoke();
}
