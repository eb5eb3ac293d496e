using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aerolyn.Game.Core;

/// <summary>
/// A time span kept as text: a number with the unit "d", "h", "m" or "s" (such as "60s"), else a standard
/// time-span text. In JSON it is that text, and the span is worked out again on reading.
/// </summary>
[JsonConverter(typeof(SerializableTimeSpanJsonConverter))]
public readonly struct SerializableTimeSpan : IEquatable<SerializableTimeSpan>
{
    private const double MillisecondsPerSecond = 1000;
    private const double MillisecondsPerMinute = 60 * MillisecondsPerSecond;
    private const double MillisecondsPerHour = 60 * MillisecondsPerMinute;
    private const double MillisecondsPerDay = 24 * MillisecondsPerHour;

    // Tested in this order: the first unit the text ends with wins.
    private static readonly (char Unit, double Milliseconds)[] Units =
    [
        ('d', MillisecondsPerDay),
        ('h', MillisecondsPerHour),
        ('m', MillisecondsPerMinute),
        ('s', MillisecondsPerSecond),
    ];

    private readonly string _timeSpanText;
    private readonly TimeSpan _timeSpan;

    public SerializableTimeSpan(string text)
    {
        _timeSpanText = text;
        _timeSpan = Parse(text);
    }

    public TimeSpan TimeSpan => _timeSpan;

    public string Text => _timeSpanText ?? "";

    /// <summary>
    /// Blank text is zero. "500ms" fails: stripping the "s" leaves "500m", which is no number.
    /// </summary>
    public static TimeSpan Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return TimeSpan.Zero;
        }

        string value = text.ToLowerInvariant().Trim();
        foreach ((char unit, double milliseconds) in Units)
        {
            if (value.EndsWith(unit))
            {
                string number = value.Trim(' ', unit);
                double amount = double.Parse(number, NumberStyles.Float | NumberStyles.AllowThousands,
                    CultureInfo.InvariantCulture);
                return TimeSpan.FromMilliseconds(Math.Round(amount * milliseconds, MidpointRounding.AwayFromZero));
            }
        }

        return TimeSpan.Parse(value, CultureInfo.InvariantCulture);
    }

    public bool Equals(SerializableTimeSpan other) => _timeSpan == other._timeSpan && Text == other.Text;

    public override bool Equals(object? obj) => obj is SerializableTimeSpan other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Text, _timeSpan);

    public static bool operator ==(SerializableTimeSpan left, SerializableTimeSpan right) => left.Equals(right);

    public static bool operator !=(SerializableTimeSpan left, SerializableTimeSpan right) => !left.Equals(right);

    public override string ToString() => Text;
}

/// <summary>Reads and writes a <see cref="SerializableTimeSpan"/> as its text.</summary>
public sealed class SerializableTimeSpanJsonConverter : JsonConverter<SerializableTimeSpan>
{
    public override SerializableTimeSpan Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string text = reader.GetString() ?? "";
        try
        {
            return new SerializableTimeSpan(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new JsonException("Not a time span: " + text, e);
        }
    }

    public override void Write(Utf8JsonWriter writer, SerializableTimeSpan value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStringValue(value.Text);
    }
}
