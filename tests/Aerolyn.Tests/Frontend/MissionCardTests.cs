/*
 * Checks when a mission card is open, when it charges coins and when it reports a tap. The Card
 * helper sets up one card on a bare FrontRun and collects the index it reports, while
 * MissionUnlockRules is called directly for the extra missions.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class MissionCardTests
{
    /// <summary>
    /// The card gets index 3, so each tap it passes on adds a 3 to the returned list.
    /// </summary>
    private static (MissionLayoutListItem Card, List<int> Taps) Card(FrontRun run, Mission mission, Campaign campaign, bool comingSoon = false)
    {
        var taps = new List<int>();
        var card = new SceneObject("card").Add(new MissionLayoutListItem());
        var place = new SceneObject("place");
        card.Setup(3, new ItemData { customData = new MInfo { transform = place.Transform, mission = mission, campaign = campaign, commingSoon = comingSoon } },
            taps.Add);
        return (card, taps);
    }

    [Fact]
    public void A_rented_card_is_paid_once_however_often_it_is_tapped()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Frontend.DialogTemplates.Register();
        Mission mission = run.Mission(0);
        mission.costCoins = true;
        mission.coinsPrice = 3;
        mission.rentalDuration = 2;
        // From 5 coins one payment of 3 leaves 2, and the three taps must still all be reported.
        AerolynIAP.Instance.GiveCoins(5);
        (MissionLayoutListItem card, List<int> taps) = Card(run, mission, run.A);

        card.OnClick();
        card.OnClick();
        card.OnClick();

        Assert.Equal(2, AerolynIAP.Instance.GetCoinAmount());
        Assert.Equal([3, 3, 3], taps);
        Assert.True(MissionRental.Instance.IsMissionRented(mission));
    }

    [Fact]
    public void Too_few_coins_rent_nothing_and_tell_the_card_nothing()
    {
        using var run = new FrontRun();
        Mission mission = run.Mission(0);
        mission.costCoins = true;
        mission.coinsPrice = 3;
        AerolynIAP.Instance.GiveCoins(2);
        (MissionLayoutListItem card, List<int> taps) = Card(run, mission, run.A);
        card.OnClick();
        Assert.Equal(2, AerolynIAP.Instance.GetCoinAmount());
        // The callback is what tells the outside that the card was tapped, so an unpaid card has
        // to keep silent.
        Assert.Empty(taps);
        Assert.False(MissionRental.Instance.IsMissionRented(mission));
    }

    /// <summary>
    /// The second mission depends on the first, whose state is set here. The last row leaves that
    /// one merely available and opens the second through its own earlier completion.
    /// </summary>
    [Theory]
    [InlineData(Player.MissionData.State.Completed, false, true)]
    [InlineData(Player.MissionData.State.Skipped, false, true)]
    [InlineData(Player.MissionData.State.Available, false, false)]
    [InlineData(Player.MissionData.State.Available, true, true)]
    public void A_mission_opens_when_its_prerequisite_is_completed_or_skipped_or_it_was_flown(Player.MissionData.State before, bool flownItself,
        bool open)
    {
        using var run = new FrontRun();
        run.Profile.missionsState![0] = new Player.MissionData { state = before };
        if (flownItself)
        {
            run.Complete(1);
        }

        (MissionLayoutListItem card, _) = Card(run, run.Mission(1), run.A);
        Assert.Equal(open, card.IsMissionUnlocked());
    }

    [Fact]
    public void A_coming_soon_card_is_locked_and_a_first_tap_only_moves_the_focus()
    {
        using var run = new FrontRun();
        (MissionLayoutListItem card, List<int> taps) = Card(run, run.Mission(0), run.A, comingSoon: true);
        Assert.False(card.IsMissionUnlocked());
        // Being locked does not silence the card: the tap is still reported.
        card.OnClick();
        Assert.Equal([3], taps);
    }

    /// <summary>
    /// Rank 4 is needed on both prerequisites, so a single 3 keeps the mission closed.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true)]
    [InlineData(4, 3, false)]
    public void An_extra_mission_needs_the_top_rank_on_every_prerequisite(int first, int second, bool opens)
    {
        using var run = new FrontRun();
        Mission extra = run.Mission(2);
        extra.extraMission = true;
        extra.prerequisite = [0, 1];
        run.Complete(0, first);
        run.Complete(1, second);
        Assert.Equal(opens, MissionUnlockRules.PassesExtraRule(extra));
    }

    /// <summary>
    /// A test that all prerequisites are met is true for an empty list, so the rule has to refuse
    /// this case separately.
    /// </summary>
    [Fact]
    public void An_extra_mission_without_prerequisites_never_opens()
    {
        using var run = new FrontRun();
        Mission extra = run.Mission(10);
        extra.extraMission = true;
        Assert.False(MissionUnlockRules.PassesExtraRule(extra));
    }
}
