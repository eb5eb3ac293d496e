namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// The few shared materials that the generated models use. Models are coloured by their vertices, so one lit
/// material serves almost everything; renderers that change a value take their own copy.
/// </summary>
public static class ArtMaterials
{
    private static readonly Lazy<Material> LitShared = new(() => new Material("Art/Lit") { UseVertexColors = true });

    private static readonly Lazy<Material> LitTwoSided = new(() => new Material("Art/LitTwoSided") { UseVertexColors = true, DoubleSided = true });

    private static readonly Lazy<Material> GlassShared = new(() =>
    {
        var m = new Material("Art/Glass")
        {
            Blend = BlendMode.Blended,
            WritesDepth = false,
            Color = new Color(1, 1, 1, 0.75f),
            RenderQueue = 10,
        };
        m.SetFloat("_Shininess", 0.9f);
        return m;
    });

    private static readonly Lazy<Material> GlowShared = new(() => new Material("Art/Glow")
    {
        Blend = BlendMode.Additive,
        Lighting = Lighting.Unlit,
        WritesDepth = false,
        DoubleSided = true,
    });

    // Laid over, not added: an added tint can only brighten, so over a pale sky it washes out to white whatever its
    // colour. Front faces only, so that the far side of a shell does not double it.
    private static readonly Lazy<Material> HaloShared = new(() => new Material("Art/Halo")
    {
        Blend = BlendMode.Blended,
        Lighting = Lighting.Unlit,
        WritesDepth = false,
        RenderQueue = 10,
    });

    private static readonly Lazy<Material> SkyShared = new(() => new Material("Art/Sky")
    {
        Lighting = Lighting.Flat,
        WritesDepth = false,
        RenderQueue = -100,
    });

    private static readonly Lazy<Material> UnlitShared = new(() => new Material("Art/Unlit") { Lighting = Lighting.Unlit });

    /// <summary>Opaque, lit, vertex-coloured: hulls, terrain props, units.</summary>
    public static Material Lit => LitShared.Value;

    /// <summary>As <see cref="Lit"/>, for thin sheets seen from both sides (rotor blades, flags, foliage cards).</summary>
    public static Material LitDoubleSided => LitTwoSided.Value;

    /// <summary>Canopies and windows: see-through, glossy.</summary>
    public static Material Glass => GlassShared.Value;

    /// <summary>Flames, lamps, tracers: added to what is behind, unlit.</summary>
    public static Material Glow => GlowShared.Value;

    /// <summary>A see-through coloured shell round a thing that should stand out (pickups): unlit, laid over what is behind.</summary>
    public static Material Halo => HaloShared.Value;

    /// <summary>The sky dome: its own colour, no light, no haze, drawn behind everything.</summary>
    public static Material Sky => SkyShared.Value;

    /// <summary>Vertex colour only, still fogged: screens, markings that should not shade.</summary>
    public static Material Unlit => UnlitShared.Value;

    /// <summary>A material of its own around a generated texture.</summary>
    public static Material Textured(string name, Texture2D texture, Lighting lighting = Lighting.Lit, BlendMode blend = BlendMode.Opaque)
    {
        var m = new Material(name) { MainTexture = texture, Lighting = lighting, Blend = blend };
        if (blend != BlendMode.Opaque)
        {
            m.WritesDepth = false;
        }

        return m;
    }
}
