namespace Aerolyn.Game.Missions;

/// <summary>A named group of approach splines: "easy", "medium" or "hard".</summary>
public sealed class SplineGroup
{
    public string keyName = "";
    public BezierSpline[] splines = [];
}
