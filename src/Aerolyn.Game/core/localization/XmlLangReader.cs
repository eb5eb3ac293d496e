using System.Xml;
using System.Xml.Linq;

namespace Aerolyn.Game.Core;

/// <summary>
/// Reads the XML table of interface texts: each child of the root is a key, each of its children a language with
/// its text. A duplicate key or language under one key fails the whole table.
/// </summary>
public static class XmlLangReader
{
    public static Dictionary<string, Dictionary<string, string>> ReadAndParse(TextAsset data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return ReadAndParse(data.Text);
    }

    public static Dictionary<string, Dictionary<string, string>> ReadAndParse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        XDocument document;
        try
        {
            document = XDocument.Parse(text);
        }
        catch (XmlException e)
        {
            throw new FormatException("The text table is not XML: " + e.Message, e);
        }

        var table = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (XElement key in document.Root?.Elements() ?? [])
        {
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (XElement language in key.Elements())
            {
                if (!texts.TryAdd(language.Name.LocalName, language.Value))
                {
                    throw new FormatException("The language " + language.Name.LocalName + " appears twice under " +
                                              key.Name.LocalName + ".");
                }
            }

            if (!table.TryAdd(key.Name.LocalName, texts))
            {
                throw new FormatException("The key " + key.Name.LocalName + " appears twice.");
            }
        }

        return table;
    }

    public static Task<Dictionary<string, Dictionary<string, string>>> ReadAndParseResourceAsync(string resourcesPath,
        CancellationToken cancellationToken) =>
        TextTableLoader.LoadAndParseAsync(resourcesPath, ReadAndParse, cancellationToken);
}
