/*
 * Checks how the jet loses life, what it shows and says when hit, and how it dies and comes back.
 * Each test builds its own rig through FlightRig.Over, which the using declaration disposes at the
 * end, then acts on the jet directly and lets frames pass before reading whatever the jet updates
 * over time. The smoke and fire tests go through WithEffects, which hangs two particle effects on
 * the jet. The jet starts with 100 life, and the expected values are worked out from that.
 */
namespace Aerolyn.Tests.Aircraft;

public sealed class JetTests
{
    private static bool Smoking(AirplaneMotion jet) => jet.damageSmoke!.IsPlaying;

    private static FlightRig WithEffects(float defense = 100f)
    {
        FlightRig flight = FlightRig.Over(3000f, Difficult.HARD, defense, before: null);
        AirplaneMotion jet = flight.Jet;
        jet.damageSmoke = Effect(jet, "Smoke");
        jet.damageFire = Effect(jet, "Fire");
        return flight;
    }

    private static EffectPlayer Effect(AirplaneMotion jet, string name)
    {
        var effect = new SceneObject(name, jet.Transform);
        // The emitter does not start by itself, so an effect that plays was started by the jet,
        // and looping keeps it from running out on its own.
        new SceneObject("Puffs", effect.Transform).Add(new ParticleEmitter { playOnStart = false, looping = true });
        return effect.Add(new EffectPlayer());
    }

    /// <summary>
    /// The limit is strict: 50 damage leaves exactly 50 of 100 and is an ordinary hit, while 50.1
    /// leaves 49.9 and is a hard one. Either way just one of the two radio lines moves on from 0 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(50f, false)]
    [InlineData(50.1f, true)]
    public void A_hit_leaving_under_half_the_life_is_a_hard_hit_on_the_radio(float damage, bool hard)
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        flight.Jet.ApplyDamage(damage);

        Assert.Equal(hard ? 0 : 1, flight.Radio.planeHit.index);
        Assert.Equal(hard ? 1 : 0, flight.Radio.planeHitHard.index);
    }

    /// <summary>
    /// Smoke starts below 90 life, since 10 damage leaves 90 and shows none while 11 leaves 89 and
    /// does. With 25 left both effects play.
    /// </summary>
    [Theory]
    [InlineData(10f, false, false)]
    [InlineData(11f, true, false)]
    [InlineData(75f, true, true)]
    public void Smoke_and_fire_follow_the_hit_points_left(float damage, bool smoke, bool fire)
    {
        using FlightRig flight = WithEffects();
        flight.Jet.ApplyDamage(damage);
        flight.Frame();

        Assert.Equal(smoke, Smoking(flight.Jet));
        Assert.Equal(fire, flight.Jet.damageFire!.IsPlaying);
    }

    [Fact]
    public void A_puff_of_smoke_lasts_its_time_and_a_respawn_clears_the_smoke()
    {
        using FlightRig flight = WithEffects();
        // Leaves 88 life, just inside the smoking range. The puff must still show after 4.5
        // seconds and emission must be over by 5.5.
        flight.Jet.ApplyDamage(12f);
        flight.Advance(4.5);
        Assert.True(Smoking(flight.Jet));
        flight.Advance(1.0);
        Assert.False(flight.Jet.isEmitting);

        // Takes the jet from 88 to 8 life, deep in the range for fire, so that Reset has something
        // to undo.
        flight.Jet.ApplyDamage(80f);
        flight.Jet.Reset();
        flight.Frame();
        Assert.Equal(100f, flight.Jet.Life);
        Assert.False(flight.Jet.damageFire!.IsPlaying);
    }

    [Fact]
    public void Damage_during_the_blinking_is_ignored_entirely()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        flight.Jet.SetTemporalyInvencibility(1f);
        flight.Jet.ApplyDamage(30f);
        Assert.Equal(100f, flight.Jet.Life);
        Assert.Equal(0, flight.Radio.planeHit.index);

        flight.Advance(1.1);
        Assert.False(flight.Jet.tempInv);
        // Blinking must leave the model visible when it ends.
        Assert.True(flight.Model.Object.ActiveSelf);
        flight.Jet.ApplyDamage(30f);
        Assert.Equal(70f, flight.Jet.Life);
    }

    [Fact]
    public void Damage_of_exactly_the_remaining_life_kills_and_the_body_stops()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        flight.Jet.ApplyDamage(40f);
        // 40 and 60 add up to exactly 100, so death comes at zero and needs no overshoot.
        flight.Jet.ApplyDamage(60f);

        Assert.Equal(0f, flight.Jet.Life);
        Assert.False(flight.Jet.Object.ActiveSelf);
        Assert.False(flight.Body.Enabled);
        // A further hit on the dead jet must leave life at 0, not take it to -10.
        flight.Jet.ApplyDamage(10f);
        Assert.Equal(0f, flight.Jet.Life);
    }

    [Fact]
    public void The_ground_kills_and_anything_else_costs_half_the_life()
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        var rock = new SceneObject("Rock").Add(new BoxCollider());
        flight.Jet.Collided(rock, Vector3.Zero);
        Assert.Equal(50f, flight.Jet.Life);

        flight.Frames(70);
        flight.Jet.Collided(flight.Ground.Get<BoxCollider>()!, Vector3.Zero);
        Assert.Equal(0f, flight.Jet.Life);
    }

    /// <summary>
    /// The limit for a dive lies above 45 degrees and no higher than 60. The pitch is set on the
    /// physics body, where a positive X angle is nose down, and two frames let the jet take note of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(60f, true)]
    [InlineData(45f, false)]
    [InlineData(20f, false)]
    public void Only_a_steep_dive_counts_as_having_dived_down(float noseDown, bool dived)
    {
        using FlightRig flight = FlightRig.Over(3000f, Difficult.HARD);
        flight.Body.Transform.Rotation = Rotations.Euler(noseDown, 0f, 0f);
        flight.Frames(2);
        Assert.Equal(dived, flight.Jet.HasDivedDown());
    }
}
