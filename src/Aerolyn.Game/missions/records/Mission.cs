using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>One mission, as a component with authored fields.</summary>
public class Mission : Component
{
    public const string StringNotFound = "[String not found]";
    private const string EnglishLanguage = "en-US";
    private const string DefaultNameKey = "M_NAME";
    private const string DefaultBriefingKeyPrefix = "M_BF";

    public MissionType type;
    public Difficult difficult;
    /// <summary>The prerequisite is the mission whose id is one less than this one's.</summary>
    public bool requisitIsLastID;

    public List<int> prerequisite = [];

    /// <summary>The reference time of a free-flight course, seconds.</summary>
    public float topTime;

    /// <summary>The mission's own text table.</summary>
    public L8nTextAsset textAsset = new();

    /// <summary>Key of the name; empty means "M_NAME".</summary>
    public string l8ntag_name = "";

    /// <summary>The scene the loading scene opens for this mission.</summary>
    public string scene = "";

    /// <summary>Key of the campaign's display name.</summary>
    public string l8nTagCampaignName = "";

    /// <summary>The mission bonus of the results, money.</summary>
    public int reward;

    /// <summary>Coins to rent the mission, and how many missions the rental lasts.</summary>
    public int coinsPrice;
    public int rentalDuration;

    /// <summary>The mission is flown only by renting it with coins.</summary>
    public bool costCoins;

    public bool extraMission;

    /// <summary>The mission card shows a "new" label.</summary>
    public bool newMission;

    public BriefingMessage[] briefingMessages = [];

    public Texture2D? briefingSlides_old;
    public Material? thumbnail_old;

    /// <summary>The parsed text table: key, then language, then text. Empty until <see cref="LocalizeStrings"/>.</summary>
    public Dictionary<string, Dictionary<string, string>> texts = [];

    /// <summary>The mission's id; the profile stores mission states under it.</summary>
    public int missionID;

    /// <summary>The name in the current language.</summary>
    public string missionName = "";

    /// <summary>Games-service achievement unlocked when the mission is completed.</summary>
    public string achievementID = "";

    /// <summary>The name in English, for analytics and the consecutive-failure count.</summary>
    public string missionNameInEnglish = "";

    /// <summary>Coins to restore the airplane in the continue offer.</summary>
    public int restoreCost = 2;

    /// <summary>Coins to skip the mission in the continue offer.</summary>
    public int skipCost = 4;

    /// <summary>The mission targets still standing.</summary>
    public List<DamageReceiver> targets = [];

    /// <summary>Which airplanes may fly this mission.</summary>
    public AirplaneRequisites airpRequisites = new();

    /// <summary>Kills and destroyed targets never end the mission; another piece must.</summary>
    public bool waitForEventToEnd;

    /// <summary>Enemies that count for the kill ratio.</summary>
    public float totalEnemies;

    public float enemiesKilled;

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

    public Texture2D? BriefingSlides => briefingSlides_old;

    public Material? Thumbnail => thumbnail_old;

    public string GetDifficult() => difficult switch
    {
        Difficult.EASY => Localization.GlobalStr("MAP_DIFF_EASY"),
        Difficult.MEDIUM => Localization.GlobalStr("MAP_DIFF_MED"),
        Difficult.HARD => Localization.GlobalStr("MAP_DIFF_HARD"),
        Difficult.EXTREME => Localization.GlobalStr("MAP_DIFF_EXTREME"),
        _ => "",
    };

    /// <summary>Loads the text table and fills the name and briefing texts in the current language.</summary>
    public void LocalizeStrings()
    {
        Dictionary<string, Dictionary<string, string>>? table = textAsset.GetParsedTexts();
        if (table is null || table.Count == 0)
        {
            return;
        }

        texts = table;
        string lang = StateKeeper.Instance.lang;
        string nameKey = string.IsNullOrEmpty(l8ntag_name) ? DefaultNameKey : l8ntag_name;
        if (texts.TryGetValue(nameKey, out Dictionary<string, string>? name))
        {
            missionName = name.GetValueOrDefault(lang) ?? name.GetValueOrDefault(EnglishLanguage) ?? StringNotFound;
            missionNameInEnglish = name.GetValueOrDefault(EnglishLanguage) ?? StringNotFound;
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
    }

    /// <summary>Whether the airplane may fly this mission.</summary>
    public bool CheckAirplanePassRequisites(AirplaneMetadata airplane) => airpRequisites.HasRequisites(airplane);

    /// <summary>One more counted kill; all of them win the mission.</summary>
    public void EnemyKilled()
    {
        enemiesKilled++;
        if (!waitForEventToEnd && enemiesKilled >= totalEnemies)
        {
            GameController.Instance?.MissionCompleted();
        }
    }

    /// <summary>A mission target died; the last of them wins the mission.</summary>
    public virtual void TargetDestroyed(DamageReceiver target)
    {
        enemiesKilled++;
        targets.Remove(target);
        if (!waitForEventToEnd && targets.Count == 0)
        {
            GameController.Instance?.MissionCompleted();
        }
    }
}
