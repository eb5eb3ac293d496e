/*
 * Assembles a showpiece scene from code alone: meshes, materials and the smoke texture are made
 * while it builds. The build sets the shared render settings, then adds sun, island, sea and town,
 * then the jets, and last the two cameras, which need the jets' transforms as targets. After that
 * the scene runs through its components: flight and camera views move in physics steps, the radar
 * dish spins each frame. The island's constants feed both the terrain mesh and the ground lookup
 * that places the town.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Scenes.EngineDemo;

namespace Aerolyn.Content.Scenes;

/// <summary>
/// A look at the engine before the game's own scenes exist: a lit, fogged island in the sea, jets flying circuits
/// with vapour trails, a smoking fire and a turning radar, seen by a slowly circling camera, with a chase view of
/// one jet in a picture-in-picture viewport.
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "EngineDemo";

    /// <summary>
    /// Size, peak and seed go to the mesh and to Ground alike; a different value in one place would
    /// leave the town floating or buried.
    /// </summary>
    private const float IslandSizeMetres = 7000f;
    private const int TerrainCells = 110;
    private const float PeakMetres = 540f;
    private const float SeaSizeMetres = 40000f;
    private const int SeaCells = 48;
    private const int TerrainSeed = 5;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Director.Register(Name, Build);
    }

    public static void Build()
    {
        Atmosphere();
        // The pitch of 38 degrees tilts the light downward, as from a sun 38 degrees above the
        // horizon.
        new SceneObject("Sun").Add(new Light { color = new Color(1f, 0.95f, 0.86f), intensity = 1.05f }).Transform.EulerAngles = new Vector3(38f, 215f, 0f);

        var terrain = new SceneObject("Terrain");
        terrain.Add(new MeshRenderer { mesh = TerrainMesh.Build(TerrainCells, IslandSizeMetres, PeakMetres, TerrainSeed), materials = [ArtMaterials.Lit] });
        Sea();
        Town(Ground(700f, -1100f));

        Transform lead = Jet("Lead", JetDesigns.Ostrel, new Vector3(0f, 760f, 0f), radius: 1700f, startDegrees: 0f, direction: 1f);
        // Starts 35 m outside the lead's circle, 15 m higher and 1.2 degrees back, which is about
        // 36 m behind on its own circle.
        Jet("Wing", JetDesigns.Sarrow, new Vector3(0f, 775f, 0f), radius: 1735f, startDegrees: -1.2f, direction: 1f);
        // Flies the other way round on a smaller circle about a shifted centre, so the chase view
        // shows a jet apart from the pair.
        Transform stranger = Jet("Stranger", JetDesigns.Korvan, new Vector3(300f, 900f, -200f), radius: 1100f, startDegrees: 120f, direction: -1f);

        var main = new SceneObject("Main Camera");
        main.Add(new Camera { fieldOfView = 50f, nearClip = 0.5f, farClip = 30000f, depth = 0 });
        main.Add(new TrackingView { target = lead, distanceMetres = 55f, heightMetres = 14f });
        // The camera and the jet it follows both move in physics steps, so both carry this
        // component; keep them alike if either changes.
        main.Add(new InterpolatedPose());

        var chase = new SceneObject("Chase Camera");
        // The greater depth puts this view over the main one, in a corner rectangle from 0.68 to
        // 0.97 across and 0.04 to 0.33 in height.
        chase.Add(new Camera
        {
            fieldOfView = 60f,
            nearClip = 0.3f,
            farClip = 30000f,
            depth = 10,
            viewport = new Rect(0.68f, 0.04f, 0.29f, 0.29f),
        });
        chase.Add(new ChaseView { target = stranger });
        chase.Add(new InterpolatedPose());
    }

    /// <summary>
    /// Gives the exact height at the point. The drawn mesh is flat between vertices about 64 m
    /// apart, so the visible surface can differ a little.
    /// </summary>
    private static Vector3 Ground(float x, float z) => new(x, TerrainMesh.HeightAt(x, z, IslandSizeMetres, PeakMetres, TerrainSeed), z);

    private static void Atmosphere()
    {
        RenderSettings s = RenderSettings.Current;
        // One colour serves the fog and two of the sky's three colours, so distant sea and land
        // fade into the sky without a visible edge.
        var haze = new Color(0.66f, 0.76f, 0.86f);
        s.Fog = true;
        s.FogMode = FogMode.ExponentialSquared;
        // With squared exponential fog, about 37 percent of a surface's own colour is left at 1 /
        // 0.00016 = 6250 m and practically none at 20 km, where the sea mesh ends.
        s.FogDensity = 0.00016f;
        s.FogColor = haze;
        s.SetSky(new Color(0.2f, 0.4f, 0.74f), haze, haze);
        s.SetLight(new Color(0.2f, 0.22f, 0.26f), new Color(0.14f, 0.17f, 0.22f), new Color(0.07f, 0.065f, 0.05f));
    }

    // The sea is a grid so that its colour can run from turquoise shallows at the island to deep blue.
    private static void Sea()
    {
        int n = SeaCells + 1;
        float half = SeaSizeMetres * 0.5f;
        var positions = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var colors = new Vector4[n * n];
        Vector4 shallow = new(0.16f, 0.5f, 0.55f, 1f), deep = new(0.07f, 0.2f, 0.34f, 1f);
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < n; i++)
            {
                // Grid lines crowd toward the middle, where the shore is, and thin out toward the horizon.
                float u = (i / (float)SeaCells) * 2f - 1f, w = (j / (float)SeaCells) * 2f - 1f;
                // Squaring loses the sign, so it is put back. With 48 cells, the first grid line
                // lies about 35 m from the middle, while the last gap before the edge is about
                // 1630 m.
                var p = new Vector3(MathF.Sign(u) * u * u * half, 0f, MathF.Sign(w) * w * w * half);
                positions[j * n + i] = p;
                normals[j * n + i] = Vector3.UnitY;
                // Shallow up to 2940 m from the centre, deep from 5250 m, blended between. The
                // island's ground drops under the sea inside that band.
                float shore = MathX.InverseLerp(IslandSizeMetres * 0.42f, IslandSizeMetres * 0.75f, new Vector2(p.X, p.Z).Length());
                colors[j * n + i] = Vector4.Lerp(shallow, deep, shore);
            }
        }

        var indices = new int[SeaCells * SeaCells * 6];
        int k = 0;
        for (int j = 0; j < SeaCells; j++)
        {
            for (int i = 0; i < SeaCells; i++)
            {
                // The same corner order as the terrain's triangles, so both surfaces face the same
                // way.
                int a = j * n + i, b = a + n;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = b + 1;
                indices[k++] = a;
                indices[k++] = b + 1;
                indices[k++] = a + 1;
            }
        }

        var mesh = new Mesh("demo sea");
        mesh.Set(positions, normals, colors, null, indices);
        // The grid's colours show only through a material that uses vertex colours.
        var water = new Material("demo sea") { UseVertexColors = true };
        water.SetFloat("_Shininess", 0.5f);
        new SceneObject("Sea").Add(new MeshRenderer { mesh = mesh, materials = [water], castsShadow = false });
    }

    /// <summary>
    /// Only the town's centre is set on the ground. The houses, mast and fire are placed from that
    /// one level and do not follow the slope around it.
    /// </summary>
    private static void Town(Vector3 at)
    {
        // One cube with sides of 1 serves all the buildings, so an object's scale is its size in
        // metres. It has no vertex colours, which is why both materials turn them off.
        Mesh box = Box();
        var walls = new Material("demo walls") { Color = new Color(0.85f, 0.82f, 0.76f), UseVertexColors = false };
        var roofs = new Material("demo roofs") { Color = new Color(0.62f, 0.26f, 0.18f), UseVertexColors = false };
        var town = new SceneObject("Town");
        town.Transform.Position = at;
        for (int i = 0; i < 14; i++)
        {
            // Each house turns 0.9 radians further and stands 11 m further out, a spiral from 40 m
            // to 183 m.
            float angle = i * 0.9f, distance = 40f + i * 11f;
            var house = new SceneObject("House " + i, town.Transform);
            house.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * distance, 8f, MathF.Sin(angle) * distance);
            // The remainder is taken before the multiplication: widths are 14, 20 or 26 m and
            // heights 16, 25, 34 or 43 m. All are centred at 8 m, so the lowest stands on the
            // town's level and the tallest reaches 13.5 m below it, which helps on sloping ground.
            house.Transform.LocalScale = new Vector3(14f + i % 3 * 6f, 16f + i % 4 * 9f, 12f);
            house.Transform.LocalEulerAngles = new Vector3(0f, i * 23f, 0f);
            house.Add(new MeshRenderer { mesh = box, materials = [i % 2 == 0 ? walls : roofs] });
        }

        var mast = new SceneObject("Radar", town.Transform);
        // Centred at half its 80 m height, so its foot is at the town's level.
        mast.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        mast.Transform.LocalScale = new Vector3(3f, 80f, 3f);
        mast.Add(new MeshRenderer { mesh = box, materials = [walls] });
        // A child of the town and not of the mast, whose uneven scale would stretch it. The dish
        // itself stays unscaled and only turns; the plate below it carries the size.
        var dish = new SceneObject("Dish", town.Transform);
        dish.Transform.LocalPosition = new Vector3(0f, 82f, 0f);
        dish.Add(new Spin { degreesPerSecond = 60f });
        var plate = new SceneObject("Plate", dish.Transform);
        plate.Transform.LocalScale = new Vector3(24f, 6f, 2f);
        plate.Add(new MeshRenderer { mesh = box, materials = [roofs] });

        var fire = new SceneObject("Fire", town.Transform);
        fire.Transform.LocalPosition = new Vector3(-70f, 4f, 60f);
        // Turns the forward axis straight up.
        fire.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        // At 24 puffs a second living 5 to 8 seconds, about 156 are alive at once. They write no
        // depth, so overlapping puffs don't cut holes in each other.
        fire.Add(new ParticleEmitter
        {
            material = new Material("demo smoke") { Blend = BlendMode.Blended, Lighting = Lighting.Unlit, WritesDepth = false, UseVertexColors = true, MainTexture = SoftDot() },
            rate = 24f,
            minLifetime = 5f,
            maxLifetime = 8f,
            minStartSpeed = 8f,
            maxStartSpeed = 14f,
            minStartSize = 10f,
            maxStartSize = 18f,
            startColor = new Color(0.32f, 0.3f, 0.29f, 0.75f),
            colorOverLife = new ColorGradient().Add(0f, new Color(1f, 0.7f, 0.4f, 0.9f)).Add(0.15f, Color.White).Add(1f, new Color(1f, 1f, 1f, 0f)),
            sizeOverLife = Curve.Line(0.6f, 3f),
            coneAngle = 12f,
            drag = 0.15f,
            startRollRange = 360f,
        });
    }

    /// <summary>
    /// Returns the transform so that a camera view can follow the jet.
    /// </summary>
    private static Transform Jet(string name, JetDesign design, Vector3 centre, float radius, float startDegrees, float direction)
    {
        // The name's length is the same in every run, unlike a string's hash code in .NET, so a
        // jet keeps its seed until it is renamed to another length.
        JetModel model = JetModeller.Build(design, seed: name.Length);
        var jet = new SceneObject(name);
        jet.Add(new CircuitFlight { centre = centre, radiusMetres = radius, speedMetresPerSecond = 140f, startDegrees = startDegrees, direction = direction });
        jet.Add(new InterpolatedPose());
        Dictionary<string, SceneObject> parts = ModelBuilder.BuildInto(model.Airframe, jet);
        var vapour = new Material("demo vapour") { Blend = BlendMode.Blended, Lighting = Lighting.Unlit, WritesDepth = false, UseVertexColors = true };
        foreach (string tipName in (ReadOnlySpan<string>)[JetParts.TrailL, JetParts.TrailR])
        {
            // The lookup throws if the model has no part of this name, so a design used here needs
            // both trail parts.
            SceneObject tip = parts[tipName];
            // Switched on first, so the trail works even if the model leaves this part inactive.
            tip.SetActive(true);
            tip.Add(new Trail
            {
                material = vapour,
                time = 0.9f,
                startWidth = 0.3f,
                endWidth = 0.05f,
                minVertexDistance = 4f,
                colorOverLength = new ColorGradient(new Color(1f, 1f, 1f, 0.45f), new Color(1f, 1f, 1f, 0f)),
            });
        }

        return jet.Transform;
    }

    /// <summary>
    /// Corners are not shared between faces: 6 faces of 4 give 24 vertices, each with its face's
    /// normal, so edges look sharp.
    /// </summary>
    private static Mesh Box()
    {
        var mesh = new Mesh("demo box");
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var idx = new List<int>();
        foreach (Vector3 axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // The helper axis must not be parallel to the face's own, or the cross product would
            // be zero and the face would collapse.
            Vector3 u = MathF.Abs(axis.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(axis, u);
            // Taken before the corners are added, so it is the index of this face's first one.
            int b = p.Count;
            foreach ((float a, float c) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f)])
            {
                p.Add((axis + u * a + v * c) * 0.5f);
                n.Add(axis);
            }

            idx.AddRange([b, b + 1, b + 2, b, b + 2, b + 3]);
        }

        mesh.Set([.. p], [.. n], null, null, [.. idx]);
        return mesh;
    }

    private static Texture2D SoftDot()
    {
        const int Size = 32;
        var t = new Texture2D(Size, Size, "demo soft dot") { Repeat = false };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Measured at pixel centres, so the dot is symmetrical: from -0.96875 at x = 0 to
                // 0.96875 at x = 31.
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                // Corner pixels lie further than 1 from the middle and would go negative without
                // the clamp.
                float a = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                // Only alpha fades; the colour stays white to the rim, so the emitter's tint isn't
                // darkened there.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        }

        t.Apply();
        return t;
    }
}
