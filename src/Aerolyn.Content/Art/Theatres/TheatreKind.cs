namespace Aerolyn.Content.Art.Theatres;

/// <summary>The four landscapes that missions are flown over.</summary>
public enum TheatreKind
{
    TropicalIslands,
    DesertCanyons,
    SnowyMountains,
    GreenCoast,
}
