/*
 * Checks how a mission ends: by kills, by running out of time or by a direct call to the
 * controller. The first end decides the result, and later calls may raise events but do not change
 * it. The results then run on the rig's clock, so tests that look at pay or the stored win must
 * advance time first.
 */
namespace Aerolyn.Tests.Missions;

public sealed class MissionEndTests
{
    [Fact]
    public void Killing_every_counted_enemy_wins_once_and_the_results_pay_and_store_the_win()
    {
        using var rig = MissionRig.Start();
        int ends = 0;
        rig.Controller.onMissionEnd.AddListener(() => ends++);
        int money = rig.Player.score;

        rig.Mission.EnemyKilled();
        Assert.False(rig.Controller.MissionEnded);
        // The second kill completes the rig's mission. The two calls after it try to end the
        // mission again and must leave the win standing.
        rig.Mission.EnemyKilled();
        rig.Controller.MissionCompleted();
        rig.Controller.MissionInstantFailed();

        Assert.True(rig.Controller.MissionEnded);
        Assert.True(rig.Result.success);
        // The end event comes after a delay and must have been raised once by now, despite three
        // attempts to end the mission.
        rig.Advance(8.5);
        Assert.Equal(1, ends);
        rig.Advance(4);
        Assert.True(rig.Results.WaitingConfirm);
        Assert.True(rig.Player.IsMissionCompleted(3));
        Assert.True(rig.Player.score > money);
    }

    [Fact]
    public void A_failure_after_a_win_raises_its_event_but_changes_nothing_else()
    {
        using var rig = MissionRig.Start();
        int failures = 0;
        rig.Controller.onMissionFailed.AddListener(() => failures++);
        rig.Controller.MissionCompleted();
        rig.Controller.MissionFailed();

        // The failure event still reaches its listeners, so a listener cannot take it as proof
        // that the mission was lost.
        Assert.Equal(1, failures);
        Assert.True(rig.Result.success);
    }

    [Fact]
    public void With_wait_for_event_the_kills_never_end_the_mission()
    {
        using var rig = MissionRig.Start(m => m.waitForEventToEnd = true);
        // Two kills would win the mission under the rig's usual settings, so the flag alone keeps
        // it open.
        rig.Mission.EnemyKilled();
        rig.Mission.EnemyKilled();
        Assert.False(rig.Controller.MissionEnded);
    }

    [Fact]
    public void A_time_out_fails_the_mission_at_once_and_a_lost_mission_pays_nothing()
    {
        using var rig = MissionRig.Start();
        int money = rig.Player.score;
        rig.Mission.TimeOut();

        Assert.True(rig.Controller.MissionEnded);
        Assert.False(rig.Result.success);
        // Gives the results time to run, so that a payment made late would be noticed.
        rig.Advance(3);
        Assert.Equal(money, rig.Player.score);
        Assert.False(rig.Player.IsMissionCompleted(3));
    }

    [Fact]
    public void The_pause_key_does_nothing_once_the_mission_has_ended()
    {
        using var rig = MissionRig.Start();
        rig.Controller.TogglePause();
        Assert.True(rig.Controller.IsPaused);
        rig.Controller.TogglePause();
        Assert.False(rig.Controller.IsPaused);

        rig.Controller.MissionCompleted();
        rig.Controller.TogglePause();
        Assert.False(rig.Controller.IsPaused);
        // The refused pause must leave the time scale alone too, not just the flag.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void No_success_message_plays_once_the_mission_has_failed()
    {
        var success = new AvtMessage { msg = "Well done" };
        using var rig = MissionRig.Start(m =>
        {
            m.msgOnEnd = true;
            m.successMessage = success;
        });
        rig.Controller.MissionInstantFailed();
        // These kills would normally complete the mission and bring up the message; after a
        // failure they must stay silent.
        rig.Mission.EnemyKilled();
        rig.Mission.EnemyKilled();

        Assert.False(success.Played);
    }
}
