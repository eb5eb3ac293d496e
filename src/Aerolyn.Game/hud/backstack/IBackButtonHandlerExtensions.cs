namespace Aerolyn.Game.Hud;

/// <summary>Joining and leaving the back-button stack, also for handlers that are not components.</summary>
public static class IBackButtonHandlerExtensions
{
    public static void AddToStack(this IBackButtonHandler backButtonHandler) =>
        BackButtonStack.Instance?.AddButtonHandler(backButtonHandler);

    /// <summary>Leaves the stack; while the application quits there may be no stack left, and nothing happens.</summary>
    public static void RemoveFromStack(this IBackButtonHandler backButtonHandler) =>
        BackButtonStack.Instance?.RemoveButtonHandler(backButtonHandler);
}
