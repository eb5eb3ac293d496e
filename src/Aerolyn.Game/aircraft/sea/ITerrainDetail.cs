namespace Aerolyn.Game.Aircraft;

/// <summary>A terrain whose detail can be capped: the game lowers it where a scene asks for a lighter ground.</summary>
public interface ITerrainDetail
{
    /// <summary>The finest level of detail the terrain may use; 0 is full detail, each step coarser.</summary>
    int HeightmapMaximumLod { get; set; }
}
