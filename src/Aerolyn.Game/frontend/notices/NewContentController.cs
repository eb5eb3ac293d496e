/*
 * Works as a chain of callbacks over two lists. ContentUnlocked fills the lists and must run
 * before ShowNewContent, which stores the caller's callback and starts with the airplanes. Each
 * window is handed the next step as its own callback, so closing one notice opens the next. When
 * both lists are used up, the stored callback runs.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>
/// After a mission's results: which missions and airplanes the flight unlocked, recorded in the profile as
/// announced so that each is announced once, and then one notice window each, airplanes first.
/// </summary>
public sealed class NewContentController : Component
{
    public const string TemplateName = "NewContentController";

    private static Live<NewContentController> instance;

    public List<Mission>? missions;
    public List<Mission>? missionsUnlocked;
    /// <summary>
    /// Holds indexes into the plane manager, not airplane ids.
    /// </summary>
    public List<int> newAirplanesUnlocked = [];
    public required NewMission missionWindow;
    public required NewAirplane airplaneWindow;
    public NewContentWindow.WindowAction? callback;
    public PlaneManager? planeManager;

    /// <summary>The scene's controller, made from its template when there is none.</summary>
    public static NewContentController Instance
    {
        get
        {
            if (instance.TryGet(out NewContentController? live))
            {
                return live;
            }

            Template template = Resources.Load<Template>(TemplateName) ?? throw new InvalidOperationException("No template named " + TemplateName);
            // The search includes inactive objects, so the template may be stored switched off.
            NewContentController made = template.Instantiate().GetInChildren<NewContentController>(includeInactive: true)
                ?? throw new InvalidOperationException(TemplateName + " has no controller.");
            // OnStart is called here only for a controller made from the template; one found live
            // is returned as it is.
            instance = made;
            made.OnStart();
            return made;
        }
    }

    /// <summary>
    /// Must run before the checks: without the mission list and the plane manager they find
    /// nothing.
    /// </summary>
    public void OnStart()
    {
        missionWindow.OnStart();
        airplaneWindow.OnStart();
        planeManager = PlaneManager.Instance;
        missions = GameContentController.GetAllMissions();
    }

    /// <summary>Both checks run, always; true when either found something new.</summary>
    public bool ContentUnlocked()
    {
        CheckMissionsUnlocked();
        CheckAirplaneUnlocked();
        return (missionsUnlocked?.Count ?? 0) > 0 || newAirplanesUnlocked.Count > 0;
    }

    public void ShowNewContent(NewContentWindow.WindowAction? call)
    {
        callback = call;
        ShowNextAirplane();
    }

    public void ShowAirplane(Airplane airplane, NewContentWindow.WindowAction? call) => airplaneWindow.Show(call, airplane);

    /// <summary>An ordinary mission opens when it has prerequisites and every one is completed.</summary>
    public bool CheckMissionPass(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        List<int> prerequisites = mission.PreRequisite;
        // A mission without prerequisites was open from the start, so it is not news. The mission
        // card differs: it counts such a mission as unlocked, and it accepts a skipped
        // prerequisite, which this check does not.
        if (prerequisites.Count == 0)
        {
            return false;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        foreach (int id in prerequisites)
        {
            if (profile is null || !profile.IsMissionCompleted(id))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The extra rule is consulted only once the prerequisites are met.
    /// </summary>
    public bool CheckExtraMission(Mission mission) => CheckMissionPass(mission) && MissionUnlockRules.PassesExtraRule(mission);

    public void CheckMissionsUnlocked()
    {
        if (missions is null || missions.Count == 0)
        {
            return;
        }

        missionsUnlocked = [];
        Player? profile = ContainerPlayers.CurrentSelected;
        foreach (Mission mission in missions)
        {
            bool open = mission.extraMission ? CheckExtraMission(mission) : CheckMissionPass(mission);
            // The profile is asked last, so only about missions that are open. Without a profile
            // nothing is listed.
            if (open && profile is not null && !profile.NewMissionMsgPlayed(mission.missionID))
            {
                missionsUnlocked.Add(mission);
            }
        }
    }

    /// <summary>
    /// Airplanes whose prerequisites are now met, from the second onward. An airplane that is not on offer at all
    /// is neither announced nor recorded as unlocked.
    /// </summary>
    public void CheckAirplaneUnlocked()
    {
        newAirplanesUnlocked = [];
        Player? profile = ContainerPlayers.CurrentSelected;
        int count = planeManager?.AirplaneCount ?? 0;
        for (int i = 1; i < count; i++)
        {
            // The manager cannot be null here, as a missing one gives a count of 0 and the loop
            // does not start.
            AirplaneMetadata? record = planeManager!.GetAirplaneCompByIndex(i);
            if (record is not { isAvailable: true } || !planeManager.CheckRequisitesNoNull(i))
            {
                continue;
            }

            // The profile is asked by the record's id, while the list takes the index i, which
            // ShowNextAirplane needs to create the airplane.
            if (profile is not null && !profile.UnlockedAirplane(record.id))
            {
                newAirplanesUnlocked.Add(i);
            }
        }
    }

    /// <summary>
    /// Takes the first index and removes it before the window opens, so the callback meets a
    /// shorter list. With [2, 5], airplane 2 is shown with this method as callback, then 5 with
    /// FinishedShowingAirplane. An index that yields no airplane ends the airplane notices and
    /// moves on to the missions.
    /// </summary>
    public void ShowNextAirplane()
    {
        if (newAirplanesUnlocked.Count == 0 || planeManager?.InstantiateCompByIndex(newAirplanesUnlocked[0]) is not { } airplane)
        {
            newAirplanesUnlocked.Clear();
            FinishedShowingAirplane();
            return;
        }

        if (newAirplanesUnlocked.Count > 1)
        {
            newAirplanesUnlocked.RemoveAt(0);
            airplaneWindow.Show(ShowNextAirplane, airplane);
        }
        else
        {
            newAirplanesUnlocked.Clear();
            airplaneWindow.Show(FinishedShowingAirplane, airplane);
        }
    }

    /// <summary>
    /// The passage from airplanes to missions, also reached at once when there were no airplanes.
    /// With no missions either, the caller gets control back straight away.
    /// </summary>
    public void FinishedShowingAirplane()
    {
        if (missionsUnlocked is { Count: > 0 })
        {
            ShowNextMission();
        }
        else
        {
            callback?.Invoke();
        }
    }

    public void ShowNextMission()
    {
        if (missionsUnlocked is not { Count: > 0 } list)
        {
            FinishedShowingMission();
            return;
        }

        Mission first = list[0];
        if (list.Count > 1)
        {
            // Only the list of news shrinks; missions, the full list, stays whole for the next
            // check.
            list.RemoveAt(0);
            missionWindow.Show(ShowNextMission, first);
        }
        else
        {
            list.Clear();
            missionWindow.Show(FinishedShowingMission, first);
        }
    }

    public void FinishedShowingMission() => callback?.Invoke();
}
