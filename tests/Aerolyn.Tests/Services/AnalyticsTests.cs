/*
 * Checks what the analytics manager delivers to its two services, the analytics platform and the
 * attribution service, and in what form. Tests log through the manager, run some frames so the
 * queues empty, and read back what arrived with AnalyticsEvents and AttributionEvents. The
 * services can be held or stalled separately, which shows that each has its own queue. The later
 * tests cover the identifier report, where the ids are gathered asynchronously before one event is
 * sent.
 */
using System.Text.Json;

namespace Aerolyn.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// An enum is not among the types the analytics service takes as they are; it serves as a case
    /// for the conversion to text.
    /// </summary>
    private enum Colour
    {
        Red,
    }

    [Fact]
    public void Events_reach_both_services_in_order_each_waiting_for_its_service_to_start()
    {
        using var run = new ServicesRun();
        // The dependency check gets no answer, so the analytics platform stays down while the
        // manager already runs.
        AppPlatform.Modes[AppPlatform.Request.CheckDependencies] = StandInMode.Stall;
        FirebaseInitializer.RuntimeInitialize();
        AttributionService.Instance.HoldStart = true;
        AnalyticsManager analytics = AnalyticsManager.Instance;
        // The manager is ready before either service is, so events may be logged this early and
        // are queued.
        Assert.True(analytics.IsInitialized);

        analytics.LogEvent("opened_game");
        analytics.LogEvent("began_mission", "mission_id", 3);
        analytics.LogEvent("firebase_id", "analytics_id", "abc");
        run.Frames(5);
        Assert.Empty(run.AnalyticsEvents());
        Assert.Empty(run.AttributionEvents());

        // The attribution service starts: the queue drains first, so a later event never overtakes it.
        AttributionService.Instance.HoldStart = false;
        // Logged after the hold ends but before a frame has run, with three events still waiting;
        // it must come out fourth.
        analytics.LogEvent("selected_airplane");
        run.Frames(2);
        Assert.Equal(["opened_game", "began_mission", "firebase_id", "selected_airplane"], ServicesRun.Names(run.AttributionEvents()));

        // The analytics platform comes up late: what waited goes out once, in order, and never its own id.
        AppPlatform.Modes[AppPlatform.Request.CheckDependencies] = StandInMode.Answer;
        run.Await(FirebaseInitializer.Instance.InitializeAsync());
        run.Frames(2);
        List<(string Event, JsonElement Parameters)> sent = run.AnalyticsEvents();
        // The id event is missing here only: the attribution service got four events, the
        // analytics platform three.
        Assert.Equal(["opened_game", "began_mission", "selected_airplane"], ServicesRun.Names(sent));
        Assert.Equal(3, sent[1].Parameters.GetProperty("mission_id").GetInt64());
        // The tracker counts a logged event once, even when one of the services does not receive
        // it.
        Assert.Equal(1, analytics.ComboTracker.GetCount("firebase_id"));
    }

    /// <summary>
    /// Numbers of type int, long, float and double stay numbers, and booleans become 1 or 0. Other
    /// values turn into text: a short 7 arrives as "7" in quotes, an enum as its name, and null as
    /// the word "null".
    /// </summary>
    [Theory]
    [InlineData(null, "\"null\"")]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    [InlineData(7, "7")]
    [InlineData(7L, "7")]
    [InlineData(2.5f, "2.5")]
    [InlineData(2.5, "2.5")]
    [InlineData((short)7, "\"7\"")]
    [InlineData(Colour.Red, "\"Red\"")]
    [InlineData("text", "\"text\"")]
    public void The_analytics_service_gets_each_value_typed_as_its_table_says(object? value, string json)
    {
        using var run = new ServicesRun();
        run.StartServices();
        AnalyticsManager.Instance.LogEvent("change_y_axis_inverted", "inverted", value);
        run.Frames(4);
        Assert.Equal(json, run.AnalyticsEvents().Single().Parameters.GetProperty("inverted").GetRawText());
        // The attribution service keeps booleans as JSON true and false. For other values both
        // sides are null, which checks only that they did not arrive as booleans.
        Assert.Equal(value is bool b ? (b ? "true" : "false") : null,
            run.AttributionEvents().Single().Parameters.GetProperty("inverted").ValueKind switch
            {
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => null,
            });
    }

    [Fact]
    public void An_ad_impression_goes_to_both_services_with_only_the_fields_present()
    {
        using var run = new ServicesRun();
        run.StartServices();
        // The first impression has no currency and no revenue; the second has revenue but leaves
        // the currency at its default. Together they cover the fields left out and those filled
        // in.
        AnalyticsManager.Instance.LogAdImpression(new AdImpressionData
        {
            AdPlatform = "AppLovinMAX", AdType = "REWARDED", AdUnitId = "unit", Currency = null, Country = "ZZ",
        });
        AnalyticsManager.Instance.LogAdImpression(new AdImpressionData { AdPlatform = "AppLovinMAX", Revenue = 0.02 });
        run.Frame();

        List<(string Event, JsonElement Parameters)> analytics = run.AnalyticsEvents();
        Assert.Equal(["ad_impression", "ad_impression"], ServicesRun.Names(analytics));
        // Without revenue neither currency nor value is sent. The comparison also fixes the order
        // of the keys.
        Assert.Equal(["ad_platform", "ad_format", "country", "ad_unit_id"], Keys(analytics[0].Parameters));
        Assert.Equal(["ad_platform", "currency", "value"], Keys(analytics[1].Parameters));
        Assert.Equal(0.02, analytics[1].Parameters.GetProperty("value").GetDouble());

        List<(string Event, JsonElement Parameters)> attribution = run.AttributionEvents();
        // The attribution service gets defaults instead of gaps: USD for the null currency and 0
        // for the missing revenue. It does not get the country.
        Assert.Equal("USD", attribution[0].Parameters.GetProperty("currency").GetString());
        Assert.Equal(0, attribution[0].Parameters.GetProperty("revenue").GetDouble());
        Assert.False(attribution[0].Parameters.TryGetProperty("country", out _));
        // Two calls count as two, although four deliveries were made.
        Assert.Equal(2, AnalyticsManager.Instance.ComboTracker.GetCount("ad_impression"));
    }

    [Fact]
    public void A_sink_registered_twice_gets_each_event_once()
    {
        var loggers = new AggregatedAnalyticsLogger();
        var names = new List<string>();
        var sink = new RecordingLogger(names);
        loggers.RegisterLogger(sink);
        // If the second registration were kept, the list below would hold "a" twice.
        loggers.RegisterLogger(sink);
        loggers.LogEvent("a");
        Assert.Equal(["a"], names);
    }

    [Fact]
    public void The_identifier_reports_carry_the_installation_ids_and_never_the_device_identifier()
    {
        using var run = new ServicesRun();
        run.StartServices();
        // Two separate reports carry the analytics id: this one sends it alone, the next together
        // with the other ids. They must agree.
        AnalyticsManager.InitializeSendFirebaseId();
        run.Await(AnalyticsManager.Instance.SendUserIdsAsync(ApplicationUtils.QuitCancellationToken));
        run.Frames(3);

        List<(string Event, JsonElement Parameters)> attribution = run.AttributionEvents();
        JsonElement ids = attribution.Single(e => e.Event == "user_ids").Parameters;
        Assert.Equal(["GooglePlayServices_appSetId", "androidId", "Firebase_analyticsId"], Keys(ids));
        string analyticsId = ids.GetProperty("Firebase_analyticsId").GetString()!;
        Assert.Equal(analyticsId, attribution.Single(e => e.Event == "firebase_id").Parameters.GetProperty("analytics_id").GetString());
        // The analytics platform is not sent its own id back.
        Assert.DoesNotContain("firebase_id", ServicesRun.Names(run.AnalyticsEvents()));

        string device = DeviceInfo.UniqueIdentifier;
        // Searches the raw text of the event files, so the device identifier is found under
        // whatever key or event it might appear.
        foreach (string file in Directory.GetFiles(run.Core.Folder, "*.jsonl"))
        {
            Assert.DoesNotContain(device, File.ReadAllText(file), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_listener_that_never_answers_is_cut_off_at_quit_and_the_other_ids_still_go()
    {
        using var run = new ServicesRun();
        run.StartServices();
        // The cancelled request logs an error, which is announced beforehand as expected.
        run.ExpectError("User ids");
        UserIdsPlugin.Modes[UserIdsPlugin.Request.PlayerId] = StandInMode.Stall;
        using var quit = new CancellationTokenSource();
        Task report = AnalyticsManager.Instance.SendUserIdsAsync(quit.Token);
        run.Frames(5);
        // One request without an answer holds back the whole report until the token is cancelled.
        Assert.False(report.IsCompleted);
        quit.Cancel();
        run.Await(report);
        run.Frame();
        JsonElement ids = run.AttributionEvents().Single(e => e.Event == "user_ids").Parameters;
        // Cancelling does not drop the report: it goes out with the analytics id alone, without
        // the other two ids of a full one.
        Assert.Equal(["Firebase_analyticsId"], Keys(ids));
    }

    private static List<string> Keys(JsonElement parameters) => [.. parameters.EnumerateObject().Select(p => p.Name)];

    /// <summary>
    /// Adds one entry per call, so the length of the list is the number of deliveries.
    /// </summary>
    private sealed class RecordingLogger(List<string> names) : IAnalyticsLogger
    {
        public void LogEvent(string name) => names.Add(name);

        public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => names.Add(name);

        public void LogAdImpression(AdImpressionData data) => names.Add("impression");
    }
}
