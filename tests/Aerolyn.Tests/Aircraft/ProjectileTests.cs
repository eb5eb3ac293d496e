/*
 * Checks the life of missiles, bombs and bullets: launch, flight, hit and return to stock. The
 * pools are reached through static instances that belong to the running rig, so each test creates
 * its CombatRig before touching them. Launches take a projectile from a stock list and put it at
 * the end of a live list, which is why tests read the newest one with [^1]. Some tests then call
 * OnUpdate by hand to get exact steps, while others let the rig run until a condition holds or
 * time runs out.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

public sealed class ProjectileTests
{
    private static MissilePool Pool => MissilePool.Instance!;

    /// <summary>
    /// A bare transform is enough as a launch point or a target, since the tests use only its
    /// position and rotation.
    /// </summary>
    private static Transform Launcher(Vector3 at, Quaternion? rotation = null)
    {
        var t = new SceneObject("Launcher").Transform;
        t.SetPositionAndRotation(at, rotation ?? Quaternion.Identity);
        return t;
    }

    [Fact]
    public void An_ended_attack_missile_is_kept_hidden_and_flies_again_while_others_from_the_template_are_destroyed()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        Template template = Projectiles.AttackMissile;
        MissileControllerAI first = SpareMissiles.Take(template, new Vector3(0f, 5000f, 0f), Quaternion.Identity)!;
        first.Starter(null, trail: null, 100f);
        // Runs for exactly the missile's own lifetime, so a changed lifetime needs no change here.
        rig.Advance(first.lifetime);

        // Its lifetime ended: hidden, not destroyed, and the next launch of the template takes it again.
        Assert.True(first.IsAlive);
        Assert.False(first.Object.ActiveSelf);
        var pose = new Vector3(100f, 4000f, 50f);
        Assert.Same(first, SpareMissiles.Take(template, pose, Quaternion.Identity));
        Assert.True(first.Object.ActiveSelf);
        Assert.Equal(pose, first.Transform.Position);

        // A kept missile that went with its scene is passed over for a new one.
        first.Disable();
        SceneObject.Destroy(first.Object);
        rig.Frame();
        MissileControllerAI second = SpareMissiles.Take(template, pose, Quaternion.Identity)!;
        Assert.NotSame(first, second);

        // One made straight from the template, as a missile zone launches, has no spares to go back to.
        MissileControllerAI zone = template.Instantiate(pose, Quaternion.Identity).Get<MissileControllerAI>()!;
        zone.Disable();
        rig.Frame();
        Assert.False(zone.IsAlive);

        // Spares go with their scene rather than holding it in memory after it is unloaded.
        second.Starter(null, trail: null, 100f);
        rig.Advance(second.lifetime);
        // Only the second missile counts: the first was destroyed and the zone's missile never
        // joined the spares.
        Assert.Equal(1, SpareMissiles.Count);
        rig.Engine.World.Director.Register("Next", () => { });
        Scenes.Load("Next");
        rig.Frame();
        Assert.Equal(0, SpareMissiles.Count);
    }

    [Fact]
    public void A_full_stack_launches_nothing_trails_go_round_the_ring_and_enemies_launch_only_their_own()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        Transform launcher = Launcher(new Vector3(0f, 5000f, 0f));
        // Empties the stock of simple missiles, so the launch after the loop has nothing to take
        // and the live count must not change.
        for (int i = 0; i < MissilePool.maxSimpleMissiles; i++)
        {
            Pool.PlayerLaunch(MissilePool.Type.SIMPLE, launcher, null, 100f, false);
        }

        Assert.Empty(Pool.missiles);
        int live = Pool.liveMissiles.Count;
        Pool.PlayerLaunch(MissilePool.Type.SIMPLE, launcher, null, 100f, false);
        Assert.Equal(live, Pool.liveMissiles.Count);

        for (int i = 0; i < 7; i++)
        {
            Pool.PlayerLaunch(MissilePool.Type.ROCKET, launcher, null, 100f, false);
        }

        // Seven rockets leave the index at 1, not 7, because it wraps round and reuses trails.
        Assert.Equal(1, Pool.trailIndx);
        // An enemy asking for one of the player's kinds gets nothing, and the enemies' own stock
        // stays full.
        Pool.EnemyLaunch(MissilePool.Type.SIMPLE, launcher, null, 100f);
        Assert.Equal(MissilePool.maxEnemyMissiles, Pool.enemySimple.Count);
    }

    [Fact]
    public void A_missile_accelerates_to_its_top_speed_then_holds_it_and_returns_after_its_lifetime_without_a_target()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        Pool.PlayerLaunch(MissilePool.Type.SIMPLE, Launcher(new Vector3(0f, 8000f, 0f)), null, 290f, false);
        MissileController m = Pool.liveMissiles[^1];
        m.maxSpeed = 300f;
        m.velocityAdd = 200f;
        float[] speeds = new float[4];
        for (int i = 0; i < speeds.Length; i++)
        {
            m.OnUpdate(0.02f);
            speeds[i] = m.currentSpeed;
        }

        // Each 0.02 second step adds 200 * 0.02 = 4 to the launch speed of 290. The limit is
        // tested before adding, so 298 is still under 300 and goes to 302, after which the speed
        // stays put. Rounding removes floating-point noise.
        Assert.Equal([294f, 298f, 302f, 302f], speeds.Select(s => MathF.Round(s, 3)));
        // Without a target the missile must be back within half its lifetime, with 0.2 seconds of
        // slack.
        Assert.True(rig.RunUntil(() => !Pool.liveMissiles.Contains(m), m.lifetime * 0.5 + 0.2));
        Assert.Contains(m, Pool.missiles);
    }

    [Fact]
    public void Homing_stops_for_good_once_the_target_is_within_the_aim_distance()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        Transform target = Launcher(new Vector3(0f, 8000f, 300f));
        Pool.PlayerLaunch(MissilePool.Type.SIMPLE, Launcher(new Vector3(0f, 8000f, 0f)), target, 100f, false);
        MissileController m = Pool.liveMissiles[^1];
        m.minAimDistance = 50f;
        // The squared distance is a separate field, so it has to be set along with the plain one:
        // 50 * 50 = 2500.
        m.sqrMinAimDistance = 2500f;
        rig.RunUntil(() => m.freeFlight, 5.0);
        Vector3 heading = m.Transform.Forward;
        // The target jumps 500 units sideways. A missile still homing would turn towards it, so an
        // unchanged heading shows that the guidance is off.
        target.Position += new Vector3(500f, 0f, 0f);
        rig.Advance(0.2);

        Assert.True(m.freeFlight);
        Assert.Equal(heading, m.Transform.Forward);
    }

    [Fact]
    public void A_missile_that_hits_the_jet_explodes_ahead_of_it_where_the_player_sees_it()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        Transform jet = rig.Kit.Jet.Transform;
        // Both speeds go to zero and a second passes, so the jet is nearly still and the missile's
        // path and the explosion's place can be predicted.
        rig.Kit.Body.SetCruiseSpeed(0f);
        rig.Kit.Body.normalSpeed = 0f;
        rig.Advance(1.0);
        // Starts 300 units ahead of the jet, turned half round to fly back at it.
        Transform start = Launcher(jet.Position + new Vector3(0f, 0f, 300f), Rotations.Euler(0f, 180f, 0f));
        Pool.EnemyLaunch(MissilePool.Type.ENEMY_SIMPLE, start, jet, 300f);

        Assert.True(rig.RunUntil(() => rig.Kit.Jet.Life < 100f, 3.0));
        Vector3 shown = ExplosionPool.Instance!.simplePool[0].Transform.Position;
        // The explosion is shown 50 units in front of the jet on Z, compared to the nearest whole
        // unit because the jet may still drift slightly.
        Assert.Equal(jet.Position.Z + 50f, shown.Z, 0);
    }

    [Fact]
    public void A_bomb_that_bursts_before_its_glide_damages_around_it_and_goes_back_once()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        SceneObject tank = rig.Place(Enemies.Tank, new Vector3(0f, 0f, 0f));
        rig.Kit.Body.SetCruiseSpeed(0f);
        rig.Kit.Body.normalSpeed = 0f;
        rig.Advance(0.1);
        // Released only 12 units above the tank, so it reaches the ground almost at once.
        Pool.PlayerLaunch(MissilePool.Type.BOMB, Launcher(new Vector3(0f, 12f, 0f)), null, 200f, false);

        Assert.True(rig.RunUntil(() => tank.Get<DamageReceiver>()!.hitPointsLeft <= 0f, 3.0));
        // A full stock again shows that the spent bomb was returned.
        Assert.True(rig.RunUntil(() => Pool.bombs.Count == MissilePool.maxBombs, 4.0));
    }

    [Fact]
    public void A_bullet_adds_the_shooters_whole_velocity_at_every_tick()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        AmmoPool.Instance!.PopPlayerBullet(new Vector3(0f, 9000f, 0f), Quaternion.Identity, new Vector3(0f, 0f, 200f));
        BulletController bullet = AmmoPool.Instance.liveBullets[^1];
        Vector3 before = bullet.Transform.Position;
        bullet.OnUpdate(0.05f);
        // The shooter's velocity of 200 is added whole, not scaled by the 0.05 second step, which
        // would give only 10. The other 30 units are the bullet's own travel. Scaling the velocity
        // by time would therefore break this number.
        Assert.Equal(230f, bullet.Transform.Position.Z - before.Z, 3);
    }

    [Fact]
    public void Shots_beyond_the_stock_fire_nothing_and_the_last_bullet_back_is_the_next_one_fired()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        AmmoPool pool = AmmoPool.Instance!;
        int stock = pool.playerCachedBullets.Count;
        // Five shots more than the stock holds; the extra ones must pass without an exception.
        for (int i = 0; i < stock + 5; i++)
        {
            pool.PopPlayerBullet(new Vector3(0f, 9000f, 0f), Quaternion.Identity, Vector3.Zero);
        }

        Assert.Empty(pool.playerCachedBullets);
        // The stock is empty at this point, so the bullet pushed back is the one the next shot has
        // to take.
        BulletController back = pool.liveBullets[3];
        pool.PushPlayerBullet(back);
        pool.PopPlayerBullet(new Vector3(0f, 9000f, 0f), Quaternion.Identity, Vector3.Zero);
        Assert.Same(back, pool.liveBullets[^1]);

        pool.DestroyBullets();
        rig.Advance(1.0);
        // DestroyBullets must not leave dead objects in the live list: whatever is still listed
        // after a second is alive, and the list then drains within five seconds.
        Assert.All(pool.liveBullets, b => Assert.True(b.IsAlive));
        Assert.True(rig.RunUntil(() => pool.liveBullets.Count == 0, 5.0));
    }

    [Fact]
    public void Only_missiles_aimed_at_the_player_show_in_the_incoming_missile_warning()
    {
        using CombatRig rig = CombatRig.Flying(3000f);
        var defended = new SceneObject("Convoy") { Tag = "DefendTarget" };
        Pool.EnemyLaunch(MissilePool.Type.ENEMY_SIMPLE, Launcher(new Vector3(0f, 6000f, 0f)), defended.Transform, 100f);
        Assert.Empty(MissileDetection.Instance!.targetingPlayer);

        Pool.EnemyLaunch(MissilePool.Type.ENEMY_SIMPLE, Launcher(new Vector3(0f, 6000f, 0f)), rig.Kit.Jet.Transform, 100f);
        // Exactly one entry, so the missile aimed at the convoy is still not listed after the
        // second launch.
        Assert.Single(MissileDetection.Instance.targetingPlayer);
    }
}
