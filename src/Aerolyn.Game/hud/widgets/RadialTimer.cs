namespace Aerolyn.Game.Hud;

/// <summary>
/// A countdown shown as a shrinking arc with the whole seconds left. It starts over from the full time whenever it
/// is enabled (unless told not to), stands still while game time does, and raises its list once at zero.
/// </summary>
public sealed class RadialTimer : Component
{
    private Sequence? _timerSequence;

    public Label? _timerText;
    public CircleArcGraphic? _timerFill;

    /// <summary>Length of the countdown in whole seconds.</summary>
    public int Duration = 6;

    public bool StartTimerOnEnable = true;
    public EventList OnTimeout = new();

    protected override void WhenEnabled()
    {
        if (StartTimerOnEnable)
        {
            StartTimer();
        }
    }

    protected override void WhenDisabled() => StopTimer();

    public void StartTimer()
    {
        StopTimer();
        _timerSequence = Run(Countdown(Duration));
    }

    /// <summary>Stops a running countdown; no timeout is raised.</summary>
    public void StopTimer()
    {
        StopSequence(_timerSequence);
        _timerSequence = null;
    }

    private IEnumerable<Wait> Countdown(int duration)
    {
        SetText(duration.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float remaining = duration;
        while (true)
        {
            if (remaining <= 0f)
            {
                SetText("0");
                OnTimeout.Invoke();
                yield break;
            }

            if (_timerFill is not null)
            {
                _timerFill.FillPercent = remaining / duration;
            }

            SetText(((int)MathF.Ceiling(remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return Wait.Frame;
            remaining -= Time.DeltaTime;
        }
    }

    private void SetText(string text)
    {
        if (_timerText is not null)
        {
            _timerText.Text = text;
        }
    }
}
