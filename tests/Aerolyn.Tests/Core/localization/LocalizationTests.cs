/*
 * Covers how texts are looked up by key and language, from an XML table for the interface and a
 * semicolon table for airplane texts. Most tests put small tables into Resources, set the stored
 * language on StateKeeper, and then load through SetupAsync, Reload or just the first lookup.
 * Others hand text directly to CSVReader and XmlLangReader to pin down the parsing rules. The
 * tables and the language have to be in place before that first load. LanguageManager takes part
 * where a language is changed or is unknown.
 */
namespace Aerolyn.Tests.Core.Localization;

using Localization = Aerolyn.Game.Core.Localization;

public sealed class LocalizationTests
{
    /// <summary>
    /// The gaps are deliberate: ONLY_EN has no French, EMPTY has French that is present but empty,
    /// and "kr" occurs only in MENU_THIS_LANGUAGE.
    /// </summary>
    private const string Xml = """
        <texts>
          <MENU_THIS_LANGUAGE><en-US>English</en-US><fr-FR>Français</fr-FR><kr>한국어</kr></MENU_THIS_LANGUAGE>
          <MENU_ON><en-US>On</en-US><fr-FR>Activé</fr-FR></MENU_ON>
          <ONLY_EN><en-US>English only</en-US></ONLY_EN>
          <EMPTY><en-US>x</en-US><fr-FR></fr-FR></EMPTY>
        </texts>
        """;

    /// <summary>
    /// Holds one case per parsing rule: spaces around the header names, a quoted value, a stray
    /// backslash, a row without a key, and a row that ends before the French column.
    /// </summary>
    private const string Csv = "Key ; en-US ;fr-FR\nMENU_THIS_LANGUAGE;English;Français\nOSTREL;\"Ostrel\";Ost\\rel\n;skipped;row\nSHORT;Short";

    private static void AddTables(string xml = Xml, string csv = Csv)
    {
        Resources.Add(Localization.GlobalTableName, new TextAsset(Localization.GlobalTableName, xml));
        Resources.Add(Localization.AirplaneTableName, new TextAsset(Localization.AirplaneTableName, csv));
    }

    [Fact]
    public void Texts_come_in_the_stored_language_then_English_then_as_missing()
    {
        using var run = new CoreRun();
        AddTables();
        StateKeeper.Instance.lang = "fr-FR";
        run.Await(Localization.Instance.SetupAsync(CancellationToken.None));

        Assert.Equal("Activé", Localization.GlobalStr("MENU_ON"));
        // A missing French text falls back to English, but an empty one counts as a text: EMPTY
        // gives "" and not its English "x".
        Assert.Equal("English only", Localization.GlobalStr("ONLY_EN"));
        Assert.Equal("", Localization.GlobalStr("EMPTY"));
        Assert.Equal("[!] Key not found: NOPE", Localization.GlobalStr("NOPE"));
        Assert.Equal("Ost" + "rel", Localization.AirpStr("OSTREL"));
        // Airplane texts have no such fallback: SHORT has an English value, yet in French it reads
        // as missing.
        Assert.Equal("[!]String Key not found[!]", Localization.AirpStr("SHORT"));
    }

    [Fact]
    public void The_first_lookup_without_a_boot_load_answers_in_the_stored_language()
    {
        using var run = new CoreRun();
        AddTables();
        StateKeeper.Instance.lang = "fr-FR";

        // Nothing has loaded the tables yet, so the lookup must do it, and in the stored language
        // rather than in English.
        Assert.Equal("Activé", Localization.GlobalStr("MENU_ON"));
        Assert.Equal("Ost" + "rel", Localization.AirpStr("OSTREL"));
    }

    [Fact]
    public void A_language_missing_from_the_airplane_table_keeps_the_interface_at_boot_but_not_after_a_change()
    {
        using var run = new CoreRun();
        AddTables();
        // LanguageManager.Instance is built from this template, so it must be registered before
        // the manager is first used.
        Resources.Add(LanguageManager.TemplateName, new Template(LanguageManager.TemplateName, () =>
        {
            var obj = new SceneObject("languages");
            obj.Add(new LanguageManager
            {
                languages = [new Language { code = "en-US" }, new Language { code = "kr", useSpecialCharacters = true }],
            });
            return obj;
        }));
        StateKeeper.Instance.lang = "kr";
        run.Await(Localization.Instance.SetupAsync(CancellationToken.None));
        // "kr" is known to the interface table but has no column in the airplane table. Booting
        // keeps it and leaves the airplane texts missing, while choosing the same language through
        // the manager ends in "en-US" for both.
        Assert.Equal("kr", Localization.Instance.lang);
        Assert.Equal("[!]String Key not found[!]", Localization.AirpStr("OSTREL"));

        LanguageManager manager = LanguageManager.Instance;
        Assert.True(manager.DoesCurrLangUseSpecalChars());
        manager.ChangeLanguage(manager.GetLangByCode("kr")!);
        Assert.Equal("en-US", Localization.Instance.lang);
        Assert.Equal("On", Localization.GlobalStr("MENU_ON"));
    }

    [Fact]
    public void An_unknown_stored_language_reads_English_and_the_language_manager_falls_back_to_it()
    {
        using var run = new CoreRun();
        AddTables();
        Resources.Add(LanguageManager.TemplateName, new Template(LanguageManager.TemplateName, () =>
        {
            var obj = new SceneObject("languages");
            obj.Add(new LanguageManager { languages = [new Language { code = "en-US" }] });
            return obj;
        }));
        StateKeeper.Instance.lang = "xx";
        Assert.Equal("On", Localization.GlobalStr("MENU_ON"));
        Localization.Instance.Reload();
        Assert.Equal("en-US", Localization.Instance.lang);
        Assert.Equal("en-US", LanguageManager.Instance.currentLanguage!.code);
        Assert.False(LanguageManager.Instance.DoesCurrLangUseSpecalChars());
        // Although the manager has been used by now, a search of the scene objects must not find
        // it.
        Assert.Empty(SceneObject.FindAll<LanguageManager>());
    }

    [Fact]
    public void Semicolon_tables_trim_quotes_drop_backslashes_and_keep_carriage_returns()
    {
        // In the Portuguese cell the backslash goes and the "r" after it stays, giving "Ostrão".
        // Rows are split at the line feed alone, so the carriage return remains at the end of the
        // value. The row without a key is dropped, which leaves two rows.
        var table = CSVReader.ReadAndParse("key ;  en-US ; pt-BR\nOSTREL;\"Vireo\";Ost\\rão\r\n;no key\nA;only");
        Assert.Equal("Vireo", table["OSTREL"]["en-US"]);
        Assert.Equal("Ostrão\r", table["OSTREL"]["pt-BR"]);
        Assert.Equal(["en-US"], table["A"].Keys);
        Assert.Equal(2, table.Count);
        Assert.Empty(CSVReader.ReadAndParse("key;en-US"));
    }

    /// <summary>
    /// The first case repeats a row key, the second a language column. Either one rejects the whole
    /// table rather than letting one value win.
    /// </summary>
    [Theory]
    [InlineData("key;en-US\nA;x\nA;y")]
    [InlineData("key;en-US;en-US\nA;x")]
    public void Duplicates_fail_a_semicolon_table_whole(string text) =>
        Assert.Throws<FormatException>(() => CSVReader.ReadAndParse(text));

    /// <summary>
    /// In order: a repeated key, a repeated language inside one key, and XML that ends too early.
    /// The parser's own errors must also surface as FormatException.
    /// </summary>
    [Theory]
    [InlineData("<t><A><en-US>1</en-US></A><A><en-US>2</en-US></A></t>")]
    [InlineData("<t><A><en-US>1</en-US><en-US>2</en-US></A></t>")]
    [InlineData("<t><A>")]
    public void Duplicates_and_broken_XML_fail_the_interface_table_whole(string text) =>
        Assert.Throws<FormatException>(() => XmlLangReader.ReadAndParse(text));

    [Fact]
    public void Damaged_tables_are_logged_and_every_text_reads_as_missing()
    {
        using var run = new CoreRun();
        run.ExpectError("cannot be read");
        AddTables("<t><A>", "key;en-US\nOSTREL;a\nOSTREL;b");
        Task boot = Localization.Instance.SetupAsync(CancellationToken.None);
        // Await returns for a failed task without throwing, so the fault is checked on the task
        // itself.
        run.Await(boot);
        Assert.True(boot.IsFaulted);
        Assert.Equal("[!] Key not found: MENU_ON", Localization.GlobalStr("MENU_ON"));
        Assert.Equal("[!]String Key not found[!]", Localization.AirpStr("OSTREL"));
    }

    [Fact]
    public void Tip_tables_give_the_current_language_of_every_row()
    {
        using var run = new CoreRun();
        AddTables();
        StateKeeper.Instance.lang = "fr-FR";
        Localization.Instance.Reload();
        // This table is passed in directly and never added to Resources. The result follows the
        // row order.
        var tips = new TextAsset("tips", "key;en-US;fr-FR\nT1;Bank;Virer\nT2;Climb;Monter");
        Assert.Equal(["Virer", "Monter"], Localization.Instance.GetAllFromCurrLang(tips));
    }
}
