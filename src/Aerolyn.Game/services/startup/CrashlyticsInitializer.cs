namespace Aerolyn.Game.Services;

/// <summary>
/// Crash reporting's start: once the analytics platform is up, breadcrumbs on low memory and on every scene change,
/// and one non-fatal report per application version, so that each new version shows up.
/// </summary>
public static class CrashlyticsInitializer
{
    public const string LastAppVersionKey = "CrashlyticsInitializer.LastAppVersion";
    public const string InitializedMessage = "Crashlytics initialized";

    /// <summary>Load hook after the first scene's objects exist.</summary>
    public static void RuntimeInitialize() => FirebaseInitializer.Instance.RunOnInitialized(OnPlatformReady);

    private static void OnPlatformReady()
    {
        Application.LowMemory += OnLowMemory;
        World.Current.Director.ActiveChanged += OnActiveSceneChanged;
        SendInitializedMessage();
    }

    private static void OnLowMemory() => CrashReporting.Log("Warning: Low memory!");

    private static void OnActiveSceneChanged(Scene? previous, Scene next) => CrashReporting.Log("Scene changed: " + next.Name);

    private static void SendInitializedMessage()
    {
        string version = Application.Version;
        if (Settings.GetString(LastAppVersionKey, "") == version)
        {
            return;
        }

        try
        {
            // Raised and caught at once, so that the report carries a stack.
            throw new CrashlyticsInitializedMessage(InitializedMessage);
        }
        catch (CrashlyticsInitializedMessage e)
        {
            CrashReporting.RecordException(e);
        }

        Settings.SetString(LastAppVersionKey, version);
        Settings.Save();
    }

    /// <summary>The once-per-version report; it stands for no failure.</summary>
    public sealed class CrashlyticsInitializedMessage : Exception
    {
        public CrashlyticsInitializedMessage()
        {
        }

        public CrashlyticsInitializedMessage(string message)
            : base(message)
        {
        }

        public CrashlyticsInitializedMessage(string message, Exception innerException)
            : base(message, innerException)
        {
        }
    }
}
