using System.CommandLine;
using System.CommandLine.Parsing;

namespace Aerolyn.Desktop.Hosting;

/// <summary>
/// Reads the game's command line. Help prints the usage and ends the run; an unknown or malformed option prints
/// what was wrong and the usage, and ends the run with a non-zero code.
/// </summary>
public static class LaunchCommandLine
{
    // The smallest window in which the logical screen is still worth drawing.
    private const int SmallestWindowSide = 160;
    private const int LargestWindowSide = 16384;

    /// <summary>Parses the arguments; gives the options, or none with the exit code when the run ends here.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var window = new Option<(int Width, int Height)?>("--window")
        {
            Description = "Size of the window in points, as WIDTHxHEIGHT (such as 1280x720).",
            HelpName = "WxH",
            CustomParser = ParseWindowSize,
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Cover the whole display." };
        var data = new Option<string?>("--data")
        {
            Description = "Folder for settings, saves and the log, instead of the user's application-data folder.",
            HelpName = "DIR",
        };
        var workshop = new Option<bool>("--workshop")
        {
            Description = "Open the workshop scene, on a data folder of its own unless --data names one.",
        };

        var root = new RootCommand("Aerolyn: a jet-combat game.") { window, fullscreen, data, workshop };
        LaunchOptions? chosen = null;
        root.SetAction(result =>
        {
            (int Width, int Height)? size = result.GetValue(window);
            chosen = new LaunchOptions(
                size?.Width ?? LaunchOptions.DefaultWindowWidth,
                size?.Height ?? LaunchOptions.DefaultWindowHeight,
                result.GetValue(fullscreen),
                result.GetValue(data),
                result.GetValue(workshop));
            return 0;
        });

        ParseResult parsed = root.Parse(args);
        exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        return exitCode == 0 ? chosen : null;
    }

    private static (int Width, int Height)? ParseWindowSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], System.Globalization.NumberStyles.None, null, out int width) &&
            int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out int height) &&
            width is >= SmallestWindowSide and <= LargestWindowSide &&
            height is >= SmallestWindowSide and <= LargestWindowSide)
        {
            return (width, height);
        }

        result.AddError("--window takes WIDTHxHEIGHT, each from " + SmallestWindowSide + " to " + LargestWindowSide +
                        " (such as 1280x720), not '" + text + "'.");
        return null;
    }
}
