namespace Aerolyn.Game.Aircraft;

/// <summary>The catalogue: every airplane's record, in catalogue order.</summary>
public sealed class AirplanePackData
{
    /// <summary>The list of an older design, kept for the templates that still carry it.</summary>
    public PlaneContainer[] AirplaneTemplates_old = [];

    public List<AirplaneMetadata> _airplanes = [];

    public IReadOnlyList<AirplaneMetadata> Airplanes => _airplanes;

    public int AirplaneCount => _airplanes.Count;
}
