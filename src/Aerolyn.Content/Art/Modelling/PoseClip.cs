namespace Aerolyn.Content.Art.Modelling;

/// <summary>What a clip track moves.</summary>
public enum PoseChannel
{
    Position,
    /// <summary>Euler angles in degrees, applied z, x, y.</summary>
    Rotation,
    Scale,
}

/// <summary>One key of a track: a time in seconds and a value.</summary>
public readonly record struct PoseKey(float Time, Vector3 Value);

/// <summary>The keys of one channel of one part, eased smoothly between keys.</summary>
public sealed record PoseTrack(string Part, PoseChannel Channel, IReadOnlyList<PoseKey> Keys)
{
    public Vector3 Sample(float time)
    {
        if (Keys.Count == 0)
        {
            return default;
        }

        if (time <= Keys[0].Time)
        {
            return Keys[0].Value;
        }

        for (int i = 1; i < Keys.Count; i++)
        {
            if (time <= Keys[i].Time)
            {
                PoseKey a = Keys[i - 1], b = Keys[i];
                float t = (time - a.Time) / Math.Max(b.Time - a.Time, 1e-6f);
                t = t * t * (3 - 2 * t);
                return Vector3.Lerp(a.Value, b.Value, t);
            }
        }

        return Keys[^1].Value;
    }
}

/// <summary>
/// A named animation as data: tracks over the parts of a model. Part names are paths below the object that plays
/// the clip; an empty name is that object itself.
/// </summary>
public sealed record PoseClip(string Name, float Length, bool Loop, IReadOnlyList<PoseTrack> Tracks);
