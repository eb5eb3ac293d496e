namespace Aerolyn.Tests.Missions;

/// <summary>
/// A small mission scene through the real engine: a mission of some enemies, its manager and controller, the radio,
/// the money popup and the results, with a fresh profile flying it. No terrain, no jet unless asked.
/// </summary>
internal sealed class MissionRig : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("aerolyn-mission").FullName;

    private MissionRig(EngineFixture engine) => Engine = engine;

    public EngineFixture Engine { get; }

    public Mission Mission { get; private set; } = null!;

    public GameController Controller { get; private set; } = null!;

    public EndMission Results { get; private set; } = null!;

    public AvatarPlayback Radio { get; private set; } = null!;

    public Player Player { get; private set; } = null!;

    public MissionResult Result => Player.CurrentMission!;

    /// <summary>Builds the rig; <paramref name="pieces"/> adds the scene's own pieces before anything starts.</summary>
    /// <remarks>With <paramref name="settingsFile"/> the settings are kept in that file, as the game keeps them.</remarks>
    public static MissionRig Start(Action<Mission>? author = null, int enemies = 2, Action? pieces = null, Mission? record = null,
        string? scene = null, string? settingsFile = null)
    {
        var rig = new MissionRig(new EngineFixture());
        if (settingsFile is not null)
        {
            rig.Engine.World.Settings = new SettingsStore(settingsFile);
        }

        DataFolder.Path = rig.folder;
        PlatformFile.Reload();
        PlatformGlobalsCache.InitializeGlobals();
        Aerolyn.Game.GameOrder.Declare();
        Aerolyn.Content.Core.CoreContent.Register();
        // The results announce what a win unlocked, with the game's notice windows.
        Aerolyn.Content.Frontend.NoticeTemplates.Register();
        if (scene is not null)
        {
            rig.Engine.World.Director.Register(scene, () => { });
            Scenes.Load(scene);
            rig.Engine.Frame();
        }

        rig.Build(author, enemies, record);
        pieces?.Invoke();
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
        DataFolder.Path = null!;
        PlatformFile.Reload();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still being written by the last frame's save; the temporary folder is left to the system.
        }
    }

    private void Build(Action<Mission>? author, int enemies, Mission? record)
    {
        ContainerPlayers.NewPlayer(0);
        Player = ContainerPlayers.CurrentSelected!;
        Player.nextMissionID = 3;
        var managerObj = new SceneObject("MissionManager");
        record ??= new Mission();
        record.missionID = 3;
        record.reward = 10_000;
        record.missionName = "Test";
        record.missionNameInEnglish = "Test";
        Mission = new SceneObject("Mission", managerObj.Transform).Add(record);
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
