/*
 * Pins down how the player's jet flies: low-altitude damage and bounce, stick return, wing
 * levelling, the boost cycle, the displayed units and independence from frame rate. FlightRig.Over
 * builds the scene at a chosen altitude, and the tests then write the stick to
 * VirtualJoystickRegion.VJRnormals or call the body's methods and step time. Flight.Body is the
 * physics body that moves, and flight.Jet the separate visible airplane that carries life. Timings
 * in the boost tests follow from the rig's airplane: 200 cruise, 400 top speed, 100 acceleration,
 * 2 s boost and 3 s cooldown.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class FlightModelTests
{
    [Theory]
    [InlineData(49.9f, Difficult.EASY, 90f)]
    [InlineData(49.9f, Difficult.MEDIUM, 80f)]
    [InlineData(49.9f, Difficult.HARD, 100f)]
    [InlineData(49.9f, Difficult.EXTREME, 100f)]
    [InlineData(50f, Difficult.EASY, 100f)]
    public void Flying_too_low_costs_life_on_the_easier_difficulties(float altitude, Difficult difficulty, float life)
    {
        using FlightRig flight = FlightRig.Over(altitude, difficulty);
        // Long enough for an altitude probe to run, while the lift from the first bounce keeps a
        // second from being charged.
        flight.Advance(0.2);
        Assert.Equal(life, flight.Jet.Life, 3);
    }

    [Fact]
    public void Above_the_altitude_ray_the_jet_reads_its_full_reach_and_is_neither_hurt_nor_lifted()
    {
        using FlightRig flight = FlightRig.Over(16_000f, Difficult.EASY);
        // The start is 1,000 above the reach of the ray, so the altitude reads 15,000 and must not
        // be taken for ground nearby.
        float before = flight.Body.Transform.Position.Y;
        flight.Advance(1.0);

        Assert.Equal(15_000f, flight.Body.altitude);
        Assert.Equal(100f, flight.Jet.Life, 3);
        Assert.InRange(flight.Body.Transform.Position.Y, before - 1f, before + 1f);
    }

    [Fact]
    public void A_bounce_lifts_and_levels_the_jet_once_and_not_every_frame_until_the_next_probe()
    {
        using FlightRig flight = FlightRig.Over(1000f);
        Transform body = flight.Body.Transform;
        body.SetPositionAndRotation(new Vector3(0f, 30f, 0f), Rotations.Euler(20f, 0f, 0f));
        flight.Advance(0.12);
        float lifted = body.Position.Y;
        // Three frames are 0.05 s, too short for a new probe. Ordinary climbing adds a few metres
        // in that time, whereas a second lift would add about fifty.
        flight.Frames(3);

        Assert.Equal(90f, flight.Jet.Life, 3);
        Assert.InRange(lifted, 70f, 90f);
        // 345 is -15 degrees: the pitch of 20 has been replaced by a tilt the other way.
        Assert.Equal(345f, body.EulerAngles.X, 1);
        Assert.True(body.Position.Y > lifted && body.Position.Y < lifted + 10f, "climbing, not lifted again");
    }

    [Fact]
    public void A_bounce_that_kills_still_lifts_and_levels_the_dead_body()
    {
        using FlightRig flight = FlightRig.Over(1000f);
        // Less than the 10 a bounce costs on easy, so the life must stop at 0 and not go to -5.
        flight.Jet.life = 5f;
        Transform body = flight.Body.Transform;
        body.SetPositionAndRotation(new Vector3(0f, 30f, 0f), Rotations.Euler(20f, 0f, 0f));
        flight.Advance(0.12);

        Assert.Equal(0f, flight.Jet.Life);
        // The bounce switches the jet's object off. The body is another object, so its lift and
        // levelling can still be checked.
        Assert.False(flight.Jet.Object.ActiveSelf);
        Assert.InRange(body.Position.Y, 70f, 90f);
        Assert.Equal(345f, body.EulerAngles.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_bounce_with_the_avoidance_setting_off_or_in_a_trial_scene(bool trial)
    {
        using FlightRig flight = FlightRig.Over(30f, before: _ =>
        {
            if (trial)
            {
                new SceneObject("Trial").Add(new LandingManager());
            }
            else
            {
                Settings.SetInt(StateKeeper.AvoidGroundCollisionKey, 0);
            }
        });
        flight.Advance(0.2);
        Assert.Equal(100f, flight.Jet.Life);
    }

    [Theory]
    [InlineData(0.5f, 0.5f - 1f / 60f)]
    [InlineData(0.09f, 0.09f - 1f / 60f)]
    [InlineData(0.08f, 0f)]
    public void A_released_stick_eases_back_and_snaps_to_zero_once_close(float held, float afterRelease)
    {
        using FlightRig flight = FlightRig.Over(1000f);
        VirtualJoystickRegion.VJRnormals = new Vector2(held, 0f);
        // A frame with the stick held is needed first, so that the yaw has a value to ease back
        // from.
        flight.Frame();
        Assert.Equal(held, flight.Body.Yaw, 4);

        VirtualJoystickRegion.VJRnormals = Vector2.Zero;
        flight.Frame();
        Assert.Equal(afterRelease, flight.Body.Yaw, 4);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(355.5f, false)]
    [InlineData(6f, true)]
    [InlineData(354f, true)]
    public void With_the_stick_centred_the_simple_scheme_levels_the_wings_beyond_five_degrees(float roll, bool levels)
    {
        using FlightRig flight = FlightRig.Over(1000f);
        flight.Body.Transform.Rotation = Rotations.Euler(0f, 0f, roll);
        flight.Frames(3);

        float after = flight.Body.Transform.EulerAngles.Z;
        // DeltaAngle measures the short way round, so a roll that crosses 360 is not read as a
        // huge turn.
        float turned = MathF.Abs(Rotations.DeltaAngle(roll, after));
        Assert.Equal(levels, turned > 0.01f);
        if (levels)
        {
            Assert.True(MathF.Abs(Rotations.DeltaAngle(0f, after)) < MathF.Abs(Rotations.DeltaAngle(0f, roll)));
        }
    }

    [Fact]
    public void A_held_boost_climbs_to_top_speed_holds_it_then_locks_for_the_cooldown()
    {
        using FlightRig flight = FlightRig.Over(3000f);
        MoverController body = flight.Body;
        body.StartBoost();
        Assert.Equal(MoverController.BoostStates.BOOSTING, body.boostState);

        // From 200 to 400 at 100 a second takes 2 s.
        flight.Advance(2.1);
        Assert.Equal(FlightRig.TopSpeed, body.throttle);
        // Asking again during a boost must not restart or prolong it.
        body.StartBoost();
        Assert.Equal(MoverController.BoostStates.BOOSTING, body.boostState);

        // At 4.1 s the 2 s hold at top speed has run out, so the lock begins although nobody
        // released the boost.
        flight.Advance(2f);
        Assert.Equal(MoverController.BoostStates.COOLDOWN, body.boostState);
        body.StopBoost();
        body.StartBoost();
        Assert.Equal(MoverController.BoostStates.COOLDOWN, body.boostState);

        // Two seconds to fade back to cruise, then three of cooldown.
        flight.Advance(4.5);
        Assert.Equal(FlightRig.Cruise, body.throttle);
        Assert.Equal(MoverController.BoostStates.COOLDOWN, body.boostState);
        // Fade and cooldown began at about 4 s and last 5 s together. The clock stood at 8.6 s
        // above, still locked, and is now at 9.3 s.
        flight.Advance(0.7);
        Assert.Equal(MoverController.BoostStates.READY, body.boostState);
    }

    [Fact]
    public void A_boost_released_early_is_ready_again_as_soon_as_the_speed_is_back()
    {
        using FlightRig flight = FlightRig.Over(3000f);
        MoverController body = flight.Body;
        body.StartBoost();
        flight.Advance(1.0);
        body.StopBoost();
        Assert.Equal(MoverController.BoostStates.FADING, body.boostState);
        body.StopBoost();
        Assert.Equal(MoverController.BoostStates.FADING, body.boostState);

        flight.Advance(0.5);
        float fading = body.throttle;
        // One second of boost reached about 300 and half a second of fading leaves about 250; the
        // bounds only demand a value strictly between.
        Assert.InRange(fading, FlightRig.Cruise + 1f, FlightRig.Cruise + 99f);
        body.StartBoost();
        Assert.Equal(MoverController.BoostStates.BOOSTING, body.boostState);
        // A boost started during the fade goes on from the current speed, not from cruise.
        Assert.Equal(fading, body.lastThrottle);
        body.StopBoost();

        flight.Advance(1.2);
        Assert.Equal(FlightRig.Cruise, body.throttle);
        // Only 1.2 s have passed, less than the 3 s cooldown, so an early release must have
        // skipped it.
        Assert.Equal(MoverController.BoostStates.READY, body.boostState);
    }

    [Fact]
    public void The_flight_screen_shows_knots_and_feet()
    {
        using FlightRig flight = FlightRig.Over(3000f);
        flight.Body.SetCruiseSpeed(100f);
        // No frame runs after this, so no probe replaces the altitude. 100 m/s is 194.38 knots and
        // 100 m is 328.08 feet; both are shown without the fraction.
        flight.Body.altitude = 100f;
        Assert.Equal(194, flight.Body.SpeedKnots);
        Assert.Equal(328, flight.Body.AltitudeFt);
    }

    [Fact]
    public void A_boosted_turn_ends_in_the_same_place_at_30_and_60_frames_a_second()
    {
        // Flies the same four seconds in a rig of its own. The rig is disposed on return, before
        // the next one is built, and the returned position is a plain value that outlives it.
        Vector3 Fly(int frameRate)
        {
            using FlightRig flight = FlightRig.Over(3000f, frameRate: frameRate);
            VirtualJoystickRegion.VJRnormals = new Vector2(0.5f, -0.3f);
            flight.Body.StartBoost();
            flight.Advance(1.5);
            flight.Body.StopBoost();
            VirtualJoystickRegion.VJRnormals = Vector2.Zero;
            flight.Advance(2.5);
            return flight.Body.Transform.Position;
        }

        Vector3 at60 = Fly(60);
        Vector3 at30 = Fly(30);
        // The allowed gap is the distance covered in a single physics step at top speed, as the
        // two rates may end their run a step apart.
        float oneStep = FlightRig.TopSpeed * Clock.PhysicsStepSeconds;
        Assert.True(Vector3.Distance(at60, at30) < oneStep, "60 fps " + at60 + ", 30 fps " + at30);
    }
}
