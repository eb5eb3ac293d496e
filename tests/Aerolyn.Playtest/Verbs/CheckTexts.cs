using Aerolyn.Content.Frontend.Catalogue;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// The text side of the check: every key of the game's table, of each mission's table and of each campaign's tips
/// has a text in every language the game offers; and no label drawn in a scene shows a missing key or runs out of
/// its box.
/// </summary>
internal static class CheckTexts
{
    /// <summary>A canvas unit of slack for rounding of glyph advances.</summary>
    private const float SlackUnits = 1f;

    /// <summary>The share of a line's height that is spacing rather than letters.</summary>
    private const float SpacingShare = 0.3f;

    public static void Tables(ResultLines results)
    {
        var missing = new List<string>();
        foreach ((string key, Dictionary<string, string> texts) in Localization.Instance.globalStrings ?? [])
        {
            Every(texts, key, missing);
        }

        foreach (MissionPlan plan in MissionContent.All)
        {
            string where = "mission " + plan.Id + " ";
            Every(plan.Names.Name, where + "name", missing);
            Every(plan.Names.Success, where + "success", missing);
            Every(plan.Names.Failed, where + "failed", missing);
            if (plan.Names.DefendName is { } defend)
            {
                Every(defend, where + "defended name", missing);
            }

            for (int i = 0; i < plan.Names.Briefing.Count; i++)
            {
                Every(plan.Names.Briefing[i], where + "briefing " + (i + 1), missing);
            }

            foreach ((string key, IReadOnlyDictionary<string, string> line) in plan.Names.Lines)
            {
                Every(line, where + key, missing);
            }
        }

        foreach (CampaignPlan campaign in GameCatalogue.Plans)
        {
            foreach ((string key, Dictionary<string, string> tip) in CSVReader.ReadAndParse(campaign.Tips))
            {
                Every(tip, campaign.Name + " tips " + key, missing);
            }
        }

        results.Check(missing.Count == 0, "texts in every language",
            missing.Count + " missing, the first: " + (missing.Count > 0 ? missing[0] : ""));
    }

    /// <summary>The labels shown in the loaded scene: none reads as a missing key, none runs past its box.</summary>
    public static void Labels(ResultLines results, string scene)
    {
        var faults = new List<string>();
        foreach (Label label in SceneObject.FindAll<Label>())
        {
            if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Text))
            {
                continue;
            }

            if (label.Text.Contains(Localization.MissingKeyPrefix, StringComparison.Ordinal))
            {
                faults.Add(label.Object.Name + " shows " + label.Text);
                continue;
            }

            if (Overflows(label))
            {
                faults.Add(label.Transform.Parent?.Object.Name + "/" + label.Object.Name + " \"" + label.Text + "\" runs out of its box (" + label.PreferredWidth.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " in " + label.Rect.Rect.Width.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + ")");
            }
        }

        results.Check(faults.Count == 0, "texts of " + scene, faults.Count + " fault(s): " + string.Join("; ", faults.Take(3)));
    }

    // Best fit shrinks the text to its box, and a label with no box of its own is sized by its layout.
    private static bool Overflows(Label label)
    {
        var box = label.Rect.Rect;
        if (label.BestFit || box.Width <= 0f || box.Height <= 0f)
        {
            return false;
        }

        if (!label.Wrap)
        {
            return label.PreferredWidth > box.Width + SlackUnits;
        }

        // A line's height holds the font's spacing above and below the glyphs: a box may cut some of it on the
        // last line and still show every letter.
        int lines = Math.Max(1, label.LineCount);
        float lineHeight = label.PreferredHeight / lines;
        return !label.OverflowVertically && lines > 1 && label.PreferredHeight > box.Height + (lineHeight * SpacingShare);
    }

    private static void Every(IReadOnlyDictionary<string, string> texts, string what, List<string> missing)
    {
        foreach (string lang in MissionTexts.Languages)
        {
            if (!texts.TryGetValue(lang, out string? text) || string.IsNullOrWhiteSpace(text))
            {
                missing.Add(what + " in " + lang);
            }
        }
    }
}
