namespace Aerolyn.Game.Aircraft;

/// <summary>A named button with what its press and its release do.</summary>
public sealed class GameAction
{
    /// <summary>What a press or a release does.</summary>
    public delegate void Action();

    public Action? onEnter;

    public Action? onExit;

    /// <summary>The button's name in the input configuration.</summary>
    public string btnName = "";

    public void OnEnter() => onEnter?.Invoke();

    public void OnExit() => onExit?.Invoke();
}
