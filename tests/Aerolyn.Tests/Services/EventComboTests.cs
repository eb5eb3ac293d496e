/*
 * Covers the counting of analytics events and the combos, which are extra events sent once when
 * the counts named in a rule are reached. Rules come from the remote configuration, and Started
 * lets two frames pass before a test begins to count. Events go in through AnalyticsManager, its
 * ComboTracker keeps the counts, and fired combos are read back from the attribution events. The
 * counts are kept in a file across restarts, so several tests write or read that file around the
 * start and end of a run.
 */
namespace Aerolyn.Tests.Services;

public sealed class EventComboTests
{
    /// <summary>
    /// Each combo maps event names to the counts it needs. "welcome" has no conditions,
    /// "opened_game" shares its name with an event, "legend" depends on another combo, and "earner"
    /// looks at an amount of money instead of a count.
    /// </summary>
    private const string Rules = """
        {"AnalyticsEventComboRules": {
            "veteran": {"mission_completed": 2.5, "died": 1},
            "welcome": {},
            "opened_game": {"selected_airplane": 1},
            "legend": {"veteran": 1},
            "earner": {"LifetimeRevenue": 0.5}
        }}
        """;

    private static ServicesRun Started(string remote = Rules)
    {
        var run = new ServicesRun(remote);
        run.StartServices();
        run.Frames(2);
        return run;
    }

    /// <summary>
    /// Keeps the order of sending. "opened_game" is left out because that name is also sent as a
    /// plain event.
    /// </summary>
    private static List<string> Combos(ServicesRun run) =>
        [.. ServicesRun.Names(run.AttributionEvents()).Where(n => n is "veteran" or "welcome" or "legend" or "earner")];

    [Fact]
    public void Combos_fire_once_when_a_count_completes_them_and_a_combo_on_a_combo_fires_with_it()
    {
        using ServicesRun run = Started();
        AnalyticsManager analytics = AnalyticsManager.Instance;
        analytics.LogEvent("opened_game");
        analytics.LogEvent("selected_airplane");
        analytics.LogEvent("mission_completed");
        analytics.LogEvent("mission_completed");
        analytics.LogEvent("died");
        // Two completed missions are below 2.5, so "veteran" waits although its other condition is
        // met.
        Assert.Equal(["welcome"], Combos(run));

        // 2.5 needs a third; "legend" needs "veteran" and fires in the same call, right after it.
        analytics.LogEvent("mission_completed");
        analytics.LogEvent("died");
        Assert.Equal(["welcome", "veteran", "legend"], Combos(run));
        // A fired combo is counted like an event, and that count is what completes "legend".
        Assert.Equal(1, analytics.ComboTracker.GetCount("veteran"));

        // A combo named like an event that was counted before never fires.
        Assert.Single(ServicesRun.Names(run.AttributionEvents()), "opened_game");
    }

    [Fact]
    public void Counts_survive_a_restart_a_fired_combo_never_fires_again_and_installing_rules_fires_nothing()
    {
        using ServicesRun run = Started();
        for (int i = 0; i < 3; i++)
        {
            AnalyticsManager.Instance.LogEvent("mission_completed");
        }

        AnalyticsManager.Instance.LogEvent("died");
        Assert.Contains("veteran", Combos(run));
        string counts = run.PathOf(AnalyticsManager.EventCountFileName);
        // The file is written in the background, so it must exist and no save may be running
        // before it is read.
        run.RunUntil(() => File.Exists(counts) && !AnalyticsManager.Instance.ComboTracker.IsSaving);
        Assert.Contains("\"mission_completed\":3.0", File.ReadAllText(counts));

        int before = Combos(run).Count;
        run.Restart();
        run.StartServices();
        run.Frames(2);
        Assert.Equal(3, AnalyticsManager.Instance.ComboTracker.GetCount("mission_completed"));
        AnalyticsManager.Instance.LogEvent("died");
        // "died" rises to 2 and the rule is still met, but the saved count of "veteran" keeps it
        // from firing again after the restart.
        Assert.Equal(before, Combos(run).Count);
    }

    [Fact]
    public void A_rule_on_the_lifetime_revenue_compares_with_the_last_report()
    {
        using ServicesRun run = Started();
        AnalyticsManager.Instance.LogAdImpression(new AdImpressionData { LifetimeRevenue = 0.4 });
        // Each report replaces the last. If they were added, 0.4 + 0.3 = 0.7 would pass the limit
        // of 0.5 here and fire too early.
        AnalyticsManager.Instance.LogAdImpression(new AdImpressionData { LifetimeRevenue = 0.3 });
        Assert.DoesNotContain("earner", Combos(run));
        AnalyticsManager.Instance.LogAdImpression(new AdImpressionData { LifetimeRevenue = 0.6 });
        Assert.Contains("earner", Combos(run));
        Assert.Equal(0.6, AnalyticsManager.Instance.ComboTracker.GetCount("LifetimeRevenue"));
    }

    [Fact]
    public void The_counts_of_the_last_frame_reach_the_file_at_quit()
    {
        using ServicesRun run = Started();
        AnalyticsManager.Instance.LogEvent("quit_game");
        // No frame runs after the event, so quitting itself has to write the count.
        run.World.Quit();
        Assert.Contains("\"quit_game\":1.0", File.ReadAllText(run.PathOf(AnalyticsManager.EventCountFileName)));
    }

    /// <summary>
    /// An empty file and a JSON null pass silently as no counts, while cut-off JSON and an array
    /// are logged as errors.
    /// </summary>
    [Theory]
    [InlineData("null", false)]
    [InlineData("", false)]
    [InlineData("{\"opened_game\": ", true)]
    [InlineData("[1, 2]", true)]
    public void A_count_file_that_holds_no_counts_starts_counting_afresh(string content, bool logged)
    {
        using var run = new ServicesRun();
        // Written before the services start, because the counts are loaded then.
        File.WriteAllText(run.PathOf(AnalyticsManager.EventCountFileName), content);
        if (logged)
        {
            run.ExpectError("The event counts could not be read");
        }

        run.StartServices();
        AnalyticsManager.Instance.LogEvent("opened_game");
        Assert.Equal(1, AnalyticsManager.Instance.ComboTracker.GetCount("opened_game"));
        Assert.Equal(logged, run.Core.Engine.Errors.Any(e => e.Contains("event counts", StringComparison.Ordinal)));
    }

    [Fact]
    public void Malformed_combo_rules_are_logged_and_counting_goes_on()
    {
        var warnings = new List<string>();
        using var run = new ServicesRun("""{"AnalyticsEventComboRules": "{not json"}""");
        // Replaced before the services start, so the warning about the rules is not missed.
        Log.Current = (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        run.StartServices();
        run.Frames(3);
        AnalyticsManager.Instance.LogEvent("opened_game");
        // Rules that cannot be read leave the known combos at null, not at an empty set.
        Assert.Null(AnalyticsManager.Instance.ComboTracker.KnownCombos);
        Assert.Contains(warnings, w => w.Contains("AnalyticsEventComboRules", StringComparison.Ordinal));
    }

    [Fact]
    public void Counting_goes_on_in_memory_without_a_file_and_a_load_in_the_background_counts_nothing_early()
    {
        using var run = new ServicesRun();
        // An empty path means no file, even with loading asked for; the tracker still counts in
        // memory.
        var tracker = new EventComboTracker("", loadFile: true);
        tracker.IncrementCount("a");
        Assert.Equal(1, tracker.GetCount("a"));

        File.WriteAllText(run.PathOf("counts"), "{\"a\": 4.0}");
        var analytics = new AnalyticsManager(run.PathOf("counts"), new AnalyticsSettings { InitializeAsynchronously = true });
        // The saved 4 is not loaded yet, so the call throws instead of starting a count from zero.
        Assert.Throws<InvalidOperationException>(() => analytics.TrackEventCombo("a"));
        run.RunUntil(() => analytics.IsInitialized);
        analytics.TrackEventCombo("a");
        // The loaded 4 plus one call gives 5, so the refused call was not counted later either.
        Assert.Equal(5, analytics.ComboTracker.GetCount("a"));
    }
}
