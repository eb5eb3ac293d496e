/*
 * Turns each verb of a fixed table into a subcommand of one root command, then runs the one the
 * arguments name.
 */
using System.CommandLine;
using Aerolyn.Playtest.Verbs;

namespace Aerolyn.Playtest;

/// <summary>Plays the whole game from outside, one verb a run.</summary>
public static class PlaytestProgram
{
    /// <summary>
    /// A verb can be called only once it is listed here.
    /// </summary>
    private static readonly Verb[] Verbs =
    [
        new CheckVerb(),
        new FlyVerb(),
        new JourneyVerb(),
        new ShotsVerb(),
        new BenchVerb(),
        new SoakVerb(),
        new KillVerb(),
        new DamageVerb(),
        new SaveLoopVerb(),
        new WindowVerb(),
    ];

    public static int Run(string[] args)
    {
        var root = new RootCommand("Plays Aerolyn from outside, acting only through a player's inputs.");
        foreach (Verb verb in Verbs)
        {
            root.Add(verb.ToCommand());
        }

        // Arguments that do not parse throw nothing here: Invoke prints the errors and returns a
        // non-zero exit code.
        return root.Parse(args).Invoke();
    }
}
