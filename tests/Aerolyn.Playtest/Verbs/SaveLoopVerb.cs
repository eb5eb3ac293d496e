using System.CommandLine;
using Aerolyn.Playtest.Faults;

namespace Aerolyn.Playtest.Verbs;

/// <summary>The save path run until the process is killed: the kill check starts it and kills it.</summary>
public sealed class SaveLoopVerb : Verb
{
    public override string Name => "save-loop";

    public override string Description => "Save a profile over and over in DIR until killed (started by the kill check).";

    protected override Func<ParseResult, int> Configure(Command command)
    {
        var folder = new Argument<string>("DIR") { Description = "The data folder to save in." };
        command.Add(folder);
        return result => SaveLoop.Run(result.GetValue(folder)!);
    }
}
