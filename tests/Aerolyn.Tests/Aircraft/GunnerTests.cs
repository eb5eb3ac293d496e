/*
 * Tests when ground, sea and air gunners shoot, and that hiding, showing or killing them leaves
 * the right firing sequence running. Hovering supplies a motionless jet with ample life, and shots
 * are measured by what is missing from AmmoPool and MissilePool or by the jet's loss of life. The
 * stock must be read just before the period under test, since earlier shots also lower it. Tests
 * that show a gunner again call SetActive first and Reactivate second.
 */
using Aerolyn.Content.Aircraft;

namespace Aerolyn.Tests.Aircraft;

public sealed class GunnerTests
{
    /// <summary>
    /// A life of one million keeps the jet alive through long fire, so the gunners do not lose
    /// their target midway.
    /// </summary>
    private static CombatRig Hovering()
    {
        CombatRig rig = CombatRig.Flying(300f);
        rig.Kit.Body.SetCruiseSpeed(0f);
        rig.Kit.Body.normalSpeed = 0f;
        rig.Kit.Jet.life = 1e6f;
        return rig;
    }

    /// <summary>
    /// Counts the bullets now missing from the pool compared with the earlier stock.
    /// </summary>
    private static int Fired(int stockBefore) => stockBefore - AmmoPool.Instance!.enemyCachedBullets.Count;

    /// <summary>A tank heading one way while its target lies another way, 800 m off.</summary>
    private static SceneObject TankAimingAcross(CombatRig rig, float hullYaw, float targetBearing)
    {
        Vector3 jet = rig.Kit.Jet.Transform.Position;
        // Stepping back from the jet along the bearing leaves the jet on that bearing as seen from
        // the tank; for 0 the tank stands 800 lower in z.
        Vector3 at = jet - 800f * new Vector3(MathF.Sin(targetBearing * Rotations.DegToRad), 0f, MathF.Cos(targetBearing * Rotations.DegToRad));
        at.Y = 0f;
        SceneObject tank = rig.Place(Enemies.Tank, at, hullYaw);
        // With the jet 300 up, the true distance is about 854, well inside 1,500, so only the
        // angle decides whether the gun fires.
        tank.Get<TankAI>()!.shootDistance = 1500f;
        return tank;
    }

    [Theory]
    [InlineData(10f, 350f, true)]
    [InlineData(0f, 59f, true)]
    [InlineData(0f, 61f, false)]
    public void A_gun_fires_inside_sixty_degrees_of_the_heading_either_way_round(float hullYaw, float gunYaw, bool fires)
    {
        using CombatRig rig = Hovering();
        int stock = AmmoPool.Instance!.enemyCachedBullets.Count;
        TankAimingAcross(rig, hullYaw, gunYaw);
        rig.Advance(3.0);
        Assert.Equal(fires, Fired(stock) > 0);
    }

    [Fact]
    public void A_gunner_hidden_while_firing_fires_again_once_shown()
    {
        using CombatRig rig = Hovering();
        SceneObject tank = TankAimingAcross(rig, 0f, 0f);
        tank.Get<TankAI>()!.accuracy = 0f;
        rig.Advance(2.0);
        // The tank has to be in the middle of firing when it is hidden, or the test would not
        // cover an interrupted sequence.
        Assert.True(tank.Get<TankAI>()!.shoot);
        tank.SetActive(false);
        rig.Frame();
        tank.SetActive(true);
        tank.Get<TankAI>()!.Reactivate();

        // The bullets still in flight from before land first.
        rig.Advance(2.0);
        float life = rig.Kit.Jet.Life;
        rig.Advance(3.0);

        Assert.True(rig.Kit.Jet.Life < life, "no shot after the tank was shown again");
    }

    [Fact]
    public void A_ship_reactivated_at_its_first_showing_runs_one_missile_sequence()
    {
        using CombatRig rig = Hovering();
        Vector3 jet = rig.Kit.Jet.Transform.Position;
        // Instantiated by hand and switched off before any frame runs, so that SetActive below is
        // its first showing.
        SceneObject group = Enemies.Ship.Instantiate();
        group.SetActive(false);
        group.Transform.Position = new Vector3(jet.X, 0f, jet.Z + 1_200f);
        // The group is inactive here, so the search has to include inactive objects.
        ShipAI ship = group.GetInChildren<ShipAI>(includeInactive: true)!;
        ship.missileInterval = 1f;
        ship.ignoreAttack = false;
        group.SetActive(true);
        // Called in the same frame as the first showing: both can start the missile sequence, and
        // only one may run.
        ship.Reactivate();
        int stock = MissilePool.Instance!.enemySimple.Count;
        rig.Advance(6.0);

        // A launch check every second after a first wait of up to one more: four to six missiles, not twice that.
        Assert.InRange(stock - MissilePool.Instance.enemySimple.Count, 4, 6);
    }

    [Fact]
    public void A_dead_helicopter_never_fires_again_when_its_target_comes_back_into_range()
    {
        using CombatRig rig = Hovering();
        Vector3 jet = rig.Kit.Jet.Transform.Position;
        // Placed 3,000 away, out of its firing range, so that the move to 500 below is what brings
        // the target into reach.
        SceneObject heli = rig.Place(Enemies.Helicopter, jet + new Vector3(0f, 0f, 3_000f), 180f);
        rig.Advance(1.0);
        heli.Get<DamageReceiver>()!.fallAndDie = false;
        heli.Get<DamageReceiver>()!.ApplyDamage(1000f);
        // Read after the death, so earlier shots do not count.
        int stock = AmmoPool.Instance!.enemyCachedBullets.Count;
        heli.Transform.Position = jet + new Vector3(0f, 0f, 500f);
        rig.Advance(3.0);

        Assert.Equal(0, Fired(stock));
    }

    [Fact]
    public void A_launcher_hidden_and_shown_again_launches_again()
    {
        using CombatRig rig = Hovering();
        Vector3 jet = rig.Kit.Jet.Transform.Position;
        SceneObject launcher = rig.Place(Enemies.MissileLauncher, new Vector3(jet.X, 0f, jet.Z + 1_500f), 180f);
        launcher.Get<MissileShooterAI>()!.missileInterval = 1f;
        rig.Advance(1.0);
        launcher.SetActive(false);
        rig.Frame();
        launcher.SetActive(true);
        launcher.Get<MissileShooterAI>()!.Reactivate();
        // Read after the launcher is shown again, so a missile launched before it was hidden
        // cannot satisfy the check. The 2.5 s that follow cover two full intervals of 1 s.
        int stock = MissilePool.Instance!.enemySimple.Count;
        rig.Advance(2.5);

        Assert.True(MissilePool.Instance.enemySimple.Count < stock);
    }
}
