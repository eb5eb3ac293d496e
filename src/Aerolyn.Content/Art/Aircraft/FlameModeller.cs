using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// Afterburner flames: two nested additive cones, white-hot at the nozzle and fading to nothing, with the clips
/// "growOut", "idle" and "growIn" that the afterburner rig plays on each flame.
/// </summary>
public static class FlameModeller
{
    public const string GrowOut = "growOut";
    public const string Idle = "idle";
    public const string GrowIn = "growIn";

    public static MeshBuilder Flame(float radius, float length)
    {
        var b = new MeshBuilder();
        Vector4 core = new(0.85f, 0.9f, 1f, 1f), body = new(1f, 0.55f, 0.18f, 0.85f), tail = new(0.9f, 0.2f, 0.05f, 0f);
        Func<Vector3, Vector3, Vector4> outer = (p, _) =>
        {
            float t = Math.Clamp(-p.Z / length, 0, 1);
            return t < 0.25f ? Vector4.Lerp(core, body, t / 0.25f) : Vector4.Lerp(body, tail, (t - 0.25f) / 0.75f);
        };
        Vector2[] outerProfile = [new(radius * 0.85f, 0), new(radius * 0.95f, -length * 0.12f), new(radius * 0.7f, -length * 0.5f), new(radius * 0.05f, -length)];
        Shapes.Lathe(b, outerProfile, 10, Vector3.Zero, outer, smooth: true);
        Func<Vector3, Vector3, Vector4> inner = (p, _) =>
        {
            float t = Math.Clamp(-p.Z / (length * 0.45f), 0, 1);
            return Vector4.Lerp(new Vector4(1f, 1f, 1f, 1f), new Vector4(0.6f, 0.7f, 1f, 0f), t);
        };
        Vector2[] innerProfile = [new(radius * 0.6f, 0), new(radius * 0.45f, -length * 0.25f), new(radius * 0.02f, -length * 0.45f)];
        Shapes.Lathe(b, innerProfile, 8, Vector3.Zero, inner, smooth: true);
        return b;
    }

    /// <summary>The three clips of one flame, played on the flame's own object.</summary>
    public static IEnumerable<Clip> Clips()
    {
        yield return new Clip(GrowOut).Vector(string.Empty, PoseChannel.Scale, (0, new(0.3f, 0.3f, 0.05f)), (0.3f, Vector3.One));
        yield return new Clip(Idle, ClipWrap.Loop).Vector(string.Empty, PoseChannel.Scale, (0, Vector3.One), (0.12f, new(1.04f, 1.04f, 1.1f)), (0.24f, new(0.97f, 0.97f, 0.93f)), (0.36f, Vector3.One));
        yield return new Clip(GrowIn).Vector(string.Empty, PoseChannel.Scale, (0, Vector3.One), (0.4f, new(0.3f, 0.3f, 0.02f)));
    }
}
