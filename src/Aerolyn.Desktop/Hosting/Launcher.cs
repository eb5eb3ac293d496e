namespace Aerolyn.Desktop.Hosting;

/// <summary>The program's way from its command line to a finished run and an exit code.</summary>
public static class Launcher
{
    /// <summary>The exit code of a run that could not start or broke down.</summary>
    public const int FailureExitCode = 1;

    public static int Run(string[] args, GameSetup setup)
    {
        LaunchOptions? options = LaunchCommandLine.Parse(args, Console.Out, Console.Error, out int exitCode);
        if (options is null)
        {
            return exitCode;
        }

        try
        {
            using var host = new DesktopHost(options, setup, Console.Error);
            host.Run();
            return 0;
        }
        catch (HostFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return FailureExitCode;
        }
    }
}
