using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>The workshop's keys on a small panel at the upper left, its lines revealed one after another as it opens.</summary>
public static class WorkshopLegend
{
    private const float LineHeight = 30f;
    private const float TitleHeight = 96f;
    private const float Side = 40f;
    private const float Width = 420f;

    private static readonly string[] Lines =
    [
        "F2   next landscape",
        "F3   log",
        "F4   older labels, cameras (C), buttons",
        "F1   with F4: hit the labelled target",
        "F5   older bomb, bombs selected",
        "F6   older control chooser",
    ];

    public static EndMissionTest Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        UiRect panel = Kit.Panel(parent, "Keys", new Vector2(Width, TitleHeight + Lines.Length * LineHeight + Side / 2), "Keys", brackets: false);
        panel.Anchor = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 1f);
        // Below the armour gauge and the older carrier's life bar, above the on-screen stick.
        panel.AnchoredPosition = new Vector2(20f, -195f);
        var rows = new SceneObject[Lines.Length];
        for (int i = 0; i < Lines.Length; i++)
        {
            Label line = Kit.Label(panel.Transform, Lines[i], TextStyle.Small, Theme.Text);
            line.Rect.Anchor = new Vector2(0f, 1f);
            line.Rect.Pivot = new Vector2(0f, 1f);
            line.Rect.AnchoredPosition = new Vector2(Side, -TitleHeight - i * LineHeight);
            line.Object.SetActive(false);
            rows[i] = line.Object;
        }

        return panel.Object.Add(new EndMissionTest { elements = rows });
    }
}
