using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// Afterburner flames: two nested additive cones, white-hot at the nozzle and fading to nothing, with the clips
/// "growOut", "idle" and "growIn" that the afterburner rig plays on each flame, and a flipbook of bright bands
/// (the shock diamonds of a jet's exhaust) that runs down the flame while it burns.
/// </summary>
public static class FlameModeller
{
    public const string GrowOut = "growOut";
    public const string Idle = "idle";
    public const string GrowIn = "growIn";

    /// <summary>Frames of the flipbook, side by side across its texture.</summary>
    public const int FlickerCells = 4;

    /// <summary>Frames a second: the bands run down a flame a band's length in four frames.</summary>
    public const float FlickerFramesPerSecond = 24f;

    // Bright bands along a flame, and how far their light rises above and falls below the flame's own.
    private const int Bands = 5;
    private const float BandDepth = 0.5f;

    private static readonly Lazy<Material> Burning = new(() => new Material("Art/AfterburnerFlame")
    {
        Blend = BlendMode.Additive,
        Lighting = Lighting.Unlit,
        WritesDepth = false,
        DoubleSided = true,
        MainTexture = FlickerTexture(),
    });

    /// <summary>The flames' look: the glow, banded by the flipbook's current frame.</summary>
    public static Material Material => Burning.Value;

    /// <summary>The texture offset of each frame of the flipbook, in the order played.</summary>
    public static Vector2[] FlickerFrames()
    {
        var frames = new Vector2[FlickerCells];
        for (int k = 0; k < frames.Length; k++)
        {
            frames[k] = new Vector2(k / (float)FlickerCells, 0f);
        }

        return frames;
    }

    /// <summary>
    /// The flipbook: each cell holds the bands a quarter of a band further down the flame than the last, with a
    /// little noise of its own so that the loop does not read as a plain scroll.
    /// </summary>
    public static Texture2D FlickerTexture() => TextureKit.Paint("Flame/Flicker", FlickerCells * 4, 64, (u, v) =>
    {
        int cell = Math.Min((int)(u * FlickerCells), FlickerCells - 1);
        float phase = (v * Bands - cell / (float)FlickerCells) * MathF.Tau;
        float band = 0.5f + 0.5f * MathF.Cos(phase);
        float k = 1f - BandDepth + BandDepth * 2f * band * band + 0.1f * (Noise.Value(17 + cell, 3.5f, v * 24f) - 0.5f);
        k = Math.Clamp(k, 0f, 1f);
        return new Color(k, k, k, 1f);
    }, repeat: false);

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

        // The flipbook's frames change only along the flame, so every vertex reads the middle of the first cell
        // across, and the frames are reached by the texture's offset alone.
        b.MapUvs(p => new Vector2(0.5f / FlickerCells, Math.Clamp(-p.Z / length, 0f, 1f)));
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
