/*
 * Exercises the bookkeeping of one Player: money, mission results, skips, airplanes and campaign
 * memory. Each test opens a CoreRun before it touches the game's shared objects and holds it until
 * the test ends. The mission tests follow one path: SetNextMission takes a scene mission,
 * NewMission starts an attempt, and AddMissionResult or SkippedMission writes the outcome into
 * missionsState under the mission's number. Assertions then read the profile, or an outside
 * listener such as the Recorder or the achievement list.
 */
namespace Aerolyn.Tests.Core.Profiles;

public sealed class PlayerTests
{
    private sealed class Recorder : Aerolyn.Game.Services.IAnalyticsLogger
    {
        /// <summary>
        /// Kept in call order; Parameters is null for an event logged by name alone, so a test may
        /// index it only for events sent with parameters.
        /// </summary>
        public List<(string Name, IReadOnlyDictionary<string, object?>? Parameters)> Events { get; } = [];

        public void LogEvent(string name) => Events.Add((name, null));

        public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => Events.Add((name, parameters));

        public void LogAdImpression(Aerolyn.Game.Services.AdImpressionData data)
        {
        }
    }

    /// <summary>
    /// Add hands back the component it attached, so the mission is returned already sitting on a
    /// scene object of its own.
    /// </summary>
    private static Mission MissionWithId(int id) => new SceneObject("mission " + id).Add(new Mission { missionID = id });

    [Fact]
    public void Money_stays_within_its_bounds_and_each_change_is_announced()
    {
        using var run = new CoreRun();
        var p = new Player(0);
        // Collects the balance carried by each announcement, so both the values and the number of
        // notifications can be checked.
        var seen = new List<int>();
        p.OnScoreChanged += seen.Add;
        p.AddScore(Player.MAX_SCORE);
        // MAX_SCORE is at most two thousand million, so this subtraction passes below zero from
        // the ceiling and must stop at 0.
        p.AddScore(-2_000_000_000);
        Assert.Equal([Player.MAX_SCORE, 0], seen);

        p.Score = 100;
        // The out value is price minus balance: 150 - 100 = 50 here, and 40 - 100 = -60 for the
        // purchase that succeeds. The count of three below covers the two AddScore calls and the
        // assignment to Score, so a refused purchase announces nothing.
        Assert.False(p.TrySpendScore(150, out int missing));
        Assert.Equal(50, missing);
        Assert.Equal(3, seen.Count);
        Assert.True(p.TrySpendScore(40, out missing));
        Assert.Equal(-60, missing);
        Assert.Equal(60, p.score);
    }

    [Fact]
    public void A_win_keeps_the_better_rank_and_the_first_top_rank_is_reported_once()
    {
        using var run = new CoreRun();
        run.StartServices();
        Assert.True(run.Await(GPlay.Instance.Login(true)));
        var p = new Player(0);
        ContainerPlayers.CurrentSelected = p;
        // Plays mission 4 once more with the given rank. success has to be set between NewMission
        // and AddMissionResult for the attempt to count as won, and the frames afterwards give the
        // achievement report time to arrive.
        void Win(int rank)
        {
            p.SetNextMission(MissionWithId(4));
            p.NewMission("Harbour", Difficult.EASY, "F-5", "");
            p.CurrentMission!.success = true;
            p.AddMissionResult(rank, 100);
            run.Frames(4);
        }

        Win(3);
        Win(2);
        Assert.Equal(3, p.MissionRank(4));
        Win(4);
        Win(4);
        Assert.Equal(4, p.MissionRank(4));
        // Ranks 3, 2, 4, 4 were played. The second 4 does not improve the stored rank, so the
        // achievement stays at one step while missionsCompleted counts each of the four wins,
        // repeats included.
        AchievementState topRank = GamesService.Instance.AchievementsNow().Single(a => a.Id == GPlay.TopRankAchievement);
        Assert.Equal(1, topRank.CurrentSteps);
        Assert.Equal(4, p.missionsCompleted);
    }

    /// <summary>
    /// A time of 80 is already stored: 95 is slower and leaves it, 70 replaces it. success is not
    /// set on this attempt, and the result raises deaths to 1 while the time is still compared.
    /// </summary>
    [Theory]
    [InlineData(95f, 80f)]
    [InlineData(70f, 70f)]
    public void The_best_time_is_kept(float run2, float best)
    {
        using var run = new CoreRun();
        var p = new Player(0);
        p.missionsState![9] = new Player.MissionData { slotId = 9, time = 80f, state = Player.MissionData.State.Completed };
        p.SetNextMission(MissionWithId(9));
        p.NewMission("Gates", Difficult.EASY, "F-5", "");
        p.AddMissionResult(0, 0, run2);
        Assert.Equal(best, p.GetMissionTime(9));
        Assert.Equal(1, p.deaths);
    }

    [Fact]
    public void Skipping_adds_an_entry_keeps_a_completion_and_always_reports()
    {
        using var run = new CoreRun();
        var recorder = new Recorder();
        Aerolyn.Game.Services.AnalyticsManager.Instance.Loggers.RegisterLogger(recorder);
        var p = new Player(0);
        p.SetNextMission(MissionWithId(5));
        p.NewMission("Canyon", Difficult.HARD, "Ostrel", "");
        p.SkippedMission();
        Assert.True(p.IsMissionSkipped(5));

        // Overwrites the entry that the first skip created, so the second skip meets a finished
        // mission. It must leave the Completed state alone and still send its event, which makes
        // two.
        p.missionsState![5].state = Player.MissionData.State.Completed;
        p.SkippedMission();
        Assert.True(p.IsMissionCompleted(5));
        Assert.Equal(2, recorder.Events.Count(e => e.Name == "skipped_mission"));
        Assert.Equal("5", recorder.Events[0].Parameters!["mission_id"]);
    }

    [Fact]
    public void Announcements_airplanes_and_campaign_memory()
    {
        using var run = new CoreRun();
        var p = new Player(0);
        Assert.Equal(-1, p.LastMissionCurrentCampaign());
        // The query also records: the first call answers false and creates an Available entry for
        // mission 7, the second finds that mark and answers true. UnlockedAirplane below behaves
        // the same way, while AcquireAirplane keeps duplicates.
        Assert.False(p.NewMissionMsgPlayed(7));
        Assert.True(p.NewMissionMsgPlayed(7));
        Assert.Equal(Player.MissionData.State.Available, p.missionsState![7].state);
        p.AcquireAirplane(3);
        p.AcquireAirplane(3);
        Assert.Equal([3, 3], p.airplanesAcquired!);
        Assert.False(p.UnlockedAirplane(2));
        Assert.True(p.UnlockedAirplane(2));
        // The campaign must be chosen before the mission, because SetNextMission files the mission
        // number under the current campaign. Without a campaign the lookup gives -1, as checked at
        // the top.
        p.ChoosedCampaign(new Campaign { id = "north", campaign_name = "north" });
        p.SetNextMission(MissionWithId(11));
        Assert.Equal(11, p.LastMissionCurrentCampaign());
        Assert.Equal("Profile 0\nMissions completed: 0\nMoney: $40,000.00", p.GetCloudSaveDescription());
    }
}
