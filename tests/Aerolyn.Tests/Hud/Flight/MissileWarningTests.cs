/*
 * Tests the missile warning, whose beep interval follows the nearest entry in targetingPlayer and
 * whose panel blinks while that list has a missile in it. Incoming adds bare objects that do not
 * fly, and the jet is held, so the distances stay as set. Blinks then runs the game frame by frame
 * and counts how often the panel changes.
 */
namespace Aerolyn.Tests.Hud.Flight;

public sealed class MissileWarningTests
{
    private static Transform Incoming(FightRig rig, float metres)
    {
        var missile = new SceneObject("Incoming missile");
        missile.Transform.Position = AirplaneMotion.Instance!.Transform.Position + new Vector3(0f, 0f, -metres);
        rig.Screen.Missiles.targetingPlayer.Add(missile.Transform);
        return missile.Transform;
    }

    // Counts the panel's changes over some seconds of game time.
    private static int Blinks(FightRig rig, double seconds)
    {
        int changes = 0;
        bool last = rig.Hud.IsMissileWarningShown;
        for (double t = 0; t < seconds; t += 1.0 / 60)
        {
            rig.Frame();
            if (rig.Hud.IsMissileWarningShown != last)
            {
                changes++;
                last = !last;
            }
        }

        return changes;
    }

    /// <summary>
    /// The interval grows in a straight line from 0.15 s at 0 m to 0.9 s at 2000 m, then stays
    /// there: 1000 m gives 0.15 + 0.75 / 2 = 0.525.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.15f)]
    [InlineData(1000f, 0.525f)]
    [InlineData(2000f, 0.9f)]
    [InlineData(5000f, 0.9f)]
    public void The_beep_quickens_as_the_nearest_missile_closes_in(float metres, float interval)
    {
        using FightRig rig = FightRig.Start();
        rig.HoldJet();
        // The farther missile goes in first, so that taking the first entry instead of the nearest
        // would fail.
        Incoming(rig, metres + 3000f);
        Incoming(rig, metres);
        rig.Advance(0.2);
        Assert.Equal(metres, rig.Screen.Missiles.lowerDistance, 1);
        Assert.Equal(interval, rig.Screen.Missiles.alertTimeInterval, 3);
    }

    [Fact]
    public void The_panel_blinks_four_times_a_second_while_a_missile_flies_and_goes_with_the_last_one()
    {
        using FightRig rig = FightRig.Start();
        rig.HoldJet();
        Transform missile = Incoming(rig, 800f);
        rig.Advance(0.2);
        // Four changes a second make eight in two seconds; one either way allows for where in the
        // rhythm the count begins.
        Assert.InRange(Blinks(rig, 2), 7, 9);

        SceneObject.Destroy(missile.Object);
        rig.Advance(0.2);
        Assert.False(rig.Hud.IsMissileWarningShown);
        Assert.Empty(rig.Screen.Missiles.targetingPlayer);
        Assert.Equal(0, Blinks(rig, 1));
        // With no missile left the interval returns to 0.5 s, neither the 0.45 s that 800 m gives
        // nor the 0.9 s of a distant one.
        Assert.Equal(0.5f, rig.Screen.Missiles.alertTimeInterval);
    }

    [Fact]
    public void The_end_of_the_mission_takes_the_panel_down_for_good()
    {
        using FightRig rig = FightRig.Start();
        rig.HoldJet();
        Incoming(rig, 800f);
        rig.Advance(0.3);
        Assert.True(rig.Screen.Missiles.showingMsg);

        // The missile stays in the list, so only the end of the mission can take the panel down.
        GameController.Instance!.missionEnded = true;
        rig.Advance(0.2);
        Assert.False(rig.Hud.IsMissileWarningShown);
        Assert.Equal(0, Blinks(rig, 1));
        Assert.False(rig.Screen.Missiles.Object.ActiveSelf);
    }
}
