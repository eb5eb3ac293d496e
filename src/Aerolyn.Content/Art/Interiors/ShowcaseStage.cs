using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Interiors;

/// <summary>
/// The stage a newly unlocked airplane is shown on: the object it is put under plays "airplaneArrive" (it swoops in
/// from the left and far away, banking, and settles) and then "airplaneIdle" (a slow sway, as if hanging in the
/// air). The clips move the stage object itself, round the rest pose it is placed at, and a soft glow lies below.
/// </summary>
public static class ShowcaseStage
{
    public const string ArriveClip = "airplaneArrive";
    public const string IdleClip = "airplaneIdle";
    public const string Glow = "StageGlow";

    public const float ArriveSeconds = 1.4f;
    public const float IdleSeconds = 6f;

    private static readonly Lazy<Material> GlowLook = new(() => ArtMaterials.Textured("Stage/Glow", GlowPicture(), Lighting.Flat, BlendMode.Additive));

    /// <summary>The two clips for a stage object that rests at a local position and local Euler angles.</summary>
    public static IReadOnlyList<Clip> Clips(Vector3 restPosition, Vector3 restEuler)
    {
        Vector3 from = restPosition + new Vector3(-32f, -5f, 26f);
        Vector3 swoop = restPosition + new Vector3(-6f, 1.2f, 4f);
        var arrive = new Clip(ArriveClip)
            .Vector(string.Empty, PoseChannel.Position, (0f, from), (ArriveSeconds * 0.6f, swoop), (ArriveSeconds, restPosition))
            .Vector(string.Empty, PoseChannel.Rotation, (0f, restEuler + new Vector3(8f, -70f, 40f)), (ArriveSeconds * 0.6f, restEuler + new Vector3(-4f, -18f, 14f)), (ArriveSeconds, restEuler));
        var idle = new Clip(IdleClip, ClipWrap.Loop)
            .Vector(string.Empty, PoseChannel.Position,
                (0f, restPosition), (IdleSeconds * 0.25f, restPosition + new Vector3(0f, 0.18f, 0f)),
                (IdleSeconds * 0.75f, restPosition + new Vector3(0f, -0.18f, 0f)), (IdleSeconds, restPosition))
            .Vector(string.Empty, PoseChannel.Rotation,
                (0f, restEuler), (IdleSeconds * 0.25f, restEuler + new Vector3(-1.5f, 8f, -2.5f)),
                (IdleSeconds * 0.75f, restEuler + new Vector3(1.5f, -8f, 2.5f)), (IdleSeconds, restEuler));
        return [arrive, idle];
    }

    /// <summary>A soft ring of light to lie under the shown airplane.</summary>
    public static ModelData Build(float radius = 9f)
    {
        var m = new ModelData("AirplaneStage");
        var b = new MeshBuilder();
        b.AddTexturedQuad(new(-radius, 0, -radius), new(-radius, 0, radius), new(radius, 0, radius), new(radius, 0, -radius), new Vector4(0.55f, 0.8f, 1f, 0.8f), new Vector4(0f, 0f, 1f, 1f));
        m.AddMesh(Glow, null, b, GlowLook.Value, new Vector3(0f, -2.5f, 0f));
        return m;
    }

    private static Texture2D GlowPicture() => TextureKit.Paint("Stage/GlowRing", 128, 128, (u, v) =>
    {
        float r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
        float ring = MathF.Exp(-MathF.Pow((r - 0.78f) / 0.08f, 2f));
        float fill = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.5f) * 0.35f;
        return new Color(1f, 1f, 1f, Math.Clamp(ring + fill, 0f, 1f));
    }, repeat: false);
}
