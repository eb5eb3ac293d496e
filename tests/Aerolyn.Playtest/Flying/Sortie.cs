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
        if (AirplaneMotion.Instance is { LifeNormalized: < LowLifeFraction } && Pickups.Waiting<ArmourRecharge>(p => p.mdl) is { } armour)
        {
            pilot.FlyTo(armour);
            return;
        }

        if (Pickups.MissilesSpent() && Pickups.Waiting<AmmoRecharge>(p => p.mdl) is { } ammo)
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
