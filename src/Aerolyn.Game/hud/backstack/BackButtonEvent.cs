namespace Aerolyn.Game.Hud;

/// <summary>A back-key handler for scenes: it raises a list wired in the scene.</summary>
public sealed class BackButtonEvent : ABackButtonHandler
{
    public EventList OnBackButton = new();

    public override void HandleBackButton() => OnBackButton.Invoke();
}
