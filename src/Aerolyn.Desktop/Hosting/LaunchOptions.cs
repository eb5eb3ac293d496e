namespace Aerolyn.Desktop.Hosting;

/// <summary>How the player asked the game to start.</summary>
/// <param name="WindowWidth">Width of the window in screen points.</param>
/// <param name="WindowHeight">Height of the window in screen points.</param>
/// <param name="Fullscreen">Whether the window covers the display.</param>
/// <param name="DataFolder">The data folder named on the command line, or none for the default one.</param>
/// <param name="Workshop">Whether to open the workshop scene instead of the game.</param>
public sealed record LaunchOptions(int WindowWidth, int WindowHeight, bool Fullscreen, string? DataFolder, bool Workshop)
{
    /// <summary>A window that fits a common laptop display with room for its frame.</summary>
    public const int DefaultWindowWidth = 1280;

    public const int DefaultWindowHeight = 720;

    public static LaunchOptions Default => new(DefaultWindowWidth, DefaultWindowHeight, false, null, false);
}
