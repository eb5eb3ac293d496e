namespace Aerolyn.Game.Missions;

/// <summary>One cubic Bezier curve of four points in its own space; queries answer in world space.</summary>
public sealed class BezierCurve : Component
{
    public Vector3[] points = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];

    public Vector3 GetPoint(float t) => Transform.TransformPoint(Bezier.GetPoint(points[0], points[1], points[2], points[3], t));

    public Vector3 GetVelocity(float t) =>
        Transform.TransformPoint(Bezier.GetFirstDerivative(points[0], points[1], points[2], points[3], t)) - Transform.Position;

    public Vector3 GetDirection(float t)
    {
        Vector3 v = GetVelocity(t);
        return v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
    }

    public void Reset() => points = [new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
}
