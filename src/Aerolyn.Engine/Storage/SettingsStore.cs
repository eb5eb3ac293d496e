/*
 * Keeps settings in three dictionaries, one per type, and mirrors them to a JSON file when it has
 * a path. The constructor loads the file; after that, getters and setters work on memory alone
 * under one lock, and a real change sets a flag. FlushIfChanged tests that flag, and Flush turns
 * the tables into text under the lock but writes it outside. The static Settings class forwards to
 * the store of the current world.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerolyn.Engine;

/// <summary>
/// The typed key-value store of the player's settings and small records: whole numbers, floats and texts, each in
/// a table of its own. It is written to its file, atomically, at the end of a frame that changed it and at quit.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    /// <summary>
    /// Guards the three tables and the changed flag together. Load runs without it, since the
    /// constructor has not yet handed the store to anyone.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// True while the tables hold something not yet handed to a write; a failed write sets it
    /// again.
    /// </summary>
    private bool changed;

    /// <summary>A store kept in memory only.</summary>
    public SettingsStore()
    {
    }

    /// <summary>A store kept in a file; a file that cannot be read is set aside and the store starts empty.</summary>
    public SettingsStore(string path)
    {
        FilePath = path;
        // Loading fills the tables without setting the changed flag, so a store that is only read
        // is not written back.
        Load();
    }

    public string? FilePath { get; }

    /// <summary>Raised when a write to the file failed; the store keeps its values and tries again later.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>
    /// Looks in the whole numbers only: a key stored with SetFloat gives the fallback here.
    /// </summary>
    public int GetInt(string key, int fallback = 0)
    {
        lock (gate)
        {
            return ints.GetValueOrDefault(key, fallback);
        }
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        lock (gate)
        {
            return floats.GetValueOrDefault(key, fallback);
        }
    }

    public string GetString(string key, string fallback = "")
    {
        lock (gate)
        {
            return texts.GetValueOrDefault(key, fallback);
        }
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            // Setting the same value again causes no write, so callers may do it every frame. A
            // first set counts as a change even when the value equals the fallback, such as 0 for
            // a new key.
            if (!ints.TryGetValue(key, out int old) || old != value)
            {
                ints[key] = value;
                changed = true;
            }
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (gate)
        {
            // Compared without tolerance: going from 0.5 to 0.5001 is a change.
            if (!floats.TryGetValue(key, out float old) || !old.Equals(value))
            {
                floats[key] = value;
                changed = true;
            }
        }
    }

    public void SetString(string key, string value)
    {
        // Keeps null out of the table; Read skips null entries for the same reason.
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            if (!texts.TryGetValue(key, out string? old) || old != value)
            {
                texts[key] = value;
                changed = true;
            }
        }
    }

    /// <summary>Whether any table holds the key.</summary>
    public bool HasKey(string key)
    {
        lock (gate)
        {
            return ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            // The single bars evaluate all three removals. With a short-circuiting operator, a key
            // held as both a number and a text would lose only the number. An earlier unsaved
            // change stays marked.
            changed |= ints.Remove(key) | floats.Remove(key) | texts.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ints.Clear();
            floats.Clear();
            texts.Clear();
            // Marked even if the tables were empty, so the next flush writes a file of three empty
            // tables.
            changed = true;
        }
    }

    public bool HasChanges
    {
        get
        {
            lock (gate)
            {
                return changed;
            }
        }
    }

    public void FlushIfChanged()
    {
        if (HasChanges)
        {
            Flush();
        }
    }

    /// <summary>Writes the store to its file now.</summary>
    public void Flush()
    {
        if (FilePath is null)
        {
            lock (gate)
            {
                // There is nothing to write, but clearing the flag keeps FlushIfChanged from
                // coming back here until the next change.
                changed = false;
            }

            return;
        }

        string json;
        lock (gate)
        {
            json = Serialize();
            // Cleared in the same lock that takes the text. A set arriving during the write marks
            // the store again and goes out with the next flush; clearing after the write would
            // lose it.
            changed = false;
        }

        try
        {
            // Outside the lock, so getters and setters on other threads do not wait for the disk.
            AtomicFile.WriteAllText(FilePath, json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate)
            {
                // The next FlushIfChanged tries again, with the values held by then.
                changed = true;
            }

            Log.Error("Could not write the settings to " + FilePath + ": " + e.Message);
            WriteFailed?.Invoke(e);
        }
    }

    /// <summary>
    /// The caller holds the lock, since a set during the walk would break the enumeration. One
    /// table per type lets the same key exist in several and tells Load which type to read: a level
    /// of 3 becomes an entry of "ints".
    /// </summary>
    private string Serialize()
    {
        var root = new JsonObject
        {
            ["ints"] = ToObject(ints, static v => JsonValue.Create(v)),
            ["floats"] = ToObject(floats, static v => JsonValue.Create(v)),
            ["texts"] = ToObject(texts, static v => JsonValue.Create(v)),
        };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonObject ToObject<T>(Dictionary<string, T> table, Func<T, JsonNode?> make)
    {
        var obj = new JsonObject();
        foreach ((string key, T value) in table)
        {
            obj[key] = make(value);
        }

        return obj;
    }

    private void Load()
    {
        // A missing file is the normal first run: the tables stay empty and no warning is logged.
        if (FilePath is null || !File.Exists(FilePath))
        {
            return;
        }

        try
        {
            JsonNode? root = JsonNode.Parse(File.ReadAllText(FilePath));
            // Valid JSON can still be an array, a number or null; throwing sends these down the
            // same path as broken text.
            if (root is not JsonObject obj)
            {
                throw new JsonException("The settings file holds no object.");
            }

            // A value of the wrong type, such as a text among the whole numbers, throws, and the
            // whole file is refused.
            Read(obj, "ints", ints, static n => n.GetValue<int>());
            Read(obj, "floats", floats, static n => n.GetValue<float>());
            Read(obj, "texts", texts, static n => n.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            // The failure may come after some tables were filled, for instance in "floats" once
            // "ints" is read, so all are emptied rather than keeping half a file.
            ints.Clear();
            floats.Clear();
            texts.Clear();
            // Moved away because the next flush would otherwise replace it and the player's old
            // values with it.
            string? aside = AtomicFile.SetAside(FilePath);
            Log.Warning("The settings file could not be read (" + e.Message + "); it was set aside as " +
                        (aside ?? "nothing") + " and the defaults are used.");
        }
    }

    /// <summary>
    /// A table that is missing or not an object is skipped and stays empty, which is no error; its
    /// keys then give their fallbacks.
    /// </summary>
    private static void Read<T>(JsonObject root, string name, Dictionary<string, T> table, Func<JsonNode, T> read)
    {
        if (root[name] is not JsonObject obj)
        {
            return;
        }

        foreach ((string key, JsonNode? node) in obj)
        {
            if (node is not null)
            {
                table[key] = read(node);
            }
        }
    }
}

/// <summary>The current world's settings store, for the code of components.</summary>
public static class Settings
{
    /// <summary>
    /// Looked up on each call, so it follows a change of the current world. A world without a store
    /// gets one in memory, which later calls share; its values reach no file, even through Save.
    /// </summary>
    private static SettingsStore Store => World.Current.Settings ??= new SettingsStore();

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the store to its file now.</summary>
    public static void Save() => Store.Flush();
}
