using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Globe;

/// <summary>
/// The globe's map: land and sea painted from the coastlines on a longitude-latitude grid, with shallows along
/// the coasts, ice toward the poles, deserts in the dry belts and green elsewhere, and a smooth "landness" that
/// raises the continents a little above the sea.
/// </summary>
public sealed class GlobeSurface
{
    public const int Width = 2048;
    public const int Height = 1024;

    // Passes of a box blur over the land mask: the width of the shallows and of the coastal slope.
    private const int BlurRadius = 4;
    private const int BlurPasses = 3;
    private const int Seed = 808;

    private static readonly Lazy<GlobeSurface> Shared = new(() => new GlobeSurface());

    private readonly byte[] land;
    private readonly float[] landness;

    private GlobeSurface()
    {
        land = PaintMask();
        landness = Blur(land);
        Texture = PaintTexture();
    }

    /// <summary>The one map of the Earth, made on first use.</summary>
    public static GlobeSurface Earth => Shared.Value;

    /// <summary>Longitude from -180 at the left edge, latitude from 90 at the top row.</summary>
    public Texture2D Texture { get; }

    public bool IsLandAt(float longitude, float latitude) => land[Index(longitude, latitude)] != 0;

    /// <summary>0 out at sea, 1 inland, in between near the coasts.</summary>
    public float LandnessAt(float longitude, float latitude) => landness[Index(longitude, latitude)];

    private static int Index(float longitude, float latitude)
    {
        float u = (longitude + 180f) / 360f, v = (90f - latitude) / 180f;
        u -= MathF.Floor(u);
        int x = Math.Clamp((int)(u * Width), 0, Width - 1), y = Math.Clamp((int)(v * Height), 0, Height - 1);
        return y * Width + x;
    }

    private static float LongitudeOf(int x) => (x + 0.5f) / Width * 360f - 180f;

    private static float LatitudeOf(int y) => 90f - (y + 0.5f) / Height * 180f;

    private static byte[] PaintMask()
    {
        var mask = new byte[Width * Height];
        Parallel.For(0, Height, () => new List<(float, float)>(), (y, _, spans) =>
        {
            Coastlines.LandSpans(LatitudeOf(y), spans);
            var parity = new int[Width + 1];
            foreach ((float from, float to) in spans)
            {
                // Columns whose centres lie in the span, wrapped round the date line.
                int a = (int)MathF.Ceiling((from + 180f) / 360f * Width - 0.5f), b = (int)MathF.Ceiling((to + 180f) / 360f * Width - 0.5f);
                for (int x = a; x < b; x++)
                {
                    parity[((x % Width) + Width) % Width]++;
                }
            }

            for (int x = 0; x < Width; x++)
            {
                mask[y * Width + x] = (byte)(parity[x] & 1);
            }

            return spans;
        }, _ => { });
        return mask;
    }

    private static float[] Blur(byte[] mask)
    {
        var a = new float[mask.Length];
        for (int i = 0; i < mask.Length; i++)
        {
            a[i] = mask[i];
        }

        var b = new float[mask.Length];
        for (int pass = 0; pass < BlurPasses; pass++)
        {
            // Along the rows the map wraps round; down the columns it stops at the poles.
            Parallel.For(0, Height, y =>
            {
                float sum = 0f;
                for (int k = -BlurRadius; k <= BlurRadius; k++)
                {
                    sum += a[y * Width + ((k % Width) + Width) % Width];
                }

                for (int x = 0; x < Width; x++)
                {
                    b[y * Width + x] = sum / (2 * BlurRadius + 1);
                    sum += a[y * Width + (x + BlurRadius + 1) % Width] - a[y * Width + ((x - BlurRadius) % Width + Width) % Width];
                }
            });
            Parallel.For(0, Width, x =>
            {
                for (int y = 0; y < Height; y++)
                {
                    float sum = 0f;
                    int n = 0;
                    for (int k = Math.Max(0, y - BlurRadius); k <= Math.Min(Height - 1, y + BlurRadius); k++)
                    {
                        sum += b[k * Width + x];
                        n++;
                    }

                    // The running sums along the rows leave crumbs of rounding; keep the share a share.
                    a[y * Width + x] = Math.Clamp(sum / n, 0f, 1f);
                }
            });
        }

        return a;
    }

    private Texture2D PaintTexture()
    {
        var t = new Texture2D(Width, Height, "Globe/Earth") { Filter = TextureFilter.Trilinear, Repeat = true };
        Vector4 deep = Paint.Hex("#173F66"), open = Paint.Hex("#1F5A8A"), shallow = Paint.Hex("#3C92B8");
        Vector4 green = Paint.Hex("#4C8A3E"), forest = Paint.Hex("#2E6530"), dry = Paint.Hex("#9C9A58");
        Vector4 sand = Paint.Hex("#CFAE6E"), rock = Paint.Hex("#8A7A62"), tundra = Paint.Hex("#8E9A80"), ice = Paint.Hex("#EEF3F6"), beach = Paint.Hex("#D9C996");
        Parallel.For(0, Height, y =>
        {
            float lat = LatitudeOf(y);
            float absLat = MathF.Abs(lat);
            for (int x = 0; x < Width; x++)
            {
                float lon = LongitudeOf(x);
                int i = y * Width + x;
                float near = landness[i];
                float n = Noise.Fbm(Seed, lon / 9f, lat / 9f, 4) * 0.5f + 0.5f;
                Vector4 c;
                if (land[i] == 0)
                {
                    c = Paint.Lerp(Paint.Lerp(deep, open, n), shallow, MathF.Pow(near * 1.6f, 1.5f));
                    if (absLat > 72f)
                    {
                        c = Paint.Lerp(c, ice, Math.Clamp((absLat - 72f) / 8f, 0f, 1f) * 0.85f);
                    }
                }
                else
                {
                    // Dry belts near the tropics and in the far interior; green toward the equator and the temperate coasts.
                    float belt = MathF.Exp(-MathF.Pow((absLat - 24f) / 9f, 2f));
                    float wet = Math.Clamp(1f - belt * (0.6f + 0.8f * n) + (1f - near) * -0.15f, 0f, 1f);
                    c = Paint.Lerp(Paint.Lerp(sand, dry, wet * 1.4f), Paint.Lerp(green, forest, n), Math.Clamp(wet * 1.3f - 0.3f, 0f, 1f));
                    float hills = Noise.Ridged(Seed + 3, lon / 6f, lat / 6f, 3);
                    c = Paint.Lerp(c, rock, Math.Clamp((hills - 0.62f) * 2f, 0f, 0.35f) * near);
                    float cold = Math.Clamp((absLat - 55f) / 12f, 0f, 1f);
                    c = Paint.Lerp(c, tundra, cold);
                    c = Paint.Lerp(c, ice, Math.Clamp((absLat - 66f + n * 6f) / 6f, 0f, 1f) + (lat < -60f ? 1f : 0f));
                    c = Paint.Lerp(c, beach, Math.Clamp((0.62f - near) * 4f, 0f, 1f) * 0.6f * (1f - cold));
                }

                t.SetPixel(x, y, Paint.ToColor(c));
            }
        });
        t.Apply();
        return t;
    }
}
