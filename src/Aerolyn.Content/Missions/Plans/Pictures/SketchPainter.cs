/*
 * Turns a MissionSketch into functions that give the colour at any point of a picture. The
 * constructor fixes the theatre's heights, palette and sky look; View and Map then sample the
 * ground up front into tables, and the functions they return read those tables for each pixel.
 * View looks up the nearest ground span in a column and falls back to Sky, while Map blends grid
 * corners and lays grid lines, marks and the player on top. Both end in Framed.
 */
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Missions.Plans.Pictures;

/// <summary>
/// Paints a mission's views and maps from its theatre's real ground. A view is a panorama seen from low over a
/// point: the sky of the mission's time over the ground marched from near to far, fading into the haze, and the
/// sea where the theatre has one. A map is the ground from above, shaded from the north-west, with contour lines, a
/// kilometre grid, the player's start and the mission's marks. Each returns a painter of (u, v), v down.
/// </summary>
internal sealed class SketchPainter
{
    private const float ViewFieldDegrees = 70f;
    /// <summary>
    /// Where eye level falls in a view: ground as high as the eye lands on this v, lower ground
    /// below it and higher ground above.
    /// </summary>
    private const float HorizonV = 0.56f;
    private const float EyeAboveGroundMetres = 300f;
    private const float HazeMetres = 16_000f;
    /// <summary>
    /// With MapRows this keeps the 16:9 shape, so map cells are square and one cell length serves
    /// both directions.
    /// </summary>
    private const int MapColumns = 128;
    private const int MapRows = 72;
    private const float ColourBlurMetres = 90f;
    /// <summary>
    /// Matches both the 512 by 288 slide and the 320 by 180 thumbnail; another picture shape would
    /// stretch discs, marks and the frame.
    /// </summary>
    private const float Aspect = 16f / 9f;
    private const float ContourMetres = 100f;
    private const float GridMetres = 1000f;
    private const float MarkPixels = 7f;

    // The view's march over the ground, metres: each step a little longer than the last.
    private const float NearestMetres = 40f;
    /// <summary>
    /// As long as HazeMetres, so haze is almost full where the ground ends: the last sample, near
    /// 15,250 m, has a ratio of about 0.95.
    /// </summary>
    private const float FarthestMetres = 16_000f;
    private const float MarchGrowth = 1.06f;

    private static readonly Vector4 EnemyColour = Paint.Hex("#E5483A");
    private static readonly Vector4 TargetColour = Paint.Hex("#FF8A3D");
    private static readonly Vector4 FriendColour = Paint.Hex("#52D26E");
    private static readonly Vector4 GateColour = Paint.Hex("#F4CB4C");
    private static readonly Vector4 PlayerColour = Paint.Hex("#4AA8FF");
    /// <summary>
    /// Used for the picture's border and also for the dark rim around each dot.
    /// </summary>
    private static readonly Vector4 FrameColour = Paint.Hex("#10161E");

    private readonly MissionSketch sketch;
    private readonly TerrainHeight height;
    private readonly GroundPalette palette;
    private readonly SkyLook look;
    private readonly int seed;

    public SketchPainter(MissionSketch sketch)
    {
        this.sketch = sketch;
        // Feeds only the clouds and stars. The ground takes TheatreSeed instead, and heights and
        // palette must share it to describe the same land.
        seed = Hash.Of(sketch.Theatre + "/" + sketch.Time) + 1;
        height = new TerrainHeight(sketch.Theatre, TheatreSeed);
        palette = new GroundPalette(sketch.Theatre, TheatreSeed);
        look = SkyLook.For(sketch.Theatre, sketch.Time);
    }

    // The mission scenes are built over the theatres' first seed.
    private static int TheatreSeed => 1;

    /// <summary>A view from over a point toward another, marched in as many columns as the picture is wide.</summary>
    public Func<float, float, Color> View(Vector3 from, Vector3 toward, int columns)
    {
        // Only the horizontal direction counts: an angle of 0 looks along +Z and grows toward +X.
        // The view is never pitched up or down.
        Vector3 flat = toward - from;
        float baseAngle = MathF.Atan2(flat.X, flat.Z);

        // From about half the start's height, and well above any mountain side close by.
        float eye = MathF.Max(Surface(from.X, from.Z) + EyeAboveGroundMetres, from.Y * 0.45f);
        float field = ViewFieldDegrees * MathF.PI / 180f;
        float verticalField = field / Aspect;

        // Each column is marched from near to far over the ground; every sample that rises above what is already
        // drawn adds a span from its top down to the last one's. Spans are kept nearest first.
        var spans = new List<(float Top, Vector4 Colour)>[columns];
        // Steps grow by 6%, so 103 samples reach from 40 m to the far limit, dense where the
        // ground looks largest.
        for (int c = 0; c < columns; c++)
        {
            float angle = baseAngle + ((((c + 0.5f) / columns) - 0.5f) * field);
            var dir = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            var list = new List<(float, Vector4)>();
            float drawn = 1f, previous = Surface(from.X, from.Z), previousD = 0f;
            for (float d = NearestMetres; d < FarthestMetres; d *= MarchGrowth)
            {
                float x = from.X + (dir.X * d), z = from.Z + (dir.Y * d);
                float ground = height.HeightAt(x, z);
                float h = height.HasSea ? MathF.Max(ground, 0f) : ground;
                // Turns the angle above or below eye level into v. With the eye at 405 m over flat
                // sea, samples nearer than about 1,300 m give a v above 1 and are skipped as below
                // the picture.
                float top = HorizonV - (MathF.Atan2(h - eye, d) / verticalField);
                float rise = (h - previous) / (d - previousD);
                // Updated before the hidden samples are skipped, so the next rise is still
                // measured between neighbouring samples.
                previous = h;
                previousD = d;
                if (top >= drawn)
                {
                    continue;
                }

                drawn = top;
                // Ground climbing away from the viewer is lit more and ground falling away less: a
                // rise of 0.5 gives 1.1, within limits of 0.5 and 1.15.
                Vector4 colour = height.HasSea && ground <= 0f ? Water(-ground) : Paint.Shade(GroundColour(x, h, z, d), 0.8f + Math.Clamp(rise * 0.6f, -0.3f, 0.35f));
                float haze = Math.Clamp(d / HazeMetres, 0f, 1f);
                // The square root brings haze in early: at 4,000 m the ratio is 0.25, its root
                // 0.5, and the blend toward the fog 0.45.
                list.Add((top, Paint.Lerp(Paint.Shade(colour, LightLevel), look.Fog, MathF.Sqrt(haze) * 0.9f)));
            }

            spans[c] = list;
        }

        Vector3 sunWay = -look.SunDirection;
        float sunAngle = MathF.Atan2(sunWay.X, sunWay.Z) - baseAngle;
        // Wraps the difference into -π to π, so a sun just left of the view is not placed almost a
        // full turn to the right. It may still land outside the picture.
        sunAngle = MathF.Atan2(MathF.Sin(sunAngle), MathF.Cos(sunAngle));
        var sun = new Vector2(0.5f + (sunAngle / field), HorizonV - (MathF.Asin(Math.Clamp(sunWay.Y, -1f, 1f)) / verticalField));
        if (sketch.Time == TimeOfDay.Night)
        {
            // The night disc has a fixed place in the picture, whatever the view's direction.
            sun = new Vector2(0.26f, 0.18f);
        }

        return (u, v) =>
        {
            // The clamp keeps u = 1 in the last column.
            List<(float Top, Vector4 Colour)> list = spans[Math.Clamp((int)(u * columns), 0, columns - 1)];
            foreach ((float top, Vector4 colour) in list)
            {
                // Tops shrink along the list, so the first match is the nearest ground. With tops
                // 0.9, 0.7 and 0.6, v = 0.75 takes the second span.
                if (v >= top)
                {
                    return Framed(u, v, Paint.ToColor(colour));
                }
            }

            return Framed(u, v, Paint.ToColor(v >= HorizonV ? look.Fog : Sky(u, v, sun)));
        };
    }

    /// <summary>
    /// The centre's Y is world Z. Land is not dimmed by LightLevel, so it looks the same at each
    /// time of day; only water darkens at night.
    /// </summary>
    public Func<float, float, Color> Map(Vector2 centre, float halfWidth)
    {
        float halfHeight = halfWidth / Aspect;
        // One more corner than cells each way, so the i + 1 and j + 1 reads stay inside the
        // arrays.
        var grid = new float[MapColumns + 1, MapRows + 1];
        var tints = new Vector4[MapColumns + 1, MapRows + 1];
        for (int j = 0; j <= MapRows; j++)
        {
            for (int i = 0; i <= MapColumns; i++)
            {
                (float x, float z) = MapPoint(centre, halfWidth, halfHeight, (float)i / MapColumns, (float)j / MapRows);
                grid[i, j] = height.HeightAt(x, z);
            }
        }

        float cell = halfWidth * 2f / MapColumns;
        // A second pass, because each tint's slope needs the heights of neighbouring corners to be
        // filled in already.
        for (int j = 0; j <= MapRows; j++)
        {
            for (int i = 0; i <= MapColumns; i++)
            {
                (float x, float z) = MapPoint(centre, halfWidth, halfHeight, (float)i / MapColumns, (float)j / MapRows);
                float dx = (grid[Math.Min(i + 1, MapColumns), j] - grid[Math.Max(i - 1, 0), j]) / (2f * cell);
                float dz = (grid[i, Math.Max(j - 1, 0)] - grid[i, Math.Min(j + 1, MapRows)]) / (2f * cell);
                tints[i, j] = palette.At(new Vector3(x, grid[i, j], z), Vector3.Normalize(new Vector3(-dx, 1f, -dz)));
            }
        }

        float metresPerPixel = halfWidth * 2f / MissionPictures.SlideWidth;
        var light = Vector3.Normalize(new Vector3(-1f, 1.2f, 1f));
        return (u, v) =>
        {
            float gx = u * MapColumns, gy = v * MapRows;
            // Clamping to the last cell makes u = 1 read cell 127 with a fraction of 1, which is
            // the final corner.
            int i = Math.Clamp((int)gx, 0, MapColumns - 1), j = Math.Clamp((int)gy, 0, MapRows - 1);
            float fx = gx - i, fy = gy - j;
            float h = Lerp(Lerp(grid[i, j], grid[i + 1, j], fx), Lerp(grid[i, j + 1], grid[i + 1, j + 1], fx), fy);

            // The grid's rows run south as v grows, so the slope toward the north is the negative of the row step.
            float dx = ((grid[i + 1, j] - grid[i, j]) + (grid[i + 1, j + 1] - grid[i, j + 1])) * 0.5f / cell;
            float dz = -((grid[i, j + 1] - grid[i, j]) + (grid[i + 1, j + 1] - grid[i + 1, j])) * 0.5f / cell;
            Vector3 normal = Vector3.Normalize(new Vector3(-dx, 1f, -dz));
            (float x, float z) = MapPoint(centre, halfWidth, halfHeight, u, v);
            Vector4 c;
            if (h < 0f && height.HasSea)
            {
                c = Water(-h);
            }
            else
            {
                Vector4 tint = Vector4.Lerp(Vector4.Lerp(tints[i, j], tints[i + 1, j], fx), Vector4.Lerp(tints[i, j + 1], tints[i + 1, j + 1], fx), fy);
                // Flat ground comes out at about 0.97; slopes facing the light go up to 1.15 and
                // those turned away down toward 0.15.
                c = Paint.Shade(tint, 0.65f + (0.5f * Vector3.Dot(normal, light)));
                float contour = MathF.Abs((h / ContourMetres) - MathF.Round(h / ContourMetres));
                // The height tolerance grows with the slope, since one pixel spans more height on
                // steep ground and a fixed tolerance would break the line. At 230 m the nearest
                // contour is 30 m off.
                if (contour * ContourMetres < metresPerPixel * 0.5f * (1f + ((MathF.Abs(dx) + MathF.Abs(dz)) * 3f)))
                {
                    c = Paint.Shade(c, 0.78f);
                }
            }

            if (OnGridLine(x, metresPerPixel) || OnGridLine(z, metresPerPixel))
            {
                c = Paint.Lerp(c, new Vector4(1f, 1f, 1f, 1f), 0.18f);
            }

            // Comes after the contours and grid lines so that they cannot cross the marks.
            c = Marks(c, x, z, metresPerPixel);
            return Framed(u, v, Paint.ToColor(c));
        };
    }

    // ----- helpers -----

    private float LightLevel => sketch.Time switch
    {
        TimeOfDay.Night => 0.32f,
        TimeOfDay.Dusk => 0.72f,
        _ => 1f,
    };

    private float NightHaze => sketch.Time == TimeOfDay.Night ? 1f : 0f;

    // The ground's colour at a point, averaged over a few metres so that the palette's small patches blend.
    private Vector4 GroundColour(float x, float h, float z, float distance = 0f)
    {
        // Far ground takes one sample with an upright normal instead of four, so slope no longer
        // affects its palette colour.
        if (distance > 600f)
        {
            return palette.At(new Vector3(x, h, z), Vector3.UnitY);
        }

        Vector4 sum = Vector4.Zero;
        for (int k = 0; k < 4; k++)
        {
            // The four passes visit the corners of a 180 m square around the point, each with its
            // own height.
            float ox = (k % 2 == 0 ? -1f : 1f) * ColourBlurMetres, oz = (k < 2 ? -1f : 1f) * ColourBlurMetres;
            float hk = height.HeightAt(x + ox, z + oz);
            float slopeX = (hk - h) / MathF.Max(MathF.Abs(ox), 1f);
            Vector3 n = Vector3.Normalize(new Vector3(-slopeX * 0.5f, 1f, 0f));
            sum += palette.At(new Vector3(x + ox, hk, z + oz), n);
        }

        return sum / 4f;
    }

    /// <summary>
    /// Where there is a sea, ground below 0 counts as its surface; elsewhere it keeps its height.
    /// View repeats this rule in its march because it also needs the raw depth.
    /// </summary>
    private float Surface(float x, float z)
    {
        float h = height.HeightAt(x, z);
        return height.HasSea ? MathF.Max(h, 0f) : h;
    }

    /// <summary>
    /// North is at the top, so z falls as v grows. Around (0, 0) with half sizes 1,600 and 900, (0,
    /// 0) maps to (-1600, 900) and (1, 1) to (1600, -900).
    /// </summary>
    private static (float X, float Z) MapPoint(Vector2 centre, float halfWidth, float halfHeight, float u, float v) =>
        (centre.X + ((u - 0.5f) * 2f * halfWidth), centre.Y - ((v - 0.5f) * 2f * halfHeight));

    /// <summary>
    /// Depth is positive downward, so callers pass the negated height; 10 m is a quarter of the way
    /// to the deep colour. A night view shades the result again by LightLevel.
    /// </summary>
    private Vector4 Water(float depth)
    {
        Vector4 shallow = Paint.Hex("#3FA7B0"), deep = Paint.Hex("#123F63");
        return Paint.Shade(Paint.Lerp(shallow, deep, depth / 40f), sketch.Time == TimeOfDay.Night ? 0.55f : 1f);
    }

    private Vector4 Sky(float u, float v, Vector2 sun)
    {
        Vector4 sky = Paint.Lerp(look.Zenith, look.Horizon, MathF.Pow(Math.Clamp(v / HorizonV, 0f, 1f), 1.6f));

        // Bands of cloud, thicker toward the horizon, as much as the theatre's cover.
        float cloud = TextureKit.TileFbm(seed, u * 2f, v * 6f, 8, 3);
        // Only noise above 1 minus the cover shows: with cover 0.4, noise of 0.7 gives 0.25. The
        // second factor is 0 at the top and full from v = 0.4 down.
        float band = Math.Clamp((cloud - (1f - look.CloudCover)) * 2.5f, 0f, 1f) * Math.Clamp(v / HorizonV * 1.4f, 0f, 1f);
        sky = Paint.Lerp(sky, Paint.Shade(look.Fog, sketch.Time == TimeOfDay.Night ? 0.6f : 1.05f), band * 0.55f);

        // Scaling u by the aspect measures both directions in picture heights, which keeps the
        // disc round.
        float dx = (u - sun.X) * Aspect, dy = v - sun.Y;
        float distance = MathF.Sqrt((dx * dx) + (dy * dy));
        float disc = sketch.Time == TimeOfDay.Night ? 0.035f : 0.05f;
        Vector4 light = sketch.Time == TimeOfDay.Night ? Paint.Hex("#DDE6F5") : look.SunColour;
        sky = Paint.Lerp(sky, light, Math.Clamp((disc - distance) * 120f, 0f, 1f));
        // A faint glow fades out at five disc radii, 0.25 by day and 0.175 at night.
        sky = Paint.Lerp(sky, light, Math.Clamp(1f - (distance / (disc * 5f)), 0f, 1f) * 0.3f);
        // Stars sit in a fixed 420 by 240 grid of cells and fade to nothing at the horizon.
        if (sketch.Time == TimeOfDay.Night && Hash.Unit(seed, (int)(u * 420f), (int)(v * 240f)) > 0.994f)
        {
            sky = Paint.Lerp(sky, new Vector4(1f, 1f, 1f, 1f), 0.8f * (1f - (v / HorizonV)));
        }

        return sky;
    }

    private Vector4 Marks(Vector4 c, float x, float z, float metresPerPixel)
    {
        // Sized in slide pixels, so marks look equally large at any map scale: a half width of
        // 1,500 m gives 5.9 m a pixel and a radius of 41 m.
        float r = MarkPixels * metresPerPixel;
        foreach (SketchMark mark in sketch.Marks)
        {
            float d = Vector2.Distance(new Vector2(x, z), new Vector2(mark.At.X, mark.At.Z)) / r;
            // Distances are in units of that radius. Later marks cover earlier ones, and the
            // player is drawn over them all.
            c = mark.Kind switch
            {
                SketchMarkKind.Enemy => Dot(c, d, 0.65f, EnemyColour),
                SketchMarkKind.Target => Ring(Dot(c, d, 0.45f, TargetColour), d, 1.1f, TargetColour),
                SketchMarkKind.Boss => Ring(Ring(Dot(c, d, 0.55f, EnemyColour), d, 1.2f, TargetColour), d, 1.8f, TargetColour),
                SketchMarkKind.Friend => Dot(c, d, 0.8f, FriendColour),
                _ => Ring(c, d, 1.0f, GateColour),
            };
        }

        return Player(c, x, z, r);
    }

    private Vector4 Player(Vector4 c, float x, float z, float r)
    {
        // A triangle pointing along the start heading.
        float heading = sketch.SpawnHeadingDegrees * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(heading), MathF.Cos(heading));
        var right = new Vector2(forward.Y, -forward.X);
        var p = new Vector2(x - sketch.Spawn.X, z - sketch.Spawn.Z) / (r * 1.6f);
        float along = Vector2.Dot(p, forward), across = MathF.Abs(Vector2.Dot(p, right));
        // The half width shrinks from 0.88 at the tail to 0 at the tip, which gives the triangle.
        bool inside = along > -0.6f && along < 1f && across < (1f - along) * 0.55f;
        return inside ? PlayerColour : c;
    }

    private static Vector4 Dot(Vector4 c, float d, float radius, Vector4 colour)
    {
        if (d < radius)
        {
            return colour;
        }

        return d < radius + 0.22f ? FrameColour : c;
    }

    /// <summary>
    /// Leaves the inside untouched, so rings can be stacked around a dot.
    /// </summary>
    private static Vector4 Ring(Vector4 c, float d, float radius, Vector4 colour) =>
        MathF.Abs(d - radius) < 0.13f ? colour : c;

    private static bool OnGridLine(float metres, float metresPerPixel)
    {
        // Rounding to the nearest line works on both sides of zero: 1,998 and -1,998 are both 2 m
        // off.
        float offset = MathF.Abs(metres - (MathF.Round(metres / GridMetres) * GridMetres));
        return offset < metresPerPixel * 0.5f;
    }

    private static Color Framed(float u, float v, Color c)
    {
        const float Edge = 0.008f;
        // The vertical edge is scaled by the aspect, so the border is about 4 pixels thick on all
        // sides of a slide.
        bool frame = u < Edge || u > 1f - Edge || v < Edge * Aspect || v > 1f - (Edge * Aspect);
        return frame ? Paint.ToColor(FrameColour) : c;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
