using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Sound;

namespace Aerolyn.Content.Art.Music;

/// <summary>
/// Plays a <see cref="SongStyle"/> into a stereo clip: pads on every bar's chord, then bass, drums, arpeggio and a
/// lead motif as the bars grow busier. A looping piece gets one more bar whose ring-out is cross-faded over its start.
/// </summary>
public static class Composer
{
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    public static AudioClip Render(SongStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        float barSeconds = 240f / style.Bpm;
        int bars = style.Chords.Length;
        int barSamples = Synth.Samples(barSeconds);
        int step = barSamples / 16;
        int tail = style.Loops ? barSamples : Synth.Samples(1.5f);
        var s = new Stereo(bars * barSamples + tail);
        var rng = new SeededRandom((ulong)style.Seed);
        int[] motif = Motif(ref rng);
        int[] scale = style.Minor ? MinorScale : MajorScale;

        // A looping piece plays its first bar again past the end, so that the cross-fade joins like music.
        int playedBars = style.Loops ? bars + 1 : bars;
        for (int b = 0; b < playedBars; b++)
        {
            int bar = b % bars;
            int at = b * barSamples;
            int degree = style.Chords[bar];
            int level = style.Intensity[bar];
            int[] chord = Chord(style.Root + 12, degree, scale);
            Instruments.Pad(s, at, barSamples, [chord[0] + 12, chord[1] + 12, chord[2] + 12], level == 0 ? 0.8f : 0.55f, style.Brightness);

            for (int k = 0; k < 16; k++)
            {
                int t = at + k * step;
                if (level >= 1)
                {
                    char c = style.Bass[k];
                    if (c != '.')
                    {
                        int note = c switch { 'o' => chord[0] - 12 + 12, '5' => chord[2] - 12, _ => chord[0] - 12 };
                        Instruments.Bass(s, t, step * 2 - step / 4, note, 0.5f);
                    }

                    if (style.Hat[k] == 'x')
                    {
                        Instruments.Hat(s, t, level >= 2 ? 0.7f : 0.45f, open: k % 8 == 6 && level >= 3, ref rng);
                    }
                }

                if (level >= 2)
                {
                    if (style.Kick[k] == 'x')
                    {
                        Instruments.Kick(s, t, 0.9f);
                    }

                    if (style.Snare[k] == 'x')
                    {
                        Instruments.Snare(s, t, 0.55f, ref rng);
                    }

                    int arp = chord[k % 3] + 24 + (k % 6 >= 3 ? 12 : 0);
                    Instruments.Pluck(s, t, arp, 0.16f, k % 2 == 0 ? -0.45f : 0.45f);
                }

                if (level >= 3 && k % 2 == 0)
                {
                    int m = motif[(b % 2) * 8 + k / 2];
                    if (m >= 0)
                    {
                        int note = Nearest(style.Root + 24 + ScaleNote(scale, m), chord);
                        Instruments.Lead(s, t, step * 2 - step / 3, note, 0.2f);
                    }
                }
            }

            // Fills on the last bar of every four, where the piece is busy.
            if (level >= 2 && bar % 4 == 3)
            {
                for (int k = 12; k < 16; k++)
                {
                    Instruments.Snare(s, at + k * step, 0.3f + 0.08f * (k - 12), ref rng);
                }
            }
        }

        s.Echo(60f / style.Bpm * 0.75f, 0.3f, 0.35f);
        float[] left = s.Left, right = s.Right;
        Synth.Drive(left, 1.3f);
        Synth.Drive(right, 1.3f);
        if (style.Loops)
        {
            left = Synth.Loop(left, bars * barSamples);
            right = Synth.Loop(right, bars * barSamples);
        }
        else
        {
            Synth.Fade(left, 0.002f, 0.8f);
            Synth.Fade(right, 0.002f, 0.8f);
        }

        float peak = 0;
        for (int i = 0; i < left.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }

        var data = new float[left.Length * 2];
        float k2 = peak > 0 ? 0.85f / peak : 1;
        for (int i = 0; i < left.Length; i++)
        {
            data[i * 2] = left[i] * k2;
            data[i * 2 + 1] = right[i] * k2;
        }

        return new AudioClip(style.Name, data, 2, Synth.SampleRate);
    }

    /// <summary>Two bars of eighth notes as scale steps (negative for a rest), drawn once per piece.</summary>
    private static int[] Motif(ref SeededRandom rng)
    {
        var m = new int[16];
        int note = rng.Range(0, 5);
        for (int i = 0; i < 16; i++)
        {
            if (i % 8 == 7 || rng.Chance(0.18f))
            {
                m[i] = -1;
                continue;
            }

            note = Math.Clamp(note + rng.Range(-2, 3), -2, 9);
            m[i] = note;
        }

        // The second bar answers the first: same start, its own end.
        for (int i = 8; i < 11; i++)
        {
            m[i] = m[i - 8];
        }

        return m;
    }

    private static int[] Chord(int root, int degree, int[] scale) =>
        [root + ScaleNote(scale, degree), root + ScaleNote(scale, degree + 2), root + ScaleNote(scale, degree + 4)];

    private static int ScaleNote(int[] scale, int step)
    {
        int octave = (int)MathF.Floor(step / 7f);
        int i = step - octave * 7;
        return scale[i] + octave * 12;
    }

    /// <summary>The chord tone, in any octave, closest to a note: the lead leans on the harmony.</summary>
    private static int Nearest(int note, int[] chord)
    {
        int best = note, distance = int.MaxValue;
        foreach (int c in chord)
        {
            for (int o = -24; o <= 24; o += 12)
            {
                int d = Math.Abs(c + o - note);
                if (d < distance)
                {
                    distance = d;
                    best = c + o;
                }
            }
        }

        return Math.Abs(best - note) <= 2 ? best : note;
    }
}
