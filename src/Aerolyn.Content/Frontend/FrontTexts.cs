namespace Aerolyn.Content.Frontend;

/// <summary>The front end's texts, taken in the current language when a screen is built.</summary>
internal static class FrontTexts
{
    public static string T(string key) => Localization.GlobalStr(key);
}
