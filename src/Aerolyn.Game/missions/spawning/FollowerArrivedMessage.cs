namespace Aerolyn.Game.Missions;

/// <summary>An escorted object reached the end of its path.</summary>
public readonly record struct FollowerArrivedMessage;
