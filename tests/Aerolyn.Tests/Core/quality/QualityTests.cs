/*
 * Covers the choice of a quality level from the device, a remote limit or a stored setting, and
 * the scene components that act on the level. Tests describe a device through the platform file
 * and DeviceInfo, then ask QualitySettingsController for the default level or initialise it. The
 * settings store and the crash-report key serve as witnesses of what the controller did. The level
 * and the device data are static, so a test sets up the ones it depends on.
 */
namespace Aerolyn.Tests.Core.Quality;

using Level = Aerolyn.Game.Core.QualitySettingsController.QualityLevel;
using Settings = Aerolyn.Engine.Settings;

public sealed class QualityTests
{
    /// <summary>
    /// Writes the description into the run's own folder, so a CoreRun must exist first. Reload is
    /// needed because a file written later is not seen by itself.
    /// </summary>
    private static void Device(CoreRun run, int memory, int megahertz, string gpu = "Desktop OpenGL")
    {
        File.WriteAllText(run.PathOf("platform.json"),
            "{\"device\":{\"memoryMegabytes\":" + memory + ",\"processorMegahertz\":" + megahertz + "}}");
        PlatformFile.Reload();
        DeviceInfo.GraphicsDeviceName = gpu;
    }

    /// <summary>
    /// Both figures have to be good enough, and the weaker one decides: 3000 MB with 1100 MHz is
    /// still Low. The pair 1299 and 1300 marks the edge, with 1300 itself already counting as High.
    /// </summary>
    [Theory]
    [InlineData(1400, 3000, Level.Low)]
    [InlineData(2000, 1250, Level.Medium)]
    [InlineData(3000, 1299, Level.Medium)]
    [InlineData(3000, 1300, Level.High)]
    [InlineData(3000, 1100, Level.Low)]
    public void The_default_level_follows_memory_and_clock(int memory, int megahertz, Level level)
    {
        using var run = new CoreRun();
        Device(run, memory, megahertz);
        Assert.Equal(level, QualitySettingsController.DefaultQualityLevel);
    }

    [Fact]
    public void A_remote_memory_limit_moves_a_device_down()
    {
        using var run = new CoreRun();
        // The table above gives High for this memory at 1300 MHz. The remote limit of 4000 lies
        // above the 3000 MB present, so the device drops to Low.
        Device(run, 3000, 2000);
        File.WriteAllText(run.PathOf("remote-config.json"), """{"quality_low_system_memory": 4000}""");
        run.StartServices();
        // The limit takes part only once the remote values are cached, so the level must not be
        // read before this wait ends.
        run.Await(Aerolyn.Game.Core.RemoteConfig.RemoteConfigManager.Instance.WaitUntilInitialized());
        Assert.Equal(Level.Low, QualitySettingsController.DefaultQualityLevel);
    }

    [Fact]
    public void A_stored_choice_wins_and_an_unchanged_level_is_not_stored_again()
    {
        using var run = new CoreRun();
        // By itself this weak device would not reach High, so the High below can only come from
        // the stored 2.
        Device(run, 1000, 1000);
        Settings.SetInt("Quality", 2);
        QualitySettingsController.InitializeQualitySettings();
        Assert.Equal(Level.High, QualitySettingsController.GetQualityLevel());
        Assert.Equal("High", CrashReporting.CustomKey("Quality"));

        QualitySettingsController.SetQualityLevel(0);
        Assert.Equal(0, Settings.GetInt("Quality", -1));
        // Removing the key makes a second write visible: setting level 0 again while it is already
        // active must return without storing, so the key stays absent.
        Settings.DeleteKey("Quality");
        QualitySettingsController.SetQualityLevel(0);
        Assert.False(Settings.HasKey("Quality"));
        Assert.Equal("Low", CrashReporting.CustomKey("Quality"));
    }

    /// <summary>
    /// The name is searched for a known part, so a vendor prefix or a suffix does not matter, as in
    /// the first case. The third name resembles the first but must match neither check.
    /// </summary>
    [Theory]
    [InlineData("ARM Mali-450 MP", true, false)]
    [InlineData("PowerVR SGX 540", false, true)]
    [InlineData("Mali-T830", false, false)]
    public void Weak_graphics_processors_are_recognised(string gpu, bool pixelFix, bool sgx)
    {
        using var run = new CoreRun();
        DeviceInfo.GraphicsDeviceName = gpu;
        try
        {
            Assert.Equal(pixelFix, StateKeeper.UsePixelatedTextureFix());
            Assert.Equal(sgx, new GpuSettings { gpuCode = GpuEnumName.GpuCodes.POWERVR_SGX540 }.IsCurrentGPU());
        }
        finally
        {
            // The name is static and would outlast this test, so it is restored even when an
            // assertion fails.
            DeviceInfo.GraphicsDeviceName = "Desktop OpenGL";
        }
    }

    [Fact]
    public void Scene_pieces_react_to_the_level()
    {
        using var run = new CoreRun();
        QualitySettingsController.SetQualityLevel(1);
        var said = new List<string>();
        // Adding the component raises its events at once. At level 1 that is onDefault followed by
        // onMedium; onHigh stays silent.
        new SceneObject("q").Add(new ChangeSettingsOnQuality
        {
            onDefault = new EventList().Wire(() => said.Add("default")),
            onMedium = new EventList().Wire(() => said.Add("medium")),
            onHigh = new EventList().Wire(() => said.Add("high")),
        });
        Assert.Equal(["default", "medium"], said);

        var shadows = new SceneObject("s");
        shadows.Add(new QualitySettingsShadowsEnabler { MinimumLevel = Level.Medium, ShadowQuality = ShadowQuality.All });
        Assert.Equal(ShadowQuality.All, Aerolyn.Engine.Rendering.Quality.Shadows);
        // Switching the object off has to undo the global shadow setting, or it would leak into
        // the next scene.
        shadows.SetActive(false);
        Assert.Equal(ShadowQuality.Off, Aerolyn.Engine.Rendering.Quality.Shadows);
    }
}
