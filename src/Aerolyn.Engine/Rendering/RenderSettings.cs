namespace Aerolyn.Engine.Rendering;

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    /// <summary>From none at <see cref="RenderSettings.FogStart"/> to full at <see cref="RenderSettings.FogEnd"/>.</summary>
    Linear,

    /// <summary>1 - e^(-density × distance).</summary>
    Exponential,

    /// <summary>1 - e^(-(density × distance)²).</summary>
    ExponentialSquared,
}

/// <summary>
/// The active scene's look: fog, ambient and hemisphere light, the sun and the sky's gradient. A scene sets what it
/// needs while it is built; everything returns to the defaults when a scene is unloaded.
/// </summary>
public sealed class RenderSettings
{
    public RenderSettings() => Reset();

    /// <summary>The running world's settings.</summary>
    public static RenderSettings Current => World.Current.System<RenderWorld>().Settings;

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; }

    public Color FogColor { get; set; }

    /// <summary>Per metre, for the exponential modes.</summary>
    public float FogDensity { get; set; }

    /// <summary>Metres, for linear fog.</summary>
    public float FogStart { get; set; }

    public float FogEnd { get; set; }

    /// <summary>Light from everywhere, added to every lit surface.</summary>
    public Color AmbientColor { get; set; }

    /// <summary>Extra light from above (sky) and below (ground) on lit surfaces, blended by the surface's normal.</summary>
    public Color SkyLightColor { get; set; }

    public Color GroundLightColor { get; set; }

    /// <summary>The sky painted behind cameras that clear to the sky: at the zenith, at the horizon, below it.</summary>
    public Color SkyTopColor { get; set; }

    public Color SkyHorizonColor { get; set; }

    public Color SkyBottomColor { get; set; }

    /// <summary>The sun; none means the brightest enabled directional light.</summary>
    public Live<Light> Sun { get; set; }

    public void Reset()
    {
        Fog = false;
        FogMode = FogMode.ExponentialSquared;
        FogColor = new Color(0.5f, 0.5f, 0.5f);
        FogDensity = 0.01f;
        FogStart = 0f;
        FogEnd = 300f;
        SetLight(new Color(0.2f, 0.2f, 0.22f), new Color(0.12f, 0.14f, 0.18f), new Color(0.06f, 0.05f, 0.04f));
        SetSky(new Color(0.22f, 0.42f, 0.75f), new Color(0.7f, 0.8f, 0.9f), new Color(0.45f, 0.48f, 0.5f));
        Sun = default;
    }

    /// <summary>The light from everywhere, and the extra light from above and below.</summary>
    public void SetLight(Color ambient, Color sky, Color ground)
    {
        AmbientColor = ambient;
        SkyLightColor = sky;
        GroundLightColor = ground;
    }

    /// <summary>The sky painted behind cameras: at the zenith, at the horizon, below it.</summary>
    public void SetSky(Color top, Color horizon, Color bottom)
    {
        SkyTopColor = top;
        SkyHorizonColor = horizon;
        SkyBottomColor = bottom;
    }

    /// <summary>How much fog covers a surface at a distance in metres, 0..1.</summary>
    public float FogAmount(float distance)
    {
        if (!Fog)
        {
            return 0f;
        }

        return FogMode switch
        {
            FogMode.Linear => FogEnd > FogStart ? MathX.Clamp01((distance - FogStart) / (FogEnd - FogStart)) : distance >= FogEnd ? 1f : 0f,
            FogMode.Exponential => 1f - MathF.Exp(-FogDensity * distance),
            _ => 1f - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }
}
