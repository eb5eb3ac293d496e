/*
 * Checks how an airplane model turns stick input into rotations of its control surfaces, and how
 * it handles gear, cockpit and boost effects that may be absent. Model builds a bare airplane
 * whose surfaces are empty child objects, so a test can read their local angles directly. The
 * parts have to be set up before MoveParts is called, either by StartUpdateParts or by running a
 * frame.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class ModelTests
{
    /// <summary>
    /// With generic set, the airplane also gets a part described only by its two end rotations,
    /// here -20 and 20 degrees about Z.
    /// </summary>
    private static Airplane Model(bool invertAileron = false, bool generic = false)
    {
        var root = new SceneObject("Model");
        Transform Part(string name) => new SceneObject(name, root.Transform).Transform;
        var airplane = new Airplane { elevator = Part("E"), aileronL = Part("L"), aileronR = Part("R"), rudder = Part("Rd"), invertAileron = invertAileron };
        if (generic)
        {
            airplane.useMobableParts = true;
            airplane.movableParts = [new MovableParts { transf = Part("G"), minRotation = new Vector3(0f, 0f, -20f), maxRotation = new Vector3(0f, 0f, 20f) }];
        }

        return root.Add(airplane);
    }

    /// <summary>
    /// Angles read back in the range 0 to 360, so 330 stands for -30. Inverting swaps the two
    /// ailerons but leaves the rudder at 330 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, 330f)]
    [InlineData(true, 330f, 30f)]
    public void The_ailerons_deflect_thirty_degrees_opposite_ways_unless_inverted(bool invert, float left, float right)
    {
        using var engine = new EngineFixture();
        Airplane airplane = Model(invert);
        airplane.StartUpdateParts();
        airplane.MoveParts(0f, 1f);

        Assert.Equal(left, airplane.aileronL!.LocalEulerAngles.X, 2);
        Assert.Equal(right, airplane.aileronR!.LocalEulerAngles.X, 2);
        Assert.Equal(330f, airplane.rudder!.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_generic_part_rests_in_the_middle_and_reaches_its_end_at_full_stick()
    {
        using var engine = new EngineFixture();
        Airplane airplane = Model(generic: true);
        engine.Frame();
        Transform part = airplane.movableParts[0].transf!;
        // No stick gives the midpoint of -20 and 20, which is 0, and full stick gives the maximum
        // of 20.
        airplane.MoveParts(0f, 0f);
        Assert.Equal(0f, part.LocalEulerAngles.Z, 2);
        airplane.MoveParts(1f, 0f);
        Assert.Equal(20f, part.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_gear_is_made_once_and_an_airplane_without_gear_or_cockpit_makes_neither()
    {
        using var engine = new EngineFixture();
        Airplane bare = Model();
        bare.ShowLandingGears();
        bare.ShowLandingGearsAnimated(1f);
        Assert.Null(bare.landingGears);
        Assert.Null(bare.GetCockpit());

        Airplane geared = Model();
        geared.landingGearsPref = new Template("Gear", () => new SceneObject("Gear"));
        geared.ShowLandingGears();
        SceneObject first = geared.landingGears!;
        geared.ShowLandingGears();
        // Showing the gear a second time must reuse the object, or a duplicate would hang on the
        // airplane.
        Assert.Same(first, geared.landingGears);

        // A boost look on an airplane without flames or animation does what it can, and nothing fails.
        geared.StartBoost();
        geared.EndBoost();
        geared.ResetBoost();
    }
}
