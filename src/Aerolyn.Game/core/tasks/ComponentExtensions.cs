namespace Aerolyn.Game.Core;

/// <summary>Task helpers on components.</summary>
public static class ComponentExtensions
{
    /// <summary>The engine's own token of the component, cancelled when the component is destroyed.</summary>
    public static CancellationToken GetOnDestroyCancellationToken(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.DestroyToken;
    }
}
