namespace Aerolyn.Content.Ui;

/// <summary>
/// The picture behind a question drawn in the immediate pass (the mission's "are you sure?"): the theme's panel,
/// opaque, so that the flight display under it does not read through, with its edge, painted once at the size it
/// is shown on a 1280 x 720 screen.
/// </summary>
public static class DialogBackdrop
{
    private const int Width = 640;
    private const int Height = 288;
    private const float Radius = Theme.PanelRadius;

    private static readonly Lazy<Texture2D> Painted = new(Paint);

    public static Texture2D Shared => Painted.Value;

    private static Texture2D Paint()
    {
        var canvas = new ShapeCanvas(Width, Height);
        float cx = Width * 0.5f, cy = Height * 0.5f;
        float Shape(float x, float y) => ShapeCanvas.RoundBox(x, y, cx, cy, cx - 1, cy - 1, Radius);
        Color top = Theme.GlassRaised with { A = 1f }, bottom = Theme.Backdrop;
        canvas.FillVertical(Shape, top, bottom);
        canvas.Fill((x, y) => ShapeCanvas.Ring(Shape(x, y), 0.75f), Theme.Edge);
        Texture2D texture = canvas.ToTexture("ConfirmDialog/Backdrop");
        texture.Apply();
        return texture;
    }
}
