/*
 * Checks the layout groups (row, column and grid), fitting to content, rebuilding on demand and
 * the safe area. Tests of the groups build a parent of known size, add children, run a frame to
 * let the layout work, and compare the result through Placement. Child makes a rectangle with a
 * LayoutElement whose wishes a group may follow. UiLayout.Passes counts the passes and shows when
 * a tree has come to rest.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// The rectangle starts at 50 by 50, and a wish left at -1 goes to the LayoutElement as it is.
    /// A group that does not control a child's size leaves it at 50, as the column test shows.
    /// </summary>
    private static UiRect Child(UiRect parent, string name, float preferredWidth = -1, float flexibleWidth = -1, float preferredHeight = -1)
    {
        UiRect rect = UiTree.Rect(parent, name, Vector2.Zero, new Vector2(50, 50));
        rect.Object.Add(new LayoutElement { PreferredWidth = preferredWidth, FlexibleWidth = flexibleWidth, PreferredHeight = preferredHeight });
        return rect;
    }

    /// <summary>A child's left and top edges measured from its group's upper-left corner, and its size.</summary>
    private static (float Left, float Top, float Width, float Height) Placement(UiRect group, UiRect child)
    {
        Span<Vector3> g = stackalloc Vector3[4], c = stackalloc Vector3[4];
        group.GetWorldCorners(g);
        child.GetWorldCorners(c);
        // Corner 0 is the lower left, 1 the upper left and 2 the upper right. World y grows
        // upwards, so the top edge is the group's minus the child's, which makes a child further
        // down come out positive.
        return (c[0].X - g[0].X, g[1].Y - c[1].Y, c[2].X - c[0].X, c[1].Y - c[0].Y);
    }

    [Fact]
    public void A_row_gives_preferred_widths_and_shares_the_rest_by_flexibility()
    {
        using var fx = new EngineFixture();
        UiRect row = UiTree.Rect(UiTree.Canvas(), "row", Vector2.Zero, new Vector2(600, 100));
        // The row controls both sizes, so the starting 50 by 50 of the children is lost: each
        // becomes 100 - 40 = 60 high. Child a has no flexible width and stays at its preferred
        // 100.
        row.Object.Add(new RowLayout { Spacing = 10, Padding = Padding.All(20), ControlChildWidth = true, ControlChildHeight = true, ExpandChildWidth = false });
        UiRect a = Child(row, "a", preferredWidth: 100);
        UiRect b = Child(row, "b", preferredWidth: 100, flexibleWidth: 1);
        UiRect c = Child(row, "c", preferredWidth: 100, flexibleWidth: 3);
        fx.Frame();

        // 600 - 40 padding - 20 spacing = 540; 300 preferred, 240 spare: b takes a quarter, c three.
        Assert.Equal((20f, 20f, 100f, 60f), Placement(row, a));
        Assert.Equal((130f, 20f, 160f, 60f), Placement(row, b));
        // Each left edge is the one before plus its width and the spacing: 20 + 100 + 10 = 130,
        // then 130 + 160 + 10 = 300. The row ends at 580, just before the right padding.
        Assert.Equal((300f, 20f, 280f, 60f), Placement(row, c));
    }

    [Fact]
    public void A_column_places_children_top_down_and_aligns_them_across()
    {
        using var fx = new EngineFixture();
        UiRect column = UiTree.Rect(UiTree.Canvas(), "column", Vector2.Zero, new Vector2(300, 400));
        column.Object.Add(new ColumnLayout { Spacing = 5, ChildAlignment = Alignment.UpperCenter, ExpandChildHeight = false });
        UiRect a = Child(column, "a");
        UiRect b = Child(column, "b");
        fx.Frame();
        // Centred across, the child starts at (300 - 50) / 2 = 125. The second one lies below the
        // first and the spacing, at 50 + 5 = 55.
        Assert.Equal((125f, 0f, 50f, 50f), Placement(column, a));
        Assert.Equal((125f, 55f, 50f, 50f), Placement(column, b));
    }

    /// <summary>
    /// The numbers are the left and top edges of cells 0, 1 and 3. A step from cell to cell is 100
    /// + 10 = 110. Starting at the upper right mirrors the columns, so cell 0 stands at 110 and
    /// cell 1 at 0. Filling downwards with three rows puts cell 1 below cell 0, and cell 3 opens
    /// the second column at the top.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0, 0, 110, 0, 110, 110)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 110, 0, 0, 0, 0, 110)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 0, 0, 0, 110, 110, 0)]
    public void A_grid_fills_from_its_corner_along_its_axis(GridCorner corner, GridAxis axis,
        float x0, float y0, float x1, float y1, float x3, float y3)
    {
        using var fx = new EngineFixture();
        // The width of 210 holds exactly two columns and their gap, so the right-hand start has no
        // spare room that would shift the cells.
        UiRect grid = UiTree.Rect(UiTree.Canvas(), "grid", Vector2.Zero, new Vector2(210, 500));
        grid.Object.Add(new GridLayout
        {
            CellSize = new Vector2(100, 100),
            Spacing = new Vector2(10, 10),
            StartCorner = corner,
            StartAxis = axis,
            Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount,
            ConstraintCount = axis == GridAxis.Horizontal ? 2 : 3,
        });
        UiRect[] cells = [.. Enumerable.Range(0, 4).Select(i => UiTree.Rect(grid, "cell" + i, Vector2.Zero, Vector2.One))];
        fx.Frame();
        Assert.Equal((x0, y0, 100f, 100f), Placement(grid, cells[0]));
        Assert.Equal((x1, y1, 100f, 100f), Placement(grid, cells[1]));
        Assert.Equal((x3, y3, 100f, 100f), Placement(grid, cells[3]));
    }

    [Fact]
    public void A_group_can_size_its_cells_in_its_own_horizontal_step()
    {
        using var fx = new EngineFixture();
        UiRect grid = UiTree.Rect(UiTree.Canvas(), "grid", Vector2.Zero, new Vector2(300, 300));
        // No cell size is set here; FillingGrid works it out from the 300 by 300 rectangle.
        grid.Object.Add(new FillingGrid { Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2, Spacing = new Vector2(10, 10) });
        UiRect[] cells = [.. Enumerable.Range(0, 6).Select(i => UiTree.Rect(grid, "cell" + i, Vector2.Zero, Vector2.One))];
        fx.Frame();
        // Two columns share 300 - 10, which gives 145 each. Six cells make three rows with two
        // gaps, so the height is 280 / 3.
        Assert.Equal(145f, cells[0].Width, 3);
        Assert.Equal((300f - 20f) / 3f, cells[0].Height, 3);
        // Cell 5 is in the second column, which starts after one cell and one gap: 145 + 10.
        Assert.Equal(155f, Placement(grid, cells[5]).Left, 3);
    }

    [Fact]
    public void A_rebuild_on_demand_gives_sizes_in_the_same_frame_and_a_still_tree_runs_no_pass()
    {
        using var fx = new EngineFixture();
        UiRect panel = UiTree.Rect(UiTree.Canvas(), "panel", Vector2.Zero, new Vector2(200, 10));
        panel.Object.Add(new ColumnLayout { ControlChildHeight = true, ExpandChildHeight = false });
        panel.Object.Add(new FitToContent { Vertical = FitMode.PreferredSize });
        Child(panel, "a", preferredHeight: 40);
        fx.Frame();
        // The panel began 10 high; fitting it to its content gives it the preferred height of its
        // only child.
        Assert.Equal(40f, panel.Height);

        Child(panel, "b", preferredHeight: 60);
        // Without this call the new child would count only at the next frame; with it the height
        // is 40 + 60 = 100 at once.
        UiLayout.RebuildNow(panel);
        Assert.Equal(100f, panel.Height);

        // Read after the rebuild, so the five frames also show that the rebuild left no work
        // waiting.
        int passes = UiLayout.Passes;
        fx.Frames(5);
        Assert.Equal(passes, UiLayout.Passes);
    }

    [Fact]
    public void The_safe_area_fits_its_rectangle_and_is_applied_again_when_enabled()
    {
        using var fx = new EngineFixture();
        UiRect area = UiTree.Rect(UiTree.Canvas(), "safe", Vector2.Zero, Vector2.Zero);
        SafeAreaLayout safe = area.Object.Add(new SafeAreaLayout());
        // No frame has run yet: adding the component has already stretched the empty rectangle to
        // the whole 1920 by 1080 canvas.
        Assert.Equal(new Vector2(1920, 1080), area.Size);

        // Setting the override applies it straight away, again without a frame.
        safe.AreaOverride = new UiBox(100, 50, 1720, 1000);
        Assert.Equal(new Vector2(1720, 1000), area.Size);

        // A screen moves things by hand with the layout off; enabling it puts the area back.
        safe.Enabled = false;
        area.Anchor = Vector2.Zero;
        area.SizeDelta = new Vector2(10, 10);
        safe.Enabled = true;
        Assert.Equal(new Vector2(1720, 1000), area.Size);
        // The position is that of the middle: the lower-left corner (100, 50) plus half of 1720 by
        // 1000. It also proves that the anchor changed by hand no longer has an effect.
        Assert.Equal(new Vector3(100 + 860, 50 + 500, 0), area.Transform.Position);
    }

    /// <summary>A grid that fills its width with its columns, sizing its cells before the grid places them.</summary>
    private sealed class FillingGrid : GridLayout
    {
        /// <summary>
        /// CellSize must be set before the base call, because that step places the cells with it.
        /// ConstraintCount is taken as the number of columns, so the sum holds only with a fixed
        /// column count.
        /// </summary>
        public override void SetLayoutHorizontal()
        {
            // Dividing as float keeps the fraction, so an unfinished last row still counts: 5
            // children in 2 columns give 2.5 and then 3 rows.
            int rows = (int)MathF.Ceiling(RectChildren.Count / (float)ConstraintCount);
            UiBox box = Rect.Rect;
            CellSize = new Vector2((box.Width - Spacing.X * (ConstraintCount - 1)) / ConstraintCount,
                (box.Height - Spacing.Y * (rows - 1)) / rows);
            base.SetLayoutHorizontal();
        }
    }
}
