/*
 * Checks document trees made from templates: queries, class styles, clicks, key events and scroll
 * views. A DocumentView takes its tree from Show, which builds it from a template, or from Attach,
 * which takes one built by hand. Sizes can be read at once, while the tests run a frame before
 * they point at an element or look at draw commands. Pointer and key input goes through the same
 * fixture, so frames drive the delivery of events.
 */
namespace Aerolyn.Tests.Engine.Ui;

public sealed class DocumentTests
{
    /// <summary>
    /// The third rule matches a button only below an element of class landscape and then replaces
    /// the width of 300 with 400, which lets a test switch it by adding one class to the root.
    /// </summary>
    private static readonly StyleSheet Styles = new StyleSheet()
        .Rule(".screen", new DocStyle { Flow = DocFlow.Column, Padding = Padding.All(40), Gap = 20, Background = new Color(0, 0, 0, 0.8f) })
        .Rule(".button", new DocStyle { Width = 300, Height = 80, Background = Color.Gray })
        .Rule(".landscape .button", new DocStyle { Width = 400 });

    /// <summary>
    /// The tree is built inside a function, so showing the template in one test cannot hand over
    /// elements changed by another.
    /// </summary>
    private static readonly DocumentTemplate MainScreen = new("main", () =>
    {
        var root = new DocElement("root", "screen");
        var banner = new DocElement("banner", "main-promo__banner") { Style = new DocStyle { Height = 200 } };
        root.Add(banner);
        root.Add(new DocElement("button-play-now", "button"));
        root.Add(new DocLabel("title", "Play our other games", "label"));
        return root;
    }, Styles);

    /// <summary>
    /// A cell has no name because many copies stand in one list; its label is found by class within
    /// the copy.
    /// </summary>
    private static readonly DocumentTemplate Cell = new("cell", () =>
    {
        var cell = new DocElement(null, "app-cell") { Style = new DocStyle { Width = 300, Height = 200 } };
        cell.Add(new DocLabel(null, "", "app-cell__label"));
        return cell;
    });

    private static DocumentView MakeView() => new SceneObject("Panel").Add(new DocumentView());

    [Fact]
    public void A_template_is_queried_by_name_and_class_and_styled_by_its_classes_and_ancestors()
    {
        using var fx = new EngineFixture();
        DocumentView view = MakeView();
        DocElement root = view.Show(MainScreen);
        Assert.NotNull(root.QueryClass("main-promo__banner"));
        DocElement button = root.Query("button-play-now")!;
        Assert.Null(root.Query("missing"));
        Assert.Equal("Play our other games", root.QueryClass<DocLabel>("label")!.Text);

        Assert.Equal(300f, button.ResolvedWidth);
        root.AddClass("landscape");
        // The new class on the root changes the width of a descendant, and reading it needs no
        // frame in between.
        Assert.Equal(400f, button.ResolvedWidth);

        var picture = new Texture2D(4, 4, "banner");
        root.QueryClass("main-promo__banner")!.BackgroundImage = picture;
        fx.Frame();
        // A texture made here can stand in a draw command only if the banner's background was
        // really drawn.
        Assert.Contains(ScreenLayers.Canvases.Commands, c => c.Texture == picture);
    }

    [Fact]
    public void A_click_rises_from_the_element_to_the_root_until_a_handler_stops_it()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        DocumentView view = MakeView();
        DocElement root = view.Show(MainScreen);
        DocElement button = root.Query("button-play-now")!;
        var log = new List<string>();
        root.RegisterClick(_ => log.Add("root"));
        // Kept in a variable because UnregisterClick must be given the same delegate that was
        // registered.
        Action<DocClick> stop = e =>
        {
            log.Add("button");
            e.StopPropagation();
        };
        button.RegisterClick(stop);
        fx.Frame();

        // Taken after a frame, when the button has its place on the canvas.
        Vector2 middle = button.Rect.LocalToCanvas(Vector2.Zero);
        pointer.Click(middle);
        Assert.Equal(["button"], log);
        button.UnregisterClick(stop);
        pointer.Click(middle);
        // The first click added only "button"; with that handler gone the second one rises to the
        // root and adds "root".
        Assert.Equal(["button", "root"], log);
    }

    [Fact]
    public void A_released_key_reaches_the_focused_element_after_the_frames_own_work()
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        // The watcher and the document write to the same list, which makes their order within a
        // frame visible.
        new SceneObject("back stack").Add(new EscapeWatcher { log = log });
        DocumentView view = MakeView();
        DocElement root = view.Show(MainScreen);
        root.Focusable = true;
        root.Focus();
        root.RegisterKeyUp(e =>
        {
            if (e.Key == Key.Escape)
            {
                log.Add("document");
                e.StopPropagation();
            }
        });
        InputSystem input = fx.World.System<InputSystem>();
        input.KeyChanged(Key.Escape, true);
        fx.Frame();
        // The press had a frame of its own before this, so the release is seen as a separate
        // change.
        input.KeyChanged(Key.Escape, false);
        fx.Frame();
        // The component's frame work sees the release first and the document's handler comes after
        // it, so stopping the event there cannot hide the key from the component.
        Assert.Equal(["frame", "document"], log);

        // With the view off the focused root gets no key, and only the watcher adds an entry.
        view.Enabled = false;
        input.KeyChanged(Key.Escape, true);
        fx.Frame();
        input.KeyChanged(Key.Escape, false);
        fx.Frame();
        Assert.Equal(["frame", "document", "frame"], log);
    }

    [Fact]
    public void Cells_added_to_a_scroll_view_can_be_measured_at_once_and_centred()
    {
        using var fx = new EngineFixture();
        var pointer = new TestPointer(fx);
        DocumentView view = MakeView();
        // Seven cells at three a row make three rows of 200, which is 600 in a height of 500, so
        // the list has something to scroll.
        var list = new DocScrollView("app-list") { Style = new DocStyle { Width = 1000, Height = 500 } };
        var root = new DocElement("root") { Style = new DocStyle { Flow = DocFlow.Column, AlignChildren = Alignment.MiddleCenter } };
        root.Add(list);
        view.Attach(root);
        DocElement container = list.ContentContainer;
        container.Style = new DocStyle { Flow = DocFlow.Wrap };
        int clicks = 0;
        for (int i = 0; i < 7; i++)
        {
            DocElement cell = Cell.Instantiate();
            cell.QueryClass<DocLabel>("app-cell__label")!.Text = "Game " + i;
            cell.RegisterClick(_ => clicks++);
            // Hidden cells still take part in measuring, which the widths below rely on.
            cell.Visible = false;
            container.Add(cell);
        }

        // Read in the same frame as the cells were added, as the panel centres its rows.
        float cellWidth = container.Children[0].ResolvedWidth;
        float width = container.ResolvedWidth;
        // 1000 / 300 rounds down to 3 cells a row. The 100 left over are halved into a left
        // padding of 50, which centres the rows.
        int perRow = (int)MathF.Floor(width / cellWidth);
        // Copying the style with one change keeps the wrapping flow set above.
        container.Style = container.Style with { Padding = new Padding((width - cellWidth * perRow) * 0.5f, 0, 0, 0) };
        Assert.Equal((300f, 1000f, 3), (cellWidth, width, perRow));
        foreach (DocElement cell in container.Children)
        {
            cell.Visible = true;
        }

        fx.Frame();
        // Compares left edges in canvas units: the first cell starts 50 to the right of its
        // container.
        Assert.Equal(50f, container.Children[0].Rect.LocalToCanvas(container.Children[0].Rect.Rect.Min).X -
            container.Rect.LocalToCanvas(container.Rect.Rect.Min).X, 2);
        Vector2 first = container.Children[0].Rect.LocalToCanvas(Vector2.Zero);
        pointer.Click(first);
        Assert.Equal(1, clicks);
        // The drag starts on a cell that answers clicks, yet it must count as scrolling, so the
        // number of clicks stays at 1.
        pointer.Drag(first, first + new Vector2(0, 200), steps: 5);
        Assert.Equal(1, clicks);
    }

    private sealed class EscapeWatcher : Component
    {
        public required List<string> log;

        /// <summary>
        /// Asks for the release in the component's own frame step, which gives the "frame" entries
        /// that the key test compares with the document's.
        /// </summary>
        protected override void EachFrame()
        {
            if (Controls.KeyReleased(Key.Escape))
            {
                log.Add("frame");
            }
        }
    }
}
