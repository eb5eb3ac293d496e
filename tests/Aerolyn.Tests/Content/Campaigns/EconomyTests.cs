using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;

namespace Aerolyn.Tests.Content.Campaigns;

/// <summary>
/// The money side of the content: what a new profile can buy, what it always owns, and what the story pays against
/// what its jets cost, played by a middling pilot who spends every shot of every mission and ends each at half armour.
/// </summary>
public sealed class EconomyTests
{
    private static readonly int[] NeverCollected = [29, 42, 46, 47];

    [Fact]
    public void A_new_profile_can_buy_the_first_jet_and_fill_it_from_its_start_money()
    {
        using var engine = new EngineFixture();
        CombatLayers.Declare();
        AirplaneMetadata first = Catalogue.Pack()._airplanes[0];

        Assert.Equal(0, first.id);
        Assert.Empty(first.missionPreRequisite);
        Assert.False(first.costCoins);
        Assert.DoesNotContain(0, first.ammoLimit);
        Assert.True(first.price + FullLoad(first) <= Player.StartingScore, first.price + FullLoad(first) + " over the start money");
    }

    [Fact]
    public void Every_profile_owns_one_airplane_that_needs_neither_money_nor_coins()
    {
        using var engine = new EngineFixture();
        CombatLayers.Declare();
        AirplaneMetadata owned = Assert.Single(Catalogue.Pack()._airplanes, a => a.ownedFromStart);

        Assert.False(owned.costCoins);
        Assert.Contains(owned.id, NeverCollected);
        Assert.Empty(owned.missionPreRequisite);

        // Missions start on the multi-missile; and since its store fills it free at every visit, and what is sold back
        // is paid in full, it carries no more than the first jet does.
        Assert.True(owned.ammoLimit[1] > 0);
        Assert.True(FullLoad(owned) <= FullLoad(Catalogue.Pack()._airplanes[0]));
        Assert.All(Catalogue.Pack()._airplanes.Where(a => a.costCoins), a => Assert.Contains(a.id, NeverCollected));
    }

    [Fact]
    public void The_story_opens_a_better_jet_every_two_or_three_missions_and_pays_for_it_without_replays()
    {
        using var engine = new EngineFixture();
        CombatLayers.Declare();
        List<AirplaneMetadata> money = [.. Catalogue.Pack()._airplanes.Where(a => !a.costCoins && !a.ownedFromStart)];
        int[] story = [.. CampaignList.All.Where(c => c.Mode == GameMode.CAMPAIGN).Take(2).SelectMany(c => c.Spots).Select(s => s.MissionId)];
        var endMission = new EndMission();

        AirplaneMetadata flying = money[0];
        int cash = Player.StartingScore - flying.price - (FullLoad(flying) - FreeHalf(flying));
        int lastUnlock = -1;
        for (int i = 0; i < story.Length; i++)
        {
            MissionPlan plan = MissionContent.All.Single(p => p.Id == story[i]);
            cash += Earnings(plan, endMission) - (FullLoad(flying) - (flying == money[0] ? FreeHalf(flying) : 0));
            foreach (AirplaneMetadata next in money.Where(a => a.missionPreRequisite.Length > 0 && a.missionPreRequisite.Max() == story[i]))
            {
                Assert.InRange(i - lastUnlock, 2, 3);
                Assert.True(next.boostSpeed > flying.boostSpeed, next.pName + " is no faster than " + flying.pName);
                Assert.True(cash >= next.price + FullLoad(next), FormattableString.Invariant($"{next.pName} after mission {story[i]}: {cash} for {next.price + FullLoad(next)}"));
                cash -= next.price + FullLoad(next);
                flying = next;
                lastUnlock = i;
            }
        }

        Assert.Equal(money[^1], flying);
    }

    // What a mission pays a pilot who kills what must be killed: the reward, the kill bonus, the combat money of
    // every enemy of a kill mission, one kill in a row and half armour.
    private static int Earnings(MissionPlan plan, EndMission results)
    {
        IEnumerable<Template> killed = plan.WaitForEventToEnd ? [] :
        [
            .. plan.Enemies.Concat(plan.HiddenGroups.SelectMany(g => g.Enemies)).Concat(plan.ProximityGroups.SelectMany(g => g.Enemies)).Select(e => e.Unit),
            .. plan.Containers.SelectMany(c => c.Units),
        ];
        int combat = killed.Sum(t => t.Peek<EnemyAI>()?.reward ?? 0);
        return plan.Reward + results.enemiesKilledBonus + combat + results.killstreakBonus + (results.remainingArmorBonus / 2);
    }

    private static int FullLoad(AirplaneMetadata airplane) => Load(airplane, limit => limit);

    // The first airplane's store gives it half of each limit free on every visit (at least one unit).
    private static int FreeHalf(AirplaneMetadata airplane) => Load(airplane, limit => Math.Max(1, limit / 2));

    private static int Load(AirplaneMetadata airplane, Func<int, int> units)
    {
        CAmmoContainer[] weapons = WeaponList.Weapons();
        int cost = 0;
        for (int i = 0; i < weapons.Length; i++)
        {
            cost += units(airplane.ammoLimit[i]) * weapons[i].price;
        }

        return cost;
    }
}
