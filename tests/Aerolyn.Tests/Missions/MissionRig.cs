namespace Aerolyn.Tests.Missions;

/// <summary>
/// A small mission scene through the real engine: a mission of some enemies, its manager and controller, the radio,
/// the money popup and the results, with a fresh profile flying it. No terrain, no jet unless asked.
/// </summary>
internal sealed class MissionRig : IDisposable
{
    private MissionRig(EngineFixture engine) => Engine = engine;

    public EngineFixture Engine { get; }

    public Mission Mission { get; private set; } = null!;

    public GameController Controller { get; private set; } = null!;

    public EndMission Results { get; private set; } = null!;

    public AvatarPlayback Radio { get; private set; } = null!;

    public Player Player { get; private set; } = null!;

    public MissionResult Result => Player.CurrentMission!;

    public static MissionRig Start(Action<Mission>? author = null, int enemies = 2)
    {
        var rig = new MissionRig(new EngineFixture());
        Aerolyn.Game.GameOrder.Declare();
        Aerolyn.Content.Core.CoreContent.Register();
        rig.Build(author, enemies);
        rig.Engine.Frame();
        return rig;
    }

    public void Frame() => Engine.Frame();

    public void Advance(double seconds) => Engine.Advance(seconds);

    public void Dispose()
    {
        Time.TimeScale = 1f;
        ContainerPlayers.CurrentSelected = null;
        Scenes.Reload();
        Engine.Frame();
        Engine.Dispose();
    }

    private void Build(Action<Mission>? author, int enemies)
    {
        Player = new Player(0) { nextMissionID = 3 };
        ContainerPlayers.CurrentSelected = Player;
        var managerObj = new SceneObject("MissionManager");
        Mission = new SceneObject("Mission", managerObj.Transform).Add(new Mission
        {
            missionID = 3,
            reward = 10_000,
            missionName = "Test",
            missionNameInEnglish = "Test",
        });
        author?.Invoke(Mission);
        managerObj.Add(new MissionManager { currentMission = Mission });
        for (int i = 0; i < enemies; i++)
        {
            new SceneObject("Enemy " + i) { Tag = "Enemy" }.Add(new DamageReceiver { hitPoints = 10f });
        }

        Radio = new SceneObject("Radio").Add(new AvatarPlayback());
        new SceneObject("PilotMessages").Add(new PilotMessages());
        new SceneObject("ScoreManager").Add(new ScoreManager());
        Results = new SceneObject("EndMission").Add(new EndMission
        {
            campaignTags = ["A", "B", "C", "D", "E", "F"],
            badgeTags = ["R0", "R1", "R2", "R3", "R4"],
            showStatsInterval = 0.1f,
        });
        Controller = new SceneObject("GameController").Add(new GameController());
    }
}
