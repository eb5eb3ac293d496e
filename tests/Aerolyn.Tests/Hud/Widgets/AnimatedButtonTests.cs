/*
 * Exercises buttons that hold a click until their release animation has finished. While one click
 * is held, the static flag AnimatedButton.IsWaitingForAnimEnd is set and clicks on other buttons
 * are dropped. The tests place two buttons side by side on a canvas, click them through a
 * TestPointer or raw input, and read the order of clicks from a shared log. A held click ends in
 * one of three ways here: it runs, the back key drops it, or its button is deactivated.
 */
using Aerolyn.Tests.Engine.Ui;

namespace Aerolyn.Tests.Hud.Widgets;

public sealed class AnimatedButtonTests
{
    /// <summary>
    /// Screen points 400 apart. With boxes 200 wide centred on them, the buttons do not overlap.
    /// </summary>
    private static readonly Vector2 Left = new(760, 540);
    private static readonly Vector2 Right = new(1160, 540);

    private static AnimatedButton Make(Canvas canvas, Vector2 at, List<string> log, string name)
    {
        // The box is placed relative to the canvas centre, so (960, 540) is taken off: Left
        // becomes (-200, 0).
        Image image = UiTree.Box(canvas, name, at - new Vector2(960, 540), new Vector2(200, 100));
        AnimatedButton b = image.Object.Add(new AnimatedButton { waitForAnim = true, useScale = true });
        b.onClick.Wire(() => log.Add(name));
        return b;
    }

    [Fact]
    public void A_held_click_runs_after_the_release_animation_and_other_buttons_wait_meanwhile()
    {
        using var rig = new SpriteRig();
        var pointer = new TestPointer(rig.Engine);
        var log = new List<string>();
        Canvas canvas = UiTree.Canvas();
        AnimatedButton a = Make(canvas, Left, log, "a");
        Make(canvas, Right, log, "b");
        a.animEndSpeed = 2f;
        rig.Frame();

        pointer.MoveTo(Left);
        pointer.Press();
        Assert.True(a.Transform.LocalScale.X < 1f);
        SpriteRig.Input.PointerButton(0, false);
        rig.Frame();
        rig.Frame();
        // The button is released but its animation is still running, so the click is held and not
        // yet logged.
        Assert.Empty(log);
        Assert.True(AnimatedButton.IsWaitingForAnimEnd);

        // A full click on the other button during the wait. It must be dropped, not queued: once
        // the wait is over the log holds only "a".
        pointer.MoveTo(Right);
        SpriteRig.Input.PointerButton(0, true);
        rig.Frame();
        SpriteRig.Input.PointerButton(0, false);
        rig.Frames(4);
        Assert.Empty(log);
        rig.Advance(0.5);
        Assert.Equal(["a"], log);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
    }

    [Fact]
    public void The_back_key_drops_a_held_click()
    {
        using var rig = new SpriteRig();
        var pointer = new TestPointer(rig.Engine);
        var log = new List<string>();
        AnimatedButton a = Make(UiTree.Canvas(), Left, log, "a");
        a.animEndSpeed = 1f;
        rig.Frame();
        pointer.Click(Left);
        Assert.True(AnimatedButton.IsWaitingForAnimEnd);
        rig.Tap(Key.Escape);
        // Waits well after the key press, to show that the click was dropped and not merely late.
        rig.Advance(1.2);
        Assert.Empty(log);
        Assert.False(AnimatedButton.IsWaitingForAnimEnd);
    }

    [Fact]
    public void A_button_that_cannot_be_used_holds_no_click_and_one_that_goes_away_frees_the_others()
    {
        using var rig = new SpriteRig();
        var pointer = new TestPointer(rig.Engine);
        var log = new List<string>();
        Canvas canvas = UiTree.Canvas();
        AnimatedButton a = Make(canvas, Left, log, "a");
        AnimatedButton b = Make(canvas, Right, log, "b");
        rig.Frame();
        a.Interactable = false;
        // A disabled button must not set the shared flag, since that would block the other buttons
        // for a click that never runs.
        pointer.Click(Left);
        rig.Frames(4);
        Assert.Empty(log);
        Assert.False(AnimatedButton.IsWaitingForAnimEnd);

        a.Interactable = true;
        a.animEndSpeed = 1f;
        pointer.Click(Left);
        Assert.True(AnimatedButton.IsWaitingForAnimEnd);
        // Deactivating the button stops its animation, so it has to release the shared flag
        // itself; otherwise the click on b would be ignored.
        a.Object.SetActive(false);
        Assert.False(AnimatedButton.IsWaitingForAnimEnd);
        pointer.Click(Right);
        rig.Frames(4);
        Assert.Equal(["b"], log);
        Assert.True(b.Transform.LocalScale.X <= 1f);
    }
}
