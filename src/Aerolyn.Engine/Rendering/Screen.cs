namespace Aerolyn.Engine.Rendering;

/// <summary>
/// The screen as the game sees it: a fixed logical 1920 x 1080, all of it safe area, drawn letterboxed into the
/// window. The host tells it the window's pixel size so that text can be rasterised sharp.
/// </summary>
public static class Screen
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    /// <summary>The window's size in pixels.</summary>
    public static int WindowWidth { get; set; } = 1920;

    public static int WindowHeight { get; set; } = 1080;

    /// <summary>Window pixels per logical unit, the same on both axes.</summary>
    public static float PixelScale => MathF.Min(WindowWidth / Width, WindowHeight / Height);

    /// <summary>Where the logical screen lies in the window, in pixels.</summary>
    public static Rect Viewport
    {
        get
        {
            float s = PixelScale;
            float w = Width * s, h = Height * s;
            return new Rect((WindowWidth - w) * 0.5f, (WindowHeight - h) * 0.5f, w, h);
        }
    }

    /// <summary>The safe area in logical units (the whole screen on a desktop).</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Dots per inch of the logical screen, for sizes given in physical units.</summary>
    public static float Dpi { get; set; } = 160f;

    /// <summary>Keeps the display awake while set.</summary>
    public static bool KeepAwake { get; set; }

    public static bool CursorVisible { get; set; } = true;

    /// <summary>From window pixels to the logical screen (y down); none outside the letterbox.</summary>
    public static Vector2? FromWindow(Vector2 pixels)
    {
        Rect v = Viewport;
        if (!v.Contains(pixels))
        {
            return null;
        }

        float s = PixelScale;
        return new Vector2((pixels.X - v.X) / s, (pixels.Y - v.Y) / s);
    }
}

/// <summary>
/// The 2D layers drawn over the cameras each frame, back to front: canvases, the immediate-mode pass, and the
/// platform overlay (adverts, consent) above all.
/// </summary>
public static class ScreenLayers
{
    public static DrawList2D Canvases { get; } = new();

    public static DrawList2D Immediate { get; } = new();

    public static DrawList2D Overlay { get; } = new();
}
