/*
 * Assembles UI pieces out of scene objects, rectangles, images and behaviours, with sizes, colours
 * and sprites taken from Theme. Most builders start from Element, which makes a bare rectangle,
 * then add child layers from back to front and finish with the interactive component that is wired
 * to those layers. Text goes through Label, which measures itself, and both kinds of button share
 * the face made by ButtonFace.Build. The class keeps no state beyond constants, so every call
 * makes new objects under the given parent, and the caller owns what is returned. Where a piece
 * has an initial value, it is set without notification, so building a screen does not report a
 * change.
 */
namespace Aerolyn.Content.Ui;

/// <summary>
/// Builds the pieces every screen is made of, in the theme's look: screens, panels, labels, buttons, switches,
/// segmented choices, sliders, cards, icons, lists and bars. Each piece carries a layout element with its natural
/// size, so it can sit in a row or column as it is; its rectangle can also be placed by hand.
/// </summary>
public static class Kit
{
    /// <summary>
    /// Also reserved at the right of the switch's label, so a wider track narrows the room for the
    /// text.
    /// </summary>
    private const float SwitchWidth = 64f;
    private const float SwitchHeight = 36f;
    /// <summary>
    /// At 28 inside a track 36 high, the knob has a margin of 4 above and below when centred.
    /// </summary>
    private const float KnobSize = 28f;
    /// <summary>
    /// Sets the pill's BorderScale as well as its height (10 / 32 = 0.3125), so the rounded ends
    /// follow the bar when this changes.
    /// </summary>
    private const float TrackHeight = 10f;
    /// <summary>
    /// Half of this is the inset at each end of the slider's travel, so the track, fill and handle
    /// geometry all depend on it.
    /// </summary>
    private const float HandleSize = 34f;
    private const float ShadowSpread = 18f;
    private const float BarHeight = 12f;
    private const float ArrowSize = 36f;

    // How far a pressed menu button gives: enough to see under a finger, not so much that its text jumps.
    private static readonly Vector3 PressedScale = new(0.94f, 0.94f, 1f);

    /// <summary>A canvas for a screen, drawn over lower sort orders.</summary>
    public static Canvas Screen(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.Add(new UiRect());
        return obj.Add(new Canvas { sortOrder = sortOrder });
    }

    /// <summary>An empty rectangle: a container for layout.</summary>
    public static UiRect Element(Transform parent, string name, Vector2 size)
    {
        // Adds no image and no layout element, so the rectangle draws nothing and states no
        // preferred size. Callers that need either add it themselves, and those that stretch the
        // rectangle straight away pass a zero size.
        var obj = new SceneObject(name, parent);
        UiRect rect = obj.Add(new UiRect { SizeDelta = size });
        return rect;
    }

    /// <summary>A full-screen backdrop in the theme's darkest colour, with a faint glow from the top.</summary>
    public static Image Backdrop(Transform parent)
    {
        UiRect rect = Element(parent, "Backdrop", Vector2.Zero);
        rect.Stretch();
        Image image = rect.Object.Add(new Image { Color = Theme.Backdrop, RaycastTarget = false });
        UiRect glow = Element(rect.Transform, "Glow", Vector2.Zero);
        // Leaves the lowest 540 units of the backdrop without glow, so the light falls from the
        // top.
        glow.Stretch(top: 0, bottom: 540);
        glow.Object.Add(new Image { Sprite = Theme.Sprites.Sheen, Kind = ImageKind.Sliced, Color = new Color(0.25f, 0.4f, 0.62f, 0.22f), RaycastTarget = false });
        // The backdrop's own image is returned, so a caller that recolours it leaves the glow, a
        // child with its own image, unchanged.
        return image;
    }

    /// <summary>A glass panel with a shadow, an edge, corner marks and, when given, a title with an accent rule.</summary>
    public static UiRect Panel(Transform parent, string name, Vector2 size, string? title = null, bool brackets = true)
    {
        // The layers are created from back to front: shadow, glass, sheen, edge, then marks and
        // title. Content that a caller adds to the returned rectangle comes after them all, so a
        // new layer belongs before the return and in its right place in this order.
        UiRect rect = Element(parent, name, size);
        rect.Object.Add(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });

        UiRect shadow = Element(rect.Transform, "Shadow", Vector2.Zero);
        // Negative insets push the shadow 18 units past the panel. The 6 taken from one vertical
        // side and added to the other (24 and 12) shifts it without changing its height.
        shadow.Stretch(-ShadowSpread, -ShadowSpread - 6, -ShadowSpread, -ShadowSpread + 6);
        shadow.Object.Add(new Image { Sprite = Theme.Sprites.Shadow, Kind = ImageKind.Sliced, Color = Theme.Shadow, RaycastTarget = false });

        UiRect glass = Element(rect.Transform, "Glass", Vector2.Zero);
        glass.Stretch();
        // RaycastTarget is switched off on the other layers but left alone here, so the glass is
        // the layer that can stop pointer input from reaching what lies behind the panel.
        glass.Object.Add(new Image { Sprite = Theme.Sprites.Panel, Kind = ImageKind.Sliced, Color = Theme.Glass });

        UiRect sheen = Element(rect.Transform, "Sheen", Vector2.Zero);
        sheen.Stretch(Theme.PanelRadius * 0.5f, 0, Theme.PanelRadius * 0.5f, 2);
        // Lifting the lower anchor to the top edge turns the stretched rectangle into a strip
        // measured from the top. The offsets below replace those set by Stretch and give it 88
        // units of height, from 90 down to 2 units under the edge.
        sheen.AnchorMin = new Vector2(0, 1);
        sheen.OffsetMinMax(new Vector2(Theme.PanelRadius * 0.5f, -90), new Vector2(-Theme.PanelRadius * 0.5f, -2));
        sheen.Object.Add(new Image { Sprite = Theme.Sprites.Sheen, Kind = ImageKind.Sliced, Color = new Color(0.7f, 0.85f, 1f, 0.07f), RaycastTarget = false });

        UiRect edge = Element(rect.Transform, "Edge", Vector2.Zero);
        edge.Stretch();
        edge.Object.Add(new Image { Sprite = Theme.Sprites.PanelEdge, Kind = ImageKind.Sliced, Color = Theme.Edge, RaycastTarget = false });

        if (brackets)
        {
            Brackets(rect.Transform);
        }

        if (title is not null)
        {
            Label heading = Label(rect.Transform, title.ToUpperInvariant(), TextStyle.Heading);
            UiRect h = heading.Rect;
            h.AnchorMin = new Vector2(0, 1);
            h.AnchorMax = new Vector2(1, 1);
            h.Pivot = new Vector2(0, 1);
            // A band 48 units high that starts just above the panel's padding and spans its width
            // less the padding on both sides.
            h.OffsetMinMax(new Vector2(Theme.SpaceXl, -Theme.SpaceXl - 44), new Vector2(-Theme.SpaceXl, -Theme.SpaceXl + 4));
            // Label always adds a LayoutElement, which is why the result is taken as non-null.
            // Ignoring layout keeps the heading at its offsets if the caller puts a row or column
            // on the panel.
            heading.Object.Get<LayoutElement>()!.IgnoreLayout = true;

            UiRect rule = Element(rect.Transform, "Rule", new Vector2(56, 4));
            rule.Anchor = new Vector2(0, 1);
            rule.Pivot = new Vector2(0, 1);
            // The heading's band ends 44 units below the padding, so at 52 the rule sits 8 units
            // under it; move the two together.
            rule.AnchoredPosition = new Vector2(Theme.SpaceXl, -Theme.SpaceXl - 52);
            rule.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.12f, Color = Theme.Accent, RaycastTarget = false });
        }

        return rect;
    }

    /// <summary>Accent corner marks at the four corners of a rectangle, as on a head-up display's frame.</summary>
    public static void Brackets(Transform parent, float inset = 8f)
    {
        // Runs through top left, top right, bottom left and bottom right: the low bit of i picks
        // the side and i >= 2 picks the bottom.
        for (int i = 0; i < 4; i++)
        {
            bool right = i % 2 == 1, bottom = i >= 2;
            UiRect b = Element(parent, "Bracket", Theme.Sprites.Bracket.Size);
            b.Anchor = new Vector2(right ? 1 : 0, bottom ? 0 : 1);
            // The pivot stays at the top left for all four marks, and the negative scale below
            // mirrors the one sprite about it. For i = 3 the anchor is (1, 0), the position (-8,
            // 8) and the scale (-1, -1), so the mark opens back into the rectangle. Changing the
            // pivot would throw the mirrored marks out of place.
            b.Pivot = new Vector2(0, 1);
            b.AnchoredPosition = new Vector2(right ? -inset : inset, bottom ? inset : -inset);
            b.Transform.LocalScale = new Vector3(right ? -1 : 1, bottom ? -1 : 1, 1);
            b.Object.Add(new Image { Sprite = Theme.Sprites.Bracket, Color = Theme.Accent.WithAlpha(0.75f), RaycastTarget = false });
        }
    }

    /// <summary>Text in one of the theme's styles; it sizes itself to its text until a layout says otherwise.</summary>
    public static Label Label(Transform parent, string text, TextStyle style, Color? color = null, Alignment alignment = Alignment.MiddleLeft,
        FontStyle? weight = null)
    {
        // Colour and weight fall back to the style's own when not given; caption and small text
        // then take the dim colour and the rest the normal one.
        var obj = new SceneObject("Label", parent);
        UiRect rect = obj.Add(new UiRect());
        Label label = obj.Add(new Label
        {
            Text = text,
            FontSize = Theme.Size(style),
            FontStyle = weight ?? Theme.Weight(style),
            Color = color ?? (style is TextStyle.Caption or TextStyle.Small ? Theme.TextDim : Theme.Text),
            Alignment = alignment,
            RaycastTarget = false,
        });
        // Measured once, for one line of text, and rounded up so that a fraction of a unit does
        // not cut the last glyph. A later change of text or font size does not resize the
        // rectangle. ButtonFace and the card's badge read this width to size themselves, so it
        // must be set before the label is returned.
        rect.SizeDelta = new Vector2(MathF.Ceiling(label.PreferredWidth), MathF.Ceiling(Theme.Size(style) * Font.Default.LineHeightPerEm));
        // Left at its defaults; it is here so that callers can adjust how a layout treats the
        // label, as Panel does for its heading.
        obj.Add(new LayoutElement());
        return label;
    }

    /// <summary>A button of a style with a text and, when given, an icon before it; width 0 fits the text.</summary>
    public static KitButton Button(Transform parent, string text, ButtonStyle style = ButtonStyle.Primary, float width = 0,
        IconKind? icon = null, float height = Theme.ControlHeight)
    {
        // ButtonFace.Build creates the text and icon in white, so the button is handed their real
        // colours along with the parts it has to tint.
        ButtonFace face = ButtonFace.Build(parent, text, style, width, icon, height);
        return face.Object.Add(new KitButton
        {
            TargetGraphic = face.Background,
            Colors = face.States,
            label = face.Label,
            icon = face.Icon,
            edge = face.Edge,
            contentColor = face.Content,
            edgeColor = face.EdgeColor,
        });
    }

    /// <summary>
    /// A menu's button that gives under the finger: it squashes while pressed and springs back, and its click runs
    /// once the spring-back has played, so the player sees the press land before the screen changes. Its text, icon
    /// and edge take the same state tint as its face.
    /// </summary>
    public static AnimatedButton PressButton(Transform parent, string text, ButtonStyle style = ButtonStyle.Primary, float width = 0,
        IconKind? icon = null, float height = Theme.ControlHeight)
    {
        ButtonFace face = ButtonFace.Build(parent, text, style, width, icon, height);
        // AnimatedButton is given no content or edge colours, unlike KitButton, so they are
        // written onto the graphics here. Without this step the text and icon would stay white,
        // and a ghost or danger button would lose its accent or danger colour.
        face.Label.Color = face.Content;
        if (face.Icon is not null)
        {
            face.Icon.Color = face.Content;
        }

        if (face.Edge is not null)
        {
            face.Edge.Color = face.EdgeColor;
        }

        AnimatedButton button = face.Object.Add(new AnimatedButton
        {
            TargetGraphic = face.Background,
            Colors = face.States,
            useScale = true,
            waitForAnim = true,
            onPressedScale = PressedScale,
        });
        // The background is already the button's target graphic and is left out of the followers,
        // so each part of the face is listed for the state tint once.
        face.Object.Add(new SelectableMultiTargetGraphics { _targetGraphics = face.Followers() });
        return button;
    }

    /// <summary>An on/off switch with a label before it.</summary>
    public static Toggle Switch(Transform parent, string text, bool isOn, float width = 520f)
    {
        var obj = new SceneObject("Switch " + text, parent);
        UiRect rect = obj.Add(new UiRect { SizeDelta = new Vector2(width, Theme.ControlHeight) });
        // The whole row is the hit area.
        obj.Add(new Image { Color = new Color(1, 1, 1, 0.001f) });
        obj.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = Theme.ControlHeight });
        Label label = Label(rect.Transform, text, TextStyle.Body);
        // The label stretches over the row and stops short of the track by SpaceM, so a long name
        // does not run under the switch.
        label.Rect.AnchorMin = new Vector2(0, 0);
        label.Rect.AnchorMax = new Vector2(1, 1);
        label.Rect.OffsetMinMax(Vector2.Zero, new Vector2(-SwitchWidth - Theme.SpaceM, 0));

        UiRect track = Element(rect.Transform, "Track", new Vector2(SwitchWidth, SwitchHeight));
        track.Anchor = new Vector2(1, 0.5f);
        track.Pivot = new Vector2(1, 0.5f);
        Image trackImage = track.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = SwitchHeight / 32f, Color = Theme.GlassRaised });
        UiRect on = Element(track.Transform, "On", Vector2.Zero);
        on.Stretch();
        Image onImage = on.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = SwitchHeight / 32f, Color = Theme.Accent, RaycastTarget = false });
        UiRect edge = Element(track.Transform, "Edge", Vector2.Zero);
        edge.Stretch();
        edge.Object.Add(new Image { Sprite = Theme.Sprites.ButtonEdge, Kind = ImageKind.Sliced, BorderScale = 1.4f, Color = Theme.Edge, RaycastTarget = false });
        UiRect knob = Element(track.Transform, "Knob", new Vector2(KnobSize, KnobSize));
        knob.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = Theme.Text, RaycastTarget = false });

        // The track takes the state tint, while the accent layer over it is the check graphic that
        // stands for "on".
        Toggle toggle = obj.Add(new Toggle { TargetGraphic = trackImage, CheckGraphic = onImage, Colors = SubtleColors() });
        // Set before ToggleLook is added and before a caller can attach a listener, so the
        // starting state is in place without being reported as a change.
        toggle.SetIsOnWithoutNotify(isOn);
        // ToggleLook gets the knob, which has no position set here, but not the label; the label's
        // change between bright and dim is left to the component added below.
        obj.Add(new ToggleLook { toggle = toggle, knob = knob, labelOn = Theme.Text, labelOff = Theme.Text });

        // The option's name reads bright while it is on and steps back while it is off.
        label.Object.Add(new OptionToggleGraphics { Toggle = toggle, EnabledColor = Theme.Text, DisabledColor = Theme.TextDim });
        return toggle;
    }

    /// <summary>A row of choices of which one is on: segments of one pill.</summary>
    public static ToggleGroup Segmented(Transform parent, string name, IReadOnlyList<string> options, int selected, float segmentWidth = 180f)
    {
        ArgumentNullException.ThrowIfNull(options);
        // Wide enough for the segments and the padding at both ends: three options at 180 give 540
        // plus twice SpaceXs. An empty list gives an empty pill as wide as its padding.
        UiRect rect = Element(parent, name, new Vector2(segmentWidth * options.Count + Theme.SpaceXs * 2, Theme.ControlHeight - 8));
        rect.Object.Add(new Image { Sprite = Theme.Sprites.Button, Kind = ImageKind.Sliced, Color = Theme.GlassRaised });
        rect.Object.Add(new LayoutElement { PreferredWidth = rect.SizeDelta.X, PreferredHeight = rect.SizeDelta.Y });
        // The row controls both dimensions of its children, which is why the segments below are
        // created without a size of their own.
        rect.Object.Add(new RowLayout { Padding = Padding.All(Theme.SpaceXs), ControlChildWidth = true, ControlChildHeight = true });
        ToggleGroup group = rect.Object.Add(new ToggleGroup());
        for (int i = 0; i < options.Count; i++)
        {
            var obj = new SceneObject("Segment " + options[i], rect.Transform);
            obj.Add(new UiRect());
            // A nearly transparent image over the whole segment takes the pointer, because the
            // visible fill has its raycast target off.
            obj.Add(new Image { Color = new Color(1, 1, 1, 0.001f) });
            UiRect fill = Element(obj.Transform, "On", Vector2.Zero);
            fill.Stretch();
            Image fillImage = fill.Object.Add(new Image { Sprite = Theme.Sprites.Button, Kind = ImageKind.Sliced, BorderScale = 0.8f, Color = Theme.Accent, RaycastTarget = false });
            Label label = Label(obj.Transform, options[i].ToUpperInvariant(), TextStyle.Button, Color.White, Alignment.MiddleCenter);
            label.Rect.Stretch();
            // The label was measured at the larger button size, but its rectangle has just been
            // stretched to the segment, so the smaller font needs no new measurement.
            label.FontSize = Theme.Size(TextStyle.Caption);
            Toggle toggle = obj.Add(new Toggle { TargetGraphic = fillImage, CheckGraphic = fillImage, Colors = SubtleColors() });
            // The state is set before the toggle joins the group, so the group receives it already
            // on or off. An index outside the list, such as -1, matches no segment and sets each
            // one to off.
            toggle.SetIsOnWithoutNotify(i == selected);
            toggle.Group = group;
            obj.Add(new ToggleLook { toggle = toggle, label = label });
        }

        return group;
    }

    /// <summary>A slider with a label above and its value at the right.</summary>
    public static Slider Slider(Transform parent, string text, float min, float max, float value, float width = 520f, bool wholeNumbers = false)
    {
        var obj = new SceneObject("Slider " + text, parent);
        // The height of 84 holds a text band of 38 at the top and a track area of 42 at the
        // bottom, with 4 units between them.
        UiRect rect = obj.Add(new UiRect { SizeDelta = new Vector2(width, 84) });
        obj.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = 84 });
        Label label = Label(rect.Transform, text, TextStyle.Body);
        label.Rect.AnchorMin = new Vector2(0, 1);
        // The name takes the left 70 percent of the band and the value the right 30, so both scale
        // with the slider's width.
        label.Rect.AnchorMax = new Vector2(0.7f, 1);
        label.Rect.Pivot = new Vector2(0, 1);
        label.Rect.OffsetMinMax(new Vector2(0, -38), Vector2.Zero);
        Label valueLabel = Label(rect.Transform, "", TextStyle.Body, Theme.Accent, Alignment.MiddleRight);
        valueLabel.Rect.AnchorMin = new Vector2(0.7f, 1);
        valueLabel.Rect.AnchorMax = new Vector2(1, 1);
        valueLabel.Rect.Pivot = new Vector2(1, 1);
        valueLabel.Rect.OffsetMinMax(new Vector2(0, -38), Vector2.Zero);

        UiRect hit = Element(rect.Transform, "Track Area", new Vector2(0, HandleSize + 8));
        hit.AnchorMin = new Vector2(0, 0);
        hit.AnchorMax = new Vector2(1, 0);
        hit.Pivot = new Vector2(0.5f, 0);
        // The area is inset by half a handle at each end because the handle is centred on its
        // position. At a width of 520 the travel is 486, and at either extreme the handle's edge
        // lines up with the slider's edge.
        hit.OffsetMinMax(new Vector2(HandleSize * 0.5f, 0), new Vector2(-HandleSize * 0.5f, HandleSize + 8));
        // The track, fill and handle images ignore the pointer, so this nearly transparent image
        // is what makes the whole 42-unit band respond to a press or drag.
        Image hitImage = hit.Object.Add(new Image { Color = new Color(1, 1, 1, 0.001f) });
        UiRect track = Element(hit.Transform, "Track", Vector2.Zero);
        track.AnchorMin = new Vector2(0, 0.5f);
        track.AnchorMax = new Vector2(1, 0.5f);
        // With stretched anchors, SizeDelta is added to the parent's width. One handle's width
        // gives back the inset, so the track is painted over the full 520 and not just the 486 of
        // travel.
        track.SizeDelta = new Vector2(HandleSize, TrackHeight);
        track.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = TrackHeight / 32f, Color = Theme.GlassRaised, RaycastTarget = false });
        UiRect fillArea = Element(hit.Transform, "Fill Area", Vector2.Zero);
        fillArea.AnchorMin = new Vector2(0, 0.5f);
        fillArea.AnchorMax = new Vector2(1, 0.5f);
        fillArea.SizeDelta = new Vector2(0, TrackHeight);
        UiRect fill = Element(fillArea.Transform, "Fill", Vector2.Zero);
        // Reaches half a handle past the area's left end so that the fill begins where the painted
        // track begins. The right end is not extended, as it lies under the handle.
        fill.Stretch(-HandleSize * 0.5f, 0, 0, 0);
        fill.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = TrackHeight / 32f, Color = Theme.Accent, RaycastTarget = false });
        UiRect handleArea = Element(hit.Transform, "Handle Area", Vector2.Zero);
        handleArea.Stretch();
        UiRect handle = Element(handleArea.Transform, "Handle", new Vector2(HandleSize, HandleSize));
        // Starts at the left end, centred in height; the slider receives this rectangle as its
        // HandleRect.
        handle.Anchor = new Vector2(0, 0.5f);
        Image handleImage = handle.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = Theme.Text, RaycastTarget = false });
        UiRect ring = Element(handle.Transform, "Ring", new Vector2(HandleSize * 0.42f, HandleSize * 0.42f));
        ring.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = Theme.Accent, RaycastTarget = false });

        Slider slider = obj.Add(new Slider
        {
            FillRect = fill,
            HandleRect = handle,
            TargetGraphic = handleImage,
            Colors = SubtleColors(),
            MinValue = min,
            MaxValue = max,
            WholeNumbers = wholeNumbers,
        });
        // Comes after the range and the whole-number rule have been set, so the value is applied
        // under the final limits.
        slider.SetValueWithoutNotify(value);
        // Reads the value back from the slider and not from the argument, so the text shows what
        // the slider holds. It has to be written here, as the silent set above does not reach the
        // listener, which is attached afterwards.
        valueLabel.Text = Format(slider.Value, wholeNumbers);
        slider.onValueChanged.AddListener(v => valueLabel.Text = Format(v, wholeNumbers));
        _ = hitImage;
        return slider;
    }

    /// <summary>A card with a picture (or a plain gradient), a title, a caption and an optional badge.</summary>
    public static KitButton Card(Transform parent, string title, string caption, Sprite? picture = null, string? badge = null,
        Vector2? size = null)
    {
        Vector2 s = size ?? new Vector2(320, 400);
        var obj = new SceneObject("Card " + title, parent);
        UiRect rect = obj.Add(new UiRect { SizeDelta = s });
        obj.Add(new LayoutElement { PreferredWidth = s.X, PreferredHeight = s.Y });
        Image background = obj.Add(new Image { Sprite = Theme.Sprites.Card, Kind = ImageKind.Sliced, Color = Theme.GlassRaised });

        UiRect pictureRect = Element(rect.Transform, "Picture", Vector2.Zero);
        pictureRect.AnchorMin = new Vector2(0, 1);
        pictureRect.AnchorMax = new Vector2(1, 1);
        pictureRect.Pivot = new Vector2(0.5f, 1);
        // The picture fills the top 58 percent, less a margin. On the default card of 320 by 400
        // it ends 232 units down, which leaves 168 for the texts; the 0.42 used for the labels is
        // the other share, so change both together.
        pictureRect.OffsetMinMax(new Vector2(Theme.SpaceS, -s.Y * 0.58f), new Vector2(-Theme.SpaceS, -Theme.SpaceS));
        pictureRect.Object.Add(new Image
        {
            Sprite = picture ?? Theme.Sprites.Panel,
            Kind = picture is null ? ImageKind.Sliced : ImageKind.Simple,
            PreserveAspect = false,
            Color = picture is null ? new Color(0.22f, 0.33f, 0.46f, 1f) : Color.White,
            RaycastTarget = false,
        });
        // The picture is drawn and also clips its children, so the tilted jet mark cannot spill
        // past it.
        pictureRect.Object.Add(new Mask { ShowGraphic = true });
        if (picture is null)
        {
            Image mark = Icon(pictureRect.Transform, IconKind.Jet, s.X * 0.32f, new Color(0.7f, 0.82f, 0.95f, 0.35f));
            mark.Transform.LocalEulerAngles = new Vector3(0, 0, -30);
        }

        Label titleLabel = Label(rect.Transform, title, TextStyle.Heading);
        titleLabel.Rect.AnchorMin = new Vector2(0, 0);
        titleLabel.Rect.AnchorMax = new Vector2(1, 0);
        titleLabel.Rect.Pivot = new Vector2(0, 0);
        // A band 64 units high that starts SpaceS below the picture: on the default card it runs
        // from 104 - SpaceS to 168 - SpaceS above the card's bottom. The caption's upper limit
        // uses the same expression, so the two texts meet without overlapping.
        titleLabel.Rect.OffsetMinMax(new Vector2(Theme.SpaceL, s.Y * 0.42f - 64 - Theme.SpaceS), new Vector2(-Theme.SpaceL, s.Y * 0.42f - Theme.SpaceS));
        titleLabel.Color = Color.White;
        // A long title shrinks to fit its band, down to size 18, and a short one is held at the
        // heading size.
        titleLabel.BestFit = true;
        titleLabel.MinSize = 18;
        titleLabel.MaxSize = (int)Theme.Size(TextStyle.Heading);
        Label captionLabel = Label(rect.Transform, caption, TextStyle.Caption, alignment: Alignment.UpperLeft);
        captionLabel.Rect.AnchorMin = new Vector2(0, 0);
        captionLabel.Rect.AnchorMax = new Vector2(1, 0);
        captionLabel.Rect.Pivot = new Vector2(0, 0);
        captionLabel.Rect.OffsetMinMax(new Vector2(Theme.SpaceL, Theme.SpaceL), new Vector2(-Theme.SpaceL, s.Y * 0.42f - 64 - Theme.SpaceS));

        if (badge is not null)
        {
            // The label is made first, under the card, because its measured width decides the
            // pill's: the text plus 14 units on either side.
            Label badgeLabel = Label(rect.Transform, badge.ToUpperInvariant(), TextStyle.Small, Theme.OnAccent, Alignment.MiddleCenter);
            badgeLabel.FontStyle = FontStyle.Bold;
            UiRect b = badgeLabel.Rect;
            var pill = new SceneObject("Badge", rect.Transform);
            UiRect pillRect = pill.Add(new UiRect { SizeDelta = new Vector2(b.Width + 28, 34) });
            pillRect.Anchor = new Vector2(1, 1);
            pillRect.Pivot = new Vector2(1, 1);
            pillRect.AnchoredPosition = new Vector2(-Theme.SpaceM, -Theme.SpaceM);
            pill.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 34f / 32f, Color = Theme.Accent, RaycastTarget = false });
            // Moved into the pill once its width has been read. Stretch then ties the label to the
            // pill, so doing this earlier would lose the measured width.
            b.Transform.SetParent(pillRect.Transform, keepWorldPose: false);
            b.Stretch();
        }

        UiRect edge = Element(rect.Transform, "Edge", Vector2.Zero);
        edge.Stretch();
        Image edgeImage = edge.Object.Add(new Image { Sprite = Theme.Sprites.CardEdge, Kind = ImageKind.Sliced, Color = Theme.Edge, RaycastTarget = false });
        // The title and edge are handed to the button to follow its state; the caption and badge
        // are not, so they keep their colours.
        return obj.Add(new KitButton
        {
            TargetGraphic = background,
            Colors = SubtleColors(),
            edge = edgeImage,
            label = titleLabel,
            contentColor = Theme.Text,
        });
    }

    /// <summary>An icon of the kit at a size (canvas units).</summary>
    public static Image Icon(Transform parent, IconKind kind, float size = 40f, Color? color = null)
    {
        UiRect rect = Element(parent, "Icon " + kind, new Vector2(size, size));
        rect.Object.Add(new LayoutElement { PreferredWidth = size, PreferredHeight = size });
        // The icon's texture is white, so the image's colour alone decides how it looks and one
        // sprite serves every colour.
        return rect.Object.Add(new Image { Sprite = Theme.Sprites.Icon(kind), Color = color ?? Theme.Text, RaycastTarget = false });
    }

    /// <summary>A masked list that scrolls; its content lays out its children in a column (or a row).</summary>
    public static (ScrollView View, UiRect Content) ScrollList(Transform parent, string name, Vector2 size, bool vertical = true,
        float spacing = Theme.SpaceM)
    {
        UiRect rect = Element(parent, name, size);
        rect.Object.Add(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
        // The image gives the mask its shape and gives the pointer something to hit in the gaps
        // between items; ShowGraphic is off, so it is not drawn itself.
        rect.Object.Add(new Image { Color = new Color(1, 1, 1, 0.001f) });
        rect.Object.Add(new Mask { ShowGraphic = false });
        UiRect content = Element(rect.Transform, "Content", Vector2.Zero);
        if (vertical)
        {
            // Pinned to the top edge at the view's full width, with a zero SizeDelta adding
            // nothing to it. The height comes from FitToContent, so the list grows downwards as
            // children are added.
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = Vector2.Zero;
            content.Object.Add(new ColumnLayout { Spacing = spacing, ControlChildWidth = true, ExpandChildHeight = false, Padding = Padding.Symmetric(0, Theme.SpaceS) });
            content.Object.Add(new FitToContent { Vertical = FitMode.PreferredSize });
        }
        else
        {
            // The sideways counterpart: pinned to the left edge at full height, growing to the
            // right. The row leaves each child's height alone, so cards keep their size and are
            // centred vertically.
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = Vector2.Zero;
            content.Object.Add(new RowLayout { Spacing = spacing, ControlChildHeight = false, ExpandChildWidth = false, ExpandChildHeight = false, ChildAlignment = Alignment.MiddleLeft, Padding = Padding.Symmetric(Theme.SpaceS, 0) });
            content.Object.Add(new FitToContent { Horizontal = FitMode.PreferredSize });
        }

        // Exactly one axis scrolls, the one along which the content grows.
        ScrollView view = rect.Object.Add(new ScrollView { Content = content, Horizontal = !vertical, Vertical = vertical, Elasticity = 0.12f });
        // Items belong under the content and not the view, since the layout and the fitting are on
        // the content.
        return (view, content);
    }

    /// <summary>
    /// Two round arrows just outside a vertical list's right edge, at its top and its bottom, that scroll it while
    /// held: a way through a long list for a mouse without a wheel, at <paramref name="speed"/> lists a second. The
    /// list must be placed first, by a point anchor.
    /// </summary>
    public static void ScrollArrows(ScrollView view, float speed = 0.4f)
    {
        ArgumentNullException.ThrowIfNull(view);
        // The arrows copy the list's placement at this moment, so moving or resizing the list
        // afterwards leaves them behind.
        UiRect list = view.ViewRect;
        // A positive speed goes with the top arrow and a negative one with the bottom; the
        // horizontal part is zero, so sideways lists are not served.
        Arrow(list, "Scroll Up", top: true, new Vector2(0, speed), view);
        Arrow(list, "Scroll Down", top: false, new Vector2(0, -speed), view);
    }

    private static void Arrow(UiRect list, string name, bool top, Vector2 speed, ScrollView view)
    {
        // Beside the list, not in it: the list's mask would clip anything past its edge.
        UiRect rect = Element(list.Transform.Parent!, name, new Vector2(ArrowSize, ArrowSize));
        rect.AnchorMin = list.AnchorMin;
        // Both anchors take the list's lower one and so form a single point. SizeDelta equals the
        // list's real size only when its own anchors coincide too, which is why a stretched list
        // would put the arrows in the wrong place.
        rect.AnchorMax = list.AnchorMin;
        rect.Pivot = new Vector2(0, top ? 1 : 0);
        Vector2 size = list.SizeDelta;
        // Goes from the list's pivot to its right edge and then to its top or bottom. For a list
        // of 400 by 600 placed at zero with a central pivot, the arrows land at x = 200 + SpaceXs
        // and y = 300 or -300. Their own pivot is the matching corner, so they stay within the
        // list's height.
        rect.AnchoredPosition = list.AnchoredPosition + new Vector2(size.X * (1 - list.Pivot.X) + Theme.SpaceXs,
            top ? size.Y * (1 - list.Pivot.Y) : -size.Y * list.Pivot.Y);
        Image face = rect.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = Theme.GlassRaised });
        UiRect edge = Element(rect.Transform, "Edge", Vector2.Zero);
        edge.Stretch();
        edge.Object.Add(new Image { Sprite = Theme.Sprites.Ring, Color = Theme.Edge, RaycastTarget = false });

        // The kit's chevron points left; turned a quarter either way it points up or down.
        Image chevron = Icon(rect.Transform, IconKind.ChevronLeft, ArrowSize * 0.55f, Theme.Accent);
        chevron.Transform.LocalEulerAngles = new Vector3(0, 0, top ? -90 : 90);
        rect.Object.Add(new Button { TargetGraphic = face, Colors = SubtleColors() });
        rect.Object.Add(new ScrollButton { ScrollRect = view, Speed = speed });
    }

    /// <summary>A horizontal bar filled by a value, 0..1, with rounded ends at any value.</summary>
    public static KitBar ProgressBar(Transform parent, float width, float value)
    {
        UiRect rect = Element(parent, "Bar", new Vector2(width, BarHeight));
        rect.Object.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = BarHeight });
        rect.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = BarHeight / 32f, Color = Theme.GlassRaised, RaycastTarget = false });
        UiRect fill = Element(rect.Transform, "Fill", Vector2.Zero);
        fill.Stretch();
        fill.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = BarHeight / 32f, Color = Theme.Accent, RaycastTarget = false });
        // Object initialisers assign in written order, so the fill is in place before Value is
        // set; keep it first.
        return rect.Object.Add(new KitBar { fill = fill, Value = value });
    }

    /// <summary>A thin line across its parent's width, to separate groups.</summary>
    public static UiRect Divider(Transform parent, float width)
    {
        // The line is as long as the width passed in; the parent's width is not read.
        UiRect rect = Element(parent, "Divider", new Vector2(width, 1.5f));
        rect.Object.Add(new LayoutElement { PreferredWidth = width, PreferredHeight = 1.5f });
        rect.Object.Add(new Image { Color = Theme.Edge, RaycastTarget = false });
        return rect;
    }

    /// <summary>
    /// The gentler tint for switches, segments, sliders, cards and scroll arrows. Three of the five
    /// states are plain white, so the piece keeps its own colour; one darkens it to about 78
    /// percent and the last dims it and makes it partly transparent.
    /// </summary>
    private static StateColors SubtleColors() => new(
        Color.White,
        new Color(1.0f, 1.0f, 1.0f),
        new Color(0.78f, 0.78f, 0.8f),
        Color.White,
        new Color(0.55f, 0.55f, 0.55f, 0.6f),
        1f,
        Theme.FadeSeconds);

    /// <summary>
    /// Whole values are cut to an integer, so 3 reads "3"; others are taken as a fraction of one
    /// and shown as a percentage, so 0.35 reads "35%". A slider with fractional steps over another
    /// range, such as 0 to 10, would therefore show up to "1000%".
    /// </summary>
    private static string Format(float value, bool whole) => whole ? ((int)value).ToString() : (value * 100f).ToString("0") + "%";
}
