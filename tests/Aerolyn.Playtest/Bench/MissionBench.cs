using System.Diagnostics;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// The heaviest mission headless, with 30 enemies alive, the cannon held and missiles in flight: what one frame of
/// the simulation costs (median and 99th percentile), what it allocates and whether a full collection happens in
/// flight; then the same with eight times the enemies, as the ratio of the two costs.
/// </summary>
public sealed class MissionBench : IBenchScenario
{
    public const int Enemies = 30;
    private const int ScaleFactor = 8;

    // Past the mission's timed set-up, which waits a fraction of a second before the units wake.
    private const double SetUpSeconds = 3;

    public string Name => "mission";

    public void Run(BenchOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        int warm = options.Quick ? 600 : 900;
        int frames = options.Quick ? 300 : 1800;
        using var folder = new ScratchFolder("bench");
        using var errors = new LoggedErrors(Console.Error);
        using HeadlessHost host = HeadlessGame.Start(folder, seed: 5);
        MissionPlan plan = BenchFight.Heaviest;
        ContainerPlayers.CurrentSelected!.nextMissionID = plan.Id;
        host.World.Director.Load(plan.Scene);
        host.Frame();
        host.Advance(SetUpSeconds);

        var fight = new BenchFight(host.World.System<InputSystem>(), plan.AreaHalfSize);
        Measured one = Fly(host, fight, Enemies, warm, frames);
        BenchLine.Write(output, "mission_id", plan.Id);
        BenchLine.Write(output, "mission_enemies_alive", one.AliveAtStart);
        BenchLine.Write(output, "mission_enemies_alive_at_end", one.AliveAtEnd);
        BenchLine.Write(output, "mission_jet_flying_at_end", BenchFight.JetFlying ? 1 : 0);
        BenchLine.Write(output, "sim_ms_median", one.MedianMs);
        BenchLine.Write(output, "sim_ms_p99", one.P99Ms);
        BenchLine.Write(output, "alloc_bytes_per_frame", one.AllocatedPerFrame);
        BenchLine.Write(output, "gen2_collections_in_flight", one.FullCollections);

        Measured eight = Fly(host, fight, Enemies * ScaleFactor, warm, frames / 2);
        BenchLine.Write(output, "sim_ms_median_8x", eight.MedianMs);
        BenchLine.Write(output, "scaling_8x", eight.MedianMs / one.MedianMs);
        fight.Release();
        if (errors.Count > 0)
        {
            throw new InvalidOperationException(errors.Count + " error(s) logged in flight, the first: " + errors.Since(0)[0]);
        }
    }

    private static Measured Fly(HeadlessHost host, BenchFight fight, int enemies, int warmFrames, int frames)
    {
        fight.TopUp(enemies);
        for (int i = 0; i < warmFrames; i++)
        {
            fight.Keys();
            host.Frame();
        }

        // Kills during the warm-up are made good, so that the measured frames start with the full number.
        fight.TopUp(enemies);
        host.Frames(2);
        int aliveAtStart = fight.Alive;
        var costs = new double[frames];
        long allocated = 0;
        int fullCollections = GC.CollectionCount(2);
        for (int i = 0; i < frames; i++)
        {
            fight.Keys();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            costs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        fullCollections = GC.CollectionCount(2) - fullCollections;
        return new Measured(aliveAtStart, fight.Alive, BenchLine.Median(costs), BenchLine.Percentile99(costs), (double)allocated / frames, fullCollections);
    }

    private readonly record struct Measured(int AliveAtStart, int AliveAtEnd, double MedianMs, double P99Ms, double AllocatedPerFrame, int FullCollections);
}
