/*
 * Checks that the events hub counts failures in a row on one mission and drops the count when
 * another mission fails.
 */
namespace Aerolyn.Tests.Missions;

public sealed class EventsHubTests
{
    [Fact]
    public void Consecutive_failures_count_the_same_mission_and_start_afresh_for_another()
    {
        using var engine = new EngineFixture();
        GameEventsManager hub = GameEventsManager.Instance;
        // The hub is a shared instance, so its last mission and count are cleared before the run.
        hub.lastFailedMissionName = "";
        hub.ConsecutiveMissionsFailed = 0;

        hub.Died("Other", "Jet");
        // The first failure on a new mission gives 0 and only repeats add to it, so three deaths
        // at Harbour count as 2.
        hub.Died("Harbour", "Jet");
        Assert.Equal(0, hub.ConsecutiveMissionsFailed);
        hub.Died("Harbour", "Jet");
        hub.Died("Harbour", "Jet");
        Assert.Equal(2, hub.ConsecutiveMissionsFailed);
        hub.Died("Canyon", "Jet");
        Assert.Equal(0, hub.ConsecutiveMissionsFailed);
    }
}
