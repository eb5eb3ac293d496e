using System.Globalization;

namespace Aerolyn.Game.Frontend;

/// <summary>
/// An ordered list of missions with a name, a thumbnail, loading tips, the campaigns to finish first and the
/// achievements that finishing it earns. Campaigns are records that outlive the scenes that show them.
/// </summary>
public sealed class Campaign
{
    /// <summary>The identifier stored in the profile; the content keeps it equal to <see cref="campaign_name"/>.</summary>
    public string id = "";

    public List<Mission> missions = [];

    /// <summary>Names of the campaigns that must be completed before this one opens.</summary>
    public List<string>? requisites = [];

    /// <summary>Loading-screen tips: a semicolon table whose first row is a heading, not a tip.</summary>
    public TextAsset? tipsText;

    public bool isNew;

    /// <summary>Open whatever its requisites, and its coin missions need no rental.</summary>
    public bool ownedFromStart;

    /// <summary>Its missions are rented with coins, unless the campaign is owned from the start.</summary>
    public bool hasRentalMissions;

    public string achievementID = "";
    public string allGeneralAchievementID = "";

    /// <summary>A thumbnail given directly; wins over the reference.</summary>
    public Sprite? thumb_old;

    /// <summary>A thumbnail loaded when first asked for and released with the scene.</summary>
    public AssetReference? _thumbReference;

    /// <summary>The name by which campaigns are looked up, completed and required.</summary>
    public string campaign_name = "";

    /// <summary>The English name, for analytics.</summary>
    public string english_name = "";

    /// <summary>Text key of the name shown to the player; may be empty.</summary>
    public string l8n_name_tag = "";

    public GameMode gameMode;

    /// <summary>The campaign's container of mission spots on the globe.</summary>
    public Template? infoContainerTemplate;

    private string? displayName;

    /// <summary>The name shown to the player: the translation once <see cref="Setup"/> ran, else the lookup name.</summary>
    public string DisplayName => displayName ?? campaign_name;

    public string AchievementID => achievementID;

    public string AchievementGeneralID => allGeneralAchievementID;

    public Sprite? Thumb => thumb_old ?? (_thumbReference is null ? null : AssetsWithAutomaticUnload.LoadAssetWithAutomaticUnload<Sprite>(_thumbReference));

    /// <summary>
    /// Takes the translated name for display. The lookup name stays as it is: lookups, requisites and saved
    /// completions all compare with it, so a translated one would break them in every language but one.
    /// </summary>
    public void Setup() => displayName = string.IsNullOrEmpty(l8n_name_tag) ? null : Localization.GlobalStr(l8n_name_tag);

    /// <summary>True without requisites, else when the current profile has completed every one.</summary>
    public bool HasRequisites()
    {
        if (requisites is null || requisites.Count == 0)
        {
            return true;
        }

        Player? profile = ContainerPlayers.CurrentSelected;
        foreach (string name in requisites)
        {
            if (profile is null || !profile.IsCampaignCompleted(name))
            {
                return false;
            }
        }

        return true;
    }

    public bool IsAvailable() => ownedFromStart || HasRequisites();

    /// <summary>How many of the missions the current profile has completed.</summary>
    public int MissionsCompleted()
    {
        Player? profile = ContainerPlayers.CurrentSelected;
        int count = 0;
        foreach (Mission m in missions)
        {
            if (profile is not null && profile.IsMissionCompleted(m.missionID))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>"3/10" for three of ten missions completed.</summary>
    public string MissionsCompletedProportionStr() =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", MissionsCompleted(), missions.Count);

    public Mission[] GetMissionsArray() => [.. missions];

    public List<Mission> GetMissionsList() => missions;

    public int GetMissionIndex(int missionId)
    {
        for (int i = 0; i < missions.Count; i++)
        {
            if (missions[i].missionID == missionId)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The mission after the one with that id; none when it is not here or is the last.</summary>
    public Mission? GetNextMission(int missionId)
    {
        int index = GetMissionIndex(missionId);
        return index < 0 || index + 1 >= missions.Count ? null : missions[index + 1];
    }

    /// <summary>The tips in the current language, without the heading row; none without a table.</summary>
    public string[]? GetTips()
    {
        if (tipsText is null)
        {
            return null;
        }

        List<string> rows = Localization.Instance.GetAllFromCurrLang(tipsText);
        return rows.Count <= 1 ? [] : [.. rows.GetRange(1, rows.Count - 1)];
    }

    public override string ToString() => campaign_name;
}
