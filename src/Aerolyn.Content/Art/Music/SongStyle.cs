namespace Aerolyn.Content.Art.Music;

/// <summary>
/// What a generated piece is: tempo, key and mode, a chord for each bar (scale degrees from 0), how busy each bar
/// is (0 pads only, 1 adds bass and hats, 2 adds drums and arpeggio, 3 adds the lead), and the drum grooves.
/// </summary>
public sealed record SongStyle
{
    public required string Name { get; init; }

    public required float Bpm { get; init; }

    /// <summary>MIDI note of the key's root, in the bass octave.</summary>
    public int Root { get; init; } = 45;

    public bool Minor { get; init; } = true;

    public required int[] Chords { get; init; }

    public required int[] Intensity { get; init; }

    /// <summary>Sixteen steps a bar: 'x' hits, '.' rests. Kick, snare, hat.</summary>
    public string Kick { get; init; } = "x.......x.x.....";

    public string Snare { get; init; } = "....x.......x...";

    public string Hat { get; init; } = "x.x.x.x.x.x.x.x.";

    /// <summary>Bass rhythm: 'x' a chord root, 'o' its octave, '5' its fifth, '.' a rest.</summary>
    public string Bass { get; init; } = "x.xx..x.x.xo..x.";

    /// <summary>Whether the piece loops (stage and menu music) or ends (jingles).</summary>
    public bool Loops { get; init; } = true;

    public float Brightness { get; init; } = 1f;

    public int Seed { get; init; } = 1;
}
