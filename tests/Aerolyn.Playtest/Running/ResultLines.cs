namespace Aerolyn.Playtest.Running;

/// <summary>
/// Prints one line per result, "PASS what" or "FAIL what: why", and a closing count. A run is well only when it
/// reported something and nothing failed.
/// </summary>
public sealed class ResultLines
{
    private readonly TextWriter output;

    public ResultLines(TextWriter output) => this.output = output;

    public int Passed { get; private set; }

    public int Failed { get; private set; }

    public bool AllWell => Failed == 0 && Passed > 0;

    public void Pass(string what, string? detail = null)
    {
        Passed++;
        output.WriteLine("PASS " + what + (string.IsNullOrEmpty(detail) ? "" : " " + detail));
    }

    public void Fail(string what, string why)
    {
        Failed++;
        output.WriteLine("FAIL " + what + ": " + OneLine(why));
    }

    /// <summary>A check that cannot be made here; it counts neither way.</summary>
    public void Skip(string what, string why) => output.WriteLine("SKIP " + what + ": " + OneLine(why));

    /// <summary>Passes when the condition holds, else fails with the reason.</summary>
    public bool Check(bool condition, string what, string whyNot)
    {
        if (condition)
        {
            Pass(what);
        }
        else
        {
            Fail(what, whyNot);
        }

        return condition;
    }

    /// <summary>Prints the closing count and gives the exit code.</summary>
    public int Finish(string verb)
    {
        if (Passed == 0 && Failed == 0)
        {
            Fail(verb, "nothing was checked");
        }

        output.WriteLine(verb + ": " + Passed + " passed, " + Failed + " failed");
        return AllWell ? 0 : 1;
    }

    private static string OneLine(string text)
    {
        string first = text.ReplaceLineEndings("\n").Split('\n', 2)[0];
        return first.Length > 300 ? first[..300] + "..." : first;
    }
}
