/*
 * Sets a mission as the player's next one, loads the carrier landing scene directly and reads what
 * the radio displays. The mission must be set before the scene loads, since the expected line
 * depends on it.
 */
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Tests.Missions;

namespace Aerolyn.Tests.Content.Missions;

public sealed class LandingRadioTests
{
    [Theory]
    [InlineData(22, "Tower here: you are cleared to land. Follow the gates.")]
    [InlineData(25, "Tower: show us how it is done, Halcyon One.")]
    [InlineData(0, null)]
    public void The_trial_speaks_the_radio_of_the_landing_mission_flown_and_none_after_a_combat_mission(int missionId, string? spoken)
    {
        using EngineFixture engine = ContentWorld.Start(GameController.MissionScreenScene);
        MissionPlan plan = MissionContent.All.First(p => p.Id == missionId);
        Player player = ContainerPlayers.CurrentSelected!;
        player.SetNextMission(MissionSceneBuilder.MissionRecord(plan, null));
        player.NewMission(plan.Names.Name["en-US"], plan.Difficulty, "", "");
        Scenes.Load(LandingManager.LandingCarrierScene);
        engine.Frames(2);

        // Nothing is said before the approach begins; the line comes its seconds after.
        engine.Advance(1);
        AvatarPlayback radio = AvatarPlayback.Instance!;
        Assert.Null(radio.displayingMsg);
        // Five seconds have now passed since the first frames. For the combat mission the expected
        // text is null, so both the message and the radio panel must be absent.
        engine.Advance(4);
        Assert.Equal(spoken, radio.displayingMsg?.msg);
        Assert.Equal(spoken is not null, SceneObject.Find("RadioPanel") is not null);
        ContentWorld.Leave(engine);
    }
}
