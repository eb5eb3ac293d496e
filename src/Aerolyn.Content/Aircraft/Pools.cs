namespace Aerolyn.Content.Aircraft;

/// <summary>The mission's pools of projectiles, bullets and explosions, the bomb sight, the flash and the speed lines.</summary>
public static class Pools
{
    /// <summary>
    /// Where the pool keeps its waiting projectiles and smoke trails: far under any ground, so that a trail's motor
    /// glow, which shows while the trail waits for its first launch, is never in view.
    /// </summary>
    private static readonly Vector3 StoreDepth = new(0f, -20_000f, 0f);

    public static void Place()
    {
        var missiles = new SceneObject("MissilePool");
        missiles.Transform.Position = StoreDepth;
        missiles.Add(new AudioSource { clip = CombatKit.Clip("MissileLaunch") });
        missiles.Add(new MissilePool
        {
            simpleMissilePref = Projectiles.SimpleMissile, multiPref = Projectiles.MultiMissile, rocketPref = Projectiles.Rocket,
            trailPref = CombatEffects.MissileTrail, AGM_Pref = Projectiles.AirToGround, bombPref = Projectiles.Bomb,
            enemySimplePref = Projectiles.EnemyMissile,
        });

        var bullets = new SceneObject("AmmoPool");
        bullets.Add(new AudioSource { Volume = 0.6f });
        bullets.Add(new AmmoPool
        {
            enemyBulletPref = Projectiles.EnemyBullet, playerBulletPref = Projectiles.PlayerBullet,
            enemyBulletAmmount = 240, playerBulletAmmount = 120,
            ammoHitSnds = [.. Hits()],
        });

        new SceneObject("ExplosionPool").Add(new ExplosionPool { simpleExp = CombatEffects.SimpleExplosion, hugeExp = CombatEffects.HugeExplosion });
        new SceneObject("FlashFogAmbLight").Add(new FlashFogAmbLight { speed = 1.5f });
        new SceneObject("BombAim").Add(new BombAimController
        {
            aimPointTemplate = Projectiles.AimPoint, distance = 650f, mask = CombatLayers.GroundOnly,
        });
    }

    private static IEnumerable<AudioClip> Hits()
    {
        for (int i = 1; i <= 3; i++)
        {
            if (CombatKit.Clip("Hit" + i) is { } clip)
            {
                yield return clip;
            }
        }
    }
}
