namespace Aerolyn.Engine.Ui;

/// <summary>
/// Something a canvas draws in its rectangle. Its final colour is the product of four: its own colour, the tint that
/// a button's state gives it, the colour of its renderer (which screens dim or fade apart from the graphic's own
/// colour) and the alpha of the groups above it. A graphic that is a hit target catches the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    private Color tintColor = Color.White;
    private Color rendererColor = Color.White;
    private bool raycastTarget = true;
    private UiRect? rect;
    private Tween? fade;

    public Color Color
    {
        get => color;
        set
        {
            if (color != value)
            {
                color = value;
                SetChanged();
            }
        }
    }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => Color = color.WithAlpha(value);
    }

    /// <summary>The colour a button's state transition fades to; white leaves the graphic as it is.</summary>
    public Color TintColor
    {
        get => tintColor;
        set
        {
            if (tintColor != value)
            {
                tintColor = value;
                SetChanged();
            }
        }
    }

    /// <summary>The renderer's colour, multiplied over everything else; screens dim a graphic with its alpha.</summary>
    public Color RendererColor
    {
        get => rendererColor;
        set
        {
            if (rendererColor != value)
            {
                rendererColor = value;
                SetChanged();
            }
        }
    }

    public float RendererAlpha
    {
        get => rendererColor.A;
        set => RendererColor = rendererColor.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => raycastTarget = value;
    }

    /// <summary>A material of the graphic's own, for graphics whose look a named value drives.</summary>
    public Material? Material { get; set; }

    /// <summary>The material the graphic is drawn with.</summary>
    public virtual Material? MaterialForRendering => Material;

    public UiRect Rect => rect is { IsAlive: true } ? rect : rect = Object.Get<UiRect>() ?? Object.Add(new UiRect());

    public Canvas? Canvas => Rect.Canvas;

    internal int SeenTransformVersion { get; set; } = -1;

    internal int SeenRectVersion { get; set; } = -1;

    // ----- hooks -----

    protected internal override void WhenCreated() => _ = Rect;

    protected internal override void WhenEnabled()
    {
        UiSystem.Instance.Register(this);
        SetChanged();
    }

    protected internal override void WhenDisabled()
    {
        UiSystem.Instance.Unregister(this);
        SetChanged();
    }

    protected internal override void WhenDestroyed() => fade?.Kill();

    // ----- operations -----

    /// <summary>Tells the canvas that the graphic looks different.</summary>
    public void SetChanged() => UiSystem.InstanceIfRunning?.GeometryChanged();

    /// <summary>Whether a point of the graphic's own space catches the pointer.</summary>
    public virtual bool IsHit(Vector2 localPoint) => Rect.Rect.Contains(localPoint);

    /// <summary>Fades the tint to a colour over some seconds (real time when asked); 0 seconds sets it at once.</summary>
    public void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale = true, bool useAlpha = true)
    {
        fade?.Kill();
        fade = null;
        Color goal = useAlpha ? target : target.WithAlpha(tintColor.A);
        if (seconds <= 0f || !IsActiveAndEnabled)
        {
            TintColor = goal;
            return;
        }

        Color from = tintColor;
        fade = Tween.Float(this, 0f, 1f, seconds, t => TintColor = Color.Lerp(from, goal, t));
        if (ignoreTimeScale)
        {
            fade.RealTime();
        }
    }

    /// <summary>Fades only the tint's alpha.</summary>
    public void CrossFadeAlpha(float alpha, float seconds, bool ignoreTimeScale = true) =>
        CrossFadeColor(tintColor.WithAlpha(alpha), seconds, ignoreTimeScale);

    /// <summary>Writes the graphic's triangles in its own space.</summary>
    protected internal abstract void Populate(UiGeometry geometry);

    /// <summary>The colour vertices take from the graphic itself; text with colour tags overrides it per run.</summary>
    protected Color VertexColor => MaterialForRendering is { } m ? color * m.Color : color;
}
