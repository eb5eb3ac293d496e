namespace Aerolyn.Engine.Rendering;

/// <summary>The renderer's quality levels, in this order.</summary>
public enum QualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}

/// <summary>How edges are smoothed.</summary>
public enum AntialiasingMode
{
    None,

    /// <summary>A cheap pass over the finished picture that softens its edges.</summary>
    Fxaa,

    /// <summary>Four samples a pixel.</summary>
    Multisample,
}

/// <summary>Which shadows are drawn when the quality level allows them.</summary>
public enum ShadowQuality
{
    Off,
    HardOnly,
    All,
}

/// <summary>
/// The renderer's quality. Low draws no shadow and no anti-aliasing; Medium adds the sun's shadow and smooths
/// edges over the finished picture; High a sharper shadow and four samples a pixel. A stored index out of range is clamped.
/// </summary>
public static class Quality
{
    public static readonly IReadOnlyList<string> Names = ["Low", "Medium", "High"];

    private static QualityState State => World.Current.System<RenderWorld>().Quality;

    public static QualityLevel Level => State.Level;

    /// <summary>Sets the level from an index, clamped into the known levels; returns the level applied.</summary>
    public static QualityLevel SetLevel(int index) => State.SetLevel(index);

    /// <summary>The shadow switch; shadows are drawn only when it is on and the level is Medium or above.</summary>
    public static ShadowQuality Shadows
    {
        get => State.Shadows;
        set => State.Shadows = value;
    }

    public static bool DrawsShadows => State.DrawsShadows;

    public static AntialiasingMode Antialiasing => State.Antialiasing;

    /// <summary>Samples per pixel drawn: 1 unless multisampling.</summary>
    public static int AntialiasingSamples => State.AntialiasingSamples;

    /// <summary>Texels on a side of the sun's shadow map, 0 when no shadow is drawn.</summary>
    public static int ShadowMapSize => State.ShadowMapSize;

    /// <summary>How far from the camera the sun's shadow reaches, in metres.</summary>
    public static float ShadowDistance => State.ShadowDistance;
}

/// <summary>The quality settings of one world.</summary>
public sealed class QualityState
{
    public QualityLevel Level { get; private set; } = QualityLevel.High;

    public ShadowQuality Shadows { get; set; } = ShadowQuality.HardOnly;

    public bool DrawsShadows => Level >= QualityLevel.Medium && Shadows != ShadowQuality.Off;

    public AntialiasingMode Antialiasing => Level switch
    {
        QualityLevel.Low => AntialiasingMode.None,
        QualityLevel.Medium => AntialiasingMode.Fxaa,
        _ => AntialiasingMode.Multisample,
    };

    public int AntialiasingSamples => Antialiasing == AntialiasingMode.Multisample ? 4 : 1;

    public int ShadowMapSize => !DrawsShadows ? 0 : Level == QualityLevel.High ? 2048 : 1024;

    public float ShadowDistance => Level == QualityLevel.High ? 400f : 250f;

    public QualityLevel SetLevel(int index)
    {
        int clamped = Math.Clamp(index, (int)QualityLevel.Low, (int)QualityLevel.High);
        if (clamped != index)
        {
            Log.Warning("Quality level " + index + " does not exist; using " + Quality.Names[clamped] + ".");
        }

        Level = (QualityLevel)clamped;
        return Level;
    }
}
