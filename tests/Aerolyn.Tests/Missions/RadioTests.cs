/*
 * Checks which messages AvatarPlayback accepts, shows or refuses, and the order in which a
 * MessageGroup hands them out. The playback tests use the rig's radio, while the group needs no
 * engine.
 */
namespace Aerolyn.Tests.Missions;

public sealed class RadioTests
{
    [Fact]
    public void An_ordinary_message_waits_while_one_shows_and_a_second_one_is_dropped()
    {
        using var rig = MissionRig.Start();
        var first = new AvtMessage { msg = "1", duration = 1f };
        var waiting = new AvtMessage { msg = "2", duration = 1f };
        var dropped = new AvtMessage { msg = "3", duration = 1f };
        rig.Radio.Play(first);
        rig.Radio.Play(waiting);
        rig.Radio.Play(dropped);

        Assert.Same(first, rig.Radio.displayingMsg);
        // Played is already set when a message is accepted to wait, so it tells a queued message
        // from a dropped one and not whether it has been shown.
        Assert.True(waiting.Played);
        Assert.False(dropped.Played);
        rig.Advance(2.3);
        Assert.Same(waiting, rig.Radio.displayingMsg);
    }

    [Fact]
    public void A_priority_message_cuts_an_ordinary_one_off_and_nothing_plays_after_disable()
    {
        using var rig = MissionRig.Start();
        rig.Radio.Play(new AvtMessage { msg = "chatter", duration = 5f });
        var urgent = new AvtMessage { msg = "break", duration = 1f, priorityMsg = true };
        rig.Radio.Play(urgent);
        // No frame runs in between, so the cut has to happen inside Play.
        Assert.Same(urgent, rig.Radio.displayingMsg);

        rig.Radio.Disable();
        var late = new AvtMessage { msg = "late" };
        rig.Radio.Play(late);
        Assert.False(late.Played);
    }

    [Fact]
    public void A_message_group_plays_its_messages_in_turn()
    {
        var group = new MessageGroup { messages = [new() { msg = "1" }, new() { msg = "2" }, new() { msg = "3" }] };
        // Four calls on three messages show the wrap back to the first.
        string[] played = [.. Enumerable.Range(0, 4).Select(_ => group.NextMessage()!.msg)];
        Assert.Equal(["1", "2", "3", "1"], played);
    }
}
