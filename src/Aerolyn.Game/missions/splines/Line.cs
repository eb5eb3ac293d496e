namespace Aerolyn.Game.Missions;

/// <summary>A segment's two end points, as data for the authoring tools.</summary>
public sealed class Line : Component
{
    public Vector3 p0;
    public Vector3 p1;
}
