namespace Aerolyn.Game.Core;

public static class IALGameServicesExtensions
{
    /// <summary>True at once when signed in; otherwise a sign-in.</summary>
    public static Task<bool> LogIfNotLogged(this IALGameServices services, bool canPromptAlways)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.IsLogged ? Task.FromResult(true) : services.Login(canPromptAlways);
    }
}
