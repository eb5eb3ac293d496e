/*
 * Turns a mission plan into its card thumbnail and briefing sheet. Register only stores two lazy
 * entries; when one is first asked for, Focus picks the point the pictures centre on, and Sheet
 * adds the marks from Marks and the two models from Subjects. All of it is read from the plan and
 * the terrain heights in Ground, with no state kept here. A new kind of enemy source in a plan has
 * to be added to Focus, Marks and Subjects alike, or the map, the view and the unit slides will
 * disagree.
 */
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Pictures;
using Aerolyn.Content.Art.Pictures.Briefing;
using Aerolyn.Content.Art.Units;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>
/// A plan's pictures, registered under its picture names and painted on first use: the card's thumbnail, a look
/// across its theatre toward where the fighting is, and its briefing sheet of a map with the start and every known
/// enemy, that look, and the two units the flight is about (its target first, then the enemy it meets most).
/// </summary>
public static class MissionArt
{
    /// <summary>
    /// Floor for the map's half-width, so a plan whose marks lie close together still gets a map
    /// 5000 m across.
    /// </summary>
    private const float MinimumMapHalfMetres = 2500f;
    /// <summary>
    /// Leaves a border: the farthest mark sits at 1 / 1.25, or 80 percent, of the half-width.
    /// </summary>
    private const float MapMargin = 1.25f;
    /// <summary>
    /// Stands in when a plan names no units at all. It is also a case label in Model, so it has to
    /// stay a constant.
    /// </summary>
    private const string FighterUnit = "Enemies/Fighter";

    public static void Register(MissionPlan plan)
    {
        // Checked here because the lambdas below run later, far from the caller that passed the
        // null.
        ArgumentNullException.ThrowIfNull(plan);
        Resources.AddLazy(plan.ThumbnailKey, () =>
        {
            Vector3 focus = Focus(plan);
            return Art.Pictures.MissionPictures.ThumbnailMaterial(
                Art.Pictures.MissionPictures.Thumbnail(plan.Theatre, plan.Time, new Vector2(focus.X, focus.Z), plan.ThumbnailKey));
        });
        Resources.AddLazy(plan.SlidesKey, () => Sheet(plan));
    }

    public static Texture2D Sheet(MissionPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        Vector3 focus = Focus(plan);
        var centre = new Vector2(focus.X, focus.Z);
        List<MapMark> marks = Marks(plan);
        float half = MinimumMapHalfMetres;
        foreach (MapMark mark in marks)
        {
            // The larger of the two axis distances counts because the map is square. A mark 4000 m
            // east and 1000 m north of the centre gives 4000 * 1.25 = 5000.
            half = MathF.Max(half, MathF.Max(MathF.Abs(mark.At.X - centre.X), MathF.Abs(mark.At.Y - centre.Y)) * MapMargin);
        }

        // Over water the height is that of the sea bed, below zero; clamping it aims the view at
        // the surface.
        float ground = MathF.Max(Ground.HeightAt(plan.Theatre, focus.X, focus.Z), 0f);
        // Keeps the viewpoint at least 600 m above the ground at the focus: a start at 400 m over
        // sea is raised to 600.
        Vector3 from = plan.Spawn with { Y = MathF.Max(plan.Spawn.Y, ground + 600f) };
        (ModelData first, ModelData second) = Subjects(plan);
        return BriefingSlides.Sheet(
        [
            new MapSlide(plan.Theatre, centre, half, marks),
            new ViewSlide(plan.Theatre, plan.Time, from, focus with { Y = ground }),
            new UnitSlide(first, Hostile: plan.Course is null),
            new UnitSlide(second, Hostile: plan.Course is null),
        ], plan.SlidesKey);
    }

    /// <summary>Where the fighting is: the middle of the targets, else of every enemy, else of the course, else ahead of the start.</summary>
    public static Vector3 Focus(MissionPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        // Only enemies placed from the start are searched for targets; hidden and proximity groups
        // count only in the fallback below.
        List<Vector3> points = [.. plan.Enemies.Where(e => e.Target || e.Boss).Select(e => e.At)];
        if (points.Count == 0)
        {
            points = [.. PlacedEnemies(plan).Select(e => e.At), .. plan.Containers.SelectMany(c => c.Points), .. plan.Course?.Gates ?? []];
        }

        if (plan.Survival is { } survival)
        {
            points.AddRange([.. survival.AirPoints, .. survival.LowPoints, .. survival.GroundPoints]);
        }

        if (points.Count == 0)
        {
            // Heading 0 looks along +z and 90 along +x, hence sine for x and cosine for z. This
            // also keeps the division below from meeting an empty list.
            float heading = plan.SpawnHeadingDegrees * MathF.PI / 180f;
            return plan.Spawn + (new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * 3000f);
        }

        Vector3 sum = Vector3.Zero;
        foreach (Vector3 p in points)
        {
            sum += p;
        }

        return sum / points.Count;
    }

    private static List<MapMark> Marks(MissionPlan plan)
    {
        var marks = new List<MapMark>();
        foreach (EnemyPlacement e in PlacedEnemies(plan))
        {
            marks.Add(new MapMark(e.Target || e.Boss ? MarkKind.Target : MarkKind.Enemy, Flat(e.At)));
        }

        foreach (Vector3 p in plan.Containers.SelectMany(c => c.Points))
        {
            marks.Add(new MapMark(MarkKind.Enemy, Flat(p)));
        }

        if (plan.Survival is { } survival)
        {
            foreach (Vector3 p in (IEnumerable<Vector3>)[.. survival.AirPoints, .. survival.LowPoints, .. survival.GroundPoints])
            {
                marks.Add(new MapMark(MarkKind.Enemy, Flat(p)));
            }
        }

        foreach (MissileZonePlan zone in plan.MissileZones)
        {
            marks.Add(new MapMark(MarkKind.Area, Flat(zone.Centre), RadiusMetres: zone.Radius));
        }

        if (plan.Defend is { } defend)
        {
            marks.Add(new MapMark(MarkKind.Friendly, Flat(defend.At)));
            Vector2 last = Flat(defend.At);
            // Each leg starts where the last one ended, beginning at the defended unit itself; an
            // empty route draws none.
            foreach (Vector3 p in defend.Route)
            {
                marks.Add(new MapMark(MarkKind.Route, last, Flat(p)));
                last = Flat(p);
            }
        }

        if (plan.Course is { } course)
        {
            // Starts at 1 to join each gate to the one before it: fifteen gates give fourteen
            // legs, and the course is not closed into a loop.
            for (int i = 1; i < course.Gates.Count; i++)
            {
                marks.Add(new MapMark(MarkKind.Route, Flat(course.Gates[i - 1]), Flat(course.Gates[i])));
            }
        }

        float heading = plan.SpawnHeadingDegrees * MathF.PI / 180f;
        Vector2 start = Flat(plan.Spawn);
        marks.Add(new MapMark(MarkKind.Start, start, start + (new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * 1000f)));
        return marks;
    }

    // Every placed enemy, hidden and proximity groups too.
    private static IEnumerable<EnemyPlacement> PlacedEnemies(MissionPlan plan) =>
        [.. plan.Enemies, .. plan.HiddenGroups.SelectMany(g => g.Enemies), .. plan.ProximityGroups.SelectMany(g => g.Enemies)];

    // The target's model first (or the enemy met most), then the enemy met most besides it.
    private static (ModelData First, ModelData Second) Subjects(MissionPlan plan)
    {
        if (plan.Course is not null)
        {
            ModelData gate = FieldPieces.Gate();
            return (gate, gate);
        }

        // One entry per placed enemy, but a container's unit or a wave's unit counts once per
        // listing, whatever its numbers.
        List<string> units =
        [
            .. PlacedEnemies(plan).Select(e => e.Unit.Name), .. plan.Containers.SelectMany(c => c.Units).Select(t => t.Name),
            .. plan.Survival?.Waves.SelectMany(w => w.Units).Select(u => u.Unit.Name) ?? [],
        ];
        string? target = plan.Enemies.FirstOrDefault(e => e.Boss)?.Unit.Name ?? plan.Enemies.FirstOrDefault(e => e.Target)?.Unit.Name;
        // The sort is stable, so kinds with equal counts keep the order in which they first
        // appear.
        List<string> byCount = [.. units.GroupBy(n => n).OrderByDescending(g => g.Count()).Select(g => g.Key)];
        string first = target ?? byCount.FirstOrDefault() ?? FighterUnit;
        // With only one kind of enemy, as in a flight against bombers alone, both slides show the
        // same model.
        string second = byCount.FirstOrDefault(n => n != first) ?? first;
        return (Model(first), Model(second));
    }

    /// <summary>
    /// Any name without its own case is drawn as a bunker, so a new unit needs a case here to get
    /// its own picture.
    /// </summary>
    private static ModelData Model(string unit) => unit switch
    {
        FighterUnit => AirUnits.EnemyFighter().Airframe,
        "Enemies/AttackAircraft" => AirUnits.EnemyAttack().Airframe,
        "Enemies/Bomber" => AirUnits.Bomber().Airframe,
        "Missions/Flagship" => AirUnits.Boss().Airframe,
        "Enemies/Helicopter" => Helicopter.Build(),
        "Enemies/Ship" => Ships.Destroyer(),
        "Enemies/Tank" => GroundUnits.Tank(),
        "Enemies/Vehicle" => GroundUnits.Truck(),
        "Enemies/MissileLauncher" => GroundUnits.MissileLauncher(),
        _ => GroundUnits.Bunker(),
    };

    /// <summary>
    /// The map's second axis is the world's z; height is dropped.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
