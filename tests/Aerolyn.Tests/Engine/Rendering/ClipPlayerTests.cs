/*
 * Checks that a ClipPlayer turns elapsed time into poses, blends, events and colour values on its
 * object. Make puts an EventLog and a player on one new object; the tests start clips by name,
 * advance the engine and read the transform or the log. The clips follow known lines, so an
 * expected value comes from the time passed. Figures read in mid-clip are compared loosely, since
 * time moves in whole frames.
 */
namespace Aerolyn.Tests.Engine.Rendering;

public sealed class ClipPlayerTests
{
    /// <summary>Writes the clip events it receives.</summary>
    private sealed class EventLog : Component, IHandles<ClipEvent>
    {
        public readonly List<string> journal = [];

        /// <summary>
        /// The frame number goes last, so that tests can compare just the start of each line.
        /// </summary>
        public void Handle(in ClipEvent message) => journal.Add(message.Clip + ":" + message.Name + "@" + Time.FrameCount);
    }

    /// <summary>
    /// Two position keys make X run from one value to the other over the given seconds: from 0 to
    /// 10 in 1 s, it is 5 at 0.5 s.
    /// </summary>
    private static Clip Slide(string name, float from, float to, float seconds, ClipWrap wrap = ClipWrap.Once) =>
        new Clip(name, wrap).Keys("", ClipChannel.PositionX, new CurveKey(0f, from), new CurveKey(seconds, to));

    private static (ClipPlayer Player, EventLog Log) Make(params Clip[] clips)
    {
        var obj = new SceneObject("animated");
        EventLog log = obj.Add(new EventLog());
        ClipPlayer player = obj.Add(new ClipPlayer { clips = [.. clips] });
        return (player, log);
    }

    [Fact]
    public void A_clip_moves_its_object_over_its_length_and_stops_on_its_last_pose()
    {
        using var engine = new EngineFixture();
        (ClipPlayer player, _) = Make(Slide("slide", 0f, 10f, 1f));
        Assert.True(player.Play("slide"));
        Assert.Equal(1f, player["slide"]!.Length);

        engine.Advance(0.5);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 1);
        Assert.True(player.IsPlaying);

        // 1.1 s in all overruns the 1 s clip; a Once clip must stay at 10 and not return to 0.
        engine.Advance(0.6);
        Assert.Equal(10f, player.Transform.LocalPosition.X, 3);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Speed_scales_the_passing_of_time_and_rewind_goes_back_to_the_start()
    {
        using var engine = new EngineFixture();
        (ClipPlayer player, _) = Make(Slide("slide", 0f, 10f, 2f, ClipWrap.HoldLast));
        player.Play("slide");
        player["slide"]!.Speed = 2f;
        engine.Advance(0.5);
        // Half a second at double speed is 1 s of clip time, half of the clip's 2 s, so X is 5.
        Assert.Equal(1f, player["slide"]!.Time, 1);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 1);

        player.Rewind("slide");
        // Sample writes the pose for the rewound time at once, without a frame passing.
        player.Sample();
        Assert.Equal(0f, player.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_cross_fade_blends_the_poses_and_ends_on_the_new_clip()
    {
        using var engine = new EngineFixture();
        (ClipPlayer player, _) = Make(
            new Clip("left", ClipWrap.Loop).Keys("", ClipChannel.PositionX, new CurveKey(0f, -4f), new CurveKey(1f, -4f)),
            new Clip("right", ClipWrap.Loop).Keys("", ClipChannel.PositionX, new CurveKey(0f, 4f), new CurveKey(1f, 4f)));
        player.Play("left");
        engine.Frame();
        Assert.Equal(-4f, player.Transform.LocalPosition.X, 3);

        // Both clips hold X still and loop, so X shows the weights alone: with weight w for the
        // new clip it is 8w - 4, which is 0 at half.
        player.CrossFade("right", 1f);
        engine.Advance(0.5);
        Assert.InRange(player.Transform.LocalPosition.X, -0.5f, 0.5f);
        Assert.True(player.IsPlayingClip("left") && player.IsPlayingClip("right"));

        engine.Advance(0.6);
        Assert.Equal(4f, player.Transform.LocalPosition.X, 3);
        Assert.False(player.IsPlayingClip("left"));
        Assert.Equal(1f, player["right"]!.Weight);
    }

    [Fact]
    public void A_queued_clip_starts_when_the_others_have_finished()
    {
        using var engine = new EngineFixture();
        (ClipPlayer player, _) = Make(Slide("grow", 0f, 1f, 0.5f), Slide("idle", 1f, 2f, 1f, ClipWrap.Loop));
        player.CrossFade("grow", 0.1f);
        player.PlayQueued("idle");
        // The first clip lasts 0.5 s: at 0.3 s the queued one still waits, at 0.6 s it has taken
        // over.
        engine.Advance(0.3);
        Assert.False(player.IsPlayingClip("idle"));
        engine.Advance(0.3);
        Assert.True(player.IsPlayingClip("idle"));
        Assert.False(player.IsPlayingClip("grow"));
    }

    [Fact]
    public void Events_fire_once_as_play_passes_them_and_again_on_each_loop()
    {
        using var engine = new EngineFixture();
        (ClipPlayer player, EventLog log) = Make(
            Slide("once", 0f, 1f, 1f).Event(0f, "start").Event(0.5f, "middle"),
            Slide("loop", 0f, 1f, 0.5f, ClipWrap.Loop).Event(0.25f, "tick"));
        player.Play("once");
        engine.Advance(2.0);
        Assert.Equal(2, log.journal.Count);
        Assert.StartsWith("once:start", log.journal[0], StringComparison.Ordinal);
        Assert.StartsWith("once:middle", log.journal[1], StringComparison.Ordinal);

        log.journal.Clear();
        player.Play("loop");
        engine.Advance(1.0);
        // Ticks fall at 0.25 s and 0.75 s; the next would come at 1.25 s, so a frame more or less
        // does not change the count.
        Assert.Equal(2, log.journal.Count(e => e.StartsWith("loop:tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void Named_values_reach_the_renderer_and_a_missing_clip_changes_nothing()
    {
        using var engine = new EngineFixture();
        (ClipPlayer player, _) = Make(new Clip("fade").Keys("", ClipChannel.ColorA, new CurveKey(0f, 1f), new CurveKey(1f, 0f)));
        var renderer = player.Object.Add(new MeshRenderer { mesh = Scenery.UnitCube, materials = [new Material()] });
        player.Play("fade");
        engine.Advance(0.5);
        // Alpha falls from 1 to 0 in 1 s, and the player passes it on through the renderer's
        // overrides.
        Assert.Equal(0.5f, renderer.Overrides.Color!.Value.A, 1);

        Assert.False(player.Play("no such clip"));
        Assert.True(player.IsPlayingClip("fade"));
    }
}
