using Aerolyn.Platform;
using SDL;
using static SDL.SDL3;

namespace Aerolyn.Desktop.Hosting;

/// <summary>What the computer tells the game about itself: version, memory, graphics device and language.</summary>
public static unsafe class SystemFacts
{
    private const long BytesPerMegabyte = 1024 * 1024;

    /// <summary>The program's version and the memory it may use, before anything of the game runs.</summary>
    public static void TellApplication()
    {
        Version? version = typeof(SystemFacts).Assembly.GetName().Version;
        if (version is not null)
        {
            Application.Version = version.ToString(3);
        }

        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (memory > 0)
        {
            Application.SystemMemoryMegabytes = (int)Math.Min(int.MaxValue, memory / BytesPerMegabyte);
        }
    }

    /// <summary>The graphics device and the user's language, once SDL runs and the renderer is made.</summary>
    public static void TellPlatform(string graphicsDevice)
    {
        DeviceInfo.GraphicsDeviceName = graphicsDevice;
        DeviceInfo.HostLocale = PreferredLocale();

        // Web addresses go to the system's browser as one address, never through a shell.
        SystemServices.UrlOpener = static url => SDL_OpenURL(url);
        SystemServices.ClipboardWriter = static text => SDL_SetClipboardText(text);
        Log.Info("Drawing with " + graphicsDevice + "; the system language is " + (DeviceInfo.HostLocale ?? "unknown"));
    }

    /// <summary>The user's first language, such as "de-CH" or "ja", as the system tells SDL.</summary>
    private static string? PreferredLocale()
    {
        int count;
        SDL_Locale** locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
        {
            return null;
        }

        try
        {
            if (count == 0 || locales[0] == null || locales[0]->language == null)
            {
                return null;
            }

            string? language = PtrToStringUTF8(locales[0]->language);
            string? country = locales[0]->country == null ? null : PtrToStringUTF8(locales[0]->country);
            return string.IsNullOrEmpty(country) ? language : language + "-" + country;
        }
        finally
        {
            SDL_free(locales);
        }
    }
}
