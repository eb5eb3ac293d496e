/*
 * Builds a playable flight scene for a test and takes it down again. Over makes the engine, sets
 * the frame length, declares the game order, calls the optional callback, builds the objects and
 * runs a first frame so that components have started when the test gets the rig. Physics moves
 * Body, and Jet follows it as its target. Much of the game state is static, so a test must dispose
 * its rig before another is made; a using declaration does this.
 */
namespace Aerolyn.Tests.Aircraft;

/// <summary>
/// A small mission scene for the aircraft's tests: a flat ground, the catalogue with one airplane, the physics
/// body and the visible jet, the weapons, the pools and the mission's singletons, all through the real engine.
/// </summary>
internal sealed class FlightRig : IDisposable
{
    /// <summary>
    /// Names the template in Resources and in the airplane metadata's asset reference; both must
    /// use the same key or the airplane is not found.
    /// </summary>
    public const string AirplaneKey = "TestJet";
    public const float Cruise = 200f;
    /// <summary>
    /// At the template's boostAccel of 100, the 200 between cruise and top speed takes 2 s, which
    /// the boost tests count on.
    /// </summary>
    public const float TopSpeed = 400f;

    private FlightRig(EngineFixture engine) => Engine = engine;

    public EngineFixture Engine { get; }

    /// <summary>
    /// This and the properties below are filled by Build. They are still null inside the callback
    /// given to Over.
    /// </summary>
    public MoverController Body { get; private set; } = null!;

    public AirplaneMotion Jet { get; private set; } = null!;

    public AirplaneCombat Combat { get; private set; } = null!;

    public Mission Mission { get; private set; } = null!;

    public PilotMessages Radio { get; private set; } = null!;

    public LockTarget Locks { get; private set; } = null!;

    public SceneObject Ground { get; private set; } = null!;

    /// <summary>
    /// The airplane the PlaneManager currently holds, read anew on each use; it needs a built
    /// scene.
    /// </summary>
    public Airplane Model => PlaneManager.Instance!.Airplane!;

    /// <summary>A jet flying level along z at an altitude over flat ground, on a mission of a difficulty.</summary>
    public static FlightRig Over(float altitude, Difficult difficulty = Difficult.EASY, float defense = 100f,
        Action<FlightRig>? before = null, int frameRate = 60, bool pools = false)
    {
        var rig = new FlightRig(new EngineFixture());

        // Some pieces translate texts; these tests run without the game's text tables.
        rig.Engine.ExpectError("The text table");
        rig.Engine.ExpectError("The template LanguageManager");
        // Sets how much time a frame covers, so a test can compare frame rates without waiting in
        // real time.
        rig.Engine.Host.FrameSeconds = 1.0 / frameRate;
        Aerolyn.Game.GameOrder.Declare();
        // Runs ahead of Build so that settings or extra objects exist before the flight components
        // start.
        before?.Invoke(rig);
        rig.Build(altitude, difficulty, defense, pools);
        rig.Engine.Frame();
        return rig;
    }

    public void Frame() => Engine.Frame();

    public void Frames(int n) => Engine.Frames(n);

    public void Advance(double seconds) => Engine.Advance(seconds);

    /// <summary>
    /// Unloads the scene before the world goes, so that the scene singletons are destroyed and read as missing in
    /// the next test's world, as they do after a scene change in the game.
    /// </summary>
    public void Dispose()
    {
        // The stick and the time scale are static and would carry over into the next test.
        VirtualJoystickRegion.VJRnormals = Vector2.Zero;
        Time.TimeScale = 1f;
        // The weapon manager is destroyed explicitly rather than left to the scene reload below.
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Reload();
        // Gives the reload a frame to take effect while the engine still exists.
        Engine.Frame();
        Engine.Dispose();
    }

    /// <summary>The airplane template: classic surfaces, two launch points, one gun.</summary>
    public static Template AirplaneTemplate(float defense) => new(AirplaneKey, () =>
    {
        // The factory builds a new model on each instantiation, so airplanes made from the
        // template share no parts.
        var root = new SceneObject("Jet model");
        // Parents the part to the model's root, so the local positions below are offsets from the
        // airplane.
        Transform Part(string name) => new SceneObject(name, root.Transform).Transform;
        Transform left = Part("Launch L");
        left.LocalPosition = new Vector3(-2f, -0.5f, 0f);
        Transform right = Part("Launch R");
        right.LocalPosition = new Vector3(2f, -0.5f, 0f);
        Transform gun = Part("Gun");
        gun.LocalPosition = new Vector3(0f, 0f, 5f);
        root.Add(new Airplane
        {
            id = 7,
            pName = "Test jet",
            isAvailable = true,
            speed = Cruise,
            boostSpeed = TopSpeed,
            boostTime = 2f,
            boostCooldown = 3f,
            boostAccel = 100f,
            agility = 45f,
            defense = defense,
            ammoLimit = [4, 3, 2, 2, 8],
            elevator = Part("Elevator"),
            aileronL = Part("Aileron L"),
            aileronR = Part("Aileron R"),
            rudder = Part("Rudder"),
            missileLaunchPos = [left, right],
            cannonPos = [gun],
        });
        return root;
    });

    private void Build(float altitude, Difficult difficulty, float defense, bool withPools)
    {
        // Registered before the PlaneManager is added, since that manager reaches the airplane
        // through this key.
        Resources.Add(AirplaneKey, AirplaneTemplate(defense));
        Ground = new SceneObject("Ground") { Tag = "Terrain" };
        // The box is 100 high and centred at -50, which puts its top at 0. A body's Y is therefore
        // its altitude.
        Ground.Transform.Position = new Vector3(0f, -50f, 0f);
        Ground.Add(new BoxCollider { size = new Vector3(200_000f, 100f, 200_000f) });

        var missionObj = new SceneObject("Mission");
        Mission = missionObj.Add(new Mission { difficult = difficulty });
        missionObj.Add(new MissionManager { currentMission = Mission });
        new SceneObject("GameController").Add(new GameController());
        Radio = new SceneObject("Radio").Add(new PilotMessages
        {
            planeHit = TwoLines(), planeHitHard = TwoLines(), targetDestroyed = TwoLines(), incomingMissile = TwoLines(),
        });
        Locks = new SceneObject("LockTarget").Add(new LockTarget());
        // A new weapon list for each rig, because tests and firing change the amounts.
        new SceneObject("WeaponManager").Add(new WeaponManager { weapons = Weapons() });
        var pack = new AirplanePackData
        {
            _airplanes = [new AirplaneMetadata { id = 7, pName = "Test jet", isAvailable = true, airplaneTemplateReference = new AssetReference(AirplaneKey) }],
        };
        // The index is 7 to match the id in the metadata and in the template; changing one means
        // changing the three together.
        new SceneObject("PlaneManager").Add(new PlaneManager { AirplanePackData = pack, planeIndex = 7 });
        new SceneObject("GameInput").Add(new GameInput());
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(0f, altitude, 0f);
        // Without gravity the body keeps its height in level flight, which the altitude tests
        // depend on.
        body.Add(new Rigidbody { useGravity = false });
        body.Add(new AudioSource());
        Body = body.Add(new MoverController());

        var jetObj = new SceneObject("Jet") { Tag = "Player" };
        // Starts at the body's position, so the jet has no gap to close in its first frames.
        jetObj.Transform.Position = body.Transform.Position;
        new SceneObject("Sounds", jetObj.Transform).Add(new AudioSource());
        // The collider sits on a tagged child, apart from the jet's own object with its Player
        // tag.
        var hitbox = new SceneObject("Hitbox", jetObj.Transform) { Tag = "DestructiveCollider" };
        hitbox.Add(new BoxCollider { size = new Vector3(10f, 3f, 14f) });
        hitbox.Add(new JetCollider());
        Jet = jetObj.Add(new AirplaneMotion { target = body, damp = 20f });
        Combat = jetObj.Add(new AirplaneCombat());
    }

    /// <summary>
    /// Returns a new group on each call, so the message kinds do not share one.
    /// </summary>
    private static MessageGroup TwoLines() => new() { messages = [new AvtMessage { tag = "A" }, new AvtMessage { tag = "B" }] };

    /// <summary>The five weapons in their fixed order.</summary>
    public static CAmmoContainer[] Weapons() =>
    [
        new() { aName = "Guided", amount = 6, type = AmmoType.GUIDED_MISSILE, targetType = TargetType.AIR, cooldown = 0.5f },
        new() { aName = "Multi", amount = 3, type = AmmoType.GUIDED_MISSILE, targetType = TargetType.AIR, isMulti = true, hitableAmount = 4 },
        new() { aName = "Bombs", amount = 4, type = AmmoType.BOMB, targetType = TargetType.GROUND },
        new() { aName = "Air to ground", amount = 2, type = AmmoType.GUIDED_MISSILE, targetType = TargetType.GROUND },
        new() { aName = "Rockets", amount = 8, type = AmmoType.UNGUIDED_MISSILE, targetType = TargetType.ALL },
    ];
}
