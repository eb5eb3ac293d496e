/*
 * Plays a campaign's last win inside its mission scene and checks that the campaign counts as
 * completed and that the next one opens.
 */
using Aerolyn.Content.Campaigns;

namespace Aerolyn.Tests.Missions;

public sealed class CampaignCompletionTests
{
    [Fact]
    public void The_last_win_of_a_campaign_in_its_mission_scene_records_the_campaign_and_opens_the_next()
    {
        using EngineFixture engine = ContentWorld.Start(GameController.MissionScreenScene);
        Player player = ContainerPlayers.CurrentSelected!;
        StateKeeper.Instance.SetGameMode(GameMode.CAMPAIGN);
        player.currentCampaign = ShatteredShores.Name;
        player.missionsState ??= [];
        // Missions 0 to 4 are already won, which leaves mission 5 as the only one missing from the
        // campaign.
        for (int id = 0; id < 5; id++)
        {
            player.missionsState[id] = new Player.MissionData { slotId = id, state = Player.MissionData.State.Completed };
        }

        Scenes.Load("Mission5");
        // The content controller comes with the loaded scene, so campaigns can be looked up only
        // after these frames.
        engine.Frames(3);
        Assert.NotNull(GameContentController.Instance);
        Campaign? next = GameContentController.GetCampaign(IronFrontier.Name);
        // Five wins are not enough: the next campaign must still be closed here, or the check
        // after the result would prove nothing.
        Assert.False(next!.HasRequisites());

        // The win as the results record it, in the mission's own scene.
        player.AddMissionResult(new MissionResult { missionID = 5, success = true, rank = 3 });
        Assert.True(player.IsMissionCompleted(5));
        Assert.True(player.IsCampaignCompleted(ShatteredShores.Name));
        Assert.True(next.HasRequisites());
        ContentWorld.Leave(engine);
    }
}
