/*
 * Kills enemies through ApplyDamage, lets the game run until their death has played out, and
 * checks the kill count, the score and what is left in the scene. No test picks a route directly:
 * it follows from the enemy's template, or from a CustomDeath component or a name given before the
 * first frame. The second test also checks that a dead fighter leaves EnemyManager's list.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

/// <summary>Every death route of the enemies ends in exactly one reported kill, and leaves nothing fighting.</summary>
public sealed class DeathRouteTests
{
    [Theory]
    [InlineData("fall", "Fighter")]
    [InlineData("break-up", "AttackAircraft")]
    [InlineData("sinking", "Ship")]
    [InlineData("explosion", "Tank")]
    [InlineData("no route", "EnemyW_Bunker")]
    public void Each_death_route_reports_the_kill_exactly_once_and_the_wreck_goes(string route, string kind)
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        Template template = kind switch
        {
            "Fighter" => Enemies.Fighter,
            "AttackAircraft" => Enemies.AttackAircraft,
            "Ship" => Enemies.Ship,
            "Tank" => Enemies.Tank,
            _ => Enemies.BunkerWreck,
        };
        // The aircraft start at 2000 m so that they have room to fall; the rest stand on the flat
        // ground at zero.
        float y = kind is "Fighter" or "AttackAircraft" ? 2000f : 0f;
        SceneObject placed = rig.Place(template, new Vector3(2_000f, y, 5_000f));
        rig.Frame();
        DamageReceiver receiver = placed.GetInChildren<DamageReceiver>()!;

        receiver.ApplyDamage(receiver.hitPoints * 0.6f);
        receiver.ApplyDamage(receiver.hitPoints * 0.6f);
        // Two hits of 0.6 make 1.2 of the hit points and kill. The third lands on an enemy that is
        // already dying, where a second report could slip out.
        receiver.ApplyDamage(receiver.hitPoints * 0.6f);
        rig.Advance(12.0);

        Assert.True(rig.Mission.enemiesKilled == 1f, route + " reported " + rig.Mission.enemiesKilled + " kills");
        Assert.Equal(receiver.ai!.reward, ScoreManager.Instance!.TotalMissionScore);
        // Tanks and bunkers leave a wreck standing, while the fighter, the attack aircraft and the
        // ship must be gone after the twelve seconds.
        bool wreckStays = kind is "Tank" or "EnemyW_Bunker";
        Assert.Equal(wreckStays, placed.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fighter_that_dies_by_a_break_up_or_by_no_route_stops_and_leaves_the_manager(bool noRoute)
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        SceneObject fighter = rig.Place(Enemies.Fighter, new Vector3(2_000f, 2000f, 5_000f));
        if (noRoute)
        {
            fighter.Name = "EnemyW_Fighter";
        }
        else
        {
            fighter.Add(new CustomDeath { destroyTime = 0f });
        }

        rig.Frame();
        AirplaneAI ai = fighter.Get<AirplaneAI>()!;
        // Shows that the fighter was registered at all, without which its absence later would
        // prove nothing.
        Assert.Contains(ai, EnemyManager.Instance.airplanesAI);

        fighter.Get<DamageReceiver>()!.ApplyDamage(1000f);
        Vector3 at = fighter.Transform.Position;
        rig.Advance(1.0);

        Assert.DoesNotContain(ai, EnemyManager.Instance.airplanesAI);
        // An exact match with the place of death means that it neither flew on nor fell during
        // that second.
        Assert.Equal(at, fighter.Transform.Position);
    }
}
