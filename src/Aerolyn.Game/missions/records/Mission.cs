using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// One mission: what describes it (kind, difficulty, id, prerequisites, airplanes, reward and coin costs, times,
/// radio messages, briefing, texts) and, while it is flown, its live counts. It wins by kills or by destroyed
/// targets, spawns its enemy containers after a start delay and answers the time-out.
/// </summary>
public class Mission : Component
{
    public const string StringNotFound = "[String not found]";
    private const string EnglishLanguage = "en-US";
    private const string DefaultNameKey = "M_NAME";
    private const string DefaultNumberedNameKey = "M_NAMEN";
    private const string DefaultBriefingKeyPrefix = "M_BF";
    private const string NumberPlaceholder = "{0}";
    private const string EnemyTag = "Enemy";

    public MissionType type;
    public Difficult difficult;

    /// <summary>Authored; no mission operation reads it.</summary>
    public List<Objective> objectives = [];

    /// <summary>The mission targets still standing.</summary>
    public List<DamageReceiver> targets = [];

    /// <summary>The spawn containers of this mission.</summary>
    public List<EnemyContainer> enemies = [];

    public SceneObject[] enemiesDisabled = [];

    /// <summary>The prerequisite is the mission whose id is one less than this one's.</summary>
    public bool requisitIsLastID;

    public List<int> prerequisite = [];

    /// <summary>Which airplanes may fly this mission.</summary>
    public AirplaneRequisites airpRequisites = new();

    /// <summary>The reference time of a free-flight course, seconds.</summary>
    public float topTime;

    /// <summary>The wait before each enemy that a container spawns, seconds.</summary>
    public float spawnInterval = 1f;

    /// <summary>The mission's id; the profile stores mission states under it.</summary>
    public int missionID;

    /// <summary>Fallback text table, semicolon-separated.</summary>
    public TextAsset? localizedStrings;

    /// <summary>The mission's own text table.</summary>
    public L8nTextAsset textAsset = new();

    public bool isNumeredName;
    public int numeredName;

    /// <summary>Key of the name; empty means "M_NAME", or "M_NAMEN" for a numbered name.</summary>
    public string l8ntag_name = "";

    /// <summary>The name in the current language.</summary>
    public string missionName = "";

    /// <summary>Games-service achievement unlocked when the mission is completed.</summary>
    public string achievementID = "";
    public string achievementIDiOS = "";

    /// <summary>The name in English, for analytics and the consecutive-failure count.</summary>
    public string missionNameInEnglish = "";

    public string description = "";
    public string typeText = "";

    /// <summary>The scene the loading scene opens for this mission.</summary>
    public string scene = "";

    /// <summary>Key of the campaign's display name.</summary>
    public string l8nTagCampaignName = "";

    /// <summary>The mission bonus of the results, money.</summary>
    public int reward;

    /// <summary>Coins to restore the airplane in the continue offer.</summary>
    public int restoreCost = 2;

    /// <summary>Coins to skip the mission in the continue offer.</summary>
    public int skipCost = 4;

    /// <summary>Coins to rent the mission, and how many missions the rental lasts.</summary>
    public int coinsPrice;
    public int rentalDuration;

    /// <summary>Delay between the start of the mission and its set-up, seconds.</summary>
    public float timeToStart;

    public int timeLimitSec;

    /// <summary>The mission is flown only by renting it with coins.</summary>
    public bool costCoins;

    /// <summary>Kills and destroyed targets never end the mission; another piece must.</summary>
    public bool waitForEventToEnd;

    /// <summary><see cref="successMessage"/> plays when the mission is won.</summary>
    public bool msgOnEnd;

    /// <summary><see cref="failedMessage"/> plays when the mission is lost while the player is alive.</summary>
    public bool msgOnFailed;

    /// <summary>The compass arrow does not point for this mission.</summary>
    public bool ignoreCompass;

    public bool extraMission;

    /// <summary>The mission card shows a "new" label.</summary>
    public bool newMission;

    /// <summary>The survive-for-N-seconds timer: whether it runs, its seconds and an optional remote key.</summary>
    public bool HasTimeToWin;
    public int TimeInSecondsToWin;
    public string RemoteConfigTimeToWin = "";

    public AvtMessage successMessage = new();
    public AvtMessage failedMessage = new();

    public BriefingMessage[] briefingMessages = [];

    public AssetReference? _briefingSlidesReference;
    public AssetReference? _thumbnailMaterialReference;

    /// <summary>Enemies that count for the kill ratio.</summary>
    public float totalEnemies;

    /// <summary>Kills and destroyed targets so far.</summary>
    public float enemiesKilled;

    public Texture2D? briefingSlides_old;
    public Material? thumbnail_old;

    /// <summary>The parsed text table: key, then language, then text. Empty until <see cref="LocalizeStrings"/>.</summary>
    public Dictionary<string, Dictionary<string, string>> texts = [];

    private Sequence? spawning;

    public List<int> PreRequisite
    {
        get
        {
            if (requisitIsLastID && prerequisite.Count == 0)
            {
                prerequisite = [missionID - 1];
            }

            return prerequisite;
        }
    }

    public string AchievementID => achievementID;

    public string TypeText => type switch
    {
        MissionType.DEFEND => Localization.GlobalStr("MAP_DEFENSE"),
        MissionType.DESTROY => Localization.GlobalStr("MAP_ATTACK"),
        MissionType.FREEFLIGHT => Localization.GlobalStr("MAP_FREEFLIGHT"),
        MissionType.SURVIVAL => Localization.GlobalStr("MAP_SURVIVAL"),
        MissionType.LANDING => Localization.GlobalStr("MAP_LANDING"),
        _ => "",
    };

    public string CampaignName => string.IsNullOrEmpty(l8nTagCampaignName) ? " " : Localization.GlobalStr(l8nTagCampaignName);

    public Texture2D? BriefingSlides =>
        briefingSlides_old ?? AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Texture2D>(_briefingSlidesReference);

    public Material? Thumbnail =>
        thumbnail_old ?? AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Material>(_thumbnailMaterialReference);

    public string KillsBalance => Number(enemiesKilled) + "/" + Number(totalEnemies);

    public string KillsBalanceSpaced => Number(enemiesKilled) + " / " + Number(totalEnemies);

    public float KillsProp => enemiesKilled == 0f || totalEnemies == 0f ? 0f : enemiesKilled / totalEnemies;

    protected override void WhenStarted()
    {
        if (AvatarPlayback.Instance is { } radio)
        {
            if (msgOnEnd)
            {
                radio.CreateMessage(successMessage);
            }

            if (msgOnFailed)
            {
                radio.CreateMessage(failedMessage);
            }
        }
    }

    public string GetDifficult() => difficult switch
    {
        Difficult.EASY => Localization.GlobalStr("MAP_DIFF_EASY"),
        Difficult.MEDIUM => Localization.GlobalStr("MAP_DIFF_MED"),
        Difficult.HARD => Localization.GlobalStr("MAP_DIFF_HARD"),
        Difficult.EXTREME => Localization.GlobalStr("MAP_DIFF_EXTREME"),
        _ => "",
    };

    /// <summary>Loads the text table and fills the name, briefing and message texts in the current language.</summary>
    public void LocalizeStrings()
    {
        Dictionary<string, Dictionary<string, string>>? table = textAsset.GetParsedTexts();
        if ((table is null || table.Count == 0) && localizedStrings is not null)
        {
            table = CSVReader.ReadAndParse(localizedStrings);
        }

        if (table is null || table.Count == 0)
        {
            return;
        }

        texts = table;
        string lang = StateKeeper.Instance.lang;
        if (isNumeredName)
        {
            string key = string.IsNullOrEmpty(l8ntag_name) ? DefaultNumberedNameKey : l8ntag_name;
            string localFormat;
            string englishFormat;
            if (texts.TryGetValue(key, out Dictionary<string, string>? entry))
            {
                localFormat = entry[lang];
                englishFormat = entry[EnglishLanguage];
            }
            else
            {
                localFormat = Localization.GlobalStr(key);
                englishFormat = Localization.GlobalStr(key, EnglishLanguage);
            }

            string number = numeredName.ToString(CultureInfo.InvariantCulture);
            missionName = localFormat.Replace(NumberPlaceholder, number, StringComparison.Ordinal);
            missionNameInEnglish = englishFormat.Replace(NumberPlaceholder, number, StringComparison.Ordinal);
        }
        else
        {
            string key = string.IsNullOrEmpty(l8ntag_name) ? DefaultNameKey : l8ntag_name;
            Dictionary<string, string> entry = texts[key];
            missionName = entry[lang];
            missionNameInEnglish = entry[EnglishLanguage];
        }

        for (int i = 0; i < briefingMessages.Length; i++)
        {
            BriefingMessage slide = briefingMessages[i];
            string key = string.IsNullOrEmpty(slide.l8nTag)
                ? DefaultBriefingKeyPrefix + (i + 1).ToString(CultureInfo.InvariantCulture)
                : slide.l8nTag;
            if (texts.TryGetValue(key, out Dictionary<string, string>? entry) && entry.TryGetValue(lang, out string? text))
            {
                slide.msg = text;
            }
        }

        if (msgOnEnd)
        {
            successMessage.msg = texts[successMessage.tag][lang];
        }

        if (msgOnFailed)
        {
            failedMessage.msg = texts[failedMessage.tag][lang];
        }
    }

    /// <summary>A text of the mission's table in the current language, or "[String not found]".</summary>
    public string GetLocalizedMsg(string key)
    {
        if (texts.Count == 0)
        {
            LocalizeStrings();
        }

        return texts.TryGetValue(key, out Dictionary<string, string>? entry) &&
               entry.TryGetValue(StateKeeper.Instance.lang, out string? text)
            ? text
            : StringNotFound;
    }

    public string GetMissionNameInEnglish()
    {
        if (texts.Count == 0)
        {
            LocalizeStrings();
        }

        return missionNameInEnglish;
    }

    public bool CheckAirplanePassRequisites(AirplaneMetadata airplane) => airpRequisites.HasRequisites(airplane);

    /// <summary>Sets the mission up after its start delay; called once by the mission manager.</summary>
    public void StartMission()
    {
        if (timeToStart > 0f)
        {
            Run(SetupLater());
        }
        else
        {
            Setup();
        }
    }

    /// <summary>Counts the scene's enemies and starts spawning the containers.</summary>
    public virtual void Setup()
    {
        AddEnemies(SceneObject.FindAllWithTag(EnemyTag));
        spawning = Run(InstantiateEnemies());
    }

    /// <summary>Adds objects to the count; those marked as mission targets join the targets.</summary>
    public void AddEnemies(IReadOnlyList<SceneObject>? objects)
    {
        if (objects is null)
        {
            return;
        }

        totalEnemies += objects.Count;
        foreach (SceneObject obj in objects)
        {
            DamageReceiver? receiver = obj.Get<DamageReceiver>() ?? obj.Get<MissionTarget>();
            if (receiver is { isMissionTarget: true } && !targets.Contains(receiver))
            {
                targets.Add(receiver);
            }
        }
    }

    public void EnemyInstatiated() => totalEnemies += 1f;

    public void EnemyActivated(SceneObject enemy)
    {
    }

    /// <summary>One more counted kill; when all are down the mission is won, unless another piece must end it.</summary>
    public void EnemyKilled()
    {
        enemiesKilled += 1f;
        if (!waitForEventToEnd && enemiesKilled >= totalEnemies)
        {
            Win();
        }
    }

    /// <summary>A mission target died; the last of them wins the mission.</summary>
    public virtual void TargetDestroyed(DamageReceiver target)
    {
        enemiesKilled += 1f;
        targets.Remove(target);
        if (!waitForEventToEnd && targets.Count == 0)
        {
            Win();
        }
    }

    public void SuccessMessage()
    {
        // A win that comes after the mission has ended another way says nothing on the radio.
        if (msgOnEnd && GameController.Instance is not { MissionEnded: true })
        {
            AvatarPlayback.Instance?.Play(successMessage);
        }
    }

    public void FailedMessage()
    {
        if (msgOnFailed)
        {
            AvatarPlayback.Instance?.Play(failedMessage);
        }
    }

    /// <summary>The countdown ran out: the mission fails at once unless it has ended.</summary>
    public void TimeOut()
    {
        if (GameController.Instance is { MissionEnded: false } game)
        {
            game.MissionInstantFailed();
        }
    }

    public void ForcePass()
    {
        SuccessMessage();
        GameController.Instance?.MissionCompleted();
    }

    /// <summary>Kills every enemy with its remaining hit points, then wins.</summary>
    public void PassDestroingEnemies()
    {
        SuccessMessage();
        if (SceneObject.Find("Enemies") is { } group)
        {
            foreach (DamageReceiver receiver in group.GetAllInChildren<DamageReceiver>(includeInactive: true))
            {
                receiver.ApplyDamage(receiver.hitPointsLeft);
            }
        }
        else
        {
            foreach (SceneObject enemy in SceneObject.FindAllWithTag(EnemyTag))
            {
                if (enemy.Get<DamageReceiver>() is { } receiver)
                {
                    receiver.ApplyDamage(receiver.hitPointsLeft);
                }
            }
        }

        GameController.Instance?.MissionCompleted();
    }

    /// <summary>Stops spawning and removes the targets still standing, while the scene is cleared.</summary>
    public void DestroyEnemies()
    {
        StopSequence(spawning);
        spawning = null;
        foreach (DamageReceiver target in targets.ToArray())
        {
            if (target.IsAlive)
            {
                SceneObject.Destroy(target.Object);
            }
        }
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Win()
    {
        SuccessMessage();
        GameController.Instance?.MissionCompleted();
    }

    private IEnumerable<Wait> SetupLater()
    {
        yield return Wait.Seconds(timeToStart);
        Setup();
    }

    private IEnumerable<Wait> InstantiateEnemies()
    {
        foreach (EnemyContainer container in enemies)
        {
            if (!container.IsReady)
            {
                continue;
            }

            for (int i = 0; i < container.templates.Length; i++)
            {
                yield return Wait.Seconds(spawnInterval);
                SceneObject spawned = container.Spawn();
                if (spawned.Get<DamageReceiver>() is { isMissionTarget: true } receiver)
                {
                    targets.Add(receiver);
                }

                totalEnemies += 1f;
            }
        }
    }
}
