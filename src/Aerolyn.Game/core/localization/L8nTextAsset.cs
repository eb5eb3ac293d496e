namespace Aerolyn.Game.Core;

/// <summary>A text table of a mission, a radio group or a campaign, in one of the two table formats.</summary>
public sealed class L8nTextAsset
{
    public enum TextType
    {
        CSV = 0,
        XML = 1,
    }

    public TextAsset? text;
    public TextType textType = TextType.XML;

    public Dictionary<string, Dictionary<string, string>>? GetParsedTexts()
    {
        if (text is null)
        {
            return null;
        }

        return textType switch
        {
            TextType.XML => XmlLangReader.ReadAndParse(text),
            TextType.CSV => CSVReader.ReadAndParse(text),
            _ => null,
        };
    }
}
