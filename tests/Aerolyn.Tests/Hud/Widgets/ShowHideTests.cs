/*
 * Covers three small widget behaviours: showing and hiding through colours, a blink that lasts
 * while its component is enabled, and timed moves between two points. Each test opens a SpriteRig,
 * puts the component on a scene object, and then drives it by direct calls or by advancing the
 * rig's clock. The rig must exist before the objects are built and lives until the test returns.
 */
using Aerolyn.Tests.Engine.Ui;

namespace Aerolyn.Tests.Hud.Widgets;

public sealed class ShowHideTests
{
    [Fact]
    public void Showing_takes_the_start_colour_and_hiding_the_end_colour_held_to_the_range()
    {
        using var rig = new SpriteRig();
        Image image = UiTree.Box(UiTree.Canvas(), "panel", Vector2.Zero, new Vector2(10, 10));
        image.Object.Add(new Outline());
        int shown = 0, hidden = 0;
        var element = new ShowHideUIElement { graphics = [image], checkForOutlines = true };
        element.onShow.Wire(() => shown++);
        element.onHide.Wire(() => hidden++);
        image.Object.Add(element);

        element.Show();
        Assert.Equal(new Color(0, 0, 0, 0), image.Color);
        element.Hide();
        Assert.Equal(Color.White, image.Color);
        // The outline does not turn white with the image: its effect colour ends as black at full
        // alpha.
        Assert.Equal(new Color(0, 0, 0, 1), image.Object.Get<Outline>()!.EffectColor);
        // Values outside 0 to 1 are held to the nearer end, so -1 gives the start colour and 2 the
        // end colour.
        element.SetFloat(-1f);
        Assert.Equal(new Color(0, 0, 0, 0), image.Color);
        element.SetFloat(2f);
        Assert.Equal(Color.White, image.Color);
        // SetFloat moved the colour to both ends without raising either event, so the counts still
        // come from Show and Hide alone.
        Assert.Equal((1, 1), (shown, hidden));
    }

    [Fact]
    public void Renderer_mode_fades_renderer_colours_and_groups_and_can_show_itself_on_start()
    {
        using var rig = new SpriteRig();
        Canvas canvas = UiTree.Canvas();
        Image image = UiTree.Box(canvas, "panel", Vector2.Zero, new Vector2(10, 10));
        UiGroup group = canvas.Object.Add(new UiGroup());
        // The end colour is fully clear, so the 0.25 alpha read below can only come from the start
        // colour that showOnStart applies.
        image.Object.Add(new ShowHideUIElement
        {
            useCanvasRenderer = true, showOnStart = true, startColor = new Color(1, 0, 0, 0.25f), endColor = Color.Clear,
            canvasRenderers = [image], canvasGroups = [group],
        });
        rig.Frame();
        Assert.Equal(new Color(1, 0, 0, 0.25f), image.RendererColor);
        Assert.Equal(0.25f, group.Alpha);
        // The graphic's own colour is left alone in this mode; only the renderer colour and the
        // group's alpha change.
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void A_blinking_graphic_gets_its_colour_back_when_the_blink_ends()
    {
        using var rig = new SpriteRig();
        Image image = UiTree.Box(UiTree.Canvas(), "light", Vector2.Zero, new Vector2(10, 10));
        image.Color = Color.Green;
        var blink = image.Object.Add(new BlinkWhileEnabled { Graphic = image, BlinkColor = Color.Red, BlinkDuration = 0.2f });
        rig.Advance(0.3);
        Assert.NotEqual(Color.Green, image.Color);
        // No frame runs between disabling and the check, so the colour must be restored by the
        // disabling itself.
        blink.Enabled = false;
        Assert.Equal(Color.Green, image.Color);
    }

    [Fact]
    public void A_move_eased_out_ends_at_its_target_and_a_later_move_reuses_the_mover()
    {
        using var rig = new SpriteRig();
        var obj = new SceneObject("gear");
        MoveFromTo.Move(obj, Vector3.Zero, new Vector3(0, -2, 0), 0.5f, true, Easings.Functions.QuadraticEaseOut);
        rig.Advance(0.7);
        Assert.Equal(new Vector3(0, -2, 0), obj.Transform.LocalPosition);

        MoveFromTo mover = obj.Get<MoveFromTo>()!;
        MoveFromTo.Move(obj, new Vector3(0, -2, 0), new Vector3(5, 0, 0), 0.25f, false, Easings.Functions.CubicEaseOut);
        // The second move finds the finished mover on the object and restarts it, so no second
        // mover or progress timer piles up.
        Assert.Same(mover, obj.Get<MoveFromTo>());
        Assert.Single(obj.GetAll<NormProgressTime>());
        rig.Advance(0.4);
        Assert.Equal(new Vector3(5, 0, 0), obj.Transform.Position);
    }
}
