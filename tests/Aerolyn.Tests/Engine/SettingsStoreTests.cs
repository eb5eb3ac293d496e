namespace Aerolyn.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("aerolyn-settings").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_flush_and_a_reload_in_their_own_tables()
    {
        string path = Path.Combine(folder, "settings.json");
        var store = new SettingsStore(path);
        store.SetInt("soundOn", 1);
        store.SetFloat("AccelSensitiv", 2f);
        store.SetString("language", "de");
        store.Flush();

        var again = new SettingsStore(path);
        Assert.Equal(1, again.GetInt("soundOn"));
        Assert.Equal(2f, again.GetFloat("AccelSensitiv"));
        Assert.Equal("de", again.GetString("language"));
        Assert.Equal(0, again.GetInt("language"));
        Assert.Contains("\"ints\"", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("{\"ints\":{\"a\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"a\":\"text\"}}")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        string path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, content);
        var store = new SettingsStore(path);
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".unreadable-1"));
    }

    [Fact]
    public void The_world_flushes_a_changed_store_at_the_end_of_the_frame()
    {
        string path = Path.Combine(folder, "settings.json");
        using var engine = new EngineFixture();
        engine.World.Settings = new SettingsStore(path);
        Settings.SetInt("Quality", 2);
        Assert.False(File.Exists(path));
        engine.Frame();
        Assert.Equal(2, new SettingsStore(path).GetInt("Quality"));
    }
}
