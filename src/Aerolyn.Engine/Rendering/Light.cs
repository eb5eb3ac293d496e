namespace Aerolyn.Engine.Rendering;

/// <summary>The kinds of light.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the transform's forward, like the sun.</summary>
    Directional,

    /// <summary>Light from the transform's position, fading to nothing at <see cref="Light.range"/>.</summary>
    Point,
}

/// <summary>
/// A light. The scene's sun is <see cref="RenderSettings.Sun"/> when set, else the brightest enabled directional
/// light; it alone casts the shadow. Point lights add to lit materials nearby.
/// </summary>
public sealed class Light : Component
{
    public LightKind kind = LightKind.Directional;

    public Color color = Color.White;

    public float intensity = 1f;

    /// <summary>Metres (point lights).</summary>
    public float range = 10f;

    /// <summary>Whether a directional light serving as the sun casts the shadow (when the quality allows it).</summary>
    public bool castsShadows = true;

    /// <summary>The way the light travels, in world space (directional lights).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void WhenEnabled() => World.Current.System<RenderWorld>().Add(this);

    protected internal override void WhenDisabled() => World.Current.System<RenderWorld>().Remove(this);
}
