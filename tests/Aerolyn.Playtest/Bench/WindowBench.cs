using System.Diagnostics;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// The game in its real window at 1280 × 720, on whatever OpenGL the machine has (under Xvfb, software): how long the
/// first frame takes from the host's start, how long the heaviest mission takes to load and draw, the frame rate of
/// the fight on Low and on High, a Low frame over a frame of the same view with only sky and terrain, the draw
/// calls, the process's memory, and its growth over 20 loads of the mission. Frames run unpaced here, so that the
/// rate is what a frame costs and not the 60 a second the game keeps to.
/// </summary>
public sealed class WindowBench : IBenchScenario
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int MissionLoads = 20;
    private const int FramesPerBlock = 20;
    private const int LoadFrameLimit = 600;
    private const int SetUpFrames = 180;
    private const int SettleFramesAfterLoad = 10;

    // Long enough for the renderer to give back the buffers of what the previous load drew (600 frames unused).
    private const int ReleaseFrames = 620;

    public string Name => "window";

    public void Run(BenchOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        int blocks = options.Quick ? 4 : 15;
        using VirtualDisplay display = VirtualDisplay.Ensure(Width, Height);
        using var data = new ScratchFolder("bench");
        File.WriteAllText(Path.Combine(data.Path, "platform.json"), "{\"consentRequired\": false}");
        using var errors = new LoggedErrors(Console.Error);

        long started = Stopwatch.GetTimestamp();
        using var host = new DesktopHost(new LaunchOptions(Width, Height, false, data.Path, false),
            new GameSetup(GameContent.Register, GameContent.FirstScene, GameContent.WorkshopScene), Console.Error);
        host.RunFrame();
        BenchLine.Write(output, "first_frame_ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        host.Unpaced = true;
        host.RunFrame();

        if (ContainerPlayers.CurrentSelected is null)
        {
            ContainerPlayers.NewPlayer(0);
        }

        MissionPlan plan = BenchFight.Heaviest;
        BenchLine.Write(output, "mission_load_ms", LoadMission(host, plan));
        var fight = new BenchFight(host.Input, plan.AreaHalfSize);
        for (int i = 0; i < SetUpFrames; i++)
        {
            host.RunFrame();
        }

        fight.TopUp(MissionBench.Enemies);
        QualitySettingsController.SetQualityLevel((int)QualitySettingsController.QualityLevel.Low);
        Frames(host, fight, FramesPerBlock * 2, null);

        // Full and bare frames take turns in short blocks, so that both see the same stretch of the flight.
        var bare = new BareView();
        var low = new List<double>();
        var stripped = new List<double>();
        var drawCalls = new List<double>();
        for (int b = 0; b < blocks; b++)
        {
            fight.TopUp(MissionBench.Enemies);
            Frames(host, fight, FramesPerBlock, low, drawCalls);
            bare.Strip();
            Frames(host, fight, FramesPerBlock, stripped);
            bare.Restore();
        }

        double lowMs = Mean(low);
        BenchLine.Write(output, "low_fps", 1000 / lowMs);
        BenchLine.Write(output, "low_over_bare", BenchLine.Median([.. low]) / BenchLine.Median([.. stripped]));
        BenchLine.Write(output, "draw_calls", BenchLine.Median([.. drawCalls]));

        QualitySettingsController.SetQualityLevel((int)QualitySettingsController.QualityLevel.High);
        Frames(host, fight, FramesPerBlock, null);
        var high = new List<double>();
        for (int b = 0; b < blocks; b++)
        {
            fight.TopUp(MissionBench.Enemies);
            Frames(host, fight, FramesPerBlock, high);
        }

        BenchLine.Write(output, "high_fps", 1000 / Mean(high));
        fight.Release();
        BenchLine.Write(output, "memory_mb", SettledMemory() / BenchLine.BytesPerMegabyte);
        MemoryGrowth(host, plan, output);
        if (errors.Count > 0)
        {
            throw new InvalidOperationException(errors.Count + " error(s) logged in the window, the first: " + errors.Since(0)[0]);
        }
    }

    /// <summary>Milliseconds from asking for the mission to its first frame on screen, the scene built and started.</summary>
    private static double LoadMission(DesktopHost host, MissionPlan plan)
    {
        ContainerPlayers.CurrentSelected!.nextMissionID = plan.Id;
        long start = Stopwatch.GetTimestamp();
        host.World.Director.Load(plan.Scene);
        for (int i = 0; i < LoadFrameLimit && Scenes.Active?.Name != plan.Scene; i++)
        {
            host.RunFrame();
        }

        if (Scenes.Active?.Name != plan.Scene)
        {
            throw new InvalidOperationException("The mission " + plan.Scene + " did not load.");
        }

        // The frame after the change runs the scene's starts and uploads what it draws.
        host.RunFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Frames(DesktopHost host, BenchFight fight, int count, List<double>? costs, List<double>? drawCalls = null)
    {
        for (int i = 0; i < count; i++)
        {
            fight.Keys();
            long start = Stopwatch.GetTimestamp();
            host.RunFrame();
            costs?.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            drawCalls?.Add(host.LastDrawCalls);
        }
    }

    /// <summary>The process's resident memory once the garbage has been collected, bytes.</summary>
    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
    }

    /// <summary>
    /// The memory after the first of 20 loads of the mission and after the last, each measured once the renderer has
    /// had the frames to give back what earlier scenes left on the graphics side, and the growth between.
    /// </summary>
    private static void MemoryGrowth(DesktopHost host, MissionPlan plan, TextWriter output)
    {
        double first = 0, firstManaged = 0;
        for (int i = 0; i < MissionLoads; i++)
        {
            LoadMission(host, plan);
            int settle = i == 0 || i == MissionLoads - 1 ? ReleaseFrames : SettleFramesAfterLoad;
            for (int f = 0; f < settle; f++)
            {
                host.RunFrame();
            }

            if (i == 0)
            {
                first = SettledMemory();
                firstManaged = GC.GetTotalMemory(forceFullCollection: true);
            }
        }

        double last = SettledMemory();
        double lastManaged = GC.GetTotalMemory(forceFullCollection: true);
        BenchLine.Write(output, "memory_mb_after_" + MissionLoads + "_loads", last / BenchLine.BytesPerMegabyte);
        BenchLine.Write(output, "memory_growth_percent", (last - first) / first * 100);
        BenchLine.Write(output, "managed_memory_growth_percent", (lastManaged - firstManaged) / firstManaged * 100);
    }

    private static double Mean(List<double> values)
    {
        double sum = 0;
        foreach (double v in values)
        {
            sum += v;
        }

        return sum / values.Count;
    }
}
