using Aerolyn.Content.Aircraft;
using Aerolyn.Playtest.Flying;

namespace Aerolyn.Playtest.Bench;

/// <summary>
/// The fight the benchmark measures: the heaviest mission, topped up with enemies of every flying kind in a ring
/// around the player. The playtest's pilot steers, inside the area and clear of the ground, while the cannon is
/// held down and a missile or a salvo of rockets leaves every half second, all with a player's keys. Missions of
/// the game never bring so many at once; the ring stands for the worst moment of a survival wave. The jet's life is
/// restored when it runs low, as a continue does, so that every measured frame is one of the fight.
/// </summary>
public sealed class BenchFight
{
    private const int MissileEveryFrames = 30;
    private const float InnerRingMetres = 1800f;
    private const float OuterRingMetres = 3600f;
    private const float RouteRadiusMetres = 2500f;
    private const int RoutePoints = 6;

    private static readonly Template[] Kinds = [Enemies.Fighter, Enemies.AttackAircraft, Enemies.Helicopter, Enemies.Bomber];

    private const float RestoreBelowLife = 0.5f;

    private readonly InputSystem input;
    private readonly Pilot pilot;
    private readonly List<SceneObject> enemies = [];
    private Transform[] route = [];
    private int frame;

    public BenchFight(InputSystem input, float areaHalfSize)
    {
        this.input = input;
        pilot = new Pilot(input) { AreaHalfSize = areaHalfSize };
    }

    /// <summary>
    /// The combat mission that brings the most units over its course: placed at the start, held back in containers,
    /// hidden and proximity groups, and its largest survival wave; the first of equals.
    /// </summary>
    public static MissionPlan Heaviest
    {
        get
        {
            MissionPlan? heaviest = null;
            int most = -1;
            foreach (MissionPlan plan in MissionContent.All)
            {
                int units = Units(plan);
                if (plan.Type != MissionType.LANDING && plan.Type != MissionType.FREEFLIGHT && units > most)
                {
                    heaviest = plan;
                    most = units;
                }
            }

            return heaviest ?? throw new InvalidOperationException("The game has no combat mission.");
        }
    }

    /// <summary>Enemies alive now, counted as the player's radar counts them: active, tagged, not yet dead.</summary>
    public int Alive
    {
        get
        {
            enemies.Clear();
            SceneObject.FindAllWithTag("Enemy", enemies);
            int alive = 0;
            foreach (SceneObject enemy in enemies)
            {
                if (enemy.Get<DamageReceiver>() is not { HitPointsLeft: <= 0f })
                {
                    alive++;
                }
            }

            return alive;
        }
    }

    /// <summary>Adds enemies of the four flying kinds, in turn, until the given number is alive.</summary>
    public void TopUp(int wanted)
    {
        Transform jet = MoverController.Instance?.Transform ?? throw new InvalidOperationException("The mission has no jet to fight around.");
        if (route.Length == 0)
        {
            route = Route(jet.Position);
        }

        int missing = wanted - Alive;
        for (int i = 0; i < missing; i++)
        {
            float angle = GameRandom.Range(0f, MathF.Tau);
            float distance = GameRandom.Range(InnerRingMetres, OuterRingMetres);
            Vector3 at = jet.Position + new Vector3(MathF.Cos(angle) * distance, GameRandom.Range(-150f, 250f), MathF.Sin(angle) * distance);
            Quaternion facing = Rotations.LookRotation(Vector3.Normalize(new Vector3(jet.Position.X - at.X, 0f, jet.Position.Z - at.Z)));
            SceneObject made = Kinds[i % Kinds.Length].Instantiate(at, facing);

            // The kinds that fly a route get the ring's, starting at a point of their own.
            if (made.Get<PathFollower>() is { } follower)
            {
                follower.wpts = route;
                follower.wpindx = i % route.Length;
            }
        }
    }

    /// <summary>One frame of the player's stick and keys: the cannon held, and every half second a missile or rockets.</summary>
    public void Keys()
    {
        if (AirplaneMotion.Instance is { } jet && jet.LifeNormalized < RestoreBelowLife && jet.Life > 0f)
        {
            jet.RestoreLife();
        }

        pilot.Fly();
        input.KeyChanged(Key.Space, true);
        int phase = frame++ % MissileEveryFrames;
        Key launcher = frame / MissileEveryFrames % 2 == 0 ? Key.F : Key.X;
        input.KeyChanged(launcher, phase == 0);
    }

    /// <summary>Whether the jet is flying: alive and active.</summary>
    public static bool JetFlying => AirplaneMotion.Instance is { Life: > 0f } jet && jet.Object.ActiveInHierarchy;

    public void Release()
    {
        pilot.ReleaseAll();
        input.KeyChanged(Key.Space, false);
        input.KeyChanged(Key.F, false);
        input.KeyChanged(Key.X, false);
    }

    private static int Units(MissionPlan plan)
    {
        int units = plan.Enemies.Count;
        foreach (ContainerPlan container in plan.Containers)
        {
            units += container.Units.Count;
        }

        foreach (HiddenGroupPlan group in plan.HiddenGroups)
        {
            units += group.Enemies.Count;
        }

        foreach (ProximityGroupPlan group in plan.ProximityGroups)
        {
            units += group.Enemies.Count;
        }

        int wave = 0;
        foreach (WavePlan w in plan.Survival?.Waves ?? [])
        {
            int inWave = 0;
            foreach (WaveUnit unit in w.Units)
            {
                inWave += unit.Max;
            }

            wave = Math.Max(wave, inWave);
        }

        return units + wave;
    }

    private static Transform[] Route(Vector3 centre)
    {
        var holder = new SceneObject("Bench route");
        var points = new Transform[RoutePoints];
        for (int i = 0; i < RoutePoints; i++)
        {
            float angle = i * MathF.Tau / RoutePoints;
            var point = new SceneObject("Bench waypoint " + i, holder.Transform);
            point.Transform.Position = centre + new Vector3(MathF.Cos(angle) * RouteRadiusMetres, 0f, MathF.Sin(angle) * RouteRadiusMetres);
            points[i] = point.Transform;
        }

        return points;
    }
}
