using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// The scripted pieces a plan may add to a mission scene: the defended object, spawn containers, missile zones,
/// pickups, hidden and proximity groups of enemies. Each is placed and wired here, from its plan.
/// </summary>
internal static class ScenePieces
{
    private const float PickupRadiusMetres = 45f;

    /// <summary>The crate is four metres across; drawn five times that, it is seen from far off.</summary>
    private const float PickupScale = 5f;

    /// <summary>The crate swells by this share and back, so that it catches the eye against the ground.</summary>
    private const float PickupPulse = 0.15f;

    /// <summary>Seconds of one swell or one shrink.</summary>
    private const float PickupPulseSeconds = 0.6f;

    public static void Defend(MissionPlan plan, Mission mission)
    {
        if (plan.Defend is { } defend)
        {
            MissionUnits.Tanker(defend, mission);
        }
    }

    /// <summary>The containers join the mission's list in plan order; each spawns its units at its points in turn.</summary>
    public static void Containers(MissionPlan plan, Mission mission)
    {
        for (int c = 0; c < plan.Containers.Count; c++)
        {
            ContainerPlan container = plan.Containers[c];
            var obj = new SceneObject("EnemyContainer" + c);
            var points = new Transform[container.Points.Count];
            for (int i = 0; i < points.Length; i++)
            {
                var point = new SceneObject("SpawnPoint" + i, obj.Transform);

                // Spawned enemies face the middle of the map, where the fight is.
                Vector3 at = container.Points[i];
                point.Transform.SetPositionAndRotation(at, FacingCentre(at));
                points[i] = point.Transform;
            }

            mission.enemies.Add(obj.Add(new EnemyContainer { templates = [.. container.Units], spawnPoints = points, isTarget = container.Targets }));
        }
    }

    /// <summary>
    /// The pickups: a spinning, pulsing crate in a trigger sphere wide enough to fly through at speed. Taking one hides the
    /// crate and switches the sphere off until the pickup is back, so a hidden one gives nothing.
    /// </summary>
    public static void Pickups(MissionPlan plan)
    {
        for (int i = 0; i < plan.Pickups.Count; i++)
        {
            PickupPlan pickup = plan.Pickups[i];
            var obj = new SceneObject((pickup.Armour ? "ArmourPickup" : "AmmoPickup") + i) { Layer = CombatLayers.Zone };
            obj.Transform.Position = pickup.At;
            SceneObject model = ModelBuilder.Build(pickup.Armour ? FieldPieces.ArmourPickup() : FieldPieces.AmmoPickup(), obj.Transform);
            model.Transform.LocalScale = new Vector3(PickupScale);
            model.Add(new SimpleScale
            {
                startScale = new Vector3(PickupScale), endScale = new Vector3(PickupScale * (1f + PickupPulse)),
                totalTime = PickupPulseSeconds, loop = true, runOnStart = true,
            });
            SphereCollider volume = obj.Add(new SphereCollider { radius = PickupRadiusMetres, isTrigger = true });
            void Taken()
            {
                model.SetActive(false);
                volume.Enabled = false;
            }

            void Back()
            {
                model.SetActive(true);
                volume.Enabled = true;
            }

            if (pickup.Armour)
            {
                ArmourRecharge armour = obj.Add(new ArmourRecharge { respawnAfterTime = true, timeToRespawn = pickup.RespawnSeconds, mdl = model });
                armour.onRecharge.Wire(Taken);
                armour.onRespawn.Wire(Back);
            }
            else
            {
                AmmoRecharge ammo = obj.Add(new AmmoRecharge { respawnAfterTime = true, timeToRespawn = pickup.RespawnSeconds, mdl = model });
                ammo.onRecharge.Wire(Taken);
                ammo.onRespawn.Wire(Back);
            }
        }
    }

    /// <summary>The scene's unnamed waypoint list, which every path follower without waypoints of its own takes.</summary>
    public static void SpawnRoute(MissionPlan plan)
    {
        if (plan.SpawnRoute.Count == 0)
        {
            return;
        }

        var holder = new SceneObject("WaypointHolder");
        Transform[] points = RoutePoints.Under(holder, plan.SpawnRoute);
        holder.Add(new WaypointHolder { containers = [new WaypointHolder.WaypointContainter { name = "", waypoints = points }] });
    }

    public static void MissileZones(MissionPlan plan)
    {
        for (int i = 0; i < plan.MissileZones.Count; i++)
        {
            MissileZonePlan zone = plan.MissileZones[i];
            var obj = new SceneObject("MissileZone" + i) { Layer = CombatLayers.Zone };
            obj.Transform.Position = zone.Centre;
            obj.Add(new SphereCollider { radius = zone.Radius, isTrigger = true });
            obj.Add(new AudioSource { clip = Resources.Load<AudioClip>("MissileWarning"), loop = true });
            obj.Add(new TriggerMissile
            {
                missile = zone.Missile ?? Projectiles.AttackMissile, launchPos = new Vector3(400f, 250f, -900f), shootInterval = zone.IntervalSeconds,
                warningMsg = Group(AvtMessage.Icon.AWACS, "ZONE_WARNING_1", "ZONE_WARNING_2"),
                incomingMsg = Group(AvtMessage.Icon.PILOT, "PILOT_INCOMING_1", "PILOT_INCOMING_2"),
            });
        }
    }

    /// <summary>
    /// Hidden groups: by a timer, by a count of kills among the plan's placed enemies and those of the groups listed
    /// before it (each one's death counts), or by a volume the player flies into. A group's count can so reach past
    /// the placed enemies, as the mission's own kill count does.
    /// </summary>
    public static void HiddenGroups(MissionPlan plan, Transform enemiesRoot, IReadOnlyList<DamageReceiver> placed)
    {
        var counted = new List<DamageReceiver>(placed);
        for (int g = 0; g < plan.HiddenGroups.Count; g++)
        {
            HiddenGroupPlan group = plan.HiddenGroups[g];
            SceneObject[] units = [.. group.Enemies.Select(e => MissionSceneBuilder.PlaceEnemy(e, enemiesRoot))];
            var msg = new AvtMessage { tag = group.MessageKey, icon = AvtMessage.Icon.AWACS, duration = 3f };
            switch (group.Release)
            {
                case HiddenRelease.Timed:
                    new SceneObject("TimedGroup" + g).Add(new TimedPrecashedContainer { objects = units, timeToSpwan = group.Seconds, msg = msg });
                    break;
                case HiddenRelease.Kills:
                    CounterPrecashedContainer counter = new SceneObject("KillsGroup" + g).Add(new CounterPrecashedContainer
                    {
                        objects = units, triggerCount = group.Kills, msg = msg,
                    });
                    foreach (DamageReceiver receiver in counted)
                    {
                        receiver.sendDeathEvent = true;
                        receiver.onDeath.Wire(counter.CountTrigger);
                    }

                    break;
                default:
                    var volume = new SceneObject("TriggerGroup" + g) { Layer = CombatLayers.Zone };
                    volume.Transform.Position = group.Centre;
                    volume.Add(new SphereCollider { radius = group.Radius, isTrigger = true });
                    volume.Add(new TriggerPrecashedContainer
                    {
                        objects = units, triggerCount = 1, msg = msg, executeOnEnterTrigger = true, filterByTag = true, filterTag = "Player",
                    });
                    break;
            }

            foreach (SceneObject unit in units)
            {
                // The group waits hidden, so its receivers are looked for among inactive objects too.
                if (unit.GetInChildren<DamageReceiver>(includeInactive: true) is { } receiver)
                {
                    counted.Add(receiver);
                }
            }
        }
    }

    public static void ProximityGroups(MissionPlan plan, Transform enemiesRoot)
    {
        for (int g = 0; g < plan.ProximityGroups.Count; g++)
        {
            ProximityGroupPlan group = plan.ProximityGroups[g];
            var centre = new SceneObject("ProximityGroup" + g);
            centre.Transform.Position = group.Centre;
            var members = new SceneObject("Members", enemiesRoot);
            EnemyAI?[] ais = [.. group.Enemies.Select(e => MissionSceneBuilder.PlaceEnemy(e, members.Transform).Get<EnemyAI>())];
            centre.Add(new ProximityActivation { distance = group.Distance, objectGroup = members, enemies = ais });
        }
    }

    public static MessageGroup Group(AvtMessage.Icon icon, params string[] tags) =>
        new() { messages = [.. tags.Select(t => new AvtMessage { tag = t, icon = icon, duration = 2.5f })] };

    public static Quaternion FacingCentre(Vector3 at)
    {
        var flat = new Vector3(-at.X, 0f, -at.Z);
        return flat.LengthSquared() < 1f ? Quaternion.Identity : Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }
}
