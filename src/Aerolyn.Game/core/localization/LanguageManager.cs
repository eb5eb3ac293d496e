namespace Aerolyn.Game.Core;

/// <summary>The languages offered and the current one, read from the "LanguageManager" template without placing it.</summary>
public sealed class LanguageManager : Component
{
    public const string TemplateName = "LanguageManager";

    private static LanguageManager? instance;
    private static World? instanceWorld;

    public Language[] languages = [];
    public Language? currentLanguage;

    public static LanguageManager Instance
    {
        get
        {
            if (instance is not null && ReferenceEquals(instanceWorld, World.Current))
            {
                return instance;
            }

            LanguageManager? read = Resources.Load<Template>(TemplateName)?.Peek<LanguageManager>();
            if (read is null)
            {
                Log.Error("The template " + TemplateName + " is missing; only English is offered.");
                read = new SceneObject(TemplateName).Add(new LanguageManager
                {
                    languages = [new Language { name = "English", code = Localization.FallbackLanguage }],
                });
                read.Object.KeepAcrossLoads();
            }

            instance = read;
            instanceWorld = World.Current;
            // A stored code that is not offered falls back to English, so that nothing reads a missing language.
            read.currentLanguage = read.GetLangByCode(StateKeeper.Instance.lang) ??
                                   read.GetLangByCode(Localization.FallbackLanguage) ??
                                   (read.languages.Length > 0 ? read.languages[0] : null);
            return read;
        }
    }

    public Language? GetLangByCode(string code)
    {
        foreach (Language l in languages)
        {
            if (l.code == code)
            {
                return l;
            }
        }

        return null;
    }

    /// <summary>Switches language; the option screen stores it and reloads the scene.</summary>
    public void ChangeLanguage(Language lang)
    {
        ArgumentNullException.ThrowIfNull(lang);
        currentLanguage = lang;
        StateKeeper.Instance.lang = lang.code;
        Localization.Instance.Setup();
        Localization.Instance.SetupAirp();
    }

    public Language? GetLanguage() => currentLanguage;

    public bool DoesCurrLangUseSpecalChars() => currentLanguage?.useSpecialCharacters ?? false;
}
