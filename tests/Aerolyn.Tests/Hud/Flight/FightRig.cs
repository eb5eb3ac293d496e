using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art;
using Aerolyn.Content.Hud;

namespace Aerolyn.Tests.Hud.Flight;

/// <summary>
/// A fight as the game builds it: flat ground, the combat kit with the player's jet and cameras, the mission's
/// singletons and the whole flight screen, with enemies from the game's own templates placed where a test wants.
/// The jet flies level along z; its chase camera looks the same way.
/// </summary>
internal sealed class FightRig : IDisposable
{
    public const float Altitude = 1500f;

    private FightRig(EngineFixture engine) => Engine = engine;

    public EngineFixture Engine { get; }

    public CombatKit Kit { get; private set; } = null!;

    public FlightScreen.Parts Screen { get; private set; } = null!;

    public Mission Mission { get; private set; } = null!;

    public LockTarget Locks => Screen.Locks;

    public HUD Hud => Screen.Hud;

    public Camera ChaseCamera => FollowAirplane.Instance!.CurrentCam().cam;

    public static FightRig Start(Action<FightRig>? beforeFirstFrame = null)
    {
        var rig = new FightRig(new EngineFixture());
        rig.Engine.ExpectError("The template LanguageManager");
        Aerolyn.Game.GameOrder.Declare();
        CombatLayers.Declare();
        ArtLibrary.Register();
        HudAtlases.Register();
        Aerolyn.Content.Core.CoreContent.Register();
        Aerolyn.Content.Input.DesktopBindings.Register();
        rig.Build();
        beforeFirstFrame?.Invoke(rig);
        rig.Engine.Frame();
        return rig;
    }

    /// <summary>An enemy of the game's kind, ahead of the jet by some metres, held still once it has started.</summary>
    public SceneObject Enemy(Template template, Vector3 offsetFromJet, bool holdStill = true)
    {
        SceneObject enemy = template.Instantiate(Kit.Body.Transform.Position + offsetFromJet, Quaternion.Identity);
        Engine.Frame();
        if (holdStill && enemy.Get<EnemyAI>() is { } ai)
        {
            ai.Enabled = false;
        }

        return enemy;
    }

    /// <summary>Holds the jet where it is, so that what it sees stays put on the screen.</summary>
    public void HoldJet()
    {
        Kit.Body.Enabled = false;
        Kit.Body.throttle = 0f;
    }

    /// <summary>Where a world point shows on the screen, with y counted up from the bottom as the lock-on counts it.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        Vector3 s = ChaseCamera.WorldToScreen(world);
        return new Vector2(s.X, Aerolyn.Engine.Rendering.Screen.Height - s.Y);
    }

    /// <summary>The centre of a sprite's quad on the screen, y counted up from the bottom.</summary>
    public static Vector2 QuadCentre(UISprite sprite)
    {
        UISpriteLayer m = sprite.manager!;
        Vector3 a = m.vertices[sprite.vertexIndices.mv.one], c = m.vertices[sprite.vertexIndices.mv.three];
        Vector3 centre = (a + c) / 2f;
        return new Vector2(centre.X, Aerolyn.Engine.Rendering.Screen.Height + centre.Y);
    }

    public void Frame() => Engine.Frame();

    public void Frames(int n) => Engine.Frames(n);

    public void Advance(double seconds) => Engine.Advance(seconds);

    public void Dispose()
    {
        VirtualJoystickRegion.VJRnormals = Vector2.Zero;
        Time.TimeScale = 1f;
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Reload();
        Engine.Frame();
        Engine.Dispose();
        UI.scaleFactor = 1;
        UI.isHD = false;
    }

    private void Build()
    {
        var ground = new SceneObject("Terrain") { Tag = "Terrain", Layer = CombatLayers.Ground };
        ground.Transform.Position = new Vector3(-20_000f, 0f, -20_000f);
        ground.Add(new HeightFieldCollider { field = new HeightField(3, 3, 20_000f, new float[9]) });
        var missionObj = new SceneObject("Mission");
        Mission = missionObj.Add(new Mission { waitForEventToEnd = true, totalEnemies = 10 });
        missionObj.Add(new MissionManager { currentMission = Mission });
        new SceneObject("GameController").Add(new GameController());
        new SceneObject("PilotMessages").Add(new PilotMessages());
        new SceneObject("ScoreManager").Add(new ScoreManager());
        Kit = CombatKit.Place(new Vector3(0f, Altitude, 0f), Quaternion.Identity);
        Screen = FlightScreen.Build(Kit.Body.Transform);
    }
}
