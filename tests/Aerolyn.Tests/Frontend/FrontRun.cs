using Aerolyn.Tests.Core;

namespace Aerolyn.Tests.Frontend;

/// <summary>
/// A run of the core with a small catalogue: story campaigns "A" (missions 0, 1, 2) and "B" (3, 4; requires "A"),
/// a survival campaign "S" (mission 10) and a current profile. The mission records live on one object kept
/// across loads, as the game's catalogue does.
/// </summary>
public sealed class FrontRun : IDisposable
{
    public FrontRun(Action? buildScene = null)
    {
        Core = new CoreRun(buildScene);
        Core.LoadSaves();
        Records = new SceneObject("Records");
        Records.KeepAcrossLoads();
        A = MakeCampaign("A", Missions(0, 1, 2));
        B = MakeCampaign("B", Missions(3, 4));
        B.requisites = ["A"];
        S = MakeCampaign("S", Missions(10));
        Content = new Aerolyn.Game.Frontend.Content { campaigns = [A, B], survivals = [S] };
        Controller = new SceneObject("content").Add(new GameContentController { content = Content });
    }

    public CoreRun Core { get; }

    public SceneObject Records { get; }

    public Campaign A { get; }

    public Campaign B { get; }

    public Campaign S { get; }

    public Aerolyn.Game.Frontend.Content Content { get; }

    public GameContentController Controller { get; }

    public Player Profile => ContainerPlayers.CurrentSelected!;

    public World World => Core.World;

    public Mission Mission(int id) => Content.GetAllMissions().Single(m => m.missionID == id);

    public void Frame() => Core.Frame();

    public void Frames(int n) => Core.Frames(n);

    public void Advance(double seconds) => Core.Advance(seconds);

    /// <summary>Marks a mission completed in the current profile with a rank.</summary>
    public void Complete(int id, int rank = 2)
    {
        Profile.missionsState![id] = new Player.MissionData { state = Player.MissionData.State.Completed, rank = rank };
    }

    public void Dispose() => Core.Dispose();

    private List<Mission> Missions(params int[] ids)
    {
        var list = new List<Mission>();
        foreach (int id in ids)
        {
            list.Add(new SceneObject("Mission " + id, Records.Transform).Add(new Mission
            {
                missionID = id,
                missionName = "Mission " + id,
                missionNameInEnglish = "Mission " + id,
                requisitIsLastID = id is > 0 and not 10 && id != 3,
                reward = 1000 * (id + 1),
            }));
        }

        return list;
    }

    private static Campaign MakeCampaign(string name, List<Mission> missions) =>
        new() { id = name, campaign_name = name, english_name = name + " (en)", missions = missions };
}
