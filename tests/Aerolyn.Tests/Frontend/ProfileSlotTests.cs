/*
 * Presses the profile slots and the cloud recovery view as a player would, then compares the
 * players stored in ContainerPlayers with what the labels, borders and delete buttons show. Two
 * tests share the three-slot panel that Slots builds, and the third assembles a recovery view by
 * hand. ContainerPlayers is static, so each test opens a FrontRun first, which starts it with a
 * player in slot 0 and that slot chosen.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class ProfileSlotTests
{
    /// <summary>
    /// Fills the whole array before the panel is added, so the panel finds every button with its
    /// labels, border and delete object in place. Callers run a frame before they read what the
    /// slots show.
    /// </summary>
    private static ProfileButton[] Slots(out ProfilePanel panel)
    {
        var buttons = new ProfileButton[3];
        var panelObj = new SceneObject("panel");
        for (int i = 0; i < 3; i++)
        {
            var slot = new SceneObject("slot " + i, panelObj.Transform);
            Label Text(string name) => new SceneObject(name, slot.Transform).Add(new Label());
            buttons[i] = slot.Add(new ProfileButton
            {
                profileIdText = Text("id"), moneyText = Text("money"), missionsCompletedText = Text("missions"), centerText = Text("centre"),
                selectedBorder = new SceneObject("border", slot.Transform).Add(new Image()), deleteButton = new SceneObject("delete", slot.Transform),
            });
        }

        panel = panelObj.Add(new ProfilePanel { buttons = buttons });
        return buttons;
    }

    [Fact]
    public void An_empty_slot_offers_a_new_profile_which_it_makes_chooses_and_shows_with_its_money()
    {
        using var run = new FrontRun();
        var events = new EventTap();
        ProfileButton[] slots = Slots(out _);
        run.Frame();
        Assert.Equal(Localization.GlobalStr("PROF_NEW_P"), slots[2].centerText!.Text);
        Assert.True(slots[2].centerText!.Enabled);
        Assert.False(slots[2].deleteButton!.ActiveSelf);
        Assert.True(slots[0].selectedBorder!.Enabled);

        // Slot 2 has no player, so one press creates it, chooses it and redraws the panel. No
        // frame runs before the checks, so all of this has to happen within the call.
        slots[2].ButtonAction();
        Assert.True(ContainerPlayers.HasPlayerData(2));
        Assert.Equal(2, ContainerPlayers.SlotSelected);
        Assert.Equal(40_000.ToGameCurrencyString(true), slots[2].moneyText!.Text);
        Assert.StartsWith("$", slots[2].moneyText!.Text, StringComparison.Ordinal);
        Assert.Equal(Localization.GlobalStr("PROF_PROFILE") + " 2", slots[2].profileIdText!.Text);
        Assert.True(slots[2].deleteButton!.ActiveSelf);
        Assert.False(slots[2].centerText!.Enabled);
        Assert.True(slots[2].selectedBorder!.Enabled);
        Assert.False(slots[0].selectedBorder!.Enabled);
        // Making a profile does not count as selecting one. The event is sent only by the press on
        // slot 0 below, which already holds a player, and carries the slot number.
        Assert.DoesNotContain("selected_profile", events.Names);

        slots[0].ButtonAction();
        Assert.Equal(0, ContainerPlayers.SlotSelected);
        Assert.Equal(0, events.Parameter("selected_profile", "profile"));
    }

    [Fact]
    public void Deleting_the_chosen_slot_chooses_the_first_left_and_deleting_the_last_makes_slot_0_anew()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Frontend.DialogTemplates.Register();
        var events = new EventTap();
        ContainerPlayers.NewPlayer(1);
        ProfileButton[] slots = Slots(out _);
        run.Frame();

        // DeleteAction only opens the question, which is why the dialog template is registered
        // above. The player goes when the dialog is confirmed.
        slots[1].DeleteAction();
        ConfirmDialogUI.Instance.Confirm();
        run.Frame();
        Assert.Equal(1, events.Parameter("cleared_profile", "profile"));
        Assert.False(ContainerPlayers.HasPlayerData(1));
        Assert.Equal(0, ContainerPlayers.SlotSelected);
        Assert.Equal(Localization.GlobalStr("PROF_NEW_P"), slots[1].centerText!.Text);

        // The score is moved off its starting value so that the 40,000 found afterwards proves a
        // new player was made and not the old one kept.
        ContainerPlayers.CurrentSelected!.score = 5;
        slots[0].DeleteAction();
        ConfirmDialogUI.Instance.Confirm();
        run.Frame();
        Assert.True(ContainerPlayers.HasPlayerData(0));
        Assert.Equal(40_000, ContainerPlayers.CurrentSelected!.score);
        Assert.True(slots[0].deleteButton!.ActiveSelf);
        Assert.Equal(40_000.ToGameCurrencyString(true), slots[0].moneyText!.Text);
    }

    [Fact]
    public void The_recovery_view_fills_at_most_its_buttons_and_either_choice_closes_it()
    {
        using var run = new FrontRun();
        var view = new SceneObject("recovery");
        ProfileButton[] buttons = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var obj = new SceneObject("profile " + i, view.Transform);
            // Hidden first, so that finding the buttons active later shows that SetProfileView
            // turned them on.
            obj.SetActive(false);
            return obj.Add(new ProfileButton { centerText = new SceneObject("text", obj.Transform).Add(new Label()) });
        })];
        ProfileRecovery recovery = view.Add(new ProfileRecovery { buttons = buttons });
        view.SetActive(false);

        recovery.SetProfileView(0, "Cloud profile 0");
        recovery.SetProfileView(1, "Cloud profile 1");
        // There are only two buttons, so index 2 has nowhere to go and has to be passed over
        // without an exception.
        recovery.SetProfileView(2, "Cloud profile 2");
        Assert.True(recovery.WaitingForChoose);
        Assert.True(view.ActiveSelf);
        Assert.Equal(["Cloud profile 0", "Cloud profile 1"], buttons.Select(b => b.centerText!.Text));
        Assert.All(buttons, b => Assert.True(b.Object.ActiveSelf));

        recovery.RecoveryFromCloud();
        Assert.True(recovery.RecoverFromCloud);
        Assert.False(recovery.WaitingForChoose);
        Assert.False(view.ActiveSelf);

        // Gives the second choice something to delete: afterwards slot 2 is empty and slot 0 is
        // the chosen one again.
        ContainerPlayers.NewPlayer(2);
        recovery.DeleteAllCloud();
        Assert.False(recovery.RecoverFromCloud);
        Assert.False(ContainerPlayers.HasPlayerData(2));
        Assert.Equal(0, ContainerPlayers.SlotSelected);
    }
}
