using System.Text.RegularExpressions;

namespace Aerolyn.Game.Core;

/// <summary>
/// Reads the semicolon tables: a header of language codes after a key column, then one row a key. Lines end at a
/// line feed only (a carriage return stays in its line); cells lose their surrounding double quotes and every
/// backslash. A duplicate key or language fails the whole table.
/// </summary>
public static partial class CSVReader
{
    public const string MissingAssetMessage = "Asset path could not be found by Resources";

    private const char CellSeparator = ';';
    private const char LineSeparator = '\n';
    private const char TrimCharacter = '"';

    public static Dictionary<string, Dictionary<string, string>> ReadAndParse(TextAsset data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return ReadAndParse(data.Text);
    }

    public static Dictionary<string, Dictionary<string, string>> ReadAndParse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        string[] lines = text.Split(LineSeparator);
        if (lines.Length <= 1)
        {
            return table;
        }

        string[] header = HeaderSeparator().Split(lines[0]);
        var codes = new HashSet<string>(StringComparer.Ordinal);
        for (int c = 1; c < header.Length; c++)
        {
            if (!codes.Add(header[c]))
            {
                throw new FormatException("The language " + header[c] + " appears twice in the header.");
            }
        }

        for (int l = 1; l < lines.Length; l++)
        {
            string[] cells = lines[l].Split(CellSeparator);
            if (cells[0].Length == 0)
            {
                continue;
            }

            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            int count = Math.Min(cells.Length, header.Length);
            for (int c = 1; c < count; c++)
            {
                texts[header[c]] = cells[c].Trim(TrimCharacter).Replace("\\", "", StringComparison.Ordinal);
            }

            if (!table.TryAdd(cells[0], texts))
            {
                throw new FormatException("The key " + cells[0] + " appears twice.");
            }
        }

        return table;
    }

    /// <summary>Loads the text asset in the background and parses it on a worker thread.</summary>
    public static Task<Dictionary<string, Dictionary<string, string>>> ReadAndParseResourceAsync(string resourcesPath,
        CancellationToken cancellationToken) =>
        TextTableLoader.LoadAndParseAsync(resourcesPath, ReadAndParse, cancellationToken);

    [GeneratedRegex(@"\s*;\s*")]
    private static partial Regex HeaderSeparator();
}
