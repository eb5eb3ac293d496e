using Aerolyn.Content.Aircraft;

namespace Aerolyn.Content.Scenes.Tutorial;

/// <summary>
/// The target drones of the tutorial: unarmed bombers that circle a wide loop ahead of the start, two for the
/// cannon lesson and two for the missile lesson, each pair spawned by its own lesson.
/// </summary>
internal sealed record PracticeTargets(EnemyInstancerTut Cannon, EnemyInstancerTut Missiles)
{
    private const float LoopRadiusMetres = 1600f;
    private const int LoopPoints = 8;

    public static PracticeTargets Place(Vector3 spawn)
    {
        Vector3 centre = spawn + new Vector3(0f, 200f, 5500f);
        var loop = new Vector3[LoopPoints];
        for (int i = 0; i < LoopPoints; i++)
        {
            float a = MathF.Tau * i / LoopPoints;
            loop[i] = centre + new Vector3(MathF.Sin(a) * LoopRadiusMetres, 0f, -MathF.Cos(a) * LoopRadiusMetres);
        }

        Transform?[] points = Missions.Building.RoutePoints.Build("PracticeRoute", loop, loops: true);

        Template drone = Drone(points);
        return new PracticeTargets(
            Batch("CannonTargets", drone, points[0]!, points[4]!),
            Batch("MissileTargets", drone, points[2]!, points[6]!));
    }

    // A bomber without bombs on the loop: it flies and can be shot down, nothing more.
    private static Template Drone(Transform?[] loop) => new("Tutorial/Drone", () =>
    {
        SceneObject unit = Enemies.Bomber.Instantiate();
        unit.Name = "Drone";
        if (unit.Get<BomberAI>() is { } ai)
        {
            ai.bombAmmo = 0;
            ai.reward = 0;
            ai.tagName = "ENM_DRONE";
            ai.enemyName = "Target drone";
        }

        if (unit.Get<PathFollower>() is { } follower)
        {
            follower.wpts = loop;
        }

        return unit;
    });

    private static EnemyInstancerTut Batch(string name, Template drone, params Transform[] at)
    {
        var obj = new SceneObject(name);
        return obj.Add(new EnemyInstancerTut
        {
            templatesToInstance = [.. at.Select(t => new InstancePos { origimRef = t, pref = drone })],
        });
    }
}
