/*
 * Runs a label leftwards through a mask with an endlessly looping tween. Enabling (if
 * AnimateOnEnable is set) or SetText starts the run, and disabling rewinds and ends it. InfoHold
 * and InfoRelease raise their events and hide or show the label and icon, without touching the
 * tween.
 */
namespace Aerolyn.Game.Frontend;

/// <summary>A line of text that runs through its mask from right to left, again and again, like a ticker.</summary>
public sealed class ScrollingInfoText : Component
{
    public Label? Text;
    public UiRect? TextMask;
    public Image? InfoIcon;
    public bool AnimateOnEnable = true;
    public bool HideTextOnHold = true;
    public bool HideInfoIconOnHold = true;

    /// <summary>A run through the mask lasts the text's width over this, in seconds.</summary>
    public float ScrollSpeed = 1f;
    public EventList OnInfoHold = new();
    public EventList OnInfoRelease = new();
    public Tween? _scrollTween;

    protected override void WhenEnabled()
    {
        if (AnimateOnEnable)
        {
            StartScrolling();
        }
    }

    protected override void WhenDisabled() => StopScrolling();

    public void SetText(string text)
    {
        if (Text is not null)
        {
            Text.Text = text;
        }

        StartScrolling();
    }

    public void StartScrolling()
    {
        if (Text is null || string.IsNullOrEmpty(Text.Text))
        {
            return;
        }

        // The old tween must go first, or two would write the label's position at once.
        _scrollTween?.Kill();
        UiRect rect = Text.Rect;
        float width = Text.PreferredWidth;
        float mask = TextMask?.Width ?? 0f;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        // Goes from the mask's width to minus the text's width. With a text of 300, a mask of 200
        // and a speed of 100, it covers 500 units in 300 / 100 = 3 seconds. The lower bound keeps
        // a zero speed from dividing by zero.
        _scrollTween = Tween.Float(Text, mask, -width, width / MathF.Max(ScrollSpeed, 0.001f),
                x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y))
            .SetEase(Ease.Linear).SetLoops(-1);
    }

    public void StopScrolling()
    {
        if (_scrollTween is null)
        {
            return;
        }

        _scrollTween.Rewind();
        _scrollTween.Kill();
    }

    public void InfoHold()
    {
        OnInfoHold.Invoke();
        if (HideTextOnHold && Text is not null)
        {
            Text.Enabled = false;
        }

        if (HideInfoIconOnHold && InfoIcon is not null)
        {
            InfoIcon.Enabled = false;
        }
    }

    public void InfoRelease()
    {
        OnInfoRelease.Invoke();
        // The hide flags are read again here, so one cleared during a hold leaves its graphic
        // hidden.
        if (HideTextOnHold && Text is not null)
        {
            Text.Enabled = true;
        }

        if (HideInfoIconOnHold && InfoIcon is not null)
        {
            InfoIcon.Enabled = true;
        }
    }
}
