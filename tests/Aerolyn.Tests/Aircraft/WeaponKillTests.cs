/*
 * Flies the player's jet against placed enemies and checks that each weapon takes its target's hit
 * points to zero. Each test places its targets, runs one frame so they are set up, fires, and then
 * runs the rig until the target is dead or a time limit passes. SetAmmo picks the weapon by its
 * index, while the cannon and the rockets have calls of their own. Nothing is simulated by hand,
 * so a failure can come from aiming, flight, collision or damage.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

/// <summary>Each of the player's weapons, fired from the real jet through the real pools and physics, kills a fitting target.</summary>
public sealed class WeaponKillTests
{
    /// <summary>
    /// Searches the children as well, because the receiver need not sit on an enemy's root object.
    /// </summary>
    private static DamageReceiver Receiver(SceneObject enemy) => enemy.GetInChildren<DamageReceiver>()!;

    [Fact]
    public void The_cannon_shoots_down_a_helicopter_ahead()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        SceneObject heli = rig.Place(Enemies.Helicopter, new Vector3(0f, 1500f, -9_100f), heading: 180f);
        rig.Frame();
        rig.Kit.Gun.StartShooting();

        // The message is built after RunUntil has returned, so it reports the hit points left at
        // the time limit.
        Assert.True(rig.RunUntil(() => Receiver(heli).hitPointsLeft <= 0f, 4.0), "hit points left " + Receiver(heli).hitPointsLeft);
        rig.Kit.Gun.StopShooting();
        // The kill must also reach the mission's count, not just empty the hit points.
        Assert.Equal(1f, rig.Mission.enemiesKilled);
    }

    [Fact]
    public void Two_guided_missiles_bring_down_a_fighter()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        SceneObject fighter = rig.Place(Enemies.Fighter, new Vector3(300f, 1600f, -7_000f));
        rig.Frame();
        AirplaneCombat combat = rig.Kit.Combat;
        combat.SetAmmo(0);
        // FireMissile is handed its target, so this test does not depend on the lock-on.
        combat.FireMissile(fighter, usingBoost: false);
        rig.Advance(0.3);
        combat.FireMissile(fighter, usingBoost: false);

        Assert.True(rig.RunUntil(() => Receiver(fighter).hitPointsLeft <= 0f, 6.0), "hit points left " + Receiver(fighter).hitPointsLeft);
    }

    [Fact]
    public void A_multi_target_missile_splits_and_kills_both_locked_helicopters()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        SceneObject left = rig.Place(Enemies.Helicopter, new Vector3(-120f, 1500f, -7_200f));
        SceneObject right = rig.Place(Enemies.Helicopter, new Vector3(120f, 1500f, -7_200f));
        rig.Frame();
        AirplaneCombat combat = rig.Kit.Combat;
        combat.SetAmmo(1);
        // Shoot takes no target and relies on what is locked, so both helicopters must be held
        // before firing. The separate message tells a lock-on failure from a missile that misses.
        Assert.True(rig.RunUntil(() => LockTarget.Instance!.LockedEnemies().Count == 2, 6.0), "the lock-on never held both");
        combat.Shoot();

        Assert.True(rig.RunUntil(() => Receiver(left).hitPointsLeft <= 0f && Receiver(right).hitPointsLeft <= 0f, 8.0),
            "left " + Receiver(left).hitPointsLeft + ", right " + Receiver(right).hitPointsLeft);
    }

    [Fact]
    public void A_bomb_released_over_a_tank_destroys_it()
    {
        using CombatRig rig = CombatRig.Flying(400f);
        SceneObject tank = rig.Place(Enemies.Tank, new Vector3(0f, 0f, -8_500f));
        rig.Frame();
        AirplaneCombat combat = rig.Kit.Combat;
        combat.SetAmmo(2);
        combat.FireMissile(tank, usingBoost: false);

        // Twelve seconds leave time for the fall from 400 units.
        Assert.True(rig.RunUntil(() => Receiver(tank).hitPointsLeft <= 0f, 12.0), "hit points left " + Receiver(tank).hitPointsLeft);
    }

    [Fact]
    public void An_air_to_ground_missile_destroys_a_tank()
    {
        using CombatRig rig = CombatRig.Flying(800f);
        SceneObject tank = rig.Place(Enemies.Tank, new Vector3(0f, 0f, -6_000f));
        rig.Frame();
        AirplaneCombat combat = rig.Kit.Combat;
        combat.SetAmmo(3);
        combat.FireMissile(tank, usingBoost: false);

        Assert.True(rig.RunUntil(() => Receiver(tank).hitPointsLeft <= 0f, 12.0), "hit points left " + Receiver(tank).hitPointsLeft);
    }

    [Fact]
    public void Rockets_fired_straight_ahead_bring_down_a_helicopter()
    {
        using CombatRig rig = CombatRig.Flying(1500f);
        SceneObject heli = rig.Place(Enemies.Helicopter, new Vector3(0f, 1500f, -9_000f), heading: 180f);
        rig.Frame();
        AirplaneCombat combat = rig.Kit.Combat;
        // Four rockets 0.3 seconds apart, with no weapon selected first, since ShootRocket works
        // whatever the current choice is.
        for (int i = 0; i < 4; i++)
        {
            combat.ShootRocket();
            rig.Advance(0.3);
        }

        Assert.True(rig.RunUntil(() => Receiver(heli).hitPointsLeft <= 0f, 4.0), "hit points left " + Receiver(heli).hitPointsLeft);
    }

    [Fact]
    public void The_cannon_deals_the_same_damage_at_30_and_60_frames_a_second()
    {
        // Each call builds and disposes its own rig, so the two frame rates share no world.
        float DamageDealt(int frameRate)
        {
            using CombatRig rig = CombatRig.Flying(1500f, frameRate: frameRate);
            SceneObject bunker = rig.Place(Enemies.Bunker, new Vector3(0f, 1498f, -9_300f));
            // Far more hit points than the burst can remove, so the bunker survives and the damage
            // is not cut off at its death.
            bunker.Get<DamageReceiver>()!.hitPoints = bunker.Get<DamageReceiver>()!.hitPointsLeft = 10_000f;
            rig.Frame();
            rig.Kit.Gun.StartShooting();
            rig.Advance(1.5);
            rig.Kit.Gun.StopShooting();
            // Bullets still in the air after the trigger is released get a second to land, or the
            // total would depend on when firing stopped.
            rig.Advance(1.0);
            return 10_000f - bunker.Get<DamageReceiver>()!.hitPointsLeft;
        }

        float at60 = DamageDealt(60);
        float at30 = DamageDealt(30);
        // Without this, two runs that both missed would agree at zero and pass.
        Assert.True(at60 > 0f);
        // The totals may differ by up to 12 points, since shots fall on different frames at the
        // two rates.
        Assert.True(MathF.Abs(at60 - at30) <= 2f * 6f, "60 fps dealt " + at60 + ", 30 fps " + at30);
    }
}
