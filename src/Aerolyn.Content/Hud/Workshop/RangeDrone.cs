using Aerolyn.Content.Aircraft;

namespace Aerolyn.Content.Hud;

/// <summary>The workshop's target drone: an enemy fighter held idle on a straight run across the range.</summary>
public static class RangeDrone
{
    // Slower than a fighter hunting, so that it can be caught and shot from behind.
    private const float DroneSpeed = 120f;

    public static Template Drone(Vector3 from, Vector3 to) => new("Workshop/TargetDrone", () =>
    {
        SceneObject unit = Enemies.Fighter.Instantiate();
        unit.Name = "Target drone";
        AirplaneAI fighter = unit.Get<AirplaneAI>()!;
        fighter.velo = DroneSpeed;
        unit.Add(new TargetDrone
        {
            fighter = fighter, idle = unit.Add(new StateNull()), course = unit.Add(new Line { p0 = from, p1 = to }),
            life = unit.Get<DamageReceiver>()!,
        });
        return unit;
    });
}
