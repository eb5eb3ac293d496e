/*
 * Checks four separate pieces of the front end: refusing a profile deletion, the in-game options,
 * the campaign selector and the boot screen. Each test builds just the objects its component needs
 * on top of a FrontRun. Where a component acts while it is being added, the test wires its
 * listeners first and adds the component last.
 */
using Aerolyn.Tests.Core;

namespace Aerolyn.Tests.Frontend;

public sealed class ScreenTests
{
    [Fact]
    public void Answering_no_to_a_deletion_keeps_the_slot_chosen_and_marks_it()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Frontend.DialogTemplates.Register();
        ContainerPlayers.NewPlayer(1);
        // Slot 0 is chosen on purpose: that slot 1 is the chosen one at the end shows that
        // DeleteAction chooses the slot it asks about, and that Deny leaves it so.
        ContainerPlayers.ChooseSlot(0);
        var buttons = new ProfileButton[3];
        var panelObj = new SceneObject("panel");
        for (int i = 0; i < 3; i++)
        {
            var border = new SceneObject("border " + i, panelObj.Transform).Add(new Image());
            buttons[i] = new SceneObject("slot " + i, panelObj.Transform).Add(new ProfileButton { selectedBorder = border });
        }

        ProfilePanel panel = panelObj.Add(new ProfilePanel { buttons = buttons });
        run.Frame();
        panel.DeleteAction(1);
        ConfirmDialogUI.Instance.Deny();
        Assert.Equal(1, ContainerPlayers.SlotSelected);
        Assert.True(buttons[1].selectedBorder!.Enabled);
        Assert.False(buttons[0].selectedBorder!.Enabled);
        Assert.True(ContainerPlayers.HasPlayerData(1));
    }

    [Fact]
    public void The_mission_options_set_up_without_reporting_a_change_and_report_a_real_one()
    {
        using var run = new FrontRun();
        var sink = new EventTap();
        StateKeeper.Instance.invertY = true;
        var invert = new SceneObject("invert").Add(new Toggle());
        var options = new InGameOptions { invTgl = invert };
        // Wired before the options are added, so a change raised while they copy invertY into the
        // toggle would reach ToggleInvert and show up in the sink.
        invert.onValueChanged.Wire(options.ToggleInvert);
        new SceneObject("options").Add(options);
        Assert.True(invert.IsOn);
        Assert.DoesNotContain("change_y_axis_inverted", sink.Names);

        invert.IsOn = false;
        Assert.Contains("change_y_axis_inverted", sink.Names);
        Assert.False(StateKeeper.Instance.invertY);
    }

    [Fact]
    public void A_profile_campaign_that_names_no_campaign_opens_the_modes_first()
    {
        using var run = new FrontRun();
        // No campaign has this name, so the selector falls back to campaign A, reports it once and
        // writes it to the profile.
        run.Profile.currentCampaign = "Gone";
        StateKeeper.Instance.cameFromStartMenu = false;
        var chosen = new List<Campaign>();
        var layout = new SceneObject("list").Add(new UIListHorizontalLayout { itemTemplate = new Template("card", () => new SceneObject("card")) });
        var selector = new CampaignSelector { layout = layout };
        selector.onSelectd.Wire(chosen.Add);
        new SceneObject("selector").Add(selector);
        Assert.Equal([run.A], chosen);
        Assert.Equal("A", run.Profile.currentCampaign);
    }

    [Fact]
    public void The_boot_waits_for_the_consent_step_however_long_the_title_has_been_ready()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Core.CoreTemplates.Register();
        run.World.Director.Register(StateKeeper.TitleScreenName, () => _ = new SceneObject("title"));
        var bar = new SceneObject("bar").Add(new Image { Kind = ImageKind.Filled, FillAmount = 0 });
        FirstCheck boot = new SceneObject("boot").Add(new FirstCheck { progressBar = new SceneObject("p").Add(new ProgressBar { imgBar = bar }) });
        // The bar reaches one half and stays there. Ten more seconds change neither the bar nor
        // the scene, because only the end of the consent step lets the boot go on.
        run.Core.RunUntil(() => bar.FillAmount >= 0.5f);
        run.Advance(10);
        Assert.Equal("Test", Scenes.Active!.Name);
        Assert.Equal(0.5f, bar.FillAmount);

        boot.MarkConsentFlowEnded();
        // A second report of the same end must do no harm.
        boot.MarkConsentFlowEnded();
        run.Core.RunUntil(() => Scenes.Active!.Name == StateKeeper.TitleScreenName);
    }
}
