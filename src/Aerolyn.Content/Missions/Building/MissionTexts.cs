using System.Text;

namespace Aerolyn.Content.Missions.Building;

/// <summary>A mission's own text table, written as the game's semicolon table: a key column, one column a language.</summary>
public static class MissionTexts
{
    public const string SuccessTag = "M_SUCCESS";
    public const string FailedTag = "M_FAILED";

    /// <summary>The languages every mission text is given in.</summary>
    public static readonly string[] Languages = ["en-US", "fr-FR", "de", "idn", "jp", "kr", "pt-BR", "ru", "es"];

    public static TextAsset Table(MissionPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var text = new StringBuilder("KEY");
        foreach (string lang in Languages)
        {
            text.Append(';').Append(lang);
        }

        Row(text, "M_NAME", plan.Names.Name);
        Row(text, SuccessTag, plan.Names.Success);
        Row(text, FailedTag, plan.Names.Failed);
        return new TextAsset("Mission" + plan.Id, text.ToString());
    }

    private static void Row(StringBuilder text, string key, IReadOnlyDictionary<string, string> values)
    {
        text.Append('\n').Append(key);
        foreach (string lang in Languages)
        {
            text.Append(';').Append(values.TryGetValue(lang, out string? v) ? v : values["en-US"]);
        }
    }
}
