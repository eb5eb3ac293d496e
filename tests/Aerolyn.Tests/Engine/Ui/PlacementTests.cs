/*
 * Checks where interface rectangles land, by building small trees with UiTree under a live
 * EngineFixture and comparing world positions, sizes and corners with sums done by hand. The
 * canvas is 1920 by 1080 units with its lower-left corner at the world origin, so its centre is
 * (960, 540) and most expected values are offsets from there. Most checks read geometry straight
 * after a write, without running a frame, and so rely on placement being worked out on demand.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class PlacementTests
{
    [Fact]
    public void A_root_canvas_spans_the_screen_with_its_origin_at_the_lower_left()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        Assert.Equal(new UiBox(-960, -540, 1920, 1080), canvas.Rect.Rect);
        Assert.Equal(new Vector3(960, 540, 0), canvas.Transform.Position);
        Assert.Equal(new Vector2(0, 0), canvas.WorldToCanvas(new Vector3(0, 0, 0)));
    }

    /// <summary>
    /// The wanted pivot is anchor times canvas size plus position. For the second row that is 1920
    /// - 10 = 1910 and 1080 - 20 = 1060.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f)] // lower-left anchor and pivot
    [InlineData(1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 1910f, 1060f)] // upper-right anchor, pivot at its corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 200f, 960f, 540f)]
    public void Anchors_pivot_and_position_place_the_pivot_in_canvas_units(
        float ax, float ay, float px, float py, float x, float y, float w, float h, float wantX, float wantY)
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiRect rect = UiTree.Rect(canvas, "r", Vector2.Zero, new Vector2(w, h));
        rect.Anchor = new Vector2(ax, ay);
        rect.Pivot = new Vector2(px, py);
        rect.AnchoredPosition = new Vector2(x, y);
        Vector3 pivot = rect.Transform.Position;
        Assert.Equal(wantX, pivot.X, 3);
        Assert.Equal(wantY, pivot.Y, 3);
        Assert.Equal(w, rect.Width, 3);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_size_and_world_corners_run_clockwise_from_lower_left()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiRect parent = UiTree.Rect(canvas, "p", Vector2.Zero, new Vector2(400, 200));
        UiRect child = UiTree.Rect(parent, "c", Vector2.Zero, Vector2.Zero);
        // The margins come off the parent's size: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140
        // high.
        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Assert.Equal(new Vector2(360, 140), child.Size);

        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(560, 240), child.Size);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // The parent is centred, so its lower-left corner is (660, 390) and the child's is (670,
        // 410) after the margins. Index 2 is the opposite corner, (1230, 650).
        Assert.Equal(new Vector3(960 - 300 + 10, 540 - 150 + 20, 0), corners[0]);
        Assert.Equal(new Vector3(960 + 300 - 30, 540 + 150 - 40, 0), corners[2]);
        Assert.True(corners[1].Y > corners[0].Y && corners[3].X > corners[0].X);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_and_its_anchored_position_keeps_the_move()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiRect rect = UiTree.Rect(canvas, "r", new Vector2(5, 5), new Vector2(10, 10));
        rect.Transform.Position = new Vector3(100, 100, 0);
        // The anchor is the canvas centre, so world (100, 100) becomes (-860, -440). The size
        // change below places the rectangle anew, which would pull it back to (5, 5) if the move
        // had not reached the anchored position.
        Assert.Equal(new Vector2(100 - 960, 100 - 540), rect.AnchoredPosition);
        rect.SizeDelta = new Vector2(20, 20);
        Assert.Equal(new Vector3(100, 100, 0), rect.Transform.Position);
    }

    [Fact]
    public void A_new_parent_keeps_the_world_place_when_asked_and_the_anchored_place_otherwise()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiRect left = UiTree.Rect(canvas, "left", new Vector2(-500, 0), new Vector2(300, 300));
        UiRect right = UiTree.Rect(canvas, "right", new Vector2(500, 0), new Vector2(500, 500));
        UiRect item = UiTree.Rect(left, "item", new Vector2(20, 30), new Vector2(50, 50));
        // The left parent's lower-left corner is (460 - 150, 540 - 150) = (310, 390), so the
        // item's pivot lies at world (330, 420).
        item.Anchor = Vector2.Zero;
        Vector3 world = item.Transform.Position;

        item.Transform.SetParent(right.Transform);
        item.EnsureResolved();
        Assert.Equal(world, item.Transform.Position);

        Vector2 anchored = item.AnchoredPosition;
        // From the right parent's lower-left corner, which lies 900 right and 100 below the left one's.
        Assert.Equal(new Vector2(20 - 900, 30 + 100), anchored);
        // The same offset (-880, 130) now counts from the left parent's corner, so the item jumps
        // in the world while its anchored position stays.
        item.Transform.SetParent(left.Transform, keepWorldPose: false);
        item.EnsureResolved();
        Assert.Equal(anchored, item.AnchoredPosition);
        Span<Vector3> corners = stackalloc Vector3[4];
        left.GetWorldCorners(corners);
        Assert.Equal(corners[0] + new Vector3(anchored, 0), item.Transform.Position);
    }
}
