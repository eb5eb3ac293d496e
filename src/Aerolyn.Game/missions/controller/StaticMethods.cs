namespace Aerolyn.Game.Missions;

/// <summary>The end-of-mission sequence, shared by every end.</summary>
public static class StaticMethods
{
    /// <summary>
    /// The pilot's closing line (or the mission's own failure message while the jet still flies), a wait of
    /// <paramref name="seconds"/>, then the results.
    /// </summary>
    public static IEnumerable<Wait> Die(float seconds, bool win)
    {
        if (ContainerPlayers.CurrentSelected?.CurrentMission is { } result)
        {
            result.success = win;
        }

        PilotMessages? pilot = PilotMessages.Instance;
        if (win)
        {
            pilot?.PlayMessage(PilotMessages.Message.MISION_COMPLETE);
            yield return Wait.Seconds(seconds);
        }
        else if (AirplaneMotion.Instance is { life: > 0f })
        {
            Mission? mission = MissionManager.Instance?.currentMission;
            if (mission is { msgOnFailed: true } && seconds > 0f)
            {
                mission.FailedMessage();
                yield return Wait.Seconds(mission.failedMessage.duration);
                AvatarPlayback.Instance?.Disable();
                yield return Wait.Seconds(seconds);
            }
            else
            {
                pilot?.PlayMessage(PilotMessages.Message.MISSION_FAILED);
                yield return Wait.Seconds(seconds);
            }
        }
        else
        {
            pilot?.PlayMessage(PilotMessages.Message.DEATH);
            yield return Wait.Seconds(seconds);
        }

        AvatarPlayback.Instance?.Disable();
        GameController.Instance?.EndStage();
    }
}
