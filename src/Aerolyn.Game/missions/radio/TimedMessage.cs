namespace Aerolyn.Game.Missions;

/// <summary>One radio message, played a set time after the scene starts.</summary>
public sealed class TimedMessage : Component
{
    public AvtMessage message = new();
    public bool useGlobalString;

    /// <summary>Seconds after the start.</summary>
    public float time;

    protected override void WhenStarted()
    {
        message.msg = useGlobalString
            ? Localization.GlobalStr(message.tag)
            : MissionManager.Instance?.currentMission?.GetLocalizedMsg(message.tag) ?? Mission.StringNotFound;
        Run(PlayLater());
    }

    private IEnumerable<Wait> PlayLater()
    {
        yield return Wait.Seconds(time);
        AvatarPlayback.Instance?.Play(message);
    }
}
