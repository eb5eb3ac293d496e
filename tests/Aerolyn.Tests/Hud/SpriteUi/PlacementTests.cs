/*
 * Checks that elements land where their anchors and offsets say, and that percentages of the
 * screen turn into pixels. An element's position is its top left corner, with Y negative
 * downwards, so placing it by another edge brings its own size into the sum. Expected values are
 * built from the screen's width and height, not from fixed pixels.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class PlacementTests
{
    private const float W = Screen.Width;
    private const float H = Screen.Height;

    [Fact]
    public void A_fraction_placement_from_a_corner_puts_the_named_edge_at_the_offset()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("wide.png", 0, 0);
        s.positionFromTopRight(0.1f, 0.05f);
        // The vertical fraction comes first: 0.1 down from the top, 0.05 in from the right. The
        // sprite's width of 100 is then taken off to reach its left edge.
        Assert.Equal(new Vector3(W * 0.95f - 100, -H * 0.1f, 1), s.position);

        s.positionFromCenter(0f, 0.2f);
        Assert.Equal(new Vector3(W / 2 + 0.2f * W - 50, -H / 2 + 20, 1), s.position);

        s.positionFromBottomLeft(0.25f, 0f);
        // The bottom edge stands a quarter of the height up, and the top lies 40 above it.
        Assert.Equal(new Vector3(0, -H + 0.25f * H + 40, 1), s.position);
    }

    [Fact]
    public void Point_placements_are_multiplied_by_the_tier_scale()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        UI.scaleFactor = 2;
        s.pixelsFromTopLeft(10, 20);
        // The first argument is the distance from the top: 10 x 2 = 20 down and 20 x 2 = 40
        // across. The sprite keeps the size of 40 it had before the scale changed.
        Assert.Equal(new Vector3(40, -20, 1), s.position);

        s.pixelsFromBottomLeft(10, 20);
        Assert.Equal(new Vector3(40, -H + 20 + 40, 1), s.position);
    }

    [Theory]
    [InlineData(UIPrecision.Pixel)]
    [InlineData(UIPrecision.Percentage)]
    public void Reading_the_offsets_back_and_placing_again_leaves_an_element_where_it_was(UIPrecision precision)
    {
        using var rig = new SpriteRig();
        UISprite parent = rig.Toolkit.addSprite("wide.png", 300, 200);
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        s.parentUIObject = parent;
        UIAnchorInfo a = s.anchorInfo;
        a.UIPrecision = precision;
        a.ParentUIxAnchor = UIxAnchor.Right;
        a.ParentUIyAnchor = UIyAnchor.Center;
        a.UIxAnchor = UIxAnchor.Right;
        a.UIyAnchor = UIyAnchor.Bottom;
        a.OriginUIxAnchor = UIxAnchor.Center;
        s.anchorInfo = a;
        s.position = new Vector3(333, -222, 1);

        s.refreshAnchorInformation();
        // Reads the offsets from the position just set, then places by them. In the reverse order
        // the sprite would be placed by the offsets from before the move.
        s.refreshPosition();
        Assert.Equal(333f, s.position.X, 3);
        Assert.Equal(-222f, s.position.Y, 3);
    }

    [Fact]
    public void A_fraction_offset_against_a_parent_of_no_width_reads_back_as_zero()
    {
        using var rig = new SpriteRig();
        UISprite parent = rig.Toolkit.addSprite("wide.png", 0, 0);
        parent.setSize(0, 40);
        UISprite s = rig.Toolkit.addSprite("square.png", 50, 0);
        UIAnchorInfo a = s.anchorInfo;
        a.UIPrecision = UIPrecision.Percentage;
        s.anchorInfo = a;
        // Setting the parent works out the offsets again. The percentage mode must be in place
        // first, so that this divides by the parent's width of zero.
        s.parentUIObject = parent;
        Assert.Equal(0f, s.anchorInfo.OffsetX);
    }

    [Fact]
    public void A_screen_position_places_from_its_corner_with_a_size_in_percent_of_the_screen()
    {
        // The desktop's safe area is the whole screen, so no inset is added on either side.
        var p = new UIScreenPosition { orientation = Orientation.UPPER_RIGHT, position = new Rect(5, 10, 20, 10) };
        Vector2 f = p.GetPositionPercentage(true);
        Assert.Equal(0.05f, f.X, 5);
        Assert.Equal(0.1f, f.Y, 5);

        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        // Both sides come from the height, 10 percent of it, and the width of 20 is ignored.
        p.sizeProportion = SizeProportion.HIGTH_PROP_SQUARE;
        p.SetSizeAndPosition(s);
        Assert.Equal(0.1f * H, s.width, 3);
        Assert.Equal(W * 0.95f - 0.1f * H, s.position.X, 2);
    }

    [Fact]
    public void Percent_rectangles_become_pixels_of_the_screen()
    {
        Assert.Equal(new Rect(W / 10, H / 4, W / 2, H / 5), RectUtility.PropToRect(new Rect(10, 25, 50, 20)));
        Assert.Equal(new Rect(W / 10, H / 4, H / 5, H / 5), RectUtility.PropToRectHSqr(new Rect(10, 25, 50, 20)));
        // X counts from the right edge here, so the square's own side is taken off too.
        Assert.Equal(new Rect(W - W / 10 - H / 5, H / 4, H / 5, H / 5), RectUtility.PropToRect_RightHSqr(new Rect(10, 25, 50, 20)));
    }
}
