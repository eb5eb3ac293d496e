/*
 * Checks the step from model data to live scene objects: hierarchy, inactive parts, clips and
 * positions must come through ModelBuilder unchanged. The first two tests build the same jet
 * design in an EngineFixture, and the last needs no engine because it looks at one triangle's
 * stored colour.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Tests.Content.Art.Modelling;

public sealed class ModelBuilderTests
{
    [Fact]
    public void A_built_jet_has_its_parts_as_objects_with_flames_off_and_their_clips_ready()
    {
        using var fx = new EngineFixture();
        JetModel jet = JetModeller.Build(JetDesigns.Sarrow);
        SceneObject root = ModelBuilder.Build(jet.Airframe, rootName: "Jet");

        Transform body = root.Transform.Find(JetParts.Body)!;
        Assert.NotNull(body.Object.Get<MeshRenderer>());
        Transform aileron = root.Transform.FindDeep(JetParts.AileronL)!;
        // The aileron hangs under a hinge object of its own.
        Assert.Equal(JetParts.Hinge(JetParts.AileronL), aileron.Parent!.Object.Name);

        Transform flame = root.Transform.FindDeep(JetParts.Flame(0))!;
        // The flame is built switched off, yet its player must already hold the three clips that
        // light it, keep it burning and put it out.
        Assert.False(flame.Object.ActiveSelf);
        ClipPlayer player = flame.Object.Get<ClipPlayer>()!;
        Assert.True(player.Has(FlameModeller.GrowOut) && player.Has(FlameModeller.Idle) && player.Has(FlameModeller.GrowIn));
        Assert.True(body.Object.Get<ClipPlayer>()!.Has("wingsBack"));

        // The model's pose survives the trip: a part's world position is the one the data says.
        ModelPart part = jet.Airframe.Get(JetParts.TrailR);
        // The root is left at the origin, so the position worked out in model space should equal
        // the world position.
        Vector3 expected = Vector3.Transform(Vector3.Zero, jet.Airframe.ModelMatrix(part));
        Vector3 actual = root.Transform.FindDeep(JetParts.TrailR)!.Position;
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f);
    }

    [Fact]
    public void Sweeping_the_wings_turns_them_about_their_pivots()
    {
        using var fx = new EngineFixture();
        SceneObject root = ModelBuilder.Build(JetModeller.Build(JetDesigns.Sarrow).Airframe);
        Transform wing = root.Transform.FindDeep(JetParts.WingR)!;
        Vector3 pivot = wing.Position;
        root.Transform.Find(JetParts.Body)!.Object.Get<ClipPlayer>()!.Play("wingsBack");
        fx.Advance(1.2);
        // Wrap360 turns a negative angle into its positive equal: a sweep of -25 degrees reads as
        // 335, so this range means 20 to 30 degrees back.
        Assert.InRange(Rotations.Wrap360(wing.LocalEulerAngles.Y), 330f, 340f);
        // Exact equality holds only if the clip turns the wing without moving it.
        Assert.Equal(pivot, wing.Position);
    }

    [Fact]
    public void Colours_are_painted_linear_and_stored_as_the_screen_shows_them()
    {
        var b = new MeshBuilder();
        b.AddFlatTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Paint.Hex("#808040", 0.5f));
        Vector4 stored = b.ToMesh("swatch").Colors[0];
        // The stored value is the hex digit pair over 255: 0x80 gives 0.502 and 0x40 gives 0.251.
        // Alpha is not a colour and stays exactly 0.5.
        Assert.Equal(0x80 / 255f, stored.X, 3);
        Assert.Equal(0x40 / 255f, stored.Z, 3);
        Assert.Equal(0.5f, stored.W);
    }
}
