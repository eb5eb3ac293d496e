/*
 * Turns each kind of Slide into a square texture. Map draws straight onto a Sketch in picture
 * coordinates from 0 to 1, with y running down, while View and Unit render models through a
 * PictureRenderer and hand the result to Framed, which copies it into a Sketch to add the corner
 * brackets. Within a sketch, later fills cover earlier ones, so the order of drawing is the order
 * of layers. BriefingSlides.Sheet calls Paint from several threads at once, so the painters keep
 * their working state in locals.
 */
using Aerolyn.Content.Art.Modelling;
using Aerolyn.Content.Art.Theatres;

namespace Aerolyn.Content.Art.Pictures.Briefing;

/// <summary>
/// Paints the slides of a briefing: maps from the theatre's own height function and ground colours, views of its
/// terrain meshes in its light, and units from their models, each framed as a projected tactical picture.
/// </summary>
public static class SlidePainter
{
    /// <summary>
    /// BriefingSlides takes this as its tile size, so its sheet is twice as wide and high.
    /// </summary>
    public const int Size = 512;

    // Map samples along a side: heights are taken on this grid and shaded between.
    private const int MapGrid = 160;
    private const float GridMetres = 1000f;

    /// <summary>
    /// Chooses by the slide's record type; a null slide matches none of them and also ends in the
    /// exception.
    /// </summary>
    public static Texture2D Paint(Slide slide, string name) => slide switch
    {
        MapSlide map => Map(map, name),
        ViewSlide view => View(view, name),
        UnitSlide unit => Unit(unit, name),
        _ => throw new ArgumentException("No painter for " + slide, nameof(slide)),
    };

    private static Texture2D Map(MapSlide slide, string name)
    {
        var height = new TerrainHeight(slide.Kind, slide.Seed);
        var palette = new GroundPalette(slide.Kind, slide.Seed);
        float half = slide.HalfSizeMetres, step = half * 2f / MapGrid;
        // One more sample than cells along each side, so the last cell has its far corners. With a
        // half size of 3500 m a cell is 43.75 m wide. Rows start at the south edge.
        float[] h = height.Sample(slide.Centre.X - half, slide.Centre.Y - half, step, MapGrid + 1, MapGrid + 1);
        // Points toward the light, in the north-west, so relief is lit from the picture's upper
        // left.
        Vector3 light = Vector3.Normalize(new Vector3(-1f, 1.4f, 1f));
        var s = new Sketch(Size, Size);

        // Ground point under a picture point: x to the east (right), z to the north (up the picture).
        (float X, float Z) Ground(Vector2 p) => (slide.Centre.X - half + p.X * half * 2f, slide.Centre.Y + half - p.Y * half * 2f);
        // A constant -1 counts as inside everywhere, so the colour function paints the whole
        // picture.
        s.Fill(_ => -1f, p =>
        {
            // Clamped just below the grid size so that i + 1 and j + 1 still hit the last sample.
            // Y is flipped because height rows run north while the picture runs down.
            float gx = Math.Clamp(p.X * MapGrid, 0f, MapGrid - 1e-3f), gz = Math.Clamp((1f - p.Y) * MapGrid, 0f, MapGrid - 1e-3f);
            int i = (int)gx, j = (int)gz;
            float u = gx - i, v = gz - j;
            float H(int a, int b) => h[b * (MapGrid + 1) + a];
            // Blends the cell's four corner heights by nearness; in the middle each counts a
            // quarter.
            float y = H(i, j) * (1 - u) * (1 - v) + H(i + 1, j) * u * (1 - v) + H(i, j + 1) * (1 - u) * v + H(i + 1, j + 1) * u * v;
            // Each slope sums the rise along two opposite edges, hence the halving below. It does
            // not depend on u and v, so the normal is constant within a cell.
            float dx = (H(i + 1, j) - H(i, j)) + (H(i + 1, j + 1) - H(i, j + 1)), dz = (H(i, j + 1) - H(i, j)) + (H(i + 1, j + 1) - H(i + 1, j));
            Vector3 n = Vector3.Normalize(new Vector3(-dx * 0.5f, step, -dz * 0.5f));
            (float x, float z) = Ground(p);
            Vector4 ground = palette.At(new Vector3(x, y, z), n);
            // Shade runs from 0.55 facing away to 1.15 facing the light; level ground gets about
            // 0.97.
            float shade = 0.55f + 0.6f * MathF.Max(0f, Vector3.Dot(n, light));
            Vector4 c = Modelling.Paint.Shade(ground, shade);
            // The HasSea test keeps hollows below zero in a theatre without sea in their ground
            // colour.
            if (height.HasSea && y < 0f)
            {
                // Water reaches its darkest blue at 60 m; at 30 m it is halfway there.
                float deep = Math.Clamp(-y / 60f, 0f, 1f);
                c = Modelling.Paint.Lerp(Modelling.Paint.Lerp(c, Modelling.Paint.Hex("#3C9CC0"), 0.7f), Modelling.Paint.Hex("#164A78"), deep);
            }

            return Modelling.Paint.ToColor(c with { W = 1f });
        });

        // A kilometre grid, a frame, and the north arrow.
        Color line = new(1f, 1f, 1f, 0.18f);
        // Lines lie on whole world kilometres, not at distances from the centre: a west edge at
        // 1700 m puts the first line at 2000 m.
        float first = MathF.Ceiling((slide.Centre.X - half) / GridMetres) * GridMetres;
        for (float x = first; x < slide.Centre.X + half; x += GridMetres)
        {
            float px = (x - (slide.Centre.X - half)) / (half * 2f);
            s.Fill(Sketch.Box(px, 0.5f, 0.0015f, 0.5f), line);
        }

        first = MathF.Ceiling((slide.Centre.Y - half) / GridMetres) * GridMetres;
        for (float z = first; z < slide.Centre.Y + half; z += GridMetres)
        {
            float py = 1f - (z - (slide.Centre.Y - half)) / (half * 2f);
            s.Fill(Sketch.Box(0.5f, py, 0.5f, 0.0015f), line);
        }

        // The inverse of Ground: world metres to picture coordinates. Points off the map land
        // outside 0 to 1.
        Vector2 At(Vector2 g) => new((g.X - (slide.Centre.X - half)) / (half * 2f), 1f - (g.Y - (slide.Centre.Y - half)) / (half * 2f));
        foreach (MapMark mark in slide.Marks)
        {
            // The radius becomes a fraction of the picture's width: 700 m on a 7000 m map is 0.1.
            Mark(s, mark, At(mark.At), At(mark.To), mark.RadiusMetres / (half * 2f));
        }

        s.Fill(Sketch.Polygon(new Vector2(0.9f, 0.05f), new Vector2(0.93f, 0.13f), new Vector2(0.9f, 0.11f), new Vector2(0.87f, 0.13f)), Color.White);
        Frame(s, new Color(0.7f, 0.9f, 1f, 0.9f));
        return s.ToTexture(name);
    }

    private static void Mark(Sketch s, MapMark mark, Vector2 at, Vector2 to, float radius)
    {
        Color red = Sketch.Hex("#FF4A3A"), blue = Sketch.Hex("#4AA8FF"), white = Color.White, shadow = new(0f, 0f, 0f, 0.5f);
        switch (mark.Kind)
        {
            case MarkKind.Target:
                // A slightly wider dark ring goes down first so the red one stands out from the
                // ground.
                s.Fill(Sketch.Outline(Sketch.Circle(at.X, at.Y, 0.04f), 0.008f), shadow, 4f);
                s.Fill(Sketch.Outline(Sketch.Circle(at.X, at.Y, 0.04f), 0.006f), red);
                s.Fill(Sketch.Union(Sketch.Capsule(at.X - 0.025f, at.Y - 0.025f, at.X + 0.025f, at.Y + 0.025f, 0.006f), Sketch.Capsule(at.X - 0.025f, at.Y + 0.025f, at.X + 0.025f, at.Y - 0.025f, 0.006f)), red);
                break;
            case MarkKind.Enemy:
                s.Fill(Sketch.Polygon(new Vector2(at.X, at.Y - 0.03f), new Vector2(at.X + 0.03f, at.Y), new Vector2(at.X, at.Y + 0.03f), new Vector2(at.X - 0.03f, at.Y)), red);
                break;
            case MarkKind.Friendly:
                s.Fill(Sketch.Outline(Sketch.Box(at.X, at.Y, 0.025f, 0.025f), 0.006f), blue);
                break;
            case MarkKind.Start:
                // With both points equal there is no direction, and normalising a zero vector
                // would give NaN, so the triangle points up the picture.
                Vector2 d = to == default || to == at ? new Vector2(0f, -1f) : Vector2.Normalize(to - at);
                var side = new Vector2(-d.Y, d.X);
                s.Fill(Sketch.Polygon(at + d * 0.035f, at - d * 0.025f + side * 0.025f, at - d * 0.025f - side * 0.025f), white);
                break;
            case MarkKind.Route:
                Vector2 leg = to - at;
                // Cuts the leg into pieces of about 0.03 and draws every second one: a leg of 0.2
                // gives 6 pieces and 3 dashes. At least one piece avoids dividing by zero on an
                // empty leg.
                int dashes = Math.Max(1, (int)(leg.Length() / 0.03f));
                for (int k = 0; k < dashes; k += 2)
                {
                    Vector2 p0 = at + leg * (k / (float)dashes), p1 = at + leg * ((k + 1) / (float)dashes);
                    s.Fill(Sketch.Capsule(p0.X, p0.Y, p1.X, p1.Y, 0.004f), white with { A = 0.85f });
                }

                break;
            // Takes Area, and any kind not handled above: 18 straight dashes of 10 degrees each,
            // with equal gaps.
            default:
                int arcs = 36;
                for (int k = 0; k < arcs; k += 2)
                {
                    float a0 = MathF.Tau * k / arcs, a1 = MathF.Tau * (k + 1) / arcs;
                    s.Fill(Sketch.Capsule(at.X + MathF.Cos(a0) * radius, at.Y + MathF.Sin(a0) * radius, at.X + MathF.Cos(a1) * radius, at.Y + MathF.Sin(a1) * radius, 0.004f), Sketch.Hex("#FFD45A"));
                }

                break;
        }
    }

    private static Texture2D View(ViewSlide slide, string name)
    {
        Theatre theatre = TheatreGenerator.Get(slide.Kind, slide.Time, slide.Seed);
        SkyLook look = theatre.Look;
        var r = new PictureRenderer(Size, Size, samples: 2)
        {
            SunDirection = look.SunDirection,
            SunColour = Channels(look.SunColour) * look.SunIntensity,
            SkyLight = Channels(look.Horizon) * 0.32f,
            GroundLight = Channels(look.Ground) * 0.25f,
            Ambient = Channels(look.Ambient) * 0.3f,
            FogColour = Channels(look.Fog),
            FogDensity = look.FogDensity,
        };
        Color zenith = Modelling.Paint.ToColor(look.Zenith), horizon = Modelling.Paint.ToColor(look.Horizon);
        // The sky reaches the horizon colour at v = 0.625, a little below the middle, and keeps it
        // from there down.
        r.Background((_, v) => Color.Lerp(zenith, horizon, Math.Clamp(v * 1.6f, 0f, 1f)));
        r.LookAt(slide.From, slide.Toward, 55f);
        TerrainSet ground = theatre.Ground;
        for (int i = 0; i < ground.Lods.Count; i++)
        {
            // Distance is measured over the ground, ignoring height; pieces within 2500 m get
            // level 1 and the rest level 2, so each needs at least three levels.
            float d = Vector2.Distance(new Vector2(ground.Centres[i].X, ground.Centres[i].Z), new Vector2(slide.From.X, slide.From.Z));
            r.Draw(ground.Lods[i][d < 2500f ? 1 : 2], Matrix4x4.Identity, ArtMaterials.Lit);
        }

        // The sea is drawn after the ground because it is blended over what is already there and
        // leaves depth unwritten. Its square lies at height 0, centred on the world origin rather
        // than on the viewer.
        if (theatre.Sea is not null)
        {
            var sea = new MeshBuilder();
            const float Reach = 30_000f;
            sea.AddFlatQuad(new(-Reach, 0f, -Reach), new(-Reach, 0f, Reach), new(Reach, 0f, Reach), new(Reach, 0f, -Reach), Modelling.Paint.Hex("#1F5F8E", 0.75f));
            var water = new Material("Slide/Sea") { Blend = BlendMode.Blended, WritesDepth = false };
            r.Draw(sea.ToMesh("Slide/Sea"), Matrix4x4.Identity, water);
        }

        Texture2D picture = r.Resolve(name);
        return Framed(picture, name, new Color(0.7f, 0.9f, 1f, 0.9f));
    }

    private static Texture2D Unit(UnitSlide slide, string name)
    {
        var r = new PictureRenderer(Size, Size);
        Color back = Sketch.Hex("#0B1C26"), grid = Sketch.Hex("#1E4A5C");
        r.Background((u, v) =>
        {
            // Sixteen cells a side, 32 pixels each; a line covers 0.04 of a cell on both sides,
            // about 2.5 pixels in all.
            bool onGrid = MathF.Abs(u * 16f - MathF.Round(u * 16f)) < 0.04f || MathF.Abs(v * 16f - MathF.Round(v * 16f)) < 0.04f;
            // Between lines the background is brightest at mid-height and darkens toward top and
            // bottom.
            return onGrid ? grid : Color.Lerp(back, Sketch.Hex("#12303D"), 1f - MathF.Abs(v - 0.5f) * 2f);
        });
        r.Frame(slide.Model.ModelBounds(), new Vector3(0.85f, 0.45f, 0.7f), 30f, margin: 1.05f);
        r.Draw(slide.Model, Matrix4x4.Identity);
        return Framed(r.Resolve(name), name, slide.Hostile ? Sketch.Hex("#FF5A4A") : Sketch.Hex("#4AA8FF"));
    }

    /// <summary>
    /// Uses the same conversion as the sky colours, so lights and background agree; alpha is
    /// dropped.
    /// </summary>
    private static Vector3 Channels(Vector4 linear)
    {
        Color c = Modelling.Paint.ToColor(linear);
        return new Vector3(c.R, c.G, c.B);
    }

    /// <summary>Corner brackets round a picture, as a reconnaissance frame.</summary>
    private static Texture2D Framed(Texture2D picture, string name, Color colour)
    {
        var s = new Sketch(picture.Width, picture.Height);
        // Copies the picture pixel by pixel. Clamping keeps a point on the far edge inside, and
        // alpha is forced to 1 so the slide is opaque.
        s.Fill(_ => -1f, p => picture.GetPixel(Math.Clamp((int)(p.X * picture.Width), 0, picture.Width - 1), Math.Clamp((int)(p.Y * picture.Width), 0, picture.Height - 1)) with { A = 1f });
        Frame(s, colour);
        return s.ToTexture(name);
    }

    private static void Frame(Sketch s, Color colour)
    {
        const float Reach = 0.12f, Inset = 0.04f, Half = 0.006f;
        // Each corner carries the signs that turn its arms inward: at the top right, x runs from
        // 0.96 back to 0.84.
        foreach ((float x, float y, float dx, float dy) in new[] { (Inset, Inset, 1f, 1f), (1 - Inset, Inset, -1f, 1f), (Inset, 1 - Inset, 1f, -1f), (1 - Inset, 1 - Inset, -1f, -1f) })
        {
            // The arms are joined into one shape so that a translucent colour is not laid twice
            // where they meet.
            s.Fill(Sketch.Union(Sketch.Capsule(x, y, x + dx * Reach, y, Half), Sketch.Capsule(x, y, x, y + dy * Reach, Half)), colour);
        }
    }
}
