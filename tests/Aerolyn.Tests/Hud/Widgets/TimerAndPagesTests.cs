/*
 * Tests the radial countdown, the row of page pins and a scrollable row that yields touches to a
 * canvas rectangle. The two helpers build a countdown wired to a list of timeout times, and a page
 * marker whose pins come from a toggle template. Countdown tests advance the rig's clock and read
 * the label, the arc and the list; pin tests change the page and ask which toggle is lit.
 */
using Aerolyn.Tests.Engine.Ui;

namespace Aerolyn.Tests.Hud.Widgets;

public sealed class TimerAndPagesTests
{
    /// <summary>
    /// The label, arc and duration are set and the timeout wired before the timer joins its object,
    /// because a countdown of 0 raises the timeout at once and a later listener would miss it.
    /// </summary>
    private static (RadialTimer Timer, Label Text, CircleArcGraphic Arc, List<double> Timeouts) Timer(SpriteRig rig, int duration)
    {
        Canvas canvas = UiTree.Canvas();
        UiRect rect = UiTree.Rect(canvas, "timer", Vector2.Zero, new Vector2(100, 100));
        CircleArcGraphic arc = rect.Object.Add(new CircleArcGraphic());
        Label text = new SceneObject("seconds", rect.Transform).Add(new Label());
        var timeouts = new List<double>();
        var timer = new RadialTimer { _timerText = text, _timerFill = arc, Duration = duration };
        timer.OnTimeout.Wire(() => timeouts.Add(Time.GameTime));
        rect.Object.Add(timer);
        return (timer, text, arc, timeouts);
    }

    [Fact]
    public void A_countdown_shows_its_seconds_on_a_shrinking_arc_and_times_out_once()
    {
        using var rig = new SpriteRig();
        (_, Label text, CircleArcGraphic arc, List<double> timeouts) = Timer(rig, 6);
        Assert.Equal("6", text.Text);
        Assert.Equal(1f, arc.FillPercent);
        Assert.Equal(1f, arc.MaterialForRendering!.GetFloat(CircleArcGraphic.FillProperty));

        // After 2.5 of 6 seconds 3.5 remain: the label rounds up to 4, while the arc shows 3.5 /
        // 6, about 0.58.
        rig.Advance(2.5);
        Assert.Equal("4", text.Text);
        Assert.InRange(arc.FillPercent, 0.55f, 0.6f);
        rig.Advance(4);
        Assert.Equal("0", text.Text);
        Assert.Single(timeouts);
        Assert.InRange(timeouts[0], 5.95, 6.1);
    }

    [Fact]
    public void A_timer_enabled_again_starts_over_and_the_first_run_never_times_out()
    {
        using var rig = new SpriteRig();
        (RadialTimer timer, Label text, _, List<double> timeouts) = Timer(rig, 6);
        rig.Advance(4);
        timer.Enabled = false;
        timer.Enabled = true;
        Assert.Equal("6", text.Text);
        // Seven seconds have run in all, past the duration of 6, but only three since the restart,
        // so a surviving first run would show up here.
        rig.Advance(3);
        Assert.Empty(timeouts);
        // The countdown follows scaled time, so ten more seconds at scale 0 bring it no nearer to
        // its end.
        Time.TimeScale = 0f;
        rig.Advance(10);
        Assert.Empty(timeouts);
    }

    [Fact]
    public void A_countdown_of_nothing_times_out_at_once_and_the_arc_keeps_its_share_in_range()
    {
        using var rig = new SpriteRig();
        (_, Label text, CircleArcGraphic arc, List<double> timeouts) = Timer(rig, 0);
        Assert.Equal("0", text.Text);
        Assert.Single(timeouts);
        arc.FillPercent = 1.5f;
        Assert.Equal(1f, arc.FillPercent);
        arc.FillPercent = -0.2f;
        Assert.Equal(0f, arc.FillPercent);
    }

    private static PageMarker Marker(int pins)
    {
        var pin = new Template("pin", () =>
        {
            var o = new SceneObject("pin");
            o.Add(new Toggle());
            return o;
        });
        var marker = new SceneObject("pages").Add(new PageMarker { pagePinPref = pin });
        marker.Setup(pins);
        return marker;
    }

    /// <summary>
    /// Single throws when no pin or more than one is lit, so each call also checks that exactly one
    /// toggle is on.
    /// </summary>
    private static int On(PageMarker marker) => marker.pins.Select((t, i) => t.IsOn ? i : -1).Single(i => i >= 0);

    [Fact]
    public void Page_pins_wrap_round_in_both_directions_and_refuse_pages_outside()
    {
        using var rig = new SpriteRig();
        PageMarker marker = Marker(4);
        marker.SetPage(3);
        marker.Next();
        Assert.Equal(0, On(marker));
        marker.Previous();
        Assert.Equal(3, On(marker));
        marker.SetPage(1);
        marker.Previous();
        Assert.Equal(0, On(marker));
        // A refused page leaves the index where it was, at 0, rather than moving it to the nearest
        // valid page.
        marker.SetPage(7);
        Assert.Equal(0, marker.index);
        marker.SetPage(-2);
        Assert.Equal(0, marker.index);
    }

    [Fact]
    public void A_page_kept_from_a_longer_row_counts_as_the_first_after_fewer_pins_are_made()
    {
        using var rig = new SpriteRig();
        PageMarker marker = Marker(6);
        marker.SetPage(5);
        // The index stays at 5 although only pins 0 and 1 now exist; SetToggle below must treat
        // that as the first page.
        marker.Setup(2);
        bool emptied = false;
        // The two new pins are already children when the frame runs, so the wait for an empty
        // marker does not finish.
        marker.WaitUntilThereIsnoChild(() => emptied = true);
        rig.Frame();
        Assert.False(emptied);
        Assert.Equal(2, marker.Transform.ChildCount);
        marker.SetToggle();
        Assert.Equal(0, On(marker));
        // With two pins page 5 is refused, and stepping back from the first page wraps to pin 1.
        marker.SetPage(5);
        marker.Previous();
        Assert.Equal(1, On(marker));
    }

    [Fact]
    public void A_canvas_rectangle_over_a_blockable_row_keeps_its_touches_and_unclipped_children_stay_whole()
    {
        using var rig = new SpriteRig();
        // The centre lies at (-810, 420) from the middle of the canvas, which on a 1920 by 1080
        // screen is (150, 120) from the top left. The rectangle so covers x 100 to 200 and y 100
        // to 140, the same height as the row.
        UiRect store = UiTree.Rect(UiTree.Canvas(), "store", new Vector2(-860 + 50, 540 - 100 - 20), new Vector2(100, 40));
        rig.Frame();
        var row = new BlockableUIScrollableHorizontalLayout(10) { BlockingRectTransform = store, BypassClipping = true };
        row.position = new Vector3(0, -100, 1);
        row.setSize(300, 40);
        UISprite wide = rig.Toolkit.addSprite("wide.png", 0, 0);
        UISprite far = rig.Toolkit.addSprite("wide.png", 0, 0);
        UISprite farther = rig.Toolkit.addSprite("wide.png", 0, 0);
        row.addChild(wide, far, farther);
        Assert.False(row.hitTest(new Vector2(150, 120)));
        // This point is inside the row, which is 300 wide, but to the right of the rectangle, so
        // the row takes the touch.
        Assert.True(row.hitTest(new Vector2(250, 120)));
        Assert.False(farther.clipped);
        Assert.False(farther.hidden);
    }
}
