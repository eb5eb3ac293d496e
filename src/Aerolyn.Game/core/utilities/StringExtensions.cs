using System.Globalization;

namespace Aerolyn.Game.Core;

public static class StringExtensions
{
    /// <summary>
    /// Upper case for the first character and every one after white space, lower case for the rest; white space is
    /// kept as it is, so the length does not change.
    /// </summary>
    public static string ToTitle(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        TextInfo info = CultureInfo.CurrentCulture.TextInfo;
        return string.Create(text.Length, text, (span, source) =>
        {
            bool startOfWord = true;
            for (int i = 0; i < source.Length; i++)
            {
                char c = source[i];
                span[i] = startOfWord ? info.ToUpper(c) : info.ToLower(c);
                startOfWord = char.IsWhiteSpace(c);
            }
        });
    }
}
