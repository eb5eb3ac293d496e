/*
 * Makes the globe that carries the mission spots, as two spheres: a coloured surface and a
 * slightly larger, glowing rim. BuildSphere lays out both grids through Point, the same mapping
 * that SpotTemplates uses to place missions, so spots and continents stay in step. Colours are
 * worked out per vertex from noise with a fixed seed. Meshes and the rim's material are made on
 * first use and then shared by every globe built.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Frontend.Catalogue;

/// <summary>
/// The mission globe: a sphere of ocean with continents, ice caps and shallows, in a soft rim of atmosphere.
/// The land is noise over latitude and longitude, so the globe is the same in every run.
/// </summary>
public static class GlobeModel
{
    public const float Radius = 1f;
    private const int Rings = 64;
    private const int Segments = 128;
    private const int Seed = 17;
    /// <summary>
    /// Noise below this is water and the rest is land, so raising it shrinks the continents.
    /// </summary>
    private const float SeaLevel = 0.53f;
    private const float AtmosphereScale = 1.045f;

    private static readonly Lazy<Mesh> Surface = new(BuildSurface);
    private static readonly Lazy<Mesh> Rim = new(() => BuildSphere("globe atmosphere", AtmosphereScale, static (_, _) => new Vector4(0.45f, 0.7f, 1f, 0.16f)));
    /// <summary>
    /// Additive blending without depth writing lets the rim tint what lies behind it, including
    /// spots placed just above the surface, without hiding it.
    /// </summary>
    private static readonly Lazy<Material> RimMaterial = new(() => new Material("globe atmosphere")
    {
        Blend = BlendMode.Additive, Lighting = Lighting.Unlit, UseVertexColors = true, WritesDepth = false, DoubleSided = true,
    });

    /// <summary>The globe under a parent: its surface and its atmosphere.</summary>
    public static SceneObject Build(Transform parent)
    {
        var surface = new SceneObject("Surface", parent);
        surface.Add(new MeshRenderer { mesh = Surface.Value, materials = [ArtMaterials.Lit], castsShadow = false });
        var rim = new SceneObject("Atmosphere", parent);
        rim.Add(new MeshRenderer { mesh = Rim.Value, materials = [RimMaterial.Value], castsShadow = false });
        // Only the surface is returned; the rim is reached through the parent.
        return surface;
    }

    /// <summary>A point on the surface, in the globe's own space, for a latitude and longitude in degrees.</summary>
    public static Vector3 Point(float latitude, float longitude, float height = 0f)
    {
        // Latitude 0, longitude 0 gives (0, 0, -1), longitude 90 gives (1, 0, 0) and latitude 90
        // gives (0, 1, 0).
        float lat = latitude * MathF.PI / 180f, lon = longitude * MathF.PI / 180f;
        float r = Radius + height;
        return new Vector3(MathF.Cos(lat) * MathF.Sin(lon) * r, MathF.Sin(lat) * r, -MathF.Cos(lat) * MathF.Cos(lon) * r);
    }

    private static Mesh BuildSurface() => BuildSphere("globe", 1f, static (u, v) =>
    {
        float latitude = (v - 0.5f) * 180f;
        float land = TextureKit.TileFbm(Seed, u, v, 6, 5);
        var deep = new Vector4(0.04f, 0.13f, 0.3f, 1f);
        var shallow = new Vector4(0.1f, 0.36f, 0.52f, 1f);
        var green = new Vector4(0.24f, 0.4f, 0.2f, 1f);
        var dry = new Vector4(0.55f, 0.47f, 0.3f, 1f);
        var ice = new Vector4(0.9f, 0.94f, 0.97f, 1f);
        Vector4 colour;
        if (land < SeaLevel)
        {
            // The sixth power keeps the shallows close to the coast: noise at half of sea level
            // gives 1/64 of the way to shallow, while 0.5 gives about 0.7.
            colour = Vector4.Lerp(deep, shallow, MathF.Pow(Math.Clamp(land / SeaLevel, 0f, 1f), 6f));
        }
        else
        {
            float height = (land - SeaLevel) / (1f - SeaLevel);
            // Dryness peaks at 1 on 25° north and south, and falls to 0 at the equator and at 50°.
            // Beyond that it is negative and offsets height, until the clamp below stops at green.
            float arid = 1f - MathF.Abs(MathF.Abs(latitude) - 25f) / 25f;
            colour = Vector4.Lerp(green, dry, Math.Clamp(arid * 0.8f + height * 0.6f, 0f, 1f));
        }

        // Ice comes last, so it covers sea and land alike. The noise shifts its edge: a value of
        // 0.5 puts it at 74°.
        if (MathF.Abs(latitude) > 70f + TextureKit.TileFbm(Seed + 5, u, v, 12, 2) * 8f)
        {
            colour = ice;
        }

        return colour;
    });

    private static Mesh BuildSphere(string name, float scale, Func<float, float, Vector4> colour)
    {
        // One extra column repeats longitude 0 at 360, so that u runs on to 1 and does not jump
        // back inside the last segment.
        int stride = Segments + 1;
        var positions = new Vector3[(Rings + 1) * stride];
        var normals = new Vector3[positions.Length];
        var colours = new Vector4[positions.Length];
        for (int j = 0; j <= Rings; j++)
        {
            float v = j / (float)Rings;
            for (int i = 0; i <= Segments; i++)
            {
                float u = i / (float)Segments;
                Vector3 n = Point(v * 180f - 90f, u * 360f) / Radius;
                int k = j * stride + i;
                positions[k] = n * Radius * scale;
                normals[k] = n;
                colours[k] = colour(u, v);
            }
        }

        var indices = new int[Rings * Segments * 6];
        int t = 0;
        for (int j = 0; j < Rings; j++)
        {
            for (int i = 0; i < Segments; i++)
            {
                // a and a + 1 are neighbours on one ring, b and b + 1 the same pair on the next
                // ring north. At each pole one triangle of the pair has no area, as a whole ring
                // meets in a point there.
                int a = j * stride + i, b = a + stride;
                indices[t++] = a;
                indices[t++] = a + 1;
                indices[t++] = b + 1;
                indices[t++] = a;
                indices[t++] = b + 1;
                indices[t++] = b;
            }
        }

        var mesh = new Mesh(name);
        mesh.Set(positions, normals, colours, null, indices);
        return mesh;
    }
}
