/*
 * Drives a single AirplaneAI through its search cones, its steering and its changes between the
 * seek, attack and maneuvering states. Fighter places the enemy template in a CombatRig and
 * returns the AI, whose public fields the tests then set or read. State changes are awaited with
 * RunUntil, while the steering test counts exact ticks.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

public sealed class FighterTests
{
    private static AirplaneAI Fighter(CombatRig rig, Vector3 at, float heading = 0f) =>
        rig.Place(Enemies.Fighter, at, heading).Get<AirplaneAI>()!;

    [Fact]
    public void The_cones_are_cut_to_whole_degrees()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        AirplaneAI fighter = Fighter(rig, new Vector3(0f, 3000f, 8_000f));
        fighter.st_seekTarget.searchAngle = 45f;
        fighter.st_attack.attackAngle = 90f;
        rig.Frame();

        // Half of 45 is 22.5, cut to 22 on the right; on the left 360 - 22.5 = 337.5 is cut to
        // 337. The attack cone of 90 gives 360 - 45 = 315.
        Assert.Equal((22, 337), (fighter.st_seekTarget.rightAngle, fighter.st_seekTarget.leftAngle));
        Assert.Equal(315, fighter.st_attack.leftAngle);
    }

    [Theory]
    [InlineData(0.5f, 0f, new[] { 0.3f, 0.1f, -0.1f, 0.1f })]
    [InlineData(0f, -0.5f, new[] { -0.2f, -0.4f, -0.6f, -0.5f })]
    public void The_stick_moves_toward_its_target_a_step_a_tick(float from, float toward, float[] steps)
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        AirplaneAI fighter = Fighter(rig, new Vector3(0f, 3000f, 8_000f));
        rig.Frame();
        // The start values are written while the fighter is disabled and off the manager's list,
        // so the sequence begins from a known yaw.
        fighter.Enabled = false;
        EnemyManager.Instance.Remove(fighter);
        fighter.yaw = from;
        fighter.deltaTime = 0.1f;
        fighter.controlAgility = 2f;
        fighter.Enabled = true;
        fighter.SteerHorizontal(toward);
        var seen = new float[steps.Length];
        // The first step is taken inside the SteerHorizontal call itself, before time advances.
        seen[0] = fighter.yaw;
        for (int i = 1; i < steps.Length; i++)
        {
            rig.Advance(0.1);
            seen[i] = fighter.yaw;
        }

        Assert.Equal(steps, seen.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_fighter_engages_a_target_ahead_and_launches_at_once()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        // Counted before the fighter is placed; a launch takes one missile out of the pool.
        int stock = MissilePool.Instance!.enemySimple.Count;
        AirplaneAI fighter = Fighter(rig, new Vector3(0f, 3000f, -8_000f), heading: 180f);
        Assert.True(rig.RunUntil(() => fighter.currentState == fighter.st_attack, 3.0));
        Assert.Equal(stock - 1, MissilePool.Instance.enemySimple.Count);
    }

    [Fact]
    public void An_obstacle_ahead_makes_the_fighter_climb_a_hundred_metres_then_seek_again()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        var wall = new SceneObject("Ridge") { Layer = CombatLayers.Ground };
        // The ridge spans heights 700 to 1,300, and its near face at z 2,975 is 675 ahead of the
        // fighter.
        wall.Transform.Position = new Vector3(0f, 1000f, 3_000f);
        wall.Add(new BoxCollider { size = new Vector3(4000f, 600f, 50f) });
        AirplaneAI fighter = Fighter(rig, new Vector3(0f, 1000f, 2_300f));
        // Without a target the fighter keeps flying ahead into the obstacle instead of turning to
        // the jet.
        fighter.st_seekTarget.targetTag = "Nothing";
        fighter.st_seekTarget.target = null;

        Assert.True(rig.RunUntil(() => fighter.currentState == fighter.st_maneuvering, 2.0));
        float goal = fighter.st_maneuvering.gainAltitude.desiredAltitude;
        // A hundred above the starting height of 1,000, with some room for height changes before
        // the obstacle is noticed.
        Assert.InRange(goal, 1095f, 1110f);
        Assert.True(rig.RunUntil(() => fighter.currentState == fighter.st_seekTarget, 20.0));
        Assert.True(fighter.Transform.Position.Y >= goal);
    }
}
