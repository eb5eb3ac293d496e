using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Sound;

/// <summary>
/// The game's sound effects, synthesised: engine and afterburner loops, guns, launches, explosions, hits,
/// warning tones, the radio and the six interface sounds. Each is a pure function of its seed.
/// </summary>
public static class SoundEffects
{
    public const float EngineLoopSeconds = 2f;

    // One round every this many seconds: the cannon's rate of fire of 20 rounds a second.
    private const float BurstPeriod = 0.05f;

    public static AudioClip EngineLoop(int seed = 1)
    {
        // A turbine: low rumble from filtered noise, a steady whine with a slow beat between two close tones.
        float seconds = EngineLoopSeconds + 0.25f;
        float[] rumble = Synth.WhiteNoise(seconds, seed);
        Synth.LowPass(rumble, 180);
        Synth.LowPass(rumble, 240);
        float[] hiss = Synth.WhiteNoise(seconds, seed + 1);
        Synth.BandPass(hiss, _ => 2600, 1.2f);
        float[] sum = Synth.Buffer(seconds);
        Synth.Mix(sum, rumble, 2.4f);
        Synth.Mix(sum, hiss, 0.12f);
        Synth.AddSine(sum, _ => 1500, _ => 0.05f);
        Synth.AddSine(sum, _ => 1503, _ => 0.04f);
        Synth.AddSine(sum, _ => 92, t => 0.18f + 0.03f * MathF.Sin(t * MathF.Tau * 2));
        Synth.AddSine(sum, _ => 184, _ => 0.07f);
        Synth.Normalize(sum, 0.6f);
        return Synth.Mono("EngineLoop", Synth.Loop(sum, Synth.Samples(EngineLoopSeconds)));
    }

    public static AudioClip AfterburnerLoop(int seed = 2)
    {
        float seconds = 2.25f;
        float[] roar = Synth.WhiteNoise(seconds, seed);
        Synth.LowPass(roar, 900);
        float[] crackle = Synth.WhiteNoise(seconds, seed + 7);
        var rng = new SeededRandom((ulong)seed);
        for (int i = 0; i < crackle.Length; i++)
        {
            // Sparse pops give the ragged edge of a lit afterburner.
            crackle[i] *= rng.Chance(0.004f) ? 6f : 0.15f;
        }

        Synth.LowPass(crackle, 3000);
        float[] sum = Synth.Buffer(seconds);
        Synth.Mix(sum, roar, 1f);
        Synth.Mix(sum, crackle, 0.35f);
        Synth.AddSine(sum, _ => 55, _ => 0.1f);
        Synth.Drive(sum, 1.6f);
        Synth.Normalize(sum, 0.75f);
        return Synth.Mono("AfterburnerLoop", Synth.Loop(sum, Synth.Samples(2f)));
    }

    /// <summary>One cannon round: a sharp crack and a short body.</summary>
    public static AudioClip CannonShot(int seed = 3) => Synth.Mono("Cannon", Shot(seed, 0.12f));

    /// <summary>A burst of rounds at about 20 a second, looping while the trigger is held.</summary>
    public static AudioClip CannonLoop(int seed = 4) => BurstLoop("CannonLoop", seed, s => Shot(s, BurstPeriod * 1.9f));

    /// <summary>
    /// The old attack jet's rotary cannon at the same rate of fire: each round a deeper, longer thud with less
    /// crack, and the barrels' motor droning under the burst, so the gun reads as a heavier one.
    /// </summary>
    public static AudioClip HeavyCannonLoop(int seed = 14)
    {
        return BurstLoop("HeavyCannonLoop", seed, s => HeavyShot(s, BurstPeriod * 2.6f), b =>
        {
            // The motor's hum is a whole multiple of the rate of fire, so it joins at the loop's seam too.
            Synth.AddSine(b, _ => 1f / BurstPeriod * 4f, _ => 0.06f);
            Synth.AddSine(b, _ => 1f / BurstPeriod * 8f, _ => 0.03f);
        });
    }

    private static AudioClip BurstLoop(string name, int seed, Func<int, float[]> shotOf, Action<float[]>? under = null)
    {
        const int Rounds = 8;
        float[] loop = Synth.Buffer(BurstPeriod * Rounds);
        under?.Invoke(loop);
        for (int i = 0; i < Rounds; i++)
        {
            float[] shot = shotOf(seed + i);
            int at = Synth.Samples(BurstPeriod * i);
            for (int k = 0; k < shot.Length; k++)
            {
                // Wrap the ring-out of the last rounds over the start, so the loop joins.
                loop[(at + k) % loop.Length] += shot[k];
            }
        }

        Synth.Normalize(loop, 0.8f);
        return Synth.Mono(name, loop);
    }

    public static AudioClip MissileLaunch(int seed = 5)
    {
        float[] b = Synth.WhiteNoise(1.6f, seed);
        Synth.LowPass(b, t => 4000 * MathF.Exp(-t * 1.2f) + 500);
        Synth.Shape(b, t => (t < 0.03f ? t / 0.03f : 1) * MathF.Exp(-t * 1.6f));
        Synth.AddSine(b, t => 260 - 120 * t, Synth.Hit(0.005f, 0.12f));
        Synth.Normalize(b, 0.85f);
        Synth.Fade(b);
        return Synth.Mono("MissileLaunch", b);
    }

    public static AudioClip RocketLaunch(int seed = 6)
    {
        float[] b = Synth.WhiteNoise(0.8f, seed);
        Synth.BandPass(b, t => 1800 - 1200 * t, 2f);
        Synth.Shape(b, Synth.Hit(0.01f, 0.22f));
        Synth.Normalize(b, 0.8f);
        Synth.Fade(b);
        return Synth.Mono("RocketLaunch", b);
    }

    public static AudioClip BombRelease(int seed = 7)
    {
        float[] b = Synth.Buffer(1.8f);
        Synth.AddSine(b, t => 1400 - 600 * t, t => 0.25f * MathF.Min(1, t * 6) * MathF.Exp(-t * 0.6f));
        float[] clunk = Synth.WhiteNoise(0.12f, seed);
        Synth.LowPass(clunk, 700);
        Synth.Shape(clunk, Synth.Hit(0.002f, 0.03f));
        Synth.Mix(b, clunk, 2f);
        Synth.Normalize(b, 0.7f);
        Synth.Fade(b);
        return Synth.Mono("BombRelease", b);
    }

    /// <summary>Explosions: near ones crack and boom, far ones are a dull low roll, huge ones last.</summary>
    public static AudioClip Explosion(string name, float seconds, float brightness, float weight, int seed)
    {
        ArgumentNullException.ThrowIfNull(name);
        float[] b = Synth.WhiteNoise(seconds, seed);
        Synth.LowPass(b, t => 200 + brightness * 5000 * MathF.Exp(-t * 6));
        Synth.Shape(b, t => (t < 0.004f ? t / 0.004f : 1) * MathF.Exp(-t * 2.2f / seconds * 2));
        float[] boom = Synth.Buffer(seconds);
        Synth.AddSine(boom, t => 70 * MathF.Exp(-t * 1.5f) + 28, t => weight * MathF.Exp(-t * 3.5f / seconds));
        Synth.Mix(b, boom, 1.5f);
        Synth.Drive(b, 2.2f);
        Synth.Normalize(b, 0.89f);
        Synth.Fade(b, 0.001f, 0.2f);
        return Synth.Mono(name, b);
    }

    public static AudioClip ExplosionNear(int seed = 8) => Explosion("ExplosionNear", 2.2f, 1f, 0.7f, seed);

    public static AudioClip ExplosionFar(int seed = 9) => Explosion("ExplosionFar", 2.6f, 0.15f, 0.5f, seed);

    public static AudioClip ExplosionHuge(int seed = 10) => Explosion("ExplosionHuge", 4f, 0.8f, 1f, seed);

    /// <summary>A bullet striking metal: a short bright ping over a knock.</summary>
    public static AudioClip Hit(int variant, int seed = 11)
    {
        float[] b = Synth.WhiteNoise(0.25f, seed + variant);
        Synth.BandPass(b, _ => 2200 + 700 * variant, 3f);
        Synth.Shape(b, Synth.Hit(0.001f, 0.03f));
        Synth.AddSine(b, _ => 3100 + 450 * variant, Synth.Hit(0.001f, 0.04f + 0.01f * variant));
        Synth.Normalize(b, 0.7f);
        Synth.Fade(b);
        return Synth.Mono("Hit" + (variant + 1), b);
    }

    /// <summary>The lock-on search tone: a beep a quarter of a second, looping.</summary>
    public static AudioClip LockTone() => Beeps("LockTone", 1046.5f, 0.25f, 0.09f, 4, 0.35f);

    /// <summary>Locked: a steady high tone, looping.</summary>
    public static AudioClip LockedTone()
    {
        // Whole cycles only, so the loop ends where it starts.
        const float Frequency = 1600f;
        int cycles = (int)(Frequency * 0.5f);
        int length = (int)MathF.Round(cycles * Synth.SampleRate / Frequency);
        var b = new float[length];
        for (int i = 0; i < length; i++)
        {
            b[i] = 0.35f * MathF.Sin(MathF.Tau * cycles * i / length);
        }

        return Synth.Mono("LockedTone", b);
    }

    /// <summary>The incoming-missile warning: a fast two-tone alarm, looping.</summary>
    public static AudioClip MissileWarning()
    {
        float[] b = Synth.Buffer(0.5f);
        int half = b.Length / 2;
        Synth.AddSine(b, _ => 880, _ => 0.5f, 0, half);
        Synth.AddSine(b, _ => 660, _ => 0.5f, half, b.Length - half);
        for (int i = 0; i < b.Length; i++)
        {
            int k = i % half;
            float edge = Math.Min(1, Math.Min(k, half - k) / 120f);
            b[i] = MathF.Tanh(b[i] * 3) * 0.55f * edge;
        }

        return Synth.Mono("MissileWarning", b);
    }

    public static AudioClip RadioSquelch(int seed = 12)
    {
        float[] b = Synth.WhiteNoise(0.3f, seed);
        Synth.BandPass(b, _ => 2500, 0.8f);
        Synth.Shape(b, t => t < 0.02f ? t / 0.02f : MathF.Exp(-(t - 0.02f) * 18));
        Synth.AddSine(b, _ => 1200, Synth.Hit(0.002f, 0.04f));
        Synth.Normalize(b, 0.6f);
        Synth.Fade(b);
        return Synth.Mono("RadioSquelch", b);
    }

    /// <summary>A voice-like murmur through a narrow radio band: syllables of vowel formants on a buzzing pitch.</summary>
    public static AudioClip RadioMurmur(float seconds = 2.4f, int seed = 13)
    {
        float[] b = Synth.Buffer(seconds);
        var rng = new SeededRandom((ulong)seed);
        float pitch = rng.Range(110, 140);
        int at = 0;
        while (at < b.Length)
        {
            int len = Synth.Samples(rng.Range(0.09f, 0.22f));
            float f1 = rng.Range(350, 850), f2 = rng.Range(1000, 2200);
            bool pause = rng.Chance(0.15f);
            double phase = 0;
            for (int i = 0; i < len && at + i < b.Length; i++)
            {
                float t = i / (float)len;
                float env = pause ? 0 : MathF.Sin(t * MathF.PI);
                double inc = pitch * (1 + 0.08 * Math.Sin(at * 0.0001)) / Synth.SampleRate;
                phase += inc;
                float buzz = Synth.Saw(phase, inc);
                float formants = MathF.Sin(MathF.Tau * f1 * i / Synth.SampleRate) * 0.6f + MathF.Sin(MathF.Tau * f2 * i / Synth.SampleRate) * 0.3f;
                b[at + i] = buzz * (0.3f + 0.7f * formants) * env;
            }

            at += len;
        }

        Synth.BandPass(b, _ => 1400, 0.9f);
        float[] hiss = Synth.WhiteNoise(seconds, seed + 1, 0.04f);
        Synth.Mix(b, hiss);
        Synth.Drive(b, 2f);
        Synth.Normalize(b, 0.55f);
        Synth.Fade(b, 0.01f, 0.05f);
        return Synth.Mono("RadioMurmur", b);
    }

    private static float[] Shot(int seed, float seconds) => Round(seed, seconds, crackHz: 6000, bodyHz: 140, bodyDecay: 0.025f);

    private static float[] HeavyShot(int seed, float seconds) => Round(seed, seconds, crackHz: 2200, bodyHz: 80, bodyDecay: 0.06f);

    // A round: noise whose brightness falls off at once (the crack), over a falling tone (the body).
    private static float[] Round(int seed, float seconds, float crackHz, float bodyHz, float bodyDecay)
    {
        float[] b = Synth.WhiteNoise(seconds, seed);
        Synth.LowPass(b, t => crackHz * MathF.Exp(-t * 40) + 400);
        Synth.Shape(b, Synth.Hit(0.0008f, 0.018f));
        Synth.AddSine(b, t => bodyHz - 300 * t, Synth.Hit(0.001f, bodyDecay));
        Synth.Drive(b, 1.8f);
        Synth.Normalize(b, 0.85f);
        Synth.Fade(b, 0.0005f, 0.004f);
        return b;
    }

    private static AudioClip Beeps(string name, float frequency, float period, float on, int count, float level)
    {
        float[] b = Synth.Buffer(period * count);
        int p = Synth.Samples(period), o = Synth.Samples(on);
        for (int k = 0; k < count; k++)
        {
            for (int i = 0; i < o; i++)
            {
                float edge = Math.Min(1, Math.Min(i, o - i) / 90f);
                b[k * p + i] = MathF.Sin(MathF.Tau * frequency * i / Synth.SampleRate) * level * edge;
            }
        }

        return Synth.Mono(name, b);
    }
}
