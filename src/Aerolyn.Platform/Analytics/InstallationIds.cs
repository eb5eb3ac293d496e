using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerolyn.Platform;

/// <summary>
/// The identifiers that the services would give this installation (the analytics instance id, the app-set id, the
/// Android id, the games-service player id), each a random value made on first use and kept in "ids.json" of the
/// data folder. None of them is, or is made from, the device identifier: that one is half of a pass phrase and must
/// never reach a log or an event.
/// </summary>
public static class InstallationIds
{
    public const string FileName = "ids.json";

    private static readonly Lock Gate = new();

    /// <summary>The kept id of that name, made now when there is none.</summary>
    public static string Get(string name)
    {
        lock (Gate)
        {
            if (!DataFolder.IsSet)
            {
                return NewId();
            }

            string path = Path.Combine(DataFolder.Path, FileName);
            JsonObject ids = Read(path);
            if (ids[name] is JsonValue value && value.TryGetValue(out string? kept) && kept.Length > 0)
            {
                return kept;
            }

            string made = NewId();
            ids[name] = made;
            try
            {
                AtomicFile.WriteAllText(path, ids.ToJsonString());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(FileName + " could not be written: " + e.Message);
            }

            return made;
        }
    }

    private static JsonObject Read(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(FileName + " could not be read (" + e.Message + "); it is set aside and new ids are made.");
            AtomicFile.SetAside(path);
            return [];
        }
    }

    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
