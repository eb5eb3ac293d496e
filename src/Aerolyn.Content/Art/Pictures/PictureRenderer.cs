using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Pictures;

/// <summary>
/// Draws generated models into pictures on any thread, without a window: the icons, thumbnails and slides are
/// made from the very meshes the game flies. Triangles are filled with a depth test at a few samples a pixel and
/// averaged down, lit as the game's renderer lights them (ambient, sky and ground light by the face's tilt, the
/// sun), opaque parts first and see-through ones over them. The background is clear unless painted.
/// </summary>
public sealed class PictureRenderer
{
    private readonly int width;
    private readonly int height;
    private readonly int samples;
    private readonly Vector4[] colour;
    private readonly float[] depth;
    private Matrix4x4 view = Matrix4x4.Identity;
    private Matrix4x4 projection = Matrix4x4.Identity;
    private Vector3 eye;

    /// <param name="width">The picture's width in pixels.</param>
    /// <param name="height">The picture's height in pixels.</param>
    /// <param name="samples">Samples along each side of a pixel: 3 gives nine, which smooths every edge.</param>
    public PictureRenderer(int width, int height, int samples = 3)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width * samples;
        this.height = height * samples;
        this.samples = samples;
        colour = new Vector4[this.width * this.height];
        depth = new float[this.width * this.height];
        Array.Fill(depth, float.MaxValue);
    }

    /// <summary>The direction the sunlight travels.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Vector3 SunColour { get; set; } = new(0.95f, 0.92f, 0.85f);

    public Vector3 SkyLight { get; set; } = new(0.3f, 0.32f, 0.36f);

    public Vector3 GroundLight { get; set; } = new(0.12f, 0.11f, 0.1f);

    public Vector3 Ambient { get; set; } = new(0.14f, 0.15f, 0.17f);

    /// <summary>Haze toward the distance, squared-exponential as the game's; none when the density is 0.</summary>
    public Vector3 FogColour { get; set; }

    public float FogDensity { get; set; }

    /// <summary>Replaces every colour by this before lighting (keeping its opacity), for light icons that a sprite tints.</summary>
    public Vector4? Monochrome { get; set; }

    /// <summary>Fills the picture with a colour from the top (at v 0) to the bottom (at v 1).</summary>
    public void Background(Func<float, float, Color> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color c = paint((x + 0.5f) / width, (y + 0.5f) / height);
                colour[y * width + x] = new Vector4(c.R, c.G, c.B, c.A);
            }
        }
    }

    /// <summary>A perspective camera at a point looking at a target, the field of view measured up and down.</summary>
    public void LookAt(Vector3 from, Vector3 target, float fieldOfView, Vector3? up = null)
    {
        eye = from;
        view = Matrix4x4.CreateLookAtLeftHanded(from, target, up ?? Vector3.UnitY);
        projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * Rotations.DegToRad, width / (float)height, 0.05f, 100_000f);
    }

    /// <summary>Frames a box so that it fills the picture from a direction, leaving a margin.</summary>
    public void Frame(Bounds box, Vector3 direction, float fieldOfView, float margin = 1.1f, Vector3? up = null)
    {
        float radius = MathF.Max(box.Extents.Length(), 1e-3f);
        float half = fieldOfView * 0.5f * Rotations.DegToRad;
        float aspect = width / (float)height;
        float fit = MathF.Min(MathF.Tan(half), MathF.Tan(half) * aspect);
        float distance = radius * margin / fit;
        LookAt(box.Center + Vector3.Normalize(direction) * distance, box.Center, fieldOfView, up);
    }

    /// <summary>Draws a model's active parts, opaque ones now and see-through ones after them.</summary>
    public void Draw(ModelData model, Matrix4x4 world)
    {
        ArgumentNullException.ThrowIfNull(model);
        foreach (bool seeThrough in new[] { false, true })
        {
            foreach (ModelPart part in model.Parts)
            {
                if (part.Mesh is null || !ActiveThroughParents(model, part))
                {
                    continue;
                }

                Material material = part.Material ?? ArtMaterials.Lit;
                if ((material.Blend != BlendMode.Opaque) == seeThrough)
                {
                    Draw(part.Mesh, model.ModelMatrix(part) * world, material);
                }
            }
        }
    }

    /// <summary>Draws one mesh with its material.</summary>
    public void Draw(Mesh mesh, Matrix4x4 world, Material material)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        Matrix4x4 toClip = world * view * projection;
        Matrix4x4.Invert(world, out Matrix4x4 inverse);
        Matrix4x4 normals = Matrix4x4.Transpose(inverse);
        var tint = material.Color.ToVector4();
        int[] indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            Corner a = Prepare(mesh, indices[i], world, normals, toClip);
            Corner b = Prepare(mesh, indices[i + 1], world, normals, toClip);
            Corner c = Prepare(mesh, indices[i + 2], world, normals, toClip);
            Vector3 face = Vector3.Cross(b.World - a.World, c.World - a.World);
            bool front = Vector3.Dot(face, eye - a.World) > 0f;
            if (!front && !material.DoubleSided)
            {
                continue;
            }

            Fill(a, b, c, material, tint, front);
        }
    }

    /// <summary>The picture averaged down to its size; clear where nothing was drawn.</summary>
    public Texture2D Resolve(string name)
    {
        var t = new Texture2D(width / samples, height / samples, name) { Filter = TextureFilter.Trilinear, Repeat = false };
        float n = samples * samples;
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                // Colours are averaged by their coverage, so that edges against a clear background stay clean.
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        Vector4 c = colour[(y * samples + sy) * width + x * samples + sx];
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                }

                float a = sum.W / n;
                t.SetPixel(x, y, a > 1e-4f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, a) : Color.Clear);
            }
        }

        t.Apply();
        return t;
    }

    private static bool ActiveThroughParents(ModelData model, ModelPart part)
    {
        for (ModelPart? p = part; p is not null; p = p.Parent is null ? null : model.Find(p.Parent))
        {
            if (!p.Active)
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Corner(Vector4 Clip, Vector3 World, Vector3 Normal, Vector4 Colour, Vector2 Uv);

    private static Corner Prepare(Mesh mesh, int i, Matrix4x4 world, Matrix4x4 normals, Matrix4x4 toClip)
    {
        Vector3 p = mesh.Positions[i];
        Vector3 n = mesh.Normals.Length > i ? mesh.Normals[i] : Vector3.UnitY;
        Vector4 c = mesh.Colors.Length > i ? mesh.Colors[i] : Vector4.One;
        Vector2 uv = mesh.Uvs.Length > i ? mesh.Uvs[i] : Vector2.Zero;
        return new Corner(Vector4.Transform(new Vector4(p, 1f), toClip), Vector3.Transform(p, world), Vector3.Normalize(Vector3.TransformNormal(n, normals)), c, uv);
    }

    private void Fill(in Corner a, in Corner b, in Corner c, Material material, Vector4 tint, bool front)
    {
        // Triangles reaching behind the eye are skipped; the pictures frame their models well in front of it.
        if (a.Clip.W <= 0.05f || b.Clip.W <= 0.05f || c.Clip.W <= 0.05f)
        {
            return;
        }

        Vector3 sa = Screen(a.Clip), sb = Screen(b.Clip), sc = Screen(c.Clip);
        float area = Edge(sa, sb, sc);
        if (MathF.Abs(area) < 1e-9f)
        {
            return;
        }

        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(sa.X, MathF.Min(sb.X, sc.X))));
        int maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(sa.X, MathF.Max(sb.X, sc.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(sa.Y, MathF.Min(sb.Y, sc.Y))));
        int maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(sa.Y, MathF.Max(sb.Y, sc.Y))));
        float wa = 1f / a.Clip.W, wb = 1f / b.Clip.W, wc = 1f / c.Clip.W;
        bool opaque = material.Blend == BlendMode.Opaque;
        Texture2D? texture = material.MainTexture;
        Vector4 st = material.MainTextureScaleOffset;
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                float l0 = Edge(sb, sc, p) / area, l1 = Edge(sc, sa, p) / area, l2 = Edge(sa, sb, p) / area;
                if (l0 < 0f || l1 < 0f || l2 < 0f)
                {
                    continue;
                }

                float z = l0 * sa.Z + l1 * sb.Z + l2 * sc.Z;
                int at = y * width + x;
                if (z >= depth[at])
                {
                    continue;
                }

                // Perspective-correct blend of the corners' values.
                float q0 = l0 * wa, q1 = l1 * wb, q2 = l2 * wc, sum = q0 + q1 + q2;
                q0 /= sum;
                q1 /= sum;
                q2 /= sum;
                Vector4 baseColour = (material.UseVertexColors ? a.Colour * q0 + b.Colour * q1 + c.Colour * q2 : Vector4.One) * tint;
                if (texture is not null)
                {
                    Vector2 uv = a.Uv * q0 + b.Uv * q1 + c.Uv * q2;
                    baseColour *= Sample(texture, uv.X * st.X + st.Z, uv.Y * st.Y + st.W);
                }

                if (Monochrome is { } mono)
                {
                    baseColour = mono with { W = baseColour.W };
                }

                Vector3 n = Vector3.Normalize(a.Normal * q0 + b.Normal * q1 + c.Normal * q2) * (front ? 1f : -1f);
                Vector3 rgb = Shade(material, new Vector3(baseColour.X, baseColour.Y, baseColour.Z), n);
                if (FogDensity > 0f && material.Lighting != Lighting.Flat)
                {
                    float k = FogDensity * Vector3.Distance(a.World * q0 + b.World * q1 + c.World * q2, eye);
                    rgb = Vector3.Lerp(rgb, FogColour, 1f - MathF.Exp(-k * k));
                }
                if (opaque)
                {
                    depth[at] = z;
                    colour[at] = new Vector4(rgb, 1f);
                }
                else if (material.Blend == BlendMode.Additive)
                {
                    Vector4 under = colour[at];
                    colour[at] = new Vector4(Vector3.Min(new Vector3(under.X, under.Y, under.Z) + rgb * baseColour.W, Vector3.One), MathF.Max(under.W, baseColour.W));
                }
                else
                {
                    Vector4 under = colour[at];
                    float k = baseColour.W;
                    colour[at] = new Vector4(new Vector3(under.X, under.Y, under.Z) * (1f - k) + rgb * k, k + under.W * (1f - k));
                }
            }
        }
    }

    private Vector3 Shade(Material material, Vector3 albedo, Vector3 n)
    {
        if (material.Lighting != Lighting.Lit)
        {
            return albedo;
        }

        float sun = MathF.Max(Vector3.Dot(n, -SunDirection), 0f);
        Vector3 light = Ambient + Vector3.Lerp(GroundLight, SkyLight, n.Y * 0.5f + 0.5f) + SunColour * sun;
        return Vector3.Min(albedo * light, Vector3.One);
    }

    private Vector3 Screen(Vector4 clip) =>
        new((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height, clip.Z / clip.W);

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector4 Sample(Texture2D t, float u, float v)
    {
        u -= MathF.Floor(u);
        v -= MathF.Floor(v);
        int x = Math.Clamp((int)(u * t.Width), 0, t.Width - 1), y = Math.Clamp((int)(v * t.Height), 0, t.Height - 1);
        Color c = t.GetPixel(x, y);
        return new Vector4(c.R, c.G, c.B, c.A);
    }
}
