namespace Aerolyn.Game.Hud;

/// <summary>
/// Routes the back key to one screen at a time: the handler that joined last. Lives for the whole run; it switches
/// itself off while no handler is on it, so the key is not even looked at then.
/// </summary>
public sealed class BackButtonStack : AMonoSingleton<BackButtonStack>
{
    /// <summary>The virtual button that stands for the device's back key (Escape, or a gamepad's east button).</summary>
    public const string BackButton = "Back";

    private readonly List<IBackButtonHandler> _backButtonHandlers = [];

    /// <summary>The handlers in order of joining, oldest first; one may be on it twice.</summary>
    public IReadOnlyList<IBackButtonHandler> handlers => _backButtonHandlers;

    public void AddButtonHandler(IBackButtonHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _backButtonHandlers.Add(handler);
        Enabled = true;
    }

    /// <summary>Removes the oldest entry of the handler; the stack switches itself off in its next frame when empty.</summary>
    public void RemoveButtonHandler(IBackButtonHandler handler) => _backButtonHandlers.Remove(handler);

    protected override void EachFrame()
    {
        if (_backButtonHandlers.Count == 0)
        {
            Enabled = false;
            return;
        }

        if (Controls.Released(BackButton))
        {
            _backButtonHandlers[^1].HandleBackButton();
        }
    }
}
