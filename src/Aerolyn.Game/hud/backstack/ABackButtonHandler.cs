namespace Aerolyn.Game.Hud;

/// <summary>
/// A screen component that answers the back key while it is enabled: enabling puts it on top of the back-button
/// stack, disabling (or destroying) takes it off. Screens that override the hooks call these first.
/// </summary>
public abstract class ABackButtonHandler : Component, IBackButtonHandler
{
    protected override void WhenEnabled() => this.AddToStack();

    protected override void WhenDisabled() => this.RemoveFromStack();

    public abstract void HandleBackButton();
}
