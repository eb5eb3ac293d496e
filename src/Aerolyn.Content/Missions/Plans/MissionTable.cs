using System.Reflection;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// A mission's own text table, kept beside its plan as a semicolon table file (a key column, one column per
/// language): its name and closing lines, the defended object's name, the briefing lines, and every further row
/// (radio lines, ending messages).
/// </summary>
public sealed class MissionTable
{
    public const string NameKey = "M_NAME";
    public const string DefendNameKey = "M_DEF_NAME";
    public const string BriefingKeyPrefix = "M_BF";
    private const string ResourcePrefix = "Aerolyn.MissionTexts.";

    private static readonly Dictionary<string, MissionTable> Loaded = new(StringComparer.Ordinal);

    private readonly Dictionary<string, Dictionary<string, string>> rows;

    private MissionTable(Dictionary<string, Dictionary<string, string>> rows) => this.rows = rows;

    /// <summary>
    /// The texts as the mission builder takes them: the name, the closing lines, the defended object's name when
    /// there is one, the briefing lines "M_BF1", "M_BF2" ... in slide order, and every other row as a line by key.
    /// </summary>
    public MissionNames Names
    {
        get
        {
            var briefing = new List<IReadOnlyDictionary<string, string>>();
            while (rows.TryGetValue(BriefingKey(briefing.Count + 1), out Dictionary<string, string>? slide))
            {
                briefing.Add(slide);
            }

            var lines = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
            foreach ((string key, Dictionary<string, string> texts) in rows)
            {
                if (key is not (NameKey or DefendNameKey or MissionTexts.SuccessTag or MissionTexts.FailedTag) &&
                    !IsBriefingKey(key, briefing.Count))
                {
                    lines[key] = texts;
                }
            }

            return new MissionNames(Row(NameKey), Row(MissionTexts.SuccessTag), Row(MissionTexts.FailedTag))
            {
                DefendName = rows.GetValueOrDefault(DefendNameKey), Briefing = briefing, Lines = lines,
            };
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

    private static string BriefingKey(int slide) => BriefingKeyPrefix + slide.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool IsBriefingKey(string key, int slides)
    {
        for (int i = 1; i <= slides; i++)
        {
            if (key == BriefingKey(i))
            {
                return true;
            }
        }

        return false;
    }

    private Dictionary<string, string> Row(string key) =>
        rows.TryGetValue(key, out Dictionary<string, string>? texts)
            ? texts
            : throw new InvalidOperationException("A mission text table lacks the row " + key + ".");
}
