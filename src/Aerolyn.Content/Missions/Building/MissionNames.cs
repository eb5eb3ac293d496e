namespace Aerolyn.Content.Missions.Building;

/// <summary>
/// A mission's own texts in every offered language, keyed by language code: its name, its closing radio lines,
/// and, where the mission has them, the defended object's name and the briefing slides' lines.
/// </summary>
public sealed record MissionNames(
    IReadOnlyDictionary<string, string> Name,
    IReadOnlyDictionary<string, string> Success,
    IReadOnlyDictionary<string, string> Failed)
{
    /// <summary>The name on the defended object's life bar.</summary>
    public IReadOnlyDictionary<string, string>? DefendName { get; init; }

    /// <summary>One line a briefing slide, in slide order.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Briefing { get; init; } = [];

    /// <summary>Further lines by key: radio messages of the scene's pieces, the campaign ending's closing words.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Lines { get; init; } =
        new Dictionary<string, IReadOnlyDictionary<string, string>>();
}
