/*
 * Setup stores the language and shows its name; a press then passes that same language to the
 * listeners of onLangSelected, and does nothing before Setup.
 */
namespace Aerolyn.Game.Core;

/// <summary>One language's button on the language screen.</summary>
public sealed class LangButton : Component
{
    public Label? text;
    public EventList<Language> onLangSelected = new();
    public Language? lang;

    public void Setup(Language language)
    {
        lang = language;
        if (text is not null)
        {
            text.Text = language.name;
        }
    }

    public void OnButton()
    {
        if (lang is not null)
        {
            onLangSelected.Invoke(lang);
        }
    }
}
