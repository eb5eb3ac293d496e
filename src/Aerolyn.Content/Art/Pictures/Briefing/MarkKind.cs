namespace Aerolyn.Content.Art.Pictures.Briefing;

/// <summary>What a mark on a briefing map shows.</summary>
public enum MarkKind
{
    /// <summary>A target to destroy: a red cross in a ring.</summary>
    Target,

    /// <summary>Enemies expected: a red diamond.</summary>
    Enemy,

    /// <summary>Something to protect or meet: a blue square.</summary>
    Friendly,

    /// <summary>Where the flight starts: a white triangle pointing along the route.</summary>
    Start,

    /// <summary>A leg of the route, dashed, from the mark to its end.</summary>
    Route,

    /// <summary>An area to hold or to stay in: a dashed ring of the mark's radius.</summary>
    Area,
}
