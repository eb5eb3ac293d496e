using System.Reflection;

namespace Aerolyn.Content.Campaigns;

/// <summary>
/// The loading tips of each campaign, kept beside the campaigns as semicolon tables: a key column and one column
/// per language, a heading row the loading screen skips, then one row a tip.
/// </summary>
public static class CampaignTips
{
    private const string ResourcePrefix = "Aerolyn.CampaignTips.";

    public static string Load(string campaign)
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourcePrefix + campaign)
                              ?? throw new InvalidOperationException("The tips of " + campaign + " are not in the game.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
