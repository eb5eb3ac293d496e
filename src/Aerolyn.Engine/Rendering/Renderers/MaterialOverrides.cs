namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Values that one renderer draws with in place of its material's, without copying the material: a texture
/// scale and offset ("_MainTex_ST"), a colour, named floats. Flipbooks and fades use them so that a shared
/// material stays shared.
/// </summary>
public sealed class MaterialOverrides
{
    public const string MainTextureScaleOffsetName = "_MainTex_ST";
    public const string ColorName = "_Color";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    public bool IsEmpty => floats.Count == 0 && vectors.Count == 0;

    /// <summary>Texture scale (xy) and offset (zw), when overridden.</summary>
    public Vector4? MainTextureScaleOffset =>
        vectors.TryGetValue(MainTextureScaleOffsetName, out Vector4 v) ? v : null;

    public Color? Color => vectors.TryGetValue(ColorName, out Vector4 v) ? new Color(v.X, v.Y, v.Z, v.W) : null;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void SetColor(string name, Color value) => vectors[name] = value.ToVector4();

    public void SetFloat(string name, float value) => floats[name] = value;

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    /// <summary>A float as drawn: the override, else the material's value.</summary>
    public float GetFloat(string name, Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        return floats.TryGetValue(name, out float v) ? v : material.GetFloat(name);
    }

    public void Clear()
    {
        floats.Clear();
        vectors.Clear();
    }

    /// <summary>Copies every value of another set into this one.</summary>
    public void CopyFrom(MaterialOverrides other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Clear();
        foreach ((string k, float v) in other.floats)
        {
            floats[k] = v;
        }

        foreach ((string k, Vector4 v) in other.vectors)
        {
            vectors[k] = v;
        }
    }
}
