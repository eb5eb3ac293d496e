/*
 * Checks the log file of the desktop host: the form of its lines, its size limit and its behaviour
 * across runs. Each test writes through a GameLogFile in a temporary folder and closes it before
 * reading the lines back. Dispose deletes the folder afterwards.
 */
using Aerolyn.Desktop.Hosting;

namespace Aerolyn.Tests.Desktop;

public sealed class GameLogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("aerolyn-log-").FullName;

    [Fact]
    public void Each_entry_is_one_line_with_its_level_and_errors_are_marked()
    {
        string path = Path.Combine(folder, GameLogFile.FileName);
        using var console = new StringWriter();
        using (var log = new GameLogFile(path, console: console))
        {
            log.Write(LogLevel.Info, "scene loaded");
            log.Write(LogLevel.Warning, "slow frame");
            log.Write(LogLevel.Error, "it broke");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        // The level is padded to five characters, so INFO and WARN are followed by two spaces and
        // ERROR by one.
        Assert.Contains(" INFO  scene loaded", lines[0]);
        Assert.Contains(" WARN  slow frame", lines[1]);
        Assert.Contains(" ERROR it broke", lines[2]);
        // The console repeats the error but not the plain information, which goes to the file
        // only.
        Assert.DoesNotContain("scene loaded", console.ToString());
        Assert.Contains("ERROR it broke", console.ToString());
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_latest_entries()
    {
        const long limit = 2000;
        string path = Path.Combine(folder, GameLogFile.FileName);
        using (var log = new GameLogFile(path, limit))
        {
            // The 500 texts alone come to 4,390 characters, more than two files of 2,000 bytes can
            // hold, so old entries have to be dropped.
            for (int i = 0; i < 500; i++)
            {
                log.Write(LogLevel.Info, "entry " + i);
            }

            // Both sizes are measured while the log is still open, so the limit holds during a run
            // too.
            Assert.True(new FileInfo(path).Length <= limit);
            Assert.True(new FileInfo(log.PreviousPath).Length <= limit);
        }

        Assert.EndsWith("entry 499", File.ReadAllLines(path)[^1]);
    }

    [Fact]
    public void A_new_run_adds_to_the_log_of_the_last()
    {
        string path = Path.Combine(folder, GameLogFile.FileName);
        using (var first = new GameLogFile(path))
        {
            first.Write(LogLevel.Info, "first run");
        }

        using (var second = new GameLogFile(path))
        {
            second.Write(LogLevel.Info, "second run");
        }

        // Two lines show that opening an existing log appends; starting afresh would leave one.
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
