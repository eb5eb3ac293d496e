namespace Aerolyn.Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    Opaque,
    /// <summary>Drawn over with its alpha, after the opaque things, far to near.</summary>
    Blended,
    /// <summary>Added to what is behind it: glows, flames, tracers.</summary>
    Additive,
}

/// <summary>How a material is lit.</summary>
public enum Lighting
{
    /// <summary>Sun, ambient and fog.</summary>
    Lit,
    /// <summary>Its own colour only, still fogged.</summary>
    Unlit,
    /// <summary>Its own colour, neither lit nor fogged (sky, interface).</summary>
    Flat,
}

/// <summary>
/// The look of a surface: colour, texture with its scale and offset, blending and lighting, and a few named values
/// that the game sets by name ("_MainTex", "_Shininess", "_LightDir", "_Fill" ...). A renderer shares its material
/// unless it asks for its own copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Material(string name = "material") => Name = name;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    /// <summary>Texture scale (xy) and offset (zw), as "_MainTex_ST".</summary>
    public Vector4 MainTextureScaleOffset
    {
        get => vectors.GetValueOrDefault("_MainTex_ST", new Vector4(1, 1, 0, 0));
        set => vectors["_MainTex_ST"] = value;
    }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    public Lighting Lighting { get; set; } = Lighting.Lit;

    /// <summary>Uses the vertex colours of the mesh, multiplied by <see cref="Color"/>.</summary>
    public bool UseVertexColors { get; set; } = true;

    /// <summary>Draws both faces of each triangle.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Writes depth; blended and additive materials usually do not.</summary>
    public bool WritesDepth { get; set; } = true;

    /// <summary>Is always drawn on top of the scene (HUD markers in world space).</summary>
    public bool IgnoresDepth { get; set; }

    /// <summary>Larger draws later within the same blend mode.</summary>
    public int RenderQueue { get; set; }

    /// <summary>Counts changes, so that a renderer's cached state knows when to look again.</summary>
    public int Version { get; private set; }

    public float GetFloat(string name, float fallback = 0f) => floats.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name, Vector4 fallback = default) => vectors.GetValueOrDefault(name, fallback);

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Texture2D? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture2D? value)
    {
        textures[name] = value;
        Version++;
    }

    public bool HasProperty(string name) => floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>A copy with the same values, for a renderer that changes its own.</summary>
    public Material Clone()
    {
        var copy = new Material(Name)
        {
            Color = Color,
            Blend = Blend,
            Lighting = Lighting,
            UseVertexColors = UseVertexColors,
            DoubleSided = DoubleSided,
            WritesDepth = WritesDepth,
            IgnoresDepth = IgnoresDepth,
            RenderQueue = RenderQueue,
        };
        foreach ((string k, float v) in floats)
        {
            copy.floats[k] = v;
        }

        foreach ((string k, Vector4 v) in vectors)
        {
            copy.vectors[k] = v;
        }

        foreach ((string k, Texture2D? v) in textures)
        {
            copy.textures[k] = v;
        }

        return copy;
    }
}
