using System.Diagnostics;
using System.Globalization;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// The game's scenes headless, one after another as the game loads them: how long each takes to build and start,
/// and how much managed memory the run holds after it.
/// </summary>
public sealed class SceneLoadBench : IBenchScenario
{
    // The load is over when the scene's starts have run, which happens in the frame after it is built.
    private const int FramesAfterLoad = 2;
    private const double BytesPerMegabyte = 1024 * 1024;

    public string Name => "scenes";

    public void Run(BenchOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var folder = new ScratchFolder("bench");
        DataFolder.Path = folder.Path;
        using var host = new HeadlessHost(seed: 1, new SettingsStore(Path.Combine(folder.Path, "settings.json")));
        GameContent.Register(host.World);
        SceneDirector director = host.World.Director;
        for (int i = 0; i < director.Count; i++)
        {
            string scene = director.Definition(i)!.Name;
            long start = Stopwatch.GetTimestamp();
            if (i == 0)
            {
                host.Start(scene);
            }
            else
            {
                director.Load(scene);
                host.Frame();
            }

            host.Frames(FramesAfterLoad);
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            output.WriteLine("scenes_load_ms_" + scene + " " + milliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        output.WriteLine("scenes_managed_memory_mb " + (GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte).ToString("0.0", CultureInfo.InvariantCulture));
    }
}
