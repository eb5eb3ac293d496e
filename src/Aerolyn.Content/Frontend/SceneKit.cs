using Aerolyn.Content.Art.Sound;
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Frontend;

/// <summary>What every front-end scene holds: the catalogue, the interface sounds, the fade, and small placing helpers.</summary>
internal static class SceneKit
{
    public const string ClickSound = "Click";

    /// <summary>The catalogue holder, the interface sounds and the screen fade of a scene.</summary>
    public static FadeInOut Services()
    {
        Catalogue.GameCatalogue.Place();
        var sounds = new SceneObject("AudioHolder");
        sounds.Add(new AudioSource());
        sounds.Add(new AudioHolder
        {
            click = Resources.Load<AudioClip>("Click") ?? InterfaceSounds.Click(),
            confirm = Resources.Load<AudioClip>("Confirm") ?? InterfaceSounds.Confirm(),
            cancel = Resources.Load<AudioClip>("Cancel") ?? InterfaceSounds.Cancel(),
            cash = Resources.Load<AudioClip>("Cash") ?? InterfaceSounds.Cash(),
            denied = Resources.Load<AudioClip>("Denied") ?? InterfaceSounds.Denied(),
            weaponReload = Resources.Load<AudioClip>("WeaponReload"),
        });
        return new SceneObject("Fade").Add(new FadeInOut { fadeSpeed = 1.6f });
    }

    /// <summary>
    /// A button whose text is set later: its label spans the whole button instead of keeping the size of the text
    /// it was made with.
    /// </summary>
    public static KitButton FitLabel(this KitButton button)
    {
        if (button.label is { } label)
        {
            label.Object.Get<LayoutElement>()!.IgnoreLayout = true;
            label.Rect.Stretch();
            label.Alignment = Alignment.MiddleCenter;
        }

        return button;
    }

    /// <summary>Places a rectangle by its anchor, pivot and position.</summary>
    public static UiRect At(this UiRect rect, Vector2 anchor, Vector2 position, Vector2? pivot = null)
    {
        rect.Anchor = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A column of pieces inside a parent, from its top, with a spacing.</summary>
    public static Transform Column(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position, float spacing = Theme.SpaceM)
    {
        UiRect column = Kit.Element(parent, name, size).At(anchor, position);
        column.Object.Add(new ColumnLayout { Spacing = spacing, ControlChildHeight = true, ExpandChildHeight = false, ExpandChildWidth = false });
        return column.Transform;
    }

    /// <summary>A row of pieces, left to right, centred in its height.</summary>
    public static Transform Row(Transform parent, string name, Vector2 size, float spacing = Theme.SpaceM)
    {
        UiRect row = Kit.Element(parent, name, size);
        row.Object.Add(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
        row.Object.Add(new RowLayout { Spacing = spacing, ExpandChildWidth = false, ExpandChildHeight = false, ChildAlignment = Alignment.MiddleLeft });
        return row.Transform;
    }
}
