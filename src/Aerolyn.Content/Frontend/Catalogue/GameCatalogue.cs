namespace Aerolyn.Content.Frontend.Catalogue;

/// <summary>
/// The game's content record: every campaign of every mode with its mission records. It is made once per run and
/// outlives the scenes, so that a mission chosen on the map is the very record the hangar and the mission's end
/// read. The records sit under one inactive object kept across loads: they are data, and run no hooks.
/// </summary>
public static class GameCatalogue
{
    public const string RootName = "Catalogue";

    private static Live<SceneObject> root;
    private static Aerolyn.Game.Frontend.Content? content;

    /// <summary>Makes a mission's record under a parent; the missions' content registers the real maker.</summary>
    public static Func<int, Transform, Mission>? RecordMaker { get; set; }

    /// <summary>The campaigns, in the order each mode lists them.</summary>
    public static IReadOnlyList<CampaignPlan> Plans { get; set; } = [];

    /// <summary>The record of this run, made on first use.</summary>
    public static Aerolyn.Game.Frontend.Content Content
    {
        get
        {
            if (root.Exists && content is not null)
            {
                return content;
            }

            content = Build();
            return content;
        }
    }

    /// <summary>A scene's holder of the catalogue.</summary>
    public static GameContentController Place() =>
        new SceneObject("GameContentController").Add(new GameContentController { content = Content });

    private static Aerolyn.Game.Frontend.Content Build()
    {
        var holder = new SceneObject(RootName);
        holder.KeepAcrossLoads();
        holder.SetActive(false);
        root = holder;
        Func<int, Transform, Mission> make = RecordMaker ?? throw new InvalidOperationException("No mission records are registered.");
        var byMode = new Dictionary<GameMode, List<Campaign>>();
        foreach (CampaignPlan plan in Plans)
        {
            var missions = new List<Mission>(plan.Spots.Count);
            foreach (SpotPlan spot in plan.Spots)
            {
                missions.Add(make(spot.MissionId, holder.Transform));
            }

            Campaign campaign = new()
            {
                id = plan.Name,
                campaign_name = plan.Name,
                english_name = plan.EnglishName,
                l8n_name_tag = plan.NameKey,
                missions = missions,
                requisites = [.. plan.Requisites],
                hasRentalMissions = plan.RentalMissions,
                ownedFromStart = plan.OwnedFromStart,
                isNew = plan.IsNew,
                achievementID = plan.Achievement,
                allGeneralAchievementID = plan.AllTopRankAchievement,
                gameMode = plan.Mode,
                tipsText = new TextAsset(plan.Name + " tips", plan.Tips),
            };
            campaign.thumb_old = CampaignThumbnails.Make(plan);
            campaign.infoContainerTemplate = SpotTemplates.Container(plan, missions);
            campaign.Setup();
            if (!byMode.TryGetValue(plan.Mode, out List<Campaign>? list))
            {
                byMode[plan.Mode] = list = [];
            }

            list.Add(campaign);
        }

        return new Aerolyn.Game.Frontend.Content
        {
            campaigns = Of(byMode, GameMode.CAMPAIGN),
            survivals = Of(byMode, GameMode.SURVIVAL),
            freeFlights = Of(byMode, GameMode.FREE_FLIGHT),
            landing = Of(byMode, GameMode.LANDING),
        };
    }

    private static Campaign[] Of(Dictionary<GameMode, List<Campaign>> byMode, GameMode mode) =>
        byMode.TryGetValue(mode, out List<Campaign>? list) ? [.. list] : [];
}
