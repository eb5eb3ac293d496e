using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// A mission's time limit: minutes and seconds counting down in the middle of the flight screen, blinking red in
/// the last minute, failing the mission one second after it reads 00:00.
/// </summary>
public sealed class TimeCountDown : Component
{
    private const float FirstDelaySeconds = 0.1f;
    private const string CountdownName = "Countdown";
    private static readonly Color Warning = new(1f, 0f, 0f, 1f);

    private static Live<TimeCountDown> instance;

    public int minutes;
    public int _minutes;
    public int seconds;
    public int _seconds;

    /// <summary>The mission whose time-out this is.</summary>
    public required Mission mission;

    /// <summary>The clock's text on the flight screen.</summary>
    public Label? text;

    private readonly Wait waitOneSecond = Wait.Seconds(1);
    private bool hidden;

    public static TimeCountDown? Instance => instance.Value;

    public string Shown => text.Alive()?.Text ?? "";

    protected override void WhenCreated()
    {
        if (instance.Value is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }

        instance = this;
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    protected override void WhenStarted()
    {
        _minutes = minutes;
        _seconds = seconds;
        Run(Countdown(), CountdownName);
    }

    /// <summary>Starts again from the authored limit.</summary>
    public void Reset()
    {
        StopSequence(CountdownName);
        _minutes = minutes;
        _seconds = seconds;
        Run(Countdown(), CountdownName);
    }

    public void TimeOut() => mission.TimeOut();

    /// <summary>Hides or shows the text while the score popup is up.</summary>
    public void SetState(bool hide)
    {
        hidden = hide;
        if (text.Alive() is { } label)
        {
            label.Object.SetActive(!hide);
        }
    }

    /// <summary>Stops counting and hides the text; every end of the mission calls it.</summary>
    public void Disable()
    {
        StopSequence(CountdownName);
        SetState(true);
    }

    private IEnumerable<Wait> Countdown()
    {
        yield return Wait.Seconds(FirstDelaySeconds);
        Show(Color.White);
        while (true)
        {
            if (_minutes < 0)
            {
                if (text.Alive() is { } label)
                {
                    label.Text = "00:00";
                }

                TimeOut();
                yield break;
            }

            yield return waitOneSecond;
            _seconds -= 1;
            Color colour = text.Alive()?.Color ?? Color.White;
            if (_seconds < 0)
            {
                _minutes -= 1;
                _seconds = 59;
                if (_minutes == 0)
                {
                    colour = Color.White;
                }
            }
            else if (_minutes == 0)
            {
                colour = _seconds % 2 == 1 ? Color.White : Warning;
            }

            Show(colour);
        }
    }

    private void Show(Color colour)
    {
        // Past the last second the clock reads 00:00 in the same frame; a negative minute is never shown.
        if (text.Alive() is not { } label || _minutes < 0)
        {
            return;
        }

        label.Color = colour;
        label.Text = _minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + _seconds.ToString("00", CultureInfo.InvariantCulture);
        if (!hidden && !label.Object.ActiveSelf)
        {
            label.Object.SetActive(true);
        }
    }
}
