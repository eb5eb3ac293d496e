namespace Aerolyn.Game.Missions.Survival;

/// <summary>An authored list of waves.</summary>
public sealed class WaveContainer : Component
{
    public Wave[] waves = [];
}
