using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>Shows an interface text in the current language, fetched when its object starts.</summary>
public class L8nTextUI : Component
{
    public string strTag = "";

    /// <summary>Appended after the localized text, before the case is applied.</summary>
    public string sufix = "";
    public TextCase textCase = TextCase.Unchanged;

    protected override void WhenStarted() => Localize();

    public void Localize() => Localize(sufix);

    public void Localize(string suffix)
    {
        if (Get<Label>() is not { } label)
        {
            return;
        }

        string text = Localization.GlobalStr(strTag);
        if (!string.IsNullOrEmpty(suffix))
        {
            text += suffix;
        }

        label.Text = textCase switch
        {
            TextCase.Title => text.ToTitle(),
            TextCase.Upper => text.ToUpper(CultureInfo.CurrentCulture),
            TextCase.Lower => text.ToLower(CultureInfo.CurrentCulture),
            _ => text,
        };
    }
}
