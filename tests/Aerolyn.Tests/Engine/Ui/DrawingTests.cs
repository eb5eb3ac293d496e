/*
 * Checks what the canvases put into the shared draw list ScreenLayers.Canvases: places, colours,
 * glyphs and rebuilds. Each test builds a small tree with UiTree, runs a frame so that the list is
 * filled, and then reads its vertices or commands or the rebuild count.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class DrawingTests
{
    [Fact]
    public void A_box_draws_one_quad_at_its_place_on_the_screen_with_y_down()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        Image box = UiTree.Box(canvas, "box", Vector2.Zero, new Vector2(100, 50));
        // Anchor and pivot both at zero pin the box's lower-left corner to that of the canvas, so
        // its corners are easy to work out.
        box.Rect.Anchor = Vector2.Zero;
        box.Rect.Pivot = Vector2.Zero;
        box.Color = Color.Red;
        fx.Frame();

        DrawList2D list = ScreenLayers.Canvases;
        Assert.Equal(4, list.Vertices.Count);
        // The box's lower-left corner is the screen's lower-left: (0, 1080) on a y-down screen.
        Assert.Contains(list.Vertices, v => v.Position == new Vector2(0, 1080));
        // The opposite corner is 100 to the right and 50 up, and up means subtracting on the
        // screen: 1080 - 50 = 1030.
        Assert.Contains(list.Vertices, v => v.Position == new Vector2(100, 1030));
        Assert.All(list.Vertices, v => Assert.Equal(Color.Red, v.Color));
    }

    [Fact]
    public void Group_alpha_and_renderer_alpha_multiply_the_graphics_colour()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiRect panel = UiTree.Rect(canvas, "panel", Vector2.Zero, new Vector2(100, 100));
        UiGroup group = panel.Object.Add(new UiGroup { Alpha = 0.5f });
        Image box = UiTree.Box(panel, "box", Vector2.Zero, new Vector2(10, 10));
        box.Color = new Color(1, 1, 1, 0.8f);
        box.RendererAlpha = 0.5f;
        fx.Frame();
        // The three alphas multiply: 0.8 of the colour, 0.5 of the group and 0.5 of the renderer
        // give 0.2.
        Assert.All(ScreenLayers.Canvases.Vertices, v => Assert.Equal(0.2f, v.Color.A, 4));

        group.Alpha = 0;
        fx.Frame();
        // A group at alpha zero leaves out its quads altogether instead of drawing them
        // transparent.
        Assert.Empty(ScreenLayers.Canvases.Vertices);
    }

    [Fact]
    public void A_still_screen_is_not_rebuilt()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiTree.Box(canvas, "box", Vector2.Zero, new Vector2(100, 50));
        fx.Frame();
        // Read after the first frame, which has to build the new canvas.
        int rebuilds = UiSystem.Instance.Rebuilds;
        fx.Frames(10);
        Assert.Equal(rebuilds, UiSystem.Instance.Rebuilds);
    }

    [Fact]
    public void Text_draws_its_glyphs_from_the_shared_atlas()
    {
        using var fx = new EngineFixture();
        Canvas canvas = UiTree.Canvas();
        UiRect rect = UiTree.Rect(canvas, "label", Vector2.Zero, new Vector2(400, 60));
        rect.Object.Add(new Label { Text = "Hallo Welt", FontSize = 30 });
        fx.Frame();
        // "Hallo Welt" has ten characters, but the space draws nothing, which leaves nine quads of
        // four vertices.
        Assert.Equal(9 * 4, ScreenLayers.Canvases.Vertices.Count);
        Assert.All(ScreenLayers.Canvases.Commands, c => Assert.Same(UiAtlas.Shared.Texture, c.Texture));
    }
}
