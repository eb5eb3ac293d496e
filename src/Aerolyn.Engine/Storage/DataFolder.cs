namespace Aerolyn.Engine;

/// <summary>Where the game keeps its files: the persistent data folder and a temporary cache folder.</summary>
public static class DataFolder
{
    private static string? path;
    private static string? cache;

    /// <summary>The persistent data folder; the host sets it before the world starts.</summary>
    public static string Path
    {
        get => path ?? throw new InvalidOperationException("The data folder has not been set.");
        set => path = value;
    }

    public static bool IsSet => path is not null;

    /// <summary>The temporary cache folder, inside the data folder unless set.</summary>
    public static string CachePath
    {
        get => cache ?? System.IO.Path.Combine(Path, "cache");
        set => cache = value;
    }

    /// <summary>The default data folder: the user's application-data folder.</summary>
    public static string Default =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.Create), "Aerolyn");
}
