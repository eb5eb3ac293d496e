/*
 * Draws model parts into an in-memory picture on the CPU, so generated art can be checked or saved
 * without a graphics device. A caller sets the camera with LookAt, draws models or meshes, then
 * reads Covered or calls Save. Depth, colour and coverage are kept in three arrays indexed by y *
 * Width + x, and they build up over Draw calls until Clear resets them. Draw for a model picks the
 * active parts and hands their meshes to the other Draw, opaque ones first.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Tests.Content.Art.Preview;

/// <summary>
/// A small z-buffered rasteriser for looking at generated models without a window: sun, sky light, fog and
/// vertex colours, roughly as the game lights them. Opaque parts first, then glass and glows.
/// </summary>
internal sealed class SoftwareRasteriser
{
    /// <summary>
    /// View-space distance of the nearest opaque surface at a pixel, or float.MaxValue where there
    /// is none.
    /// </summary>
    private readonly float[] depth;
    /// <summary>
    /// Linear light, which may rise above 1 as glows add up; it is turned into sRGB only in Save.
    /// </summary>
    private readonly Vector3[] colour;
    private readonly bool[] covered;

    public SoftwareRasteriser(int width, int height)
    {
        Width = width;
        Height = height;
        depth = new float[width * height];
        colour = new Vector3[width * height];
        covered = new bool[width * height];
        Clear(new Vector3(0.55f, 0.68f, 0.85f));
    }

    public int Width { get; }

    public int Height { get; }

    public Matrix4x4 View { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// Vertical angle in degrees: the focal length is worked out from Height, so a wider picture
    /// shows more at the sides.
    /// </summary>
    public float FieldOfView { get; set; } = 40f;

    /// <summary>
    /// A triangle with any corner nearer than this is dropped whole, not clipped, so large faces
    /// close to the eye can vanish.
    /// </summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>
    /// The way the light travels, from the sun to the ground. Draw negates it and does not
    /// normalise it, so it should have length 1.
    /// </summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    public Vector3 SunColour { get; set; } = new(1.0f, 0.95f, 0.85f);

    public Vector3 SkyColour { get; set; } = new(0.32f, 0.38f, 0.48f);

    public Vector3 FogColour { get; set; } = new(0.55f, 0.68f, 0.85f);

    /// <summary>
    /// Zero, the default, leaves fog out.
    /// </summary>
    public float FogDensity { get; set; }

    /// <summary>Pixels that some triangle covered, for silhouette checks.</summary>
    public bool Covered(int x, int y) => covered[y * Width + x];

    public void Clear(Vector3 background)
    {
        Array.Fill(depth, float.MaxValue);
        Array.Fill(colour, background);
        Array.Fill(covered, false);
    }

    /// <summary>A camera at a point looking at a target, in the engine's left-handed frame.</summary>
    public void LookAt(Vector3 eye, Vector3 target)
    {
        Vector3 f = Vector3.Normalize(target - eye);
        Vector3 r = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        // Looking straight up or down makes the cross product zero and its normalised form NaN.
        // Taking +X as right then gives a usable frame: looking down, f = (0, -1, 0) makes up (0,
        // 0, 1).
        if (!float.IsFinite(r.X))
        {
            r = Vector3.UnitX;
        }

        Vector3 u = Vector3.Cross(f, r);
        // The axes stand in the columns because System.Numerics multiplies row vectors from the
        // left; the last row moves the eye to the origin.
        View = new Matrix4x4(r.X, u.X, f.X, 0, r.Y, u.Y, f.Y, 0, r.Z, u.Z, f.Z, 0,
            -Vector3.Dot(r, eye), -Vector3.Dot(u, eye), -Vector3.Dot(f, eye), 1);
    }

    public void Draw(ModelData model, Matrix4x4 world)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Opaque parts must have filled the depth buffer before glass and glows are tested against
        // it. Within a pass parts are drawn in list order, not sorted by distance.
        foreach (bool transparentPass in new[] { false, true })
        {
            foreach (ModelPart part in model.Parts)
            {
                if (part.Mesh is null || !IsActive(model, part))
                {
                    continue;
                }

                // A part without a material gives null here, matches neither mode and so goes with
                // the opaque ones.
                bool transparent = part.Material?.Blend is BlendMode.Blended or BlendMode.Additive;
                if (transparent == transparentPass)
                {
                    Draw(part.Mesh, part.Material, model.ModelMatrix(part) * world);
                }
            }
        }
    }

    /// <summary>
    /// Projects the mesh triangle by triangle, then shades the pixels whose centres lie inside.
    /// Without a material it is drawn opaque, lit and untinted.
    /// </summary>
    public void Draw(Mesh mesh, Material? material, Matrix4x4 world)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        BlendMode blend = material?.Blend ?? BlendMode.Opaque;
        Lighting lighting = material?.Lighting ?? Lighting.Lit;
        Vector4 tint = material is null ? Vector4.One : new Vector4(material.Color.R, material.Color.G, material.Color.B, material.Color.A);
        Matrix4x4.Invert(world, out Matrix4x4 inv);
        // The inverse transpose keeps normals at right angles to their surface when the world
        // matrix scales unevenly.
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inv);
        Matrix4x4 worldView = world * View;
        // Pixels per unit of x / z. At 40 degrees and a height of 400 it is 200 / tan(20°), about
        // 549.
        float focal = Height * 0.5f / MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        int[] idx = mesh.Indices;
        // Allocated once outside the loop, since stackalloc memory is freed only when the method
        // returns.
        Span<Vector3> p = stackalloc Vector3[3];
        Span<Vector3> n = stackalloc Vector3[3];
        Span<Vector4> c = stackalloc Vector4[3];
        Span<Vector2> s = stackalloc Vector2[3];
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            bool behind = false;
            for (int k = 0; k < 3; k++)
            {
                int v = idx[t + k];
                p[k] = Vector3.Transform(mesh.Positions[v], worldView);
                // Vertices without a normal are taken to face up, and those without a colour to be
                // white.
                n[k] = mesh.Normals.Length > v ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], normalMatrix)) : Vector3.UnitY;
                c[k] = (mesh.Colors.Length > v ? mesh.Colors[v] : Vector4.One) * tint;
                behind |= p[k].Z < Near;
            }

            if (behind)
            {
                continue;
            }

            for (int k = 0; k < 3; k++)
            {
                // Y is subtracted because rows count downward while view space points up.
                s[k] = new Vector2(Width * 0.5f + p[k].X / p[k].Z * focal, Height * 0.5f - p[k].Y / p[k].Z * focal);
            }

            // Twice the signed area: (0,0), (10,0), (0,10) gives 100.
            float area = (s[1].X - s[0].X) * (s[2].Y - s[0].Y) - (s[2].X - s[0].X) * (s[1].Y - s[0].Y);
            bool twoSided = material?.DoubleSided ?? false;

            // Clockwise on screen (y down) is a positive area here: the front face.
            if (MathF.Abs(area) < 1e-6f || (area < 0 && !twoSided && blend == BlendMode.Opaque))
            {
                // A sliver would bring a division by almost zero below. Back faces are skipped
                // only for opaque one-sided materials, so glass and glows show from both sides.
                continue;
            }

            // The bounding box is cut to the picture; for a triangle wholly outside it the loops
            // do not run.
            int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(s[0].X, MathF.Min(s[1].X, s[2].X))));
            int maxX = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(s[0].X, MathF.Max(s[1].X, s[2].X))));
            int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(s[0].Y, MathF.Min(s[1].Y, s[2].Y))));
            int maxY = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(s[0].Y, MathF.Max(s[1].Y, s[2].Y))));
            for (int y = minY; y <= maxY; y++)
            {
                for (int x = minX; x <= maxX; x++)
                {
                    var q = new Vector2(x + 0.5f, y + 0.5f);
                    // Dividing by the signed area makes the weights positive inside the triangle
                    // for either winding.
                    float w0 = Edge(s[1], s[2], q) / area, w1 = Edge(s[2], s[0], q) / area, w2 = 1 - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0)
                    {
                        continue;
                    }

                    // Perspective-correct weights.
                    float iz = w0 / p[0].Z + w1 / p[1].Z + w2 / p[2].Z;
                    float z = 1 / iz;
                    // Depth is not linear across the screen, but 1 / z is. Halfway between corners
                    // at depths 1 and 3, iz is 0.667 and z is 1.5, so the near corner weighs 0.75
                    // and the far one 0.25.
                    float a0 = w0 / p[0].Z * z, a1 = w1 / p[1].Z * z, a2 = w2 / p[2].Z * z;
                    int i = y * Width + x;
                    // At equal depth the surface drawn first stays.
                    if (z >= depth[i])
                    {
                        continue;
                    }

                    Vector4 col = c[0] * a0 + c[1] * a1 + c[2] * a2;
                    Vector3 rgb = new(col.X, col.Y, col.Z);
                    if (lighting == Lighting.Lit)
                    {
                        Vector3 nn = Vector3.Normalize(n[0] * a0 + n[1] * a1 + n[2] * a2);
                        // A negative area means the back is seen, so the normal is turned toward
                        // the viewer.
                        if (area < 0)
                        {
                            nn = -nn;
                        }

                        float sun = MathF.Max(0, Vector3.Dot(nn, -SunDirection));
                        // Sky light is 1 for a face looking up, 0.6 for an upright one and 0.2 for
                        // one looking down.
                        float sky = 0.6f + 0.4f * nn.Y;
                        rgb *= SunColour * sun + SkyColour * sky;
                    }

                    if (lighting != Lighting.Flat && FogDensity > 0)
                    {
                        // Fog thickens exponentially with depth: a density of 0.01 at 100 m gives
                        // 1 - 1/e, about 63 percent fog.
                        float f = 1 - MathF.Exp(-z * FogDensity);
                        rgb = Vector3.Lerp(rgb, FogColour, f);
                    }

                    // Glass and glows count as covered too, however faint they are.
                    covered[i] = true;
                    switch (blend)
                    {
                        case BlendMode.Opaque:
                            colour[i] = rgb;
                            depth[i] = z;
                            break;
                        // Only the opaque case writes depth, so a glass pane does not hide what is
                        // drawn after it.
                        case BlendMode.Blended:
                            colour[i] = Vector3.Lerp(colour[i], rgb, Math.Clamp(col.W, 0, 1));
                            break;
                        default:
                            colour[i] += rgb * Math.Clamp(col.W, 0, 1);
                            break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Writes the picture as an opaque PNG; the rows already run from top to bottom as the format
    /// expects.
    /// </summary>
    public void Save(string path)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < colour.Length; i++)
        {
            bytes[i * 4] = (byte)(Paint.ToSrgb(colour[i].X) * 255);
            bytes[i * 4 + 1] = (byte)(Paint.ToSrgb(colour[i].Y) * 255);
            bytes[i * 4 + 2] = (byte)(Paint.ToSrgb(colour[i].Z) * 255);
            bytes[i * 4 + 3] = 255;
        }

        PngFile.Write(path, Width, Height, bytes);
    }

    /// <summary>Where previews go when someone asks for them; none in a normal test run.</summary>
    public static string? PreviewFolder()
    {
        string? dir = Environment.GetEnvironmentVariable("AEROLYN_ART_PREVIEW");
        if (string.IsNullOrEmpty(dir))
        {
            // Null tells the caller that no previews are wanted.
            return null;
        }

        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// A part is drawn only if it and its ancestors are active, so switching off a parent hides the
    /// whole branch. Parents are looked up by name in the model.
    /// </summary>
    private static bool IsActive(ModelData model, ModelPart part)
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

    /// <summary>
    /// Twice the signed area of a, b, p; its sign tells which side of the line from a to b the
    /// point lies on.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
