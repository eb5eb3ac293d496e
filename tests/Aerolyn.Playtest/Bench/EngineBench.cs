using System.Diagnostics;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// The engine on its own, headless: 5,000 components on 500 objects that fly over a terrain by transform, each
/// with a collider (a tenth of them triggers), searched for triggers and contacts every physics step, plus a ray
/// and a sphere query each frame. It reports the cost of a frame (median and 99th percentile) and the bytes that a
/// frame allocates once the scene has settled.
/// </summary>
public sealed class EngineBench : IBenchScenario
{
    private const int Movers = 500;
    private const int ComponentsPerMover = 10;
    // Long enough for the runtime to finish compiling the hot paths and for the scene's lists to reach their size.
    private const int WarmFrames = 900;
    private const int TerrainSamples = 257;
    private const float TerrainCellMetres = 40f;

    public string Name => "engine";

    public void Run(BenchOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        int frames = options.Quick ? 120 : 600;
        using var host = new HeadlessHost(seed: 7);
        host.World.Director.Register("Bench", Build);
        host.Start("Bench");
        host.Frames(WarmFrames);

        var costs = new double[frames];
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            costs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var physics = host.World.System<PhysicsWorld>();
        Line(output, "engine_components_count", Movers * ComponentsPerMover);
        Line(output, "engine_colliders_count", physics.ColliderCount);
        Line(output, "engine_frame_ms_median", BenchLine.Median(costs));
        Line(output, "engine_frame_ms_p99", BenchLine.Percentile99(costs));
        Line(output, "engine_frame_alloc_bytes", (double)allocated / frames);
        Line(output, "engine_contacts_count", Counter.Contacts);
    }

    private static void Line(TextWriter output, string name, double value) => BenchLine.Write(output, name, value);

    private static void Build()
    {
        Counter.Contacts = 0;
        var heights = new float[TerrainSamples * TerrainSamples];
        for (int z = 0; z < TerrainSamples; z++)
        {
            for (int x = 0; x < TerrainSamples; x++)
            {
                heights[z * TerrainSamples + x] = 120f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.07f);
            }
        }

        var ground = new SceneObject("Ground");
        var field = new HeightField(TerrainSamples, TerrainSamples, TerrainCellMetres, heights);
        ground.Add(new HeightFieldCollider { field = field });

        var random = new Random(11);
        float size = (TerrainSamples - 1) * TerrainCellMetres;
        for (int i = 0; i < Movers; i++)
        {
            var obj = new SceneObject("Mover" + i);
            float altitude = 150f + random.NextSingle() * 300f;
            obj.Transform.Position = new Vector3(random.NextSingle() * size, altitude, random.NextSingle() * size);
            obj.Transform.Rotation = Rotations.Euler(0f, random.NextSingle() * 360f, 0f);
            if (i % 2 == 0)
            {
                obj.Add(new SphereCollider { radius = 3f, isTrigger = i % 10 == 0 });
            }
            else
            {
                obj.Add(new BoxCollider { size = new Vector3(8f, 3f, 6f) });
            }

            obj.Add(new Flyer { speed = 50f + random.NextSingle() * 250f, climb = random.NextSingle() * 2f - 1f });
            for (int k = 2; k < ComponentsPerMover; k++)
            {
                obj.Add(new Counter());
            }
        }

        new SceneObject("Scanner").Add(new Scanner());
    }

    /// <summary>Flies its object forward by transform every physics step, turning gently, as the game's jets do.</summary>
    private sealed class Flyer : Component
    {
        private const float LowestMetres = 20f;
        private const float HighestMetres = 500f;

        public float speed;
        public float climb;

        protected override void EachPhysicsStep()
        {
            Transform t = Transform;
            t.Rotate(new Vector3(0f, 0.5f, 0f), Space.World);
            Vector3 p = t.Position + t.Forward * (speed * Time.DeltaTime);
            p.Y += climb;
            if (p.Y < LowestMetres || p.Y > HighestMetres)
            {
                // Turning back at the floor and the ceiling keeps the scene the same over any length of run.
                climb = -climb;
            }

            t.Position = p;
        }
    }

    /// <summary>A small per-frame component, standing for the many that do a little each frame.</summary>
    private sealed class Counter : Component
    {
        public static int Contacts;
        private int frames;

        protected override void EachFrame() => frames++;

        protected override void WhenContactBegan(in Contact contact) => Contacts++;
    }

    /// <summary>Asks the queries that a mission asks every frame: the altitude ray and a lock-on scan.</summary>
    private sealed class Scanner : Component
    {
        private readonly Collider?[] found = new Collider?[32];
        private float z;

        protected override void EachFrame()
        {
            z = (z + 37f) % 10000f;
            Probe.Ray(new Vector3(5000f, 1000f, z), -Vector3.UnitY, out _, 15000f);
            Probe.OverlapSphere(new Vector3(5000f, 300f, z), 2000f, found);
        }
    }
}
