/*
 * Builds the text table of one mission as a single string, with a header row of KEY and the
 * languages, then one row for each key. Table gathers the texts from the plan and sends them
 * through Row, which writes the columns in the order of Languages. In turns a positional list of
 * texts into the per-language dictionary that Row reads. The header, the rows and the defend lines
 * all lean on that one order, so a change to Languages must be matched in each list given by
 * position.
 */
using System.Globalization;
using System.Text;

namespace Aerolyn.Content.Missions.Building;

/// <summary>A mission's own text table, written as the game's semicolon table: a key column, one column a language.</summary>
public static class MissionTexts
{
    public const string SuccessTag = "M_SUCCESS";
    public const string FailedTag = "M_FAILED";

    /// <summary>The languages every mission text is given in.</summary>
    public static readonly string[] Languages = ["en-US", "fr-FR", "de", "idn", "jp", "kr", "pt-BR", "ru", "es"];

    /// <summary>
    /// Texts are joined in unescaped, so a key or text must hold no semicolon or line break, or the
    /// columns and rows after it would shift.
    /// </summary>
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
        if (plan.Names.DefendName is { } defendName)
        {
            Row(text, "M_DEF_NAME", defendName);
        }

        // Briefing keys count from 1 while the list counts from 0: three entries give M_BF1, M_BF2
        // and M_BF3.
        for (int i = 0; i < plan.Names.Briefing.Count; i++)
        {
            Row(text, "M_BF" + (i + 1).ToString(CultureInfo.InvariantCulture), plan.Names.Briefing[i]);
        }

        // The defended ship's captain speaks the same lines in every defend mission.
        if (plan.Defend is not null)
        {
            foreach ((string key, string[] lines) in DefendLines)
            {
                Row(text, key, In(lines));
            }
        }

        foreach ((string key, IReadOnlyDictionary<string, string> line) in plan.Names.Lines)
        {
            Row(text, key, line);
        }

        return new TextAsset("Mission" + plan.Id, text.ToString());
    }

    /// <summary>A text in every language, given in the order of <see cref="Languages"/>.</summary>
    public static Dictionary<string, string> In(params string[] inLanguageOrder)
    {
        ArgumentNullException.ThrowIfNull(inLanguageOrder);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        // The shorter of the two lists ends the loop: two texts fill only en-US and fr-FR, and a
        // tenth text would be ignored.
        for (int i = 0; i < Languages.Length && i < inLanguageOrder.Length; i++)
        {
            texts[Languages[i]] = inLanguageOrder[i];
        }

        return texts;
    }

    /// <summary>
    /// Nine texts a key, in the order of Languages. The keys are the message tags that
    /// MissionUnits.Tanker gives its hit and loss messages, so both must change together.
    /// </summary>
    private static readonly (string Key, string[] Lines)[] DefendLines =
    [
        ("DEF_HIT_1", ["We're taking hits, keep them off us!", "On est touchés, éloignez-les !", "Wir werden getroffen, halt sie fern!", "Kami terkena, jauhkan mereka!", "被弾している、敵を近づけるな！", "피격당하고 있다, 적을 막아줘!", "Estamos sendo atingidos, afaste-os!", "По нам попадают, отгоните их!", "¡Nos están dando, aléjalos!"]),
        ("DEF_HIT_2", ["Fires on deck! We can't take much more!", "Incendie sur le pont ! On ne tiendra plus longtemps !", "Feuer an Deck! Viel mehr halten wir nicht aus!", "Api di dek! Kami tak tahan lagi!", "甲板で火災！もう持たない！", "갑판에 화재! 더는 못 버틴다!", "Fogo no convés! Não aguentamos muito mais!", "Пожар на палубе! Долго не продержимся!", "¡Fuego en cubierta! ¡No aguantaremos mucho más!"]),
        ("DEF_HIT_3", ["We're going down! Help us!", "On coule ! Aidez-nous !", "Wir sinken! Hilfe!", "Kami tenggelam! Tolong!", "沈みかけている！助けてくれ！", "침몰한다! 도와줘!", "Estamos afundando! Socorro!", "Мы тонем! Помогите!", "¡Nos hundimos! ¡Ayuda!"]),
        ("DEF_LOST", ["We've lost the ship...", "Le navire est perdu...", "Das Schiff ist verloren...", "Kapal hilang...", "船を失った…", "배를 잃었다...", "Perdemos o navio...", "Корабль потерян...", "Hemos perdido el barco..."]),
    ];

    /// <summary>
    /// A language without a text takes the English one, so en-US is required in each dictionary and
    /// its absence throws. The line break comes before the row, which leaves none at the table's
    /// end.
    /// </summary>
    private static void Row(StringBuilder text, string key, IReadOnlyDictionary<string, string> values)
    {
        text.Append('\n').Append(key);
        foreach (string lang in Languages)
        {
            text.Append(';').Append(values.TryGetValue(lang, out string? v) ? v : values["en-US"]);
        }
    }
}
