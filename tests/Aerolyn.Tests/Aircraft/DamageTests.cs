/*
 * Tests what damage leads to: deaths reported once to the mission and the score, ramming, the
 * reuse of pooled explosions, and the volume and dropper that must cope with destroyed objects.
 * Most kills go through DamageReceiver.ApplyDamage on a plain enemy built by Target, and the
 * outcome is read from the mission's kill count and ScoreManager's total.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

public sealed class DamageTests
{
    /// <summary>
    /// Builds an enemy with 100 hit points and a reward of 500, the figures the tests count on. It
    /// stands 15 km ahead of the jet's starting point, so the jet does not ram it. The frame at the
    /// end lets its components start before any damage arrives.
    /// </summary>
    private static DamageReceiver Target(CombatRig rig, string name, bool missionTarget = false, bool ignoreDeathEvent = false)
    {
        var obj = new SceneObject(name) { Tag = "Enemy", Layer = CombatLayers.Enemy };
        obj.Transform.Position = new Vector3(0f, 0f, 5_000f);
        obj.Add(new BoxCollider { size = new Vector3(4f) });
        var receiver = obj.Add(new DamageReceiver { hitPoints = 100f, fallAndDie = false, isMissionTarget = missionTarget, ignoreDeathEvent = ignoreDeathEvent });
        obj.Add(new Bunker { reward = 500 });
        rig.Frame();
        return receiver;
    }

    [Fact]
    public void A_mission_target_reports_its_own_destruction_and_a_death_is_reported_once()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        DamageReceiver target = Target(rig, "Target", missionTarget: true);
        rig.Mission.targets.Add(target);
        target.ApplyDamage(60f);
        target.ApplyDamage(60f);
        // The second hit brings the damage to 120 of 100 and kills. This third one strikes a
        // target already dead and must add neither a kill nor a reward.
        target.ApplyDamage(60f);

        Assert.Empty(rig.Mission.targets);
        Assert.Equal(1f, rig.Mission.enemiesKilled);
        Assert.Equal(500, ScoreManager.Instance!.TotalMissionScore);
    }

    [Fact]
    public void A_death_that_ignores_its_event_reports_to_the_hub_only()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        DamageReceiver quiet = Target(rig, "Quiet", ignoreDeathEvent: true);
        quiet.ApplyDamage(200f);

        // The target does die, as the last check shows, yet neither the kill count nor the score
        // moves.
        Assert.Equal(0f, rig.Mission.enemiesKilled);
        Assert.Equal(0, ScoreManager.Instance!.TotalMissionScore);
        Assert.True(quiet.hitPointsLeft <= 0f);
    }

    [Fact]
    public void Ramming_an_enemy_costs_it_a_hundred_hit_points()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        // Straight ahead and slightly below the jet, which flies along z and reaches it within the
        // three seconds.
        SceneObject bunker = rig.Place(Enemies.Bunker, rig.Kit.Jet.Transform.Position + new Vector3(0f, -4f, 400f));
        rig.Advance(3.0);
        // The ram takes 100, so 200 left means that the bunker started with 300.
        Assert.Equal(200f, bunker.Get<DamageReceiver>()!.hitPointsLeft);
    }

    [Fact]
    public void A_fourth_explosion_in_a_row_restarts_the_oldest_effect()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        ExplosionPool pool = ExplosionPool.Instance!;
        rig.Frame();
        for (int i = 0; i < 4; i++)
        {
            pool.Explode(ExplosionPool.ExplosionType.simple, new Vector3(i * 100f, 0f, 0f));
        }

        // The pool holds three effects. Explosions 0 to 2 fill it, and the fourth, at x = 300,
        // goes back to entry 0 and leaves entry 1 as the next to be reused.
        Assert.Equal(1, pool.simpleIndx);
        Assert.Equal(300f, pool.simplePool[0].Transform.Position.X);
        Assert.Equal(100f, pool.simplePool[1].Transform.Position.X);
    }

    [Fact]
    public void Destroying_all_within_passes_over_what_is_already_gone()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        DamageReceiver gone = Target(rig, "Gone");
        DamageReceiver standing = Target(rig, "Standing");
        var volume = new SceneObject("Volume").Add(new DestroyWithin { tags = ["Enemy"] });
        volume.damageReceivers.AddRange([gone, standing]);
        // The receiver stays in the volume's list after its object is destroyed, which is the case
        // the loop has to pass over.
        SceneObject.DestroyImmediate(gone.Object);

        volume.DestroyAllWithin();
        Assert.True(standing.hitPointsLeft <= 0f);
        Assert.Equal(1f, rig.Mission.enemiesKilled);
    }

    [Fact]
    public void A_dropper_releases_its_copies_again_passing_over_one_that_is_gone()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        var crate = new Template("Crate", () =>
        {
            var c = new SceneObject("Crate");
            c.Add(new Rigidbody { useGravity = false });
            return c;
        });
        // Three copies at 0.2 s apart are all out well within the one second each drop is given.
        var dropper = new SceneObject("Dropper").Add(new ObjectDropper { objPref = crate, totalObjs = 3, dropInterval = 0.2f, speed = 5f });
        rig.Frame();
        dropper.Drop();
        rig.Advance(1.0);
        SceneObject.DestroyImmediate(dropper.objects[1]);

        dropper.Drop();
        rig.Advance(1.0);
        // The second drop has to run to its end and still release the copy after the missing one;
        // stopping at the gap would leave dropping set.
        Assert.False(dropper.dropping);
        Assert.True(dropper.objects[2].ActiveSelf);
    }
}
