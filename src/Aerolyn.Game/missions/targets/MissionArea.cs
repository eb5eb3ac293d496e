/*
 * Turns the player's exits from and entries into a trigger volume into a timed failure countdown.
 * An exit sets isOut and runs the named Alerts sequence; an entry clears the flag and stops that
 * sequence by its name. The flag makes a repeated exit or entry do nothing, so one time outside
 * starts one countdown.
 */
namespace Aerolyn.Game.Missions;

/// <summary>
/// The volume around the playing field. Leaving it starts a warning sound, the HUD's warning and timed radio
/// alerts; staying out past the last alert fails the mission. Coming back stops all of it.
/// </summary>
public sealed class MissionArea : Component
{
    private const string PlayerTag = "Player";
    private const string AlertsName = "Alerts";

    public AvtMessage[] alerts = [];
    public AvtMessage missionAborted = new();

    /// <summary>Seconds between two alerts.</summary>
    public int timeToAlert = 5;
    public bool isOut;
    public AudioSource? audioSource;

    public bool IsOut => isOut;

    protected override void WhenCreated() => audioSource ??= Get<AudioSource>();

    protected override void WhenStarted()
    {
        foreach (AvtMessage alert in alerts)
        {
            Prepare(alert);
        }

        Prepare(missionAborted);
    }

    protected override void WhenTriggerExited(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (isOut || !other.Object.CompareTag(PlayerTag))
        {
            return;
        }

        isOut = true;
        HUD.Instance?.ConstantWarning();
        audioSource.Alive()?.Play();
        Run(Alerts(), AlertsName);
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!isOut || !other.Object.CompareTag(PlayerTag))
        {
            return;
        }

        isOut = false;
        audioSource.Alive()?.Stop();
        HUD.Instance?.StopConstantWarning();
        StopSequence(AlertsName);
    }

    /// <summary>
    /// A message without a tag keeps its authored text, but is still registered with the playback.
    /// </summary>
    private static void Prepare(AvtMessage message)
    {
        if (!string.IsNullOrEmpty(message.tag))
        {
            message.msg = Localization.GlobalStr(message.tag);
        }

        AvatarPlayback.Instance?.CreateMessage(message);
    }

    private IEnumerable<Wait> Alerts()
    {
        // With 3 alerts and timeToAlert 5, they play at 0, 5 and 10 seconds and the mission fails
        // at 15; an empty list leaves no wait before the failure.
        foreach (AvtMessage alert in alerts)
        {
            // Clears the mark left by an earlier exit, so each time outside begins with unplayed
            // alerts.
            alert.played = false;
            AvatarPlayback.Instance?.Play(alert);
            yield return Wait.Seconds(timeToAlert);
        }

        if (isOut)
        {
            AvatarPlayback.Instance?.PriorityPlay(missionAborted);
            audioSource.Alive()?.Stop();
            GameController.Instance?.MissionFailed();
        }
    }
}
