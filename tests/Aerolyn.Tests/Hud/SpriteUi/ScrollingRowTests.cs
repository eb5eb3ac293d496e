/*
 * Drives a horizontally scrolling sprite row through layout, clipping, touch and release, using a
 * SpriteRig that supplies the toolkit, the input and the frames. Most tests build the same row
 * with the Row helper, so the expected numbers come from its geometry: 332 units of content in a
 * 300-unit frame, giving a scroll range of -32 to 0. Scroll tests call the row's touch methods
 * directly with a Finger made by Drag, in the order began, moved, ended. Button tests instead
 * place a touch in the rig's input and step frames, because the delay before a child is pressed
 * needs passing time.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class ScrollingRowTests
{
    /// <summary>
    /// Measured in screen pixels, with y growing downwards. Sprite positions have y growing
    /// upwards, so the tests negate FrameY wherever they set or expect a position.
    /// </summary>
    private const float FrameX = 100, FrameY = 100, FrameWidth = 300, FrameHeight = 40;

    /// <summary>A 300 x 40 row at (100, 100) with spacing 10 and a left inset of 5, holding three 100-wide children.</summary>
    private static (UIScrollableHorizontalLayout Row, UISprite[] Children) Row(SpriteRig rig, bool firstIsButton = false)
    {
        var row = new UIScrollableHorizontalLayout(10);
        row.position = new Vector3(FrameX, -FrameY, 1);
        row.setSize(FrameWidth, FrameHeight);
        // The second value is the left inset, which starts the first child at 105, and the fourth
        // is the right inset, which adds 7 to the content width.
        row.edgeInsets = new UIEdgeInsets(0, 5, 0, 7);
        UISprite first = firstIsButton
            ? UIButton.create(rig.Toolkit, "wide.png", "wide.png", 0, 0)
            : rig.Toolkit.addSprite("wide.png", 0, 0);
        UISprite[] children = [first, rig.Toolkit.addSprite("wide.png", 0, 0), rig.Toolkit.addSprite("wide.png", 0, 0)];
        row.addChild(children);
        return (row, children);
    }

    /// <summary>
    /// The finger's position stays at (200, 120) whatever the distance, so a scroll seen after a
    /// drag comes from the delta and not from comparing positions.
    /// </summary>
    private static Finger Drag(float dx) => new(1, new Vector2(200, 120), new Vector2(dx, 0), FingerPhase.Moved);

    [Fact]
    public void Children_are_laid_in_a_row_with_spacing_and_insets()
    {
        using var rig = new SpriteRig();
        (UIScrollableHorizontalLayout row, UISprite[] c) = Row(rig);
        Assert.Equal([FrameX + 5, FrameX + 115, FrameX + 225], c.Select(s => s.position.X));
        Assert.All(c, s => Assert.Equal(-FrameY, s.position.Y));
        // 5 for the left inset, three widths of 100 and two gaps of 10 make 325, and the right
        // inset is added on top. The next value, 300 - 332 = -32, is the lowest scroll position
        // that still fills the frame.
        Assert.Equal(325f + 7f, row.contentWidth);
        Assert.Equal(FrameWidth - 332f, row.minEdgeInset.X);

        // Without a position or spacing of its own, the column centres its children on x = 0: the
        // 100-wide bar starts at -50 and the 40-wide square at -20. The square's y of -10 is the
        // height of the bar above it.
        var column = new UIVerticalLayout { alignMode = UIContainerAlignMode.Center };
        UISprite a = rig.Toolkit.addSprite("bar.png", 0, 0), b = rig.Toolkit.addSprite("square.png", 0, 0);
        column.addChild(a, b);
        Assert.Equal(-50f, a.position.X);
        Assert.Equal(-20f, b.position.X);
        Assert.Equal(-10f, b.position.Y);
    }

    [Fact]
    public void A_child_straddling_the_edge_shows_only_its_inner_part_and_one_scrolled_out_is_hidden()
    {
        using var rig = new SpriteRig();
        (UIScrollableHorizontalLayout row, UISprite[] c) = Row(rig);
        UISprite straddling = c[2];
        // The third child spans 325 to 425 and the frame ends at 400, so 75 units remain. Its
        // texture rectangle keeps the lower left corner and narrows to 75 pixels, which trims the
        // image instead of squeezing it.
        Assert.True(straddling.clipped);
        Assert.Equal(75f, straddling.clippedWidth);
        UIUVRect full = straddling.uvFrameUnclipped;
        Assert.Equal(full.lowerLeftUV, straddling.uvFrame.lowerLeftUV);
        Assert.Equal(75f / rig.Toolkit.textureSize.X, straddling.uvFrame.uvDimensions.X, 5);
        Assert.Equal(new Vector3(FrameX + FrameWidth, -FrameY - 40, 1), rig.Quad(straddling)[2]);

        // Moves the first child to 55..155, so its left edge is cut at 100, and the third to
        // 275..375, wholly inside the frame, which must undo its earlier clipping.
        row.scrollTo(-50, false);
        UISprite leaving = c[0];
        Assert.Equal(UIClippingPlane.Left, leaving.uvFrame.clippingPlane);
        Assert.Equal(new Vector3(FrameX, -FrameY, 1), rig.Quad(leaving)[0]);
        Assert.False(straddling.clipped);

        // Far below the -32 limit on purpose: scrollTo does not hold the value in range, so the
        // first child lands at -295..-195 and is hidden rather than clipped.
        row.scrollTo(-400, false);
        Assert.True(leaving.hidden);
    }

    [Fact]
    public void Past_the_start_the_content_follows_the_finger_by_a_shrinking_share()
    {
        using var rig = new SpriteRig();
        (UIScrollableHorizontalLayout row, _) = Row(rig);
        row.onTouchBegan(Drag(0) with { Phase = FingerPhase.Began }, new Vector2(200, 120));

        // Five times 60 is one frame width, of which 4% is followed.
        row.onTouchMoved(Drag(60), new Vector2(200, 120));
        Assert.Equal(12f, row.scrollPosition, 3);
        Assert.True(row.isDraggingPastExtents);
    }

    [Fact]
    public void A_short_tap_reaches_a_child_button_and_a_drag_takes_the_touch_from_it()
    {
        using var rig = new SpriteRig();
        (UIScrollableHorizontalLayout row, UISprite[] c) = Row(rig, firstIsButton: true);
        var button = (UIButton)c[0];
        int taps = 0;
        button.onTouchUpInside += _ => taps++;
        // A button given to the row leaves the toolkit's own touch list, so it can be pressed only
        // through the row, which decides whether a touch is a tap or a drag.
        Assert.DoesNotContain(button, rig.Toolkit.touchableSprites);

        SpriteRig.Touch(1, 150, 120, true);
        // One frame is too short for the press to be handed on; the second frame passes the delay.
        rig.Frame();
        Assert.False(button.highlighted);
        rig.Frame();
        Assert.True(button.highlighted);
        SpriteRig.Touch(1, 150, 120, false);
        rig.Frames(2);
        Assert.Equal(1, taps);

        SpriteRig.Touch(1, 150, 120, true);
        rig.Frames(2);
        Assert.True(button.highlighted);
        // Three pixels to the left are enough to count as a drag. The row moves five times the
        // finger's distance, 3 x 5 = 15, and -15 is within the range, so nothing is damped.
        SpriteRig.Touch(1, 147, 120, true);
        rig.Frame();
        Assert.False(button.highlighted);
        Assert.Equal(-15f, row.scrollPosition);
        SpriteRig.Touch(1, 147, 120, false);
        rig.Frames(2);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_finger_lifted_before_the_delay_or_while_time_stands_still_reaches_no_child()
    {
        using var rig = new SpriteRig();
        (_, UISprite[] c) = Row(rig, firstIsButton: true);
        var button = (UIButton)c[0];
        int downs = 0;
        button.onTouchDown += _ => downs++;
        SpriteRig.Touch(1, 150, 120, true);
        rig.Frame();
        SpriteRig.Touch(1, 150, 120, false);
        rig.Frames(3);
        Assert.Equal(0, downs);

        // With time stopped the delay cannot run out, so even ten frames of holding must not press
        // the button.
        Time.TimeScale = 0f;
        SpriteRig.Touch(1, 150, 120, true);
        rig.Frames(10);
        Assert.Equal(0, downs);
    }

    [Fact]
    public void A_slow_release_stops_at_once_and_a_paged_row_snaps_to_the_nearest_page()
    {
        using var rig = new SpriteRig();
        (UIScrollableHorizontalLayout row, _) = Row(rig);
        row.scrollTo(-20, false);
        row.onTouchBegan(Drag(0) with { Phase = FingerPhase.Began }, default);
        // Five times this delta moves the content by only a third of a unit, too slow for the
        // release to carry it further.
        row.onTouchMoved(Drag(20f / 60f / 5f), default);
        row.onTouchEnded(Drag(0) with { Phase = FingerPhase.Ended }, default, true);
        float stopped = row.scrollPosition;
        rig.Frames(10);
        Assert.Equal(stopped, row.scrollPosition);

        // Six children make 5 + 600 + 50 + 7 = 662 units of content, which widens the range to
        // -362..0 and leaves room for whole pages.
        row.addChild(rig.Toolkit.addSprite("wide.png", 0, 0), rig.Toolkit.addSprite("wide.png", 0, 0), rig.Toolkit.addSprite("wide.png", 0, 0));
        row.pagingEnabled = true;
        row.pageWidth = 100;
        row.scrollTo(-130, false);
        row.onTouchBegan(Drag(0) with { Phase = FingerPhase.Began }, default);
        // This move carries no distance; the three after it add 16.67 each and bring the row from
        // -130 to about -80.
        row.onTouchMoved(Drag(1000f / 60f / 5f) with { Delta = Vector2.Zero }, default);
        row.onTouchMoved(Drag(1000f / 60f / 5f), default);
        row.onTouchMoved(Drag(1000f / 60f / 5f), default);
        row.onTouchMoved(Drag(1000f / 60f / 5f), default);
        row.onTouchEnded(Drag(0) with { Phase = FingerPhase.Ended }, default, true);
        rig.Advance(0.45);
        // A page step is the page width plus the spacing, 110. From -80 the page at -110 is 30
        // away and the one at 0 is 80 away, so the row settles on -110.
        Assert.Equal(-110f, row.scrollPosition);
    }

    [Fact]
    public void Released_past_the_end_the_content_springs_back_into_range()
    {
        using var rig = new SpriteRig();
        (UIScrollableHorizontalLayout row, _) = Row(rig);
        row.onTouchBegan(Drag(0) with { Phase = FingerPhase.Began }, default);
        // A positive position lies before the first child, outside the range, so the release has
        // to bring the row back to exactly 0.
        row.onTouchMoved(Drag(40), default);
        Assert.True(row.scrollPosition > 0);
        row.onTouchEnded(Drag(0) with { Phase = FingerPhase.Ended }, default, true);
        rig.Advance(2);
        Assert.Equal(0f, row.scrollPosition);
        Assert.False(row.isDraggingPastExtents);
    }
}
