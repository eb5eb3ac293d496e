namespace Aerolyn.Platform;

/// <summary>
/// What the system does for the game outside its window: open a web address in the browser and put text on the
/// clipboard. The host gives the means; without a host nothing is opened and the calls answer false.
/// </summary>
public static class SystemServices
{
    /// <summary>Opens an absolute web address; set by the host.</summary>
    public static Func<string, bool>? UrlOpener { get; set; }

    /// <summary>Puts text on the clipboard; set by the host.</summary>
    public static Func<string, bool>? ClipboardWriter { get; set; }

    /// <summary>
    /// Opens the address when it is an absolute http or https address; anything else (a file, a program, a
    /// custom scheme, text with spaces around it) is refused. The address goes to the system as one argument.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!IsWebAddress(address, out Uri? uri))
        {
            if (!string.IsNullOrEmpty(address))
            {
                Log.Warning("Not a web address, not opened: " + address);
            }

            return false;
        }

        return UrlOpener?.Invoke(uri.AbsoluteUri) ?? false;
    }

    public static bool IsWebAddress(string? address, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address != address.Trim() ||
            !Uri.TryCreate(address, UriKind.Absolute, out Uri? parsed) ||
            (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    public static bool SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return ClipboardWriter?.Invoke(text) ?? false;
    }
}
