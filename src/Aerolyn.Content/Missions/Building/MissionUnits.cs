using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;
using ArtEffects = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// The units only missions bring: the boss, a mission target with its own life bar, the friendly ships that
/// defend missions protect, the friendly transport that drops supplies, and the old rocket batteries' guided
/// rocket.
/// </summary>
public static class MissionUnits
{
    public const string DefendTargetTag = "DefendTarget";

    /// <summary>The guided rocket's speed, metres per second: it gains on a cruising jet, and a boost leaves it behind.</summary>
    private const float RocketSpeed = 320f;

    private const float RocketDamage = 12f;

    /// <summary>The rocket is drawn this many times its true size, so that it is seen coming.</summary>
    private const float RocketScale = 2.5f;

    /// <summary>Metres per second of the supply transport, slow enough for a jet to sit behind it.</summary>
    private const float TransportSpeed = 110f;

    /// <summary>The sphere behind the transport in which the jet has formed up, and how far behind its centre is.</summary>
    private const float FormUpRadiusMetres = 260f;

    private const float FormUpBehindMetres = 420f;

    private const int SupplyPallets = 3;

    /// <summary>Each pallet hangs under a parachute: its drag holds the fall near eight metres a second.</summary>
    private const float ParachuteDrag = 1.2f;

    /// <summary>A pallet no one caught is gone after this long, well before it reaches the ground.</summary>
    private const float PalletSeconds = 70f;

    private const float PalletRadiusMetres = 40f;

    private const float PalletScale = 4f;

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

    /// <summary>
    /// An old battery's guided rocket: unlike the pooled missiles it turns straight at the jet every frame, at one
    /// speed and for as long as it flies, and it bursts on whatever it meets first, the jet or the ground.
    /// </summary>
    public static Template GuidedRocket => new("Missions/GuidedRocket", () =>
    {
        var rocket = new SceneObject("GuidedRocket") { Layer = CombatLayers.EnemyShot };
        rocket.Add(new SphereCollider { radius = 2f, isTrigger = true });
        var visible = new SceneObject("Body", rocket.Transform) { Layer = CombatLayers.PlayerModel };
        ModelBuilder.BuildInto(Weapons.Rocket(), visible);
        visible.Transform.LocalScale = new Vector3(RocketScale);
        CombatLayers.Assign(ArtEffects.MissileSmoke(rocket.Transform, playOnEnable: true, scale: RocketScale), CombatLayers.PlayerModel);
        rocket.Add(new MissileGuided { speed = RocketSpeed, damage = RocketDamage, explosion = RocketBurst });
        return rocket;
    });

    // Where a guided rocket bursts: the pooled explosion shows there, since the burst carries an explosion controller.
    private static Template RocketBurst => new("Missions/RocketBurst", () =>
    {
        var burst = new SceneObject("RocketBurst") { Layer = CombatLayers.PlayerModel };
        burst.Add(new ExplosionController());
        return burst;
    });

    /// <summary>
    /// A friendly transport on one pass over the fight, flown by itself since the enemy manager steps only enemies.
    /// When the jet forms up behind it, it pushes out its ammunition pallets one by one; a pallet flown through
    /// refills the jet's weapons. It leaves the scene at the end of its route. Its call as the pallets go out is a
    /// line of the game's own table, since a volume's line is read from there.
    /// </summary>
    public static SceneObject SupplyTransport(IReadOnlyList<Vector3> route, string dropLine)
    {
        ArgumentNullException.ThrowIfNull(route);
        var plane = new SceneObject("SupplyTransport") { Layer = CombatLayers.PlayerModel };
        plane.Transform.Position = route[0];
        ModelBuilder.BuildInto(AirUnits.Transport().Airframe, plane);
        CombatLayers.Assign(plane, CombatLayers.PlayerModel);
        PathFollowerStandalone follower = plane.Add(new PathFollowerStandalone
        {
            wpts = RoutePoints.Build("SupplyTransport route", route), speed = TransportSpeed, smoothRotation = true, rotationDamping = 0.6f, wptPrecision = 80f,
        });
        follower.onArrival.Wire(() => plane.SetActive(false));

        var ramp = new SceneObject("Ramp", plane.Transform);
        ramp.Transform.LocalPosition = new Vector3(0f, -3f, -25f);
        ObjectDropper dropper = ramp.Add(new ObjectDropper
        {
            objPref = SupplyPallet, totalObjs = SupplyPallets, dropInterval = 0.8f, speed = 1f, randomDirection = true,
            minDir = new Vector3(-4f, -6f, -6f), maxDir = new Vector3(4f, -3f, -2f),
        });

        var formUp = new SceneObject("FormUp", plane.Transform) { Layer = CombatLayers.Zone };
        formUp.Transform.LocalPosition = new Vector3(0f, 0f, -FormUpBehindMetres);
        formUp.Add(new SphereCollider { radius = FormUpRadiusMetres, isTrigger = true });
        TriggerEvent formed = formUp.Add(new TriggerEvent { filterByTag = true, filterTag = "Player", disableAfterEnter = true });
        formed.onEnter.Wire(dropper.Drop);
        formUp.Add(new PlaybackOnTrigger { msg = new MessageGroup { messages = [new AvtMessage { tag = dropLine, icon = AvtMessage.Icon.BOEING, duration = 3f }] } });
        return plane;
    }

    /// <summary>An ammunition pallet under its parachute, caught by flying through it.</summary>
    private static Template SupplyPallet => new("Missions/SupplyPallet", () =>
    {
        var pallet = new SceneObject("SupplyPallet") { Layer = CombatLayers.Zone };
        SceneObject crate = ModelBuilder.Build(FieldPieces.AmmoPickup(), pallet.Transform);
        crate.Transform.LocalScale = new Vector3(PalletScale);
        pallet.Add(new Rigidbody { useGravity = true, drag = ParachuteDrag });
        pallet.Add(new SphereCollider { radius = PalletRadiusMetres, isTrigger = true });
        AmmoRecharge ammo = pallet.Add(new AmmoRecharge { mdl = crate });
        ammo.onRecharge.Wire(() => pallet.SetActive(false));
        pallet.Add(new DisableAfterTime { timeToDisable = PalletSeconds });
        return pallet;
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
