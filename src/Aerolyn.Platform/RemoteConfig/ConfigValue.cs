/*
 * Wraps one JSON element and converts it when a property is read; nothing is cached or changed
 * after construction. The typed getters take the matching JSON kind first, then a string that
 * spells such a value, and otherwise throw a FormatException that quotes StringValue.
 */
using System.Globalization;
using System.Text.Json;

namespace Aerolyn.Platform;

/// <summary>One remote value with its source, converted as the service converts: a failure throws a format failure.</summary>
public sealed class ConfigValue
{
    private readonly JsonElement data;

    public ConfigValue(JsonElement data, ConfigValueSource source)
    {
        // An element reads from its JsonDocument and fails once that is disposed; the clone lets
        // this value outlive the document.
        this.data = data.Clone();
        Source = source;
    }

    public ConfigValueSource Source { get; }

    /// <summary>
    /// Numbers, arrays and objects come back as their raw JSON, so 1.50 stays "1.50"; JSON null
    /// gives an empty string.
    /// </summary>
    public string StringValue => data.ValueKind switch
    {
        JsonValueKind.String => data.GetString() ?? "",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "",
        _ => data.GetRawText(),
    };

    public bool BooleanValue
    {
        get
        {
            switch (data.ValueKind)
            {
                case JsonValueKind.True:
                    return true;
                case JsonValueKind.False:
                    return false;
                // Only the whole numbers 0 and 1 count; 2, 0.5 and 1.0 match no case and reach the
                // throw below.
                case JsonValueKind.Number when data.TryGetInt64(out long n) && n is 0 or 1:
                    return n == 1;
                case JsonValueKind.String:
                    string text = (data.GetString() ?? "").Trim().ToLowerInvariant();
                    if (text is "true" or "1")
                    {
                        return true;
                    }

                    if (text is "false" or "0")
                    {
                        return false;
                    }

                    break;
            }

            throw new FormatException("Not a boolean: " + StringValue);
        }
    }

    public long LongValue
    {
        get
        {
            if (data.ValueKind == JsonValueKind.Number && data.TryGetInt64(out long n))
            {
                return n;
            }

            // Allows outer spaces and a leading sign: " -42 " gives -42, while "4.5" and "1,000"
            // throw.
            if (data.ValueKind == JsonValueKind.String &&
                long.TryParse(data.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed))
            {
                return parsed;
            }

            throw new FormatException("Not a whole number: " + StringValue);
        }
    }

    public double DoubleValue
    {
        get
        {
            if (data.ValueKind == JsonValueKind.Number)
            {
                return data.GetDouble();
            }

            // The invariant culture fixes the point as decimal sign on every machine: "1.5e3"
            // gives 1500, "1,5" throws.
            if (data.ValueKind == JsonValueKind.String &&
                double.TryParse(data.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed))
            {
                return parsed;
            }

            throw new FormatException("Not a number: " + StringValue);
        }
    }
}
