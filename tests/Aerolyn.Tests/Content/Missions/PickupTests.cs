using Aerolyn.Tests.Missions;

namespace Aerolyn.Tests.Content.Missions;

public sealed class PickupTests
{
    private const string SurvivalScene = "Mission16";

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
        using EngineFixture engine = ContentWorld.Content();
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
        ContentWorld.Leave(engine);
    }
}
