namespace Aerolyn.Playtest.Verbs;

/// <summary>A pilot flies missions headless and reports each as won or lost with its time.</summary>
public sealed class FlyVerb : NotBuiltVerb
{
    public override string Name => "fly";

    public override string Description => "Fly missions headless with the pilot: fly ID|all.";
}
