/*
 * Turns a campaign's authored spot records into live MissionInfo objects. Place makes the
 * container, SetupMI then fills mInfos with one spot for each entry of missionInfos at the same
 * index, and the other instance methods work on that array. Clear must come before a second
 * SetupMI, which replaces the array without destroying the spots in it.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>The root of a campaign's spots on the globe: one record per mission, in the campaign's order.</summary>
public sealed class MInfoContainer : Component
{
    public MissionInfo[] mInfos = [];
    public List<MInfo> missionInfos = [];
    public required Template mInfoTemplate;
    public Template? mInfoDotTemplate;
    public float dotScale = 1f;

    /// <summary>A campaign's container made from its template, standing at its parent's origin.</summary>
    public static MInfoContainer Place(Template template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        SceneObject made = template.Instantiate(parent);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        return made.Get<MInfoContainer>() ?? throw new InvalidOperationException("The spot container " + template.Name + " has no MInfoContainer.");
    }

    /// <summary>Builds one spot per record, facing the look-at target; the dot form places focused dots alike.</summary>
    public void SetupMI(RotateDragSphere earth, Transform lookTgt, bool dotOnly)
    {
        mInfos = new MissionInfo[missionInfos.Count];
        for (int i = 0; i < missionInfos.Count; i++)
        {
            MInfo record = missionInfos[i];
            // Made at the record's world pose and parented with that pose kept, so the container's
            // own transform does not shift the spot.
            SceneObject made = mInfoTemplate.Instantiate(record.transform.Position, record.transform.Rotation);
            made.Transform.SetParent(Transform, keepWorldPose: true);
            MissionInfo spot = made.Get<MissionInfo>() ?? throw new InvalidOperationException("A spot template has no MissionInfo.");
            // Copied before set-up, because Setup and SetupDotOnly read these fields once to fix
            // the look and the screen target.
            spot.earth = earth;
            spot.mission = record.mission;
            spot.targetScrnPos = record.targetScrnPos;
            spot.optionalMission = record.optionalMission;
            spot.commingSoon = record.commingSoon;
            spot.useCustomDotTexture = record.useCustomDotTexture;
            spot.customDotTexture = record.customDotTexture;
            if (made.GetInChildren<LookAtTarget>(includeInactive: true) is { } look)
            {
                look.target = lookTgt;
            }

            if (dotOnly)
            {
                // Still in percent here. SetupDotOnly turns it into pixels, so it must be set
                // first.
                spot.targetScrnPos = MissionInfo.DotScreenPercent;
                spot.SetupDotOnly();
            }
            else
            {
                spot.Setup();
            }

            // Runs last and overwrites a scale given by set-up: a custom dot set to 0.25 ends at 1
            // when dotScale is 1.
            spot.SetDotScale(dotScale);
            mInfos[i] = spot;
        }
    }

    public void SetAllActive(bool active)
    {
        foreach (MissionInfo spot in mInfos)
        {
            spot.Object.SetActive(active);
        }
    }

    public void Clear()
    {
        if (mInfos.Length == 0)
        {
            return;
        }

        foreach (MissionInfo spot in mInfos)
        {
            SceneObject.Destroy(spot.Object);
        }

        mInfos = [];
    }

    /// <summary>
    /// Hands out the array itself, not a copy. SetupMI and Clear put a new array in its place, so
    /// an array fetched earlier goes out of date.
    /// </summary>
    public MissionInfo[] GetInfos() => mInfos;
}
