namespace Aerolyn.Engine.Ui;

/// <summary>
/// Finds a typeface for Japanese and Korean among the system's fonts, as the packaged typeface covers only Latin and
/// Cyrillic: the usual font folders of Linux, Windows and macOS are searched for well-known families, best first.
/// </summary>
public static class SystemFonts
{
    // Each covers kana, kanji and hangul, so one file serves both languages.
    private static readonly string[] CjkFiles =
    [
        "NotoSansCJK-Regular.ttc",
        "NotoSansCJKjp-Regular.otf",
        "NotoSansCJK-Medium.ttc",
        "SourceHanSans-Regular.ttc",
        "NotoSerifCJK-Regular.ttc",
        "YuGothM.ttc",
        "msgothic.ttc",
        "malgun.ttf",
        "meiryo.ttc",
        "Hiragino Sans GB.ttc",
        "AppleSDGothicNeo.ttc",
        "ヒラギノ角ゴシック W3.ttc",
        "Arial Unicode.ttf",
        "DroidSansFallbackFull.ttf",
        "DroidSansFallback.ttf",
        "wqy-zenhei.ttc",
        "wqy-microhei.ttc",
    ];

    private static bool searched;
    private static string? cjkPath;

    /// <summary>The folders searched, in order.</summary>
    public static IEnumerable<string> Folders
    {
        get
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsWindows())
            {
                yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
                yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                    "Microsoft", "Windows", "Fonts");
            }
            else if (OperatingSystem.IsMacOS())
            {
                yield return "/System/Library/Fonts";
                yield return "/Library/Fonts";
                yield return Path.Combine(home, "Library", "Fonts");
            }
            else
            {
                yield return "/usr/share/fonts";
                yield return "/usr/local/share/fonts";
                yield return Path.Combine(home, ".local", "share", "fonts");
                yield return Path.Combine(home, ".fonts");
            }
        }
    }

    /// <summary>The file of a typeface for Japanese and Korean, or none when the system has none.</summary>
    public static string? CjkFontPath
    {
        get
        {
            if (!searched)
            {
                searched = true;
                cjkPath = Search();
                Log.Info(cjkPath is null
                    ? "No system font for Japanese and Korean was found; those languages cannot be shown."
                    : "Japanese and Korean text uses " + cjkPath);
            }

            return cjkPath;
        }
    }

    /// <summary>Whether Japanese and Korean text can be shown.</summary>
    public static bool HasCjk => CjkFontPath is not null;

    private static string? Search()
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string folder in Folders)
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }

            try
            {
                var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
                foreach (string file in Directory.EnumerateFiles(folder, "*", options))
                {
                    found.TryAdd(Path.GetFileName(file), file);
                }
            }
            catch (IOException)
            {
                // An unreadable folder is no font; the search goes on.
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        foreach (string name in CjkFiles)
        {
            if (found.TryGetValue(name, out string? path))
            {
                return path;
            }
        }

        return null;
    }
}
