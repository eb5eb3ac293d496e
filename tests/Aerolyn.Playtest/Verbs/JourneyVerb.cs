namespace Aerolyn.Playtest.Verbs;

/// <summary>A new player's way from the first start through every screen, with real restarts in between.</summary>
public sealed class JourneyVerb : NotBuiltVerb
{
    public override string Name => "journey";

    public override string Description => "Play a new player's way through every screen, with restarts.";
}
