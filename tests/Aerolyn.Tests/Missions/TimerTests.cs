/*
 * Checks how the two mission clocks end a mission: a countdown that fails it at zero, and a
 * survive timer that wins it unless it has already failed. Both tests add the clock to a running
 * rig and step time by hand.
 */
namespace Aerolyn.Tests.Missions;

public sealed class TimerTests
{
    [Fact]
    public void A_countdown_of_three_seconds_blinks_red_and_fails_one_second_after_it_reads_zero()
    {
        using var rig = MissionRig.Start();
        var clock = new SceneObject("Clock").Add(new Label());
        new SceneObject("Countdown").Add(new TimeCountDown { mission = rig.Mission, minutes = 0, seconds = 3, text = clock });
        // The extra 0.15 s keeps the readings off the tick boundaries. They fall at 0.15, 1.15,
        // 2.15, 3.15 and 4.15 s, so zero shows at the fourth and the failure at the fifth.
        rig.Advance(0.15);
        Assert.Equal("00:03", clock.Text);
        rig.Advance(1);
        Assert.Equal("00:02", clock.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), clock.Color);
        rig.Advance(1);
        Assert.Equal(Color.White, clock.Color);
        rig.Advance(1);
        Assert.Equal("00:00", clock.Text);
        Assert.False(rig.Controller.MissionEnded);
        rig.Advance(1);
        Assert.True(rig.Controller.MissionEnded);
        Assert.False(rig.Result.success);
    }

    [Fact]
    public void A_survive_timer_still_running_does_not_turn_a_failure_into_a_win()
    {
        using var rig = MissionRig.Start(m =>
        {
            m.HasTimeToWin = true;
            m.TimeInSecondsToWin = 2;
        });
        new SceneObject("Survive").Add(new TimerManager());
        rig.Frame();
        rig.Controller.MissionFailed();
        // Three seconds carry the timer past its two-second win time, when a late win would
        // overwrite the result.
        rig.Advance(3);
        Assert.False(rig.Result.success);
    }
}
