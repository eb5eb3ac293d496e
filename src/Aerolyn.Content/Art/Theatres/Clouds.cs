using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>Low-poly cumulus: clusters of flattened faceted puffs in a layer above the ground, one mesh.</summary>
public static class Clouds
{
    public static Mesh Build(SkyLook look, float baseHeight, int seed)
    {
        ArgumentNullException.ThrowIfNull(look);
        var b = new MeshBuilder();
        var rng = SeededRandom.For(seed, 77);
        int count = (int)(10 + look.CloudCover * 36);
        Vector4 top = Paint.Lerp(Paint.Hex("#FFFFFF"), look.Horizon, 0.15f), bottom = Paint.Lerp(Paint.Hex("#B8C2CC"), look.Fog, 0.35f);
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
                Shapes.Sphere(b, centre, new Vector3(r, r * 0.55f, r * 0.8f), 0, (q, n) => Paint.Lerp(bottom, top, n.Y * 0.5f + 0.6f), smooth: false);
            }
        }

        return b.ToMesh("Sky/Clouds");
    }
}
