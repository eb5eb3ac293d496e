namespace Aerolyn.Game.Missions;

/// <summary>A list of alternative messages, played in turn.</summary>
public sealed class MessageGroup
{
    public AvtMessage[] messages = [];

    /// <summary>The next message to play.</summary>
    public int index;

    /// <summary>Every message takes its text from the global table.</summary>
    public void CreateMessages()
    {
        foreach (AvtMessage message in messages)
        {
            message.msg = Localization.GlobalStr(message.tag);
            AvatarPlayback.Instance?.CreateMessage(message);
        }
    }

    public void CreateMessagesNonLocalized()
    {
        foreach (AvtMessage message in messages)
        {
            AvatarPlayback.Instance?.CreateMessage(message);
        }
    }

    /// <summary>The message at <see cref="index"/>, which then moves on, wrapping after the last.</summary>
    public AvtMessage? NextMessage()
    {
        if (messages.Length == 0)
        {
            return null;
        }

        AvtMessage next = messages[index % messages.Length];
        index = index + 1 >= messages.Length ? 0 : index + 1;
        return next;
    }
}
