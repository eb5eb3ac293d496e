namespace Aerolyn.Engine;

/// <summary>The running application: focus, suspension, quitting and a few facts that the host gives.</summary>
public static class Application
{
    public static string Version { get; set; } = "1.0.0";

    /// <summary>What the platform calls itself; the game runs as a phone build, never inside an editor.</summary>
    public static string PlatformName { get; set; } = "Android";

    public static bool IsEditor => false;

    public static bool IsFocused => World.Current.IsFocused;

    public static bool IsQuitting => World.Current.IsQuitting;

    /// <summary>Memory of the device in megabytes, as the host reports it.</summary>
    public static int SystemMemoryMegabytes { get; set; } = 8192;

    /// <summary>Frames a second the host aims for; the game's per-frame constants assume 60.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Asks the host to quit at the end of this frame.</summary>
    public static void Quit() => World.Current.RequestQuit();

    public static event Action<bool>? FocusChanged
    {
        add => World.Current.FocusChanged += value;
        remove => World.Current.FocusChanged -= value;
    }

    public static event Action<bool>? Suspended
    {
        add => World.Current.SuspendChanged += value;
        remove => World.Current.SuspendChanged -= value;
    }

    public static event Action? Quitting
    {
        add => World.Current.Quitting += value;
        remove => World.Current.Quitting -= value;
    }

    public static event Action? LowMemory
    {
        add => World.Current.LowMemory += value;
        remove => World.Current.LowMemory -= value;
    }
}
