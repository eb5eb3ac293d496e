/*
 * Assembles overlay screens from scene objects, each call adding one piece under the transform it
 * is given. A screen starts with Canvas, whose transform is the parent for the rest. Rect does the
 * placing for Panel, Picture, Text and Button, which then add their graphics to its object, while
 * Fill stretches over its parent instead. Colours and sprites come from the caller or from the
 * PlatformLook current at the time of the call.
 */
namespace Aerolyn.Platform;

/// <summary>
/// Builds the platform's own screens on the overlay layer, above everything the game draws, in the registered
/// <see cref="PlatformLook"/>.
/// </summary>
public static class OverlayPieces
{
    /// <summary>A full-screen advert or a form lies over a banner.</summary>
    public const int ScreenSortOrder = 200;

    public const int BannerSortOrder = 100;

    /// <summary>
    /// Shared by all buttons made here; callers choose only the width.
    /// </summary>
    public const float ButtonHeight = 72f;

    /// <summary>A root canvas on the overlay that lives across scene loads.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var obj = new SceneObject(name);
        // A scene load does not remove the canvas, so whoever opened it must destroy it, as
        // ReviewSheetView.Close does.
        obj.KeepAcrossLoads();
        obj.Add(new UiRect());
        return obj.Add(new Canvas { sortOrder = sortOrder, onOverlay = true });
    }

    public static UiRect Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        UiRect rect = obj.Add(new UiRect());
        rect.Anchor = anchor;
        // With the pivot equal to the anchor, position is the offset between the same point of
        // parent and child. Anchor (0.5, 1), position (0, -44) and height 60 give a box from 44 to
        // 104 below the parent's top.
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A filled rectangle over the whole parent, which catches the pointer.</summary>
    public static Image Fill(Transform parent, string name, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Add(new UiRect()).Stretch();
        return obj.Add(new Image { Color = color });
    }

    public static Image Panel(Transform parent, string name, Vector2 size)
    {
        PlatformLook look = PlatformLook.Current;
        UiRect rect = Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // A look may have no panel sprite; the image is then Simple and shows PanelColor alone.
        return rect.Object.Add(new Image
        {
            Sprite = look.Panel,
            Kind = look.Panel is null ? ImageKind.Simple : ImageKind.Sliced,
            Color = look.PanelColor,
        });
    }

    public static Image Picture(Transform parent, string name, Texture2D? texture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        UiRect rect = Rect(parent, name, anchor, position, size);
        // Without a texture a dark block fills the place, so the layout keeps its size. The
        // picture ignores the pointer in both cases.
        return rect.Object.Add(new Image
        {
            Sprite = texture is null ? null : Sprite.Of(texture),
            Color = texture is null ? new Color(0.2f, 0.24f, 0.3f, 1f) : Color.White,
            PreserveAspect = texture is not null,
            RaycastTarget = false,
        });
    }

    public static Label Text(Transform parent, string name, string text, float size, Color color, Alignment alignment,
        Vector2 anchor, Vector2 position, Vector2 box, FontStyle style = FontStyle.Normal)
    {
        UiRect rect = Rect(parent, name, anchor, position, box);
        // The label must not catch the pointer, or it would take clicks meant for the button face
        // under it.
        return rect.Object.Add(new Label
        {
            Text = text,
            FontSize = size,
            FontStyle = style,
            Color = color,
            Alignment = alignment,
            Wrap = true,
            RaycastTarget = false,
        });
    }

    /// <summary>A button with a text; primary ones take the look's button colour, the others a quiet outline colour.</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, float width,
        bool primary = true)
    {
        PlatformLook look = PlatformLook.Current;
        UiRect rect = Rect(parent, name, anchor, position, new Vector2(width, ButtonHeight));
        // A quiet button's colour lies 18% of the way from the panel colour to the dim text
        // colour, so it stands out only slightly from the panel.
        Image face = rect.Object.Add(new Image
        {
            Sprite = look.Button,
            Kind = look.Button is null ? ImageKind.Simple : ImageKind.Sliced,
            Color = primary ? look.ButtonColor : Color.Lerp(look.PanelColor, look.DimTextColor, 0.18f),
        });
        // The button has no action yet; the caller adds its listener to onClick.
        Button button = rect.Object.Add(new Button { TargetGraphic = face });
        Label label = Text(rect.Transform, "Text", text, 28f, primary ? look.ButtonTextColor : look.TextColor,
            Alignment.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 24f, ButtonHeight),
            FontStyle.Bold);
        // Ties the label to the whole face, so the centred text sits in the middle of the button.
        label.Rect.Stretch();
        return button;
    }
}
