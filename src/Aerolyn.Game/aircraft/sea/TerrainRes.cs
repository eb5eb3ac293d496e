namespace Aerolyn.Game.Aircraft;

/// <summary>Lowers the detail of the scene's active terrain when the scene starts.</summary>
public sealed class TerrainRes : Component
{
    /// <summary>The finest level the terrain keeps: two steps below full detail.</summary>
    public const int ReducedMaximumLod = 2;

    protected override void WhenStarted()
    {
        if (SceneObject.FindFirst<ITerrainDetail>() is { } terrain)
        {
            terrain.HeightmapMaximumLod = ReducedMaximumLod;
        }
    }
}
