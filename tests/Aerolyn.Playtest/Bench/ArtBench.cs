using System.Diagnostics;
using System.Globalization;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// The generated art: how long each theatre takes to make from nothing with the models of its units (the ground on
/// worker threads, the units beside it), what one unit's model costs, and the longest frame of a mission in flight,
/// where nothing may be made on the spot.
/// </summary>
public sealed class ArtBench : IBenchScenario
{
    /// <summary>The most a theatre and its units may take to make, in milliseconds.</summary>
    public const double TheatreBudgetMs = 1500;

    // A mission over the sea and the ground with fighters, ships and ground units.
    private const string FlightScene = "Mission6";
    private const int SettleFrames = 120;
    private const double BytesPerMegabyte = 1024 * 1024;

    public string Name => "art";

    public void Run(BenchOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        var slow = new List<string>();
        foreach (TheatreKind kind in Enum.GetValues<TheatreKind>())
        {
            long start = Stopwatch.GetTimestamp();
            Task<Theatre> theatre = TheatreGenerator.Prepare(kind, TimeOfDay.Day);
            Task units = Task.Run(() => Parallel.ForEach(Units(), make => make()));
            Task.WaitAll(theatre, units);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Line(output, "art_theatre_ms_" + kind, ms);
            if (ms > TheatreBudgetMs)
            {
                slow.Add(kind.ToString());
            }
        }

        // Each model again, alone and warm: what building it on the main thread would cost.
        double slowest = 0;
        foreach (Func<object> make in Units())
        {
            long start = Stopwatch.GetTimestamp();
            make();
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        Line(output, "art_unit_model_ms_max", slowest);
        Flight(options, output);
        if (slow.Count > 0)
        {
            throw new InvalidOperationException("made in more than " + TheatreBudgetMs + " ms: " + string.Join(", ", slow));
        }
    }

    private static IEnumerable<Func<object>> Units() =>
    [
        () => AirUnits.EnemyFighter(), () => AirUnits.EnemyInterceptor(), () => AirUnits.EnemyAttack(), () => AirUnits.Bomber(), () => AirUnits.Transport(),
        () => AirUnits.Boss(), () => Helicopter.Build(), Ships.PatrolBoat, Ships.Destroyer, Ships.Tanker, Ships.Carrier, GroundUnits.Tank, GroundUnits.Truck,
        GroundUnits.MissileLauncher, GroundUnits.Bunker, Airfield.Build, Weapons.GuidedMissile, Weapons.MultiTargetMissile, Weapons.Bomb,
        Weapons.AirToGroundMissile, Weapons.Rocket, FieldPieces.EjectedPilot,
    ];

    private static void Flight(BenchOptions options, TextWriter output)
    {
        int frames = options.Quick ? 300 : 1200;
        using var folder = new ScratchFolder("bench-art");
        DataFolder.Path = folder.Path;
        using var host = new HeadlessHost(seed: 1, new SettingsStore(Path.Combine(folder.Path, "settings.json")));
        GameContent.Register(host.World);
        host.Start(FlightScene);
        host.Frames(SettleFrames);
        string flying = Scenes.Active?.Name ?? "";
        if (flying != FlightScene)
        {
            throw new InvalidOperationException("the flight went to " + flying + " instead of " + FlightScene);
        }

        var costs = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            costs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        double longest = costs.Max();
        Array.Sort(costs);
        Line(output, "art_flight_frame_ms_median", costs[frames / 2]);
        Line(output, "art_flight_frame_ms_max", longest);
        Line(output, "art_managed_memory_mb", GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte);
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine(name + " " + value.ToString("0.#", CultureInfo.InvariantCulture));
}
