/*
 * Turns a list of named pictures into one texture and a JSON text saying where each picture
 * landed. Register only stores deferred work, which runs when the texture or the text is first
 * loaded. Pack chooses a width, assigns places row by row, copies pixels with Blit and passes the
 * same places to Describe, which is what keeps texture and text in agreement.
 */
using System.Text.Json;

namespace Aerolyn.Content.Hud;

/// <summary>
/// Packs named pictures into one atlas texture and writes its frame description in the JSON hash layout that the
/// sprite layer reads. Frames are laid in rows, tallest first, with a border of repeated edge pixels around each so
/// that filtering never samples a neighbour.
/// </summary>
public static class SpriteAtlasBuilder
{
    // Pixels of repeated edge around every frame.
    private const int Border = 2;

    /// <summary>The packed texture and its description.</summary>
    public sealed record Atlas(Texture2D Texture, string Description);

    /// <summary>Registers the atlas under its name: the texture, and its description beside it; both are made on first use.</summary>
    public static void Register(string name, Func<IReadOnlyList<(string Frame, Texture2D Image)>> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        // Both entries below share this one Lazy, so whichever is loaded first runs frames() and
        // Pack, and the other reuses the same Atlas.
        var packed = new Lazy<Atlas>(() => Pack(name, frames()));
        Resources.AddLazy(name, () => packed.Value.Texture);
        SpriteResources.AddLazyText(name, () => packed.Value.Description);
    }

    /// <summary>
    /// Each image must be at least one pixel each way, because Blit clamps into 0..size-1 and
    /// Math.Clamp throws on an empty range. An empty list gives a 1 by 1 texture and no frames.
    /// </summary>
    public static Atlas Pack(string name, IReadOnlyList<(string Frame, Texture2D Image)> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        // Sorts indices rather than frames, so places and the JSON keep the caller's order; equal
        // heights stay in list order, which makes the layout repeatable.
        int[] order = [.. Enumerable.Range(0, frames.Count).OrderByDescending(i => frames[i].Image.Height).ThenBy(i => i)];
        int area = frames.Sum(f => (f.Image.Width + 2 * Border) * (f.Image.Height + 2 * Border));
        int widest = frames.Count == 0 ? 1 : frames.Max(f => f.Image.Width + 2 * Border);
        // Aims for a roughly square sheet: two 64 by 64 frames take 68 by 68 with borders, area
        // 9248, root rounded up to 97, width 128. The floor of widest means a frame at x = 0 fits.
        int width = Math.Max(widest, NextPowerOfTwo((int)MathF.Ceiling(MathF.Sqrt(area))));

        var places = new (int X, int Y)[frames.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (int i in order)
        {
            Texture2D image = frames[i].Image;
            int w = image.Width + 2 * Border, h = image.Height + 2 * Border;
            if (x + w > width)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            // Points past the border to the picture's own first pixel. In the example above the
            // second frame would end at 136, so it wraps and gets (2, 70).
            places[i] = (x + Border, y + Border);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }

        // The height is just what the rows used, 136 in that example, and is not rounded to a
        // power of two.
        int height = Math.Max(1, y + rowHeight);
        var texture = new Texture2D(width, height, name) { Filter = TextureFilter.Bilinear, Repeat = false };
        for (int i = 0; i < frames.Count; i++)
        {
            Blit(frames[i].Image, texture, places[i].X, places[i].Y);
        }

        texture.Apply();
        return new Atlas(texture, Describe(frames, places, width, height));
    }

    private static void Blit(Texture2D image, Texture2D atlas, int left, int top)
    {
        for (int y = -Border; y < image.Height + Border; y++)
        {
            // Rows outside the picture read its nearest edge row: for a height of 64, rows -2 and
            // -1 read row 0, and 64 and 65 read row 63.
            int sy = Math.Clamp(y, 0, image.Height - 1);
            for (int x = -Border; x < image.Width + Border; x++)
            {
                int sx = Math.Clamp(x, 0, image.Width - 1);
                int s = (sy * image.Width + sx) * 4, d = ((top + y) * atlas.Width + left + x) * 4;
                Buffer.BlockCopy(image.Pixels, s, atlas.Pixels, d, 4);
            }
        }
    }

    private static string Describe(IReadOnlyList<(string Frame, Texture2D Image)> frames, (int X, int Y)[] places, int width, int height)
    {
        using var stream = new MemoryStream();
        // This block must close before the stream is read, since disposing the writer flushes its
        // buffered text.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartObject("frames");
            for (int i = 0; i < frames.Count; i++)
            {
                Texture2D image = frames[i].Image;
                json.WriteStartObject(frames[i].Frame);
                WriteRect(json, "frame", places[i].X, places[i].Y, image.Width, image.Height);
                json.WriteBoolean("rotated", false);
                json.WriteBoolean("trimmed", false);
                WriteRect(json, "spriteSourceSize", 0, 0, image.Width, image.Height);
                json.WriteStartObject("sourceSize");
                json.WriteNumber("w", image.Width);
                json.WriteNumber("h", image.Height);
                json.WriteEndObject();
                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteStartObject("meta");
            json.WriteStartObject("size");
            json.WriteNumber("w", width);
            json.WriteNumber("h", height);
            json.WriteEndObject();
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteRect(Utf8JsonWriter json, string key, int x, int y, int w, int h)
    {
        json.WriteStartObject(key);
        json.WriteNumber("x", x);
        json.WriteNumber("y", y);
        json.WriteNumber("w", w);
        json.WriteNumber("h", h);
        json.WriteEndObject();
    }

    /// <summary>
    /// Gives the smallest power of two not below v: 97 gives 128, 128 stays, and 0 or 1 gives 1.
    /// </summary>
    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v)
        {
            p <<= 1;
        }

        return p;
    }
}
