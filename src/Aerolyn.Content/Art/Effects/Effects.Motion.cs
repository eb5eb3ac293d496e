using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Effects;

public static partial class Effects
{
    /// <summary>The looping clip of each speed-line layer; the boost speeds it up.</summary>
    public const string SpeedLinesClip = "speedLines";

    public const string SpeedLinesInner = "Inner";
    public const string SpeedLinesOuter = "Outer";

    /// <summary>Seconds a wing-tip vapour trail lingers.</summary>
    public const float WingTrailSeconds = 0.7f;

    // Each layer slides back one period and jumps forward again. It fades out toward its jump and in after it,
    // and the two layers are half a cycle apart, so one is always at its brightest while the other jumps unseen.
    private const float SpeedLinePeriodMetres = 30f;
    private const float SpeedLineMetresPerSecond = 90f;
    private const int SpeedLinePeriods = 2;
    private const int FadeKeys = 12;

    /// <summary>
    /// Speed lines for the view of a fast jet: two layers of faint streaks round the view's axis, clear of its
    /// middle, that stream back past the viewer. Made to sit on the camera, looking along its forward axis.
    /// </summary>
    public static SceneObject SpeedLines(Transform? parent = null)
    {
        var root = new SceneObject("SpeedLines", parent);
        SpeedLineLayer(root, SpeedLinesInner, 20, 9f, 12f, 11, phase: 0f);
        SpeedLineLayer(root, SpeedLinesOuter, 16, 12f, 17f, 12, phase: 0.5f);
        return root;
    }

    /// <summary>A wing-tip vapour trail: a thin white ribbon that fades within a moment. Switched on at top speed.</summary>
    public static SceneObject WingTrail(Transform? parent = null)
    {
        var obj = new SceneObject("WingTrail", parent);
        obj.Add(new Trail
        {
            material = EffectMaterials.Ribbon,
            time = WingTrailSeconds,
            startWidth = 0.35f,
            endWidth = 0.05f,
            minVertexDistance = 1.5f,
            maxPoints = 96,
            colorOverLength = new ColorGradient(new Color(1f, 1f, 1f, 0.6f), new Color(1f, 1f, 1f, 0f)),
            castsShadow = false,
        });
        return obj;
    }

    /// <summary>One cycle of a layer that starts its slide at the given share of the way through.</summary>
    private static Clip SpeedLineClip(float phase)
    {
        float seconds = SpeedLinePeriodMetres / SpeedLineMetresPerSecond;
        var slide = new Curve(CurveShape.Linear);
        var fade = new Curve(CurveShape.Smooth);
        float jump = (1f - phase) % 1f * seconds;
        if (jump > 0f)
        {
            slide.Add(0f, -SpeedLinePeriodMetres * phase);
            slide.Add(jump, -SpeedLinePeriodMetres);
            slide.Add(jump + seconds * 0.001f, 0f);
        }
        else
        {
            slide.Add(0f, 0f);
        }

        slide.Add(seconds, -SpeedLinePeriodMetres * (phase == 0f ? 1f : phase));
        for (int i = 0; i <= FadeKeys; i++)
        {
            float t = i / (float)FadeKeys;
            float s = MathF.Sin(MathF.PI * ((t + phase) % 1f));
            fade.Add(t * seconds, s * s);
        }

        return new Clip(SpeedLinesClip, ClipWrap.Loop)
            .Curve(string.Empty, ClipChannel.PositionZ, slide)
            .Curve(string.Empty, ClipChannel.ColorA, fade);
    }

    private static void SpeedLineLayer(SceneObject root, string name, int lines, float minRadius, float maxRadius, int seed, float phase)
    {
        var layer = new SceneObject(name, root.Transform);
        var b = new MeshBuilder();
        var rng = SeededRandom.For(seed, lines);
        var uv = new Vector4(0f, 1f, 1f, 0f);
        for (int i = 0; i < lines; i++)
        {
            float angle = (i + rng.Range(-0.3f, 0.3f)) / lines * MathF.Tau;
            float radius = rng.Range(minRadius, maxRadius);
            float start = rng.Range(0f, SpeedLinePeriodMetres);
            float length = rng.Range(7f, 13f);
            float halfWidth = rng.Range(0.04f, 0.08f);
            float alpha = rng.Range(0.2f, 0.4f);
            var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var across = new Vector3(-radial.Y, radial.X, 0f) * halfWidth;
            Vector4 colour = new(1f, 1f, 1f, alpha);
            for (int p = 0; p < SpeedLinePeriods; p++)
            {
                float z0 = start + p * SpeedLinePeriodMetres, z1 = z0 + length;
                Vector3 c = radial * radius;
                b.AddTexturedQuad(c - across + Vector3.UnitZ * z0, c - across + Vector3.UnitZ * z1, c + across + Vector3.UnitZ * z1, c + across + Vector3.UnitZ * z0, colour, uv);
            }
        }

        layer.Add(new MeshRenderer { mesh = b.ToMesh("Effects/SpeedLines" + name), materials = [EffectMaterials.Streak], castsShadow = false });
        var player = layer.Add(new ClipPlayer { playOnStart = SpeedLinesClip });
        player.AddClip(SpeedLineClip(phase));
    }
}
