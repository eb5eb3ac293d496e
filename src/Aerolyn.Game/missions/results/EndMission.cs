/*
 * Turns the end of a mission into a results display, then hands control back to GameController.
 * WhenStarted picks the row labels for the game mode and disables the component; MissionEnded,
 * called once the end sequence is over, fills the names, scores, total and rank index that the
 * later steps read. A lost mission goes through Failed to the retry prompt. A won one runs
 * MissionClear, optionally after the ending sequence, and FinishedDisplaying then pays, records
 * and saves before the screen waits for a touch. TouchScreen closes it through FinishShowStats,
 * with the rating prompt in between if one is set.
 */
using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// The results screen of a mission scene: it freezes the scene, works out the bonus rows and the rank by game
/// mode, reveals them one by one, pays, records the result, selects the next mission and saves; a lost mission
/// offers a retry instead. One per scene: a second removes itself.
/// </summary>
public sealed class EndMission : Component
{
    /// <summary>
    /// Positions in the campaign and survival tag lists, so those lists must keep this order.
    /// FreeFlightScores uses its own rows 0 to 2.
    /// </summary>
    private const int KillsRow = 0;
    private const int CombatRow = 1;
    private const int KillstreakRow = 2;
    private const int ArmourRow = 3;
    private const int MissionRow = 4;
    private const int TotalRow = 5;
    private const float FailedPromptDelaySeconds = 0.5f;
    private const float PauseAfterRowsSeconds = 1f;
    private const string MoneyFormat = "N2";

    private static Live<EndMission> instance;

    /// <summary>The parachuting pilot shown when the jet was lost.</summary>
    public SceneObject? ejectedPilot;

    /// <summary>The pause between two result rows, seconds.</summary>
    public float showStatsInterval = 0.5f;

    /// <summary>The height at which the intact jet is shown during the results, metres.</summary>
    public float yOffset = 1000f;

    /// <summary>
    /// WhenStarted overwrites this with one of the three lists below, and its length then sets how
    /// many rows exist.
    /// </summary>
    public string[] statsTags = [];
    public string[] campaignTags = [];
    public string[] freeflightTags = [];
    public string[] survivalTags = [];

    /// <summary>Keys of the rank names, lowest first, and one picture per rank.</summary>
    public string[] badgeTags = [];
    public Image[] badgesImages = [];

    public string[] badgesNames = [];
    public string[] statsNames = [];
    public string[] statsScores = [];

    /// <summary>
    /// Sum of the money rows. The scoring methods add to it and nothing here resets it, so scoring
    /// twice in one scene would count everything twice.
    /// </summary>
    public int totalScoreEarned;
    public int badgeIndex;

    /// <summary>
    /// Paid in full at a kill ratio of 1; the killstreak bonus is per multiplier step, and the
    /// armour bonus is doubled for an undamaged airplane.
    /// </summary>
    public int enemiesKilledBonus = 20_000;
    public int killstreakBonus = 5_000;
    public int remainingArmorBonus = 10_000;

    /// <summary>This mission closes its campaign.</summary>
    public bool endGame;
    public bool showEnding = true;
    public bool waitingConfirm;

    public SceneObject? canvas;
    public SceneObject? rankPanel;
    public Label? missionNameText;
    public Label? missionClearText;
    public Label? rankText;
    public Label[] statsNamesTexts = [];
    public Label[] statsScoresTexts = [];
    public Label[] ffStatsNamesTexts = [];
    public Label[] ffStatsScoresTexts = [];

    /// <summary>The rows revealed one by one, and the groups shown at the steps of the display.</summary>
    public SceneObject[] statsElements = [];
    public SceneObject[] freeFlightElements = [];
    public SceneObject? rankPanelElements;
    public SceneObject? missionCompletedElements;
    public SceneObject? touchToProceedElements;
    public SceneObject? missionFailed;

    /// <summary>The rating prompt asked after a won mission's results, when the review rules allow it.</summary>
    public RateUS? rateUS;

    private bool wonMission;
    private bool ended;

    public static EndMission? Instance => instance.Value;

    /// <summary>Whether the results wait for the touch that closes them.</summary>
    public bool WaitingConfirm => waitingConfirm;

    private static bool IsFreeFlight => StateKeeper.Instance.GameMode == GameMode.FREE_FLIGHT;

    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenStarted()
    {
        ejectedPilot.Alive()?.SetActive(false);
        statsTags = StateKeeper.Instance.GameMode switch
        {
            GameMode.SURVIVAL => survivalTags,
            GameMode.FREE_FLIGHT => freeflightTags,
            _ => campaignTags,
        };
        // Sized to the chosen tags, which keeps both arrays the same length; Row relies on that
        // when it checks only statsNames.
        statsNames = new string[statsTags.Length];
        statsScores = new string[statsTags.Length];
        Enabled = false;
        waitingConfirm = false;
    }

    protected override void WhenDestroyed()
    {
        // A duplicate that destroyed itself also ends up here, and must not clear the reference to
        // the first instance.
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    // The touch that closes the results: a click, Enter or the gamepad's south button.
    protected override void EachFrame()
    {
        if (waitingConfirm && Controls.Pressed("Continue"))
        {
            TouchScreen();
        }
    }

    /// <summary>The end sequence is over: freeze, score and show the results, once per scene.</summary>
    public void MissionEnded()
    {
        // A repeated call would add the scores again and start a second display, which would pay
        // twice.
        if (ended)
        {
            return;
        }

        ended = true;
        // Without a selected player or a current result the mission counts as lost.
        wonMission = ContainerPlayers.CurrentSelected?.CurrentMission?.success ?? false;
        // The names must be filled before scoring, because Row appends its suffix to them.
        for (int i = 0; i < statsTags.Length; i++)
        {
            statsNames[i] = Localization.GlobalStr(statsTags[i]);
        }

        badgesNames = new string[badgeTags.Length];
        for (int i = 0; i < badgeTags.Length; i++)
        {
            badgesNames[i] = Localization.GlobalStr(badgeTags[i]);
        }

        EnemyManager.Instance?.Object.SetActive(false);
        MissilePool.Instance?.Disable();
        switch (StateKeeper.Instance.GameMode)
        {
            case GameMode.CAMPAIGN:
            case GameMode.SURVIVAL:
                CampaignScores();
                break;
            case GameMode.FREE_FLIGHT:
                FreeFlightScores();
                break;
        }

        ResultsStage.Freeze(wonMission, yOffset, ejectedPilot);
        Enabled = true;
        if (!wonMission)
        {
            canvas.Alive()?.SetActive(true);
            // A loss has its scores worked out too, but this path does not reach
            // FinishedDisplaying, so the total is not added to the player.
            Run(Failed());
        }
        else if (endGame && showEnding && ContainerPlayers.CurrentSelected is { IsCurrentCampaignCompleted: false } &&
                 EndingSequence.Instance is { } ending)
        {
            // The campaign is tested before FinishedDisplaying records this win, so the ending
            // plays for the win that completes it and not on a replay. The results follow as its
            // callback.
            ending.Begin(StartMissionClear);
        }
        else
        {
            StartMissionClear();
        }

        ContainerPlayers.CurrentSelected?.PopulateCurrentMissionRemainingMissiles();
    }

    /// <summary>The touch to proceed; the first one only.</summary>
    public void TouchScreen()
    {
        if (!waitingConfirm)
        {
            return;
        }

        // Cleared first, so that further presses while the rating prompt is open do nothing.
        waitingConfirm = false;
        if (wonMission && rateUS is not null)
        {
            Run(RateThenFinish(rateUS), "RateThenFinish");
        }
        else
        {
            FinishShowStats();
        }
    }

    private IEnumerable<Wait> RateThenFinish(RateUS prompt)
    {
        prompt.OnAfterMissionStats();
        // Passes at once if the prompt decided not to show, since it is then inactive or disabled.
        yield return Wait.Until(() => !(prompt.Object.ActiveInHierarchy && prompt.Enabled));
        FinishShowStats();
    }

    public void FinishShowStats()
    {
        Enabled = false;
        touchToProceedElements.Alive()?.SetActive(false);
        GameController.Instance?.FinishedMissionEndedStats();
    }

    /// <summary>A lost mission's "no" to the retry: back to the mission screen.</summary>
    public void DeniedRetry()
    {
        Enabled = false;
        GameController.Instance?.Load(false);
    }

    public void SurvivalScores() => CampaignScores();

    /// <summary>
    /// Works out each bonus, writes its row and adds it to the total. Missing managers count as
    /// zero, so the method still completes without a mission, an airplane or a score manager.
    /// </summary>
    public void CampaignScores()
    {
        Mission? mission = MissionManager.Instance?.currentMission;
        MissionResult? result = ContainerPlayers.CurrentSelected?.CurrentMission;
        float kills = mission?.KillsProp ?? 0f;
        float life = AirplaneMotion.Instance?.LifeNormalized ?? 0f;
        int lifePercent = (int)(AirplaneMotion.Instance?.LifePercent ?? 0f);
        int combo = ScoreManager.Instance?.MaxMultiplier ?? 0;
        int combatMoney = ScoreManager.Instance?.TotalMissionScore ?? 0;

        // Truncated to whole money: 3 of 4 enemies gives 0.75 * 20,000 = 15,000 with the default
        // bonus.
        int killsBonus = (int)(kills * enemiesKilledBonus);
        Row(KillsRow, "  " + (mission?.KillsBalance ?? "0/0"), killsBonus);
        totalScoreEarned += killsBonus;
        Row(CombatRow, "", combatMoney);
        totalScoreEarned += combatMoney;
        int comboBonus = killstreakBonus * combo;
        Row(KillstreakRow, "  " + combo.ToString(CultureInfo.InvariantCulture), comboBonus);
        totalScoreEarned += comboBonus;
        int armourBonus = (int)(life * remainingArmorBonus);
        // Only exactly full life doubles the bonus: 1 pays 20,000 by default, while 0.5 pays
        // 5,000.
        if (life == 1f)
        {
            armourBonus *= 2;
        }

        Row(ArmourRow, "  " + lifePercent.ToString(CultureInfo.InvariantCulture) + "%", armourBonus);
        totalScoreEarned += armourBonus;
        int reward = mission?.reward ?? 0;
        Row(MissionRow, "", reward);
        totalScoreEarned += reward;
        // Must come after all the additions, as it prints the running total.
        Row(TotalRow, "", totalScoreEarned);

        if (result is not null)
        {
            // Stored as a percentage and not a count: 3 of 4 enemies gives 75.
            result.enemiesDestroyed = (int)(kills * 100f);
            result.killstreak = combo;
            result.remainingArmour = lifePercent;
        }

        // Kills give 0 to 3 steps and life 0 to 2, each truncated. All kills at full life give 3 +
        // 2 - 1 = 4; half the kills at 60% life give 1 + 1 - 1 = 1; nothing at all gives -1, which
        // the clamp below lifts to 0.
        badgeIndex = (int)(kills * 3f) + (int)(life * 2f) - 1;
        if (GameController.IsAirplaneReseted)
        {
            badgeIndex--;
        }

        // The inner Max keeps the upper bound at 0 when there are no badges, because Math.Clamp
        // throws if the maximum is below the minimum.
        badgeIndex = Math.Clamp(badgeIndex, 0, Math.Max(0, badgeTags.Length - 1));
    }

    public void FreeFlightScores()
    {
        float t = FreeFlightManager.Instance?.GetTime() ?? 0f;
        int missionId = ContainerPlayers.CurrentSelected?.CurrentMission?.missionID ?? 0;
        // Without a player the best time is the largest float, so the Min below shows this run's
        // own time.
        float best = ContainerPlayers.CurrentSelected?.GetMissionTime(missionId) ?? float.MaxValue;
        int money = ScoreManager.Instance?.TotalMissionScore ?? 0;
        Set(0, money.ToString(MoneyFormat, CultureInfo.InvariantCulture));
        totalScoreEarned += money;
        Set(1, Core.Timer.FormatFloatTime(t));
        Set(2, Core.Timer.FormatFloatTime(MathF.Min(best, t)));
        int rank = FreeFlightManager.Instance?.CalcRank(badgeTags.Length) ?? 0;
        // Turns a rank counted from 1 into an index; a rank of 0, as when there is no manager,
        // also becomes 0.
        badgeIndex = Math.Max(0, rank - 1);
        if (ContainerPlayers.CurrentSelected?.CurrentMission is { } result)
        {
            result.time = t;
        }
    }

    private void Row(int row, string labelSuffix, int money)
    {
        // A mode with fewer tags simply lacks the later rows: with four tags the mission and total
        // rows are dropped, but the caller still adds their money to the total.
        if (row >= statsNames.Length)
        {
            return;
        }

        statsNames[row] += labelSuffix;
        // An amount of 15000 reads "$15,000.00" whatever the system's culture.
        statsScores[row] = "$" + money.ToString(MoneyFormat, CultureInfo.InvariantCulture);
    }

    private void Set(int row, string value)
    {
        if (row < statsScores.Length)
        {
            statsScores[row] = value;
        }
    }

    private void StartMissionClear() => Run(MissionClear());

    private IEnumerable<Wait> Failed()
    {
        missionFailed.Alive()?.SetActive(true);
        yield return Wait.Seconds(FailedPromptDelaySeconds);
        // The results canvas makes way for the retry prompt, and DeniedRetry is handed over as the
        // answer to a refusal.
        canvas.Alive()?.SetActive(false);
        GameController.Instance?.CheckRetry(DeniedRetry);
    }

    private IEnumerable<Wait> MissionClear()
    {
        canvas.Alive()?.SetActive(true);
        Mission? mission = MissionManager.Instance?.currentMission;
        if (missionNameText.Alive() is { } name)
        {
            name.Text = mission?.missionName ?? "";
        }

        if (missionClearText.Alive() is { } clear)
        {
            clear.Enabled = true;
        }

        bool freeFlight = IsFreeFlight;
        Label[] names = freeFlight ? ffStatsNamesTexts : statsNamesTexts;
        Label[] scores = freeFlight ? ffStatsScoresTexts : statsScoresTexts;
        // Bounded by both arrays, so a scene with fewer labels than rows shows the first ones
        // without failing.
        for (int i = 0; i < statsNames.Length && i < names.Length; i++)
        {
            names[i].Text = statsNames[i];
        }

        for (int i = 0; i < statsScores.Length && i < scores.Length; i++)
        {
            // A row that scoring did not fill is still null and shows as empty.
            scores[i].Text = statsScores[i] ?? "";
        }

        if (rankText.Alive() is { } rank)
        {
            // The index can lie past the names, for instance with no badges at all, so it is
            // checked here and again for the picture.
            string earned = badgeIndex < badgesNames.Length ? badgesNames[badgeIndex] : "";
            rank.Text = Localization.GlobalStr("ING_RANK") + ": " + earned;
        }

        if (badgeIndex < badgesImages.Length)
        {
            badgesImages[badgeIndex].Color = Color.White;
        }

        // Each row is followed by a pause: six rows at the default 0.5 s take 3 s, and the two
        // pauses after them bring it to 5 s before the player is paid.
        foreach (SceneObject row in freeFlight ? freeFlightElements : statsElements)
        {
            row.SetActive(true);
            yield return Wait.Seconds(showStatsInterval);
        }

        rankPanelElements.Alive()?.SetActive(true);
        yield return Wait.Seconds(PauseAfterRowsSeconds);
        missionCompletedElements.Alive()?.SetActive(true);
        yield return Wait.Seconds(PauseAfterRowsSeconds);
        FinishedDisplaying();
    }

    private void FinishedDisplaying()
    {
        Player? player = ContainerPlayers.CurrentSelected;
        if (player is not null)
        {
            // The result, the money and the next mission are set before Save below, so that one
            // save covers them.
            player.Score = player.score + totalScoreEarned;
            if (IsFreeFlight)
            {
                player.AddMissionResult(badgeIndex, totalScoreEarned, FreeFlightManager.Instance?.GetTime() ?? 0f);
            }
            else
            {
                player.AddMissionResult(badgeIndex, totalScoreEarned);
            }

            player.SelectNextMissionInCurrentCampaign();
        }

        // What this win unlocked is announced over the results, which come back for the touch that closes them.
        NewContentController notices = NewContentController.Instance;
        // Asked after the result is recorded, so that this win can count towards what is unlocked.
        if (notices.ContentUnlocked())
        {
            canvas.Alive()?.SetActive(false);
            notices.ShowNewContent(() =>
            {
                canvas.Alive()?.SetActive(true);
                AwaitTouch();
            });
        }
        else
        {
            AwaitTouch();
        }

        if (player is not null)
        {
            // The ammunition left is copied to the player just before saving. The save does not
            // wait for the touch that closes the results.
            if (WeaponManager.Instance is { } weapons)
            {
                player.AmmoAmount = weapons.AmmoAmount;
            }

            player.Save();
        }
    }

    private void AwaitTouch()
    {
        touchToProceedElements.Alive()?.SetActive(true);
        // Lets EachFrame accept the press, so set it only once the results are on screen again.
        waitingConfirm = true;
    }
}
