namespace Aerolyn.Game.Frontend;

/// <summary>All playable content: one array of campaigns a game mode.</summary>
public sealed class Content
{
    public Campaign[] campaigns = [];
    public Campaign[] survivals = [];
    public Campaign[] freeFlights = [];
    public Campaign[] landing = [];

    /// <summary>The first campaign of that name over all modes; the first campaign for an empty name.</summary>
    public Campaign? HasID(string? campID)
    {
        if (string.IsNullOrEmpty(campID))
        {
            return campaigns.Length > 0 ? campaigns[0] : null;
        }

        foreach (Campaign[] array in new[] { campaigns, survivals, freeFlights, landing })
        {
            foreach (Campaign c in array)
            {
                if (c.campaign_name == campID)
                {
                    return c;
                }
            }
        }

        return null;
    }

    public List<Mission> GetAllMissions()
    {
        var all = new List<Mission>();
        foreach (Campaign[] array in new[] { campaigns, survivals, freeFlights, landing })
        {
            foreach (Campaign c in array)
            {
                all.AddRange(c.missions);
            }
        }

        return all;
    }
}
