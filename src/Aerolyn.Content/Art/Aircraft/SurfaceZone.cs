namespace Aerolyn.Content.Art.Aircraft;

/// <summary>Which piece of an airframe is being painted; liveries colour each a little differently.</summary>
public enum SurfaceZone
{
    Fuselage,
    Wing,
    Fin,
    Tailplane,
    Intake,
    Nozzle,
    Gear,
    Weapon,
}
