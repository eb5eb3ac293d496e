/*
 * Checks sprite animations from start to completion, and the easing curves that shape them. An
 * animation is started by a call on the sprite and moves on as the rig runs frames, so every wait
 * is set against its duration. Running animations are counted in a static counter, which the tests
 * compare with its value beforehand and not with zero.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class AnimationTests
{
    [Fact]
    public void A_fade_reaches_its_target_in_game_time_and_stands_still_while_time_is_stopped()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        bool done = false;
        s.alphaFromTo(0.5f, 1f, 0f, Easing.Linear.easeIn).onComplete = () => done = true;
        // The start value is applied by the call itself, before any frame has run.
        Assert.Equal(1f, s.color.A);

        rig.Advance(0.25);
        // Half of the 0.5 seconds has gone, so a linear fade stands near 0.5; the margin allows
        // for whole frames.
        Assert.InRange(s.color.A, 0.4f, 0.6f);
        Time.TimeScale = 0f;
        float held = s.color.A;
        // A full second would be more than enough to finish the fade if it ran on unscaled time.
        rig.Advance(1);
        Assert.Equal(held, s.color.A);

        Time.TimeScale = 1f;
        // With the earlier 0.25 this makes 0.55 seconds of game time, just past the end, so alpha
        // must be exactly 0.
        rig.Advance(0.3);
        Assert.Equal(0f, s.color.A);
        Assert.True(done);
        Assert.Equal(1f, s.color.R);
    }

    [Fact]
    public void A_new_animation_of_a_property_replaces_the_running_one_and_both_complete_once()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        // Keeps scaling from placing the sprite anew, so that the position read at the end comes
        // from the move alone.
        s.autoRefreshPositionOnScaling = false;
        int animatedBefore = UIAnimation.animatedElementCount;
        var completed = new List<string>();
        s.scaleFromTo(1f, Vector3.One, new Vector3(3, 3, 1), Easing.Linear.easeIn).onComplete = () => completed.Add("first");
        rig.Frames(5);
        UIAnimation second = s.scaleFromTo(0.2f, new Vector3(2, 2, 1), new Vector3(4, 4, 1), Easing.Linear.easeIn);
        second.onComplete = () => completed.Add("second");
        UIAnimation move = s.positionFromTo(0.2f, Vector3.Zero, new Vector3(100, 0, 0), Easing.Quartic.easeOut);
        rig.Frame();
        // The first animation had a whole second to run, yet it completes as soon as it is
        // replaced. The move concerns another property and replaces nothing.
        Assert.Equal(["first"], completed);

        rig.Advance(0.5);
        Assert.Equal(["first", "second"], completed);
        Assert.Equal(new Vector3(4, 4, 1), s.scale);
        Assert.Equal(new Vector3(100, 0, 0), s.localPosition);
        Assert.False(move.running);
        Assert.Equal(animatedBefore, UIAnimation.animatedElementCount);
    }

    [Theory]
    [InlineData(1.2f, 1f)]
    [InlineData(-0.1f, 0f)]
    public void An_easing_that_overshoots_is_held_to_the_range_of_the_animation(float eased, float alpha)
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        // The easing ignores time and returns a constant: 1.2 would give an alpha of 1.2 and is
        // held to 1, while -0.1 is held to 0.
        s.alphaFromTo(1f, 0f, 1f, _ => eased);
        Assert.Equal(alpha, s.color.A);
    }

    [Fact]
    public void An_autoreversed_colour_comes_back_to_its_start_after_two_durations_and_completes_once()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        int completions = 0;
        UIAnimation a = s.colorFromTo(0.3f, Color.White, Color.Red, Easing.Sinusoidal.easeOut);
        a.autoreverse = true;
        a.onComplete = () => completions++;
        // After 0.35 seconds the colour is on its way back; the whole trip takes 0.6, which the
        // next wait passes.
        rig.Advance(0.35);
        Assert.True(a.running);
        rig.Advance(0.35);
        Assert.False(a.running);
        Assert.Equal(Color.White, s.color);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Animations_cut_off_with_their_scene_leave_no_trace_and_run_no_completion()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        bool completed = false;
        int animatedBefore = UIAnimation.animatedElementCount;
        s.alphaFromTo(5f, 1f, 0f, Easing.Linear.easeIn).onComplete = () => completed = true;
        s.scaleTo(5f, new Vector3(2, 2, 1), Easing.Circular.easeIn);
        // Two animations on one sprite add only one, as the counter counts elements.
        Assert.Equal(animatedBefore + 1, UIAnimation.animatedElementCount);

        SceneObject.Destroy(rig.Root.Object);
        rig.Frame();
        Assert.Equal(animatedBefore, UIAnimation.animatedElementCount);
        Assert.False(completed);
    }

    [Fact]
    public void The_elastic_curves_keep_their_bouncing_shape()
    {
        Assert.Equal(1f, Easing.Elastic.easeOut(0f));
        Assert.Equal(0.75f, Easing.Elastic.easeOut(0.54545456f), 5);
        Assert.Equal(1f, Easing.Elastic.easeOut(1f), 4);
        Assert.Equal(0f, Easing.Elastic.easeIn(0f), 4);
        // Ease-in mirrors ease-out, as 1 - easeOut(1 - t): here 1 - 0.75 = 0.25.
        Assert.Equal(0.25f, Easing.Elastic.easeIn(1f - 0.54545456f), 5);
        Assert.Equal(0f, Easing.Elastic.easeIn(1f));
        // The curve is sqrt(1 - (t - 1)²), and this t makes the square 0.75, so the result is
        // sqrt(0.25) = 0.5.
        Assert.Equal(0.5f, Easing.Circular.easeOut(1f - MathF.Sqrt(0.75f)), 4);
    }
}
