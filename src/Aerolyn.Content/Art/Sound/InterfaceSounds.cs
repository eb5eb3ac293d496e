/*
 * Builds short one-shot clips, computed afresh on each call with no state kept between calls. Each
 * method fills a mono buffer with tones or noise, sets its loudness, fades both ends so it starts
 * and stops without a click, and wraps it through Synth.Mono. The plain note sounds share Blip,
 * while the buzz, coin and reload sounds build their own buffers.
 */
namespace Aerolyn.Content.Art.Sound;

/// <summary>The six interface sounds: short, soft and pitched to a common key, so menus sound of a piece.</summary>
public static class InterfaceSounds
{
    public static AudioClip Click() => Blip("Click", [1320f], 0.045f, 0.5f);

    public static AudioClip Confirm() => Blip("Confirm", [880f, 1318.5f], 0.09f, 0.5f);

    public static AudioClip Cancel() => Blip("Cancel", [659.3f, 493.9f], 0.09f, 0.45f);

    public static AudioClip Denied()
    {
        float[] b = Synth.Buffer(0.32f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            // The gate is open for the first 0.12 s of every 0.16 s, so 0.32 s holds two buzzes,
            // the second from 0.16 to 0.28 s.
            b[i] = Synth.Square(t * 150, 150.0 / Synth.SampleRate) * 0.3f * (t % 0.16f < 0.12f ? 1 : 0);
        }

        // Filtering after the gating also rounds the gate's hard edges.
        Synth.LowPass(b, 1800);
        Synth.Fade(b, 0.003f, 0.03f);
        return Synth.Mono("Denied", b);
    }

    /// <summary>Money: a bright coin ring of two high partials.</summary>
    public static AudioClip Cash()
    {
        float[] b = Synth.Buffer(0.6f);
        Synth.AddSine(b, _ => 1975.5f, Synth.Hit(0.002f, 0.09f));
        // Silent until 0.07 s, then decaying from there: a second strike over the first.
        Synth.AddSine(b, _ => 2637f, t => t < 0.07f ? 0 : 0.8f * MathF.Exp(-(t - 0.07f) / 0.18f));
        Synth.AddSine(b, _ => 5274f, t => t < 0.07f ? 0 : 0.25f * MathF.Exp(-(t - 0.07f) / 0.08f));
        Synth.Normalize(b, 0.6f);
        Synth.Fade(b, 0.001f, 0.05f);
        return Synth.Mono("Cash", b);
    }

    /// <summary>Reloading: two mechanical clacks.</summary>
    public static AudioClip WeaponReload(int seed = 21)
    {
        float[] b = Synth.Buffer(0.42f);
        foreach ((float at, float tone) in new[] { (0.0f, 900f), (0.22f, 1300f) })
        {
            // Adding the tone gives each clack different noise, seeds 921 and 1321 by default.
            float[] clack = Synth.WhiteNoise(0.12f, seed + (int)tone);
            Synth.BandPass(clack, _ => tone * 2, 2.5f);
            Synth.Shape(clack, Synth.Hit(0.0008f, 0.02f));
            Synth.AddSine(clack, _ => tone, Synth.Hit(0.001f, 0.03f));
            Synth.Mix(b, clack, 1f, Synth.Samples(at));
        }

        Synth.Normalize(b, 0.6f);
        Synth.Fade(b, 0.0005f, 0.02f);
        return Synth.Mono("WeaponReload", b);
    }

    private static AudioClip Blip(string name, float[] notes, float noteSeconds, float level)
    {
        // The extra 0.08 s lets the last note ring out: Confirm lasts 2 × 0.09 + 0.08 = 0.26 s.
        float[] b = Synth.Buffer(noteSeconds * notes.Length + 0.08f);
        for (int n = 0; n < notes.Length; n++)
        {
            float f = notes[n];
            // Envelope time restarts at each note's offset, and earlier notes ring on beneath
            // later ones.
            Synth.AddSine(b, _ => f, Synth.Hit(0.003f, noteSeconds * 0.6f), Synth.Samples(noteSeconds * n));
            Synth.AddSine(b, _ => f * 2, t => 0.2f * MathF.Exp(-t / (noteSeconds * 0.3f)), Synth.Samples(noteSeconds * n));
        }

        Synth.Normalize(b, level);
        Synth.Fade(b, 0.001f, 0.02f);
        return Synth.Mono(name, b);
    }
}
