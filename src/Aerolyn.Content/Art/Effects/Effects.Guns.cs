using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Effects;

public static partial class Effects
{
    /// <summary>Metres of glowing streak behind a tracer round: at 700 m/s a sixtieth of a second's flight.</summary>
    public const float TracerLengthMetres = 12f;

    /// <summary>The player's tracers burn yellow; the enemy's red, so that a pilot tells them apart at a glance.</summary>
    public static readonly Vector4 FriendlyTracer = Paint.Hex("#FFD27A");

    public static readonly Vector4 HostileTracer = Paint.Hex("#FF6A4A");

    private static readonly Lazy<Mesh> FriendlyTracerMesh = new(() => TracerMesh(FriendlyTracer).ToMesh("Effects/Tracer"));
    private static readonly Lazy<Mesh> HostileTracerMesh = new(() => TracerMesh(HostileTracer).ToMesh("Effects/HostileTracer"));
    private static readonly Lazy<Mesh> FriendlyHeadMesh = new(() => TracerHeadMesh(FriendlyTracer).ToMesh("Effects/TracerHead"));
    private static readonly Lazy<Mesh> HostileHeadMesh = new(() => TracerHeadMesh(HostileTracer).ToMesh("Effects/HostileTracerHead"));
    private static readonly Lazy<Mesh> FlashMesh = new(() => MuzzleFlashMesh().ToMesh("Effects/MuzzleFlash"));

    /// <summary>Half the size of a tracer's glowing head, in metres: a few pixels still at a few hundred metres.</summary>
    public const float TracerHeadHalfMetres = 0.9f;

    /// <summary>
    /// A tracer round: a glowing streak that trails back from the object's origin along its backward axis, and a
    /// glowing head at the origin. The streak is all but invisible end-on, which is how the chase camera sees the
    /// player's own rounds; the head is a ball of light from every side.
    /// </summary>
    public static SceneObject Tracer(Transform? parent = null, bool hostile = false)
    {
        var obj = new SceneObject("Tracer", parent);
        obj.Add(new MeshRenderer { mesh = hostile ? HostileTracerMesh.Value : FriendlyTracerMesh.Value, materials = [EffectMaterials.Streak], castsShadow = false });
        var head = new SceneObject("Head", obj.Transform);
        head.Add(new MeshRenderer { mesh = hostile ? HostileHeadMesh.Value : FriendlyHeadMesh.Value, materials = [EffectMaterials.Spark], castsShadow = false });
        return obj;
    }

    /// <summary>
    /// A gun's flash: a star facing forward and two crossed tongues of flame along the forward axis. A flicker
    /// (random roll and size every step) brings it to life; it is meant to be shown only while the gun fires.
    /// </summary>
    public static SceneObject MuzzleFlash(Transform? parent = null)
    {
        var obj = new SceneObject("MuzzleFlash", parent);
        obj.Add(new MeshRenderer { mesh = FlashMesh.Value, materials = [EffectMaterials.Flash], castsShadow = false });
        return obj;
    }

    /// <summary>The flash's mesh and material, for models that carry it as one of their parts.</summary>
    public static (Mesh Mesh, Material Material) MuzzleFlashPart => (FlashMesh.Value, EffectMaterials.Flash);

    /// <summary>Two crossed quads along -z, streak texture running from the tail (v 0) to the head (v 1).</summary>
    private static MeshBuilder TracerMesh(Vector4 colour)
    {
        var b = new MeshBuilder();
        const float HalfWidth = 0.28f;
        var uv = new Vector4(0f, 1f, 1f, 0f);
        b.AddTexturedQuad(new(-HalfWidth, 0, -TracerLengthMetres), new(-HalfWidth, 0, 0), new(HalfWidth, 0, 0), new(HalfWidth, 0, -TracerLengthMetres), colour, uv);
        b.AddTexturedQuad(new(0, -HalfWidth, -TracerLengthMetres), new(0, -HalfWidth, 0), new(0, HalfWidth, 0), new(0, HalfWidth, -TracerLengthMetres), colour, uv);
        return b;
    }

    /// <summary>
    /// Three crossed squares of the spark's soft dot round the origin: whichever way the round is seen, one of them
    /// faces the eye nearly square on, and the others add to its core.
    /// </summary>
    private static MeshBuilder TracerHeadMesh(Vector4 colour)
    {
        var b = new MeshBuilder();
        const float H = TracerHeadHalfMetres;
        var full = new Vector4(0f, 0f, 1f, 1f);
        b.AddTexturedQuad(new(-H, -H, 0), new(-H, H, 0), new(H, H, 0), new(H, -H, 0), colour, full);
        b.AddTexturedQuad(new(0, -H, -H), new(0, H, -H), new(0, H, H), new(0, -H, H), colour, full);
        b.AddTexturedQuad(new(-H, 0, -H), new(-H, 0, H), new(H, 0, H), new(H, 0, -H), colour, full);
        return b;
    }

    private static MeshBuilder MuzzleFlashMesh()
    {
        var b = new MeshBuilder();
        Vector4 hot = Paint.Hex("#FFE6A8");
        var full = new Vector4(0f, 0f, 1f, 1f);
        const float Star = 0.7f, Length = 2.2f, Half = 0.45f;

        // The star across the muzzle, then the tongues: the star texture stretched along the barrel reads as a jet
        // of flame with a bright root.
        b.AddTexturedQuad(new(-Star, -Star, 0.1f), new(-Star, Star, 0.1f), new(Star, Star, 0.1f), new(Star, -Star, 0.1f), hot, full);
        b.AddTexturedQuad(new(-Half, 0, -0.3f), new(-Half, 0, Length), new(Half, 0, Length), new(Half, 0, -0.3f), hot, full);
        b.AddTexturedQuad(new(0, -Half, -0.3f), new(0, -Half, Length), new(0, Half, Length), new(0, Half, -0.3f), hot, full);
        return b;
    }
}
