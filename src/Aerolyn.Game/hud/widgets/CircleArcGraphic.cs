namespace Aerolyn.Game.Hud;

/// <summary>
/// A circular arc that shows a share of a full turn, starting at the top and running clockwise. The share is also
/// written as "_Fill" into the graphic's own copy of its material, which it keeps between enabling and disabling.
/// </summary>
public sealed class CircleArcGraphic : Graphic
{
    public const string FillProperty = "_Fill";

    // Pieces of a full circle; a part of the circle uses as many as its share needs.
    private const int Segments = 64;

    private float _fillPercent = 1f;
    private Material? _fillMaterial;
    private readonly Vector2[] points = new Vector2[(Segments + 1) * 2];
    private readonly Vector2[] uvs = new Vector2[(Segments + 1) * 2];
    private readonly int[] indices = new int[Segments * 6];

    /// <summary>Width of the ring as a share of its radius.</summary>
    public float thickness = 0.16f;

    public float FillPercent
    {
        get => _fillPercent;
        set
        {
            _fillPercent = MathX.Clamp01(value);
            Refresh();
        }
    }

    public override Material? MaterialForRendering => _fillMaterial ?? Material;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Refresh();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();

        // The next enable makes a fresh copy.
        _fillMaterial = null;
    }

    public void Refresh()
    {
        _fillMaterial ??= Material?.Clone() ?? new Material("arc") { Lighting = Lighting.Flat, Blend = BlendMode.Blended };
        _fillMaterial.SetFloat(FillProperty, _fillPercent);
        SetChanged();
    }

    protected override void Populate(UiGeometry geometry)
    {
        int pieces = (int)MathF.Ceiling(Segments * _fillPercent);
        if (pieces == 0)
        {
            return;
        }

        UiBox box = Rect.Rect;
        var centre = new Vector2((box.XMin + box.XMax) / 2f, (box.YMin + box.YMax) / 2f);
        float outer = MathF.Min(box.Width, box.Height) / 2f, inner = outer * (1f - thickness);
        Sprite white = UiAtlas.Shared.White;
        var uv = new Vector2((white.U0 + white.U1) / 2f, (white.V0 + white.V1) / 2f);
        float sweep = _fillPercent * MathF.Tau;
        for (int i = 0; i <= pieces; i++)
        {
            float a = sweep * i / pieces;
            var direction = new Vector2(MathF.Sin(a), MathF.Cos(a));
            points[i * 2] = centre + direction * outer;
            points[i * 2 + 1] = centre + direction * inner;
            uvs[i * 2] = uv;
            uvs[i * 2 + 1] = uv;
        }

        for (int i = 0; i < pieces; i++)
        {
            int v = i * 2, t = i * 6;
            indices[t] = v;
            indices[t + 1] = v + 2;
            indices[t + 2] = v + 1;
            indices[t + 3] = v + 1;
            indices[t + 4] = v + 2;
            indices[t + 5] = v + 3;
        }

        int count = (pieces + 1) * 2;
        geometry.Triangles(points.AsSpan(0, count), uvs.AsSpan(0, count), indices.AsSpan(0, pieces * 6), VertexColor, white.Texture);
    }
}
