/*
 * Runs the benchmark scenarios in their listed order and turns the outcome into an exit code.
 * Configure binds the two options to Run, which hands each selected scenario the same options and
 * the console writer, so the scenarios write their own measurements. A scenario that throws costs
 * one FAIL line and does not stop those after it.
 */
using System.CommandLine;
using Aerolyn.Playtest.Bench;

namespace Aerolyn.Playtest.Verbs;

/// <summary>Frame cost, allocation, load time and memory of the game's scenarios, as "name value" lines.</summary>
public sealed class BenchVerb : Verb
{
    private static readonly IBenchScenario[] Scenarios =
    [
        // The window comes first, while the process is as cold as a player's game is at its start.
        new WindowBench(), new MissionBench(), new ArtBench(), new EngineBench(), new SceneLoadBench(),
    ];

    public override string Name => "bench";

    public override string Description => "Measure frame cost, allocation, load time and memory.";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var quick = new Option<bool>("--quick") { Description = "A short run with the same lines." };
        var only = new Option<string>("--only")
        {
            Description = "Run only the scenarios whose names start with this.",
            DefaultValueFactory = _ => "",
        };
        command.Add(quick);
        command.Add(only);
        return result => Run(new BenchOptions(result.GetValue(quick)), result.GetValue(only)!, Console.Out);
    }

    private static int Run(BenchOptions options, string only, TextWriter output)
    {
        if (Scenarios.Length == 0)
        {
            output.WriteLine("FAIL bench: no scenario to measure");
            return 1;
        }

        int failures = 0;
        foreach (IBenchScenario scenario in Scenarios)
        {
            // The default empty prefix matches every name; any other is compared ordinally, so
            // case counts.
            if (!scenario.Name.StartsWith(only, StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                scenario.Run(options, output);
            }
            catch (Exception e)
            {
                // Only a thrown exception counts here: a line that a scenario writes itself does
                // not change the exit code.
                failures++;
                output.WriteLine("FAIL " + scenario.Name + ": " + e.GetType().Name + ": " + e.Message);
            }
        }

        return failures == 0 ? 0 : 1;
    }
}
