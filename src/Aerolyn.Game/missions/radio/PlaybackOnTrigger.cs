namespace Aerolyn.Game.Missions;

/// <summary>A trigger volume that plays the next message of its group when the player flies in, once.</summary>
public sealed class PlaybackOnTrigger : Component
{
    /// <summary>When it plays; the message always plays on entry.</summary>
    public enum PlayON
    {
        ENTER = 0,
        EXIT = 1,
    }

    public PlayON playOn;
    public MessageGroup msg = new();

    protected override void WhenStarted() => msg.CreateMessages();

    protected override void WhenTriggerEntered(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Object.CompareTag("Player"))
        {
            AvatarPlayback.Instance?.Play(msg.NextMessage());
            Object.SetActive(false);
        }
    }
}
