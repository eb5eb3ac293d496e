using System.CommandLine;

namespace Aerolyn.Playtest.Verbs;

/// <summary>
/// One thing the playtest does, run in a process of its own: it acts only through a player's inputs, prints one
/// line per result and gives 0 only when all is well.
/// </summary>
public abstract class Verb
{
    public abstract string Name { get; }

    public abstract string Description { get; }

    /// <summary>The verb's command, with the arguments it takes; its action runs the verb.</summary>
    public Command ToCommand()
    {
        var command = new Command(Name, Description);
        Func<ParseResult, int> run = Configure(command);
        command.SetAction(run);
        return command;
    }

    /// <summary>Adds the verb's arguments and options to its command, and gives what runs it.</summary>
    protected abstract Func<ParseResult, int> Configure(Command command);
}
