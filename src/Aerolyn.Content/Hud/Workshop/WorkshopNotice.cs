using System.Globalization;
using Aerolyn.Content.Ui;

namespace Aerolyn.Content.Hud;

/// <summary>
/// One line at the top of the workshop's screen saying what the last test tool did, shown for a few seconds, and
/// the readout of a tracked object while it moves.
/// </summary>
public sealed class WorkshopNotice : Component
{
    private const float ShowSeconds = 5f;
    private const float ReadoutSeconds = 0.2f;
    private const string HideCall = "HideNotice";

    public required Label text;

    private double nextReadout;

    public void Show(string line)
    {
        text.Text = line;
        text.Object.SetActive(true);
        CancelCalls(HideCall);
        CallLater(HideCall, ShowSeconds, Hide);
    }

    /// <summary>
    /// A tracked object moved: its height and, for the older bomb, how far it still has to its mark. Written a few
    /// times a second, since the text is built anew each time.
    /// </summary>
    public void Track((string Id, Transform Transform) moved)
    {
        if (Time.RealTime < nextReadout)
        {
            return;
        }

        nextReadout = Time.RealTime + ReadoutSeconds;
        Vector3 at = moved.Transform.Position;
        string line = moved.Id + ": " + Metres(at.Y) + " up";
        if (moved.Transform.Object.Get<BombController>() is { } bomb)
        {
            line += ", " + Metres(Vector3.Distance(at, bomb.impactPoint)) + " to its mark";
        }

        Show(line);
    }

    private void Hide() => text.Object.SetActive(false);

    private static string Metres(float metres) => MathF.Round(metres).ToString("0", CultureInfo.InvariantCulture) + " m";

    /// <summary>The line on a canvas of its own, hidden until something is said.</summary>
    public static WorkshopNotice Build()
    {
        Canvas canvas = Kit.Screen("Workshop notice", 22);
        canvas.Rect.Stretch();
        Label line = Kit.Label(canvas.Transform, "", TextStyle.Body, Theme.Accent, Alignment.MiddleCenter);
        line.Rect.Anchor = new Vector2(0.5f, 1f);
        line.Rect.Pivot = new Vector2(0.5f, 1f);
        line.Rect.SizeDelta = new Vector2(1100f, 48f);
        line.Rect.AnchoredPosition = new Vector2(0f, -228f);
        line.Object.Add(new Outline { EffectColor = Theme.Shadow });
        line.Object.SetActive(false);
        return canvas.Object.Add(new WorkshopNotice { text = line });
    }
}
