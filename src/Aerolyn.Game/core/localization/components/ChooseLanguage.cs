/*
 * Copies the language list and hides the canvas at start; Show then reveals it and, on its first
 * call, makes the buttons. Each button's onLangSelected event leads through SelectedLanguage to
 * LangChanged, which hands the language to LanguageManager before it raises onLanguageChanged.
 * Back hides the canvas and then runs the callback given to Show.
 */
namespace Aerolyn.Game.Core;

/// <summary>The language screen of the options: one button a language, built the first time it shows.</summary>
public sealed class ChooseLanguage : ABackButtonHandler
{
    private const float ButtonScale = 0.9f;

    public SceneObject? canvas;
    public Transform? panel;
    public Template? btnPref;
    public Language[] languages = [];
    public Action? callback;
    public bool btnsReady;

    /// <summary>The option screen stores the settings and reloads the scene.</summary>
    public EventList onLanguageChanged = new();

    protected override void WhenStarted()
    {
        languages = LanguageManager.Instance.languages;
        canvas?.SetActive(false);
    }

    public void Show(Action? onBack)
    {
        callback = onBack;
        canvas?.SetActive(true);
        if (!btnsReady)
        {
            InstantiateButtons();
        }
    }

    public void InstantiateButtons()
    {
        if (btnPref is not null && panel is not null)
        {
            foreach (Language language in languages)
            {
                SceneObject button = btnPref.Instantiate(panel);
                button.Transform.LocalScale = new Vector3(ButtonScale);
                button.Transform.LocalPosition = Vector3.Zero;
                if (button.GetInChildren<LangButton>(includeInactive: true) is { } langButton)
                {
                    langButton.Setup(language);
                    langButton.onLangSelected.AddListener(SelectedLanguage);
                }
            }
        }

        // Only Show checks this flag; calling InstantiateButtons directly a second time adds
        // another set of buttons.
        btnsReady = true;
    }

    public void SelectedLanguage(Language language) => LangChanged(language);

    public void LangChanged(Language language)
    {
        // The change is requested before the event, because listeners act on the new language.
        LanguageManager.Instance.ChangeLanguage(language);
        onLanguageChanged.Invoke();
    }

    public void Hide() => canvas?.SetActive(false);

    public void Back()
    {
        Hide();
        callback?.Invoke();
    }

    public override void HandleBackButton() => Back();
}
