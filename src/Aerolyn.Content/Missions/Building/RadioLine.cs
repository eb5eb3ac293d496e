namespace Aerolyn.Content.Missions.Building;

/// <summary>A radio line of a mission: seconds after the start, its text key, the speaker and how long it shows.</summary>
public sealed record RadioLine(float Seconds, string Tag, AvtMessage.Icon Speaker = AvtMessage.Icon.AWACS, float Duration = 4f);
