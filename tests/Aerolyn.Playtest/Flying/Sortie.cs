using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Playtest.Flying;

/// <summary>
/// What the pilot does in a mission of each kind, one frame at a time: fight, guard the defended object, fly the
/// course's gates, and close the survival waves' windows as a player does, with the mouse.
/// </summary>
public sealed class Sortie
{
    private const float LowLifeFraction = 0.35f;

    private readonly MissionPlan plan;
    private readonly Pilot pilot;
    private readonly Clicker clicker;
    private readonly SurvivalFlight? survival;
    private readonly CourseFlight? course;

    public Sortie(MissionPlan plan, Pilot pilot, Clicker clicker)
    {
        this.plan = plan;
        this.pilot = pilot;
        this.clicker = clicker;
        survival = plan.Survival is null ? null : new SurvivalFlight(pilot);
        course = plan.Course is null ? null : new CourseFlight(pilot);
    }

    public void Fly()
    {
        if (OpenWindow() is { } window)
        {
            pilot.ReleaseAll();
            clicker.Click(window.btnObj!);
            return;
        }

        if (course is not null)
        {
            if (!course.Fly())
            {
                pilot.Fly();
            }

            return;
        }

        if (survival is not null && survival.Fly())
        {
            return;
        }

        // Badly hurt, with an armour pickup in the field: fly through it first, as a player would; likewise for
        // an ammunition crate once every missile and rocket is spent.
        if (AirplaneMotion.Instance is { LifeNormalized: < LowLifeFraction } && Waiting<ArmourRecharge>(p => p.mdl) is { } armour)
        {
            pilot.FlyTo(armour);
            return;
        }

        if (OutOfMissiles() && Waiting<AmmoRecharge>(p => p.mdl) is { } ammo)
        {
            pilot.FlyTo(ammo);
            return;
        }

        if (plan.Defend is not null && SceneObject.FindWithTag(MissionUnits.DefendTargetTag) is { } defended)
        {
            pilot.Fly(guard: defended.Transform.Position);
            return;
        }

        pilot.Fly();
    }

    /// <summary>Where the nearest pickup of the kind waits to be taken: its model is showing.</summary>
    private static Vector3? Waiting<T>(Func<T, SceneObject?> model)
        where T : Component
    {
        Vector3? best = null;
        Vector3 from = MoverController.Instance?.Transform.Position ?? Vector3.Zero;
        foreach (T pickup in SceneObject.FindAll<T>())
        {
            if (model(pickup) is { ActiveInHierarchy: true } &&
                (best is null || Vector3.DistanceSquared(pickup.Transform.Position, from) < Vector3.DistanceSquared(best.Value, from)))
            {
                best = pickup.Transform.Position;
            }
        }

        return best;
    }

    /// <summary>The missiles for what is left to fight are spent: the air missiles while enemies fly, else the ground weapons.</summary>
    private static bool OutOfMissiles()
    {
        if (AirplaneCombat.Instance is not { } combat || combat.Missiles.Length <= WeaponSlots.GroundMissile)
        {
            return false;
        }

        bool airborne = false;
        foreach (SceneObject enemy in SceneObject.FindAllWithTag("Enemy"))
        {
            airborne |= TargetChoice.Alive(enemy) && TargetChoice.IsAirborne(enemy);
        }

        CAmmoContainer[] weapons = combat.Missiles;
        return airborne
            ? weapons[WeaponSlots.AirMissile].amount + weapons[WeaponSlots.MultiMissile].amount == 0
            : weapons[WeaponSlots.Bomb].amount + weapons[WeaponSlots.GroundMissile].amount == 0;
    }

    private static ScoreWindow? OpenWindow()
    {
        foreach (ScoreWindow window in SceneObject.FindAll<ScoreWindow>())
        {
            if (window.IsShowing && window.btnObj is not null)
            {
                return window;
            }
        }

        return null;
    }
}
