/*
 * Encodes a frame's RGBA bytes as a PNG, creating the target folder first and replacing a file
 * already there.
 */
using StbImageWriteSharp;

namespace Aerolyn.Playtest.Running;

/// <summary>Writes a captured frame as a PNG file.</summary>
public static class PngFile
{
    public static void Write(string path, FrameCapture frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        // GetFullPath gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        new ImageWriter().WritePng(frame.Rgba, frame.Width, frame.Height, ColorComponents.RedGreenBlueAlpha, stream);
    }
}
