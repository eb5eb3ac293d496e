using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>
/// The flight screen's round control buttons: a glass face, an icon or a word, and the key that does the same on a
/// desktop in a small cap beside it. Tap buttons run an action on a click; hold buttons run one while held.
/// </summary>
public static class HudButtons
{
    private const float CapHeight = 26f;
    private const float CapPadding = 14f;

    /// <summary>A button for a click.</summary>
    public static (Button Button, UiRect Rect) Tap(Transform parent, string name, float size, string keyCap, Action click,
        IconKind? icon = null, string? word = null)
    {
        (UiRect rect, Image face) = Face(parent, name, size, keyCap, icon, word);
        Button button = rect.Object.Add(new Button { TargetGraphic = face, Colors = States });
        button.onClick.Wire(click);
        return (button, rect);
    }

    /// <summary>A button held down: the press and the release run their actions, and its named button shows on it.</summary>
    public static (CustomButton Button, UiRect Rect) Hold(Transform parent, string name, float size, string keyCap, string inputName,
        Action press, Action release, IconKind? icon = null, string? word = null)
    {
        (UiRect rect, Image face) = Face(parent, name, size, keyCap, icon, word);
        CustomButton button = rect.Object.Add(new CustomButton { TargetGraphic = face, Colors = States });
        var feedback = new InputButton { _button = button, _inputButtonName = inputName };
        feedback._onClick.Wire(press);
        feedback._onRelease.Wire(release);
        rect.Object.Add(feedback);
        return (button, rect);
    }

    /// <summary>An overlay over a button's face: red while the weapon cools down or is empty, or a flash.</summary>
    public static Image Overlay(UiRect button, Color color, float alpha = 0f)
    {
        UiRect r = Kit.Element(button.Transform, "Overlay", Vector2.Zero);
        r.Stretch();
        return r.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = color.WithAlpha(alpha), RaycastTarget = false });
    }

    private static StateColors States => new(
        Color.White, new Color(1f, 1f, 1f), new Color(0.7f, 0.78f, 0.86f), Color.White, new Color(0.5f, 0.5f, 0.5f, 0.5f), 1f, Theme.FadeSeconds);

    private static (UiRect Rect, Image Face) Face(Transform parent, string name, float size, string keyCap, IconKind? icon, string? word)
    {
        UiRect rect = Kit.Element(parent, name, new Vector2(size, size));
        Image face = rect.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = Theme.Glass.WithAlpha(0.72f) });
        UiRect ring = Kit.Element(rect.Transform, "Ring", Vector2.Zero);
        ring.Stretch();
        ring.Object.Add(new Image { Sprite = Theme.Sprites.Circle, Color = Theme.Edge.WithAlpha(0.2f), RaycastTarget = false });

        // The rim swaps to a wider, glowing one under the finger or the mouse, so a press reads at a glance in a fight.
        UiRect rim = Kit.Element(rect.Transform, "Rim", Vector2.Zero);
        rim.Stretch();
        Image rimImage = rim.Object.Add(new Image { Sprite = Theme.Sprites.Ring, Color = Theme.Accent.WithAlpha(0.75f), RaycastTarget = false });
        rect.Object.Add(new UIStateBtn { targetImage = rimImage, normal = Theme.Sprites.Ring, pressed = Theme.Sprites.RingPressed });
        if (icon is { } kind)
        {
            Image glyph = Kit.Icon(rect.Transform, kind, size * 0.42f, Theme.Text);
            glyph.RaycastTarget = false;
        }
        else if (word is not null)
        {
            Label text = Kit.Label(rect.Transform, word, size >= 110f ? TextStyle.Button : TextStyle.Small, Theme.Text, Alignment.MiddleCenter, FontStyle.Bold);
            text.Rect.Anchor = new Vector2(0.5f, 0.5f);
            text.Rect.AnchoredPosition = Vector2.Zero;
        }

        Label cap = Kit.Label(rect.Transform, keyCap, TextStyle.Small, Theme.OnAccent, Alignment.MiddleCenter, FontStyle.Bold);
        UiRect capRect = Kit.Element(rect.Transform, "Key", new Vector2(MathF.Max(CapHeight, cap.PreferredWidth + CapPadding), CapHeight));
        capRect.Anchor = new Vector2(0.5f, 0f);
        capRect.Pivot = new Vector2(0.5f, 0.5f);
        capRect.AnchoredPosition = new Vector2(0f, 2f);
        capRect.Object.Add(new Image { Sprite = Theme.Sprites.Pill, Kind = ImageKind.Sliced, BorderScale = 0.3f, Color = Theme.Accent, RaycastTarget = false });
        cap.Transform.SetParent(capRect.Transform, keepWorldPose: false);
        cap.Rect.Anchor = new Vector2(0.5f, 0.5f);
        cap.Rect.AnchoredPosition = Vector2.Zero;
        return (rect, face);
    }
}
