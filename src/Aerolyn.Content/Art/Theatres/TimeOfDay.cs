namespace Aerolyn.Content.Art.Theatres;

/// <summary>When a mission is flown: the light, sky and haze follow.</summary>
public enum TimeOfDay
{
    Day,
    Dusk,
    Night,
}
