using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Globe;

/// <summary>
/// The globe of the mission screen: the Earth as a sphere of unit radius with the continents painted on and
/// raised a little, and a soft halo of air round its edge. Its parts nest as the globe's turning needs them: the
/// root, a tilt that pitches about the world's right axis, and the Earth that turns about its own polar axis (local
/// y), under which the mission spots go. Longitude 0 faces local -z, east is toward +x, north is +y.
/// </summary>
public static class GlobeModel
{
    public const string TiltName = "Tilt";
    public const string EarthName = "Earth";
    public const string SurfaceName = "Surface";
    public const string HaloName = "Halo";

    /// <summary>How far the continents stand above the sea, as a share of the radius.</summary>
    public const float ReliefShare = 0.008f;

    private const int Segments = 160;
    private const int Rings = 80;

    private static readonly Lazy<Mesh> SurfaceMesh = new(BuildSurface);
    private static readonly Lazy<Material> SurfaceMaterial = new(() =>
    {
        var m = new Material("Globe/Earth") { MainTexture = GlobeSurface.Earth.Texture, UseVertexColors = false };
        m.SetFloat("_Shininess", 0.25f);
        return m;
    });

    public static Mesh Surface => SurfaceMesh.Value;

    public static Material SurfaceLook => SurfaceMaterial.Value;

    /// <summary>Paints the map and builds the sphere on a worker thread, so that the screen that shows them does not wait.</summary>
    public static Task Prepare() => Task.Run(() => _ = Surface);

    /// <summary>A point at a longitude and latitude in degrees, at a height above the unit sphere, in the Earth's space.</summary>
    public static Vector3 PointAt(float longitude, float latitude, float height = 0f) =>
        Direction(longitude, latitude) * (1f + height);

    /// <summary>The outward direction at a longitude and latitude.</summary>
    public static Vector3 Direction(float longitude, float latitude)
    {
        float lon = longitude * Rotations.DegToRad, lat = latitude * Rotations.DegToRad;
        return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), -MathF.Cos(lat) * MathF.Cos(lon));
    }

    /// <summary>A point on the ground as drawn there, land raised: where a spot stands.</summary>
    public static Vector3 GroundAt(float longitude, float latitude) =>
        PointAt(longitude, latitude, GlobeSurface.Earth.LandnessAt(longitude, latitude) * ReliefShare);

    /// <summary>The rotation that stands a marker upright on the ground: its up along the outward normal, its forward north.</summary>
    public static Quaternion StandingAt(float longitude, float latitude)
    {
        Vector3 up = Direction(longitude, latitude);
        Vector3 north = Vector3.Normalize(Vector3.UnitY - up * Vector3.Dot(Vector3.UnitY, up));
        if (!float.IsFinite(north.X))
        {
            north = Vector3.UnitZ;
        }

        return Rotations.LookRotation(north, up);
    }

    /// <summary>Builds the globe: root, tilt, turning Earth with its surface, and the halo on the root.</summary>
    public static SceneObject Build(Transform? parent = null, string name = "Globe")
    {
        var root = new SceneObject(name, parent);
        var tilt = new SceneObject(TiltName, root.Transform);
        var earth = new SceneObject(EarthName, tilt.Transform);
        var surface = new SceneObject(SurfaceName, earth.Transform);
        surface.Add(new MeshRenderer { mesh = Surface, materials = [SurfaceLook], castsShadow = false });
        var halo = new SceneObject(HaloName, root.Transform);
        BillboardBatch batch = halo.Add(new BillboardBatch { material = GlobeHalo.Look, castsShadow = false });
        halo.Add(new GlobeHalo { batch = batch, globe = root.Transform });
        return root;
    }

    private static Mesh BuildSurface()
    {
        GlobeSurface map = GlobeSurface.Earth;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= Rings; r++)
        {
            float lat = 90f - 180f * r / Rings;
            for (int s = 0; s <= Segments; s++)
            {
                // The seam column is doubled so that the map's left and right edges each get their own texture u.
                float lon = -180f + 360f * s / Segments;
                float height = r == 0 || r == Rings ? 0f : map.LandnessAt(lon, lat) * ReliefShare;
                Vector3 dir = Direction(lon, lat);
                positions.Add(dir * (1f + height));
                normals.Add(dir);
                uvs.Add(new Vector2(s / (float)Segments, r / (float)Rings));
            }
        }

        var indices = new List<int>();
        int row = Segments + 1;
        for (int r = 0; r < Rings; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row + 1, d = a + row;

                // Seen from outside, west to east is to the right and north is up: a b c, a c d run clockwise.
                if (r > 0)
                {
                    Add(indices, positions, a, b, c);
                }

                if (r < Rings - 1)
                {
                    Add(indices, positions, a, c, d);
                }
            }
        }

        var mesh = new Mesh("Globe/Surface");
        mesh.Set([.. positions], [.. normals], null, [.. uvs], [.. indices]);
        return mesh;
    }

    private static void Add(List<int> indices, List<Vector3> p, int a, int b, int c)
    {
        Vector3 n = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        bool outward = Vector3.Dot(n, p[a] + p[b] + p[c]) >= 0f;
        indices.Add(a);
        indices.Add(outward ? b : c);
        indices.Add(outward ? c : b);
    }
}
