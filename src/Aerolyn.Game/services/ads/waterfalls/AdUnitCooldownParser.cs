/*
 * Turns configured texts into a case-sensitive map from ad-unit id to seconds, skipping null,
 * blank or malformed entries; a null list gives an empty map.
 */
using System.Text.RegularExpressions;

namespace Aerolyn.Game.Services.Ads;

/// <summary>Reads per-unit cooldowns after a no-fill answer, such as "unitA_90s"; the first entry of an id wins.</summary>
public static partial class AdUnitCooldownParser
{
    public static Dictionary<string, double> Parse(IEnumerable<string>? cooldowns)
    {
        var map = new Dictionary<string, double>(StringComparer.Ordinal);
        if (cooldowns is null)
        {
            return map;
        }

        foreach (string raw in cooldowns)
        {
            string entry = raw?.Trim() ?? "";
            if (!Entry().IsMatch(entry))
            {
                continue;
            }

            // The last underscore parts id from time, so an id may hold underscores itself:
            // "unit_A_90s" gives "unit_A" and "90s".
            int split = entry.LastIndexOf('_');
            string adUnit = entry[..split];
            double seconds = SerializableTimeSpan.Parse(entry[(split + 1)..]).TotalSeconds;
            map.TryAdd(adUnit, seconds);
        }

        return map;
    }

    [GeneratedRegex("^.+_[0-9]+s$")]
    private static partial Regex Entry();
}
