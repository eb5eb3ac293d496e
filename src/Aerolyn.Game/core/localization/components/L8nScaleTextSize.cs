/*
 * Multiplies the label's font size once at start by the factor the current language holds under
 * languagePropertieName, provided that useProperty and the language's useScale are both set.
 * SetDefaultValues applies the language's general scale instead.
 */
namespace Aerolyn.Game.Core;

/// <summary>Resizes a text by a named size factor of the current language.</summary>
public sealed class L8nScaleTextSize : Component
{
    public Label? text;
    public bool useProperty;
    public string languagePropertieName = "";

    protected override void WhenStarted()
    {
        if (text is not null && useProperty && LanguageManager.Instance.currentLanguage is { useScale: true } language)
        {
            SetPropertyValue(language, languagePropertieName);
        }
    }

    public void SetPropertyValue(Language lang, string propertyName)
    {
        ArgumentNullException.ThrowIfNull(lang);
        if (text is not null && lang.GetProperty(propertyName) is { } property)
        {
            // The cast drops the fraction: 25 times 0.5 gives 12. Another call scales the already
            // scaled size.
            text.FontSize = (int)(property.value * text.FontSize);
        }
    }

    public void SetDefaultValues(Language lang)
    {
        ArgumentNullException.ThrowIfNull(lang);
        if (text is not null)
        {
            text.FontSize = (int)(lang.scale * text.FontSize);
        }
    }
}
