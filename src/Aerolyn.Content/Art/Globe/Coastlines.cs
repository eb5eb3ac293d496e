using System.Globalization;

namespace Aerolyn.Content.Art.Globe;

/// <summary>
/// The land of the Earth as outline rings of longitude and latitude in degrees, read once from the packaged data
/// (Natural Earth's small-scale land, public domain; see the credits beside it). Longitudes run on without a jump
/// at 180, so a ring across the date line is one piece, and a ring round a pole is closed through the pole.
/// </summary>
public static class Coastlines
{
    public const string ResourceName = "Aerolyn.Globe.Land";

    private static readonly Lazy<IReadOnlyList<Vector2[]>> Loaded = new(Load);

    /// <summary>Every ring: x longitude, y latitude.</summary>
    public static IReadOnlyList<Vector2[]> Rings => Loaded.Value;

    /// <summary>
    /// Fills the spans of land along one latitude: for each ring, where its edges cross the line; pairs of
    /// crossings bound land (even-odd, so lakes cut out of a ring stay water). Longitudes come back in [-180, 180)
    /// as (from, to) with to possibly past 180 for a span across the date line.
    /// </summary>
    public static void LandSpans(float latitude, List<(float From, float To)> spans)
    {
        ArgumentNullException.ThrowIfNull(spans);
        spans.Clear();
        var crossings = new List<float>();
        foreach (Vector2[] ring in Rings)
        {
            crossings.Clear();
            for (int i = 0; i < ring.Length; i++)
            {
                Vector2 a = ring[i], b = ring[(i + 1) % ring.Length];

                // Half-open on the upper end, so a vertex on the line counts once.
                if ((a.Y <= latitude) != (b.Y <= latitude))
                {
                    float t = (latitude - a.Y) / (b.Y - a.Y);
                    crossings.Add(a.X + (b.X - a.X) * t);
                }
            }

            crossings.Sort();
            for (int i = 0; i + 1 < crossings.Count; i += 2)
            {
                float from = crossings[i], to = crossings[i + 1];
                float shift = MathF.Floor((from + 180f) / 360f) * 360f;
                spans.Add((from - shift, to - shift));
            }
        }
    }

    /// <summary>Whether a point is on land.</summary>
    public static bool IsLand(float longitude, float latitude)
    {
        var spans = new List<(float, float)>();
        LandSpans(latitude, spans);
        float lon = longitude - MathF.Floor((longitude + 180f) / 360f) * 360f;
        int inside = 0;
        foreach ((float from, float to) in spans)
        {
            if ((lon >= from && lon < to) || (lon + 360f >= from && lon + 360f < to))
            {
                inside++;
            }
        }

        return inside % 2 == 1;
    }

    private static List<Vector2[]> Load()
    {
        using Stream stream = typeof(Coastlines).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The coastline data " + ResourceName + " is not packaged.");
        using var reader = new StreamReader(stream);
        var rings = new List<Vector2[]>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            string[] points = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var ring = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++)
            {
                int comma = points[i].IndexOf(',', StringComparison.Ordinal);
                ring[i] = new Vector2(
                    float.Parse(points[i].AsSpan(0, comma), NumberStyles.Float, CultureInfo.InvariantCulture),
                    float.Parse(points[i].AsSpan(comma + 1), NumberStyles.Float, CultureInfo.InvariantCulture));
            }

            rings.Add(ring);
        }

        return rings;
    }
}
