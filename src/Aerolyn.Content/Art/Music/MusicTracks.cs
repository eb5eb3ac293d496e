/*
 * Describes the looping songs as SongStyle data for Composer.Render, and renders the two jingles
 * directly. Composer.Render reads Chords and Intensity by the same bar number and the groove
 * strings at sixteen steps, so in each style the two arrays must cover the same bars and each
 * groove needs sixteen characters. Jingle places chords, bass, melody and kicks on a Stereo
 * through Instruments, then turns the mix into a clip.
 */
namespace Aerolyn.Content.Art.Music;

/// <summary>The game's music: a menu theme, three stage tracks, and the completed and failed jingles.</summary>
public static class MusicTracks
{
    /// <summary>
    /// Both arrays come to 32 bars: 8 times 4 chords against 8 + 16 + 8 intensities.
    /// </summary>
    public static SongStyle Menu => new()
    {
        Name = "MenuTheme",
        Bpm = 92,
        Root = 43,
        Minor = false,
        Chords = Repeat([0, 4, 5, 3, 0, 4, 3, 4], 4),
        Intensity = [.. Repeat([0, 0, 0, 0, 1, 1, 1, 1], 1), .. Repeat([2, 2, 2, 2, 3, 3, 3, 3], 2), 1, 1, 1, 1, 0, 0, 0, 0],
        Kick = "x.......x.......",
        Snare = "....x.......x...",
        Hat = "..x...x...x...x.",
        Bass = "x.....x.x.......",
        Brightness = 0.8f,
        Seed = 11,
    };

    /// <summary>
    /// 36 bars, 4 times 9 against 4 + 32. Mode, grooves and brightness are left at the SongStyle
    /// defaults.
    /// </summary>
    public static SongStyle Stage1 => new()
    {
        Name = "Stage1",
        Bpm = 132,
        Root = 45,
        Chords = Repeat([0, 5, 2, 6], 9),
        Intensity = [1, 1, 1, 1, .. Repeat([2, 2, 2, 2, 3, 3, 3, 3], 4)],
        Seed = 21,
    };

    /// <summary>
    /// 40 bars: 8 times 5 chords against 4 + 32 + 4 intensities.
    /// </summary>
    public static SongStyle Stage2 => new()
    {
        Name = "Stage2",
        Bpm = 144,
        Root = 40,
        Chords = Repeat([0, 0, 5, 6, 0, 0, 3, 4], 5),
        Intensity = [1, 1, 2, 2, .. Repeat([2, 2, 2, 2, 3, 3, 3, 3], 4), 2, 2, 1, 1],
        Kick = "x..x..x...x..x..",
        Snare = "....x.......x..x",
        Hat = "xxx.xxx.xxx.xxx.",
        Bass = "xx.x.xx.x.x5x.o.",
        Brightness = 1.2f,
        Seed = 32,
    };

    /// <summary>
    /// 32 bars: 4 times 8 chords against 4 + 24 + 4 intensities.
    /// </summary>
    public static SongStyle Stage3 => new()
    {
        Name = "Stage3",
        Bpm = 120,
        Root = 38,
        Chords = Repeat([0, 6, 5, 4], 8),
        Intensity = [0, 0, 1, 1, .. Repeat([2, 2, 2, 2, 3, 3, 3, 3], 3), 2, 2, 2, 2],
        Kick = "x.....x.x.......",
        Snare = "....x.......x...",
        Hat = "x.xxx.xxx.xxx.xx",
        Bass = "x..x..x.x..5..o.",
        Brightness = 0.9f,
        Seed = 43,
    };

    /// <summary>
    /// Each read builds new styles, so keep the list instead of comparing references between reads.
    /// </summary>
    public static IReadOnlyList<SongStyle> Stages => [Stage1, Stage2, Stage3];

    /// <summary>Mission completed: a rising major fanfare.</summary>
    public static AudioClip Completed() => Jingle("JingleCompleted", false, [0, 3, 4, 0], [0, 4, 7, 12, 16]);

    /// <summary>Mission failed: a falling minor phrase.</summary>
    public static AudioClip Failed() => Jingle("JingleFailed", true, [0, 5, 3, 0], [12, 10, 7, 3, 0]);

    private static AudioClip Jingle(string name, bool minor, int[] chords, int[] melody)
    {
        const float Bpm = 112;
        float beat = 60f / Bpm;
        int beatSamples = Sound.Synth.Samples(beat);
        // One beat per chord plus four spare: with four chords the last starts at beat 3 and holds
        // to beat 6, leaving two beats for release and echo.
        var s = new Stereo(beatSamples * (chords.Length + 4));
        int root = minor ? 45 : 48;
        int[] scale = minor ? [0, 2, 3, 5, 7, 8, 10] : [0, 2, 4, 5, 7, 9, 11];
        for (int c = 0; c < chords.Length; c++)
        {
            int d = chords[c];
            int length = c == chords.Length - 1 ? beatSamples * 3 : beatSamples;
            // A triad in scale steps. Steps past 6 wrap and rise an octave: degree 5 in minor uses
            // steps 5, 7 and 9, which are 8, 12 and 15 semitones. Degrees must not be negative, or
            // the scale index fails.
            foreach (int step in new[] { d, d + 2, d + 4 })
            {
                int note = root + 12 + scale[step % 7] + step / 7 * 12;
                Instruments.Brass(s, c * beatSamples, length, note, 0.35f);
            }

            Instruments.Bass(s, c * beatSamples, length, root - 12 + scale[d % 7], 0.5f);
        }

        for (int i = 0; i < melody.Length; i++)
        {
            // Spreads the melody evenly over the chord beats: five notes over four beats start 0.8
            // beats apart. Multiplying before dividing keeps rounding from adding up.
            int at = i * beatSamples * chords.Length / melody.Length;
            int length = i == melody.Length - 1 ? beatSamples * 3 : beatSamples * chords.Length / melody.Length;
            // Melody values are semitones above the root, not scale steps like the chords.
            Instruments.Lead(s, at, length, root + 24 + melody[i], 0.25f);
        }

        Instruments.Kick(s, 0, 0.8f);
        Instruments.Kick(s, beatSamples * (chords.Length - 1), 0.8f);
        // Echo needs the separate sides, so it precedes interleaving; levelling follows because
        // echoes raise peaks, and the fade comes last to shape the finished ends.
        s.Echo(beat * 0.5f, 0.35f, 0.4f);
        float[] data = s.Interleave();
        Sound.Synth.Normalize(data, 0.85f);
        Sound.Synth.Fade(data, 0.002f, 0.6f);
        return new AudioClip(name, data, 2, Sound.Synth.SampleRate);
    }

    private static int[] Repeat(int[] pattern, int times)
    {
        var r = new int[pattern.Length * times];
        for (int i = 0; i < r.Length; i++)
        {
            r[i] = pattern[i % pattern.Length];
        }

        return r;
    }
}
