namespace Aerolyn.Tests.Hud.Flight;

public sealed class MissionFlightScreenTests
{
    [Theory]
    [InlineData("Mission0", 3)]
    [InlineData(GameContent.WorkshopScene, 5)]
    public void A_fight_flies_with_its_whole_flight_screen(string scene, int enemies)
    {
        using var engine = new EngineFixture();
        GameContent.Register(engine.World);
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
    }
}
