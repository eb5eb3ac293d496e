namespace Aerolyn.Engine.Ui;

/// <summary>
/// The engine's side of the interface, once per world. At the start of a frame it routes the pointer to the
/// elements under it; after the frame's calls it runs pending layout, and redraws the canvas layer only when
/// something on it changed: a still screen costs a walk over version numbers and nothing else.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Graphic> graphics = [];
    private readonly UiGeometry geometry = new();
    private readonly PointerRouter router;
    private long serial;
    private bool canvasesUnsorted;
    private bool geometryChanged = true;
    private float drawnPixelScale;
    private bool overlayUsed;
    private int seenGlyphGeneration;

    public UiSystem()
    {
        // The input state is read at the start of the frame, so it must be applied before the pointer is routed;
        // the tween runner steps before the layer is drawn, so a tween's value shows in its own frame.
        World.Current.System<InputSystem>();
        World.Current.System<TweenRunner>();
        router = new PointerRouter(this);
    }

    /// <summary>The running world's interface system, made on first use.</summary>
    public static UiSystem Instance => World.Current.System<UiSystem>();

    /// <summary>The interface system when a world runs, else none (for setters used outside a world).</summary>
    public static UiSystem? InstanceIfRunning => World.IsRunning ? World.Current.System<UiSystem>() : null;

    /// <summary>How many times the canvas layer was rebuilt; a still screen leaves it alone.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>The quads written by the last rebuild.</summary>
    public int LastQuadCount { get; private set; }

    /// <summary>Draw calls of the canvas layer as it stands (the overlay not counted).</summary>
    public int DrawCalls => ScreenLayers.Canvases.Commands.Count;

    internal IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    internal PointerRouter Router => router;

    /// <summary>Whether an element of the canvases catches a pointer at this screen point (y down).</summary>
    public bool CatchesPointerAt(Vector2 screenPosition) => router.HitAt(Canvas.ScreenToCanvas(screenPosition)) is not null;

    // ----- registration -----

    internal long Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }

        StructureChanged();
        return ++serial;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        StructureChanged();
    }

    internal void Register(Graphic graphic)
    {
        graphic.SeenTransformVersion = -1;
        graphics.Add(graphic);
    }

    internal void Unregister(Graphic graphic) => graphics.Remove(graphic);

    /// <summary>Something drawn changed: the layer is rebuilt at the end of the frame.</summary>
    public void GeometryChanged() => geometryChanged = true;

    /// <summary>Canvases or elements came or went.</summary>
    public void StructureChanged()
    {
        canvasesUnsorted = true;
        geometryChanged = true;
    }

    /// <summary>A group's interactable switch changed: buttons below show their state again.</summary>
    public void InteractionChanged()
    {
        geometryChanged = true;
        Selectable.RefreshAll();
    }

    // ----- frame -----

    void IEngineSystem.BeginFrame() => router.Route();

    void IEngineSystem.AfterFrame()
    {
        UiLayout.RunPending();
        DetectChanges();
        if (geometryChanged)
        {
            geometryChanged = false;
            Redraw();
        }

        router.AfterFrame();
        ImmediatePainter.RunPass();
    }

    void IEngineSystem.Shutdown()
    {
        ScreenLayers.Canvases.Clear();
        ScreenLayers.Immediate.Clear();
        if (overlayUsed)
        {
            ScreenLayers.Overlay.Clear();
        }
        UiLayout.Reset();
        ImmediatePainter.Reset();
        Selectable.Reset();
    }

    /// <summary>Runs pending layout and redraws now, as the end of a frame would; for tools and tests.</summary>
    public void RefreshNow()
    {
        UiLayout.RunPending();
        DetectChanges();
        geometryChanged = false;
        Redraw();
    }

    // ----- drawing -----

    private void DetectChanges()
    {
        float pixelScale = Screen.PixelScale;
        if (pixelScale != drawnPixelScale)
        {
            // Glyphs are rasterised for the window's pixels: a new size lays the text out again.
            drawnPixelScale = pixelScale;
            geometryChanged = true;
        }

        if (UiAtlas.Shared.GlyphGeneration != seenGlyphGeneration)
        {
            // Glyphs were dropped outside a redraw (by the immediate pass or a measure): the text draws again.
            geometryChanged = true;
        }

        for (int i = 0; i < graphics.Count; i++)
        {
            Graphic g = graphics[i];
            UiRect rect = g.Rect;
            rect.EnsureResolved();
            int tv = g.Transform.Version;
            int rv = rect.Version;
            if (tv != g.SeenTransformVersion || rv != g.SeenRectVersion)
            {
                g.SeenTransformVersion = tv;
                g.SeenRectVersion = rv;
                geometryChanged = true;
            }
        }
    }

    private void Redraw()
    {
        int glyphs = UiAtlas.Shared.GlyphGeneration;
        DrawCanvases();
        if (UiAtlas.Shared.GlyphGeneration != glyphs)
        {
            // The atlas filled up and dropped its glyphs half way: text drawn before that points at freed room.
            DrawCanvases();
        }

        seenGlyphGeneration = UiAtlas.Shared.GlyphGeneration;
    }

    private void DrawCanvases()
    {
        Rebuilds++;
        // Authored sort orders and overlay switches may have changed since: a few canvases sort in no time.
        canvasesUnsorted = true;
        SortCanvases();
        int quads = DrawLayer(ScreenLayers.Canvases, overlay: false);
        if (overlayUsed || HasOverlayCanvas())
        {
            quads += DrawLayer(ScreenLayers.Overlay, overlay: true);
        }

        LastQuadCount = quads;
    }

    private int DrawLayer(DrawList2D list, bool overlay)
    {
        list.Clear();
        geometry.Begin(list);
        if (overlay)
        {
            overlayUsed = HasOverlayCanvas();
        }

        for (int i = 0; i < canvases.Count; i++)
        {
            Canvas canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.onOverlay != overlay)
            {
                continue;
            }

            UiRect rect = canvas.Rect;
            rect.EnsureResolved();
            Matrix4x4 worldToCanvas = canvas.Transform.WorldToLocal * Matrix4x4.CreateTranslation(-rect.Rect.X, -rect.Rect.Y, 0);
            Walk(canvas.Transform, 1f, null, worldToCanvas);
        }

        return geometry.QuadCount;
    }

    private bool HasOverlayCanvas()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].onOverlay && canvases[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Walk(Transform t, float alpha, Rect? clip, in Matrix4x4 worldToCanvas)
    {
        SceneObject obj = t.Object;
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        UiGroup? group = obj.Get<UiGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        Mask? mask = obj.Get<Mask>();
        bool masked = mask is { IsActiveAndEnabled: true };
        Graphic? graphic = obj.Get<Graphic>();
        if (graphic is { IsActiveAndEnabled: true } && (!masked || mask!.ShowGraphic))
        {
            Draw(graphic, alpha, clip, worldToCanvas);
        }

        if (masked)
        {
            Rect own = mask!.ScreenRect();
            clip = clip is { } outer ? outer.Intersect(own) : own;
            if (clip.Value.Width <= 0 || clip.Value.Height <= 0)
            {
                return;
            }
        }

        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], alpha, clip, worldToCanvas);
        }
    }

    private void Draw(Graphic graphic, float alpha, Rect? clip, in Matrix4x4 worldToCanvas)
    {
        graphic.Rect.EnsureResolved();
        Matrix4x4 toCanvas = graphic.Transform.LocalToWorld * worldToCanvas;
        Color tint = graphic.TintColor * graphic.RendererColor;
        geometry.Tint = tint.WithAlpha(tint.A * alpha);
        geometry.Clip = clip;
        Outline? outline = graphic.Object.Get<Outline>();
        if (outline is { IsActiveAndEnabled: true })
        {
            Color effect = outline.EffectColor;
            geometry.Override = effect;
            if (!outline.UseGraphicAlpha)
            {
                geometry.Tint = Color.White.WithAlpha(alpha);
            }

            Vector2 d = outline.EffectDistance;
            for (int i = 0; i < 4; i++)
            {
                var shift = new Vector2(i % 2 == 0 ? d.X : -d.X, i < 2 ? d.Y : -d.Y);
                geometry.SetTransform(Matrix4x4.CreateTranslation(shift.X, shift.Y, 0) * toCanvas);
                graphic.Populate(geometry);
            }

            geometry.Override = null;
            geometry.Tint = tint.WithAlpha(tint.A * alpha);
        }

        geometry.SetTransform(toCanvas);
        graphic.Populate(geometry);
    }

    private void SortCanvases()
    {
        if (!canvasesUnsorted)
        {
            return;
        }

        canvasesUnsorted = false;
        // Overlay canvases come last: they draw over, and are searched for the pointer before, all others.
        canvases.Sort(static (a, b) => a.onOverlay != b.onOverlay ? a.onOverlay.CompareTo(b.onOverlay)
            : a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder)
            : a.EnableSerial.CompareTo(b.EnableSerial));
    }
}
