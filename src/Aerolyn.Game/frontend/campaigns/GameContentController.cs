namespace Aerolyn.Game.Frontend;

/// <summary>
/// Holds the game's content in a scene and answers the questions about it. Every scene that needs the catalogue
/// holds one; without a live one (between scenes, or in a scene without) every query answers none.
/// </summary>
public sealed class GameContentController : Component
{
    private static Live<GameContentController> instance;

    public Content content = new();

    /// <summary>The live controller, or none.</summary>
    public static GameContentController? Instance => instance.Value;

    protected override void WhenCreated()
    {
        if (instance.Exists)
        {
            // A second controller goes at once, so that no query ever sees two.
            SceneObject.DestroyImmediate(Object);
            return;
        }

        instance = this;
    }

    public static Content? GetContent() => instance.Value?.content;

    /// <summary>The campaigns of the current game mode.</summary>
    public static Campaign[]? GetCampaignsByGameMode() => instance.Value?.GetCampaignsByGameModeImple();

    /// <summary>The index of a campaign in the current mode's array: 0 for an empty or unknown name, -1 without content.</summary>
    public static int GetCampaignIndex(string? campID) => instance.Value?.GetCampaignIndexImple(campID) ?? -1;

    public static Campaign? GetFirstCampaign() => instance.Value?.GetFirstCampaignImple();

    public static Campaign? GetCampaign(string? campID) => instance.Value?.GetCampaignImple(campID);

    public static List<Mission>? GetMissionsFromCampaign(string? campID) => instance.Value?.GetMissionsFromCampaignImple(campID);

    public static List<Mission>? GetAllMissions() => instance.Value?.GetAllMissionsImple();

    public Campaign[] GetCampaignsByGameModeImple() => content.ByGameMode(StateKeeper.Instance.GameMode);

    public int GetCampaignIndexImple(string? campID)
    {
        if (string.IsNullOrEmpty(campID))
        {
            return 0;
        }

        Campaign[] array = GetCampaignsByGameModeImple();
        for (int i = 0; i < array.Length; i++)
        {
            if (array[i].campaign_name == campID)
            {
                return i;
            }
        }

        return 0;
    }

    public Campaign? GetFirstCampaignImple()
    {
        Campaign[] array = GetCampaignsByGameModeImple();
        return array.Length > 0 ? array[0] : null;
    }

    public Campaign? GetCampaignImple(string? campID) => content.HasID(campID);

    public List<Mission>? GetMissionsFromCampaignImple(string? campID) => content.GetMissionsFromCampaign(campID);

    public List<Mission> GetAllMissionsImple() => content.GetAllMissions();
}
