/*
 * Holds the user interface to its budget when nothing changes: once a large screen has settled,
 * 120 further frames must run no layout pass, rebuild nothing and allocate nothing on this thread,
 * and must draw with at most 20 calls.
 */
using Aerolyn.Content.Scenes;
using Aerolyn.Content.Ui;

namespace Aerolyn.Tests.Engine.Ui;

public sealed class BudgetTests
{
    [Fact]
    public void A_still_screen_of_two_hundred_elements_does_no_layout_work_allocates_nothing_and_takes_few_draw_calls()
    {
        using var fx = new EngineFixture(() =>
        {
            KitSheetScene.Build();
            // A second screen over it: a grid of twenty more buttons.
            Canvas overlay = Kit.Screen("Overlay", sortOrder: 1);
            UiRect grid = Kit.Element(overlay.Transform, "Grid", new Vector2(1000, 400));
            // Five columns take 5 * 190 + 4 * 12 = 998 of the 1000 units, and twenty buttons make
            // four rows.
            grid.Object.Add(new GridLayout { CellSize = new Vector2(190, 64), Spacing = new Vector2(12, 12), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5 });
            for (int i = 0; i < 20; i++)
            {
                Kit.Button(grid.Transform, "Item " + i, i % 3 == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary);
            }
        });
        // State fades and the first layout settle within a few frames.
        fx.Advance(1);
        int graphics = SceneObject.FindAll<Graphic>().Count;
        // Guards the test itself: with a smaller scene the limits below would prove little.
        Assert.True(graphics >= 200, graphics + " graphics");

        int passes = UiLayout.Passes, rebuilds = UiSystem.Instance.Rebuilds;
        // Read last before the frames and again right after them, so that the searches and asserts
        // of the test do not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        fx.Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(passes, UiLayout.Passes);
        Assert.Equal(rebuilds, UiSystem.Instance.Rebuilds);
        Assert.Equal(0, allocated);
        // The lower limit of 1 shows that the screen really was drawn, since an empty one would
        // pass the other checks too.
        Assert.InRange(UiSystem.Instance.DrawCalls, 1, 20);
    }
}
