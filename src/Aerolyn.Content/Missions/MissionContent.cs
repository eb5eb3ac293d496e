/*
 * Gathers the hand-written plans into one shared list and registers the game's missions from it.
 * The first read of All runs Authored through InCampaign, and later reads get the same stored
 * list. Register then hands each plan, campaign key already set, to the scene builder and the art,
 * between the frontend catalogue and the trial and tutorial scenes.
 */
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Missions.Plans;

namespace Aerolyn.Content.Missions;

/// <summary>
/// Every mission plan of the game, each marked with its campaign's name key, and the registration of their scenes
/// and pictures. The plans are data, made once a run.
/// </summary>
public static class MissionContent
{
    /// <summary>
    /// A plan class builds a new plan whenever its Plan property is read, so the list is kept here
    /// and all callers share the same instances.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<MissionPlan>> Plans = new(() => [.. Authored().Select(InCampaign)]);

    public static IReadOnlyList<MissionPlan> All => Plans.Value;

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        Frontend.FrontendContent.RegisterCatalogue();
        foreach (MissionPlan plan in All)
        {
            MissionSceneBuilder.Register(world, plan);
            MissionArt.Register(plan);
        }

        Scenes.Trials.TrialScenes.Register(world);
        Scenes.Tutorial.TutorialScene.Register(world);
    }

    private static IEnumerable<MissionPlan> Authored() =>
    [
        HarbourStrike.Plan, ReefPatrol.Plan, LighthouseWatch.Plan, ConvoyRun.Plan, NightLanding.Plan, FleetBreaker.Plan,
        CanyonGate.Plan, DustColumn.Plan, GlacierStrike.Plan, FrozenPass.Plan, NightSquadrons.Plan, IronCrown.Plan,
        SmugglersRun.Plan, RedMesa.Plan, GhostSquadron.Plan, Tidebreaker.Plan,
        ReefSiege.Plan, CanyonStorm.Plan, PolarNight.Plan,
        IslandHopper.Plan, CanyonRun.Plan, CoastalSprint.Plan,
        FinalApproach.Plan, ShortFinals.Plan, TightPattern.Plan, AcesApproach.Plan,
    ];

    /// <summary>
    /// The first campaign in list order with a spot for this mission's Id gives its name key, set
    /// on a copy; a plan in no campaign comes back unchanged.
    /// </summary>
    private static MissionPlan InCampaign(MissionPlan plan)
    {
        foreach (CampaignPlan campaign in CampaignList.All)
        {
            if (campaign.Spots.Any(s => s.MissionId == plan.Id))
            {
                return plan with { CampaignNameKey = campaign.NameKey };
            }
        }

        return plan;
    }
}
