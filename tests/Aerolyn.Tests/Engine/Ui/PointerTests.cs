/*
 * Drives buttons and hover handlers with simulated mouse input and checks which element reacts, in
 * what order and in what state. Most tests build a canvas, run a frame, then move and press
 * through TestPointer, which runs frames after each input so the engine can deliver it. Buttons
 * made by MakeButton write their name to a shared list when clicked, so one list shows both the
 * target and the order of clicks. The letterbox test feeds InputSystem directly, because it has to
 * start from window pixels.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class PointerTests
{
    /// <summary>
    /// The name serves both as the scene object's name and as the log entry, so a test reads clicks
    /// back by the name it gave.
    /// </summary>
    private static Button MakeButton(Component parent, Vector2 position, Vector2 size, List<string> log, string name)
    {
        Image image = UiTree.Box(parent, name, position, size);
        Button button = image.Object.Add(new Button());
        button.onClick.Wire(() => log.Add(name));
        return button;
    }

    [Fact]
    public void A_click_lands_on_the_topmost_button_and_a_release_elsewhere_is_no_click()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        var log = new List<string>();
        Canvas canvas = UiTree.Canvas();
        // The first button covers x 860 to 1060 and the second 960 to 1060, so x = 1040 hits both
        // and x = 880 only the first. The one added later lies on top.
        MakeButton(canvas, Vector2.Zero, new Vector2(200, 100), log, "under");
        MakeButton(canvas, new Vector2(50, 0), new Vector2(100, 100), log, "over");
        fx.Frame();

        pointer.Click(new Vector2(960 + 80, 540));
        pointer.Click(new Vector2(960 - 80, 540));
        Assert.Equal(["over", "under"], log);

        // The press starts on the lower button and the release comes at (100, 100), outside both,
        // so the log keeps its two entries.
        pointer.MoveTo(new Vector2(960 - 80, 540));
        pointer.Press();
        pointer.MoveTo(new Vector2(100, 100));
        pointer.Release();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void An_overlay_canvas_draws_in_the_overlay_layer_and_takes_the_pointer_before_the_others()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        var log = new List<string>();
        Canvas screen = UiTree.Canvas("screen");
        // The high sort order goes to the ordinary canvas on purpose: the overlay must win by its
        // layer, not by its order.
        screen.SortOrder = 50;
        MakeButton(screen, Vector2.Zero, new Vector2(200, 100), log, "screen");
        Canvas advert = UiTree.Canvas("advert");
        advert.onOverlay = true;
        MakeButton(advert, Vector2.Zero, new Vector2(200, 100), log, "advert");
        fx.Frame();
        // One plain image is one quad of four vertices, so four in each list means each canvas
        // drew into its own layer and nowhere else.
        Assert.Equal(4, ScreenLayers.Overlay.Vertices.Count);
        Assert.Equal(4, ScreenLayers.Canvases.Vertices.Count);

        pointer.Click(new Vector2(960, 540));
        // With the overlay inactive, the same click falls through to the button beneath, and the
        // overlay's vertices are gone once the click's frames have run.
        advert.Object.SetActive(false);
        pointer.Click(new Vector2(960, 540));
        Assert.Equal(["advert", "screen"], log);
        Assert.Empty(ScreenLayers.Overlay.Vertices);
    }

    [Fact]
    public void A_button_shows_highlighted_pressed_and_disabled_states()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas canvas = UiTree.Canvas();
        Button button = MakeButton(canvas, Vector2.Zero, new Vector2(200, 100), [], "b");
        fx.Frame();
        Assert.Equal(SelectableState.Normal, button.CurrentState);
        pointer.MoveTo(new Vector2(960, 540));
        Assert.Equal(SelectableState.Highlighted, button.CurrentState);
        pointer.Press();
        Assert.Equal(SelectableState.Pressed, button.CurrentState);
        pointer.Release();
        // The extra frames let the tint finish its change, since the colour is compared exactly
        // below.
        fx.Frames(10);
        Assert.Equal(SelectableState.Selected, button.CurrentState);
        Assert.Equal(StateColors.Default.Selected, button.TargetGraphic!.TintColor);

        // The button's own settings stay untouched: a group on its object that is not interactable
        // is enough to disable it, and the state shows this without a frame.
        button.Object.Add(new UiGroup { Interactable = false });
        Assert.Equal(SelectableState.Disabled, button.CurrentState);
    }

    [Fact]
    public void Dragging_a_card_scrolls_its_view_and_cancels_the_cards_click()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        var log = new List<string>();
        Canvas canvas = UiTree.Canvas();
        (ScrollView view, UiRect content) = ScrollViewTests.MakeView(canvas, new Vector2(400, 400), new Vector2(400, 1200));
        view.Horizontal = false;
        Button card = MakeButton(content, Vector2.Zero, new Vector2(300, 300), log, "card");
        // The view's top edge is at y = 740, so the card's centre sits at 540 and it covers y 390
        // to 690. The drag's starting point, y = 640, is therefore on the card.
        card.Rect.Anchor = new Vector2(0.5f, 1f);
        card.Rect.AnchoredPosition = new Vector2(0, -200);
        fx.Frame();

        float before = content.AnchoredPosition.Y;
        // Five steps of 40 units pull the content up by at most 200. The check below asks only for
        // more than 120, leaving room for travel used up before the drag takes hold.
        pointer.Drag(new Vector2(960, 640), new Vector2(960, 840), steps: 5);
        Assert.Empty(log);
        Assert.False(card.IsPointerDown);
        Assert.True(content.AnchoredPosition.Y > before + 120);

        // The glide from the drag has to die out before the view is put back to its top, or it
        // could carry the card away from the click.
        fx.Advance(3);
        view.VerticalNormalizedPosition = 1f;
        pointer.Click(card.Rect.LocalToCanvas(Vector2.Zero));
        Assert.Equal(["card"], log);
    }

    [Fact]
    public void Enter_and_exit_reach_the_element_and_its_parents_once()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        Canvas canvas = UiTree.Canvas();
        Image outer = UiTree.Box(canvas, "outer", Vector2.Zero, new Vector2(400, 400));
        Image inner = UiTree.Box(outer, "inner", Vector2.Zero, new Vector2(100, 100));
        HoverLog outerLog = outer.Object.Add(new HoverLog()), innerLog = inner.Object.Add(new HoverLog());
        fx.Frame();

        // x = 1110 is inside the outer box only, and x = 960 is inside both. Going onto the inner
        // box and back must not make the outer one report an exit or a second enter, since the
        // pointer is still within its child.
        pointer.MoveTo(new Vector2(960 + 150, 540));
        pointer.MoveTo(new Vector2(960, 540));
        pointer.MoveTo(new Vector2(960 + 150, 540));
        pointer.MoveTo(new Vector2(10, 10));
        Assert.Equal("+-", outerLog.Events);
        Assert.Equal("+-", innerLog.Events);
    }

    [Theory]
    [InlineData(1280, 720)] // the logical screen's shape
    [InlineData(1000, 1000)] // bars above and below
    [InlineData(2560, 1000)] // bars left and right
    public void A_click_lands_on_its_button_in_a_letterboxed_window_and_after_a_resize(int width, int height)
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        Canvas canvas = UiTree.Canvas();
        Button button = MakeButton(canvas, new Vector2(-600, 300), new Vector2(120, 80), log, "corner");
        fx.Frame();
        InputSystem input = fx.World.System<InputSystem>();
        // The second pass swaps width and height while the same canvas and button stay alive, so
        // placement and pointer mapping must follow the new window.
        foreach ((int w, int h) in new[] { (width, height), (height, width) })
        {
            Screen.WindowWidth = w;
            Screen.WindowHeight = h;
            // The button's middle in window pixels, as the host would see the mouse there.
            Vector2 screen = Canvas.CanvasToScreen(button.Rect.LocalToCanvas(Vector2.Zero));
            Rect viewport = Screen.Viewport;
            // Scaling gives pixels within the viewport, and adding its corner skips the bars. In a
            // 1000 by 1000 window the scale is about 0.52 and the bars are about 219 pixels high.
            Vector2 pixels = new Vector2(viewport.X, viewport.Y) + screen * Screen.PixelScale;
            input.PointerMoved(Screen.FromWindow(pixels));
            fx.Frame();
            input.PointerButton(0, true);
            fx.Frame();
            input.PointerButton(0, false);
            fx.Frames(2);
        }

        // The window size is static state, so it is set back before the assertion, which may
        // throw.
        Screen.WindowWidth = 1920;
        Screen.WindowHeight = 1080;
        Assert.Equal(["corner", "corner"], log);
    }

    /// <summary>
    /// Appends one sign per message, so the string keeps order as well as number: a second entry
    /// would read "+-+-".
    /// </summary>
    private sealed class HoverLog : Component, IHandles<PointerEnter>, IHandles<PointerExit>
    {
        public string Events { get; private set; } = "";

        public void Handle(in PointerEnter message) => Events += "+";

        public void Handle(in PointerExit message) => Events += "-";
    }
}
