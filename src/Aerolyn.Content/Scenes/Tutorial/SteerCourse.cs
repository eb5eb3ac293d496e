using Aerolyn.Content.Missions.Building;
using Aerolyn.Game.Missions.Tutorial;

namespace Aerolyn.Content.Scenes.Tutorial;

/// <summary>
/// The steering lesson's course: three rings flown one after another, only the next one showing. The course is laid
/// out ahead of the jet, the way it heads when the lesson begins, so that the first ring is in sight whatever the
/// player did during the welcome.
/// </summary>
internal sealed record SteerCourse(SetGOActiveSequenced Rings, SetParentAndPosition Ride, SetPositionToTarget Lay)
{
    public const string RingName = "SteerRing";
    private const float RingRadiusMetres = 100f;

    /// <summary>Where the first ring stands ahead of the jet.</summary>
    private const float LeadMetres = 1800f;

    // Each ring a little off the line of the one before, so that every one asks for a turn.
    private static readonly Vector3[] RingsAlongCourse = [new(260f, -40f, 0f), new(380f, 90f, 1700f), new(-320f, 20f, 3400f)];

    public static SteerCourse Place(Transform jet)
    {
        // The anchor rides under the jet from the tutorial's set-up on; its lead point is where the course begins.
        var anchor = new SceneObject("CourseAnchor");
        var lead = new SceneObject("CourseLead", anchor.Transform);
        lead.Transform.LocalPosition = new Vector3(0f, 0f, LeadMetres);
        SetParentAndPosition ride = anchor.Add(new SetParentAndPosition { transf = anchor.Transform, parent = jet });

        var course = new SceneObject("SteerCourse");
        var rings = new SceneObject[RingsAlongCourse.Length];
        for (int i = 0; i < rings.Length; i++)
        {
            WaypointFreeFlight ring = ModeScenes.Gate(course.Transform, RingName, RingsAlongCourse[i], Quaternion.Identity, RingRadiusMetres);
            ring.Activate();
            rings[i] = ring.Object;
        }

        SetGOActiveSequenced sequence = course.Add(new SetGOActiveSequenced { objects = rings });
        sequence.SetAll(false);
        foreach (SceneObject ring in rings)
        {
            ring.Get<WaypointFreeFlight>()!.onPassed.Wire(sequence.Next);
        }

        SetPositionToTarget lay = course.Add(new SetPositionToTarget { target = lead.Transform, transf = course.Transform, copyRotation = true });
        return new SteerCourse(sequence, ride, lay);
    }

    /// <summary>The course for a lesson: laid and begun when it sets up, flown to its end, hidden when it ends.</summary>
    public void Wire(TutorialActionEvent step)
    {
        ArgumentNullException.ThrowIfNull(step);
        step.onSetup.Wire(Lay.MoveToPosition);
        step.onSetup.Wire(Rings.Begin);
        Rings.onEnd.Wire(step.InstantFinish);
        step.onEnd.Wire(() => Rings.SetAll(false));
    }
}
