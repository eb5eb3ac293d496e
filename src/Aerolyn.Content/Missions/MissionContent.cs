using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Missions.Plans;

namespace Aerolyn.Content.Missions;

/// <summary>Every mission plan of the game, and the registration of their scenes and of the mission kit's templates.</summary>
public static class MissionContent
{
    public static IReadOnlyList<MissionPlan> All => [HarbourStrike.Plan, TankerWatch.Plan, ConvoyRun.Plan, HoldTheLine.Plan, FlagshipHunt.Plan, LastLight.Plan, IronSky.Plan, CoastalSprint.Plan];

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (MissionPlan plan in All)
        {
            MissionSceneBuilder.Register(world, plan);
        }

        Scenes.Trials.TrialScenes.Register(world);
        Scenes.Tutorial.TutorialScene.Register(world);
    }
}
