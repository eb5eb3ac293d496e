namespace Aerolyn.Desktop.Hosting;

/// <summary>One drawn frame as it appeared in the window: RGBA bytes, rows from the top down.</summary>
public sealed record FrameCapture(byte[] Rgba, int Width, int Height)
{
    /// <summary>The colour at a pixel, each channel from 0 to 1.</summary>
    public Vector3 ColorAt(int x, int y)
    {
        int i = ((y * Width) + x) * 4;
        return new Vector3(Rgba[i], Rgba[i + 1], Rgba[i + 2]) / 255f;
    }
}
