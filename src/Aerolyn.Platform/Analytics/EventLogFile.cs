using System.Text;
using System.Text.Json;

namespace Aerolyn.Platform;

/// <summary>
/// A file of the data folder that a local stand-in service writes what it would have sent to: one JSON object a
/// line, {"event": name, "parameters": {...}}. When it grows past its limit it is moved aside as the one older file
/// and a new one begins, so the two never hold much more than twice the limit. Without a data folder nothing is
/// written. A failed write never reaches the game.
/// </summary>
public sealed class EventLogFile
{
    /// <summary>The size at which the file starts afresh, in bytes.</summary>
    public const long DefaultLimitBytes = 2 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false };

    // A byte-order mark would make the first line no JSON to most readers.
    private static readonly UTF8Encoding NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock gate = new();
    private readonly string fileName;
    private readonly long limitBytes;

    public EventLogFile(string fileName, long limitBytes = DefaultLimitBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limitBytes);
        this.fileName = fileName;
        this.limitBytes = limitBytes;
    }

    /// <summary>The file in the data folder now, or none when no data folder is set.</summary>
    public string? FilePath => DataFolder.IsSet ? Path.Combine(DataFolder.Path, fileName) : null;

    /// <summary>Appends one event whose parameters are texts, whole numbers, floating-point numbers or booleans.</summary>
    public void Write(string eventName, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        string? path = FilePath;
        if (path is null)
        {
            return;
        }

        string line = Line(eventName, parameters);
        lock (gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length > 0 && file.Length + line.Length + 1 > limitBytes)
                {
                    File.Move(path, path + ".1", overwrite: true);
                }

                File.AppendAllText(path, line + "\n", NoMark);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(fileName + " could not be written: " + e.Message);
            }
        }
    }

    /// <summary>Every event of the file (the older one first), for tests and tools; an unreadable line is skipped.</summary>
    public List<(string Event, JsonElement Parameters)> ReadAll()
    {
        var events = new List<(string, JsonElement)>();
        string? path = FilePath;
        if (path is null)
        {
            return events;
        }

        lock (gate)
        {
            foreach (string file in new[] { path + ".1", path })
            {
                if (!File.Exists(file))
                {
                    continue;
                }

                foreach (string line in File.ReadAllLines(file))
                {
                    try
                    {
                        using JsonDocument document = JsonDocument.Parse(line);
                        JsonElement root = document.RootElement;
                        events.Add((root.GetProperty("event").GetString() ?? "", root.GetProperty("parameters").Clone()));
                    }
                    catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
                    {
                        // A line cut short by a crash tells nothing; the others still count.
                    }
                }
            }
        }

        return events;
    }

    private static string Line(string eventName, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("event", eventName);
            writer.WriteStartObject("parameters");
            if (parameters is not null)
            {
                foreach ((string key, object? value) in parameters)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, value);
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case long l:
                writer.WriteNumberValue(l);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;
            case ulong u:
                writer.WriteNumberValue(u);
                break;
            case uint u:
                writer.WriteNumberValue(u);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                break;
            default:
                writer.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
