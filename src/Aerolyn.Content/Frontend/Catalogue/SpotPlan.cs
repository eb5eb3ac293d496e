namespace Aerolyn.Content.Frontend.Catalogue;

/// <summary>Where a campaign's mission stands on the globe, in degrees of latitude and longitude.</summary>
public sealed record SpotPlan(int MissionId, float Latitude, float Longitude)
{
    public bool ComingSoon { get; init; }

    public bool Optional { get; init; }
}
