using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art;
using Aerolyn.Content.Hud;

namespace Aerolyn.Tests.Aircraft;

/// <summary>
/// A mission scene made of the game's own aircraft content: terrain, the combat kit with the player's jet, the
/// mission's singletons, and whatever enemies a test places, all through the real engine and physics.
/// </summary>
internal sealed class CombatRig : IDisposable
{
    private const int Samples = 81;
    private const float Cell = 400f;

    private CombatRig(EngineFixture engine) => Engine = engine;

    public EngineFixture Engine { get; }

    public CombatKit Kit { get; private set; } = null!;

    public Mission Mission { get; private set; } = null!;

    public HeightFieldCollider Ground { get; private set; } = null!;

    public float GroundAt(Vector3 p) => Ground.GroundHeight(p);

    /// <summary>The jet level at an altitude, heading along z, over flat ground or mountains.</summary>
    public static CombatRig Flying(float altitude, bool mountains = false, Difficult difficulty = Difficult.HARD, int airplaneId = 0,
        int frameRate = 60)
    {
        var rig = new CombatRig(new EngineFixture());
        rig.Engine.Host.FrameSeconds = 1.0 / frameRate;

        // The enemies translate their names; these tests run without the game's text tables.
        rig.Engine.ExpectError("The text table");
        rig.Engine.ExpectError("The template LanguageManager");
        Aerolyn.Game.GameOrder.Declare();
        CombatLayers.Declare();
        ArtLibrary.Register();
        rig.Build(altitude, mountains, difficulty);
        rig.Kit.Catalogue.planeIndex = airplaneId;
        rig.Engine.Frame();
        return rig;
    }

    /// <summary>As <see cref="Flying"/>, with something set before the scene is built.</summary>
    public static CombatRig FlyingAfter(float altitude, Action before, int airplaneId = 0)
    {
        var rig = new CombatRig(new EngineFixture());
        rig.Engine.ExpectError("The text table");
        rig.Engine.ExpectError("The template LanguageManager");
        Aerolyn.Game.GameOrder.Declare();
        CombatLayers.Declare();
        ArtLibrary.Register();
        before();
        rig.Build(altitude, mountains: false, Difficult.HARD);
        rig.Kit.Catalogue.planeIndex = airplaneId;
        rig.Engine.Frame();
        return rig;
    }

    /// <summary>Places an enemy from its template at a pose.</summary>
    public SceneObject Place(Template template, Vector3 at, float heading = 0f)
    {
        SceneObject made = template.Instantiate(at, Rotations.Euler(0f, heading, 0f));
        return made;
    }

    public void Frame() => Engine.Frame();

    public void Advance(double seconds) => Engine.Advance(seconds);

    public bool RunUntil(Func<bool> condition, double seconds) => Engine.Host.RunUntil(condition, seconds);

    public void Dispose()
    {
        VirtualJoystickRegion.VJRnormals = Vector2.Zero;
        Time.TimeScale = 1f;
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Reload();
        Engine.Frame();
        Engine.Dispose();
    }

    private void Build(float altitude, bool mountains, Difficult difficulty)
    {
        float[] heights = new float[Samples * Samples];
        for (int z = 0; z < Samples; z++)
        {
            for (int x = 0; x < Samples; x++)
            {
                heights[z * Samples + x] = mountains ? Mountains(x, z) : 0f;
            }
        }

        float half = (Samples - 1) * Cell / 2f;
        var ground = new SceneObject("Terrain") { Tag = "Terrain", Layer = CombatLayers.Ground };
        ground.Transform.Position = new Vector3(-half, 0f, -half);
        Ground = ground.Add(new HeightFieldCollider { field = new HeightField(Samples, Samples, Cell, heights) });

        var missionObj = new SceneObject("Mission");
        Mission = missionObj.Add(new Mission { difficult = difficulty, waitForEventToEnd = true });
        missionObj.Add(new MissionManager { currentMission = Mission });
        new SceneObject("GameController").Add(new GameController());
        new SceneObject("PilotMessages").Add(new PilotMessages());
        new SceneObject("ScoreManager").Add(new ScoreManager());
        // The lock-on marks its targets on the gameplay atlas of the sprite layer.
        HudAtlases.Register();
        var ui = new SceneObject("UI");
        UISpriteLayer gameplay = new SceneObject("Gameplay", ui.Transform).Add(new UISpriteLayer { texturePackerConfigName = HudAtlases.Gameplay, layer = 10 });
        ui.Add(new UI { autoTextureSelectionForHD = false });
        ui.Add(new UIManager { uiGameplay = gameplay });
        new SceneObject("LockTarget").Add(new LockTarget());
        new SceneObject("MissileDetection").Add(new MissileDetection());
        new SceneObject("HUD").Add(new HUD());
        new SceneObject("ScreenInput").Add(new ScreenInput());
        Kit = CombatKit.Place(new Vector3(0f, altitude, -10_000f), Quaternion.Identity);
    }

    /// <summary>Ridges up to about 1.6 km high, with valleys between.</summary>
    private static float Mountains(int x, int z)
    {
        float u = x / (float)(Samples - 1), v = z / (float)(Samples - 1);
        float ridges = MathF.Sin(u * 11f) * MathF.Cos(v * 9f) + 0.5f * MathF.Sin(u * 23f + v * 17f);
        return MathF.Max(0f, 900f + 700f * ridges);
    }
}
