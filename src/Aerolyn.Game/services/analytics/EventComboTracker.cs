using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Aerolyn.Game.Services;

/// <summary>
/// Counts every analytics event (and a few tracked properties) and keeps the counts in a small JSON file across
/// runs; with combo rules installed it says which combos are finished: every threshold met, and the combo's own
/// name never counted before, so each fires once per installation. Counts live on the main thread; only the
/// file's text is made and parsed on worker threads.
/// </summary>
public sealed class EventComboTracker
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false };

    private readonly Dictionary<string, double> _eventCount = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _eventCountSaveDuplicate = new(StringComparer.Ordinal);
    private bool _isSaveRoutineRunning;
    private bool _isDirty;
    private Task? _writing;

    public EventComboTracker(string? saveFilePath, bool loadFile)
    {
        SaveFilePath = saveFilePath ?? "";
        if (loadFile)
        {
            Load();
        }
    }

    /// <summary>What can be tracked besides event counts, stored under the member's name.</summary>
    public enum TrackedProperty
    {
        LifetimeRevenue = 0,
    }

    /// <summary>Combo name to its requirements (counted name to threshold); none until rules are installed.</summary>
    public Dictionary<string, Dictionary<string, double>>? KnownCombos { get; set; }

    /// <summary>The count file; empty keeps the counts in memory only.</summary>
    public string SaveFilePath { get; }

    /// <summary>Whether a write of the counts is under way.</summary>
    public bool IsSaving => _isSaveRoutineRunning;

    public double GetCount(string eventName) => _eventCount.GetValueOrDefault(eventName);

    public void IncrementCount(string eventName)
    {
        _eventCount[eventName] = GetCount(eventName) + 1;
        Save();
    }

    public void SetPropertyValue(TrackedProperty property, double value)
    {
        _eventCount[property.ToString()] = value;
        Save();
    }

    /// <summary>The combos finished now, one at a time, in the rules' order.</summary>
    public IEnumerable<string> GetFinishedCombos()
    {
        if (KnownCombos is null)
        {
            yield break;
        }

        foreach ((string combo, Dictionary<string, double> requirements) in KnownCombos)
        {
            if (GetCount(combo) > 0)
            {
                continue;
            }

            if (AllMet(requirements))
            {
                yield return combo;
            }
        }
    }

    /// <summary>Reads the count file inside the call; a missing file is no error, a bad one is logged.</summary>
    public void Load()
    {
        _eventCount.Clear();
        if (SaveFilePath.Length == 0 || !File.Exists(SaveFilePath))
        {
            return;
        }

        try
        {
            Fill(_eventCount, Parse(File.ReadAllText(SaveFilePath)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Log.Error("The event counts could not be read (" + e.Message + "); counting starts afresh.");
            _eventCount.Clear();
        }
    }

    /// <summary>Reads the count file in the background; it always ends normally, with counts present.</summary>
    public async Task LoadAsync(CancellationToken cancellationToken)
    {
        _eventCount.Clear();
        if (SaveFilePath.Length == 0 || !File.Exists(SaveFilePath))
        {
            return;
        }

        try
        {
            string text = await File.ReadAllTextAsync(SaveFilePath, cancellationToken);
            Dictionary<string, double> read = await Task.Run(() => Parse(text), cancellationToken);
            Fill(_eventCount, read);
        }
        catch (OperationCanceledException)
        {
            _eventCount.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Log.Error("The event counts could not be read (" + e.Message + "); counting starts afresh.");
            _eventCount.Clear();
        }
    }

    /// <summary>Asks for the counts to be written; the counts of the whole frame go in one write.</summary>
    public void Save()
    {
        _isDirty = true;
        if (_isSaveRoutineRunning || SaveFilePath.Length == 0)
        {
            return;
        }

        RunSaveLoop().Forget();
    }

    /// <summary>
    /// Writes the counts now, inside the call, when any are not yet on disk. At quit no later frame comes for the
    /// save loop, and the last events (such as the quit itself) would be lost.
    /// </summary>
    public void SaveNow()
    {
        if (SaveFilePath.Length == 0)
        {
            return;
        }

        try
        {
            // A write of the loop still under way is let finish first, so that an older snapshot cannot land
            // over these counts.
            _writing?.Wait();
        }
        catch (AggregateException)
        {
            // The loop reports its own failure.
        }

        if (!_isDirty)
        {
            return;
        }

        _isDirty = false;
        try
        {
            AtomicFile.WriteAllText(SaveFilePath, Serialize(_eventCount));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The event counts could not be written: " + e.Message);
        }
    }

    /// <summary>Writes snapshots of the counts while they keep changing; one loop at a time.</summary>
    public async Task SaveRoutineAsync()
    {
        while (_isDirty)
        {
            CopyDictionaryContents(_eventCount, _eventCountSaveDuplicate);
            _isDirty = false;
            Dictionary<string, double> snapshot = _eventCountSaveDuplicate;
            string path = SaveFilePath;
            // The file is replaced whole (a temporary file renamed over it), so a write cut short by a crash
            // leaves the last good counts, and a combo that fired can never fire again.
            _writing = Task.Run(() => AtomicFile.WriteAllText(path, Serialize(snapshot)));
            await _writing;
        }
    }

    public static void CopyDictionaryContents<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> from, IDictionary<TKey, TValue> into)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach ((TKey key, TValue value) in from)
        {
            into[key] = value;
        }
    }

    /// <summary>The counts as one compact object; whole counts are written in floating-point form, such as 12.0.</summary>
    public static string Serialize(IReadOnlyDictionary<string, double> counts)
    {
        ArgumentNullException.ThrowIfNull(counts);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach ((string name, double value) in counts)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(FloatingPointText(value));
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads a JSON object of name to number; JSON null and blank text are no counts.</summary>
    public static Dictionary<string, double> Parse(string text)
    {
        var counts = new Dictionary<string, double>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text))
        {
            return counts;
        }

        using JsonDocument document = JsonDocument.Parse(text);
        JsonElement root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null)
        {
            return counts;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The counts are no JSON object.");
        }

        foreach (JsonProperty property in root.EnumerateObject())
        {
            counts[property.Name] = property.Value.GetDouble();
        }

        return counts;
    }

    private async Task RunSaveLoop()
    {
        _isSaveRoutineRunning = true;
        try
        {
            // Every count of this frame joins the write.
            await NextFrame.Wait();
            await SaveRoutineAsync();
        }
        finally
        {
            _isSaveRoutineRunning = false;
            _eventCountSaveDuplicate.Clear();
        }
    }

    private bool AllMet(Dictionary<string, double> requirements)
    {
        foreach ((string name, double threshold) in requirements)
        {
            if (threshold > GetCount(name))
            {
                return false;
            }
        }

        return true;
    }

    private static void Fill(Dictionary<string, double> into, Dictionary<string, double> from)
    {
        foreach ((string key, double value) in from)
        {
            into[key] = value;
        }
    }

    private static string FloatingPointText(double value)
    {
        if (!double.IsFinite(value))
        {
            return "0.0";
        }

        string text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.', StringComparison.Ordinal) || text.Contains('E', StringComparison.Ordinal) ? text : text + ".0";
    }
}
