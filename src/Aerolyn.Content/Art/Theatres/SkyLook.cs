using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// The light and air of one theatre at one time of day: sun, sky gradient, ambient and haze. Colours are linear.
/// The haze closes in well before the edge of the mapped ground, so the world has no visible end.
/// </summary>
public sealed record SkyLook(
    Vector3 SunDirection,
    Vector4 SunColour,
    float SunIntensity,
    Vector4 Zenith,
    Vector4 Horizon,
    Vector4 Ground,
    Vector4 Ambient,
    Vector4 Fog,
    float FogDensity,
    float CloudCover)
{
    // The renderer adds the ambient, the sky or ground light by a face's tilt, and the sun; these shares of the
    // look's colours keep a sunlit face near its painted colour and a shaded one near half of it.
    private const float AmbientShare = 0.3f;
    private const float SkyLightShare = 0.32f;
    private const float GroundLightShare = 0.25f;

    // Smoke scatters the sun it stands in: about this share of it reaches the viewer whichever side it is seen from.
    private const float SmokeSunShare = 0.6f;

    public static SkyLook For(TheatreKind kind, TimeOfDay time)
    {
        // Each theatre tints its haze: warm dust over the desert, cold blue over snow, moist over the islands.
        Vector4 tint = kind switch
        {
            TheatreKind.DesertCanyons => Paint.Hex("#E8C9A0"),
            TheatreKind.SnowyMountains => Paint.Hex("#C9D8E8"),
            TheatreKind.TropicalIslands => Paint.Hex("#BFE0EA"),
            _ => Paint.Hex("#C4D6E2"),
        };
        float clouds = kind == TheatreKind.DesertCanyons ? 0.3f : kind == TheatreKind.SnowyMountains ? 0.8f : 0.6f;
        return time switch
        {
            TimeOfDay.Dusk => new SkyLook(Vector3.Normalize(new Vector3(-0.8f, -0.12f, 0.55f)), Paint.Hex("#FFB070"), 0.8f,
                Paint.Hex("#2C3E70"), Paint.Hex("#F4A46A"), Paint.Hex("#4A3A40"), Paint.Hex("#5A4A60"), Paint.Lerp(Paint.Hex("#D98E62"), tint, 0.2f), 0.00011f, clouds),
            TimeOfDay.Night => new SkyLook(Vector3.Normalize(new Vector3(0.3f, -0.7f, 0.4f)), Paint.Hex("#8FA6D6"), 0.35f,
                Paint.Hex("#02050E"), Paint.Hex("#14223C"), Paint.Hex("#0A0E16"), Paint.Hex("#1C2640"), Paint.Hex("#121C30"), 0.00013f, clouds * 0.7f),
            _ => new SkyLook(Vector3.Normalize(new Vector3(-0.35f, -0.75f, 0.55f)), Paint.Hex("#FFF4E0"), 0.9f,
                Paint.Hex("#3D78C2"), Paint.Lerp(Paint.Hex("#C6DDEE"), tint, 0.5f), Paint.Hex("#6F7C80"), Paint.Hex("#7D8EA6"), tint, 0.0001f, clouds),
        };
    }

    /// <summary>Puts this look into the scene's settings and onto its sun.</summary>
    public void Apply(RenderSettings settings, Light? sun)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = Paint.ToColor(Fog);
        settings.FogDensity = FogDensity;
        settings.SetLight(Paint.ToColor(Ambient) * AmbientShare, Paint.ToColor(Horizon) * SkyLightShare, Paint.ToColor(Ground) * GroundLightShare);
        settings.SetSky(Paint.ToColor(Zenith), Paint.ToColor(Horizon), Paint.ToColor(Fog));
        Effects.EffectMaterials.SetDaylight(Daylight(settings));
        if (sun is not null)
        {
            sun.color = Paint.ToColor(SunColour);
            sun.intensity = SunIntensity;
            sun.Transform.LocalRotation = LookRotation(SunDirection);
        }
    }

    /// <summary>The light a puff of smoke shows in: ambient, half of the sky and the ground, and a share of the sun.</summary>
    public Color Daylight(RenderSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Color a = settings.AmbientColor, s = settings.SkyLightColor, g = settings.GroundLightColor, sun = Paint.ToColor(SunColour);
        float k = SunIntensity * SmokeSunShare;
        float Channel(float ambient, float sky, float ground, float sunlight) => MathF.Min(ambient + (sky + ground) * 0.5f + sunlight * k, 1f);
        return new Color(Channel(a.R, s.R, g.R, sun.R), Channel(a.G, s.G, g.G, sun.G), Channel(a.B, s.B, g.B, sun.B));
    }

    /// <summary>The rotation whose forward is a direction.</summary>
    public static Quaternion LookRotation(Vector3 forward)
    {
        Vector3 f = Vector3.Normalize(forward);
        Vector3 up = MathF.Abs(f.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Vector3 x = Vector3.Normalize(Vector3.Cross(up, f));
        Vector3 y = Vector3.Cross(f, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
