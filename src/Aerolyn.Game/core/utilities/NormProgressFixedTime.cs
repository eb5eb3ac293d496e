namespace Aerolyn.Game.Core;

/// <summary>Normalized progress advanced every physics step, for what moves with the physics.</summary>
public sealed class NormProgressFixedTime : NormProgress
{
    protected override void EachPhysicsStep() => Advance(Time.FixedDeltaTime);
}
