using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Content.Missions.Plans;

/// <summary>The first mission: three bombers circling Port Amarel's harbour by day, every one to be shot down.</summary>
public static class HarbourStrike
{
    public static MissionPlan Plan => new(Id: 0, MissionType.DESTROY, Difficult.EASY, Reward: 15_000)
    {
        Names = MissionTable.Load(nameof(HarbourStrike)).Names,
        Radio = [new(3f, "M_R1"), new(45f, "M_R2")],
        Spawn = new(0f, 900f, -3500f),
        Enemies =
        [
            new(Enemies.Bomber, new(-300f, 1000f, 0f), 0f) { Route = Circuit(-300f, 1000f) },
            new(Enemies.Bomber, new(300f, 1050f, 400f), 0f) { Route = Circuit(300f, 1050f) },
            new(Enemies.Bomber, new(0f, 1100f, 800f), 0f) { Route = Circuit(0f, 1100f) },
        ],
    };

    // A wide racetrack over the harbour, flown in a loop.
    private static Vector3[] Circuit(float x, float height) =>
        [new(x, height, 1500f), new(x + 1500f, height, 1500f), new(x + 1500f, height, -1500f), new(x, height, -1500f)];
}
