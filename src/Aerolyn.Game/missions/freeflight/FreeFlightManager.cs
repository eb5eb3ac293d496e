using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// A gate course against the clock: only the current gate can be passed, the next one is previewed, a counter
/// shows the gates passed (00/12) and a panel the running time; the last gate completes the mission.
/// </summary>
public sealed class FreeFlightManager : Component
{
    // The top time a course without one is measured against, seconds.
    private const float DefaultTopTimeSeconds = 85f;
    private const float TimeTextIntervalSeconds = 0.5f;
    private const string TimeTextName = "TimeText";

    private static Live<FreeFlightManager> instance;

    public Core.Timer? timer;
    public Label? timerText;
    public Label? wptCounterText;
    public SceneObject? timerPanel;
    public SceneObject? wptPanel;

    /// <summary>Money per gate.</summary>
    public int waypointScore = 15_000;
    public bool getChildTransfs;
    public bool setPosToFirstWaypoint;

    /// <summary>How far in front of the first gate the player starts, metres.</summary>
    public float wptForwardDistance = 600f;
    public Transform? parentWaypointTransf;

    /// <summary>The gates still to pass, in course order.</summary>
    public List<WaypointFreeFlight> waypoints = [];
    public EventList onWaypointReached = new();
    public EventList onBeginMission = new();
    public EventList onCleared = new();
    public int totalWpts;
    public int currWpts;

    public static FreeFlightManager? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    protected override void WhenStarted()
    {
        if (getChildTransfs && parentWaypointTransf is not null)
        {
            foreach (Transform child in parentWaypointTransf.Children)
            {
                if (child.Object.Get<WaypointFreeFlight>() is { } gate)
                {
                    waypoints.Add(gate);
                }
            }
        }

        if (waypoints.Count < 2)
        {
            return;
        }

        for (int i = 0; i < waypoints.Count; i++)
        {
            waypoints[i].next = i + 1 < waypoints.Count ? waypoints[i + 1] : null;
        }

        for (int i = 1; i < waypoints.Count; i++)
        {
            waypoints[i].Deactivate();
        }

        waypoints[0].Activate();
        waypoints[1].PreActivate();
        foreach (WaypointFreeFlight gate in waypoints)
        {
            gate.reachedWaypoint.AddListener(WaypointReached);
        }

        timer?.Play();
        Run(TimeText(), TimeTextName);
        GameController.Instance?.onMissionFailed.AddListener(Disable);
        totalWpts = waypoints.Count;
        UpdateWptsTxt();
        if (setPosToFirstWaypoint && MoverController.Instance is { } body)
        {
            Transform first = waypoints[0].Transform;
            Vector3 start = first.Position + (first.Forward * wptForwardDistance);
            body.Transform.Position = start;
            body.Transform.LookAt(first.Position);
            body.StoreStartTransf();
        }
    }

    public void WaypointReached(WaypointFreeFlight wpt)
    {
        ArgumentNullException.ThrowIfNull(wpt);
        waypoints.Remove(wpt);
        wpt.ActivateNext();
        wpt.Deactivate();
        CheckMissionEnd();
        onWaypointReached.Invoke();
        ScoreManager.Scored(waypointScore);
        currWpts++;
        UpdateWptsTxt();
    }

    public void CheckMissionEnd()
    {
        if (waypoints.Count == 0)
        {
            MissionCleared();
        }
    }

    public void MissionCleared()
    {
        onCleared.Invoke();
        StopSequence(TimeTextName);
        timer?.Pause();
        timerPanel.Alive()?.SetActive(false);
        wptPanel.Alive()?.SetActive(false);
        GameController.Instance?.MissionCompleted();
    }

    public void UpdateWptsTxt()
    {
        if (wptCounterText.Alive() is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}/{1:D2}", currWpts, totalWpts);
        }
    }

    /// <summary>On the mission's failure the clock stops and the course goes.</summary>
    public void Disable()
    {
        StopSequence(TimeTextName);
        Object.SetActive(false);
    }

    public float GetTime() => timer?.CurrentTime ?? 0f;

    public string GetFormatedTime() => timer?.CurrentTime_MM_SS ?? "00:00";

    /// <summary>The rank of the flight: all ranks within the top time, falling with the cube of the slowness.</summary>
    public int CalcRank(int totalRanks)
    {
        float t = GetTime();
        float top = MissionManager.Instance?.currentMission?.topTime ?? 0f;
        if (t <= top)
        {
            return totalRanks;
        }

        float r = (top > 0f ? top : DefaultTopTimeSeconds) / t;
        return Math.Min(totalRanks, (int)(r * r * r * totalRanks));
    }

    private IEnumerable<Wait> TimeText()
    {
        while (true)
        {
            if (timerText.Alive() is { } label)
            {
                label.Text = GetFormatedTime();
            }

            yield return Wait.Seconds(TimeTextIntervalSeconds);
        }
    }
}
