namespace Aerolyn.Game.Frontend;

/// <summary>Holds the game's content and answers the questions about it; without a live instance it answers none.</summary>
public sealed class GameContentController : Component
{
    private static Live<GameContentController> instance;

    public Content content = new();

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    public static Content? GetContent() => instance.Value?.content;

    public static Campaign? GetCampaign(string? campID) => instance.Value?.content.HasID(campID);

    /// <summary>The missions of the campaign of that name itself (not a copy); none when no campaign matches.</summary>
    public static List<Mission>? GetMissionsFromCampaign(string? campID) => instance.Value?.content.HasID(campID)?.missions;

    public static List<Mission>? GetAllMissions() => instance.Value?.content.GetAllMissions();
}
