namespace Aerolyn.Game.Missions.Survival;

/// <summary>The wave lists of a survival scene, played one after another.</summary>
public sealed class WaveGroup : Component
{
    public WaveContainer[] waveContainers = [];
}
