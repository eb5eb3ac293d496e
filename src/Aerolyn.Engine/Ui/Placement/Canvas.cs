namespace Aerolyn.Engine.Ui;

/// <summary>
/// The root of a tree of interface elements drawn over the 3D cameras. It spans the whole logical screen
/// (1920 x 1080, its origin at the lower left, y up); canvases draw in the order of <see cref="sortOrder"/>, then in
/// the order they were enabled, into the canvas layer or, when asked, the overlay layer. A canvas inside another
/// canvas draws as part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Larger draws later, over the others.</summary>
    public int sortOrder;

    /// <summary>
    /// Draws in the platform's overlay layer, over everything else, the immediate-mode pass included (an advert, a
    /// consent form); such a canvas also takes the pointer before all others.
    /// </summary>
    public bool onOverlay;

    internal long EnableSerial { get; private set; }

    /// <summary>The outermost canvas above and including this one.</summary>
    public Canvas Root
    {
        get
        {
            Canvas root = this;
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
            {
                Canvas? outer = t.Object.Get<Canvas>();
                if (outer is not null)
                {
                    root = outer;
                }
            }

            return root;
        }
    }

    public bool IsRoot => Root == this;

    public UiRect Rect => Object.Get<UiRect>() ?? Object.Add(new UiRect());

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            UiSystem.Instance.StructureChanged();
        }
    }

    protected internal override void WhenCreated()
    {
        // A canvas always has a rectangle; the element builders give it one, a bare object gets one here.
        _ = Rect;
    }

    protected internal override void WhenEnabled()
    {
        FitScreen();
        EnableSerial = UiSystem.Instance.Register(this);
    }

    protected internal override void WhenDisabled() => UiSystem.Instance.Unregister(this);

    /// <summary>A point in canvas units (lower left origin, y up) as a world position.</summary>
    public Vector3 CanvasToWorld(Vector2 canvasPoint)
    {
        UiBox box = Rect.Rect;
        return Transform.TransformPoint(new Vector3(canvasPoint + box.Min, 0));
    }

    /// <summary>A world position in canvas units (lower left origin, y up).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        UiBox box = Rect.Rect;
        Vector3 local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y) - box.Min;
    }

    /// <summary>From the logical screen (y down) to canvas units (y up).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>From canvas units (y up) to the logical screen (y down).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X, Screen.Height - canvas.Y);

    /// <summary>A root canvas covers the screen: its rectangle is the screen and its centre the screen's.</summary>
    internal void FitScreen()
    {
        if (!IsRoot)
        {
            return;
        }

        UiRect rect = Rect;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Screen.Width, Screen.Height);
        if (Transform.Parent is null)
        {
            rect.AnchoredPosition = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        }
    }
}
