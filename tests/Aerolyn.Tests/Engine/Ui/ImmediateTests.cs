/*
 * Checks the immediate drawing pass with Painter, a small drawer that counts its passes, fills the
 * screen with one colour and can show a button. The tests run frames and then read the counters or
 * the vertices in ScreenLayers.Immediate.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class ImmediateTests
{
    [Fact]
    public void The_pass_runs_once_a_frame_and_a_smaller_depth_lies_in_front()
    {
        using var fx = new EngineFixture();
        var back = new SceneObject("back").Add(new Painter { depth = 10, color = Color.Red });
        var front = new SceneObject("front").Add(new Painter { depth = -1000, color = Color.Blue });
        fx.Frames(3);
        Assert.Equal(3, back.Passes);
        Assert.Equal(3, front.Passes);

        // Drawn later means drawn over: the front one's quad comes last although it joined last too.
        IReadOnlyList<Vertex2D> v = ScreenLayers.Immediate.Vertices;
        Assert.Equal(Color.Red, v[0].Color);
        Assert.Equal(Color.Blue, v[^1].Color);

        // With both drawers inactive the list must be empty after a frame, so quads of earlier
        // frames do not stay behind.
        back.Object.SetActive(false);
        front.Object.SetActive(false);
        fx.Frame();
        Assert.Empty(ScreenLayers.Immediate.Vertices);
    }

    [Fact]
    public void An_immediate_button_answers_the_frame_a_click_on_it_ends()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Painter painter = new SceneObject("painter").Add(new Painter { button = new Rect(100, 100, 200, 60) });
        fx.Frame();
        // The button is given in screen units and the pointer takes canvas units, so the points
        // are converted. (150, 120) lies inside 100 to 300 by 100 to 160, while (900, 900) lies
        // outside and adds no click.
        pointer.Click(Canvas.ScreenToCanvas(new Vector2(150, 120)));
        pointer.Click(Canvas.ScreenToCanvas(new Vector2(900, 900)));
        Assert.Equal(1, painter.Clicks);
    }

    private sealed class Painter : ImmediateDrawer
    {
        public int depth;
        public Color color = Color.White;
        /// <summary>
        /// Null means that no button is drawn, which the depth test relies on to have only the two
        /// full-screen fills.
        /// </summary>
        public Rect? button;

        public int Passes { get; private set; }

        public int Clicks { get; private set; }

        protected override void DrawImmediate(ImmediatePainter painter)
        {
            Passes++;
            painter.Depth = depth;
            painter.Color = color;
            // No texture is given, yet the fill still yields vertices in the current colour, and
            // the depth test reads those.
            painter.DrawTexture(ImmediatePainter.ScreenRect, null);
            if (button is { } r && painter.Button(r, "Debug"))
            {
                Clicks++;
            }
        }
    }
}
