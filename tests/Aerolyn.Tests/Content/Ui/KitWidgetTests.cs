/*
 * Builds kit widgets on a headless screen, works them with a simulated pointer and checks what a
 * player would see: scale, tint, sprites and scroll position. Each test creates the engine, then
 * the pointer and a screen, centres one widget and runs a frame before touching it. Centre and
 * Middle belong together: the first puts the widget where the second points.
 */
using Aerolyn.Content.Hud;
using Aerolyn.Content.Ui;
using Aerolyn.Tests.Engine.Ui;

namespace Aerolyn.Tests.Content.Ui;

/// <summary>The widgets the kit puts on every menu button, switch and flight-screen button, driven by the pointer.</summary>
public sealed class KitWidgetTests
{
    /// <summary>
    /// Half of 1920 by 1080, the screen size that these pointer positions assume.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void A_menu_button_squashes_and_dims_its_text_while_pressed_and_clicks_once_it_has_sprung_back()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas screen = Kit.Screen("Menu");
        AnimatedButton button = Kit.PressButton(screen.Transform, "Resume", ButtonStyle.Primary, 420, IconKind.Play);
        Centre(button.Rect);
        var clicks = 0;
        button.onClick.Wire(() => clicks++);
        Label label = button.Object.GetInChildren<Label>()!;
        fx.Frame();

        pointer.MoveTo(Middle);
        pointer.Press();
        fx.Advance(0.2);
        // A bound instead of an exact scale, so the test does not depend on the precise depth of
        // the squash.
        Assert.True(button.Transform.LocalScale.X < 0.97f);
        Assert.True(label.TintColor.R < 0.9f, "the text takes the pressed tint of its face");

        pointer.Release();
        fx.Advance(0.2);
        // Read 0.2 seconds after the release, since the click may wait for the button to spring
        // back.
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(button.TargetGraphic!.TintColor, label.TintColor);
    }

    [Fact]
    public void A_switch_lights_its_name_while_on_and_dims_it_while_off()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas screen = Kit.Screen("Options");
        Toggle toggle = Kit.Switch(screen.Transform, "Music", isOn: true);
        Centre(toggle.Rect);
        Label label = toggle.Object.GetInChildren<Label>()!;
        fx.Frame();
        Assert.Equal(Theme.Text, label.Color);

        pointer.Click(Middle);
        Assert.False(toggle.IsOn);
        Assert.Equal(Theme.TextDim, label.Color);
        pointer.Click(Middle);
        Assert.Equal(Theme.Text, label.Color);
    }

    [Fact]
    public void A_flight_button_shows_its_pressed_rim_exactly_while_held()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas screen = Kit.Screen("Flight");
        var fired = 0;
        (Button _, UiRect rect) = HudButtons.Tap(screen.Transform, "Missile", 140, "Q", () => fired++, IconKind.Target);
        Centre(rect);
        // The button holds several images, so the rim is picked by object name; Single fails if
        // there is none or more than one.
        Image rim = rect.Object.GetAllInChildren<Image>().Single(i => i.Object.Name == "Rim");
        fx.Frame();
        Assert.Same(Theme.Sprites.Ring, rim.Sprite);

        pointer.MoveTo(Middle);
        pointer.Press();
        Assert.Same(Theme.Sprites.RingPressed, rim.Sprite);
        pointer.Release();
        Assert.Same(Theme.Sprites.Ring, rim.Sprite);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Holding_a_list_arrow_scrolls_the_list_to_its_end_and_the_arrow_stays_outside_its_mask()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas screen = Kit.Screen("Achievements");
        (ScrollView view, UiRect content) = Kit.ScrollList(screen.Transform, "List", new Vector2(800, 400));
        Centre(view.ViewRect);
        // Twelve rows of 90 make at least 1080 units of content in a view 400 high, which leaves
        // plenty to scroll.
        for (int i = 0; i < 12; i++)
        {
            UiRect row = Kit.Element(content.Transform, "Row " + i, new Vector2(0, 90));
            row.Object.Add(new LayoutElement { PreferredHeight = 90 });
        }

        Kit.ScrollArrows(view, speed: 1f);
        UiRect down = SceneObject.Find("Scroll Down")!.Get<UiRect>()!;
        fx.Frame();
        Assert.False(down.Transform.IsChildOf(view.Transform), "a child of the list would be clipped by its mask");
        // The normalized position is 1 at the top of the list and 0 at its end.
        Assert.Equal(1f, view.VerticalNormalizedPosition, 3);

        // The list is 800 by 400 around the middle, so its right edge is at 1360 and its bottom at
        // 340. The pointer goes to (1382, 358), 22 units outside the edge, where the arrow sits.
        pointer.MoveTo(new Vector2(960 + 400 + 4 + 18, 540 - 200 + 18));
        pointer.Press();
        fx.Advance(0.5);
        // Part of the way after half a second shows a steady scroll, not a jump. By 1.5 seconds
        // the list must have stopped exactly at its end.
        Assert.InRange(view.VerticalNormalizedPosition, 0.2f, 0.8f);
        fx.Advance(1);
        pointer.Release();
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Expects a parent that fills the screen; a zero offset from a centred anchor then lands on
    /// Middle.
    /// </summary>
    private static void Centre(UiRect rect)
    {
        rect.Anchor = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
