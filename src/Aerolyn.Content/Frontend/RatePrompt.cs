using Aerolyn.Content.Ui;
using static Aerolyn.Content.Frontend.FrontTexts;

namespace Aerolyn.Content.Frontend;

/// <summary>The rating prompt over a won mission's results: rate the game now, or be asked again later.</summary>
public static class RatePrompt
{
    private const float DimAlpha = 0.6f;

    /// <summary>The prompt on a screen of its own above the results; it stays off until the results ask for it.</summary>
    public static RateUS Build(int sortOrder)
    {
        Canvas canvas = Kit.Screen("Rate Prompt", sortOrder);
        canvas.Rect.Stretch();
        UiRect dim = Kit.Element(canvas.Transform, "Dim", Vector2.Zero);
        dim.Stretch();
        dim.Object.Add(new Image { Color = new Color(0, 0, 0, DimAlpha) });
        UiRect panel = Kit.Panel(canvas.Transform, "Panel", new Vector2(900, 420), T("RATE_TITLE"));
        panel.Anchor = new Vector2(0.5f, 0.5f);
        // The prompt stands over the results' rows: through the usual see-through glass they read between its lines.
        if (panel.Transform.Find("Glass")?.Object.Get<Image>() is { } glass)
        {
            glass.Color = Theme.Glass.WithAlpha(1f);
        }

        Label message = Kit.Label(panel.Transform, T("RATE_MSG"), TextStyle.Body, Theme.Text, Alignment.MiddleCenter);
        message.Wrap = true;
        message.Rect.Anchor = new Vector2(0.5f, 0.5f);
        message.Rect.SizeDelta = new Vector2(800, 140);
        message.Rect.AnchoredPosition = new Vector2(0, 20);

        KitButton rate = Kit.Button(panel.Transform, T("RATE_NOW"), ButtonStyle.Primary, 320, IconKind.Star);
        rate.Rect.Anchor = new Vector2(0.5f, 0f);
        rate.Rect.AnchoredPosition = new Vector2(-180, 80);
        KitButton later = Kit.Button(panel.Transform, T("RATE_LATER"), ButtonStyle.Secondary, 320);
        later.Rect.Anchor = new Vector2(0.5f, 0f);
        later.Rect.AnchoredPosition = new Vector2(180, 80);

        RateUS prompt = canvas.Object.Add(new RateUS());
        rate.onClick.Wire(prompt.Rate);
        later.onClick.Wire(prompt.Remind);
        canvas.Object.SetActive(false);
        return prompt;
    }
}
