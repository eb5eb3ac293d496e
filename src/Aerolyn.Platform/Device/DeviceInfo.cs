using System.Globalization;
using System.Security.Cryptography;

namespace Aerolyn.Platform;

/// <summary>
/// What the device tells about itself. On the desktop the identifier is a random one kept in the data folder; the
/// language comes from the system's locale; platform.json's "device" section may set any value for a test.
/// The identifier is a secret half of a pass phrase: it is never logged and never sent anywhere.
/// </summary>
public static class DeviceInfo
{
    public const string IdentifierFileName = "device-id";

    // When the processor cannot say how fast it runs, it is taken for a fast one rather than a weak one.
    private const int UnknownProcessorMegahertz = 3000;

    private const int IdentifierHexDigits = 32;

    private static readonly Lock Gate = new();
    private static string? identifier;
    private static string? identifierFolder;

    /// <summary>The language the host found (set by a host that knows better than the environment).</summary>
    public static string? HostLocale { get; set; }

    /// <summary>The graphics device's name, as the renderer reports it.</summary>
    public static string GraphicsDeviceName { get; set; } = "Desktop OpenGL";

    public static string ApplicationVersion => Application.Version;

    /// <summary>The store this build is for: the main one unless platform.json's "device" says another.</summary>
    public static AppStore Store =>
        Enum.TryParse(PlatformFile.GetString("device", "store", nameof(AppStore.MainStore)), out AppStore store)
            ? store
            : AppStore.MainStore;

    /// <summary>The device's clock in local time, for texts the player reads; tests may set their own.</summary>
    public static Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    public static DateTime LocalNow => Clock();

    /// <summary>A random identifier made on first use and kept in the data folder from then on.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            lock (Gate)
            {
                string? folder = DataFolder.IsSet ? DataFolder.Path : null;
                if (identifier is null || identifierFolder != folder)
                {
                    identifierFolder = folder;
                    identifier = folder is null ? NewIdentifier() : ReadOrMake(Path.Combine(folder, IdentifierFileName));
                }

                return identifier;
            }
        }
    }

    public static SystemLanguage Language => Classify(Override("language") ?? HostLocale ?? EnvironmentLocale());

    public static int SystemMemoryMegabytes =>
        (int?)PlatformFile.GetNumber("device", "memoryMegabytes") ?? Application.SystemMemoryMegabytes;

    /// <summary>The processor's top clock in MHz, or a high value when it is unknown.</summary>
    public static int ProcessorFrequencyMegahertz =>
        (int?)PlatformFile.GetNumber("device", "processorMegahertz") ?? ReadProcessorMegahertz() ?? UnknownProcessorMegahertz;

    /// <summary>The language part of a locale name such as "fr_FR.UTF-8" or "pt-BR".</summary>
    public static SystemLanguage Classify(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return SystemLanguage.Other;
        }

        string code = locale.Trim().Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return code switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "id" or "in" => SystemLanguage.Indonesian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            _ => SystemLanguage.Other,
        };
    }

    private static string? Override(string key)
    {
        string value = PlatformFile.GetString("device", key, "");
        return value.Length == 0 ? null : value;
    }

    private static string? EnvironmentLocale()
    {
        foreach (string name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            string? value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(value) && value != "C" && value != "POSIX")
            {
                return value.Split(':')[0];
            }
        }

        return null;
    }

    private static int? ReadProcessorMegahertz()
    {
        try
        {
            const string MaxFrequency = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";
            if (File.Exists(MaxFrequency) &&
                long.TryParse(File.ReadAllText(MaxFrequency).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture,
                    out long kilohertz))
            {
                return (int)(kilohertz / 1000);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    // The wallet's pass phrase is made from the identifier: a damaged file must not silently make another one, or
    // the coins could no longer be read. A second copy beside it stands in for the device, whose identifier never
    // changes; an identifier is exactly what NewIdentifier makes, so a cut or garbled copy is known as such.
    private static string ReadOrMake(string path)
    {
        string copyPath = Path.Combine(Path.GetDirectoryName(path) ?? ".", "." + Path.GetFileName(path) + ".copy");
        string? stored = ReadValid(path);
        string? copy = ReadValid(copyPath);
        string chosen = stored ?? copy ?? NewIdentifier();
        if (stored is null && copy is not null)
        {
            Log.Warning("The device identifier was damaged; its copy is used.");
        }

        if (stored != chosen)
        {
            Keep(path, chosen);
        }

        if (copy != chosen)
        {
            Keep(copyPath, chosen);
        }

        return chosen;
    }

    private static string? ReadValid(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            string stored = File.ReadAllText(path).Trim();
            return stored.Length == IdentifierHexDigits && stored.All(char.IsAsciiHexDigitLower) ? stored : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The device identifier could not be read: " + e.GetType().Name);
            return null;
        }
    }

    private static void Keep(string path, string identifier)
    {
        try
        {
            AtomicFile.WriteAllText(path, identifier);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The device identifier could not be kept: " + e.GetType().Name);
        }
    }

    private static string NewIdentifier() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdentifierHexDigits / 2));
}
