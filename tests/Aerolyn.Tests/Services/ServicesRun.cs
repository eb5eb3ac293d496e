using System.Text.Json;
using Aerolyn.Tests.Core;
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;

namespace Aerolyn.Tests.Services;

/// <summary>
/// A run of the game's services over a data folder of their own: the core run, with the start-up hooks of the
/// services called as the engine would call them after the first scene, and readers for the files that the local
/// stand-ins write.
/// </summary>
public sealed class ServicesRun : IDisposable
{
    public ServicesRun(string? remoteConfigJson = null, string? platformJson = null)
    {
        Core = new CoreRun();
        WriteFiles(remoteConfigJson, platformJson);
    }

    public CoreRun Core { get; private set; }

    public World World => Core.World;

    public void ExpectError(string fragment) => Core.ExpectError(fragment);

    public void Frame() => Core.Frame();

    public void Frames(int n) => Core.Frames(n);

    public void Advance(double seconds) => Core.Advance(seconds);

    public void Await(Task task) => Core.Await(task);

    public T Await<T>(Task<T> task) => Core.Await(task);

    public void RunUntil(Func<bool> condition) => Core.RunUntil(condition);

    public string PathOf(string file) => Core.PathOf(file);

    /// <summary>The analytics platform, the remote values and the analytics facade's hooks.</summary>
    public void StartServices()
    {
        AnalyticsManager.SetupSaveFilePath();
        FirebaseInitializer.RuntimeInitialize();
        RemoteConfigManager.SetupDefaultValues();
        CrashlyticsInitializer.RuntimeInitialize();
        AnalyticsManager.InitializeWithOtherManagers();
        Await(Library.Instance.WaitUntilInitialized());
        Await(FirebaseInitializer.Instance.WaitUntilInitialized());
    }

    /// <summary>Quits as closing the game does and starts again on the same data folder.</summary>
    public void Restart() => Core.Restart();

    /// <summary>The events the app-analytics service was given, by name with their parameters.</summary>
    public List<(string Event, JsonElement Parameters)> AnalyticsEvents() => AnalyticsService.Instance.File.ReadAll();

    public List<(string Event, JsonElement Parameters)> AttributionEvents() => AttributionService.Instance.File.ReadAll();

    public static List<string> Names(List<(string Event, JsonElement Parameters)> events) => [.. events.Select(e => e.Event)];

    public void Dispose() => Core.Dispose();

    private void WriteFiles(string? remoteConfigJson, string? platformJson)
    {
        if (remoteConfigJson is not null)
        {
            File.WriteAllText(Core.PathOf("remote-config.json"), remoteConfigJson);
        }

        if (platformJson is not null)
        {
            File.WriteAllText(Core.PathOf(PlatformFile.FileName), platformJson);
            PlatformFile.Reload();
        }
    }
}
