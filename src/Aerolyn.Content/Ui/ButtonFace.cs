namespace Aerolyn.Content.Ui;

/// <summary>
/// The parts of a kit button's face: its background in the style's fill, an edge for the raised styles, and a row
/// with an optional icon before the text. Both of the kit's buttons are built on it, so they look alike.
/// </summary>
internal sealed record ButtonFace(SceneObject Object, Image Background, Image? Edge, Label Label, Image? Icon, Color Content,
    Color EdgeColor, StateColors States)
{
    private const float IconGap = 12f;
    private const float IconSize = 34f;
    private const float SmallestWidth = 160f;

    /// <summary>The graphics that follow the face's state tint: the text, and the icon and edge when there are any.</summary>
    public Graphic[] Followers()
    {
        var graphics = new List<Graphic> { Label };
        if (Icon is not null)
        {
            graphics.Add(Icon);
        }

        if (Edge is not null)
        {
            graphics.Add(Edge);
        }

        return [.. graphics];
    }

    public static ButtonFace Build(Transform parent, string text, ButtonStyle style, float width, IconKind? icon, float height)
    {
        var obj = new SceneObject("Button " + text, parent);
        UiRect rect = obj.Add(new UiRect());
        (Color fill, Color content) = style switch
        {
            ButtonStyle.Primary => (Theme.Accent, Theme.OnAccent),
            ButtonStyle.Secondary => (Theme.GlassRaised, Theme.Text),
            ButtonStyle.Danger => (Theme.GlassRaised, Theme.Danger),
            _ => (Color.White.WithAlpha(0f), Theme.Accent),
        };
        Image background = obj.Add(new Image { Sprite = Theme.Sprites.Button, Kind = ImageKind.Sliced, Color = fill });
        if (style == ButtonStyle.Ghost)
        {
            // An invisible face still catches the pointer over the whole button.
            background.Color = new Color(1, 1, 1, 0.001f);
        }

        Image? edge = null;
        if (style != ButtonStyle.Primary)
        {
            UiRect e = Kit.Element(rect.Transform, "Edge", Vector2.Zero);
            e.Stretch();
            edge = e.Object.Add(new Image { Sprite = Theme.Sprites.ButtonEdge, Kind = ImageKind.Sliced, Color = Color.White, RaycastTarget = false });
            if (style == ButtonStyle.Ghost)
            {
                edge.Color = new Color(1, 1, 1, 0f);
            }
        }

        UiRect row = Kit.Element(rect.Transform, "Content", Vector2.Zero);
        row.Stretch(Theme.SpaceL, 0, Theme.SpaceL, 0);
        row.Object.Add(new RowLayout { Spacing = IconGap, ChildAlignment = Alignment.MiddleCenter, ExpandChildWidth = false, ExpandChildHeight = false });
        Image? iconImage = null;
        if (icon is { } kind)
        {
            iconImage = Kit.Icon(row.Transform, kind, IconSize, Color.White);
        }

        Label label = Kit.Label(row.Transform, text.ToUpperInvariant(), TextStyle.Button, Color.White, Alignment.MiddleCenter);
        float natural = label.Rect.Width + Theme.SpaceL * 2 + (iconImage is null ? 0 : IconSize + IconGap);
        float w = width > 0 ? width : MathF.Max(natural, SmallestWidth);
        rect.SizeDelta = new Vector2(w, height);
        obj.Add(new LayoutElement { PreferredWidth = w, PreferredHeight = height, MinHeight = height });

        StateColors colors = style == ButtonStyle.Primary
            ? new StateColors(new Color(0.92f, 0.92f, 0.92f), Color.White, new Color(0.72f, 0.72f, 0.72f), new Color(0.92f, 0.92f, 0.92f),
                new Color(0.45f, 0.45f, 0.45f, 0.55f), 1f, Theme.FadeSeconds)
            : new StateColors(new Color(0.9f, 0.9f, 0.9f), Color.White, new Color(0.7f, 0.7f, 0.7f), new Color(0.9f, 0.9f, 0.9f),
                new Color(0.6f, 0.6f, 0.6f, 0.6f), 1f, Theme.FadeSeconds);
        Color edgeColor = style == ButtonStyle.Ghost ? new Color(1, 1, 1, 0f) : Theme.Edge;
        return new ButtonFace(obj, background, edge, label, iconImage, content, edgeColor, colors);
    }
}
