/*
 * Exercises the interface widgets one by one: grids, wrapped text, the scroll snap, card lists,
 * the marquee, toggles and scroll buttons, together with a few small scene helpers. Most tests
 * need only an EngineFixture; those that touch the game mode or sharing use a FrontRun. Grid and
 * Snapper build the shared layouts, and expected positions follow from their round sizes. Several
 * tests replace static hooks such as ScrollSnap.Clock, which have to be put back for the tests
 * that follow.
 */
namespace Aerolyn.Tests.Frontend;

public sealed class WidgetTests
{
    /// <summary>A 300 by 300 grid of two columns or rows with a spacing of 10, on a canvas.</summary>
    private static T Grid<T>(T grid)
        where T : FlexibleCellSizeGridLayoutGroup
    {
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas());
        var obj = new SceneObject("grid", canvas.Transform);
        obj.Add(new UiRect { SizeDelta = new Vector2(300, 300) });
        grid.ConstraintCount = 2;
        grid.Spacing = new Vector2(10, 10);
        // The grid goes on last, once its settings are made and its object has a rectangle to
        // share out.
        return obj.Add(grid);
    }

    private static void AddCells(Component grid, int count)
    {
        for (int i = 0; i < count; i++)
        {
            new SceneObject("cell " + i, grid.Transform).Add(new UiRect());
        }
    }

    [Fact]
    public void A_grid_of_fixed_columns_shares_its_rectangle_and_an_empty_grid_keeps_its_cells()
    {
        using var fixture = new EngineFixture();
        var grid = Grid(new FlexibleCellSizeGridLayoutGroup { Constraint = GridConstraint.FixedColumnCount, CellSize = new Vector2(7, 7) });
        // With no cells there is nothing to share the rectangle among, so the authored size of 7
        // by 7 stays.
        grid.RefreshCellSize();
        Assert.Equal(new Vector2(7, 7), grid.CellSize);

        AddCells(grid, 6);
        fixture.Frame();
        grid.RefreshCellSize();
        Assert.Equal(140f, grid.CellSize.X, 3);
        Assert.Equal(96.667f, grid.CellSize.Y, 3);
    }

    /// <summary>
    /// A word longer than the width is cut into pieces of that width, and "aa bb" fits a width of 5
    /// exactly. Wrapping leaves a space after the last word; a width of 0 turns wrapping off and
    /// returns the text unchanged.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl", 5, "abcde\nfghij\nkl ")]
    [InlineData("one two three four", 0, "one two three four")]
    [InlineData("aa bb cc dd ee ff", 5, "aa bb\ncc dd\nee ff ")]
    public void Wrapped_3d_text_counts_the_line_being_built(string text, int width, string shown)
    {
        using var fixture = new EngineFixture();
        var obj = new SceneObject("text");
        Text3D mesh = obj.Add(new Text3D());
        obj.Add(new SmartTextMesh { MaxWidth = width }).text = text;
        Assert.Equal(shown, mesh.text);
    }

    /// <summary>
    /// Builds a view 150 wide over a row of cells 100 wide. The content is anchored and pivoted at
    /// its left edge, so with cell n at the left of the view its X is -100 × n. The ScrollSnap is
    /// added after the cells because it counts them as it is set up, and the list collects each
    /// index passed to onRelease.
    /// </summary>
    private static (ScrollSnap Snap, UiRect Content, List<int> Released) Snapper(int cells, bool wrap = false, bool resize = true,
        bool middle = false)
    {
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas());
        var view = new SceneObject("view", canvas.Transform);
        view.Add(new UiRect { SizeDelta = new Vector2(150, 100) });
        var contentObj = new SceneObject("content", view.Transform);
        // The width of 777 matches no number of cells, so a test can tell whether the snap has
        // resized the content.
        UiRect content = contentObj.Add(new UiRect
        {
            AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), SizeDelta = new Vector2(777, 100),
        });
        contentObj.Add(new GridLayout { CellSize = new Vector2(100, 100) });
        for (int i = 0; i < cells; i++)
        {
            var cell = new SceneObject("cell " + i, contentObj.Transform);
            cell.Add(new UiRect());
            cell.Add(new LayoutElement());
        }

        var scroll = view.Add(new KVTScrollRect { Content = content, Vertical = false, MovementType = ScrollMovement.Unrestricted });
        var released = new List<int>();
        ScrollSnap snap = view.Add(new ScrollSnap { scrollRect = scroll, wrapAround = wrap, resize = resize, snapToMiddle = middle });
        snap.onRelease.AddListener(released.Add);
        return (snap, content, released);
    }

    [Fact]
    public void A_snap_beyond_the_last_cell_stays_put_and_still_reports_its_cell()
    {
        using var fixture = new EngineFixture();
        double now = 0;
        // The clock counts milliseconds and is static. Running it by hand lets one jump of 250
        // finish a snap within a single frame; the real clock is put back at the end.
        ScrollSnap.Clock = () => now;
        (ScrollSnap snap, UiRect content, List<int> released) = Snapper(4);
        Assert.Equal(3, snap.CalculateMaxIndex());
        snap.SnapToIndex(2);
        now = 250;
        fixture.Frame();
        Assert.Equal(-200f, content.AnchoredPosition.X, 3);
        // Cell 7 does not exist, so the snap keeps its place but still raises onRelease, with the
        // 2 it stayed on.
        snap.SnapToIndex(7);
        Assert.Equal([2, 2], released);
        Assert.Equal(2, snap.cellIndex);
        ScrollSnap.Clock = static () => Time.RealTime * 1000.0;
    }

    /// <summary>
    /// Starting from cell 1, a tap at 0.3 of the width steps back and one at 0.7 steps forward, so
    /// both limits belong to the sides. Shares of 0.31 and 0.5 lie in the band between and change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.7f, 2)]
    public void Taps_at_the_sides_step_a_cell_and_the_middle_band_is_open_at_both_ends(float share, int cell)
    {
        using var fixture = new EngineFixture();
        (ScrollSnap snap, _, _) = Snapper(4);
        snap.MoveToIndex(1);
        var at = new Vector2(share * Screen.Width, Screen.Height * 0.5f);
        snap.Handle(new PointerClick(new PointerInfo(0, at, at, Vector2.Zero, null, 0f)));
        Assert.Equal(cell, snap.cellIndex);
    }

    /// <summary>
    /// From cell 1, moving the content left leads to cell 2 and moving it right to cell 0. A slow
    /// drag of 4 units is too short and returns to cell 1, while 8 units are enough in either
    /// direction. The same 4 units count when the last frame was fast.
    /// </summary>
    [Theory]
    [InlineData(-4f, false, 1)]
    [InlineData(-4f, true, 2)]
    [InlineData(-8f, false, 2)]
    [InlineData(8f, false, 0)]
    public void A_short_slow_drag_snaps_back_and_a_flick_or_a_longer_drag_takes_the_next_cell(float moved, bool flick, int cell)
    {
        using var fixture = new EngineFixture();
        double now = 0;
        ScrollSnap.Clock = () => now;
        try
        {
            (ScrollSnap snap, UiRect content, _) = Snapper(4);
            snap.MoveToIndex(1);
            fixture.Frame();
            // A flick moves fast within its frame; a slow drag takes several frames for the same distance.
            if (flick)
            {
                // Back slowly, then a fast flick past the start that ends only a few units from it.
                var press = new Vector2(500, 300);
                // The events go straight to the snap, so the test moves the content itself. It
                // goes 20 to the right and then 24 to the left in one frame: the total is the same
                // -4 as in the slow drag, and only the speed of the last frame differs.
                content.AnchoredPosition += new Vector2(20f, 0);
                snap.Handle(new Dragging(new PointerInfo(0, press + new Vector2(20f, 0), press, new Vector2(2f, 0), null, 1f / 60f)));
                content.AnchoredPosition += new Vector2(moved - 20f, 0);
                var end = new PointerInfo(0, press + new Vector2(moved, 0), press, new Vector2(moved - 20f, 0), null, 1f / 60f);
                snap.Handle(new Dragging(end));
                snap.Handle(new DragEnd(end));
            }
            else
            {
                var press = new Vector2(500, 300);
                // Eight equal steps keep each frame slow: a drag of -4 moves only half a unit per
                // frame.
                for (int i = 1; i <= 8; i++)
                {
                    var pointer = new PointerInfo(0, press + new Vector2(moved * i / 8f, 0), press, new Vector2(moved / 8f, 0), null, 1f / 60f);
                    content.AnchoredPosition += new Vector2(moved / 8f, 0);
                    snap.Handle(new Dragging(pointer));
                }

                snap.Handle(new DragEnd(new PointerInfo(0, press + new Vector2(moved, 0), press, Vector2.Zero, null, 1f / 60f)));
            }

            now = 250;
            fixture.Frame();
            Assert.Equal(cell, snap.cellIndex);
            Assert.Equal(-100f * cell, content.AnchoredPosition.X, 3);
        }
        finally
        {
            ScrollSnap.Clock = static () => Time.RealTime * 1000.0;
        }
    }

    [Fact]
    public void The_content_is_sized_to_the_cells_unless_told_not_to_and_counted_again_once_a_removed_cell_is_gone()
    {
        using var fixture = new EngineFixture();
        (ScrollSnap kept, UiRect authored, _) = Snapper(4, resize: false);
        Assert.Equal(777f, authored.SizeDelta.X);

        (ScrollSnap snap, UiRect content, _) = Snapper(4);
        // Four cells of 100 replace the authored 777.
        Assert.Equal(400f, content.SizeDelta.X);
        SceneObject dying = content.Transform.Children[3].Object;
        // A cell removed during a frame dies at its end: the count taken then still holds it, the next one does not.
        snap.CallLater("remove", 0, () =>
        {
            SceneObject.Destroy(dying);
            snap.Resize();
        });
        fixture.Frame();
        // The count is still 4 although Resize ran after Destroy. No further call is made: the
        // snap itself notices the missing cell in the next frame and shrinks the content to 300.
        Assert.Equal(4, snap.currentCount);
        fixture.Frame();
        Assert.Equal(3, snap.currentCount);
        Assert.Equal(300f, content.SizeDelta.X);
    }

    [Fact]
    public void Snapping_to_the_middle_centres_the_cell_and_a_wrapping_snap_moves_the_end_cell_round()
    {
        using var fixture = new EngineFixture();
        double now = 0;
        ScrollSnap.Clock = () => now;
        try
        {
            (ScrollSnap middle, UiRect centred, _) = Snapper(4, middle: true);
            middle.SnapToIndex(2);
            now = 250;
            fixture.Frame();
            // Cell 2 spans 200 to 300 in the content; its centre lands at half the view's width of 150.
            Assert.Equal(75f - 250f, centred.AnchoredPosition.X, 3);

            (ScrollSnap snap, UiRect content, List<int> released) = Snapper(4, wrap: true);
            Transform last = content.Transform.Children[3];
            // Index -1 lies before the first cell, so the wrapping snap moves the last cell to the
            // front and lands on it. Listeners get the -1 as asked; cellIndex is 0 for its new
            // place, and CurrentIndex still gives 3, the cell's own number.
            snap.SnapToIndex(-1);
            // The clock already stands at 250 from the first half, so it has to move on for this
            // snap to finish.
            now = 500;
            fixture.Frame();
            Assert.Equal([-1], released);
            Assert.Same(last, content.Transform.Children[0]);
            Assert.Equal(0, snap.cellIndex);
            Assert.Equal(0f, content.AnchoredPosition.X, 3);
            Assert.Equal(3, snap.CurrentIndex);
        }
        finally
        {
            ScrollSnap.Clock = static () => Time.RealTime * 1000.0;
        }
    }

    [Fact]
    public void Cells_pushed_or_unshifted_resize_the_content_and_an_unshift_or_shift_keeps_the_view_where_it_was()
    {
        using var fixture = new EngineFixture();
        (ScrollSnap snap, UiRect content, _) = Snapper(3);
        // Makes a cell without a parent, so that finding it under the content shows that the snap
        // put it there.
        LayoutElement Cell(string name)
        {
            var obj = new SceneObject(name);
            obj.Add(new UiRect());
            return obj.Add(new LayoutElement());
        }

        snap.MoveToIndex(1);
        LayoutElement pushed = Cell("pushed");
        snap.PushLayoutElement(pushed);
        Assert.Same(pushed.Transform, content.Transform.Children[^1]);
        Assert.Equal(400f, content.SizeDelta.X);

        LayoutElement unshifted = Cell("unshifted");
        snap.UnshiftLayoutElement(unshifted);
        Assert.Same(unshifted.Transform, content.Transform.Children[0]);
        // A cell was put in front, so the index moves from 1 to 2 and X from -100 to -200. The
        // same cell stays in view, and the shift below undoes both.
        Assert.Equal(2, snap.cellIndex);
        Assert.Equal(-200f, content.AnchoredPosition.X, 3);
        Assert.Equal(500f, content.SizeDelta.X);

        snap.ShiftLayoutElement();
        Assert.Equal(1, snap.cellIndex);
        Assert.Equal(-100f, content.AnchoredPosition.X, 3);
        Assert.Equal(400f, content.SizeDelta.X);
        fixture.Frame();
        // The removed cell leaves the row at once, but its object is dead only after the frame has
        // ended.
        Assert.False(unshifted.Object.IsAlive);

        // Popping the last cell while the view shows the last place steps the cell back.
        snap.MoveToIndex(3);
        snap.PopLayoutElement();
        Assert.Equal(2, snap.cellIndex);
        Assert.Equal(300f, content.SizeDelta.X);
        fixture.Frame();
        Assert.False(pushed.Object.IsAlive);
    }

    [Fact]
    public void A_card_list_without_middle_snapping_puts_its_first_card_one_unit_in_and_its_last_at_the_end()
    {
        using var fixture = new EngineFixture();
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas());
        var view = new SceneObject("view", canvas.Transform);
        view.Add(new UiRect { SizeDelta = new Vector2(300, 100) });
        var content = new SceneObject("content", view.Transform).Add(new UiRect { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f) });
        var scroll = view.Add(new KVTScrollRect { Content = content, Vertical = false });
        var card = new Template("card", () =>
        {
            var obj = new SceneObject("card");
            obj.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
            obj.Add(new LayoutListItem());
            return obj;
        });
        var list = view.Add(new UIListHorizontalLayout { itemTemplate = card, scrollrect = scroll, parentTransf = content, resizeContentOnSetup = true });
        list.Setup([new ItemData(), new ItemData(), new ItemData(), new ItemData(), new ItemData()], _ => { });
        // Five cards of 100 make 500. In a view of 300 the last card can therefore go no further
        // than 300 - 500 = -200, while the first rests at -1 and not at 0.
        Assert.Equal(500f, content.SizeDelta.X);
        list.SnapToIndex(0);
        Assert.Equal(-1f, list.targetSnapPos.X);
        list.SnapToIndex(4);
        Assert.Equal(-200f, list.targetSnapPos.X);
    }

    [Fact]
    public void With_an_external_snapper_the_focused_card_selects_only_once_the_snapper_reported_it()
    {
        using var fixture = new EngineFixture();
        var view = new SceneObject("view");
        view.Add(new UiRect());
        var card = new Template("card", () =>
        {
            var obj = new SceneObject("card");
            obj.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
            obj.Add(new LayoutListItem());
            return obj;
        });
        var selected = new List<int>();
        var list = view.Add(new UIListHorizontalLayout { itemTemplate = card, useExternalSnap = true });
        var snapped = new List<int>();
        list.onSnapTo.AddListener(snapped.Add);
        list.Setup([new ItemData(), new ItemData()], selected.Add);
        // With useExternalSnap the list only asks for the move through onSnapTo. Its selectedIndex
        // stays at -1 until the outside snapper answers.
        list.Show(1);
        Assert.Equal(-1, list.selectedIndex);
        Assert.Equal([1], snapped);
        // Card 1 has not been reported as focused yet, so this click selects nothing. The same
        // call goes through after OnExternalFocus(1).
        list.SelectedCallback(1);
        Assert.Empty(selected);
        list.OnExternalFocus(1);
        list.SelectedCallback(1);
        Assert.Equal([1], selected);
    }

    [Fact]
    public void A_marquee_without_text_stands_still_and_a_text_runs_in_from_the_masks_right_edge()
    {
        using var fixture = new EngineFixture();
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas());
        UiRect mask = new SceneObject("mask", canvas.Transform).Add(new UiRect { SizeDelta = new Vector2(300, 40) });
        Label text = new SceneObject("text", mask.Transform).Add(new Label());
        ScrollingInfoText marquee = mask.Object.Add(new ScrollingInfoText { Text = text, TextMask = mask, ScrollSpeed = 100f });
        Assert.Null(marquee._scrollTween);

        marquee.SetText("Incoming bombers from the north");
        // Taken before the first frame, so that the share of the run computed below covers the
        // whole time the text has been moving.
        double start = Time.RealTime;
        fixture.Frame();
        float width = text.PreferredWidth;
        Assert.True(width > 0);
        Assert.InRange(text.Rect.AnchoredPosition.X, 290f, 300f);

        // One run, from the mask's width to minus the text's, lasts the text's width over the speed.
        float run = width / 100f;
        fixture.Advance(run * 0.5);
        // The text travels 300 plus its own width at an even pace, so its place is the start less
        // the share of the run that has passed. The margin of 4 units allows for time advancing in
        // whole frames.
        float expected = 300f - (300f + width) * (float)((Time.RealTime - start) / run);
        Assert.InRange(text.Rect.AnchoredPosition.X, expected - 4f, expected + 4f);
        fixture.Advance(run * 0.75);
        // By now about one and a quarter runs have passed. The text has begun again from the right
        // and stands further right than it did halfway through.
        Assert.True(text.Rect.AnchoredPosition.X > expected);

        // Hiding the mask puts the text back at the starting edge, ready for the next run.
        mask.Object.SetActive(false);
        Assert.Equal(300f, text.Rect.AnchoredPosition.X, 0);
    }

    [Fact]
    public void The_game_modes_colour_tints_materials_and_sprites_and_a_bare_one_does_nothing()
    {
        using var run = new FrontRun();
        // The mode is set first because the colours are applied while ColorFromGameMode is being
        // added; no frame runs before the checks.
        StateKeeper.Instance.SetGameMode(GameMode.SURVIVAL);
        var material = new Material();
        Image sprite = new SceneObject("sprite").Add(new Image());
        var colours = new SceneObject("tint").Add(new ColorFromGameMode { materials = [material], sprites = [sprite] });
        Assert.Equal(colours.survival, material.Color);
        Assert.Equal(colours.survival, sprite.Color);
        // Without materials or sprites the component has nothing to tint and must come through its
        // setup without an exception.
        new SceneObject("bare").Add(new ColorFromGameMode());
    }

    [Fact]
    public void A_toggles_graphics_light_when_on_icons_in_their_own_colour_and_grey_when_off()
    {
        using var fixture = new EngineFixture();
        var obj = new SceneObject("toggle");
        Toggle toggle = obj.Add(new Toggle());
        Image icon = new SceneObject("icon", obj.Transform).Add(new Image());
        Label caption = new SceneObject("caption", obj.Transform).Add(new Label());
        // Added after the icon and the caption, so that both already exist when their colours are
        // set for the toggle's off state.
        OptionToggleGraphics graphics = obj.Add(new OptionToggleGraphics { Toggle = toggle });
        Assert.Equal(graphics.DisabledColor, icon.Color);
        Assert.Equal(graphics.DisabledColor, caption.Color);

        toggle.IsOn = true;
        Assert.Equal(graphics.EnabledIconColor, icon.Color);
        Assert.Equal(graphics.EnabledColor, caption.Color);
    }

    /// <summary>
    /// The size grows by 40 by 20. A pivot of 0.5 splits that evenly, giving -20 and -10 at the
    /// lower corner and 20 and 10 at the upper one. A pivot of 0 leaves the lower corner in place
    /// and gives the upper one all of it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -20f, -10f, 20f, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 40f, 20f)]
    public void A_rectangle_resized_grows_around_its_pivot(float px, float py, float minX, float minY, float maxX, float maxY)
    {
        using var fixture = new EngineFixture();
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas());
        UiRect rect = new SceneObject("rect", canvas.Transform).Add(new UiRect { SizeDelta = new Vector2(100, 50), Pivot = new Vector2(px, py) });
        Vector2 offsetMin = rect.OffsetMin, offsetMax = rect.OffsetMax;
        RectTransformExtensions.SetSize(rect, new Vector2(140, 70));
        Assert.Equal(offsetMin + new Vector2(minX, minY), rect.OffsetMin);
        Assert.Equal(offsetMax + new Vector2(maxX, maxY), rect.OffsetMax);
        Assert.Equal(140f, RectTransformExtensions.GetWidth(rect));
        RectTransformExtensions.SetWidth(rect, 200);
        // SetWidth must leave the height of 70 from the earlier resize untouched.
        Assert.Equal(new Vector2(200, 70), rect.Size);

        Rect world = rect.GetWorldRect();
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite ones, so their difference gives the width and height of the
        // world rectangle.
        Assert.Equal(new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y), world);
    }

    [Fact]
    public void A_held_scroll_button_scrolls_in_real_time_until_it_is_let_go()
    {
        using var fixture = new EngineFixture();
        var canvas = new SceneObject("canvas");
        canvas.Add(new Canvas());
        var view = new SceneObject("view", canvas.Transform);
        view.Add(new UiRect { SizeDelta = new Vector2(100, 100) });
        UiRect content = new SceneObject("content", view.Transform).Add(new UiRect { SizeDelta = new Vector2(1000, 100), Pivot = new Vector2(0, 0.5f) });
        ScrollView scroll = view.Add(new ScrollView { Content = content, Vertical = false, Inertia = false });
        ScrollButton button = new SceneObject("right", canvas.Transform).Add(new ScrollButton { ScrollRect = scroll, Speed = new Vector2(0.5f, 0) });
        fixture.Frame();
        // With the game's time stopped, any movement shows that the button scrolls by real time.
        Time.TimeScale = 0f;
        button.StartScrolling();
        fixture.Advance(1);
        Assert.True(button.IsScrolling);
        // A speed of 0.5 covers about half of the normalised range in one second. The wide limits
        // allow for whole frames.
        Assert.InRange(scroll.NormalizedPosition.X, 0.4f, 0.6f);

        button.StopScrolling();
        float stopped = scroll.NormalizedPosition.X;
        fixture.Advance(1);
        Assert.False(button.IsScrolling);
        Assert.Equal(stopped, scroll.NormalizedPosition.X);

        // Held past the end, the content stops with its last part in view.
        button.StartScrolling();
        // From about the middle, three more seconds at 0.5 would overshoot the end, so the
        // position has to be held at 1.
        fixture.Advance(3);
        Assert.Equal(1f, scroll.NormalizedPosition.X, 3);
        float end = content.AnchoredPosition.X;
        fixture.Advance(1);
        Assert.Equal(end, content.AnchoredPosition.X);
    }

    [Fact]
    public void The_camera_follower_covers_its_share_of_the_way_each_frame_and_stands_still_at_time_scale_0()
    {
        using var fixture = new EngineFixture();
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(100, 0, 0);
        var follower = new SceneObject("camera").Add(new FollowTarget { target = target.Transform, targetforwardOffset = 0f, speed = 0.5f });
        Time.TimeScale = 0f;
        fixture.Frames(3);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);

        Time.TimeScale = 1f;
        fixture.Frame();
        // A speed of 0.5 closes half of the remaining distance each frame: 50 of 100 first, then
        // 25 of the 50 still left, which gives 75.
        Assert.Equal(50f, follower.Transform.Position.X, 3);
        fixture.Frame();
        Assert.Equal(75f, follower.Transform.Position.X, 3);

        follower.startNormOffset = Vector3.Zero;
        follower.endNormOffset = new Vector3(0, 10, 0);
        // Halfway between an offset of 0 and one of 10 lies 5.
        follower.SetOffsetNorm(0.5f);
        Assert.Equal(new Vector3(0, 5, 0), follower.offset);
    }

    [Fact]
    public void Sharing_twice_before_the_notice_is_read_shares_once_and_leaves_the_game_running()
    {
        using var run = new FrontRun();
        Aerolyn.Content.Frontend.DialogTemplates.Register();
        var copied = new List<string>();
        // The writer is static, so it is kept here and restored in the finally block even when a
        // check fails.
        Func<string, bool>? before = SystemServices.ClipboardWriter;
        SystemServices.ClipboardWriter = text =>
        {
            copied.Add(text);
            return true;
        };
        try
        {
            NativeAndroidTextSharing share = new SceneObject("share").Add(new NativeAndroidTextSharing());
            share.ShareText();
            // The notice from the first call is still open and isProcessing is set, so this call
            // copies nothing.
            share.ShareText();
            Assert.Single(copied);
            Assert.StartsWith(NativeAndroidTextSharing.Subject, copied[0], StringComparison.Ordinal);
            Assert.Contains(NativeAndroidTextSharing.Text, copied[0], StringComparison.Ordinal);
            Assert.Equal(1f, Time.TimeScale);
            Assert.True(share.isProcessing);

            // Closing the notice clears isProcessing, and the next share goes through as the
            // second copy.
            SceneObject.FindFirst<WindowMessage>()!.Close();
            Assert.False(share.isProcessing);
            share.ShareText();
            Assert.Equal(2, copied.Count);
        }
        finally
        {
            SystemServices.ClipboardWriter = before;
        }
    }

    [Fact]
    public void An_object_that_leaves_every_cameras_view_raises_its_hide_event()
    {
        using var fixture = new EngineFixture();
        Aerolyn.Tests.Engine.Rendering.Scenery.Camera(Vector3.Zero, Vector3.UnitZ);
        MeshRenderer cube = Aerolyn.Tests.Engine.Rendering.Scenery.Cube("spot", new Vector3(0, 0, 10));
        int hidden = 0;
        cube.Object.Add(new HideWhenInvisible()).onHide += () => hidden++;
        fixture.Frames(2);
        Assert.Equal(0, hidden);

        // The camera at the origin looks along +Z, so moving the cube from 10 to -10 puts it
        // behind the camera. The event comes once for the change, not once for each hidden frame.
        cube.Transform.Position = new Vector3(0, 0, -10);
        fixture.Frames(2);
        Assert.Equal(1, hidden);
    }

    /// <summary>
    /// The fixed count settles one side at 140 and Aspect, width over height, gives the other.
    /// Fixed columns make the width 140 and the height 140 / 2 = 70; fixed rows make the height 140
    /// and the width 140 × 2 = 280.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 140f, 70f)]
    [InlineData(GridConstraint.FixedRowCount, 280f, 140f)]
    public void A_grid_that_keeps_its_cells_aspect_fills_along_its_fixed_count(GridConstraint constraint, float width, float height)
    {
        using var fixture = new EngineFixture();
        var grid = Grid(new FlexibleCellSizeWithAspectGridLayoutGroup { Constraint = constraint, Aspect = 2f });
        AddCells(grid, 6);
        fixture.Frame();
        grid.RefreshCellSize();
        Assert.Equal(new Vector2(width, height), grid.CellSize);
    }
}
