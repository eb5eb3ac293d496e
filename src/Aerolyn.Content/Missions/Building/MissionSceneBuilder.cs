/*
 * Registers a mission's scene under its name and assembles it on demand from the plan's data.
 * Register stores only a factory with the scene director; landing plans get the trial hop, the
 * others get Build. Build runs from top to bottom and the order matters, because later steps take
 * what earlier ones return: the theatre root, the mission record, the music player, the combat kit
 * and the enemies' root. MissionRecord can also be called by itself, so a mission can be described
 * without its scene. Theatre, Pilot, Music, ZoneProbe and Controller take no plan, so other scenes
 * in the assembly can reuse them.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Art.Units;
using Aerolyn.Content.Hud;
using Aerolyn.Game.Missions.FreeFlight;
using Aerolyn.Game.Missions.Survival;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// Turns a mission plan into its scene: the theatre with its ground, the player's combat kit, the mission and its
/// controller, the radio, the timers, the mission area, the enemies, the flight screen's pieces and the results.
/// Every mission scene is made here, so that each has the same kit under the same names.
/// </summary>
public static class MissionSceneBuilder
{
    /// <summary>
    /// Name of the root object that placed enemies stand under; hidden and proximity groups and the
    /// plan's script receive the same root.
    /// </summary>
    public const string EnemiesName = "Enemies";
    /// <summary>
    /// Distance between two ground samples. A smaller value follows the terrain more closely, but
    /// the number of samples grows with the square of the change: 50 instead of 100 gives about
    /// four times as many.
    /// </summary>
    private const float GroundSpacingMetres = 100f;
    /// <summary>
    /// Full height of the area's box, so half of it lies above the box's centre and half below.
    /// </summary>
    private const float AreaHeightMetres = 30_000f;
    private const float ResultsHeightMetres = 1500f;

    /// <summary>Registers the plan's scene in the build list.</summary>
    public static void Register(World world, MissionPlan plan)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(plan);
        // A landing mission never reaches Build through here: its scene is the trial hop, made
        // from the difficulty, the reward and the "en-US" name. The name is looked up inside the
        // factory, so a landing plan without that key throws when the scene is made, not when it
        // is registered.
        if (plan.Type == MissionType.LANDING)
        {
            world.Director.Register(plan.Scene, () => Scenes.Trials.TrialScenes.Hop(plan.Difficulty, plan.Names.Name["en-US"], plan.Reward));
            return;
        }

        // Only the factory is stored, so registering is cheap and each run of it builds the
        // objects afresh from the same plan.
        world.Director.Register(plan.Scene, () => Build(plan));
    }

    public static void Build(MissionPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        // The mode is set before any object is made, so whatever reads it during the build finds
        // this mission's mode and not the previous scene's.
        StateKeeper.Instance.SetGameMode(GameModeOf(plan.Type));
        SceneObject theatre = Theatre(plan);
        Mission mission = MissionObjects(plan);
        MissionScreens.Radio();
        Radio(plan);
        Pilot();
        MissionScreens.ScorePopup();
        MusicController music = Music();
        // The heading turns about the vertical axis and is given in degrees, while the quaternion
        // wants radians: 90 becomes about 1.571. The kit must stand before the flight screen, the
        // theatre's followers and the zone probe, which attach to it.
        CombatKit kit = CombatKit.Place(plan.Spawn, Quaternion.CreateFromAxisAngle(Vector3.UnitY, plan.SpawnHeadingDegrees * MathF.PI / 180f));
        FlightScreen.Build(kit.Body.Transform);
        TheatreFollowers.Place(theatre, kit.Body.Transform);
        ZoneProbe(kit);
        var enemiesRoot = new SceneObject(EnemiesName);
        // Holds only the receivers of the plan's own enemies, not those of containers or groups;
        // the hidden groups get this list next, so the enemies must be placed before them.
        List<DamageReceiver> placed = Enemies(plan, enemiesRoot.Transform);
        ScenePieces.Defend(plan, mission);
        ScenePieces.Containers(plan, mission);
        ScenePieces.SpawnRoute(plan);
        ScenePieces.MissileZones(plan);
        ScenePieces.Pickups(plan);
        ScenePieces.HiddenGroups(plan, enemiesRoot.Transform, placed);
        ScenePieces.ProximityGroups(plan, enemiesRoot.Transform);
        // The script finds the kit, the placed enemies and the shared pieces ready. The survival
        // waves, course, timers, mission area, results and controller are made after it, so it
        // can't look them up while it runs.
        plan.Script?.Invoke(new MissionStage(mission, enemiesRoot.Transform, kit));
        ModeScenes.Survival(plan);
        ModeScenes.Course(plan);
        ModeScenes.SurviveTimer(plan);
        ModeScenes.Ending(plan);
        Area(plan);
        // Either part is enough: 0 minutes and 30 seconds makes a clock, while 0 and 0 makes none
        // and leaves the mission without a limit.
        if (plan.CountdownMinutes > 0 || plan.CountdownSeconds > 0)
        {
            MissionScreens.Countdown(mission, plan.CountdownMinutes, plan.CountdownSeconds);
        }

        // The pilot's model is built with the scene and waits at the spawn point; the results
        // screen gets it together with its height offset.
        SceneObject ejected = ModelBuilder.Build(FieldPieces.EjectedPilot(), rootName: "EjectedPilot");
        ejected.Transform.Position = plan.Spawn;
        MissionScreens.Results(ejected, plan.EndGame, ResultsHeightMetres);
        Controller(music);
    }

    /// <summary>The mission record a plan describes, on an object of its own: the scene's, or the catalogue's.</summary>
    public static Mission MissionRecord(MissionPlan plan, Transform? parent)
    {
        // Picks the record's class by type, fills it, and attaches it with one objective. Survival
        // and free flight need their own classes, and other types, landing included, use the plain
        // Mission.
        ArgumentNullException.ThrowIfNull(plan);
        var obj = new SceneObject("Mission " + plan.Id, parent);
        Mission record = plan.Type switch
        {
            MissionType.SURVIVAL => new SurvivalMission(),
            MissionType.FREEFLIGHT => new FreeFlightMission(),
            _ => new Mission(),
        };
        // The record is filled before it is added to the object, so nothing can meet it there with
        // its fields still at their defaults.
        Mission mission = obj.Add(Describe(record, plan));

        // The objective list holds the mission's one goal, which its type states.
        mission.objectives.Add(obj.Add(new Objective()));
        return mission;
    }

    /// <summary>
    /// Copies the plan into the given record and returns that same instance, so the caller keeps
    /// the subclass it chose. A new plan property has no effect on the record until it is copied
    /// here.
    /// </summary>
    private static Mission Describe(Mission record, MissionPlan plan)
    {
        AirplaneRequisites requisites = plan.Airplanes ?? new AirplaneRequisites();
        record.type = plan.Type;
        record.difficult = plan.Difficulty;
        record.missionID = plan.Id;
        record.reward = plan.Reward;
        record.scene = plan.Scene;
        record.restoreCost = plan.RestoreCost;
        record.skipCost = plan.SkipCost;
        record.timeToStart = plan.TimeToStart;
        // Null and empty prerequisites differ. Mission 7 with null asks for the previous mission;
        // with an empty list it asks for nothing; with 3 and 5 it lists those two and the flag
        // stays false. Mission 0 has nothing before it, so null sets no flag there.
        record.requisitIsLastID = plan.Id > 0 && plan.Prerequisites is null;
        record.prerequisite = [.. plan.Prerequisites ?? []];
        record.localizedStrings = MissionTexts.Table(plan);
        record.msgOnEnd = true;
        record.msgOnFailed = true;
        record.successMessage = new AvtMessage { tag = MissionTexts.SuccessTag, icon = AvtMessage.Icon.AWACS, duration = 3f };
        record.failedMessage = new AvtMessage { tag = MissionTexts.FailedTag, icon = AvtMessage.Icon.AWACS, duration = 3f };
        record.waitForEventToEnd = plan.WaitForEventToEnd;
        // The flag is derived from the seconds, so the two can't disagree: 0 means no survival
        // goal, 90 means a goal of 90 seconds.
        record.HasTimeToWin = plan.SurviveSeconds > 0;
        record.TimeInSecondsToWin = plan.SurviveSeconds;
        record.RemoteConfigTimeToWin = plan.SurviveRemoteKey;
        record.spawnInterval = plan.SpawnInterval;
        // A plan without a course gets a top time of 0.
        record.topTime = plan.Course?.TopTimeSeconds ?? 0f;
        record.extraMission = plan.Extra;
        // Whether the mission costs coins follows from the price alone, so a rental duration
        // without a price doesn't make it a paid one.
        record.costCoins = plan.CoinsPrice > 0;
        record.coinsPrice = plan.CoinsPrice;
        record.rentalDuration = plan.RentalDuration;
        record.airpRequisites = requisites;
        record.newMission = plan.IsNew;
        record.achievementID = plan.Achievement;
        record.l8nTagCampaignName = plan.CampaignNameKey;
        // Worded slides come first and wordless ones after them, and Briefing cuts the sum to
        // four: 3 worded and 2 wordless give 4 messages.
        record.briefingMessages = Briefing(plan.Names.Briefing.Count + plan.WordlessSlides);
        record._briefingSlidesReference = new AssetReference(plan.SlidesKey);
        record._thumbnailMaterialReference = new AssetReference(plan.ThumbnailKey);
        return record;
    }

    // Slide i shows tile i of the sheet: left to right, top row first, rows counted from the top.
    private static BriefingMessage[] Briefing(int slides)
    {
        // The sheet has two by two tiles, so a fifth slide would have no picture; no slides at all
        // gives an empty array.
        var messages = new BriefingMessage[Math.Min(slides, 4)];
        for (int i = 0; i < messages.Length; i++)
        {
            // The remainder picks the column and the integer division the row, each half a sheet
            // wide or high. Slide 2 gets (0, 0.5) and slide 3 gets (0.5, 0.5); dividing as floats
            // would break the rows.
            messages[i] = new BriefingMessage { textureOffset = new Vector2(i % 2 * 0.5f, i / 2 * 0.5f) };
        }

        return messages;
    }

    // Radio lines at set times after the start, each a row of the mission's text table.
    private static void Radio(MissionPlan plan)
    {
        // Each line gets an object and a timer of its own, so lines don't wait for each other and
        // their order in the plan doesn't matter.
        foreach (RadioLine line in plan.Radio)
        {
            new SceneObject("Radio " + line.Tag).Add(new TimedMessage
            {
                time = line.Seconds, message = new AvtMessage { tag = line.Tag, icon = line.Speaker, duration = line.Duration },
            });
        }
    }

    /// <summary>
    /// Used for both the state keeper and the mission manager's debug component, so that the two
    /// get the same mode. Types without an arm count as campaign missions.
    /// </summary>
    private static GameMode GameModeOf(MissionType type) => type switch
    {
        MissionType.SURVIVAL => GameMode.SURVIVAL,
        MissionType.FREEFLIGHT => GameMode.FREE_FLIGHT,
        MissionType.LANDING => GameMode.LANDING,
        _ => GameMode.CAMPAIGN,
    };

    private static SceneObject Theatre(MissionPlan plan) => Theatre(plan.Theatre, plan.Time);

    /// <summary>The sky, sun, terrain and sea of a theatre, with the ground's collider; returns the theatre's root.</summary>
    internal static SceneObject Theatre(TheatreKind kind, TimeOfDay time)
    {
        // This one theatre supplies the look, the visible terrain and the heights sampled below,
        // which keeps the ground that is hit in line with the ground that is seen.
        Theatre theatre = TheatreGenerator.Get(kind, time);
        Light sun = new SceneObject("Directional light").Add(new Light());
        theatre.Look.Apply(RenderSettings.Current, sun);
        SceneObject root = TheatreBuilder.Build(theatre);
        TheatreQuality.Place(root, theatre);
        // The cable car belongs to this theatre alone; it needs the heights to stand on and the
        // root to hang under, so it comes after the build.
        if (kind == TheatreKind.SnowyMountains)
        {
            CableCar.Place(theatre.Height, root.Transform);
        }

        // A row of n intervals needs n + 1 samples: a side of 10,000 metres would give 100
        // intervals and 101 samples. The cast drops any remainder, so the side should be a whole
        // multiple of the spacing for the grid to reach the far edge.
        int samples = (int)(TerrainHeight.HalfExtent * 2f / GroundSpacingMetres) + 1;
        float corner = -TerrainHeight.HalfExtent;
        float[] heights = theatre.Height.Sample(corner, corner, GroundSpacingMetres, samples, samples);
        var ground = new SceneObject("GroundCollider") { Tag = "Terrain", Layer = CombatLayers.Ground };
        // The object stands at the corner where sampling began, so the first sample lies where it
        // was measured. Changing one corner without the other shifts the collider against the
        // terrain; y stays 0 because the heights are used as sampled.
        ground.Transform.Position = new Vector3(corner, 0f, corner);
        ground.Add(new HeightFieldCollider { field = new HeightField(samples, samples, GroundSpacingMetres, heights) });
        return root;
    }

    private static Mission MissionObjects(MissionPlan plan)
    {
        // The games-service client looks the flown campaign up when a mission is won, to record a finished
        // campaign: the mission scene holds the catalogue as the menus do.
        Frontend.Catalogue.GameCatalogue.Place();
        var managerObj = new SceneObject("MissionManager");
        // The record stands under the manager's object, and the manager gets it as the current
        // mission before being added itself.
        Mission mission = MissionRecord(plan, managerObj.Transform);
        managerObj.Add(new MissionManager { currentMission = mission });
        managerObj.Add(new GameModeDebug { gameMode = (int)GameModeOf(plan.Type) });
        return mission;
    }

    internal static void Pilot()
    {
        // Turns text tags into a group of two-second messages with the pilot's icon; a group with
        // several tags holds alternatives for the same event.
        static MessageGroup Group(params string[] tags) =>
            new() { messages = [.. tags.Select(t => new AvtMessage { tag = t, icon = AvtMessage.Icon.PILOT, duration = 2f })] };

        new SceneObject("PilotMessages").Add(new PilotMessages
        {
            incomingMissile = Group("PILOT_INCOMING_1", "PILOT_INCOMING_2"),
            planeHit = Group("PILOT_HIT_1", "PILOT_HIT_2"),
            planeHitHard = Group("PILOT_HIT_HARD_1", "PILOT_HIT_HARD_2"),
            targetDestroyed = Group("PILOT_TARGET_1", "PILOT_TARGET_2", "PILOT_TARGET_3"),
            playerOutsideMap = Group("PILOT_OUTSIDE_1"),
            missionCompleted = Group("PILOT_COMPLETE_1", "PILOT_COMPLETE_2"),
            missionFailed = Group("PILOT_FAILED_1"),
            death = Group("PILOT_DEATH_1", "PILOT_DEATH_2"),
        });
    }

    /// <summary>The scene's music player, loaded with the game's music pack: the stage tracks and the two jingles.</summary>
    internal static MusicController Music()
    {
        var obj = new SceneObject("Music");
        obj.Add(new AudioSource { loop = true, Volume = 0.5f });
        MusicController music = obj.Add(new MusicController());
        // Loads "Stage1" to "Stage4" and drops those that come back null, so a missing track
        // shortens the list and leaves no gap in it. The jingles aren't filtered and may be null.
        MusicContainer pack = new SceneObject("MusicPack", obj.Transform).Add(new MusicContainer
        {
            inGameMusics = [.. Enumerable.Range(1, 4).Select(i => Resources.Load<AudioClip>("Stage" + i)).OfType<AudioClip>()],
            completedMusic = Resources.Load<AudioClip>("JingleCompleted"),
            failedMusic = Resources.Load<AudioClip>("JingleFailed"),
        });
        obj.Add(new MusicPackSelector { musicPack = pack, music = music });
        return music;
    }

    // The jet's hit box is tagged for the enemies' weapons; zones and gates answer to this one small volume, so
    // that the jet enters each of them exactly once.
    internal static void ZoneProbe(CombatKit kit)
    {
        // The probe is a child of the jet, so it moves with it without any code of its own. Its
        // Player tag and layer are what zones can recognise it by, and as a trigger it pushes
        // nothing.
        var probe = new SceneObject("ZoneProbe", kit.Jet.Transform) { Tag = "Player", Layer = CombatLayers.Player };
        probe.Add(new SphereCollider { radius = 1f, isTrigger = true });
    }

    private static List<DamageReceiver> Enemies(MissionPlan plan, Transform root)
    {
        var placed = new List<DamageReceiver>();
        foreach (EnemyPlacement placement in plan.Enemies)
        {
            // An enemy without a damage receiver is still placed in the scene; it is only left out
            // of the returned list.
            if (Receiver(PlaceEnemy(placement, root)) is { } receiver)
            {
                placed.Add(receiver);
            }
        }

        return placed;
    }

    /// <summary>One enemy of a plan, with its target marks and, when it has a route, the waypoints it follows.</summary>
    public static SceneObject PlaceEnemy(EnemyPlacement placement, Transform root)
    {
        ArgumentNullException.ThrowIfNull(placement);
        Quaternion facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, placement.HeadingDegrees * MathF.PI / 180f);
        SceneObject unit = placement.Unit.Instantiate(placement.At, facing, root);
        // A boss is a mission target too, even when the plan doesn't say so. A plain placement
        // leaves the template's own marks alone, and the "or" keeps a template's boss flag when
        // the plan only asks for a target.
        if (Receiver(unit) is { } receiver && (placement.Target || placement.Boss))
        {
            receiver.isMissionTarget = true;
            receiver.isBoss |= placement.Boss;
        }

        // A route takes effect only when the unit's own object has a path follower; without one,
        // or with an empty route, the unit keeps what its template gave it.
        if (placement.Route.Count > 0 && unit.Get<PathFollower>() is { } follower)
        {
            follower.wpts = RoutePoints.Build(unit.Name + " route", placement.Route);
        }

        return unit;
    }

    // A ship stands under a parent of its own, which its sinking removes, so its receiver is on a child.
    private static DamageReceiver? Receiver(SceneObject unit) => unit.Get<DamageReceiver>() ?? unit.GetInChildren<DamageReceiver>();

    private static void Area(MissionPlan plan)
    {
        var obj = new SceneObject("MissionArea") { Layer = CombatLayers.Zone };
        obj.Add(new AudioSource { clip = Resources.Load<AudioClip>("MissileWarning"), loop = true });
        // The plan gives half the side, so 7500 makes a box of 15,000 by 15,000 metres. The object
        // isn't moved here, so the area lies around the scene's origin and not around the spawn
        // point.
        obj.Add(new BoxCollider { size = new Vector3(plan.AreaHalfSize * 2f, AreaHeightMetres, plan.AreaHalfSize * 2f), isTrigger = true });
        obj.Add(new MissionArea
        {
            timeToAlert = plan.AreaAlertSeconds,
            alerts =
            [
                new AvtMessage { tag = "AREA_ALERT_1", icon = AvtMessage.Icon.AWACS, duration = 3f, priorityMsg = true },
                new AvtMessage { tag = "AREA_ALERT_2", icon = AvtMessage.Icon.AWACS, duration = 3f, priorityMsg = true },
                new AvtMessage { tag = "AREA_ALERT_3", icon = AvtMessage.Icon.AWACS, duration = 3f, priorityMsg = true },
            ],
            missionAborted = new AvtMessage { tag = "AREA_ABORTED", icon = AvtMessage.Icon.AWACS, duration = 3f, priorityMsg = true },
        });
    }

    internal static void Controller(MusicController music)
    {
        // The dialog and the pause screens come first because the game controller takes references
        // to them; the acceleration control is passed on from the same options screen.
        ConfirmDialog dialog = new SceneObject("ConfirmDialog").Add(new ConfirmDialog { backGround = Ui.DialogBackdrop.Shared });
        (InGameMenu menu, InGameOptions options) = MissionScreens.PauseMenu();
        new SceneObject("GameController").Add(new GameController
        {
            confirmDial = dialog, inGameMenu = menu, inOptions = options, adjustAccel = options.adjustAccel, music = music,
            optionsBannerInfo = Services.Placements.PauseBanner, retryBannerInfo = Services.Placements.RetryBanner,
        });
    }
}
