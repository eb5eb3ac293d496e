/*
 * Chooses between JSON and splitting in the same way for texts and typed values. The typed methods
 * each hand Parse a reader for one piece, so they share its splitting and differ only in the
 * conversion. Separators play no part on the JSON route, and one unreadable piece fails the whole
 * list instead of being skipped.
 */
using System.Globalization;
using System.Text.Json;

namespace Aerolyn.Game.Core;

/// <summary>
/// Reads a list from one text: a JSON array when the text starts with "[", else pieces between separators.
/// Unreadable text raises a format failure for the caller to handle.
/// </summary>
public static class ListParser
{
    public static readonly char[] DefaultListSeparatorCharacters = [',', ';', '\n'];

    /// <summary>
    /// Pieces are trimmed after empty ones are dropped, so a piece of white space alone stays as an empty text.
    /// </summary>
    public static List<string> ParseStringList(string text, char[]? separatorChars = null,
        StringSplitOptions splitOptions = StringSplitOptions.RemoveEmptyEntries)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Only the very first character decides, so " [1]" with a leading space is split as plain
        // text.
        if (text.StartsWith('['))
        {
            return ReadJson<string>(text);
        }

        string[] pieces = text.Split(separatorChars ?? DefaultListSeparatorCharacters, splitOptions);
        var list = new List<string>(pieces.Length);
        foreach (string piece in pieces)
        {
            list.Add(piece.Trim());
        }

        return list;
    }

    public static List<bool> ParseBoolList(string text, char[]? separatorChars = null) =>
        Parse(text, separatorChars, static p => bool.Parse(p));

    /// <summary>
    /// Pieces arrive untrimmed; NumberStyles.Integer accepts the white space around them, so "1, 2"
    /// gives 1 and 2.
    /// </summary>
    public static List<int> ParseIntList(string text, char[]? separatorChars = null) =>
        Parse(text, separatorChars, static p => int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static List<long> ParseLongList(string text, char[]? separatorChars = null) =>
        Parse(text, separatorChars, static p => long.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static List<float> ParseFloatList(string text, char[]? separatorChars = null) =>
        Parse(text, separatorChars, static p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture));

    public static List<double> ParseDoubleList(string text, char[]? separatorChars = null) =>
        Parse(text, separatorChars, static p => double.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture));

    private static List<T> Parse<T>(string text, char[]? separatorChars, Func<string, T> read)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.StartsWith('['))
        {
            return ReadJson<T>(text);
        }

        // Empty pieces are dropped, so "1,,2" gives two values and an empty text an empty list; a
        // piece of spaces alone still reaches the reader and fails there.
        string[] pieces = text.Split(separatorChars ?? DefaultListSeparatorCharacters, StringSplitOptions.RemoveEmptyEntries);
        var list = new List<T>(pieces.Length);
        foreach (string piece in pieces)
        {
            list.Add(read(piece));
        }

        return list;
    }

    private static List<T> ReadJson<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(text) ?? throw new FormatException("The list is null.");
        }
        catch (JsonException e)
        {
            // Malformed JSON leaves as the same exception type that malformed pieces raise, with
            // the JSON failure kept as its cause.
            throw new FormatException("Not a JSON array of " + typeof(T).Name + ": " + e.Message, e);
        }
    }
}
