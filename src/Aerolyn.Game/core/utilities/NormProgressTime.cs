namespace Aerolyn.Game.Core;

/// <summary>Normalized progress advanced every frame.</summary>
public sealed class NormProgressTime : NormProgress
{
    protected override void EachFrame() => Advance(Time.DeltaTime);
}
