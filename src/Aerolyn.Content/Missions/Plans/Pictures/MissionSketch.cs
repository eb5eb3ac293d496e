using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Missions.Plans.Pictures;

/// <summary>What a mission's pictures show: where it is flown, when, and the marks on its maps.</summary>
public sealed record MissionSketch(TheatreKind Theatre, TimeOfDay Time, Vector3 Spawn, float SpawnHeadingDegrees)
{
    public IReadOnlyList<SketchMark> Marks { get; init; } = [];

    /// <summary>Where the fighting is: the middle of the marks, or ahead of the start when there are none.</summary>
    public Vector3 Focus
    {
        get
        {
            if (Marks.Count == 0)
            {
                float heading = SpawnHeadingDegrees * MathF.PI / 180f;
                return Spawn + new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * 3000f;
            }

            Vector3 sum = Vector3.Zero;
            foreach (SketchMark mark in Marks)
            {
                sum += mark.At;
            }

            return sum / Marks.Count;
        }
    }

    private const float MapAspect = 16f / 9f;

    /// <summary>Half the width of the closer map, metres: wide enough for every mark, never tighter than 1.5 km.</summary>
    public float FocusRadius
    {
        get
        {
            Vector3 focus = Focus;
            float reach = 1500f;
            foreach (SketchMark mark in Marks)
            {
                reach = MathF.Max(reach, MathF.Max(MathF.Abs(mark.At.X - focus.X), MathF.Abs(mark.At.Z - focus.Z) * MapAspect) * 1.3f);
            }

            return MathF.Min(reach, TerrainHeight.HalfExtent);
        }
    }
}

/// <summary>One mark on a briefing map.</summary>
public sealed record SketchMark(Vector3 At, SketchMarkKind Kind);

/// <summary>How a mark is drawn: an enemy dot, a target ring, the boss's double ring, a friend, or a course gate.</summary>
public enum SketchMarkKind
{
    Enemy,
    Target,
    Boss,
    Friend,
    Gate,
}
