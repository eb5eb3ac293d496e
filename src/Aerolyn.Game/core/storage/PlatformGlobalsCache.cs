namespace Aerolyn.Game.Core;

/// <summary>
/// The data folder and the device identifier, kept in static fields at start-up so that worker threads can build
/// paths and pass phrases without asking the engine. The identifier is secret: it is never logged.
/// </summary>
public static class PlatformGlobalsCache
{
    private static string? _persistentDataPath;
    private static string? _deviceUniqueIdentifier;

    public static string? persistentDataPath => Volatile.Read(ref _persistentDataPath);

    public static string? deviceUniqueIdentifier => Volatile.Read(ref _deviceUniqueIdentifier);

    /// <summary>Start-up hook once the first scene has loaded, before any worker needs them.</summary>
    public static void InitializeGlobals()
    {
        Volatile.Write(ref _persistentDataPath, DataFolder.IsSet ? DataFolder.Path : null);
        Volatile.Write(ref _deviceUniqueIdentifier, DeviceInfo.UniqueIdentifier);
    }
}
