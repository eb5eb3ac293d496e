/*
 * Flies one mission by killing a living enemy at a time, and expects the kills to add up to the
 * enemies placed at the start plus those of all hidden groups.
 */
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Tests.Missions;

namespace Aerolyn.Tests.Content.Missions;

public sealed class HiddenGroupTests
{
    // Three squadrons come out after 2, 5 and 8 kills, more than the three enemies placed at the start.
    private const int SquadronsMission = 10;

    [Fact]
    public void Groups_released_by_kills_count_the_groups_that_came_out_before_them_so_every_enemy_is_met()
    {
        using EngineFixture engine = ContentWorld.Start();
        MissionPlan plan = MissionContent.All.Single(p => p.Id == SquadronsMission);
        int total = plan.Enemies.Count + plan.HiddenGroups.Sum(g => g.Enemies.Count);
        Scenes.Load(plan.Scene);
        engine.Frames(3);
        engine.Advance(1);

        int kills = 0;
        // Ends early when nobody is left alive, so a group that never came out shows up as too few
        // kills. The pause after each kill gives the next group time to appear.
        while (kills < total && Alive().FirstOrDefault() is { } enemy)
        {
            enemy.Get<DamageReceiver>()!.ApplyDamage(float.MaxValue);
            kills++;
            engine.Advance(4);
        }

        Assert.Equal(total, kills);
        Assert.Empty(Alive());
        ContentWorld.Leave(engine);
    }

    private static List<SceneObject> Alive() =>
        [.. SceneObject.FindAllWithTag("Enemy").Where(e => e.Get<DamageReceiver>() is { HitPointsLeft: > 0f })];
}
