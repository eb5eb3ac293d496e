using System.CommandLine;

namespace Aerolyn.Playtest.Verbs;

/// <summary>A verb whose part of the game is not there yet: it says so and fails, so that nobody takes it for a pass.</summary>
public abstract class NotBuiltVerb : Verb
{
    protected override Func<ParseResult, int> Configure(Command command)
    {
        command.TreatUnmatchedTokensAsErrors = false;
        return _ =>
        {
            Console.Out.WriteLine("FAIL " + Name + ": not built yet");
            return 1;
        };
    }
}
