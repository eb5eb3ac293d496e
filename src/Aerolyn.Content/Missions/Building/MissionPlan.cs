using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// A mission as content: what it is, where it is flown, what the player meets and what ends it. The shared
/// builder turns it into the mission's scene and into the record the catalogue lists.
/// </summary>
public sealed record MissionPlan(int Id, MissionType Type, Difficult Difficulty, int Reward)
{
    /// <summary>The scene name of the mission.</summary>
    public required string Scene { get; init; }

    public required MissionNames Names { get; init; }

    public TheatreKind Theatre { get; init; } = TheatreKind.TropicalIslands;

    public TimeOfDay Time { get; init; } = TimeOfDay.Day;

    /// <summary>Where the player's jet starts, metres, and its heading, degrees.</summary>
    public Vector3 Spawn { get; init; } = new(0f, 900f, -4000f);

    public float SpawnHeadingDegrees { get; init; }

    public IReadOnlyList<EnemyPlacement> Enemies { get; init; } = [];

    /// <summary>Seconds between the start and the mission's set-up.</summary>
    public float TimeToStart { get; init; } = 0.2f;

    /// <summary>A time limit, when above zero.</summary>
    public int CountdownMinutes { get; init; }

    public int CountdownSeconds { get; init; }

    /// <summary>The mission area's half size, metres; leaving it fails the mission after the alerts.</summary>
    public float AreaHalfSize { get; init; } = 7500f;

    /// <summary>Seconds between two alerts outside the area.</summary>
    public int AreaAlertSeconds { get; init; } = 5;

    /// <summary>This mission closes its campaign.</summary>
    public bool EndGame { get; init; }

    public int RestoreCost { get; init; } = 2;

    public int SkipCost { get; init; } = 4;
}
