/*
 * Loads whole scenes by name and checks that a fight comes up with its complete flight screen. A
 * test takes its engine from Game, loads a scene and runs some frames before it reads singletons
 * such as HUD.Instance, which belong to the scene now loaded. It calls Leave at its end, while the
 * engine still exists, to put back the static state that would reach into the next test. Tap
 * stands in for the keyboard.
 */
using Aerolyn.Content.Scenes;

namespace Aerolyn.Tests.Hud.Flight;

public sealed class MissionFlightScreenTests
{
    // The game's content without its start-up hooks, which would run in every later test's world too.
    internal static EngineFixture Game()
    {
        EngineFixture engine = Missions.ContentWorld.Content();
        WorkshopScene.Register(engine.World);
        return engine;
    }

    // The scene goes before the world, so that its singletons read as missing in the next test's world.
    internal static void Leave(EngineFixture engine)
    {
        // The stick, the time scale and the UI scale are static and outlive the world, so each is
        // put back by hand.
        VirtualJoystickRegion.VJRnormals = Vector2.Zero;
        Time.TimeScale = 1f;
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Load("Test");
        engine.Frame();
        UI.scaleFactor = 1;
        UI.isHD = false;
    }

    /// <summary>
    /// Inactive objects are searched too, because the labels start switched off. The parent is
    /// returned, as that is the object F4 switches.
    /// </summary>
    private static SceneObject OlderLabels() => SceneObject.FindFirst<EnemyLabel>(includeInactive: true)!.Transform.Parent!.Object;

    /// <summary>
    /// Press and release get a frame each, so the game sees both and the key is up again for the
    /// next tap.
    /// </summary>
    internal static void Tap(EngineFixture engine, Key key)
    {
        SpriteRig.Input.KeyChanged(key, true);
        engine.Frame();
        SpriteRig.Input.KeyChanged(key, false);
        engine.Frame();
    }

    [Theory]
    [InlineData("Mission0", 3)]
    [InlineData(GameContent.WorkshopScene, 6)]
    public void A_fight_flies_with_its_whole_flight_screen(string scene, int enemies)
    {
        using EngineFixture engine = Game();
        Scenes.Load(scene);
        engine.Frames(3);
        engine.Advance(3);

        HUD hud = HUD.Instance!;
        Assert.NotNull(hud);
        Assert.StartsWith("Alt: ", hud.altitudeText!.text, StringComparison.Ordinal);
        Assert.EndsWith(" kts", hud.speedText!.text, StringComparison.Ordinal);
        Assert.NotNull(ScreenInput.Instance!.CompassSpt);
        Assert.Equal(8, LockTarget.Instance!.slots.Count);
        // One mark for each enemy, and the player's own.
        Assert.Equal(enemies + 1, RadarCamera.Instance!.Markers.Count);
        Assert.All(UI.instance!.toolkitInstances, t => Assert.True(t.textureDetails.Count > 0));
        Leave(engine);
    }

    [Fact]
    public void A_kill_s_money_shows_clear_of_its_target_destroyed()
    {
        using EngineFixture engine = Game();
        Scenes.Load("Mission0");
        engine.Frames(3);
        Rect money = ScreenRect.Of(SceneObject.FindFirst<ScoreManager>()!.text!.Rect);
        // The message is not on show at this point, so the search takes in inactive labels; the
        // test compares where the two are laid out, without needing a kill.
        Rect destroyed = ScreenRect.Of(SceneObject.FindAll<Label>(includeInactive: true).First(l => l.Object.Name == "Target destroyed").Rect);
        Assert.False(ScreenRect.Overlap(money, destroyed), "money at " + money + ", target destroyed at " + destroyed);
        Leave(engine);
    }

    [Fact]
    public void In_the_workshop_F2_flies_the_fight_again_over_the_next_landscape_and_F4_shows_the_older_labels()
    {
        // The setting is static and F2 raises it, so it is kept here and put back in the finally
        // block even when an assert fails.
        int setting = WorkshopScene.Setting;
        using EngineFixture engine = Game();
        try
        {
            Scenes.Load(WorkshopScene.Name);
            engine.Frames(3);
            SceneObject older = OlderLabels();
            Assert.False(older.ActiveSelf);
            Tap(engine, Key.F4);
            Assert.True(older.ActiveSelf);
            Assert.True(EnemyLabel.Instance!.IsActiveAndEnabled);

            HUD first = HUD.Instance!;
            Tap(engine, Key.F2);
            // The new fight replaces the HUD and the labels, so both are looked up again from here
            // on; the labels must start hidden although F4 had them showing before.
            engine.Frames(3);
            Assert.Equal(setting + 1, WorkshopScene.Setting);
            Assert.NotNull(HUD.Instance);
            Assert.NotSame(first, HUD.Instance);
            Assert.NotSame(older, OlderLabels());
            Assert.False(OlderLabels().ActiveSelf);
            Leave(engine);
        }
        finally
        {
            WorkshopScene.Setting = setting;
        }
    }
}
