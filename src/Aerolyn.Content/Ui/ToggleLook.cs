namespace Aerolyn.Content.Ui;

/// <summary>
/// Shows a kit toggle's value: a switch slides its knob and lights its track, a segment lights its pill and darkens
/// its text. It follows the toggle whichever way the value changes.
/// </summary>
public sealed class ToggleLook : Component
{
    private const float KnobTravel = 28f;

    public required Toggle toggle;
    public UiRect? knob;
    public Label? label;
    public Color labelOn = Theme.OnAccent;
    public Color labelOff = Theme.Text;

    private Tween? slide;

    protected override void WhenEnabled()
    {
        toggle.onValueChanged.AddListener(Show);
        Apply(toggle.IsOn, instant: true);
    }

    protected override void WhenDisabled() => toggle.onValueChanged.RemoveListener(Show);

    private void Show(bool isOn) => Apply(isOn, instant: false);

    private void Apply(bool isOn, bool instant)
    {
        label?.CrossFadeColor(isOn ? labelOn : labelOff, instant ? 0f : Theme.FadeSeconds);
        if (knob is null)
        {
            return;
        }

        slide?.Kill();
        float x = isOn ? KnobTravel * 0.5f : -KnobTravel * 0.5f;
        if (instant)
        {
            knob.AnchoredPosition = knob.AnchoredPosition with { X = x };
            return;
        }

        slide = knob.MoveAnchoredXTo(x, Theme.FadeSeconds).SetEase(Ease.OutCubic).RealTime();
    }
}
