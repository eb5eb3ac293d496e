using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// A mission as content: what it is, where it is flown, what the player meets and what ends it. The shared
/// builder turns it into the mission's scene and into the record the catalogue lists.
/// </summary>
public sealed record MissionPlan(int Id, MissionType Type, Difficult Difficulty, int Reward)
{
    /// <summary>The scene name of the mission: "Mission" and its id, unless a plan names another.</summary>
    public string Scene { get; init; } = "Mission" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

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

    /// <summary>Spawn containers, emptied one after another after the set-up.</summary>
    public IReadOnlyList<ContainerPlan> Containers { get; init; } = [];

    /// <summary>The loop that spawned enemies with a path follower fly, since a container gives them no route of their own.</summary>
    public IReadOnlyList<Vector3> SpawnRoute { get; init; } = [];

    /// <summary>Seconds before each enemy a container spawns.</summary>
    public float SpawnInterval { get; init; } = 1.5f;

    /// <summary>The friendly object to protect, in a defend mission.</summary>
    public DefendPlan? Defend { get; init; }

    /// <summary>Kills and destroyed targets never end the mission: an arrival, a timer or the course must.</summary>
    public bool WaitForEventToEnd { get; init; }

    /// <summary>Survive this long to win, seconds, when above zero.</summary>
    public int SurviveSeconds { get; init; }

    /// <summary>The remote value that may replace <see cref="SurviveSeconds"/>.</summary>
    public string SurviveRemoteKey { get; init; } = "";

    public IReadOnlyList<MissileZonePlan> MissileZones { get; init; } = [];

    /// <summary>Ammunition and armour pickups, each back a while after it is taken.</summary>
    public IReadOnlyList<PickupPlan> Pickups { get; init; } = [];

    public IReadOnlyList<HiddenGroupPlan> HiddenGroups { get; init; } = [];

    public IReadOnlyList<ProximityGroupPlan> ProximityGroups { get; init; } = [];

    /// <summary>The waves of a survival mission.</summary>
    public SurvivalPlan? Survival { get; init; }

    /// <summary>The gates of a free-flight course.</summary>
    public CoursePlan? Course { get; init; }

    /// <summary>The campaign's ending, played before the results of its last mission.</summary>
    public EndingPlan? Ending { get; init; }

    /// <summary>An extra mission, with its own unlock rule.</summary>
    public bool Extra { get; init; }

    /// <summary>Flown only by renting it with coins: the price and the missions a rental lasts.</summary>
    public int CoinsPrice { get; init; }

    public int RentalDuration { get; init; }

    /// <summary>Only these airplanes may fly it (ids), or only carrier or only airfield airplanes.</summary>
    public AirplaneRequisites? Airplanes { get; init; }

    /// <summary>The mission's prerequisites; none given means the one before it, an empty list means none at all.</summary>
    public IReadOnlyList<int>? Prerequisites { get; init; }

    public bool IsNew { get; init; }

    /// <summary>Radio lines played at set times after the start.</summary>
    public IReadOnlyList<RadioLine> Radio { get; init; } = [];

    /// <summary>The mission's own scripted moments, built into its scene once the shared pieces stand.</summary>
    public Action<MissionStage>? Script { get; init; }

    /// <summary>Briefing slides after the worded ones that show only their picture.</summary>
    public int WordlessSlides { get; init; }

    /// <summary>The games-service achievement its completion unlocks; empty for none.</summary>
    public string Achievement { get; init; } = "";

    /// <summary>Text key of its campaign's name, which the hangar's locked-airplane window shows.</summary>
    public string CampaignNameKey { get; init; } = "";

    /// <summary>The asset names of its briefing slide sheet (two by two slides) and of its card's thumbnail material.</summary>
    public string SlidesKey => "Briefing/" + Scene;

    public string ThumbnailKey => "Thumbnails/" + Scene;
}
