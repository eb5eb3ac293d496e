/*
 * Exercises scrolling by drag, flick, wheel and direct setting, reading the result from the
 * content's anchored position. MakeView, which PointerTests uses too, pins the content's top-left
 * corner to the view's, so (0, 0) is the start, Y grows as the view scrolls down, and negative Y
 * means pulled past the top. Tests that involve motion let frames or time pass between the input
 * and the check.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class ScrollViewTests
{
    /// <summary>A masked view in the middle of the screen with content anchored to its top left.</summary>
    internal static (ScrollView View, UiRect Content) MakeView(Component parent, Vector2 viewSize, Vector2 contentSize)
    {
        Image viewImage = UiTree.Box(parent, "view", Vector2.Zero, viewSize);
        viewImage.Object.Add(new Mask());
        UiRect content = UiTree.Rect(viewImage, "content", Vector2.Zero, contentSize);
        // Anchor and pivot share the top-left corner, so the anchored position is the scroll
        // offset itself, whatever the two sizes are.
        content.Anchor = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        ScrollView view = viewImage.Object.Add(new ScrollView { Content = content });
        return (view, content);
    }

    [Fact]
    public void Pulling_past_the_edge_stretches_less_and_less_and_springs_back()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas canvas = UiTree.Canvas();
        (ScrollView view, UiRect content) = MakeView(canvas, new Vector2(400, 400), new Vector2(400, 1200));
        fx.Frame();

        // Down by 200 from the top: the content may not go below its top, so the rubber band takes the pull.
        pointer.Drag(new Vector2(960, 600), new Vector2(960, 400), steps: 4, release: false);
        float stretched = content.AnchoredPosition.Y;
        // The offset is negative, below the top. The band's answer to the full 200 units is the
        // furthest it may go, and the -10 proves that it gives at all.
        Assert.InRange(stretched, -ScrollView.RubberDelta(200, 400), -10f);
        Assert.True(ScrollView.RubberDelta(400, 400) < 400 * 0.55f, "the band never gives a whole view");

        pointer.Release();
        fx.Advance(1.5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, view.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_slows_to_a_stop()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas canvas = UiTree.Canvas();
        (ScrollView view, UiRect content) = MakeView(canvas, new Vector2(400, 400), new Vector2(400, 4000));
        fx.Frame();

        pointer.Drag(new Vector2(960, 400), new Vector2(960, 640), steps: 4);
        // Releasing takes two frames, so this position already includes the start of the glide.
        // The content can travel 4000 - 400 = 3600 units, so no edge stops it early.
        float atRelease = content.AnchoredPosition.Y;
        fx.Frames(5);
        float soon = content.AnchoredPosition.Y;
        Assert.True(soon > atRelease + 20, "the content goes on after the release");
        fx.Advance(5);
        // The comparison with zero is exact: the speed must really end, not just become very
        // small.
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.True(content.AnchoredPosition.Y > soon);
    }

    [Fact]
    public void The_normalized_position_reads_and_sets_where_the_view_is()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        (ScrollView view, UiRect content) = MakeView(canvas, new Vector2(400, 400), new Vector2(800, 1400));
        fx.Frame();
        Assert.Equal(new Vector2(0, 1), view.NormalizedPosition);

        // The content overhangs by 400 across and 1000 down. Half of 400 moves it to x = -200, and
        // a vertical value of 0 is the bottom, y = 1000.
        view.NormalizedPosition = new Vector2(0.5f, 0f);
        Assert.Equal(new Vector2(-200, 1000), content.AnchoredPosition);
        // The frames show that the view's own update leaves a position set from code alone.
        fx.Frames(3);
        Assert.Equal(new Vector2(-200, 1000), content.AnchoredPosition);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas canvas = UiTree.Canvas();
        (ScrollView view, UiRect content) = MakeView(canvas, new Vector2(400, 400), new Vector2(400, 1200));
        view.MovementType = ScrollMovement.Clamped;
        fx.Frame();
        // The wheel goes to whatever lies under the pointer, so the pointer must be over the view
        // first. A negative turn scrolls down, which raises the content.
        pointer.MoveTo(new Vector2(960, 540));
        fx.World.System<InputSystem>().Wheel(-2);
        fx.Frames(2);
        Assert.True(content.AnchoredPosition.Y > 0);
    }
}
