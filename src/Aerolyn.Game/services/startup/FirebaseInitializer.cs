using System.Globalization;

namespace Aerolyn.Game.Services;

/// <summary>
/// Brings up the app-analytics platform once a run; remote configuration, crash reporting and push messaging wait
/// for its flag.
/// </summary>
public sealed class FirebaseInitializer : ASingletonInitializable<FirebaseInitializer>
{
    /// <summary>Load hook: starts the dependency check without blocking; a failure goes to the log.</summary>
    public static void RuntimeInitialize() => Instance.InitializeAsync().Forget();

    public async Task InitializeAsync()
    {
        DependencyStatus status = await AppPlatform.CheckAndFixDependenciesAsync();
        if (status == DependencyStatus.Available)
        {
            IsInitialized = true;
            return;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to initialize Firebase. DependencyStatus = {0}", status));
    }
}
