/*
 * Runs the hangar's briefing in the real front-end scenes and checks how it gives way to the
 * store: by its own timing, by a skip, by the back button or by a remote value. InBriefing selects
 * the first mission and then loads the hangar, in that order, and each test drives the singletons
 * BriefingScreen, Hangar and AirplaneStore by advancing time.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class BriefingTests
{
    /// <summary>The hangar opened on the first mission, a frame into its briefing.</summary>
    private static FrontScenes InBriefing(string? remoteValues = null, Action<FrontScenes>? before = null)
    {
        // The caller's using statement owns the run only once it is returned, so a failure before
        // that has to dispose of it here.
        var run = new FrontScenes(remoteValues);
        try
        {
            // Changes to the mission must be in place before the hangar loads and its briefing
            // starts.
            before?.Invoke(run);
            ContainerPlayers.CurrentSelected!.SetNextMission(run.FirstMission);
            Scenes.Load("HangarScreen");
            run.Core.RunUntil(() => Scenes.Active?.Name == "HangarScreen");
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    [Fact]
    public void A_briefing_without_slides_turns_the_projector_on_then_moves_out_for_two_and_a_half_seconds_to_the_store()
    {
        // The catalogue is reached through a static, so the emptied slides would outlive this run;
        // the authored ones are kept and put back in the finally block.
        BriefingMessage[] authored = [];
        using FrontScenes run = InBriefing(before: r =>
        {
            authored = r.FirstMission.briefingMessages;
            r.FirstMission.briefingMessages = [];
        });
        try
        {
            BriefingScreen briefing = BriefingScreen.Instance!;
            Assert.Equal(BriefingScreen.States.SHOWING, briefing.state);
            // The steps bracket both moments: 0.1 seconds before and after the projector turns on,
            // then about 2.4 and 2.7 seconds after it, either side of 2.5.
            run.Advance(briefing.timeToTurnOn - 0.1);
            Assert.False(briefing.projectorGroup!.ActiveSelf);
            run.Advance(0.2);
            Assert.True(briefing.projectorGroup.ActiveSelf);
            Assert.Equal("", briefing.briefMsg!.Text);
            run.Advance(2.3);
            Assert.Equal(Hangar.states.BRIEFING, Hangar.Instance!.state);
            run.Advance(0.3);
            Assert.Equal(BriefingScreen.States.CLOSED, briefing.state);
            Assert.Equal(Hangar.states.STORE, Hangar.Instance.state);
        }
        finally
        {
            run.FirstMission.briefingMessages = authored;
        }
    }

    [Fact]
    public void A_skip_while_typing_opens_the_store_at_once_and_the_second_showing_skips_on_back_instead_of_leaving()
    {
        using FrontScenes run = InBriefing();
        BriefingScreen briefing = BriefingScreen.Instance!;
        Assert.NotEmpty(briefing.briefingMessages);
        Assert.True(briefing._backButton!.ActiveSelf);
        run.Core.RunUntil(() => briefing.showMsg && briefing.briefMsg!.Text.Length > 0);
        string typed = briefing.briefMsg!.Text;
        Assert.True(typed.Length < briefing.msg.Length);

        briefing.SkipAll();
        Assert.Equal(BriefingScreen.States.CLOSED, briefing.state);
        Assert.Equal(Hangar.states.STORE, Hangar.Instance!.state);
        // Text that is still the same a second later shows that the skip stopped the typing too.
        run.Advance(1);
        Assert.Equal(typed, briefing.briefMsg.Text);

        AirplaneStore.Instance!.ShowMissionBriefing();
        Assert.Equal(Hangar.states.BRIEFING, Hangar.Instance.state);
        Assert.False(briefing._backButton.ActiveSelf);
        Hangar.Instance.Back();
        Assert.Equal(Hangar.states.STORE, Hangar.Instance.state);
        // A scene change is not immediate, so a second passes before the hangar is confirmed as
        // still active.
        run.Advance(1);
        Assert.Equal("HangarScreen", Scenes.Active!.Name);
    }

    [Fact]
    public void The_remote_switch_skips_the_first_briefing_a_frame_after_it_starts_but_not_one_opened_again()
    {
        using FrontScenes run = InBriefing("""{"auto_skip_briefing_screen": true}""");
        run.Frames(3);
        Assert.Equal(Hangar.states.STORE, Hangar.Instance!.state);

        AirplaneStore.Instance!.ShowMissionBriefing();
        // A full second is far more than the three frames in which the first briefing was skipped.
        run.Advance(1);
        Assert.Equal(Hangar.states.BRIEFING, Hangar.Instance.state);
        Assert.Equal(BriefingScreen.States.SHOWING, BriefingScreen.Instance!.state);
    }
}
