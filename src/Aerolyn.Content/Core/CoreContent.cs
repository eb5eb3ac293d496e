using System.Reflection;
using Aerolyn.Game.Core.RemoteConfig;

namespace Aerolyn.Content.Core;

/// <summary>
/// What the core services read by name: the two text tables, the offered languages and the remote-configuration
/// settings, and the core's interface templates.
/// </summary>
public static class CoreContent
{
    private const string TextResourcePrefix = "Aerolyn.Texts.";

    public static void Register()
    {
        AddTextTable(Localization.GlobalTableName);
        AddTextTable(Localization.AirplaneTableName);
        Resources.Add(LanguageManager.TemplateName, new Template(LanguageManager.TemplateName, Languages));
        Resources.Add(Game.Core.RemoteConfig.RemoteConfigManager.SettingsAssetName, new RemoteConfigSettings());
        CoreTemplates.Register();
    }

    /// <summary>The nine languages of the tables; Japanese and Korean only where the system has a font for them.</summary>
    private static SceneObject Languages()
    {
        var languages = new List<Language>
        {
            new() { name = "English", code = "en-US" },
            new() { name = "Français", code = "fr-FR" },
            new() { name = "Deutsch", code = "de" },
            new() { name = "Bahasa Indonesia", code = "idn" },
            new() { name = "Português", code = "pt-BR" },
            new() { name = "Русский", code = "ru", useSpecialCharacters = true },
            new() { name = "Español", code = "es" },
        };
        if (SystemFonts.HasCjk)
        {
            languages.Insert(4, new Language { name = "日本語", code = "jp", useSpecialCharacters = true });
            languages.Insert(5, new Language { name = "한국어", code = "kr", useSpecialCharacters = true });
        }

        var obj = new SceneObject(LanguageManager.TemplateName);
        obj.Add(new LanguageManager { languages = [.. languages] });
        return obj;
    }

    private static void AddTextTable(string name)
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(TextResourcePrefix + name)
                              ?? throw new InvalidOperationException("The text table " + name + " is not in the game.");
        using var reader = new StreamReader(stream);
        Resources.Add(name, new TextAsset(name, reader.ReadToEnd()));
    }
}
