namespace Aerolyn.Game.Missions;

/// <summary>
/// A missile zone: entering it warns the player, and while the player stays inside a missile is launched at the
/// jet every interval until the mission is won or the jet is lost. Leaving stops the launches.
/// </summary>
public sealed class TriggerMissile : Component
{
    private const string PlayerTag = "Player";

    /// <summary>The missile launched at the player.</summary>
    public Template? missile;

    /// <summary>Launch offset from the player, metres: x is a random spread either way, y and z are added as they are.</summary>
    public Vector3 launchPos;

    /// <summary>Seconds between two launches.</summary>
    public float shootInterval = 5f;

    public MessageGroup warningMsg = new();
    public MessageGroup incomingMsg = new();
    public Transform? target;
    public AudioSource? audioSource;
    public Sequence? shootingSequence;

    public bool IsLaunching => shootingSequence is not null;

    protected override void WhenCreated() => audioSource ??= Get<AudioSource>();

    protected override void WhenStarted()
    {
        target = MoverController.Instance?.Transform;
        warningMsg.CreateMessages();
        incomingMsg.CreateMessages();
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (shootingSequence is not null || !other.Object.CompareTag(PlayerTag))
        {
            return;
        }

        PlayNext(warningMsg);
        HUD.Instance?.ConstantWarning();
        audioSource?.Play();
        shootingSequence = Run(Launching());
    }

    protected override void WhenTriggerExited(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (shootingSequence is null || !other.Object.CompareTag(PlayerTag))
        {
            return;
        }

        StopSequence(shootingSequence);
        shootingSequence = null;
        HUD.Instance?.StopConstantWarning();
        audioSource?.Stop();
    }

    private static void PlayNext(MessageGroup group)
    {
        if (group.NextMessage() is { } message)
        {
            AvatarPlayback.Instance?.Play(message);
        }
    }

    private static bool MissionWon() => ContainerPlayers.CurrentSelected?.CurrentMission is { success: true };

    private IEnumerable<Wait> Launching()
    {
        Wait interval = Wait.Seconds(shootInterval);
        while (!MissionWon())
        {
            yield return interval;
            PlayNext(incomingMsg);
            Launch();
            if (AirplaneMotion.Instance is not { Life: > 0f })
            {
                audioSource?.Stop();
                shootingSequence = null;
                yield break;
            }
        }

        audioSource?.Stop();
        shootingSequence = null;
    }

    private void Launch()
    {
        if (missile is null || target is null || !target.Object.IsAlive)
        {
            return;
        }

        var offset = new Vector3(GameRandom.Range(-launchPos.X, launchPos.X), launchPos.Y, launchPos.Z);
        missile.Instantiate(target.Position + offset, target.Rotation);
    }
}
