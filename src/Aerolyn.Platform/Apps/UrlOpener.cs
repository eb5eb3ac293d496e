using System.Diagnostics;

namespace Aerolyn.Platform;

/// <summary>
/// Opens an address for the player, as a phone hands it to its browser or store. Only absolute http and https
/// addresses are opened, and each goes to the system's opener as one argument, never through a shell, so an address
/// from outside cannot start a file or a program. The desktop has no store, and the game contacts no one by itself:
/// an address is only written to the log, unless platform.json says "openUrlsInBrowser": true.
/// </summary>
public static class UrlOpener
{
    private static readonly List<string> OpenedAddresses = [];

    /// <summary>The addresses opened in this process, for checks.</summary>
    public static IReadOnlyList<string> Opened => OpenedAddresses;

    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens the address; false when it is no absolute web address or could not be handed on.</summary>
    public static bool Open(string? url)
    {
        if (!IsOpenable(url))
        {
            return false;
        }

        string address = new Uri(url!, UriKind.Absolute).AbsoluteUri;
        OpenedAddresses.Add(address);
        Log.Info("Open the address " + address);
        if (!PlatformFile.GetBool("openUrlsInBrowser", false))
        {
            return true;
        }

        try
        {
            using Process? started = Process.Start(Opener(address));
            return started is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("The address could not be opened: " + e.Message);
            return false;
        }
    }

    private static ProcessStartInfo Opener(string address)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", address } };
        }
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { address } };
        }

        info.UseShellExecute = false;
        return info;
    }
}
