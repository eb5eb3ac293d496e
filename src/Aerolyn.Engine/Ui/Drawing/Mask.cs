namespace Aerolyn.Engine.Ui;

/// <summary>
/// Clips everything below it to its rectangle (the rectangle's screen bounds when it is rotated), and keeps the
/// pointer from reaching clipped-away children. Its own graphic, if any, draws unless told otherwise.
/// </summary>
public sealed class Mask : Component
{
    private bool showGraphic = true;

    public bool ShowGraphic
    {
        get => showGraphic;
        set
        {
            showGraphic = value;
            UiSystem.InstanceIfRunning?.GeometryChanged();
        }
    }

    protected internal override void WhenEnabled() => UiSystem.Instance.GeometryChanged();

    protected internal override void WhenDisabled() => UiSystem.Instance.GeometryChanged();

    /// <summary>The clip rectangle on the logical screen (y down).</summary>
    public Rect ScreenRect()
    {
        UiRect rect = Object.Get<UiRect>() ?? Object.Add(new UiRect());
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Canvas? canvas = rect.Canvas;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector2 c = canvas is null ? new Vector2(corners[i].X, corners[i].Y) : canvas.WorldToCanvas(corners[i]);
            Vector2 s = Canvas.CanvasToScreen(c);
            minX = MathF.Min(minX, s.X);
            maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxY = MathF.Max(maxY, s.Y);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
