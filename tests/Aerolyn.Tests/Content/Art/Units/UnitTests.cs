/*
 * Checks the unit, weapon and field piece models: that building one twice shares its meshes, that
 * each is modest in triangles and visible when drawn, and that guns, rotors and pickup halos are
 * set up as needed. Models maps a name to a builder, and Names feeds those keys to the theories,
 * so a new entry is covered by both of them at once. The remaining tests call the builders
 * directly.
 */
using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Units;
using Aerolyn.Tests.Content.Art.Preview;

namespace Aerolyn.Tests.Content.Art.Units;

public sealed class UnitTests
{
    /// <summary>
    /// Each entry must be callable without arguments and return a ModelData. Aircraft builders
    /// return a larger result, so a lambda takes its Airframe. The keys also name the preview
    /// pictures.
    /// </summary>
    private static readonly Dictionary<string, Func<ModelData>> Models = new()
    {
        ["PatrolBoat"] = Ships.PatrolBoat,
        ["Destroyer"] = Ships.Destroyer,
        ["Tanker"] = Ships.Tanker,
        ["Carrier"] = Ships.Carrier,
        ["Tank"] = GroundUnits.Tank,
        ["Truck"] = GroundUnits.Truck,
        ["MissileLauncher"] = GroundUnits.MissileLauncher,
        ["Bunker"] = GroundUnits.Bunker,
        ["Helicopter"] = () => Helicopter.Build(),
        ["EnemyFighter"] = () => AirUnits.EnemyFighter().Airframe,
        ["EnemyInterceptor"] = () => AirUnits.EnemyInterceptor().Airframe,
        ["EnemyAttack"] = () => AirUnits.EnemyAttack().Airframe,
        ["Bomber"] = () => AirUnits.Bomber().Airframe,
        ["Transport"] = () => AirUnits.Transport().Airframe,
        ["Boss"] = () => AirUnits.Boss().Airframe,
        ["Airfield"] = Airfield.Build,
        ["GuidedMissile"] = Weapons.GuidedMissile,
        ["Bomb"] = Weapons.Bomb,
        ["Rocket"] = Weapons.Rocket,
        ["AmmoPickup"] = FieldPieces.AmmoPickup,
        ["Gate"] = () => FieldPieces.Gate(),
        ["EjectedPilot"] = FieldPieces.EjectedPilot,
    };

    public static TheoryData<string> Names() => new(Models.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_units_model_is_made_once_so_a_unit_that_appears_in_flight_generates_nothing(string name)
    {
        using var fx = new EngineFixture();
        SceneObject a = ModelBuilder.Build(Models[name]()), b = ModelBuilder.Build(Models[name]());
        // Inactive children are included so that parts hidden at the start are compared as well.
        // The two lists are matched by index, which relies on both builds adding their parts in
        // the same order.
        List<MeshRenderer> left = a.GetAllInChildren<MeshRenderer>(includeInactive: true), right = b.GetAllInChildren<MeshRenderer>(includeInactive: true);
        Assert.NotEmpty(left);
        Assert.Equal(left.Count, right.Count);
        for (int i = 0; i < left.Count; i++)
        {
            // Compares references, not contents: two equal meshes generated separately would fail.
            Assert.Same(left[i].mesh, right[i].mesh);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_unit_is_a_low_poly_model_that_shows_from_its_side(string name)
    {
        ModelData m = Models[name]();
        Assert.InRange(m.TriangleCount, 20, 6000);
        Bounds b = m.ModelBounds();
        var r = new SoftwareRasteriser(480, 300) { FieldOfView = 35 };
        // The camera backs off in proportion to the model, but never closer than 2 m: extents of
        // length 5 give 16 m, while length 0.5 would give 1.6 and is raised to 2.
        float far = MathF.Max(b.Extents.Length() * 3.2f, 2f);
        r.LookAt(b.Center + Vector3.Normalize(new Vector3(0.8f, 0.45f, 0.7f)) * far, b.Center);
        r.Draw(m, Matrix4x4.Identity);
        int covered = 0;
        for (int y = 0; y < r.Height; y++)
        {
            for (int x = 0; x < r.Width; x++)
            {
                covered += r.Covered(x, y) ? 1 : 0;
            }
        }

        // The picture has 144,000 pixels, so the model must cover about 0.7 percent of it.
        Assert.True(covered > 1000, name + " barely shows " + b + " " + covered);
        if (SoftwareRasteriser.PreviewFolder() is { } folder)
        {
            r.Save(Path.Combine(folder, "unit-" + name + ".png"));
        }
    }

    [Fact]
    public void Gunners_have_a_turret_with_a_gun_and_the_helicopter_spins_its_rotors()
    {
        foreach (ModelData m in new[] { Ships.PatrolBoat(), Ships.Destroyer(), GroundUnits.Tank(), GroundUnits.MissileLauncher(), Helicopter.Build() })
        {
            // Parents are held by name. The gun must hang from the turret so that it turns with
            // it.
            Assert.Equal(UnitParts.Turret, m.Get(UnitParts.Gun).Parent);
            Assert.NotNull(m.Find(UnitParts.AimAssist));
        }

        ModelData heli = Helicopter.Build();
        Assert.NotNull(heli.Find(UnitParts.Rotor));
        Assert.NotNull(heli.FindClip("rotors"));
        Assert.NotNull(Ships.Destroyer().Find(UnitParts.MissileLauncher));
        Assert.Equal(5, Weapons.All().Count);
    }

    [Theory]
    [InlineData("AmmoPickup")]
    [InlineData("ArmourPickup")]
    public void A_pickups_halo_shows_its_colour_over_a_pale_sky(string name)
    {
        // The builder is picked here and not from Models, which has no entry for ArmourPickup.
        ModelData pickup = name == "AmmoPickup" ? FieldPieces.AmmoPickup() : FieldPieces.ArmourPickup();
        ModelPart halo = pickup.Get("Halo");
        ModelPart crate = pickup.Get(UnitParts.Hull);
        Material look = halo.Material!;
        // The first vertex's colour stands for the whole mesh, for the halo and the crate alike.
        Vector4 tint = halo.Mesh!.Colors[0], own = crate.Mesh!.Colors[0];
        // Vertex and material alpha multiply: 0.5 and 0.5 leave a halo of 0.25.
        float alpha = tint.W * look.Color.A;

        // The halo over the pale haze at the horizon, blended as the renderer blends its material.
        var sky = new Vector3(0.78f, 0.85f, 0.9f);
        var colour = new Vector3(tint.X * look.Color.R, tint.Y * look.Color.G, tint.Z * look.Color.B);
        // Additive light can only brighten, so over a sky blue of 0.9 it could not pass the last
        // assertion. Plain blending can: a blue of 0.2 at alpha 0.5 gives 0.55.
        Vector3 shown = look.Blend == BlendMode.Additive
            ? Vector3.Min(sky + colour * alpha, Vector3.One)
            : Vector3.Lerp(sky, colour, alpha);

        // The crate's strongest channel stays the halo's strongest, and the sky's blue gives way to it.
        int strongest = own.X >= own.Y && own.X >= own.Z ? 0 : own.Y >= own.Z ? 1 : 2;
        float[] channels = [shown.X, shown.Y, shown.Z];
        Assert.Equal(strongest, Array.IndexOf(channels, channels.Max()));
        Assert.True(shown.Z < sky.Z, name + " halo shows as " + shown);
    }
}
