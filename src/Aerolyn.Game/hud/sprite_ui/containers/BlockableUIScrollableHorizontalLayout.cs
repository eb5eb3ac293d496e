namespace Aerolyn.Game.Hud;

/// <summary>
/// A scrolling row that lets a canvas rectangle lying over it take the touches there, and that can leave its children
/// uncut at its edges.
/// </summary>
public sealed class BlockableUIScrollableHorizontalLayout : UIScrollableHorizontalLayout
{
    public BlockableUIScrollableHorizontalLayout(int spacing)
        : base(spacing)
    {
    }

    /// <summary>The canvas rectangle that takes the touches over it; set before touches arrive.</summary>
    public UiRect? BlockingRectTransform { get; set; }

    /// <summary>Never cut the children.</summary>
    public bool BypassClipping { get; set; }

    public override bool hitTest(Vector2 point)
    {
        // Canvas rectangles count y from the bottom of the screen.
        if (BlockingRectTransform is { } blocking && blocking.ContainsCanvasPoint(Canvas.ScreenToCanvas(point)))
        {
            return false;
        }

        return base.hitTest(point);
    }

    public override void clipChild(UISprite child)
    {
        if (!BypassClipping)
        {
            base.clipChild(child);
        }
    }
}
