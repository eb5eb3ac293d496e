using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// The units only missions bring: the boss, a mission target with its own life bar, and the friendly ships that
/// defend missions protect.
/// </summary>
public static class MissionUnits
{
    public const string DefendTargetTag = "DefendTarget";

    /// <summary>The reach of the fire on a badly hit tanker's deck.</summary>
    private const float TankerFireMetres = 6f;

    /// <summary>
    /// The flagship bomber: a mission target whose life bar the HUD shows, that circles its route under heavy
    /// armour. Its bombs are for a defended object; without one it only flies.
    /// </summary>
    public static Template Flagship => new("Missions/Flagship", () =>
    {
        var unit = new SceneObject("Flagship") { Tag = "Enemy", Layer = CombatLayers.Enemy };
        ModelData model = AirUnits.Boss().Airframe;
        ModelBuilder.BuildInto(model, unit);
        Bounds bounds = model.ModelBounds();
        unit.Add(new BoxCollider { size = bounds.Size, center = bounds.Center });
        unit.Add(new Rigidbody { useGravity = false, isKinematic = true });
        unit.Add(new AudioSource { clip = CombatKit.Clip("CannonLoop"), loop = true, spatial = true, maxDistance = 1500f });
        MissionTarget receiver = unit.Add(new MissionTarget
        {
            hitPoints = 900f, fallAndDie = true, isBoss = true, isMissionTarget = true, explosionType = ExplosionPool.ExplosionType.huge,
        });
        (_, MinimapMarker mark) = Hud.EnemyViews.Attach(unit, MathF.Max(bounds.Size.X, bounds.Size.Z), Hud.EnemyViews.AirMark);
        receiver.minimapSprite = mark.Object;
        unit.Add(new BomberAI
        {
            tagName = "ENM_FLAGSHIP", enemyName = "Flagship", reward = 12_000, type = TargetType.AIR, velo = 8f, isBoss = true,
            bombPref = Enemies.EnemyBomb, bombAmmo = 6, bombingInterval = 0.5f, bombSquareDistance = 300f * 300f,
        });
        unit.Add(new PathFollower { speed = 110f, smoothRotation = true, rotationDamping = 1f, wptPrecision = 60f, loop = true });
        return unit;
    });

    /// <summary>A friendly tanker: the defended object, hurt by bombs, smoking and then burning as it takes them.</summary>
    public static SceneObject Tanker(DefendPlan plan, Mission mission)
    {
        ArgumentNullException.ThrowIfNull(plan);
        ArgumentNullException.ThrowIfNull(mission);
        var ship = new SceneObject("Tanker") { Tag = DefendTargetTag };
        ship.Transform.SetPositionAndRotation(plan.At, Rotations.Euler(0f, plan.HeadingDegrees, 0f));
        ModelData model = Ships.Tanker();
        ModelBuilder.BuildInto(model, ship);
        Bounds bounds = model.ModelBounds();

        // Bombs are judged against the hull; the box reaches well above the deck so that none falls through.
        ship.Add(new BoxCollider { size = bounds.Size + new Vector3(10f, 30f, 10f), center = bounds.Center + new Vector3(0f, 15f, 0f) });
        ship.Add(new Rigidbody { useGravity = false, isKinematic = true });
        EffectPlayer smoke = CombatEffects.DamageSmoke(ship, playOnEnable: true);
        EffectPlayer fire = CombatEffects.BurningWreck(ship, TankerFireMetres);
        smoke.Object.SetActive(false);
        fire.Object.SetActive(false);
        ship.Add(new DeffendTarget
        {
            life = plan.Life, showMessage = true, showParticle = true, weakToMachineGun = plan.WeakToGuns,
            messages =
            [
                new AvtMessage { tag = "DEF_HIT_1", icon = AvtMessage.Icon.CAPTAIN, duration = 3f },
                new AvtMessage { tag = "DEF_HIT_2", icon = AvtMessage.Icon.CAPTAIN, duration = 3f },
                new AvtMessage { tag = "DEF_HIT_3", icon = AvtMessage.Icon.CAPTAIN, duration = 3f, warningMsg = true },
            ],
            deathMessage = new AvtMessage { tag = "DEF_LOST", icon = AvtMessage.Icon.CAPTAIN, duration = 3f, priorityMsg = true },
            particles =
            [
                new DamageParticles { particle = smoke.Object, percentage = 0.7f },
                new DamageParticles { particle = fire.Object, percentage = 0.35f },
            ],
        });
        if (plan.Route.Count > 0)
        {
            Transform[] points = RoutePoints.Build("Tanker route", plan.Route);
            ship.Add(new PathFollower
            {
                wpts = points, speed = plan.Speed, smoothRotation = true, rotationDamping = 0.5f, wptPrecision = 60f, dontChangeY = true,
                callbackAtArrival = mission.GetInParent<MissionManager>()?.Object,
            });
        }

        Hud.EnemyViews.Mark(ship, new Color(0.35f, 0.9f, 0.45f), lockToRadar: false);
        return ship;
    }
}
