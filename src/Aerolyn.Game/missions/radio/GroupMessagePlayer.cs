/*
 * At start the group's messages get their text for the current language from the CSV table, and
 * each Play then hands the group's next message to AvatarPlayback.
 */
namespace Aerolyn.Game.Missions;

/// <summary>Plays the next message of its group when an authored event calls it; texts from its own table.</summary>
public sealed class GroupMessagePlayer : Component
{
    public TextAsset? localizedStrings;
    public MessageGroup groupMessage = new();
    public Dictionary<string, Dictionary<string, string>> texts = [];

    protected override void WhenStarted()
    {
        if (localizedStrings is not null)
        {
            texts = CSVReader.ReadAndParse(localizedStrings);
            string lang = StateKeeper.Instance.lang;
            foreach (AvtMessage message in groupMessage.messages)
            {
                // A message whose tag or language is missing from the table keeps its text.
                if (texts.TryGetValue(message.tag, out Dictionary<string, string>? entry) && entry.TryGetValue(lang, out string? line))
                {
                    message.msg = line;
                }
            }
        }

        // CreateMessages would overwrite these texts with the global ones.
        groupMessage.CreateMessagesNonLocalized();
    }

    public void Play() => AvatarPlayback.Instance?.Play(groupMessage.NextMessage());
}
