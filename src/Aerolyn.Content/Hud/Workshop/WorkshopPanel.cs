using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>The workshop's test panel: the debug shortcuts on a glass panel at the right edge.</summary>
public static class WorkshopPanel
{
    private const float ButtonHeight = 34f;
    private const float Gap = 5f;
    private const float TitleHeight = 84f;
    private const float Side = 10f;
    private const int Columns = 2;
    private static readonly Vector2 LogSize = new(760f, 300f);

    public static CheatUI Build(WorkshopTools tools)
    {
        ArgumentNullException.ThrowIfNull(tools);
        Canvas canvas = Kit.Screen("Workshop panel", 20);
        canvas.Rect.Stretch();
        // Between the enemy count and the boost button, at the right edge.
        UiRect panel = Kit.Panel(canvas.Transform, "Debug", Vector2.Zero, "Workshop", brackets: false);
        panel.Anchor = new Vector2(1f, 1f);
        panel.Pivot = new Vector2(1f, 1f);
        panel.AnchoredPosition = new Vector2(-20f, -340f);
        CheatUI cheats = panel.Object.Add(new CheatUI());
        FinishMissiondbg finish = panel.Object.Add(new FinishMissiondbg());
        (string Text, Action Act)[] rows =
        [
            ("+1 coin", cheats.GiveCoins),
            ("+10M money", cheats.GiveMoney),
            ("Full life", cheats.RestoreLife),
            ("No life", cheats.TakeAllDamage),
            ("+1 weapons", cheats.FillWeapons),
            ("Hit enemies", cheats.ApplyDamageEnemies),
            ("Pass, kill", cheats.PassDestroingEnemies),
            ("Pass", cheats.PassNormal),
            ("Finish", finish.OnBtnAct),
            ("Hit carrier", tools.HitCarrier),
            ("Report win 0", tools.ReportMissionZero),
            ("Hide", cheats.HideCheat),
        ];

        // Every button as wide as the widest label needs, so that none is cut.
        var buttons = new KitButton[rows.Length];
        float width = 0f;
        for (int i = 0; i < rows.Length; i++)
        {
            buttons[i] = Kit.Button(panel.Transform, rows[i].Text, i == rows.Length - 1 ? ButtonStyle.Ghost : ButtonStyle.Secondary,
                height: ButtonHeight);
            buttons[i].onClick.Wire(rows[i].Act);
            width = MathF.Max(width, buttons[i].Rect.SizeDelta.X);
        }

        for (int i = 0; i < rows.Length; i++)
        {
            UiRect r = buttons[i].Rect;
            r.SizeDelta = new Vector2(width, ButtonHeight);
            r.Anchor = new Vector2(0f, 1f);
            r.Pivot = new Vector2(0f, 1f);
            r.AnchoredPosition = new Vector2(Side + i % Columns * (width + Gap), -TitleHeight - i / Columns * (ButtonHeight + Gap));
        }

        int lines = (rows.Length + Columns - 1) / Columns;
        panel.SizeDelta = new Vector2(Columns * width + (Columns - 1) * Gap + 2 * Side, TitleHeight + lines * (ButtonHeight + Gap) + Side);
        return cheats;
    }

    /// <summary>
    /// The log's lines since the workshop opened, at the foot of the screen, shown and hidden by the switch this
    /// returns (hidden at first). While it lives the lines go to it; errors still reach the game's log as well.
    /// </summary>
    public static DisableObjects LogPane()
    {
        Canvas screen = Kit.Screen("Workshop log", 21);
        screen.Rect.Stretch();
        Transform canvas = screen.Transform;
        UiRect pane = Kit.Panel(canvas, "Log", LogSize, "Log", brackets: false);
        pane.Anchor = new Vector2(0.5f, 0f);
        pane.Pivot = new Vector2(0.5f, 0f);
        pane.AnchoredPosition = new Vector2(0f, 30f);
        pane.Object.Add(new Mask { ShowGraphic = true });
        Label text = Kit.Label(pane.Transform, "", TextStyle.Small, Theme.TextDim, Alignment.LowerLeft);
        text.Wrap = true;
        text.Rect.Stretch();
        text.Rect.OffsetMinMax(new Vector2(Side * 3, Side), new Vector2(-Side * 3, -TitleHeight));
        pane.Object.Add(new LogMessage { logText = text });
        return canvas.Object.Add(new DisableObjects { ObjectsEnabled = false, Objects = [pane.Object] });
    }
}
