/*
 * Checks tweens by running the fixture's clock forward and reading the image's colour, alpha or
 * the completion callbacks. Each test starts a tween on an image from MakeImage, advances to
 * chosen moments, and compares with what the time line should give there. Linear easing is set
 * where a value in mid-run matters, and ranges allow for the length of a frame, while end values
 * are mostly compared exactly.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class TweenTests
{
    private static Image MakeImage() => UiTree.Box(UiTree.Canvas(), "image", Vector2.Zero, new Vector2(10, 10));

    [Fact]
    public void A_tween_takes_its_start_value_when_it_is_made()
    {
        using var fx = new EngineFixture();
        Image image = MakeImage();
        image.Alpha = 0.75f;
        image.FadeTo(0f, 1f).SetEase(Ease.Linear);
        // Set to zero right after the tween was made: the tween still runs from 0.75, as a cool-down shows.
        image.Alpha = 0f;
        fx.Frame();
        fx.Advance(0.5);
        // After half of the second, 0.75 has fallen to about 0.375, a little less for the extra
        // frame. A start taken late would have read 0 and stayed there.
        Assert.InRange(image.Alpha, 0.3f, 0.45f);
        fx.Advance(0.6);
        Assert.Equal(0f, image.Alpha);
    }

    [Fact]
    public void Delay_loops_and_yo_yo_shape_the_time_line()
    {
        using var fx = new EngineFixture();
        Image image = MakeImage();
        image.Alpha = 0f;
        int done = 0;
        // The delay lasts to 0.5 s, the way up to 1.0 and the way back to 1.5. The checks at 0.45,
        // 0.95, 1.40 and 1.60 expect 0, about 0.9, about 0.2 and 0. The delay comes once, not
        // before each loop, and completion is reported once for the whole run.
        image.FadeTo(1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopMode.YoYo).OnComplete(() => done++);
        fx.Advance(0.45);
        Assert.Equal(0f, image.Alpha);
        fx.Advance(0.5);
        Assert.InRange(image.Alpha, 0.85f, 1f);
        fx.Advance(0.45);
        Assert.InRange(image.Alpha, 0f, 0.25f);
        Assert.Equal(0, done);
        fx.Advance(0.2);
        Assert.Equal(0f, image.Alpha);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_rewind_gives_back_the_start_value()
    {
        using var fx = new EngineFixture();
        Image image = MakeImage();
        image.Color = Color.White;
        bool completed = false;
        Tween blink = image.ColorTo(Color.Red, 1f).SetLoops(-1, LoopMode.YoYo).SetEase(Ease.Linear);
        fx.Advance(0.5);
        Color mid = image.Color;
        Assert.NotEqual(Color.White, mid);
        // Rewinding restores white while the tween is still alive, and killing it then leaves that
        // colour in place. A loop count of -1 never ends by itself.
        blink.Rewind();
        blink.Kill();
        Assert.Equal(Color.White, image.Color);

        Tween fade = image.FadeTo(0f, 1f).OnComplete(() => completed = true);
        fx.Advance(0.3);
        fade.Kill();
        float at = image.Alpha;
        fx.Advance(1);
        Assert.Equal(at, image.Alpha);
        Assert.False(completed);

        // Asked to complete, Kill jumps to the end value and calls the callback at once, so no
        // time passes before the checks.
        image.FadeTo(0.25f, 1f).OnComplete(() => completed = true).Kill(complete: true);
        Assert.Equal(0.25f, image.Alpha);
        Assert.True(completed);
    }

    [Fact]
    public void A_sequence_plays_its_members_one_after_another_and_together()
    {
        using var fx = new EngineFixture();
        Image a = MakeImage(), b = MakeImage();
        a.Alpha = 0f;
        b.Alpha = 0f;
        var log = new List<string>();
        // Both first fades share 0 to 0.5 s, the callback follows at 0.5, and the last fade runs
        // to 1.0. The checks come at 0.6 and 1.1, just past each boundary.
        new TweenSequence()
            .Append(a.FadeTo(1f, 0.5f))
            .Join(b.FadeTo(0.5f, 0.5f))
            .AppendCallback(() => log.Add("middle"))
            .Append(a.FadeTo(0f, 0.5f))
            .OnComplete(() => log.Add("end"));
        fx.Advance(0.6);
        Assert.Equal(0.5f, b.Alpha, 3);
        Assert.Equal(["middle"], log);
        fx.Advance(0.5);
        Assert.Equal(0f, a.Alpha);
        Assert.Equal(["middle", "end"], log);
    }

    [Fact]
    public void Tweens_run_in_game_time_unless_told_otherwise_and_a_destroyed_target_ends_them_quietly()
    {
        using var fx = new EngineFixture();
        Image scaled = MakeImage(), real = MakeImage();
        scaled.FadeTo(0f, 0.5f);
        real.FadeTo(0f, 0.5f).RealTime();
        Time.TimeScale = 0f;
        fx.Advance(1);
        Assert.Equal(1f, scaled.Alpha);
        Assert.Equal(0f, real.Alpha);
        // Game time must run again for the rest of the test, and the first fade, held at its start
        // until now, can finish.
        Time.TimeScale = 1f;

        Image doomed = MakeImage();
        UiRect rect = doomed.Rect;
        rect.MoveAnchoredTo(new Vector2(500, 0), 1f).OnComplete(() => Assert.Fail("no completion for a destroyed target"));
        // Two tweens run on the doomed object, one through its rectangle and one through its
        // transform, so both kinds of target must be noticed as gone.
        doomed.Transform.ScaleTo(Vector3.Zero, 1f);
        fx.Frame();
        SceneObject.Destroy(doomed.Object);
        fx.Advance(2);
        // The two seconds also finish the fade that was paused, so a count of zero means that no
        // tween is left in the runner.
        Assert.Equal(0, fx.World.System<TweenRunner>().Count);
    }
}
