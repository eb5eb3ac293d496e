/*
 * Builds the achievements screen and the row it repeats, both as templates whose objects are made
 * by factory methods. RegisterAchievements makes the row template first and passes it into the
 * screen's factory, so the screen component receives it together with the list it belongs to. The
 * factories only lay out the elements and hand references to AchievementsScreen and
 * AchievementRow.
 */
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Core;

public static partial class CoreTemplates
{
    /// <summary>
    /// The list's size is derived from this: 1100 - 96 = 1004 wide and 820 - 250 = 570 high, which
    /// is room for just under six rows of 96.
    /// </summary>
    private static readonly Vector2 AchievementsSize = new(1100, 820);
    private const float RowHeight = 96f;

    private static void RegisterAchievements()
    {
        // The row is not added to Resources; the screen reaches it only through its rowTemplate.
        var row = new Template("AchievementRow", AchievementRowObject);
        Resources.Add(AchievementsScreen.TemplateName, new Template(AchievementsScreen.TemplateName, () => AchievementsScreenObject(row)));
    }

    private static SceneObject AchievementsScreenObject(Template row)
    {
        Canvas canvas = Kit.Screen(AchievementsScreen.TemplateName, PopupSortOrder + 50);
        canvas.Rect.Stretch();
        UiRect dim = Kit.Element(canvas.Transform, "Dim", Vector2.Zero);
        dim.Stretch();
        dim.Object.Add(new Image { Color = new Color(0, 0, 0, 0.7f) });
        UiRect panel = Kit.Panel(canvas.Transform, "Panel", AchievementsSize, Localization.GlobalStr("GP_ACHIEVEMENTS"));
        panel.Anchor = new Vector2(0.5f, 0.5f);

        // The list keeps clear of the heading above it and of the back button below it.
        (ScrollView view, UiRect content) = Kit.ScrollList(panel.Transform, "List", new Vector2(AchievementsSize.X - 96, AchievementsSize.Y - 250));
        content.Parent!.Anchor = new Vector2(0.5f, 0.5f);
        content.Parent.AnchoredPosition = Vector2.Zero;
        Kit.ScrollArrows(view);

        Label empty = Kit.Label(panel.Transform, Localization.GlobalStr("GP_OFFLINE"), TextStyle.Body, Theme.TextDim, Alignment.MiddleCenter);
        empty.Rect.Anchor = new Vector2(0.5f, 0.5f);

        KitButton close = Kit.Button(panel.Transform, Localization.GlobalStr("MENU_BACK"), ButtonStyle.Secondary, 260, IconKind.Close);
        close.Rect.Anchor = new Vector2(0.5f, 0);
        close.Rect.Pivot = new Vector2(0.5f, 0);
        close.Rect.AnchoredPosition = new Vector2(0, Theme.SpaceL * 2);

        // The component comes last because it takes the finished pieces, and the back button can
        // be wired only once it exists.
        var screen = canvas.Object.Add(new AchievementsScreen { list = content.Transform, rowTemplate = row, emptyText = empty });
        close.onClick.Wire(screen.Close);
        return canvas.Object;
    }

    private static SceneObject AchievementRowObject()
    {
        var obj = new SceneObject("Achievement");
        UiRect rect = obj.Add(new UiRect { SizeDelta = new Vector2(0, RowHeight) });
        // Equal minimum and preferred heights keep the layout from squeezing rows when the list is
        // long.
        obj.Add(new LayoutElement { PreferredHeight = RowHeight, MinHeight = RowHeight });
        // The background ignores touches, so it does not catch a drag meant for the list behind
        // it.
        obj.Add(new Image { Sprite = Theme.Sprites.Panel, Kind = ImageKind.Sliced, Color = Theme.GlassRaised, RaycastTarget = false });
        Image icon = Kit.Icon(rect.Transform, IconKind.Trophy, 56, Theme.Accent);
        icon.Rect.Anchor = new Vector2(0, 0.5f);
        icon.Rect.Pivot = new Vector2(0, 0.5f);
        icon.Rect.AnchoredPosition = new Vector2(Theme.SpaceL, 0);
        Label title = Kit.Label(rect.Transform, "", TextStyle.Heading);
        title.Rect.Anchor = new Vector2(0, 0.5f);
        // Title and description share an anchor on the row's middle line. The title's pivot is its
        // bottom edge and the description's its top edge, so one grows upward by 40 and the other
        // downward by 34, and both fit in 96.
        title.Rect.Pivot = new Vector2(0, 0);
        title.Rect.SizeDelta = new Vector2(700, 40);
        title.Rect.AnchoredPosition = new Vector2(110, 0);
        Label description = Kit.Label(rect.Transform, "", TextStyle.Caption);
        description.Rect.Anchor = new Vector2(0, 0.5f);
        description.Rect.Pivot = new Vector2(0, 1);
        description.Rect.SizeDelta = new Vector2(700, 34);
        description.Rect.AnchoredPosition = new Vector2(110, -2);
        Label progress = Kit.Label(rect.Transform, "", TextStyle.Body, Theme.Accent, Alignment.MiddleRight);
        progress.Rect.Anchor = new Vector2(1, 0.5f);
        progress.Rect.Pivot = new Vector2(1, 0.5f);
        progress.Rect.SizeDelta = new Vector2(180, 40);
        progress.Rect.AnchoredPosition = new Vector2(-Theme.SpaceL, 0);
        obj.Add(new AchievementRow { title = title, description = description, progress = progress, icon = icon, unlockedColor = Theme.Accent });
        return obj;
    }
}
