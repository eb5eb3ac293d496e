using System.Text.Json;

namespace Aerolyn.Game.Hud;

/// <summary>
/// Reads an atlas frame description: a JSON object whose "frames" member holds one member per frame, in the hash
/// layout of the common texture-packing tools. Only the frame rectangles, the trim data and the rotation flag are read.
/// </summary>
public static class AtlasDescription
{
    /// <summary>The frames by name, each with its texture coordinates against the atlas size.</summary>
    public static Dictionary<string, UITextureInfo> Parse(string json, Vector2 textureSize)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("frames", out JsonElement frames) ||
            frames.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("An atlas description must be a JSON object with a \"frames\" object.");
        }

        var details = new Dictionary<string, UITextureInfo>(StringComparer.Ordinal);
        foreach (JsonProperty entry in frames.EnumerateObject())
        {
            JsonElement f = entry.Value;
            IntRect frame = ReadRect(f.GetProperty("frame"));
            IntRect source = ReadRect(f.GetProperty("spriteSourceSize"));
            JsonElement size = f.GetProperty("sourceSize");
            var info = new UITextureInfo(
                new UIUVRect(frame.x, frame.y, frame.width, frame.height, textureSize),
                frame,
                source,
                new Vector2(ReadInt(size, "w"), ReadInt(size, "h")),
                f.GetProperty("trimmed").GetBoolean(),
                f.GetProperty("rotated").GetBoolean());
            if (!details.TryAdd(entry.Name, info))
            {
                throw new FormatException("The atlas description lists the frame " + entry.Name + " twice.");
            }
        }

        return details;
    }

    private static IntRect ReadRect(JsonElement e) => new(ReadInt(e, "x"), ReadInt(e, "y"), ReadInt(e, "w"), ReadInt(e, "h"));

    // Values are taken as text and read as decimal integers, so "12" and 12 both work and 12.5 does not.
    private static int ReadInt(JsonElement e, string key)
    {
        JsonElement value = e.GetProperty(key);
        string text = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
        return int.Parse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
    }
}
