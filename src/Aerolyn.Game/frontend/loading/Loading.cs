namespace Aerolyn.Game.Frontend;

/// <summary>
/// The scene between the hangar and a mission: it shows the next tip of the mission's campaign for this profile,
/// waits a fixed time and hands the mission's own scene to the loading overlay.
/// </summary>
public sealed class Loading : Component
{
    public const string FallbackScene = "AirBase";

    // The loading scene always stays this long: one second to settle, six to read the tip.
    private const double SettleSeconds = 1;
    private const double ReadSeconds = 6;

    public string[] messages = [];
    public int msgIndex;
    public EventList onLoad = new();
    public Label? text;

    private bool setUp;

    protected override void WhenEnabled()
    {
        if (setUp)
        {
            return;
        }

        setUp = true;
        Player? profile = ContainerPlayers.CurrentSelected;
        MissionManager? missions = MissionManager.Instance;
        Mission? mission = profile is null ? null : missions?.GetMissionByID(profile.nextMissionID);
        if (mission is null)
        {
            // Nothing to fly: back to the map rather than into a scene that does not fit.
            Log.Warning("The loading scene found no mission with id " + (profile?.nextMissionID.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none") + ".");
            LoadingScreen.Instance.LoadSceneLockTime(TitleScreen.MissionScene);
            return;
        }

        messages = missions?.GetTips() ?? [];
        int last = profile?.lastHintIndex ?? 0;
        msgIndex = last + 1 < messages.Length ? last + 1 : 0;
        Run(LoadSequence(mission.scene), "Load");
        if (text is not null)
        {
            // Without tips the text stays empty and the profile keeps its place in the tips.
            text.Text = messages.Length > 0 ? messages[msgIndex] : "";
        }

        if (profile is not null && messages.Length > 0)
        {
            profile.lastHintIndex = msgIndex;
            profile.Save();
        }
    }

    private IEnumerable<Wait> LoadSequence(string? scene)
    {
        string name = string.IsNullOrEmpty(scene) ? FallbackScene : scene;
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.Seconds(ReadSeconds);
        onLoad.Invoke();
        LoadingScreen.Instance.LoadGameplayScene(name);
    }
}
