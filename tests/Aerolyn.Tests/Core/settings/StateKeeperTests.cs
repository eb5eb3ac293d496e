/*
 * Checks how StateKeeper fills its options from the settings store and the host's locale, and what
 * it writes back. Values are seeded before the first use of StateKeeper.Instance, because that use
 * creates the keeper and loads them. Restart on the run stands for a new launch: the store
 * survives it, and the keeper must be fetched again afterwards.
 */
namespace Aerolyn.Tests.Core.Settings;

using Settings = Aerolyn.Engine.Settings;

public sealed class StateKeeperTests
{
    [Fact]
    public void A_first_run_takes_the_system_language_and_marks_the_store()
    {
        using var run = new CoreRun();
        // The host locale is static and would leak into later tests, hence the reset in the
        // finally block.
        DeviceInfo.HostLocale = "fr_FR.UTF-8";
        try
        {
            StateKeeper state = StateKeeper.Instance;
            Assert.Same(state, StateKeeper.Instance);
            Assert.Single(SceneObject.FindAll<StateKeeper>());
            Assert.Equal("fr-FR", state.lang);
            Assert.True(state.IsFirstRunVer2022);
            // The fallback of -1 tells a stored 0 from a missing key. The detected language, by
            // contrast, is used without being stored.
            Assert.Equal(0, Settings.GetInt("landing", -1));
            Assert.Equal(1, Settings.GetInt("IsFirstPlay2022"));
            Assert.False(Settings.HasKey("language"));

            // The first run stored its marker, so the keeper made after the restart no longer
            // reports a first run.
            run.Restart();
            Assert.False(StateKeeper.Instance.IsFirstRunVer2022);
        }
        finally
        {
            DeviceInfo.HostLocale = null;
        }
    }

    /// <summary>
    /// Underscore or hyphen, encoding suffix and missing region are all accepted. Japanese, Korean
    /// and Indonesian get short codes of their own, and Italian, which has no code, falls back to
    /// en-US.
    /// </summary>
    [Theory]
    [InlineData("it_IT.UTF-8", "en-US")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("ja-JP", "jp")]
    [InlineData("ko", "kr")]
    [InlineData("id_ID", "idn")]
    public void Other_languages_map_to_the_nine_codes_or_English(string locale, string code)
    {
        using var run = new CoreRun();
        DeviceInfo.HostLocale = locale;
        try
        {
            Assert.Equal(code, StateKeeper.Instance.lang);
        }
        finally
        {
            DeviceInfo.HostLocale = null;
        }
    }

    [Fact]
    public void Stored_options_load_with_their_rules_and_survive_a_restart()
    {
        using var run = new CoreRun();
        Settings.SetInt("ControlType", 3);
        // A stored 2 must read as sound off, so not just any non-zero number counts as on.
        // Sensitivity and clouds have no stored value here and show their defaults.
        Settings.SetInt("soundOn", 2);
        Settings.SetString("language", "de");
        StateKeeper state = StateKeeper.Instance;
        Assert.Equal(MovementControl.TouchPad, state.mmcontrol);
        Assert.False(state.soundOn);
        Assert.Equal(2f, state.sensitivity);
        Assert.True(state.useClouds);
        Assert.Equal("de", state.lang);

        state.mmcontrol = MovementControl.GamePad;
        state.sensitivity = 1.25f;
        state.invertY = true;
        state.musicOn = false;
        state.currentCam = 2;
        state.Save();
        run.Restart();

        state = StateKeeper.Instance;
        Assert.Equal(MovementControl.GamePad, state.mmcontrol);
        Assert.Equal(1.25f, state.sensitivity);
        Assert.True(state.invertY);
        Assert.False(state.musicOn);
        Assert.Equal(2, state.currentCam);
    }

    [Fact]
    public void A_control_scheme_outside_the_range_is_neither_loaded_nor_stored()
    {
        using var run = new CoreRun();
        Settings.SetInt("ControlType", -1);
        StateKeeper state = StateKeeper.Instance;
        Assert.Equal(MovementControl.TouchPad, state.mmcontrol);
        // Seeding 0 makes a skipped write visible: had SaveControls stored the invalid scheme, 7
        // would be read back instead.
        Settings.SetInt("ControlType", 0);
        state.mmcontrol = (MovementControl)7;
        state.SaveControls();
        Assert.Equal(0, Settings.GetInt("ControlType"));
    }

    [Fact]
    public void Leaving_the_tutorial_takes_the_remote_trial_default()
    {
        using var run = new CoreRun();
        // The file has to exist before the services start and the wait below ends, as it supplies
        // the remote value that the keeper later takes.
        File.WriteAllText(run.PathOf("remote-config.json"), """{"manual_takeoff_landing_default": true}""");
        Aerolyn.Game.Services.FirebaseInitializer.RuntimeInitialize();
        RemoteConfigManager.SetupDefaultValues();
        run.Await(Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager.Instance.WaitUntilInitialized());

        StateKeeper state = StateKeeper.Instance;
        state.isOnTutorial = true;
        Assert.False(state.landing);
        // The change from true to false is what applies the remote default; landing is still false
        // while the tutorial is on. The new value also goes to the store, as 1.
        state.isOnTutorial = false;
        Assert.True(state.landing);
        Assert.Equal(1, Settings.GetInt("landing"));
    }
}
