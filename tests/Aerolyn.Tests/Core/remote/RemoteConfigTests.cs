/*
 * Tests remote configuration from the downloaded file to the typed getters. StartServices writes
 * the remote file, starts the platform and registers the built-in defaults; the library then
 * initialises over several frames, which the tests wait for or deliberately do not. A lookup tries
 * the cached remote value first, then the registered default, then the fallback passed by the
 * caller. Two classes share the name RemoteConfigManager, so the aliases keep the general library
 * apart from the game's own getters.
 */
using Aerolyn.Game.Core.RemoteConfig;
using Library = Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager;
using RemoteConfigManager = Aerolyn.Game.Core.RemoteConfigManager;

namespace Aerolyn.Tests.Core.Remote;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// The file has to be written before the initialiser runs, because the fetch reads it. Passing
    /// null writes no file. On return the values are not cached yet.
    /// </summary>
    private static void StartServices(CoreRun run, string? remoteJson)
    {
        if (remoteJson is not null)
        {
            File.WriteAllText(run.PathOf("remote-config.json"), remoteJson);
        }

        Aerolyn.Game.Services.FirebaseInitializer.RuntimeInitialize();
        RemoteConfigManager.SetupDefaultValues();
    }

    [Fact]
    public void Defaults_answer_until_the_remote_values_are_cached_and_then_lose_to_them()
    {
        using var run = new CoreRun();
        StartServices(run, """{"auto_buy_weapons": false, "missions_before_interstitial": 3}""");
        // The fallback passed is false, so a true answer proves that the registered default is
        // used before the remote values arrive.
        Assert.True(Library.Instance.GetBool("auto_buy_weapons", false));
        Assert.Equal(0, RemoteConfigManager.GetMissionsBeforeInterstitial());
        Assert.False(Library.Instance.IsInitialized);

        run.Await(Library.Instance.WaitUntilInitialized());
        Assert.False(RemoteConfigManager.GetAutoBuyWeapons());
        Assert.Equal(3, RemoteConfigManager.GetMissionsBeforeInterstitial());
        // These keys are missing from the remote file, so lookups go on to the default, here 60s,
        // and for the memory limit to the caller's own 1500.
        Assert.Equal("60s", Library.Instance.GetString("interstitial_cooldown", "none"));
        Assert.Equal(1500, RemoteConfigManager.GetQualityLowSystemMemory(1500));
        Assert.Equal("", RemoteConfigManager.GetBannerIncludeList());
    }

    [Fact]
    public void Unreadable_remote_values_are_logged_and_the_defaults_answer()
    {
        using var run = new CoreRun();
        var warnings = new List<string>();
        Log.Current = (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        StartServices(run, """{"missions_before_interstitial": "abc", "big": 4294967301, "list": "a, b"}""");
        run.Await(Library.Instance.WaitUntilInitialized());

        // The text abc is no number, so the default 0 answers and one warning is written. The
        // count is checked before the other lookups, which therefore cannot add to it.
        Assert.Equal(0, RemoteConfigManager.GetMissionsBeforeInterstitial());
        Assert.Single(warnings);
        // 4294967301 is 2^32 + 5. Read as an int only the low 32 bits remain, giving 5 with no
        // fallback, so large values have to be read with GetLong.
        Assert.Equal(5, Library.Instance.GetInt("big", -1));
        Assert.Equal(4294967301L, Library.Instance.GetLong("big", -1));
        Assert.True(Library.Instance.TryGetStringList("list", out List<string>? list));
        // The list is split at commas and the space after each comma is trimmed.
        Assert.Equal(["a", "b"], list);
        Assert.False(Library.Instance.TryGetString("nowhere", out string? none));
        Assert.Null(none);
        Assert.Equal("fallback", Library.Instance.GetString("nowhere", "fallback"));
    }

    /// <summary>
    /// The first text is not JSON, the second is valid JSON but not an object. Both must fail in
    /// the Fetch step, log a single error and still let initialisation finish, or callers waiting
    /// for it would hang.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_damaged_remote_file_fails_the_fetch_once_and_the_run_uses_the_defaults(string content)
    {
        using var run = new CoreRun();
        run.ExpectError("Failed to initialize: step 'Fetch'");
        StartServices(run, content);
        run.Await(Library.Instance.WaitUntilInitialized());
        Assert.True(RemoteConfigManager.GetAutoBuyWeapons());
        Assert.Single(run.Engine.Errors);
    }

    [Fact]
    public void A_failing_service_still_leaves_the_manager_initialized_and_a_missing_platform_never_does()
    {
        using var run = new CoreRun();
        run.ExpectError("Failed to initialize: step 'CacheAllValues'");
        // Here the fetch works and reading the values fails. The manager still reports itself
        // ready, and the remote false is not used, so the default true answers.
        RemoteConfigService.DefaultInstance.Modes[RemoteConfigService.Request.ReadAll] = StandInMode.Fail;
        StartServices(run, """{"auto_buy_weapons": false}""");
        run.Await(Library.Instance.WaitUntilInitialized());
        Assert.True(RemoteConfigManager.GetAutoBuyWeapons());

        run.Restart();
        run.ExpectError("Failed to initialize Firebase. DependencyStatus = UnavailableMissing");
        AppPlatform.Modes[AppPlatform.Request.CheckDependencies] = StandInMode.Refuse;
        StartServices(run, null);
        // Time is advanced instead of awaiting initialisation, because without the platform that
        // wait does not complete. Code that waits on it needs another way out in this state.
        run.Advance(2);
        Assert.False(Library.Instance.IsInitialized);
        Assert.True(RemoteConfigManager.GetAutoBuyWeapons());
    }

    [Fact]
    public void Built_in_values_convert_and_a_second_set_of_defaults_replaces_the_first()
    {
        using var run = new CoreRun();
        // One entry for each conversion: texts to bool and int, an array and a comma list to a
        // string list, JSON text to an object, and a null and an unreadable number for the edges.
        var provider = new DictionaryRemoteConfigProvider(new Dictionary<string, object?>
        {
            ["flag"] = "True",
            ["number"] = "42",
            ["texts"] = new[] { "x", "y" },
            ["csv"] = "a,b",
            ["object"] = """{"count": 3}""",
            ["none"] = null,
            ["bad"] = "many",
        });
        Assert.True(provider.GetBool("flag", false));
        Assert.Equal(42, provider.GetInt("number", 0));
        Assert.True(provider.TryGetStringList("texts", out List<string>? texts));
        Assert.Equal(["x", "y"], texts);
        Assert.True(provider.TryGetStringList("csv", out List<string>? csv));
        Assert.Equal(["a", "b"], csv);
        // A null entry counts as found for a list, with a null result, but as not found for a
        // string. A true result therefore does not promise a list.
        Assert.True(provider.TryGetStringList("none", out List<string>? nothing));
        Assert.Null(nothing);
        Assert.Equal(3, provider.GetObject<Counted>("object", null)!.count);
        Assert.Equal(-1, provider.GetInt("bad", -1));
        Assert.False(provider.TryGetString("none", out _));

        Library.Instance.DefaultValues = new Dictionary<string, object?> { ["a"] = 1 };
        // The assignment replaces the whole set and does not merge: a is gone and gives the
        // fallback -1, while b answers 2.
        Library.Instance.DefaultValues = new Dictionary<string, object?> { ["b"] = 2 };
        Assert.Equal(-1, Library.Instance.GetInt("a", -1));
        Assert.Equal(2, Library.Instance.GetInt("b", -1));
    }

    [Fact]
    public void Remote_switches_raise_their_events_after_the_wait()
    {
        using var run = new CoreRun();
        StartServices(run, """{"on": true, "off": false}""");
        run.Await(Library.Instance.WaitUntilInitialized());
        int on = 0, off = 0;
        var events = new OnRemoteBoolEvent.KeyEvent[]
        {
            new() { key = "on", evt = new EventList().Wire(() => on++) },
            new() { key = "off", evt = new EventList().Wire(() => off++) },
        };
        new SceneObject("switch").Add(new OnRemoteBoolEvent { checkOnStart = true, waitToCheck = 2f, events = events });
        // The delay is 2 seconds: nothing may happen at 1.9, and the check runs by 2.1. A key
        // whose value is false raises no event, so off stays at 0.
        run.Advance(1.9);
        Assert.Equal(0, on);
        run.Advance(0.2);
        Assert.Equal((1, 0), (on, off));
    }

    private sealed class Counted
    {
        /// <summary>
        /// Starts at -1 so that the 3 read from the JSON text cannot be mistaken for a default.
        /// </summary>
        public int count = -1;
    }
}
