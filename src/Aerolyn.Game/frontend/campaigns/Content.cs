namespace Aerolyn.Game.Frontend;

/// <summary>All playable content: one array of campaigns for each game mode.</summary>
public sealed class Content
{
    public Campaign[] campaigns = [];
    public Campaign[] survivals = [];
    public Campaign[] freeFlights = [];
    public Campaign[] landing = [];

    /// <summary>
    /// The first campaign of that name over all modes, in the order campaigns, survivals, free flights, landing;
    /// the first story campaign for an empty name; none when no campaign has the name.
    /// </summary>
    public Campaign? HasID(string? campID)
    {
        if (string.IsNullOrEmpty(campID))
        {
            return campaigns.Length > 0 ? campaigns[0] : null;
        }

        return Find(campaigns, campID) ?? Find(survivals, campID) ?? Find(freeFlights, campID) ?? Find(landing, campID);
    }

    /// <summary>A new list of the missions of the given campaigns, in order.</summary>
    public static List<Mission> GetMissionsFromCampaign(Campaign[] campaigns)
    {
        ArgumentNullException.ThrowIfNull(campaigns);
        var all = new List<Mission>();
        foreach (Campaign c in campaigns)
        {
            all.AddRange(c.missions);
        }

        return all;
    }

    /// <summary>The campaign's own mission list (not a copy), or none.</summary>
    public List<Mission>? GetMissionsFromCampaign(string? campID) => HasID(campID)?.missions;

    public List<Mission> GetAllMissions()
    {
        List<Mission> all = GetMissionsFromCampaign(campaigns);
        all.AddRange(GetMissionsFromCampaign(survivals));
        all.AddRange(GetMissionsFromCampaign(freeFlights));
        all.AddRange(GetMissionsFromCampaign(landing));
        return all;
    }

    /// <summary>The campaigns of a game mode; a new empty array for a value that names none.</summary>
    public Campaign[] ByGameMode(GameMode mode) => mode switch
    {
        GameMode.CAMPAIGN => campaigns,
        GameMode.SURVIVAL => survivals,
        GameMode.FREE_FLIGHT => freeFlights,
        GameMode.LANDING => landing,
        _ => [],
    };

    private static Campaign? Find(Campaign[] array, string name)
    {
        foreach (Campaign c in array)
        {
            if (c.campaign_name == name)
            {
                return c;
            }
        }

        return null;
    }
}
