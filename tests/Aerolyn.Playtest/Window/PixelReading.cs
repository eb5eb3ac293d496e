namespace Aerolyn.Playtest.Window;

/// <summary>What a captured frame shows: the mean colour of a band, and where the probe's red lies.</summary>
public static class PixelReading
{
    /// <summary>
    /// The mean colour, 0 to 1, of the rows from one fraction of the logical screen's height to another (0 is the
    /// top), over the middle of its width: the letterbox bars are left out.
    /// </summary>
    public static Vector3 MeanOfBand(FrameCapture frame, float fromFraction, float toFraction)
    {
        ArgumentNullException.ThrowIfNull(frame);
        float scale = MathF.Min(frame.Width / Screen.Width, frame.Height / Screen.Height);
        float screenTop = (frame.Height - (Screen.Height * scale)) / 2f;
        float screenHeight = Screen.Height * scale;
        int from = (int)(screenTop + (screenHeight * fromFraction));
        int to = Math.Max(from + 1, (int)(screenTop + (screenHeight * toFraction)));
        int left = frame.Width / 5, right = frame.Width - left;
        var sum = Vector3.Zero;
        long count = 0;
        for (int y = from; y < to && y < frame.Height; y++)
        {
            for (int x = left; x < right; x++)
            {
                sum += frame.ColorAt(x, y);
                count++;
            }
        }

        return count == 0 ? Vector3.Zero : sum / count;
    }

    public static bool LooksLikeSky(Vector3 c) => c.Z > c.X + 0.1f && c.Z > c.Y && c.Z > 0.4f;

    public static bool LooksLikeGround(Vector3 c) => c.Y > c.X && c.Y > c.Z + 0.05f;

    private static bool LooksLikeProbe(Vector3 c) => c.X > 0.6f && c.Y < c.X * 0.6f && c.Z < c.X * 0.6f;

    /// <summary>The centre of the probe's red pixels, and how many there are.</summary>
    public static (Vector2 Centre, int Count) FindProbe(FrameCapture frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < frame.Height; y++)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                if (LooksLikeProbe(frame.ColorAt(x, y)))
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }

        return (count == 0 ? new Vector2(-1, -1) : sum / count, count);
    }

    /// <summary>The share of pixels that differ clearly between two frames of one size.</summary>
    public static float ChangedShare(FrameCapture a, FrameCapture b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int changed = 0, total = a.Width * a.Height;
        for (int i = 0; i < total; i++)
        {
            int d = Math.Abs(a.Rgba[i * 4] - b.Rgba[i * 4]) + Math.Abs(a.Rgba[(i * 4) + 1] - b.Rgba[(i * 4) + 1]) +
                    Math.Abs(a.Rgba[(i * 4) + 2] - b.Rgba[(i * 4) + 2]);
            if (d > 24)
            {
                changed++;
            }
        }

        return total == 0 ? 0f : changed / (float)total;
    }

    public static string Describe(Vector3 c) => "(" + c.X.ToString("0.00") + ", " + c.Y.ToString("0.00") + ", " + c.Z.ToString("0.00") + ")";
}
