namespace Aerolyn.Engine.Ui;

/// <summary>
/// Rules that give document elements their styles by selector: ".class", "#name", or a chain such as
/// ".landscape .banner" where the last part matches the element and the earlier parts its ancestors, in order.
/// Later rules win over earlier ones.
/// </summary>
public sealed class StyleSheet
{
    private readonly List<(string[] Parts, DocStyle Style)> rules = [];

    public StyleSheet Rule(string selector, DocStyle style)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(selector);
        ArgumentNullException.ThrowIfNull(style);
        rules.Add((selector.Split(' ', StringSplitOptions.RemoveEmptyEntries), style));
        return this;
    }

    /// <summary>The style that the rules give an element.</summary>
    public DocStyle StyleOf(DocElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var style = new DocStyle();
        foreach ((string[] parts, DocStyle s) in rules)
        {
            if (Matches(element, parts))
            {
                style = style.Over(s);
            }
        }

        return style;
    }

    private static bool Matches(DocElement element, string[] parts)
    {
        if (!MatchesPart(element, parts[^1]))
        {
            return false;
        }

        DocElement? e = element.Parent;
        for (int i = parts.Length - 2; i >= 0; i--)
        {
            while (e is not null && !MatchesPart(e, parts[i]))
            {
                e = e.Parent;
            }

            if (e is null)
            {
                return false;
            }

            e = e.Parent;
        }

        return true;
    }

    private static bool MatchesPart(DocElement e, string part) => part[0] switch
    {
        '.' => e.HasClass(part[1..]),
        '#' => e.Name == part[1..],
        _ => false,
    };
}
