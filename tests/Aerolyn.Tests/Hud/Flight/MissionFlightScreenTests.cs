namespace Aerolyn.Tests.Hud.Flight;

public sealed class MissionFlightScreenTests
{
    [Theory]
    [InlineData("Mission0", 3)]
    [InlineData(GameContent.WorkshopScene, 5)]
    public void A_fight_flies_with_its_whole_flight_screen(string scene, int enemies)
    {
        using var engine = new EngineFixture();

        // The game's content without its start-up hooks, which would run in every later test's world too.
        engine.ExpectError("The template LanguageManager");
        Aerolyn.Game.GameOrder.Declare();
        Aerolyn.Content.Aircraft.CombatLayers.Declare();
        Aerolyn.Content.Core.CoreContent.Register();
        Aerolyn.Content.Input.DesktopBindings.Register();
        Aerolyn.Content.Hud.HudAtlases.Register();
        Aerolyn.Content.Missions.MissionContent.Register(engine.World);
        Aerolyn.Content.Scenes.WorkshopScene.Register(engine.World);
        Scenes.Load(scene);
        engine.Frames(3);
        engine.Advance(3);

        HUD hud = HUD.Instance!;
        Assert.NotNull(hud);
        Assert.StartsWith("Alt: ", hud.altitudeText!.text, StringComparison.Ordinal);
        Assert.EndsWith(" kts", hud.speedText!.text, StringComparison.Ordinal);
        Assert.NotNull(ScreenInput.Instance!.CompassSpt);
        Assert.Equal(8, LockTarget.Instance!.slots.Count);
        Assert.Equal(enemies, RadarCamera.Instance!.Markers.Count);
        Assert.All(UI.instance!.toolkitInstances, t => Assert.True(t.textureDetails.Count > 0));

        // The scene goes before the world, so that its singletons read as missing in the next test's world.
        VirtualJoystickRegion.VJRnormals = Vector2.Zero;
        Time.TimeScale = 1f;
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Load("Test");
        engine.Frame();
        UI.scaleFactor = 1;
        UI.isHD = false;
    }
}
