using System.Globalization;

namespace Aerolyn.Game.Missions;

/// <summary>
/// Survive for N seconds: a clock counting down on the flight screen that wins the mission at zero. Its length is
/// the mission's, or a remote value when the mission names a key.
/// </summary>
public sealed class TimerManager : Component
{
    public SceneObject? _timerUI;
    public Label? _timerCountText;

    /// <summary>Seconds left, kept whole.</summary>
    public float _timer;

    private readonly Wait _waitOneSecond = Wait.Seconds(1);

    protected override void WhenStarted()
    {
        Mission? mission = MissionManager.Instance?.currentMission;
        if (mission is null)
        {
            _timerUI.Alive()?.SetActive(false);
            return;
        }

        _timerUI.Alive()?.SetActive(mission.HasTimeToWin && mission.TimeInSecondsToWin > 0);
        if (!mission.HasTimeToWin)
        {
            return;
        }

        _timer = string.IsNullOrEmpty(mission.RemoteConfigTimeToWin)
            ? mission.TimeInSecondsToWin
            : RemoteConfigManager.GetInt(mission.RemoteConfigTimeToWin, mission.TimeInSecondsToWin);
        Run(Count(mission));
    }

    private IEnumerable<Wait> Count(Mission mission)
    {
        UpdateText();
        while (true)
        {
            yield return _waitOneSecond;
            _timer = MathF.Round(_timer - 1f, MidpointRounding.ToEven);
            UpdateText();
            if (_timer <= 0f)
            {
                _timer = 0f;
                UpdateText();
                mission.SuccessMessage();
                GameController.Instance?.MissionCompleted();
                yield break;
            }
        }
    }

    private void UpdateText()
    {
        if (_timerCountText.Alive() is { } label)
        {
            int whole = (int)MathF.Max(0f, _timer);
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", whole / 60, whole % 60);
        }
    }
}
