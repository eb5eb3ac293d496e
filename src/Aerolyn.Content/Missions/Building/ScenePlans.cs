namespace Aerolyn.Content.Missions.Building;

/// <summary>A spawn container: its units come one by one after the mission's set-up, at its points in turn.</summary>
public sealed record ContainerPlan(IReadOnlyList<Template> Units, IReadOnlyList<Vector3> Points, bool Targets = false);

/// <summary>
/// The friendly object a defend mission protects: a unit at a place with a life. With a route it sails it as an
/// escort, and its arrival at the route's end wins the mission.
/// </summary>
public sealed record DefendPlan(Vector3 At, float HeadingDegrees, int Life)
{
    public IReadOnlyList<Vector3> Route { get; init; } = [];

    /// <summary>Metres per second along the route.</summary>
    public float Speed { get; init; } = 30f;

    /// <summary>Enemy bullets hurt it too, not only bombs.</summary>
    public bool WeakToGuns { get; init; }
}

/// <summary>A pickup the jet flies through: it fills the weapons to the airplane's limits, or restores the armour.</summary>
public sealed record PickupPlan(Vector3 At, bool Armour)
{
    /// <summary>Seconds before a taken pickup is back.</summary>
    public float RespawnSeconds { get; init; } = 45f;
}

/// <summary>A missile zone: inside this sphere a missile comes for the player every interval.</summary>
public sealed record MissileZonePlan(Vector3 Centre, float Radius, float IntervalSeconds)
{
    /// <summary>What the zone launches: the attack missile unless another is named.</summary>
    public Template? Missile { get; init; }
}

/// <summary>How a hidden group of enemies comes out.</summary>
public enum HiddenRelease
{
    /// <summary>After a delay from the mission's start.</summary>
    Timed,

    /// <summary>When a number of kills of the mission's other enemies is reached.</summary>
    Kills,

    /// <summary>When the player flies into a volume.</summary>
    Trigger,
}

/// <summary>A group of enemies hidden from the start and counted among the mission's enemies until released.</summary>
public sealed record HiddenGroupPlan(HiddenRelease Release, IReadOnlyList<EnemyPlacement> Enemies)
{
    /// <summary>Seconds before a timed release.</summary>
    public float Seconds { get; init; }

    /// <summary>Kills before a kill-count release.</summary>
    public int Kills { get; init; } = 1;

    /// <summary>The volume of a trigger release: centre and radius, metres.</summary>
    public Vector3 Centre { get; init; }

    public float Radius { get; init; } = 800f;

    /// <summary>The radio line played on release: a key of the mission's lines, or none.</summary>
    public string MessageKey { get; init; } = "";
}

/// <summary>A group shown only while the player is within a distance of its centre.</summary>
public sealed record ProximityGroupPlan(Vector3 Centre, float Distance, IReadOnlyList<EnemyPlacement> Enemies);

/// <summary>One kind of enemy in a survival wave: the unit, the kind of spawn point, and between min and max (exclusive) of them.</summary>
public sealed record WaveUnit(Template Unit, Aerolyn.Game.Missions.Survival.Wave.SpawnPosition Position, int Min, int Max);

/// <summary>One survival wave: the seconds before it spawns and its enemies.</summary>
public sealed record WavePlan(float DelaySeconds, IReadOnlyList<WaveUnit> Units);

/// <summary>A survival mode's waves and the three lists of spawn points they use.</summary>
public sealed record SurvivalPlan(IReadOnlyList<WavePlan> Waves)
{
    public IReadOnlyList<Vector3> AirPoints { get; init; } = [];

    public IReadOnlyList<Vector3> LowPoints { get; init; } = [];

    public IReadOnlyList<Vector3> GroundPoints { get; init; } = [];

    /// <summary>The largest random offset of a spawn on each axis, metres; ground units take none.</summary>
    public float RandomOffset { get; init; } = 10f;
}

/// <summary>A free-flight course: the gates in order, each facing the next, and the reference time.</summary>
public sealed record CoursePlan(IReadOnlyList<Vector3> Gates, float TopTimeSeconds);

/// <summary>The ending a campaign's last mission plays when first won: its slides and its closing lines' keys.</summary>
public sealed record EndingPlan(int Slides, IReadOnlyList<string> MessageKeys);
