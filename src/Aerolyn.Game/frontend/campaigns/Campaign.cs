namespace Aerolyn.Game.Frontend;

/// <summary>An ordered list of missions with a name and the achievements that finishing it earns.</summary>
public sealed class Campaign
{
    /// <summary>The identifier stored in the profile; the content keeps it equal to <see cref="campaign_name"/>.</summary>
    public string id = "";
    public List<Mission> missions = [];
    public string achievementID = "";
    public string allGeneralAchievementID = "";

    /// <summary>The name by which campaigns are looked up, completed and required.</summary>
    public string campaign_name = "";

    /// <summary>The loading-screen tips: a semicolon table, one row a tip after a first row that is none.</summary>
    public TextAsset? tipsText;

    public string AchievementID => achievementID;

    public string AchievementGeneralID => allGeneralAchievementID;

    public List<Mission> GetMissionsList() => missions;

    /// <summary>The tips in the current language, in row order, without the first row; none without a table.</summary>
    public string[]? GetTips() => tipsText is null ? null : [.. Localization.Instance.GetAllFromCurrLang(tipsText).Skip(1)];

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
}
