namespace Aerolyn.Content.Missions.Building;

/// <summary>A mission's name and its closing radio lines in every offered language, keyed by language code.</summary>
public sealed record MissionNames(
    IReadOnlyDictionary<string, string> Name,
    IReadOnlyDictionary<string, string> Success,
    IReadOnlyDictionary<string, string> Failed);
