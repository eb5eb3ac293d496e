namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// The modelling kit: lofts through cross-sections, lathes, extruded outlines, wing panels, boxes. Each adds to a
/// <see cref="MeshBuilder"/> and orients its faces outward by itself, so callers may give rings in either order.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// Skins a row of rings with quads. Rings must have the same number of points. Smooth shading shares vertices
    /// within the loft; flat shading gives every face its own.
    /// </summary>
    public static void Loft(
        MeshBuilder builder,
        IReadOnlyList<Vector3[]> rings,
        Func<Vector3, Vector3, Vector4> color,
        bool smooth,
        bool capStart = false,
        bool capEnd = false)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(rings);
        ArgumentNullException.ThrowIfNull(color);
        if (rings.Count < 2)
        {
            return;
        }

        int n = rings[0].Length;
        bool flip = ShouldFlip(rings);
        if (smooth)
        {
            LoftSmooth(builder, rings, color, flip);
        }
        else
        {
            for (int i = 0; i + 1 < rings.Count; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    int k = (j + 1) % n;
                    Quad(builder, rings[i][j], rings[i][k], rings[i + 1][k], rings[i + 1][j], color, flip);
                }
            }
        }

        if (capStart)
        {
            Cap(builder, rings[0], rings[1], color);
        }

        if (capEnd)
        {
            Cap(builder, rings[^1], rings[^2], color);
        }
    }

    /// <summary>A body of revolution about the forward axis: profile points are (radius, z).</summary>
    public static void Lathe(
        MeshBuilder builder,
        IReadOnlyList<Vector2> profile,
        int segments,
        Vector3 centre,
        Func<Vector3, Vector3, Vector4> color,
        bool smooth = true,
        bool capStart = false,
        bool capEnd = false)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var rings = new List<Vector3[]>(profile.Count);
        foreach (Vector2 p in profile)
        {
            rings.Add(Ring(centre + new Vector3(0, 0, p.Y), p.X, p.X, segments));
        }

        Loft(builder, rings, color, smooth, capStart, capEnd);
    }

    /// <summary>
    /// A ring across the forward axis: a superellipse of half width and half height (exponent 2 is an ellipse,
    /// larger is boxier), starting at the top and going round.
    /// </summary>
    public static Vector3[] Ring(Vector3 centre, float halfWidth, float halfHeight, int segments, float exponent = 2f)
    {
        var ring = new Vector3[segments];
        float e = 2f / exponent;
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            float s = MathF.Sin(a), c = MathF.Cos(a);
            float x = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e) * halfWidth;
            float y = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e) * halfHeight;
            ring[i] = centre + new Vector3(x, y, 0);
        }

        return ring;
    }

    /// <summary>A flat outline in the x-z plane (clockwise seen from above) extruded from y0 up to y1.</summary>
    public static void Extrude(MeshBuilder builder, IReadOnlyList<Vector2> outline, float y0, float y1, Func<Vector3, Vector3, Vector4> color)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(outline);
        ArgumentNullException.ThrowIfNull(color);
        List<int> triangles = Triangulate(outline);
        for (int i = 0; i < triangles.Count; i += 3)
        {
            Vector2 a = outline[triangles[i]], b = outline[triangles[i + 1]], c = outline[triangles[i + 2]];
            Face(builder, new(a.X, y1, a.Y), new(b.X, y1, b.Y), new(c.X, y1, c.Y), Vector3.UnitY, color);
            Face(builder, new(a.X, y0, a.Y), new(b.X, y0, b.Y), new(c.X, y0, c.Y), -Vector3.UnitY, color);
        }

        Vector2 middle = Vector2.Zero;
        foreach (Vector2 p in outline)
        {
            middle += p;
        }

        middle /= outline.Count;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Count];
            Vector2 edge = b - a;
            var outward = new Vector3(edge.Y, 0, -edge.X);
            if (Vector2.Dot(new Vector2(outward.X, outward.Z), (a + b) * 0.5f - middle) < 0)
            {
                outward = -outward;
            }

            Vector3 p0 = new(a.X, y0, a.Y), p1 = new(b.X, y0, b.Y), p2 = new(b.X, y1, b.Y), p3 = new(a.X, y1, a.Y);
            Face(builder, p0, p1, p2, outward, color);
            Face(builder, p0, p2, p3, outward, color);
        }
    }

    /// <summary>
    /// A wing, fin or stabiliser panel between two spanwise stations. Each station is given by its leading-edge point,
    /// chord (along -z) and largest thickness; only the chord fraction [from, to] is built, so a control surface and
    /// the wing in front of it are made from the same outline.
    /// </summary>
    public static void WingPanel(MeshBuilder builder, WingStation root, WingStation tip, Func<Vector3, Vector3, Vector4> color, float from = 0f, float to = 1f) =>
        WingPanel(builder, root, tip, color, (from, to), (from, to));

    /// <summary>As above, with the chord fractions given for each station, for a cut at a constant depth.</summary>
    public static void WingPanel(MeshBuilder builder, WingStation root, WingStation tip, Func<Vector3, Vector3, Vector4> color, (float From, float To) rootCut, (float From, float To) tipCut)
    {
        Vector3 thicknessAxis = ThicknessAxis(root, tip);

        Vector3[] a = Section(root, thicknessAxis, rootCut.From, rootCut.To), b = Section(tip, thicknessAxis, tipCut.From, tipCut.To);
        Loft(builder, [a, b], color, smooth: false, capStart: true, capEnd: true);
    }

    /// <summary>A box from its centre and full size.</summary>
    public static void Box(MeshBuilder builder, Vector3 centre, Vector3 size, Func<Vector3, Vector3, Vector4> color) =>
        Box(builder, centre, size, Quaternion.Identity, color);

    public static void Box(MeshBuilder builder, Vector3 centre, Vector3 size, Quaternion rotation, Func<Vector3, Vector3, Vector4> color)
    {
        Vector3 h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Vector3[] bottom = [P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)];
        Vector3[] top = [P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1)];
        Loft(builder, [bottom, top], color, smooth: false, capStart: true, capEnd: true);
    }

    /// <summary>A tapered block: a bottom rectangle and a smaller top one, for hulls, bunkers and buildings.</summary>
    public static void Frustum(MeshBuilder builder, Vector3 baseCentre, Vector2 bottomSize, Vector2 topSize, float height, Func<Vector3, Vector3, Vector4> color)
    {
        Vector3[] R(Vector2 s, float y)
        {
            Vector2 h = s * 0.5f;
            Vector3 c = baseCentre + new Vector3(0, y, 0);
            return [c + new Vector3(-h.X, 0, -h.Y), c + new Vector3(h.X, 0, -h.Y), c + new Vector3(h.X, 0, h.Y), c + new Vector3(-h.X, 0, h.Y)];
        }

        Loft(builder, [R(bottomSize, 0), R(topSize, height)], color, smooth: false, capStart: true, capEnd: true);
    }

    /// <summary>A cylinder along an axis (from a to b), flat-sided when few segments are asked for.</summary>
    public static void Cylinder(MeshBuilder builder, Vector3 a, Vector3 b, float radius, int segments, Func<Vector3, Vector3, Vector4> color, bool smooth = false, float endRadius = -1f)
    {
        Vector3 axis = Vector3.Normalize(b - a);
        Vector3 side = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        Vector3 u = Vector3.Normalize(Vector3.Cross(axis, side));
        Vector3 v = Vector3.Cross(u, axis);
        float r1 = endRadius < 0 ? radius : endRadius;
        Vector3[] RingAt(Vector3 c, float r)
        {
            var ring = new Vector3[segments];
            for (int i = 0; i < segments; i++)
            {
                float t = MathF.Tau * i / segments;
                ring[i] = c + (u * MathF.Cos(t) + v * MathF.Sin(t)) * r;
            }

            return ring;
        }

        Loft(builder, [RingAt(a, radius), RingAt(b, r1)], color, smooth, capStart: true, capEnd: true);
    }

    /// <summary>A low sphere (an icosphere of one or two subdivisions), for domes, wheels' hubs and puffs.</summary>
    public static void Sphere(MeshBuilder builder, Vector3 centre, Vector3 radii, int subdivisions, Func<Vector3, Vector3, Vector4> color, bool smooth = true)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(color);
        (List<Vector3> points, List<int> tris) = Icosphere(subdivisions);
        if (smooth)
        {
            int start = builder.VertexCount;
            foreach (Vector3 p in points)
            {
                Vector3 world = centre + p * radii;
                Vector3 n = Vector3.Normalize(p / radii);
                builder.AddVertex(world, n, color(world, n), new Vector2(p.X, p.Y));
            }

            for (int i = 0; i < tris.Count; i += 3)
            {
                builder.AddTriangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
            }

            return;
        }

        for (int i = 0; i < tris.Count; i += 3)
        {
            Vector3 a = centre + points[tris[i]] * radii, b = centre + points[tris[i + 1]] * radii, c = centre + points[tris[i + 2]] * radii;
            Vector3 n = MeshBuilder.FaceNormal(a, b, c);
            builder.AddFlatTriangle(a, b, c, color((a + b + c) / 3f, n));
        }
    }

    /// <summary>Ear clipping of a simple polygon; returns index triples wound clockwise seen from +y.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var result = new List<int>();
        var remaining = new List<int>(polygon.Count);
        for (int i = 0; i < polygon.Count; i++)
        {
            remaining.Add(i);
        }

        // Signed area: positive means counter-clockwise in (x, z) seen from above with x right and z up the page.
        float area = 0;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 p = polygon[i], q = polygon[(i + 1) % polygon.Count];
            area += p.X * q.Y - q.X * p.Y;
        }

        float sign = area >= 0 ? 1 : -1;
        int guard = polygon.Count * polygon.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                Vector2 a = polygon[ia], b = polygon[ib], c = polygon[ic];
                if (Cross(b - a, c - b) * sign <= 0 || AnyInside(polygon, remaining, a, b, c, ia, ib, ic))
                {
                    continue;
                }

                AddOriented(result, ia, ib, ic, sign);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }

            if (!clipped)
            {
                break;
            }
        }

        for (int i = 1; i + 1 < remaining.Count; i++)
        {
            AddOriented(result, remaining[0], remaining[i], remaining[i + 1], sign);
        }

        return result;
    }

    private static void AddOriented(List<int> result, int a, int b, int c, float sign)
    {
        // Counter-clockwise in (x, z) is clockwise seen from +y in the left-handed frame, which faces up.
        result.Add(a);
        result.Add(sign > 0 ? b : c);
        result.Add(sign > 0 ? c : b);
    }

    private static bool AnyInside(IReadOnlyList<Vector2> polygon, List<int> remaining, Vector2 a, Vector2 b, Vector2 c, int ia, int ib, int ic)
    {
        foreach (int k in remaining)
        {
            if (k == ia || k == ib || k == ic)
            {
                continue;
            }

            Vector2 p = polygon[k];
            float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos))
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The axis across a panel's thickness: up for a wing, sideways for a fin.</summary>
    public static Vector3 ThicknessAxis(WingStation root, WingStation tip)
    {
        Vector3 axis = Vector3.Cross(tip.LeadingEdge - root.LeadingEdge, -Vector3.UnitZ);
        return axis.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(axis);
    }

    private static Vector3[] Section(WingStation s, Vector3 thicknessAxis, float from, float to)
    {
        // Chord fractions along the top, back along the bottom; a zero-thickness end collapses to one point.
        float[] fractions = [from, from + (to - from) * 0.3f, from + (to - from) * 0.65f, to];
        var points = new List<Vector3>(8);
        foreach (float f in fractions)
        {
            points.Add(s.LeadingEdge + new Vector3(0, 0, -s.Chord * f) + thicknessAxis * (HalfThickness(f) * s.Thickness));
        }

        for (int i = fractions.Length - 1; i >= 0; i--)
        {
            float f = fractions[i];
            points.Add(s.LeadingEdge + new Vector3(0, 0, -s.Chord * f) - thicknessAxis * (HalfThickness(f) * s.Thickness * 0.8f));
        }

        return [.. points];
    }

    // A lens-like section, thickest a third of the way back: 0 at both edges, 0.5 at the thickest point.
    private static float HalfThickness(float f) => Math.Clamp(1.3f * MathF.Sqrt(Math.Max(f, 0f)) * (1 - f), 0f, 0.5f);

    private static bool ShouldFlip(IReadOnlyList<Vector3[]> rings)
    {
        // Faces should point away from the centre line of the rings; one vote per face, weighted by its area.
        float vote = 0;
        int n = rings[0].Length;
        for (int i = 0; i + 1 < rings.Count; i++)
        {
            Vector3 c = (Centroid(rings[i]) + Centroid(rings[i + 1])) * 0.5f;
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n;
                Vector3 a = rings[i][j], b = rings[i][k], d = rings[i + 1][j];
                Vector3 normal = Vector3.Cross(b - a, d - a);
                vote += Vector3.Dot(normal, (a + b + d) / 3f - c);
            }
        }

        // Unflipped faces wind (i,j) -> (i,k) -> (i+1,k), whose normal has the sign of cross(b - a, d - a).
        return vote < 0;
    }

    private static void LoftSmooth(MeshBuilder builder, IReadOnlyList<Vector3[]> rings, Func<Vector3, Vector3, Vector4> color, bool flip)
    {
        int n = rings[0].Length;
        var normals = new Vector3[rings.Count * n];
        for (int i = 0; i + 1 < rings.Count; i++)
        {
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n;
                Vector3 a = rings[i][j], b = rings[i][k], c = rings[i + 1][k], d = rings[i + 1][j];
                Vector3 fn = Vector3.Cross(c - a, d - b) * (flip ? -1f : 1f);
                normals[i * n + j] += fn;
                normals[i * n + k] += fn;
                normals[(i + 1) * n + j] += fn;
                normals[(i + 1) * n + k] += fn;
            }
        }

        int start = builder.VertexCount;
        for (int i = 0; i < rings.Count; i++)
        {
            for (int j = 0; j < n; j++)
            {
                Vector3 p = rings[i][j];
                Vector3 nn = MathX.NormalizedOrZero(normals[i * n + j]);
                builder.AddVertex(p, nn, color(p, nn), new Vector2((float)j / n, (float)i / (rings.Count - 1)));
            }
        }

        for (int i = 0; i + 1 < rings.Count; i++)
        {
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n;
                int a = start + i * n + j, b = start + i * n + k, c = start + (i + 1) * n + k, d = start + (i + 1) * n + j;
                if (flip)
                {
                    builder.AddTriangle(a, c, b);
                    builder.AddTriangle(a, d, c);
                }
                else
                {
                    builder.AddTriangle(a, b, c);
                    builder.AddTriangle(a, c, d);
                }
            }
        }
    }

    private static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Func<Vector3, Vector3, Vector4> color, bool flip)
    {
        Vector3 centre = (a + b + c + d) * 0.25f;
        if (flip)
        {
            (b, d) = (d, b);
        }

        Vector3 n = MeshBuilder.FaceNormal(a, b, c);
        if (n == Vector3.Zero)
        {
            n = MeshBuilder.FaceNormal(a, c, d);
        }

        Vector4 col = color(centre, n);
        builder.AddFlatTriangle(a, b, c, col);
        builder.AddFlatTriangle(a, c, d, col);
    }

    private static void Cap(MeshBuilder builder, Vector3[] ring, Vector3[] neighbour, Func<Vector3, Vector3, Vector4> color)
    {
        Vector3 centre = Centroid(ring);
        Vector3 away = centre - Centroid(neighbour);
        for (int j = 0; j < ring.Length; j++)
        {
            Vector3 a = ring[j], b = ring[(j + 1) % ring.Length];
            Face(builder, centre, a, b, away, color);
        }
    }

    /// <summary>A flat triangle turned to face along a wanted direction.</summary>
    private static void Face(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 facing, Func<Vector3, Vector3, Vector4> color)
    {
        Vector3 n = MeshBuilder.FaceNormal(a, b, c);
        if (n == Vector3.Zero)
        {
            return;
        }

        if (Vector3.Dot(n, facing) < 0)
        {
            (b, c) = (c, b);
            n = -n;
        }

        builder.AddFlatTriangle(a, b, c, color((a + b + c) / 3f, n));
    }

    private static Vector3 Centroid(Vector3[] ring)
    {
        Vector3 c = Vector3.Zero;
        foreach (Vector3 p in ring)
        {
            c += p;
        }

        return c / ring.Length;
    }

    private static (List<Vector3> Points, List<int> Triangles) Icosphere(int subdivisions)
    {
        float t = (1 + MathF.Sqrt(5)) / 2;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < points.Count; i++)
        {
            points[i] = Vector3.Normalize(points[i]);
        }

        var tris = new List<int>
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (int s = 0; s < subdivisions; s++)
        {
            var next = new List<int>(tris.Count * 4);
            var cache = new Dictionary<long, int>();
            int Mid(int a, int b)
            {
                long key = a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
                if (!cache.TryGetValue(key, out int m))
                {
                    m = points.Count;
                    points.Add(Vector3.Normalize((points[a] + points[b]) * 0.5f));
                    cache[key] = m;
                }

                return m;
            }

            for (int i = 0; i < tris.Count; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                next.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }

            tris = next;
        }

        // The table above winds counter-clockwise from outside in a right-handed frame: turn each triangle round.
        for (int i = 0; i < tris.Count; i += 3)
        {
            (tris[i + 1], tris[i + 2]) = (tris[i + 2], tris[i + 1]);
        }

        return (points, tris);
    }
}

/// <summary>One spanwise station of a wing: leading-edge point, chord length and largest thickness, metres.</summary>
public readonly record struct WingStation(Vector3 LeadingEdge, float Chord, float Thickness)
{
    public static WingStation Lerp(WingStation a, WingStation b, float t) =>
        new(Vector3.Lerp(a.LeadingEdge, b.LeadingEdge, t), a.Chord + (b.Chord - a.Chord) * t, a.Thickness + (b.Thickness - a.Thickness) * t);

    /// <summary>The chord fraction that lies a given depth ahead of the trailing edge.</summary>
    public float FractionAtDepth(float depth) => Math.Clamp(1 - depth / Chord, 0.05f, 0.95f);

    /// <summary>The point on the mid-thickness line at a chord fraction.</summary>
    public Vector3 At(float fraction) => LeadingEdge - new Vector3(0, 0, Chord * fraction);
}
