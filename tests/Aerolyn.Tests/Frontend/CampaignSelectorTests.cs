/*
 * Exercises the campaign list screen: which cards are locked, what choosing one does, and when the
 * list is bypassed. Build assembles the screen around a minimal card template and records its
 * callbacks in two lists. The screen acts as soon as it is added to its object, so the game mode,
 * the profile and cameFromStartMenu must be set before Build is called.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class CampaignSelectorTests
{
    /// <summary>
    /// Chosen and Raised are the live lists the callbacks write to, so they keep growing as a test
    /// goes on.
    /// </summary>
    private sealed record Selector(CampaignSelector Screen, List<Campaign> Chosen, List<string> Raised);

    private static Selector Build()
    {
        var card = new Template("campaign card", () =>
        {
            var obj = new SceneObject("card");
            obj.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
            obj.Add(new CampButtom
            {
                lockedObjs = new SceneObject("locked", obj.Transform), unlockedObjs = new SceneObject("open", obj.Transform),
                newTagObj = new SceneObject("new", obj.Transform), mAccompTxt = new SceneObject("count", obj.Transform).Add(new Label()),
            });
            // Every part starts hidden, so one found active was switched on by the selector.
            foreach (Transform part in obj.Transform.Children)
            {
                part.Object.SetActive(false);
            }

            return obj;
        });
        var layout = new SceneObject("list").Add(new UIListHorizontalLayout { itemTemplate = card });
        var screen = new CampaignSelector { layout = layout };
        var chosen = new List<Campaign>();
        var raised = new List<string>();
        // The callbacks are wired before the screen joins an object, because it may show its list
        // or choose a campaign during that step.
        screen.onSelectd.Wire(chosen.Add);
        screen.onShow.Wire(() => raised.Add("show"));
        screen.onBack.Wire(() => raised.Add("back"));
        new SceneObject("selector").Add(screen);
        return new Selector(screen, chosen, raised);
    }

    [Fact]
    public void A_locked_card_does_nothing_and_an_open_one_is_chosen_stored_and_reported()
    {
        using var run = new FrontRun();
        var events = new EventTap();
        run.B.isNew = true;
        StateKeeper.Instance.cameFromStartMenu = true;
        (CampaignSelector selector, List<Campaign> chosen, List<string> raised) = Build();
        Assert.Equal(["show"], raised);
        Assert.True(selector.showing);
        CampButtom a = selector.GetButtom(0), b = selector.GetButtom(1);
        Assert.True(a.unlockedObjs!.ActiveSelf);
        Assert.Equal("0/3", a.mAccompTxt!.Text);
        // B requires A, which this profile has not completed.
        Assert.True(b.lockedObjs!.ActiveSelf);
        Assert.False(b.unlockedObjs!.ActiveSelf);
        Assert.True(b.newTagObj!.ActiveSelf);
        Assert.False(a.newTagObj!.ActiveSelf);

        selector.Selected(1);
        // Selecting the locked card neither reports a campaign nor closes the list.
        Assert.Empty(chosen);
        Assert.True(selector.showing);

        // Focus moves to B and back, so the check also proves that the card left behind loses it.
        selector.FocusedOnIndex(1);
        selector.FocusedOnIndex(0);
        Assert.True(a.IsFocused);
        Assert.False(b.IsFocused);

        selector.Selected(0);
        Assert.Equal([run.A], chosen);
        Assert.Equal("A", run.Profile.currentCampaign);
        Assert.False(selector.showing);
        // Choosing clears the flag, so the next visit is treated as a return from elsewhere.
        Assert.False(StateKeeper.Instance.cameFromStartMenu);
        // The event carries the English name, while the profile stores the lookup name.
        Assert.Equal("A (en)", events.Parameter("choosed_campaign", "campain_name"));

        // Back from the missions shows the list; back from the list leaves.
        selector.BackToCampaign();
        Assert.True(selector.showing);
        selector.HandleBackButton();
        Assert.Equal(["show", "show", "back"], raised);
        Assert.False(selector.Enabled);
    }

    [Fact]
    public void A_mode_with_one_campaign_never_shows_its_list_and_back_leaves_at_once()
    {
        using var run = new FrontRun();
        StateKeeper.Instance.SetGameMode(GameMode.SURVIVAL);
        StateKeeper.Instance.cameFromStartMenu = true;
        (CampaignSelector selector, List<Campaign> chosen, List<string> raised) = Build();
        Assert.Equal([run.S], chosen);
        // Survival has only S, which is chosen during Build without the list ever being raised.
        Assert.Empty(raised);

        // With no list to go back to, this call leaves the screen, where the story mode showed the
        // list again.
        selector.BackToCampaign();
        Assert.Equal(["back"], raised);
        Assert.False(selector.Enabled);
    }

    [Fact]
    public void Coming_back_from_elsewhere_goes_straight_to_the_profiles_campaign()
    {
        using var run = new FrontRun();
        // Completing A opens B, so the profile's current campaign can be entered.
        run.Profile.campaignsCompleted!.Add("A");
        run.Profile.currentCampaign = "B";
        StateKeeper.Instance.cameFromStartMenu = false;
        (CampaignSelector selector, List<Campaign> chosen, List<string> raised) = Build();
        Assert.Equal([run.B], chosen);
        Assert.Equal(1, selector.lastFocusedIndex);
        Assert.Empty(raised);
        // The cards are filled in even though the list was not shown: B has two missions, none
        // completed.
        Assert.Equal("0/2", selector.GetButtom(1).mAccompTxt!.Text);
    }
}
