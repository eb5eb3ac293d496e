namespace Aerolyn.Game.Missions;

/// <summary>One mission, as a component with authored fields.</summary>
public class Mission : Component
{
    public MissionType type;
    public Difficult difficult;
    /// <summary>The prerequisite is the mission whose id is one less than this one's.</summary>
    public bool requisitIsLastID;

    public List<int> prerequisite = [];

    /// <summary>The reference time of a free-flight course, seconds.</summary>
    public float topTime;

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

    /// <summary>The mission's id; the profile stores mission states under it.</summary>
    public int missionID;

    /// <summary>The name in the current language.</summary>
    public string missionName = "";

    /// <summary>Games-service achievement unlocked when the mission is completed.</summary>
    public string achievementID = "";

    /// <summary>The name in English, for analytics and the consecutive-failure count.</summary>
    public string missionNameInEnglish = "";

    /// <summary>Fallback text table, semicolon-separated.</summary>
    public TextAsset? localizedStrings;

    /// <summary>The mission's text table.</summary>
    public L8nTextAsset textAsset = new();

    /// <summary>The name is a format with one "{0}" that receives <see cref="numeredName"/>.</summary>
    public bool isNumeredName;
    public int numeredName;

    /// <summary>Key of the name in the text table; empty means "M_NAME" (or "M_NAMEN" for a numbered name).</summary>
    public string l8ntag_name = "";

    /// <summary>The parsed text table; empty until <see cref="LocalizeStrings"/> runs.</summary>
    public Dictionary<string, Dictionary<string, string>> texts = [];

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

    /// <summary>Loads the mission's text table and fills its names in the current language and in English.</summary>
    public void LocalizeStrings()
    {
        Dictionary<string, Dictionary<string, string>>? table = textAsset.GetParsedTexts();
        if (table is null && localizedStrings is not null)
        {
            table = CSVReader.ReadAndParse(localizedStrings);
        }

        if (table is null)
        {
            return;
        }

        texts = table;
        string lang = StateKeeper.Instance.lang;
        if (isNumeredName)
        {
            string key = l8ntag_name.Length == 0 ? "M_NAMEN" : l8ntag_name;
            string local, english;
            if (texts.TryGetValue(key, out Dictionary<string, string>? row))
            {
                local = row.GetValueOrDefault(lang, "");
                english = row.GetValueOrDefault(Localization.FallbackLanguage, "");
            }
            else
            {
                local = Localization.GlobalStr(key);
                english = Localization.GlobalStr(key, Localization.FallbackLanguage);
            }

            string number = numeredName.ToString(System.Globalization.CultureInfo.InvariantCulture);
            missionName = local.Replace("{0}", number, StringComparison.Ordinal);
            missionNameInEnglish = english.Replace("{0}", number, StringComparison.Ordinal);
        }
        else
        {
            string key = l8ntag_name.Length == 0 ? "M_NAME" : l8ntag_name;
            if (texts.TryGetValue(key, out Dictionary<string, string>? row))
            {
                missionName = row.GetValueOrDefault(lang, missionName);
                missionNameInEnglish = row.GetValueOrDefault(Localization.FallbackLanguage, missionNameInEnglish);
            }
        }

        for (int i = 0; i < briefingMessages.Length; i++)
        {
            BriefingMessage slide = briefingMessages[i];
            string key = slide.l8nTag.Length == 0 ? "M_BF" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : slide.l8nTag;
            if (texts.TryGetValue(key, out Dictionary<string, string>? row) && row.TryGetValue(lang, out string? text))
            {
                slide.msg = text;
            }
        }
    }

    /// <summary>The mission's own text of a key in the current language.</summary>
    public string GetLocalizedMsg(string key)
    {
        if (texts.Count == 0)
        {
            LocalizeStrings();
        }

        return texts.TryGetValue(key, out Dictionary<string, string>? row) && row.TryGetValue(StateKeeper.Instance.lang, out string? text)
            ? text
            : "[String not found]";
    }

    public string GetMissionNameInEnglish()
    {
        if (texts.Count == 0)
        {
            LocalizeStrings();
        }

        return missionNameInEnglish;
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
