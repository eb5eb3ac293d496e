/*
 * Keeps the account, achievement steps and event counts as three JSON objects, loaded once in the
 * constructor, changed in memory and rewritten whole after each change. Saved games are not cached
 * when there is a folder: each call goes to a pair of files, a .json with description and revision
 * and a .bin with the data. The .json decides whether a save exists. A copy from elsewhere sits
 * beside the save under a suffixed name until Open settles the two by revision. Without a folder,
 * a dictionary takes the place of the saves folder and the three objects are never written.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerolyn.Platform;

/// <summary>
/// The games service's files: each replaced atomically; one that cannot be read is set aside and the service goes
/// on as if it were absent. Without a folder everything is kept in memory.
/// </summary>
internal sealed class GamesServiceStore
{
    private const string SavesFolder = "saves";
    /// <summary>
    /// Added to a save's name to store the rival copy through the same read and write methods.
    /// IsValidName refuses names ending in it and SaveNames skips them, so a rival never shows up
    /// as a save of its own.
    /// </summary>
    private const string ConflictSuffix = ".conflict";

    private readonly string? folder;
    private readonly JsonObject account;
    private readonly JsonObject achievements;
    private readonly JsonObject events;
    /// <summary>
    /// Used only when folder is null. Conflict copies live here too, under their suffixed key.
    /// </summary>
    private readonly Dictionary<string, (JsonObject Meta, byte[] Data)> memorySaves = new(StringComparer.Ordinal);

    public GamesServiceStore(string? folder)
    {
        this.folder = folder;
        account = ReadObject("account.json");
        achievements = ReadObject("achievements.json");
        events = ReadObject("events.json");
    }

    public bool SignedIn
    {
        // A missing or non-boolean value counts as signed out.
        get => account["signedIn"] is JsonValue v && v.TryGetValue(out bool signedIn) && signedIn;
        set
        {
            account["signedIn"] = value;
            WriteObject("account.json", account);
        }
    }

    public string? UserName => account["userName"] is JsonValue v && v.TryGetValue(out string? name) ? name : null;

    /// <summary>Saved-game names are plain file names.</summary>
    public static bool IsValidName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.IndexOfAny(['/', '\\', ':']) < 0 && name != "." && name != ".." &&
        !name.EndsWith(ConflictSuffix, StringComparison.Ordinal);

    public int EventCount(string id) => events[id] is JsonValue v && v.TryGetValue(out int n) ? n : 0;

    public void IncrementEvent(string id, int steps)
    {
        events[id] = EventCount(id) + steps;
        WriteObject("events.json", events);
    }

    public int Steps(string id) => achievements[id] is JsonValue v && v.TryGetValue(out int n) ? n : 0;

    public void SetSteps(string id, int steps)
    {
        // Steps only rise: with 5 stored, a report of 3 or 5 changes nothing and writes no file.
        if (steps <= Steps(id))
        {
            return;
        }

        achievements[id] = steps;
        WriteObject("achievements.json", achievements);
    }

    public IReadOnlyList<SavedGameMetadata> ListSaves()
    {
        var list = new List<SavedGameMetadata>();
        foreach (string name in SaveNames())
        {
            // The metadata may turn out unreadable after its name was listed; the save then still
            // appears, with an empty description and revision 0.
            JsonObject meta = ReadMeta(name) ?? [];
            list.Add(new SavedGameMetadata(name, false, Text(meta, "description"), Number(meta, "revision")));
        }

        return list;
    }

    public bool Exists(string name) => ReadMeta(name) is not null;

    public SavedGameMetadata Open(string name)
    {
        // Must come before the metadata is read, since it may replace this save with the rival
        // copy.
        ResolveConflict(name);
        JsonObject? meta = ReadMeta(name);
        if (meta is null)
        {
            // A new save starts at revision 0 with no data, so its first commit becomes revision
            // 1.
            meta = new JsonObject { ["description"] = "", ["revision"] = 0L };
            WriteSave(name, meta, []);
        }

        return new SavedGameMetadata(name, true, Text(meta, "description"), Number(meta, "revision"));
    }

    public byte[] Read(string name)
    {
        if (folder is null)
        {
            return memorySaves.TryGetValue(name, out var save) ? save.Data : [];
        }

        string path = DataPath(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    public SavedGameMetadata Commit(string name, string description, byte[] data)
    {
        // Going past both copies makes this commit win at the next Open: with own revision 3 and a
        // rival at 4, it becomes 5. A missing copy counts as 0.
        long revision = Math.Max(Number(ReadMeta(name) ?? [], "revision"), Number(ReadMeta(name + ConflictSuffix) ?? [], "revision")) + 1;
        WriteSave(name, new JsonObject { ["description"] = description, ["revision"] = revision }, data);
        return new SavedGameMetadata(name, false, description, revision);
    }

    /// <summary>
    /// Removes the entry of exactly this name, which lets ResolveConflict drop a rival and leave
    /// the save itself alone.
    /// </summary>
    public void Delete(string name)
    {
        if (folder is null)
        {
            memorySaves.Remove(name);
            return;
        }

        TryDelete(DataPath(name));
        TryDelete(MetaPath(name));
    }

    public void PlantConflict(string name, string description, byte[] data, bool newer)
    {
        long own = Number(ReadMeta(name) ?? [], "revision");
        // With own revision 3, a newer rival gets 4 and an older one 2. The floor keeps it from
        // going below 0.
        long revision = newer ? own + 1 : Math.Max(0, own - 1);
        WriteSave(name + ConflictSuffix, new JsonObject { ["description"] = description, ["revision"] = revision }, data);
    }

    private void ResolveConflict(string name)
    {
        string other = name + ConflictSuffix;
        JsonObject? theirs = ReadMeta(other);
        if (theirs is null)
        {
            return;
        }

        JsonObject? ours = ReadMeta(name);
        // A rival wins if there is no own save, whatever its revision; otherwise it needs a
        // strictly higher one, so a tie keeps the own copy.
        if (ours is null || Number(theirs, "revision") > Number(ours, "revision"))
        {
            WriteSave(name, theirs.DeepClone().AsObject(), Read(other));
        }

        // The rival goes whichever side won, and only after its data has been copied over.
        Delete(other);
    }

    private IEnumerable<string> SaveNames()
    {
        if (folder is null)
        {
            foreach (string name in memorySaves.Keys)
            {
                if (!name.EndsWith(ConflictSuffix, StringComparison.Ordinal))
                {
                    yield return name;
                }
            }

            yield break;
        }

        string saves = Path.Combine(folder, SavesFolder);
        if (!Directory.Exists(saves))
        {
            yield break;
        }

        // Names are gathered before any is handed out, so a file that ReadMeta sets aside cannot
        // disturb the directory listing. The set also gives ordinal order, whatever order the file
        // system uses.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(saves, "*.json"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (!name.EndsWith(ConflictSuffix, StringComparison.Ordinal))
            {
                names.Add(name);
            }
        }

        foreach (string name in names)
        {
            yield return name;
        }
    }

    private JsonObject? ReadMeta(string name)
    {
        if (folder is null)
        {
            return memorySaves.TryGetValue(name, out var save) ? save.Meta : null;
        }

        string path = MetaPath(name);
        return File.Exists(path) ? ReadFile(path) : null;
    }

    private void WriteSave(string name, JsonObject meta, byte[] data)
    {
        if (folder is null)
        {
            memorySaves[name] = (meta, data);
            return;
        }

        // Data goes first because the metadata marks a save as existing: if a new save is
        // interrupted between the two writes, it is not listed.
        AtomicFile.WriteAllBytes(DataPath(name), data);
        AtomicFile.WriteAllText(MetaPath(name), meta.ToJsonString());
    }

    /// <summary>
    /// This and MetaPath need a folder; callers handle the in-memory case before using them.
    /// </summary>
    private string DataPath(string name) => Path.Combine(folder!, SavesFolder, name + ".bin");

    private string MetaPath(string name) => Path.Combine(folder!, SavesFolder, name + ".json");

    private JsonObject ReadObject(string file) => folder is null ? [] : ReadFile(Path.Combine(folder, file)) ?? [];

    private void WriteObject(string file, JsonObject value)
    {
        if (folder is not null)
        {
            AtomicFile.WriteAllText(Path.Combine(folder, file), value.ToJsonString());
        }
    }

    private static JsonObject? ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            // Valid JSON that is not an object, such as a list or null, is thrown into the same
            // handling as broken text.
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("No object at the top.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string? aside = AtomicFile.SetAside(path);
            Log.Warning("The games service's file " + Path.GetFileName(path) + " could not be read; it was set aside as " +
                        (aside is null ? "nothing" : Path.GetFileName(aside)) + ".");
            return null;
        }
    }

    private static string Text(JsonObject meta, string key) =>
        meta[key] is JsonValue v && v.TryGetValue(out string? text) ? text : "";

    private static long Number(JsonObject meta, string key) =>
        meta[key] is JsonValue v && v.TryGetValue(out long n) ? n : 0;

    /// <summary>
    /// A file that cannot be deleted is left in place without a report; a missing saves folder also
    /// ends here quietly, as its exception is an IOException.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
