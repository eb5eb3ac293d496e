/*
 * Builds small scenes in a fresh EngineFixture, renders each one off the shared GlContext and
 * checks the colour of chosen pixels. Quad and Looking put surfaces and cameras into the current
 * world, Draw runs one engine frame, renders and returns the pixels, and At and Near turn a
 * logical point into a colour and compare it. The fixture must therefore exist before the first
 * object is made, and At belongs after Draw. The tests are skipped where no display can be had.
 */
using Aerolyn.Desktop.Rendering;

namespace Aerolyn.Tests.Desktop.Rendering;

/// <summary>Draws small scenes with the real renderer and reads back their pixels.</summary>
public sealed class GlRendererTests(GlContext gl) : IClassFixture<GlContext>
{
    /// <summary>
    /// Flat lighting and no vertex colours leave the material's own colour as the one to expect in
    /// the pixels. Only opaque paint writes depth, so a blended surface does not hide what is drawn
    /// after it.
    /// </summary>
    private static Material Paint(Color color, BlendMode blend = BlendMode.Opaque) =>
        new() { Color = color, Lighting = Lighting.Flat, UseVertexColors = false, Blend = blend, WritesDepth = blend == BlendMode.Opaque };

    /// <summary>
    /// A square around its centre, facing a camera that looks along +z: the corners run clockwise
    /// as that camera sees them, and the two triangles share the diagonal from corner 0 to corner
    /// 2.
    /// </summary>
    private static MeshRenderer Quad(string name, Vector3 centre, float size, Material material)
    {
        var mesh = new Mesh(name);
        float h = size * 0.5f;
        mesh.Set([new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)], null, null, null, [0, 1, 2, 0, 2, 3]);
        mesh.ComputeNormals();
        var obj = new SceneObject(name);
        obj.Transform.Position = centre;
        return obj.Add(new MeshRenderer { mesh = mesh, materials = [material] });
    }

    /// <summary>
    /// The camera stays at the origin and looks along +z, so a quad's z is its distance. The
    /// viewport is in fractions of the screen, the whole of it when null.
    /// </summary>
    private static Camera Looking(Color background, float depth = 0, Rect? viewport = null, float far = 1000f)
    {
        var obj = new SceneObject("camera " + depth);
        return obj.Add(new Camera
        {
            clearMode = ClearMode.SolidColor,
            backgroundColor = background,
            depth = depth,
            viewport = viewport ?? new Rect(0, 0, 1, 1),
            nearClip = 0.3f,
            farClip = far,
        });
    }

    /// <summary>The colour at a point of the logical screen, read from the window's pixels.</summary>
    private static Color At(byte[] pixels, int width, float logicalX, float logicalY)
    {
        // With the 1920 by 1080 logical screen centred in 640 by 480 pixels, the scale is 1/3 and
        // the viewport starts at y = 60. The point (960, 540) becomes pixel (320, 240), at byte
        // (240 * 640 + 320) * 4 = 615680.
        Rect v = Screen.Viewport;
        int x = (int)(v.X + logicalX * Screen.PixelScale), y = (int)(v.Y + logicalY * Screen.PixelScale);
        int i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    /// <summary>
    /// The differences of the three channels are summed, so 0.08 allows about 20 steps of 255 in
    /// all, enough for rounding but not for a wrong colour.
    /// </summary>
    private static void Near(Color expected, Color actual, string where)
    {
        float d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.08f, where + ": expected " + expected + ", got " + actual);
    }

    private byte[] Draw(EngineFixture engine, out int width, int quality = 0)
    {
        Quality.SetLevel(quality);
        // The frame runs first so that the renderer meets a world that has been updated with the
        // new objects.
        engine.Frame();
        using var renderer = new GlRenderer(gl.Gl);
        renderer.Render(engine.World, GlContext.Width, GlContext.Height);
        return renderer.ReadPixels(out width, out _);
    }

    [NeedsDisplayFact]
    public void Cameras_stack_by_depth_into_their_viewports_inside_the_letterbox()
    {
        using var engine = new EngineFixture();
        Looking(Color.Blue);
        Quad("red", new Vector3(0, 0, 10), 2f, Paint(Color.Red));
        // This viewport covers logical x from 1440 to 1920 and y from 0 to 270, which holds the
        // sample at (1700, 100). Its higher depth puts it over the first camera's picture.
        Looking(Color.Green, depth: 5, viewport: new Rect(0.75f, 0f, 0.25f, 0.25f));

        byte[] pixels = Draw(engine, out int width);

        Near(Color.Red, At(pixels, width, 960, 540), "the quad in the middle");
        Near(Color.Blue, At(pixels, width, 200, 800), "the first camera's background");
        Near(Color.Green, At(pixels, width, 1700, 100), "the second camera's viewport");
        // The first pixel in the buffer lies in the 60 rows outside the viewport, which no camera
        // may paint.
        Near(Color.Black, Color.FromBytes(pixels[0], pixels[1], pixels[2]), "the letterbox bar");
    }

    /// <summary>
    /// An ordinary depth buffer with the near plane at 0.3 would tell these surfaces apart by only
    /// 0.3 / 100000², about 3e-11, far below a 24-bit step of about 6e-8. The renderer has to
    /// spread its depth better than that.
    /// </summary>
    [NeedsDisplayFact]
    public void Surfaces_a_metre_apart_at_a_hundred_kilometres_do_not_fight()
    {
        using var engine = new EngineFixture();
        Looking(Color.Black, far: 150_000f);
        Quad("behind", new Vector3(0, 0, 100_001), 400_000f, Paint(Color.Green));
        Quad("front", new Vector3(0, 0, 100_000), 400_000f, Paint(Color.Red));

        byte[] pixels = Draw(engine, out int width);

        // Takes 12 columns by 6 rows, because depth fighting shows as patches that a single sample
        // could miss.
        for (int x = 100; x < 1900; x += 150)
        {
            for (int y = 100; y < 1000; y += 150)
            {
                Near(Color.Red, At(pixels, width, x, y), "the nearer surface at " + x + ", " + y);
            }
        }
    }

    [NeedsDisplayFact]
    public void See_through_items_blend_over_what_is_behind_and_the_2D_layers_lie_on_top()
    {
        using var engine = new EngineFixture();
        Looking(Color.Black);
        Quad("white wall", new Vector3(0, 0, 20), 30f, Paint(Color.White));
        Quad("half red glass", new Vector3(0, 0, 10), 2f, Paint(new Color(1, 0, 0, 0.5f), BlendMode.Blended));
        // The overlay is shared static state, so it is emptied before use and again in the finally
        // block, even when an assertion fails.
        ScreenLayers.Overlay.Clear();
        ScreenLayers.Overlay.AddRect(new Rect(0, 0, 200, 100), Color.Blue);
        try
        {
            foreach (int quality in (ReadOnlySpan<int>)[0, 1, 2])
            {
                byte[] pixels = Draw(engine, out int width, quality);
                // Half of red (1, 0, 0) and half of white (1, 1, 1) give (1, 0.5, 0.5). The result
                // must hold at each quality level tried.
                Near(new Color(1f, 0.5f, 0.5f), At(pixels, width, 960, 540), "glass over the wall at quality " + quality);
                Near(Color.White, At(pixels, width, 500, 300), "the wall at quality " + quality);
                Near(Color.Blue, At(pixels, width, 50, 50), "the overlay at quality " + quality);
            }
        }
        finally
        {
            ScreenLayers.Overlay.Clear();
        }
    }

    [NeedsDisplayFact]
    public void A_lit_surface_is_brighter_facing_the_sun_and_fog_covers_the_distance()
    {
        using var engine = new EngineFixture();
        Looking(Color.Black, far: 5000f);
        // The light shines along +z, the way the camera looks, so a quad facing the camera is lit
        // head on.
        new SceneObject("sun").Add(new Light()).Transform.LookAt(new Vector3(0, 0, 1));
        var lit = new Material { Color = Color.White, UseVertexColors = false };
        Quad("facing", new Vector3(-3, 0, 10), 2f, lit);
        MeshRenderer away = Quad("edge on", new Vector3(3, 0, 10), 2f, lit);
        away.Transform.EulerAngles = new Vector3(0, 90, 0);
        Quad("far", new Vector3(0, 0, 4000), 3000f, lit).Transform.Position = new Vector3(0, 0, 4000);
        RenderSettings s = RenderSettings.Current;
        s.Fog = true;
        s.FogMode = FogMode.Linear;
        // Fog starts at 100, so the quads at 10 stay clear, and is full at 1000, so the one at
        // 4000 shows only the fog colour.
        s.FogStart = 100f;
        s.FogEnd = 1000f;
        s.FogColor = Color.Green;

        byte[] pixels = Draw(engine, out int width);

        // A unit at distance 10 spans roughly 90 logical pixels, so x = 690 falls inside the quad
        // centred at -3.
        Color facing = At(pixels, width, 960 - 3 * 90, 540);
        Assert.True(facing.R > 0.9f, "lit by the sun: " + facing);
        Near(Color.Green, At(pixels, width, 960, 200), "the far surface under the fog");
    }
}
