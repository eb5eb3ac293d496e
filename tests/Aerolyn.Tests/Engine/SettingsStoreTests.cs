/*
 * Checks that a SettingsStore keeps its values on disk, copes with leftover and damaged files, and
 * is flushed by the world. The tests write through one store and read through a second one on the
 * same path, so a value can only have come from the file. Each test instance has its own temporary
 * folder, which Dispose deletes with all it holds.
 */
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
        // "language" was stored as a string, so the table of ints does not know it and the default
        // 0 comes back.
        Assert.Equal(0, again.GetInt("language"));
        Assert.Contains("\"ints\"", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_write_removes_what_killed_writers_left_and_keeps_a_running_ones()
    {
        string path = Path.Combine(folder, "settings.json");
        // The three names differ only in the target file and the number. The store must remove the
        // first, leave the second as belonging to a running writer, and leave the third because it
        // belongs to another settings file.
        string dead = Path.Combine(folder, ".settings.json.999999999.tmp");
        string running = Path.Combine(folder, ".settings.json.1.tmp");
        string other = Path.Combine(folder, ".consent.json.999999999.tmp");
        foreach (string leftover in new[] { dead, running, other })
        {
            File.WriteAllText(leftover, "{\"ints\":{\"half");
        }

        var store = new SettingsStore(path);
        store.SetInt("soundOn", 1);
        store.Flush();

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(running));
        Assert.True(File.Exists(other));
        Assert.Equal(1, new SettingsStore(path).GetInt("soundOn"));
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, a root that is an array, and text where an int
    /// belongs; the last one is valid JSON and still counts as damaged.
    /// </summary>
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
        // The content is kept unchanged under the new name, so nothing the user had is lost when
        // the store starts empty.
        Assert.Equal(content, File.ReadAllText(path + ".unreadable-1"));
    }

    [Fact]
    public void The_world_flushes_a_changed_store_at_the_end_of_the_frame()
    {
        string path = Path.Combine(folder, "settings.json");
        using var engine = new EngineFixture();
        engine.World.Settings = new SettingsStore(path);
        // The static Settings writes to the store just given to the world. The value stays in
        // memory until the frame ends, so no file exists yet.
        Settings.SetInt("Quality", 2);
        Assert.False(File.Exists(path));
        engine.Frame();
        Assert.Equal(2, new SettingsStore(path).GetInt("Quality"));
    }
}
