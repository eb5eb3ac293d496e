/*
 * Keeps one profile's progress together with the result of the mission in progress. A flight
 * passes through it in order: ChoosedCampaign, SetNextMission, NewMission, then an
 * AddMissionResult overload, each relying on fields that the earlier calls set. Results go to
 * currentMissionData, which may be the very object held in missionsState, and PlayerFormatter
 * later writes that map out. The collections can be null, because a record may hold nil for them,
 * so reads treat null as empty and writes create the collection first.
 */
using System.Globalization;

namespace Aerolyn.Game.Core;

/// <summary>
/// One saved profile: money ("score"), the state of every mission met, completed campaigns, bought and unlocked
/// airplanes, ammunition, the hangar's choices and the next mission; also the result of the mission being flown,
/// which is not saved.
/// </summary>
public sealed partial class Player : ICloudSaveData
{
    public const int MAX_SCORE = 999_999_999;
    public const int StartingScore = 40_000;

    public int airplaneIDSelected;
    public int id;
    public MissionResult? CurrentMission;
    public MissionResult? lastMission;
    public Mission? selectedMission;
    public int missionsCompleted;

    /// <summary>Failed missions.</summary>
    public int deaths;
    public int bulletsShot;
    public int bulletsHit;
    public int missilesShot;
    public int missilesHit;
    public int shipsKilled;
    public int planesKilled;
    /// <summary>
    /// PlayerFormatter sets this field by reference, so loading a profile passes by the clamp and
    /// the event in Score.
    /// </summary>
    public int score = StartingScore;
    public int slotIndex;
    public int nextMissionID;
    public string? currentCampaign;
    public string? currentCampaignName;
    public Dictionary<int, MissionData>? missionsState = [];
    /// <summary>
    /// The entry that AddMissionResult updates; SetNextMission chooses it, and it is not part of
    /// the record.
    /// </summary>
    public MissionData? currentMissionData;
    public List<string>? campaignsCompleted = [];
    public List<int>? airplanesAcquired = [];
    public Dictionary<string, int>? lastIndexMissiomByMode = [];
    public List<int>? airplanesUnlocked = [];
    public int lastHintIndex;

    /// <summary>Ammunition carried, by weapon; absent until the hangar or a mission end writes it.</summary>
    public Dictionary<int, int>? AmmoAmount;

    /// <summary>
    /// Needs StateKeeper.Instance to be ready, also when a profile is read, because PlayerFormatter
    /// builds the profile here and then overwrites these defaults with the recorded values.
    /// </summary>
    public Player(int indexPlayer)
    {
        id = indexPlayer;
        int free = StateKeeper.Instance.freeAirplane;
        airplaneIDSelected = free;
        slotIndex = free;
    }

    /// <summary>Raised with the money after each change.</summary>
    public event Action<int>? OnScoreChanged;

    public int Score
    {
        get => score;
        set
        {
            // Clamping comes before the event, so listeners receive the stored money: 999_999_000
            // plus 5_000 is stored and reported as 999_999_999.
            score = Math.Clamp(value, 0, MAX_SCORE);
            OnScoreChanged?.Invoke(score);
        }
    }

    public int NextMissionID => nextMissionID;

    public Mission? SelectedMission => selectedMission;

    /// <summary>
    /// Wins, replays included, plus failures; a skipped mission changes neither counter.
    /// </summary>
    public int MissionsPlayed => missionsCompleted + deaths;

    public int ReceivedMoneyOnLastMission => CurrentMission?.receivedMoney ?? 0;

    /// <summary>
    /// Looks the campaign up by its name, whereas lastIndexMissiomByMode is keyed by the campaign's
    /// id.
    /// </summary>
    public bool IsCurrentCampaignCompleted => currentCampaignName is not null && IsCampaignCompleted(currentCampaignName);

    // ----- money -----

    public void AddScore(int amount) => Score = score + amount;

    public bool CanAfford(int amount) => score >= amount;

    public bool TrySpendScore(int amount)
    {
        // A refusal leaves the money untouched and raises no event; spending the exact amount is
        // allowed and leaves 0.
        if (score < amount)
        {
            return false;
        }

        Score = score - amount;
        return true;
    }

    public bool TrySpendScore(int amount, out int missingAmount)
    {
        // Computed before the spending changes the money. With 300 in hand and a price of 500 it
        // gives 200; with 500 in hand and a price of 300 it gives -200, so it means a shortage
        // only when the method returns false.
        missingAmount = amount - score;
        return TrySpendScore(amount);
    }

    // ----- missions and campaigns -----

    public void SetNextMission(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        nextMissionID = mission.missionID;
        // The choice is remembered per campaign, so with no campaign chosen only the next mission
        // itself is set.
        if (currentCampaign is not null)
        {
            (lastIndexMissiomByMode ??= [])[currentCampaign] = mission.missionID;
        }

        selectedMission = mission;
        // A stored entry is taken by reference, so later changes to currentMissionData show in
        // missionsState at once. A fresh entry stays outside the map, so choosing a mission does
        // not yet make it count as announced.
        currentMissionData = missionsState is not null && missionsState.TryGetValue(mission.missionID, out MissionData? stored)
            ? stored
            : new MissionData { slotId = mission.missionID };
    }

    public void ChoosedCampaign(Campaign camp)
    {
        ArgumentNullException.ThrowIfNull(camp);
        currentCampaign = camp.id;
        currentCampaignName = camp.campaign_name;
    }

    /// <summary>The mission last chosen in the current campaign, -1 when none (or no campaign) is recorded.</summary>
    public int LastMissionCurrentCampaign() =>
        currentCampaign is not null && lastIndexMissiomByMode is not null &&
        lastIndexMissiomByMode.TryGetValue(currentCampaign, out int missionId)
            ? missionId
            : -1;

    /// <summary>
    /// Records the mission that follows nextMissionID as the campaign's last choice, for
    /// LastMissionCurrentCampaign to return. It leaves nextMissionID, selectedMission and
    /// currentMissionData alone; SetNextMission is what moves those. An unknown campaign or a
    /// missing successor changes nothing.
    /// </summary>
    public void SelectNextMissionInCurrentCampaign()
    {
        Mission? next = GameContentController.GetCampaign(currentCampaignName)?.GetNextMission(nextMissionID);
        if (next is not null && currentCampaign is not null)
        {
            (lastIndexMissiomByMode ??= [])[currentCampaign] = next.missionID;
        }
    }

    public bool IsCampaignCompleted(string campID) => campaignsCompleted?.Contains(campID) ?? false;

    public bool IsMissionCompleted(int missionID) => StateOf(missionID)?.state == MissionData.State.Completed;

    public bool IsMissionSkipped(int missionID) => StateOf(missionID)?.state == MissionData.State.Skipped;

    /// <summary>
    /// -1 means that the mission has no entry, while 0 is the rank of an entry that has earned none
    /// yet.
    /// </summary>
    public int MissionRank(int missionID) => StateOf(missionID)?.rank ?? -1;

    /// <summary>
    /// A mission without an entry reports NoTime, which is larger than any finite time, so a
    /// minimum taken against it yields the new time.
    /// </summary>
    public float GetMissionTime(int missionID) => StateOf(missionID)?.time ?? MissionData.NoTime;

    /// <summary>True when the mission was announced already; otherwise it is marked announced now.</summary>
    public bool NewMissionMsgPlayed(int missionID)
    {
        // The entry itself is the mark, so a mission already skipped or completed also counts as
        // announced.
        if (StateOf(missionID) is not null)
        {
            return true;
        }

        (missionsState ??= [])[missionID] = new MissionData { slotId = missionID };
        return false;
    }

    /// <summary>
    /// Asks the same question as NewMissionMsgPlayed without marking the mission.
    /// </summary>
    public bool CheckNewMissionMsgPlayer(int missionID) => StateOf(missionID) is not null;

    /// <summary>
    /// The next mission was skipped through the continue offer. A mission without an entry gets one; a completed
    /// mission stays completed, so that a skipped replay loses nothing it unlocked. The events hub hears of it in
    /// every case.
    /// </summary>
    public void SkippedMission()
    {
        MissionData? entry = StateOf(nextMissionID);
        if (entry is null)
        {
            entry = new MissionData { slotId = nextMissionID };
            (missionsState ??= [])[nextMissionID] = entry;
        }

        if (entry.state != MissionData.State.Completed)
        {
            entry.state = MissionData.State.Skipped;
        }

        // With no mission opened by NewMission, the report falls back to the next mission's id and
        // empty names. The invariant culture keeps the id's text the same on every device.
        int reportedId = CurrentMission?.missionID ?? nextMissionID;
        GameEventsManager.Instance.SkippedMission(reportedId.ToString(CultureInfo.InvariantCulture),
            CurrentMission?.missionName ?? "", CurrentMission?.airplaneName ?? "");
    }

    // ----- mission results -----

    public void NewMission(string missionName, Difficult difficult, string airplaneName, string achievementID)
    {
        // The previous result has to be moved before CurrentMission is replaced, or it would be
        // lost. SetNextMission must have run by now, since the id and the starting rank come from
        // what it set.
        lastMission = CurrentMission;
        CurrentMission = new MissionResult
        {
            missionID = nextMissionID,
            rank = currentMissionData?.rank ?? 0,
            airplaneID = airplaneIDSelected,
            airplaneName = airplaneName,
            startingMoney = score,
            missionName = missionName,
            achievementID = achievementID,
            difficult = (int)difficult,
            time = MissionData.NoTime,
        };
        CurrentMission.SetControlType();
    }

    /// <summary>The best time is kept whether the mission succeeded or not.</summary>
    public void AddMissionResult(int rank, int receivedMoney, float time)
    {
        MissionResult current = RequireCurrent();
        // A stored 95.5 against a new 102 stays 95.5; a first flight is compared with NoTime, so
        // its own time wins.
        float best = Math.Min(GetMissionTime(current.missionID), time);
        if (currentMissionData is not null)
        {
            currentMissionData.time = best;
        }

        // The result carries the best time, not necessarily this flight's; a first win copies it
        // into the new entry.
        current.time = best;
        AddMissionResult(rank, receivedMoney);
    }

    public void AddMissionResult(int rank, int receivedMoney)
    {
        MissionResult current = RequireCurrent();
        // The result starts with the mission's earlier rank, so a replay cannot lower it: an
        // earlier 3 and a new 2 give 3.
        current.rank = Math.Max(current.rank, rank);
        current.receivedMoney = receivedMoney;
        AddMissionResult(current);
    }

    /// <summary>Records a failure or a win; the caller pays the money, and nothing here saves.</summary>
    public void AddMissionResult(MissionResult mr)
    {
        ArgumentNullException.ThrowIfNull(mr);
        // The success flag must be set before this call, because it alone decides the branch. A
        // failure only raises the counter: state and rank stay as they were, and the events hub is
        // not told.
        if (!mr.success)
        {
            deaths++;
            return;
        }

        missionsCompleted++;
        if (currentMissionData is not null)
        {
            currentMissionData.state = MissionData.State.Completed;
            // Compared before the rank is overwritten below, so the event marks the step up to 4
            // and a replay of a mission already at 4 does not raise it again.
            if (currentMissionData.rank != 4 && mr.rank == 4)
            {
                GameEventsManager.Instance.GotFiveStar();
            }

            currentMissionData.rank = mr.rank;
        }

        missionsState ??= [];
        // An entry that SetNextMission found was already updated above through currentMissionData.
        // Only a mission without one needs adding, with its values taken from the result.
        if (!missionsState.ContainsKey(mr.missionID))
        {
            missionsState[mr.missionID] = new MissionData
            {
                slotId = mr.missionID,
                time = mr.time,
                rank = mr.rank,
                state = MissionData.State.Completed,
            };
        }

        // Comes last, so a listener that looks at the profile finds the win already recorded.
        GameEventsManager.Instance.MissionCompleted(mr);
    }

    public void FailedToDefendTarget() => RequireCurrent().failedToProtectedTarget = true;

    /// <summary>The ammunition left in the five weapon slots, in their fixed order.</summary>
    public void PopulateCurrentMissionRemainingMissiles()
    {
        MissionResult current = RequireCurrent();
        CAmmoContainer[] weapons = WeaponManager.Weapons;
        // A slot past the end of the array counts as 0, so with three weapons the last two figures
        // are 0 instead of an index error.
        int Left(int slot) => slot < weapons.Length ? weapons[slot].amount : 0;
        current.remMissiles = Left(0);
        current.remMultis = Left(1);
        current.remBombs = Left(2);
        current.remAGM = Left(3);
        current.remRockets = Left(4);
    }

    // ----- airplanes -----

    public void AcquireAirplane(int airplaneId) => (airplanesAcquired ??= []).Add(airplaneId);

    public bool IsAirplaneAcquired(int airplaneId) => airplanesAcquired?.Contains(airplaneId) ?? false;

    /// <summary>
    /// Tests and marks in one call: the first call for an airplane adds it and returns false, later
    /// ones return true, so the id is added once.
    /// </summary>
    public bool UnlockedAirplane(int airplaneId)
    {
        if (airplanesUnlocked?.Contains(airplaneId) ?? false)
        {
            return true;
        }

        (airplanesUnlocked ??= []).Add(airplaneId);
        return false;
    }

    // ----- other -----

    public void Save() => ContainerPlayers.SaveCurrentPlayer();

    /// <summary>
    /// Uses the player's own culture, since the text is for display: 40000 is shown as $40,000.00
    /// under US English settings.
    /// </summary>
    public string GetCloudSaveDescription() =>
        Localization.GlobalStr("PROF_PROFILE") + " " + id.ToString(CultureInfo.CurrentCulture) + "\n" +
        Localization.GlobalStr("PROF_MISS_COMP") + ": " + missionsCompleted.ToString(CultureInfo.CurrentCulture) + "\n" +
        Localization.GlobalStr("PROF_MONEY") + ": $" + score.ToString("N2", CultureInfo.CurrentCulture);

    private MissionData? StateOf(int missionID) =>
        missionsState is not null && missionsState.TryGetValue(missionID, out MissionData? entry) ? entry : null;

    /// <summary>
    /// Turns a result call made before NewMission into a clear exception instead of a null
    /// reference.
    /// </summary>
    private MissionResult RequireCurrent() =>
        CurrentMission ?? throw new InvalidOperationException("No mission is being flown: NewMission opens one.");
}
