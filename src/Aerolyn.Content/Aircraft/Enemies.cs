/*
 * Assembles enemy units as templates whose build functions run when an instance is made. Each unit
 * starts in Unit, which makes the tagged object with its collider and DamageReceiver; Model then
 * adds the visible parts, refits the collider and returns the parts by name, so that the
 * behaviours can be given a turret, gun or body. That order matters, since Model can only refit a
 * collider that is already there and Reports needs the receiver. The attack aircraft and the ship
 * add a death component of their own at the end. EnemyBomb is not a unit: it uses Model but skips
 * Unit.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;
using Aerolyn.Content.Campaigns;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The templates of the nine kinds of enemy. Each puts its tag, collider, hit points and behaviour on one object,
/// with its picture-in-picture view below it. Between them they use every death route: the fall, the break-up,
/// the sinking, the plain explosion, and the wreck that skips its route (an "EnemyW" name).
/// </summary>
public static class Enemies
{
    private const string EnemyTag = "Enemy";
    /// <summary>
    /// Below zero, so a piece drops past height zero before it is switched off.
    /// </summary>
    private const float DebrisSinkHeightMetres = -5f;

    public static Template Fighter => new("Enemies/Fighter", () =>
    {
        // Model later replaces this size with the model's bounds, but the larger of width and
        // length, here 15, has by then gone to the picture-in-picture view, so it still matters.
        SceneObject unit = Unit("Fighter", new Vector3(11f, 3f, 15f), hitPoints: 100f, fall: true);
        SceneObject model = Model(unit, AirUnits.EnemyFighter().Airframe)[JetParts.Body];
        // Made first because the maneuvering state below takes it as a reference.
        var gainAltitude = unit.Add(new Maneuver_GainAltitude());
        var seek = unit.Add(new State_SeekTarget { targetTag = "Player", searchAngle = 40f, attackDistance = 2500f });
        // The disengage limits are wider than the entry ones: 3500 against an attack distance of
        // 2500, and 120 degrees against 10. Keep that gap, or a target on the edge could meet both
        // the entry and the exit condition at once.
        var attack = unit.Add(new State_Attacking
        {
            cannonInterval = 0.12f, missileInterval = 7f, attackAngle = 10f, desingageAngle = 120f,
            desingageDistance = 3500, cannonDistance = 900, missileDistance = 2500,
        });
        var maneuvering = unit.Add(new State_Maneuvering { gainAltitude = gainAltitude });
        var fighter = unit.Add(new AirplaneAI
        {
            tagName = "ENM_FIGHTER", enemyName = "Fighter", reward = 1500, type = TargetType.AIR, velo = 190f,
            movementAgility = 45f, controlAgility = 2f, planeTransf = model.Transform, groundTouchMask = CombatLayers.GroundOnly,
            st_seekTarget = seek, st_attack = attack, st_maneuvering = maneuvering,
        });
        // The AI needs its states when it is created and the states need the AI, so the back
        // references can only be filled in here, once both sides exist.
        seek.airplane = attack.airplane = maneuvering.airplane = gainAltitude.airplane = fighter;
        // The two lists pair up by position: Fighters10 goes with 10 steps and Fighters50 with 50.
        // Add to both or to neither.
        Reports(unit, new AchievementsInfo { achievementIDs = [Achievements.Fighters10, Achievements.Fighters50], isMultipleSteps = true, steps = [10, 50] });
        return unit;
    });

    public static Template AttackAircraft => new("Enemies/AttackAircraft", () =>
    {
        // No fall is asked for, so Unit adds no Rigidbody; the break-up added at the end is this
        // aircraft's death instead.
        SceneObject unit = Unit("AttackAircraft", new Vector3(12f, 3f, 16f), hitPoints: 120f, fall: false);
        SceneObject model = Model(unit, AirUnits.EnemyAttack().Airframe)[JetParts.Body];
        // An empty object that only marks where the gun sits, ahead of the unit's origin and
        // slightly below it.
        var gun = new SceneObject("Gun", unit.Transform);
        gun.Transform.LocalPosition = new Vector3(0f, -0.5f, 6f);
        unit.Add(new AircraftAI
        {
            tagName = "ENM_ATTACK", enemyName = "Attack aircraft", reward = 1800, type = TargetType.AIR, velo = 170f,
            machinegun = gun.Transform, minDistance = 600f, turnRadius = 450f, missileTemplate = Projectiles.AttackMissile,
            missileAimDistance = 6000f, missileLaunchDelay = 5f, frontCollisionMask = CombatLayers.GroundOnly,
        });
        // Comes after Model because the break-up needs the intact body as the mesh that gives way.
        AddBreakUp(unit, model, new Vector3(6f, 1.5f, 7f));
        return unit;
    });

    public static Template Bomber => new("Enemies/Bomber", () =>
    {
        SceneObject unit = Unit("Bomber", new Vector3(16f, 4f, 20f), hitPoints: 250f, fall: true);
        Model(unit, AirUnits.Bomber().Airframe);
        // The bombing distance is stored squared, 260 x 260 = 67,600, so a new range must be
        // squared too. Four bombs 0.6 s apart take 1.8 s from first to last, about 250 units of
        // path at the follower's speed of 140. Both direction limits have Y at -1, so the spread
        // varies only sideways and forward.
        unit.Add(new BomberAI
        {
            tagName = "ENM_BOMBER", enemyName = "Bomber", reward = 2500, type = TargetType.AIR, velo = 8f,
            bombPref = EnemyBomb, bombAmmo = 4, bombingInterval = 0.6f, bombSquareDistance = 260f * 260f,
            randomDirection = true, bombMinDirection = new Vector3(-0.3f, -1f, 0.5f), bombMaxDirection = new Vector3(0.3f, -1f, 1f),
        });
        // The arrival radius grows with speed across the followers here: 40 at speed 140, 20 at
        // 45, 6 at 12 and 5 at 8. A fast unit with smoothed turns swings wide and could circle a
        // waypoint whose radius is too small.
        unit.Add(new PathFollower { speed = 140f, smoothRotation = true, rotationDamping = 1.5f, wptPrecision = 40f, loop = true });
        return unit;
    });

    public static Template Vehicle => new("Enemies/Vehicle", () =>
    {
        SceneObject unit = Unit("Vehicle", new Vector3(3f, 3f, 7f), hitPoints: 60f, fall: false, ground: true);
        SceneObject model = Model(unit, GroundUnits.Truck())[UnitParts.Hull];
        // Unit adds a body only for units that fall, so the truck brings its own for the random
        // force and rotation below. It is kinematic, so physics leaves it alone while the path
        // follower drives it. Passing fall: true as well would give it a second body.
        unit.Add(new Rigidbody { useGravity = false, isKinematic = true });
        unit.Add(new VehicleAI
        {
            tagName = "ENM_VEHICLE", enemyName = "Truck", reward = 600, type = TargetType.GROUND, distance = 6000,
            render = model.Get<MeshRenderer>(), randomForce = new Vector3(4f, 12f, 4f), randomRotation = new Vector3(90f, 60f, 90f),
        });
        // The waypoints steer the truck only across the ground; its height stays its own.
        unit.Add(new PathFollower { speed = 12f, wptPrecision = 6f, dontChangeY = true });
        return unit;
    });

    /// <summary>
    /// Shares BunkerUnit with the wreck variant, and the two differ only in the object's name.
    /// </summary>
    public static Template Bunker => new("Enemies/Bunker", () => BunkerUnit("Bunker"));

    /// <summary>A bunker whose wreck skips its death route: it simply stands, reported like any other.</summary>
    public static Template BunkerWreck => new("Enemies/BunkerW", () => BunkerUnit("EnemyW_Bunker"));

    public static Template Helicopter => new("Enemies/Helicopter", () =>
    {
        SceneObject unit = Unit("Helicopter", new Vector3(5f, 4f, 14f), hitPoints: 100f, fall: true);
        // The name is qualified because plain Helicopter means this class's own property here.
        Dictionary<string, SceneObject> parts = Model(unit, Art.Units.Helicopter.Build());
        // The main rotor turns about the vertical axis and the tail rotor about the sideways one,
        // each on its own part, so the fuselage stays still.
        parts[UnitParts.Rotor].Add(new SimpleRotate { speed = 900f, direction = Vector3.UnitY });
        parts[UnitParts.TailRotor].Add(new SimpleRotate { speed = 1400f, direction = Vector3.UnitX });
        SceneObject turret = parts[UnitParts.Turret];
        SceneObject gun = parts[UnitParts.Gun];
        // This source sits on the gun, apart from the one that Unit has put on the root with the
        // same clip.
        gun.Add(new AudioSource { clip = CombatKit.Clip("CannonLoop"), loop = true, spatial = true, maxDistance = 1500f });
        // The part passed as body is the turret, not the fuselage, as it is for the ship and the
        // tank.
        unit.Add(new HeliAI
        {
            tagName = "ENM_HELI", enemyName = "Helicopter", reward = 1400, type = TargetType.AIR, velo = 40f,
            body = turret.Transform, machinegun = gun.Transform, shootInterval = 0.15f, shootDistance = 1400f, accuracy = 1.5f,
            rotationSpeed = 3f,
        });
        unit.Add(new PathFollower { speed = 45f, smoothRotation = true, rotationDamping = 1f, wptPrecision = 20f, loop = true });
        return unit;
    });

    /// <summary>The ship under a parent of its own, which its sinking removes.</summary>
    public static Template Ship => new("Enemies/Ship", () =>
    {
        // The template returns this group rather than the unit, so the AI, receiver and collider
        // sit one level below the instance's root.
        var group = new SceneObject("ShipGroup");
        SceneObject unit = Unit("Ship", new Vector3(14f, 12f, 80f), hitPoints: 500f, fall: false, ground: true);
        // The unit keeps its local pose under the group, so moving the group carries the ship with
        // it.
        unit.Transform.SetParent(group.Transform, keepWorldPose: false);
        Dictionary<string, SceneObject> parts = Model(unit, Ships.Destroyer());
        SceneObject hull = parts[UnitParts.Hull];
        ClipPlayer clips = hull.Add(new ClipPlayer());
        // The empty path addresses the object that holds the clip player, so the hull itself
        // moves: down 30 and tilted by 12 over 8 s. The keys start at zero, so a hull resting at
        // another height or tilt would jump when the clip begins.
        clips.AddClip(new Clip("sink")
            .Keys("", ClipChannel.PositionY, new CurveKey(0f, 0f), new CurveKey(8f, -30f))
            .Keys("", ClipChannel.RotationX, new CurveKey(0f, 0f), new CurveKey(8f, -12f)));
        SceneObject turret = parts[UnitParts.Turret];
        SceneObject gun = parts[UnitParts.Gun];
        gun.Add(new AudioSource { clip = CombatKit.Clip("CannonLoop"), loop = true, spatial = true, maxDistance = 2000f });
        SceneObject launcher = parts[UnitParts.MissileLauncher];
        unit.Add(new ShipAI
        {
            tagName = "ENM_SHIP", enemyName = "Frigate", reward = 3500, type = TargetType.GROUND, body = turret.Transform,
            machinegun = gun.Transform, shootInterval = 0.2f, shootDistance = 1600f, accuracy = 2f, missileLauncher = launcher.Transform,
            missileInterval = 8f, missileDistance = 5000f,
        });
        // The animation name must match the clip added above. The root object is the group, so
        // that removal takes the whole ship and leaves no empty parent behind.
        unit.Add(new ShipSink { baseMesh = hull, animName = "sink", rootObject = group, explosionType = ExplosionPool.ExplosionType.huge });
        Reports(unit, new AchievementsInfo { achievementIDs = [Achievements.FirstShip] });
        return group;
    });

    public static Template Tank => new("Enemies/Tank", () =>
    {
        SceneObject unit = Unit("Tank", new Vector3(3.6f, 3f, 7f), hitPoints: 150f, fall: false, ground: true);
        Dictionary<string, SceneObject> parts = Model(unit, GroundUnits.Tank());
        SceneObject turret = parts[UnitParts.Turret];
        SceneObject barrel = parts[UnitParts.Gun];
        // A single shot rather than the loop that the helicopter and ship guns use, to suit the
        // slower interval of 0.5 s.
        barrel.Add(new AudioSource { clip = CombatKit.Clip("Cannon"), spatial = true, maxDistance = 1500f });
        unit.Add(new TankAI
        {
            tagName = "ENM_TANK", enemyName = "Tank", reward = 1000, type = TargetType.GROUND, body = turret.Transform,
            machinegun = barrel.Transform, shootInterval = 0.5f, shootDistance = 1500f, accuracy = 1f,
        });
        unit.Add(new PathFollower { speed = 8f, wptPrecision = 5f, dontChangeY = true });
        return unit;
    });

    public static Template MissileLauncher => new("Enemies/MissileLauncher", () =>
    {
        SceneObject unit = Unit("MissileLauncher", new Vector3(3f, 4f, 7f), hitPoints: 120f, fall: false, ground: true);
        SceneObject tube = Model(unit, GroundUnits.MissileLauncher())[UnitParts.Gun];
        // It has no path follower and stays where it is placed. The launch tube is passed in the
        // machinegun slot, though this unit fires only missiles.
        unit.Add(new MissileShooterAI
        {
            tagName = "ENM_LAUNCHER", enemyName = "SAM launcher", reward = 1300, type = TargetType.GROUND, isStaticGrounded = true,
            machinegun = tube.Transform, missileInterval = 6f, missileDistance = 5000f, targetTag = "Player",
        });
        return unit;
    });

    /// <summary>A bomber's bomb: it lands on the defended object and hurts it.</summary>
    public static Template EnemyBomb => new("Enemies/EnemyBomb", () =>
    {
        var bomb = new SceneObject("EnemyBomb") { Layer = CombatLayers.EnemyShot };
        // The bomb has no box collider, so Model only builds the parts here and the sphere below
        // keeps its own radius.
        Model(bomb, Weapons.Bomb());
        // Gravity and a non-kinematic body let physics carry the bomb down, unlike the kinematic
        // bodies of the units.
        bomb.Add(new Rigidbody { useGravity = true });
        bomb.Add(new SphereCollider { radius = 0.8f });
        bomb.Add(new EnemieBomb { targetTag = "DefendTarget", damage = 120, useFlash = true });
        return bomb;
    });

    private static SceneObject BunkerUnit(string name)
    {
        SceneObject unit = Unit(name, new Vector3(12f, 4f, 12f), hitPoints: 300f, fall: false, ground: true);
        Model(unit, GroundUnits.Bunker());
        unit.Add(new Bunker
        {
            tagName = "ENM_BUNKER", enemyName = "Bunker", reward = 1200, type = TargetType.GROUND, isStaticGrounded = true,
            lockAgmOnly = true,
        });
        return unit;
    }

    /// <summary>
    /// Builds a generated model's parts straight under the unit, where the behaviours find them by name.
    /// The unit's collider is fitted to the model.
    /// </summary>
    private static Dictionary<string, SceneObject> Model(SceneObject unit, ModelData model)
    {
        // Callers index the result by part name, so a model without the expected part throws
        // KeyNotFoundException when the unit is built.
        Dictionary<string, SceneObject> parts = ModelBuilder.BuildInto(model, unit);
        // Size and centre from Unit are both overwritten, so for a unit with a model they act only
        // until this point.
        if (unit.Get<BoxCollider>() is { } box)
        {
            Bounds bounds = model.ModelBounds();
            box.size = bounds.Size;
            box.center = bounds.Center;
        }

        return parts;
    }

    /// <summary>The shared part of every enemy: tag, layer, collider, hit points, view and, for a fall, a body.</summary>
    private static SceneObject Unit(string name, Vector3 size, float hitPoints, bool fall, bool ground = false)
    {
        var unit = new SceneObject(name) { Tag = EnemyTag, Layer = CombatLayers.Enemy };
        // A ground unit's origin is at its base: a height of 3 puts the centre at 1.5 and the box
        // spans 0 to 3. An aircraft's box is centred on its origin.
        unit.Add(new BoxCollider { size = size, center = new Vector3(0f, ground ? size.Y / 2f : 0f, 0f) });
        if (fall)
        {
            // The body exists from the start so that the fall has something to act on, but it
            // stays kinematic without gravity while the AI flies the unit.
            unit.Add(new Rigidbody { useGravity = false, isKinematic = true });
        }

        unit.Add(new AudioSource { clip = CombatKit.Clip("CannonLoop"), loop = true, spatial = true, maxDistance = 1500f });
        // The fall flag also picks the blast: units that fall get the simple explosion, the others
        // the huge one.
        DamageReceiver receiver = unit.Add(new DamageReceiver
        {
            hitPoints = hitPoints, fallAndDie = fall,
            explosionType = fall ? ExplosionPool.ExplosionType.simple : ExplosionPool.ExplosionType.huge,
        });
        (_, MinimapMarker mark) = Hud.EnemyViews.Attach(unit, MathF.Max(size.X, size.Z), ground ? Hud.EnemyViews.GroundMark : Hud.EnemyViews.AirMark);
        // The receiver can only be given its minimap mark now, because the view that makes the
        // mark is attached to a unit that is already set up.
        receiver.minimapSprite = mark.Object;
        return unit;
    }

    /// <summary>The games-service achievements that a kill of the unit advances, handed to its receiver.</summary>
    private static void Reports(SceneObject unit, AchievementsInfo achievements)
    {
        AchievementsInfo info = unit.Add(achievements);
        // Unit must have run first: the exclamation mark only silences the compiler, and a missing
        // receiver would throw here. A second call would replace the first event rather than add
        // to it.
        unit.Get<DamageReceiver>()!.enemyEvent = unit.Add(new EnemyKilledEvent { achievements = [info] });
    }

    /// <summary>The break-up death: the intact model gives way to two burning halves.</summary>
    private static void AddBreakUp(SceneObject unit, SceneObject model, Vector3 pieceSize)
    {
        var pieces = new Debris[2];
        for (int i = 0; i < pieces.Length; i++)
        {
            // Piece 0 goes left and piece 1 right; the same sign sets both the starting offset and
            // the direction of the push.
            float side = i == 0 ? -1f : 1f;
            // With a width of 6 and an offset of 3, the halves span -6 to 0 and 0 to 6 and meet in
            // the middle. The offset is fixed, so wider pieces would overlap and narrower ones
            // leave a gap.
            SceneObject piece = EnemyShapes.Mesh(unit, "Piece" + i, m => EnemyShapes.Wreck(m, pieceSize), new Vector3(side * 3f, 0f, 0f));
            piece.Add(new Rigidbody { useGravity = true });

            // A piece that falls into the sea is gone from sight.
            piece.Add(new DisableOnHeight { height = DebrisSinkHeightMetres });
            // The fire is tied to the piece being enabled, so no other code has to start it.
            CombatEffects.DamageFire(piece, playOnEnable: true);
            pieces[i] = new Debris
            {
                piece = piece, torque = 120f, torqueRot = Vector3.UnitZ, force = 15f, forceDir = new Vector3(side, 0.4f, 0f),
                explosionType = ExplosionPool.ExplosionType.simple,
            };
        }

        unit.Add(new CustomDeath { baseMesh = model, pieces = pieces, explosionType = ExplosionPool.ExplosionType.huge, useFlash = true, destroyTime = 4f });
    }
}
