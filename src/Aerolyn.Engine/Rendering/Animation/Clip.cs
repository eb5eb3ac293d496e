namespace Aerolyn.Engine.Rendering;

/// <summary>What a clip's curve drives.</summary>
public enum ClipChannel
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees.</summary>
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Activates the object at 0.5 and above, deactivates it below.</summary>
    Active,

    /// <summary>A named float of the renderer's <see cref="MaterialOverrides"/>.</summary>
    MaterialFloat,

    /// <summary>Channels of the renderer's colour override ("_Color").</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>A named value of a component on the object that takes animated values (<see cref="IAnimatedValues"/>).</summary>
    Value,
}

/// <summary>A component whose own named values a clip can drive.</summary>
public interface IAnimatedValues
{
    void SetAnimatedValue(string name, float value);
}

/// <summary>How a clip goes on past its end.</summary>
public enum ClipWrap
{
    /// <summary>Plays once, then stops and leaves the last pose.</summary>
    Once,

    Loop,

    /// <summary>Forward, then backward, and again.</summary>
    PingPong,

    /// <summary>Plays once, then holds the last pose while still counted as playing.</summary>
    HoldLast,
}

/// <summary>One curve of a clip: on the object at a path below the player ("" for the player's own), driving a channel.</summary>
public sealed record ClipCurve(string Path, ClipChannel Channel, Curve Curve, string? Property = null);

/// <summary>A named moment in a clip: the player sends a <see cref="ClipEvent"/> to its object when play passes it.</summary>
public readonly record struct ClipEventKey(float Time, string Name, float Value = 0f, string? Text = null);

/// <summary>The message a clip's event key sends to the components of the player's object.</summary>
public readonly record struct ClipEvent(string Clip, string Name, float Value, string? Text);

/// <summary>
/// A named animation: keyed curves on transforms and named values of objects below the player, and events at
/// times. Content builds clips in code: <c>new Clip("open").Curve("door", ClipChannel.RotationY, ...).Event(...)</c>.
/// </summary>
public sealed class Clip
{
    private readonly List<ClipCurve> curves = [];
    private readonly List<ClipEventKey> events = [];
    private float? length;

    public Clip(string name, ClipWrap wrap = ClipWrap.Once)
    {
        Name = name;
        Wrap = wrap;
    }

    public string Name { get; }

    public ClipWrap Wrap { get; set; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEventKey> Events => events;

    /// <summary>Seconds: as set, else the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is float l)
            {
                return l;
            }

            float end = 0f;
            foreach (ClipCurve c in curves)
            {
                end = MathF.Max(end, c.Curve.Length);
            }

            foreach (ClipEventKey e in events)
            {
                end = MathF.Max(end, e.Time);
            }

            return end;
        }
        set => length = MathF.Max(0f, value);
    }

    public Clip Curve(string path, ClipChannel channel, Curve curve, string? property = null)
    {
        ArgumentNullException.ThrowIfNull(curve);
        curves.Add(new ClipCurve(path, channel, curve, property));
        return this;
    }

    /// <summary>A curve of straight lines through (time, value) keys.</summary>
    public Clip Keys(string path, ClipChannel channel, params ReadOnlySpan<CurveKey> keys) =>
        Curve(path, channel, new Curve(CurveShape.Linear, keys));

    public Clip Event(float time, string name, float value = 0f, string? text = null)
    {
        var key = new ClipEventKey(time, name, value, text);
        int i = 0;
        while (i < events.Count && events[i].Time <= time)
        {
            i++;
        }

        events.Insert(i, key);
        return this;
    }
}
