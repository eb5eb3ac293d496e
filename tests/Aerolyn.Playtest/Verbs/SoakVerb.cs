namespace Aerolyn.Playtest.Verbs;

/// <summary>Seeded random input through the whole game: no logged error, no dead end, no growth in memory.</summary>
public sealed class SoakVerb : NotBuiltVerb
{
    public override string Name => "soak";

    public override string Description => "Feed seeded random input through the whole game.";
}
