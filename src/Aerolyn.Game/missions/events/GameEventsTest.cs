namespace Aerolyn.Game.Missions;

/// <summary>A check of the reports: on start it reports the completion of an empty mission 0.</summary>
public sealed class GameEventsTest : Component
{
    protected override void WhenStarted() => GameEventsManager.Instance.MissionCompleted(new MissionResult { missionID = 0 });
}
