namespace Aerolyn.Game.Missions;

/// <summary>A path follower that steps itself every frame, without the enemy manager.</summary>
public sealed class PathFollowerStandalone : PathFollower
{
    protected override void EachFrame() => OnUpdate(Time.DeltaTime);

    protected override void Join()
    {
    }
}
