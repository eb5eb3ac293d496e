using System.Reflection;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// A mission's own text table, kept beside its plan as a semicolon table file (a key column, one column per
/// language): its name and closing lines, and every further row (briefing slides, radio lines, ending messages).
/// </summary>
public sealed class MissionTable
{
    public const string NameKey = "M_NAME";
    private const string ResourcePrefix = "Aerolyn.MissionTexts.";

    private readonly Dictionary<string, Dictionary<string, string>> rows;

    private MissionTable(Dictionary<string, Dictionary<string, string>> rows) => this.rows = rows;

    public MissionNames Names => new(Row(NameKey), Row(MissionTexts.SuccessTag), Row(MissionTexts.FailedTag));

    /// <summary>Every row but the name and the closing lines, in the file's order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Lines
    {
        get
        {
            var lines = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
            foreach ((string key, Dictionary<string, string> texts) in rows)
            {
                if (key is not (NameKey or MissionTexts.SuccessTag or MissionTexts.FailedTag))
                {
                    lines[key] = texts;
                }
            }

            return lines;
        }
    }

    public IReadOnlyCollection<string> Keys => rows.Keys;

    /// <summary>The table of that file name, read once a run.</summary>
    public static MissionTable Load(string name)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(name, out MissionTable? table))
            {
                using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourcePrefix + name)
                                      ?? throw new InvalidOperationException("The mission text table " + name + " is not in the game.");
                using var reader = new StreamReader(stream);
                Loaded[name] = table = new MissionTable(CSVReader.ReadAndParse(reader.ReadToEnd()));
            }

            return table;
        }
    }

    private static readonly Dictionary<string, MissionTable> Loaded = new(StringComparer.Ordinal);

    private Dictionary<string, string> Row(string key) =>
        rows.TryGetValue(key, out Dictionary<string, string>? texts)
            ? texts
            : throw new InvalidOperationException("A mission text table lacks the row " + key + ".");
}
