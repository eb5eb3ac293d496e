/*
 * Callers reach the component through Instance and name a situation to PlayMessage, which picks
 * the matching MessageGroup, takes its next line and passes it to AvatarPlayback. The groups'
 * texts are filled from the global table at start. Incoming-missile warnings also pass a cooldown
 * that EachFrame counts down.
 */
namespace Aerolyn.Game.Missions;

/// <summary>The pilot's radio lines for the eight stock situations, each a group of alternatives.</summary>
public sealed class PilotMessages : Component
{
    /// <summary>The stock situations.</summary>
    public enum Message
    {
        INCOMING_MISSILE = 0,
        PLANE_HIT = 1,
        PLANE_HIT_HARD = 2,
        TARGET_DESTROYED = 3,
        PLAYER_OUTSIDE_MAP = 4,
        MISION_COMPLETE = 5,
        MISSION_FAILED = 6,
        DEATH = 7,
    }

    /// <summary>Seconds between two incoming-missile warnings.</summary>
    private const float IncomingCooldownSeconds = 15f;

    private static Live<PilotMessages> instance;

    public MessageGroup incomingMissile = new();

    public MessageGroup planeHit = new();

    public MessageGroup planeHitHard = new();

    public MessageGroup targetDestroyed = new();

    public MessageGroup playerOutsideMap = new();

    public MessageGroup missionCompleted = new();

    public MessageGroup missionFailed = new();

    public MessageGroup death = new();

    /// <summary>Seconds left of the incoming-missile cooldown.</summary>
    public float incomingTime;

    public static PilotMessages? Instance => instance.Value;

    protected override void WhenCreated()
    {
        // The first live component keeps the role; a later one stays in the scene without becoming
        // Instance.
        if (!instance.Exists)
        {
            instance = this;
        }
    }

    protected override void WhenStarted()
    {
        foreach (MessageGroup group in Groups())
        {
            group.CreateMessages();
        }
    }

    protected override void EachFrame()
    {
        if (incomingTime > 0f)
        {
            // May end slightly below zero, which is why the checks test for greater than zero.
            incomingTime -= Time.DeltaTime;
        }
    }

    protected override void WhenDestroyed()
    {
        // Only the current holder clears the reference, so destroying a second component leaves
        // Instance intact.
        if (instance.Is(this))
        {
            instance = default;
        }
    }

    /// <summary>The next line of the situation's group; the incoming-missile warning at most every 15 s.</summary>
    public void PlayMessage(Message kind)
    {
        if (kind == Message.INCOMING_MISSILE)
        {
            if (incomingTime > 0f)
            {
                return;
            }

            // Starts before the line is played, so it runs even if the panel drops the message.
            // After a warning at 0 s, a call at 10 s finds about 5 s left and is ignored.
            incomingTime = IncomingCooldownSeconds;
        }

        // An empty group returns null and nothing plays.
        if (Group(kind).NextMessage() is { } message)
        {
            AvatarPlayback.Instance?.Play(message);
        }
    }

    /// <summary>
    /// A new situation needs its group here, to get its texts, and in Group, which throws for a
    /// kind it does not list.
    /// </summary>
    private MessageGroup[] Groups() =>
        [incomingMissile, planeHit, planeHitHard, targetDestroyed, playerOutsideMap, missionCompleted, missionFailed, death];

    private MessageGroup Group(Message kind) => kind switch
    {
        Message.INCOMING_MISSILE => incomingMissile,
        Message.PLANE_HIT => planeHit,
        Message.PLANE_HIT_HARD => planeHitHard,
        Message.TARGET_DESTROYED => targetDestroyed,
        Message.PLAYER_OUTSIDE_MAP => playerOutsideMap,
        Message.MISION_COMPLETE => missionCompleted,
        Message.MISSION_FAILED => missionFailed,
        Message.DEATH => death,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
