namespace Aerolyn.Game.Hud;

/// <summary>Tells an enemy and its children that it stopped being the selected target.</summary>
public readonly record struct TargetLost;
