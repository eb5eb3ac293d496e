namespace Aerolyn.Game.Missions;

/// <summary>
/// The hop scene of the landing game mode: it records a flown mission for the selected airplane (rank 0, its
/// reward, no time) and loads the landing trial that fits the airplane, whose bonus is then a share of that reward.
/// </summary>
public sealed class PassThrough : Component
{
    private const string FinishCall = "Finish";

    public int difficult;
    public string customName = "";
    public int reward = 30_000;

    /// <summary>Seconds.</summary>
    public float waitToStart = 0.1f;

    protected override void WhenStarted() => CallLater(FinishCall, waitToStart, Finish);

    public void Finish()
    {
        if (ContainerPlayers.CurrentSelected is not { } player || PlaneManager.Instance?.GetAirplaneCompByID(player.airplaneIDSelected) is not { } airplane)
        {
            Log.Warning("The landing hop found no profile or airplane to fly.");
            return;
        }

        player.NewMission(customName, (Difficult)difficult, airplane.pName, "");
        player.AddMissionResult(0, reward, 0f);
        LoadingScreen.Instance.LoadSceneLockTime(LandingManager.GetLandingSceneForAirplane(airplane));
    }
}
