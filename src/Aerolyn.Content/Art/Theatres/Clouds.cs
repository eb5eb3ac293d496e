using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Low-poly cumulus: clusters of flattened puffs in a layer above the ground, one mesh. Their light is painted in
/// from the look's sun and sky, so they glow white on top and fall to the haze's colour below, as clouds do, and
/// are drawn unlit.
/// </summary>
public static class Clouds
{
    // The sun's intensity at noon, and the least light a cloud top keeps on the darkest night.
    private const float FullSun = 0.9f;
    private const float NightGlow = 0.1f;

    public static Mesh Build(SkyLook look, float baseHeight, int seed)
    {
        ArgumentNullException.ThrowIfNull(look);
        var b = new MeshBuilder();
        var rng = SeededRandom.For(seed, 77);
        int count = (int)(10 + look.CloudCover * 36);
        Vector3 toSun = -look.SunDirection;
        // Lit tops fall off faster than the sun's strength: under the moon a cloud is a dim, cold grey, not a white one.
        float daylight = Math.Clamp(look.SunIntensity / FullSun, 0f, 1f);
        daylight = MathF.Max(daylight * daylight, NightGlow);
        Vector4 top = Paint.Shade(Paint.Lerp(Paint.Hex("#FFFFFF"), look.SunColour, 0.3f + 0.3f * (1f - daylight)), daylight);
        Vector4 bottom = Paint.Shade(Paint.Lerp(look.Horizon, look.Fog, 0.5f), 0.72f);
        bottom.W = top.W = 1f;
        Vector4 Shade(Vector3 n)
        {
            float k = Math.Clamp(0.5f + 0.5f * (0.55f * Vector3.Dot(n, toSun) + 0.45f * n.Y), 0f, 1f);
            return Paint.Lerp(bottom, top, k * k * (3 - 2 * k));
        }

        for (int c = 0; c < count; c++)
        {
            Vector2 at = rng.InDisc() * 11_000f;
            float y = baseHeight + rng.Range(0, 700);
            float size = rng.Range(180, 420);
            int puffs = rng.Range(4, 8);
            for (int p = 0; p < puffs; p++)
            {
                var centre = new Vector3(at.X + rng.Range(-1.3f, 1.3f) * size, y + rng.Range(0, 0.35f) * size, at.Y + rng.Range(-0.8f, 0.8f) * size);
                float r = size * rng.Range(0.45f, 0.85f);
                Shapes.Sphere(b, centre, new Vector3(r, r * 0.55f, r * 0.8f), 0, (_, n) => Shade(n), smooth: true);
            }
        }

        return b.ToMesh("Sky/Clouds");
    }
}
