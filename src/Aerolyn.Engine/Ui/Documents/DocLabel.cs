namespace Aerolyn.Engine.Ui;

/// <summary>A document element that shows a text; it sizes itself to the text unless its style gives a size.</summary>
public sealed class DocLabel : DocElement
{
    private readonly Label label;

    public DocLabel(string? name = null, string text = "", params string[] classNames)
        : base(name, classNames)
    {
        var textObject = new SceneObject("Text", Object.Transform);
        UiRect rect = textObject.Add(new UiRect());
        rect.Stretch();
        label = textObject.Add(new Label { Text = text, RaycastTarget = false, Alignment = Alignment.MiddleLeft });
        textObject.Add(new LayoutElement { IgnoreLayout = true });
        Layout.LayoutPriority = 1;
        Restyle();
    }

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            Restyle();
        }
    }

    protected override void Apply(DocStyle s)
    {
        base.Apply(s);
        if (label is null)
        {
            return;
        }

        label.Color = s.TextColor ?? Color.White;
        label.FontSize = s.FontSize ?? 26f;
        label.FontStyle = s.FontStyle ?? FontStyle.Normal;
        label.Alignment = s.TextAlign ?? Alignment.MiddleLeft;
        // The element asks for its text's size where its style leaves the size open.
        Layout.PreferredWidth = s.Width ?? MathF.Ceiling(label.PreferredWidth);
        Layout.PreferredHeight = s.Height ?? MathF.Ceiling(label.FontSize * label.Font.LineHeightPerEm);
    }
}
