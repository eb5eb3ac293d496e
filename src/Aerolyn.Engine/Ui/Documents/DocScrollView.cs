namespace Aerolyn.Engine.Ui;

/// <summary>
/// A document element that scrolls its content: children added to it go into its content container, which grows
/// with them; dragging or the wheel moves it inside the clipped view.
/// </summary>
public sealed class DocScrollView : DocElement
{
    public DocScrollView(string? name = null, bool vertical = true, params string[] classNames)
        : base(name, classNames)
    {
        Object.Add(new Mask { ShowGraphic = true });
        ContentContainer = new DocElement("content-container");
        // The content is placed by the scroll view, not by the view's own layout.
        ContentContainer.Layout.IgnoreLayout = true;
        AddPart(ContentContainer);
        UiRect content = ContentContainer.Rect;
        if (vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            ContentContainer.Object.Add(new FitToContent { Vertical = FitMode.PreferredSize });
            ContentContainer.Style = new DocStyle { Flow = DocFlow.Column };
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            ContentContainer.Object.Add(new FitToContent { Horizontal = FitMode.PreferredSize });
            ContentContainer.Style = new DocStyle { Flow = DocFlow.Row };
        }

        content.OffsetMinMax(Vector2.Zero, Vector2.Zero);
        View = Object.Add(new ScrollView { Content = content, Horizontal = !vertical, Vertical = vertical });
    }

    /// <summary>Where the scrolled children go.</summary>
    public DocElement ContentContainer { get; }

    public override DocElement Container => ContentContainer;

    public ScrollView View { get; }
}
