namespace Aerolyn.Game.Core;

/// <summary>
/// Every visible text: the interface table (XML, with an English fallback) and the airplane descriptions
/// (semicolon table, current language only). The tables are loaded once a run, at boot on worker threads or on
/// first use; only the language changes afterwards.
/// </summary>
public sealed class Localization : ASingleton<Localization>
{
    public const string GlobalTableName = "AL-GStrings-UTF8XML";
    public const string AirplaneTableName = "AirpDescrStr";
    public const string LanguageListKey = "MENU_THIS_LANGUAGE";
    public const string FallbackLanguage = "en-US";
    public const string MissingKeyPrefix = "[!] Key not found: ";
    public const string MissingAirplaneText = "[!]String Key not found[!]";

    public string lang = FallbackLanguage;
    public Dictionary<string, Dictionary<string, string>>? globalStrings;
    public Dictionary<string, Dictionary<string, string>>? airpStrings;

    /// <summary>The text in the current language; the first use loads the table and chooses the language first.</summary>
    public static string GlobalStr(string key)
    {
        Localization l = Instance;
        l.EnsureGlobalStrings();
        return GlobalStr(key, l.lang);
    }

    public static string GlobalStr(string key, string lang)
    {
        Localization l = Instance;
        l.EnsureGlobalStrings();
        if (l.globalStrings!.TryGetValue(key, out Dictionary<string, string>? texts))
        {
            if (texts.TryGetValue(lang, out string? text) || texts.TryGetValue(FallbackLanguage, out text))
            {
                return text;
            }
        }

        return MissingKeyPrefix + key;
    }

    public static string AirpStr(string key)
    {
        Localization l = Instance;
        if (l.airpStrings is null)
        {
            l.SetupAirp();
        }

        return l.airpStrings!.TryGetValue(key, out Dictionary<string, string>? texts) &&
               texts.TryGetValue(l.lang, out string? text)
            ? text
            : MissingAirplaneText;
    }

    /// <summary>The interface table, loaded at once when missing; the stored language when it lists it, else English.</summary>
    public void Setup()
    {
        globalStrings ??= LoadNow(GlobalTableName, XmlLangReader.ReadAndParse);
        lang = Lists(globalStrings, StoredLanguage) ? StoredLanguage : FallbackLanguage;
    }

    public void SetupAirp()
    {
        airpStrings ??= LoadNow(AirplaneTableName, CSVReader.ReadAndParse);
        lang = Lists(airpStrings, StoredLanguage) ? StoredLanguage : FallbackLanguage;
    }

    public void Reload()
    {
        Setup();
        SetupAirp();
    }

    /// <summary>
    /// Boot: both tables parsed on worker threads; a code listed by either table is taken. A failure fails the task,
    /// and the first lookup then loads its table at once.
    /// </summary>
    public async Task SetupAsync(CancellationToken cancellationToken)
    {
        if (globalStrings is null)
        {
            globalStrings = await XmlLangReader.ReadAndParseResourceAsync(GlobalTableName, cancellationToken);
        }

        if (airpStrings is null)
        {
            airpStrings = await CSVReader.ReadAndParseResourceAsync(AirplaneTableName, cancellationToken);
        }

        string stored = StoredLanguage;
        if (Lists(globalStrings, stored) || Lists(airpStrings, stored))
        {
            lang = stored;
        }
    }

    /// <summary>
    /// The current language's text of every row of a semicolon table, in row order. A row without it gives its
    /// English text, and a row with neither is left out.
    /// </summary>
    public List<string> GetAllFromCurrLang(TextAsset data)
    {
        var texts = new List<string>();
        foreach (Dictionary<string, string> row in CSVReader.ReadAndParse(data).Values)
        {
            if (row.TryGetValue(lang, out string? text) || row.TryGetValue(FallbackLanguage, out text))
            {
                texts.Add(text);
            }
        }

        return texts;
    }

    private void EnsureGlobalStrings()
    {
        if (globalStrings is null)
        {
            Setup();
        }
    }

    private static string StoredLanguage => StateKeeper.Instance.lang;

    private static bool Lists(Dictionary<string, Dictionary<string, string>>? table, string code) =>
        table is not null && table.TryGetValue(LanguageListKey, out Dictionary<string, string>? codes) &&
        codes.ContainsKey(code);

    // A table that is missing or damaged is logged once and answers as empty, so that every text reads as missing
    // instead of the game stopping.
    private static Dictionary<string, Dictionary<string, string>> LoadNow(string name,
        Func<string, Dictionary<string, Dictionary<string, string>>> parse)
    {
        TextAsset? asset = Resources.Load<TextAsset>(name);
        if (asset is null)
        {
            Log.Error("The text table " + name + " is missing.");
            return new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        }

        try
        {
            return parse(asset.Text);
        }
        catch (FormatException e)
        {
            Log.Error("The text table " + name + " cannot be read: " + e.Message);
            return new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        }
    }
}
