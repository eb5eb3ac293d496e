using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>The workshop's test panel: the debug shortcuts on a glass panel at the right edge.</summary>
public static class WorkshopPanel
{
    private const float ButtonWidth = 150f;
    private const float ButtonHeight = 40f;
    private const int Columns = 2;

    public static CheatUI Build()
    {
        Canvas canvas = Kit.Screen("Workshop panel", 20);
        canvas.Rect.Stretch();
        // Between the radar and the weapon buttons, at the right edge.
        UiRect panel = Kit.Panel(canvas.Transform, "Debug", new Vector2(Columns * (ButtonWidth + 8) + 32, 320), "Workshop", brackets: false);
        panel.Anchor = new Vector2(1f, 1f);
        panel.Pivot = new Vector2(1f, 1f);
        panel.AnchoredPosition = new Vector2(-28f, -350f);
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
            ("Hide", cheats.HideCheat),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            KitButton b = Kit.Button(panel.Transform, rows[i].Text, i == rows.Length - 1 ? ButtonStyle.Ghost : ButtonStyle.Secondary,
                ButtonWidth, height: ButtonHeight);
            b.Rect.Anchor = new Vector2(0f, 1f);
            b.Rect.Pivot = new Vector2(0f, 1f);
            b.Rect.AnchoredPosition = new Vector2(16f + i % Columns * (ButtonWidth + 8f), -96f - i / Columns * (ButtonHeight + 4f));
            b.onClick.Wire(rows[i].Act);
        }

        return cheats;
    }
}
