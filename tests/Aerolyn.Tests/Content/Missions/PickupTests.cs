using Aerolyn.Content.Scenes;

namespace Aerolyn.Tests.Content.Missions;

public sealed class PickupTests
{
    private const string SurvivalScene = "Mission16";

    // The game's content without its start-up hooks, which would run in every later test's world too.
    private static EngineFixture Game()
    {
        var engine = new EngineFixture();
        engine.ExpectError("The template LanguageManager");
        Aerolyn.Game.GameOrder.Declare();
        Aerolyn.Content.Aircraft.CombatLayers.Declare();
        Aerolyn.Content.Core.CoreContent.Register();
        Aerolyn.Content.Input.DesktopBindings.Register();
        Aerolyn.Content.Hud.HudAtlases.Register();
        Aerolyn.Content.Missions.MissionContent.Register(engine.World);
        WorkshopScene.Register(engine.World);
        return engine;
    }

    private static void Leave(EngineFixture engine)
    {
        Time.TimeScale = 1f;
        SceneObject.DestroyImmediate(WeaponManager.Instance?.Object);
        Scenes.Load("Test");
        engine.Frame();
    }

    private static void FlyInto(EngineFixture engine, Vector3 at)
    {
        // The body and the visible jet, which carries the probe that pickups and gates feel, move together.
        MoverController.Instance!.Transform.Position = at;
        AirplaneMotion.Instance!.Transform.Position = at;
        engine.Advance(0.05);
    }

    [Fact]
    public void An_armour_pickup_heals_once_then_is_gone_until_it_comes_back()
    {
        using EngineFixture engine = Game();
        Scenes.Load(SurvivalScene);
        engine.Frames(3);
        engine.Advance(2);
        SceneObject pickup = SceneObject.Find("ArmourPickup0")!;
        Vector3 at = pickup.Transform.Position;
        Vector3 away = at + new Vector3(0f, 0f, 400f);
        AirplaneMotion jet = AirplaneMotion.Instance!;
        float full = jet.Life;

        jet.ApplyDamage(full * 0.5f);
        FlyInto(engine, away);
        FlyInto(engine, at);
        Assert.Equal(full, jet.Life);

        // Taken: the crate is hidden and flying through again gives nothing.
        FlyInto(engine, away);
        jet.ApplyDamage(full * 0.5f);
        FlyInto(engine, at);
        Assert.Equal(full * 0.5f, jet.Life, 0.01f);
        Assert.False(pickup.Transform.GetChild(0).Object.ActiveSelf);

        // Back after its respawn time, and it heals again.
        FlyInto(engine, away);
        engine.Advance(46);
        Assert.True(pickup.Transform.GetChild(0).Object.ActiveSelf);
        FlyInto(engine, at);
        Assert.Equal(full, jet.Life);
        Leave(engine);
    }
}
