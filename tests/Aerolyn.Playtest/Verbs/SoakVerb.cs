/*
 * Turns the options into one SoakRun and its outcome into a single result line. The run gives back
 * null when it found no problem and a description otherwise; an exception is made into such a
 * description too, so both kinds of failure end in the same line with the command to repeat them.
 */
using System.CommandLine;
using System.Globalization;
using Aerolyn.Playtest.Soak;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// Seeded random input through the whole game for hours of simulated time: no logged error and no dead end. A
/// failure prints the command that repeats it.
/// </summary>
public sealed class SoakVerb : Verb
{
    private const double DefaultHours = 10;

    public override string Name => "soak";

    public override string Description => "Feed seeded random input through the whole game: soak [--hours H] [--seed N].";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var hours = new Option<double>("--hours")
        {
            Description = "Simulated hours to play.",
            DefaultValueFactory = _ => DefaultHours,
        };
        // Nullable, so that a given seed of 0 is told apart from no seed at all.
        var seed = new Option<int?>("--seed") { Description = "The random seed; a new one each run unless given." };
        var trace = new Option<bool>("--trace") { Description = "Print each change of scene, with the actions before it." };
        command.Add(hours);
        command.Add(seed);
        command.Add(trace);
        return result => Run(result.GetValue(hours), result.GetValue(seed), result.GetValue(trace), Console.Out);
    }

    private static int Run(double hours, int? given, bool trace, TextWriter output)
    {
        var results = new ResultLines(output);
        int seed = given ?? Random.Shared.Next();
        // The invariant culture keeps the decimal point, so 2.5 hours can be pasted back on a
        // machine that writes 2,5.
        string repeat = "scripts/playtest soak --hours " + hours.ToString(CultureInfo.InvariantCulture) + " --seed " + seed.ToString(CultureInfo.InvariantCulture);
        // Printed before the run starts, so the seed is known even if the process is killed
        // midway.
        output.WriteLine("soak seed " + seed.ToString(CultureInfo.InvariantCulture));
        var run = new SoakRun(seed, trace ? output : null);
        string? problem;
        try
        {
            problem = run.Run(hours);
        }
        catch (Exception e)
        {
            problem = "the soak itself stopped: " + e.GetType().Name + ": " + e.Message;
        }

        // The counters are read after an exception as well, which is why the run is created
        // outside the try. 5400 simulated seconds print as 1.50 h.
        string played = (run.SimulatedSeconds / 3600).ToString("0.00", CultureInfo.InvariantCulture) + " h, " + run.Actions + " actions, " +
                        run.ScenesSeen + " scenes";
        if (problem is null)
        {
            results.Pass("soak", played);
        }
        else
        {
            results.Fail("soak", problem + " (after " + played + "); repeat with: " + repeat);
        }

        return results.Finish("soak");
    }
}
