namespace Aerolyn.Game.Missions;

/// <summary>The landing trial's approach splines by difficulty, and a random pick among them.</summary>
public sealed class SplineSelector : Component
{
    public SplineGroup[] groups = [];
    public List<BezierSpline> everySplines = [];

    protected override void WhenCreated()
    {
        everySplines = [];
        foreach (SplineGroup group in groups)
        {
            everySplines.AddRange(group.splines);
        }
    }

    public BezierSpline[]? GetSplines(string key)
    {
        foreach (SplineGroup group in groups)
        {
            if (group.keyName == key)
            {
                return group.splines;
            }
        }

        return null;
    }

    public BezierSpline? GetSpline(int index) => index >= 0 && index < everySplines.Count ? everySplines[index] : null;

    /// <summary>Any spline of the group, the last included; none for an unknown key or an empty group.</summary>
    public BezierSpline? GetRandomForKey(string key) => GetSplines(key) is { Length: > 0 } splines ? splines[GameRandom.Range(0, splines.Length)] : null;

    public BezierSpline? GetRandomSpline() => everySplines.Count > 0 ? everySplines[GameRandom.Range(0, everySplines.Count)] : null;
}
