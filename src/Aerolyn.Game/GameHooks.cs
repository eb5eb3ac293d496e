using LibraryRemoteConfig = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Game;

/// <summary>
/// The one list of the game's start-up hooks, by stage. A host calls <see cref="Register"/> once, before it starts
/// the world; every world started afterwards runs them. Within a stage the order below is kept, though no hook
/// relies on it: services that depend on each other wait for each other's flags.
/// </summary>
public static class GameHooks
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;

        // Earliest: the quit token exists before anything can take it.
        Aerolyn.Engine.Startup.Register(StartupStage.Earliest, ApplicationUtils.Initialize);
        Aerolyn.Engine.Startup.Register(StartupStage.Earliest, Services.AnalyticsManager.SetupSaveFilePath);

        // Before the first scene: every record read and written uses the game's formatters.
        Aerolyn.Engine.Startup.Register(StartupStage.BeforeFirstScene, Core.Startup.Initialize);

        // After the first scene's objects exist, before any of them starts.
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, ContainerPlayers.Initialize);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, PlatformGlobalsCache.InitializeGlobals);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, AssetsWithAutomaticUnload.InitializeOnLoadMethod);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, RemoteConfigManager.SetupDefaultValues);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, LibraryRemoteConfig.RuntimeInitialize);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, Services.FirebaseInitializer.RuntimeInitialize);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, Services.CrashlyticsInitializer.RuntimeInitialize);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated,
            Services.CloudMessagingInitializer.InitializeCloudMessaging);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, Services.AnalyticsManager.InitializeWithOtherManagers);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, Services.AnalyticsManager.InitializeSendFirebaseId);
        Aerolyn.Engine.Startup.Register(StartupStage.AfterFirstSceneCreated, Services.LocalNotificationsSettings.Initialize);
    }
}
