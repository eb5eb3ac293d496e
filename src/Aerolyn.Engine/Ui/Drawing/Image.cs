namespace Aerolyn.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageKind
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: the borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillAmount"/>: a bar, a column or a sweep around the middle.</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts: left or right for bars, bottom or top for columns, a side for sweeps.</summary>
public enum FillOrigin
{
    Left = 0,
    Right = 1,
    Bottom = 2,
    Top = 3,
}

/// <summary>A sprite (or a solid colour without one) in its rectangle: stretched, sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private const int MaxSweepPoints = 12;

    private Sprite? sprite;
    private ImageKind kind;
    private FillMethod fillMethod = FillMethod.Horizontal;
    private FillOrigin fillOrigin = FillOrigin.Left;
    private float fillAmount = 1f;
    private bool fillClockwise = true;
    private bool fillCenter = true;
    private bool preserveAspect;
    private float borderScale = 1f;

    private readonly Vector2[] sweepPoints = new Vector2[MaxSweepPoints];
    private readonly Vector2[] sweepUvs = new Vector2[MaxSweepPoints];
    private readonly int[] sweepIndices = new int[(MaxSweepPoints - 2) * 3];

    /// <summary>The picture; none draws a solid box in the image's colour.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    public ImageKind Kind
    {
        get => kind;
        set => Set(ref kind, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => Set(ref fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => fillOrigin;
        set => Set(ref fillOrigin, value);
    }

    /// <summary>The filled part, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, MathX.Clamp01(value));
    }

    public bool FillClockwise
    {
        get => fillClockwise;
        set => Set(ref fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its middle piece.</summary>
    public bool FillCenter
    {
        get => fillCenter;
        set => Set(ref fillCenter, value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => Set(ref preserveAspect, value);
    }

    /// <summary>Scales the borders of a sliced image.</summary>
    public float BorderScale
    {
        get => borderScale;
        set => Set(ref borderScale, value);
    }

    /// <summary>Sizes the rectangle to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            Rect.SetSize(sprite.Size);
        }
    }

    protected internal override void Populate(UiGeometry geometry)
    {
        Sprite s = sprite ?? UiAtlas.Shared.White;
        UiBox box = Rect.Rect;
        if (preserveAspect && sprite is not null && kind != ImageKind.Sliced)
        {
            box = FitAspect(box, s.Size);
        }

        Color c = VertexColor;
        switch (kind)
        {
            case ImageKind.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                Sliced(geometry, box, s, c);
                break;
            case ImageKind.Filled when fillAmount < 1f:
                Filled(geometry, box, s, c);
                break;
            default:
                geometry.Rect(box, c, s.Texture, s.U0, s.V0, s.U1, s.V1);
                break;
        }
    }

    private void Sliced(UiGeometry geometry, UiBox box, Sprite s, Color c)
    {
        // Borders in canvas units, shrunk together when the rectangle is smaller than they are.
        float k = borderScale / s.TexelsPerUnit;
        float left = s.Border.X * k, bottom = s.Border.Y * k, right = s.Border.Z * k, top = s.Border.W * k;
        float fitX = left + right > box.Width && left + right > 0 ? box.Width / (left + right) : 1f;
        float fitY = bottom + top > box.Height && bottom + top > 0 ? box.Height / (bottom + top) : 1f;
        left *= fitX;
        right *= fitX;
        bottom *= fitY;
        top *= fitY;

        float tw = s.Texture.Width, th = s.Texture.Height;
        Span<float> xs = [box.XMin, box.XMin + left, box.XMax - right, box.XMax];
        Span<float> ys = [box.YMax, box.YMax - top, box.YMin + bottom, box.YMin];
        Span<float> us = [s.U0, (s.X + s.Border.X) / tw, (s.X + s.Width - s.Border.Z) / tw, s.U1];
        Span<float> vs = [s.V0, (s.Y + s.Border.W) / th, (s.Y + s.Height - s.Border.Y) / th, s.V1];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }

                float x0 = xs[col], x1 = xs[col + 1], y0 = ys[row + 1], y1 = ys[row];
                if (x1 - x0 <= 0f || y1 - y0 <= 0f)
                {
                    continue;
                }

                geometry.Rect(new UiBox(x0, y0, x1 - x0, y1 - y0), c, s.Texture, us[col], vs[row], us[col + 1], vs[row + 1]);
            }
        }
    }

    private void Filled(UiGeometry geometry, UiBox box, Sprite s, Color c)
    {
        if (fillAmount <= 0f)
        {
            return;
        }

        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = box.Width * fillAmount;
                    bool fromRight = fillOrigin == FillOrigin.Right;
                    float x0 = fromRight ? box.XMax - w : box.XMin;
                    float u0 = fromRight ? s.U1 - (s.U1 - s.U0) * fillAmount : s.U0;
                    float u1 = fromRight ? s.U1 : s.U0 + (s.U1 - s.U0) * fillAmount;
                    geometry.Rect(new UiBox(x0, box.Y, w, box.Height), c, s.Texture, u0, s.V0, u1, s.V1);
                    break;
                }

            case FillMethod.Vertical:
                {
                    float h = box.Height * fillAmount;
                    bool fromTop = fillOrigin == FillOrigin.Top;
                    float y0 = fromTop ? box.YMax - h : box.YMin;
                    // v runs downwards: the bottom of the sprite is V1.
                    float v0 = fromTop ? s.V0 : s.V1 - (s.V1 - s.V0) * fillAmount;
                    float v1 = fromTop ? s.V0 + (s.V1 - s.V0) * fillAmount : s.V1;
                    geometry.Rect(new UiBox(box.X, y0, box.Width, h), c, s.Texture, s.U0, v0, s.U1, v1);
                    break;
                }

            default:
                Sweep(geometry, box, s, c);
                break;
        }
    }

    /// <summary>A sweep around the middle: a fan from the centre through the rectangle's edge and corners.</summary>
    private void Sweep(UiGeometry geometry, UiBox box, Sprite s, Color c)
    {
        // Angles in degrees, counter-clockwise from the right, on the unit square around the middle.
        float start = fillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * fillAmount * (fillClockwise ? -1f : 1f);
        int n = 0;
        sweepPoints[n++] = Vector2.Zero;
        sweepPoints[n++] = EdgePoint(start);
        // Corners lie at 45 + 90 k degrees; every one passed on the way is a point of the outline.
        float end = start + sweep;
        float step = fillClockwise ? -90f : 90f;
        float corner = fillClockwise
            ? MathF.Floor((start - 45f) / 90f) * 90f + 45f
            : MathF.Ceiling((start - 45f) / 90f) * 90f + 45f;
        if (corner == start)
        {
            corner += step;
        }

        while (fillClockwise ? corner > end : corner < end)
        {
            sweepPoints[n++] = EdgePoint(corner);
            corner += step;
        }

        sweepPoints[n++] = EdgePoint(end);
        int triangles = 0;
        for (int i = 1; i < n - 1; i++)
        {
            sweepIndices[triangles * 3] = 0;
            sweepIndices[triangles * 3 + 1] = i;
            sweepIndices[triangles * 3 + 2] = i + 1;
            triangles++;
        }

        for (int i = 0; i < n; i++)
        {
            Vector2 unit = sweepPoints[i];
            var normalized = new Vector2(unit.X * 0.5f + 0.5f, unit.Y * 0.5f + 0.5f);
            sweepPoints[i] = box.PointAt(normalized);
            sweepUvs[i] = new Vector2(s.U0 + (s.U1 - s.U0) * normalized.X, s.V1 - (s.V1 - s.V0) * normalized.Y);
        }

        geometry.Triangles(sweepPoints.AsSpan(0, n), sweepUvs.AsSpan(0, n), sweepIndices.AsSpan(0, triangles * 3), c,
            s.Texture);
    }

    /// <summary>Where a ray from the middle at an angle meets the edge of the square from -1 to 1.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float k = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * k;
    }

    private static UiBox FitAspect(UiBox box, Vector2 natural)
    {
        if (natural.X <= 0 || natural.Y <= 0 || box.Width <= 0 || box.Height <= 0)
        {
            return box;
        }

        float aspect = natural.X / natural.Y;
        if (box.Width / box.Height > aspect)
        {
            float w = box.Height * aspect;
            return new UiBox(box.X + (box.Width - w) * 0.5f, box.Y, w, box.Height);
        }

        float h = box.Width / aspect;
        return new UiBox(box.X, box.Y + (box.Height - h) * 0.5f, box.Width, h);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetChanged();
            if (Object is not null)
            {
                UiLayout.MarkForRebuild(Rect);
            }
        }
    }
}
