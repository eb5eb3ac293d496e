/*
 * Checks the camera's mapping between world and screen, its frustum and its place in the draw
 * order. Each test starts an engine, makes its cameras through Scenery.Camera and compares the
 * results with a round trip or with figures worked out by hand. The pixel figures rest on a screen
 * of 1920 by 1080. Changes to depth and Enabled are read back from RenderWorld after a frame has
 * run.
 */
namespace Aerolyn.Tests.Engine.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    [InlineData(false, 0.5f, 0f, 0.5f, 0.5f)]
    [InlineData(true, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0.25f, 0.5f, 0.5f, 0.5f)]
    public void World_to_screen_and_back_meet_at_the_same_point(bool orthographic, float x, float y, float w, float h)
    {
        using var engine = new EngineFixture();
        Camera camera = Scenery.Camera(new Vector3(3, 4, -20), new Vector3(0, 0, 0), c =>
        {
            c.orthographic = orthographic;
            c.orthographicSize = 8f;
            c.viewport = new Rect(x, y, w, h);
        });
        var points = new[] { new Vector3(0, 0, 0), new Vector3(2, -1, 5), new Vector3(-4, 3, -2) };
        foreach (Vector3 p in points)
        {
            Vector3 screen = camera.WorldToScreen(p);
            Assert.True(camera.PixelRect.Contains(new Vector2(screen.X, screen.Y)), "on screen: " + screen);
            // ScreenToWorld needs the Z that WorldToScreen returned, the distance ahead of the
            // camera, to choose one point along the pixel's line of sight.
            Vector3 back = camera.ScreenToWorld(screen);
            Assert.True(Vector3.Distance(p, back) < 1e-3f, p + " came back as " + back);

            Ray ray = camera.ScreenToRay(new Vector2(screen.X, screen.Y));
            Vector3 toPoint = p - ray.Origin;
            // For unit vectors the cross product's length is the sine of their angle, so near zero
            // means aligned. It is zero for opposite directions too, hence the dot product below.
            Assert.True(Vector3.Cross(ray.Direction, Vector3.Normalize(toPoint)).Length() < 1e-3f, "the ray passes through " + p);
            Assert.True(Vector3.Dot(ray.Direction, toPoint) > 0f);
        }
    }

    [Fact]
    public void The_screen_has_y_down_and_a_viewport_places_the_view()
    {
        using var engine = new EngineFixture();
        Camera camera = Scenery.Camera(Vector3.Zero, Vector3.UnitZ, c => c.viewport = new Rect(0.5f, 0f, 0.5f, 0.5f));

        Vector3 ahead = camera.WorldToScreen(new Vector3(0, 0, 10));
        // The viewport covers x 960 to 1920 and y 0 to 540, so its centre is at 1440, 270; Z is
        // the 10 m ahead.
        Assert.Equal(1440f, ahead.X, 2);
        Assert.Equal(270f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);

        Vector3 upRight = camera.WorldToScreen(new Vector3(1, 1, 10));
        Assert.True(upRight.X > ahead.X && upRight.Y < ahead.Y);
        Assert.True(camera.WorldToScreen(new Vector3(0, 0, -10)).Z < 0f, "behind the camera reads negative");

        camera.PixelRect = new Rect(100, 200, 480, 270);
        // Writing PixelRect rewrites the viewport as fractions of the screen: 480 / 1920 and 270 /
        // 1080 are both 0.25.
        Assert.Equal(new Rect(100f / 1920f, 200f / 1080f, 0.25f, 0.25f), camera.viewport);
    }

    [Fact]
    public void The_frustum_holds_what_lies_between_the_planes_out_to_150_km()
    {
        using var engine = new EngineFixture();
        Camera camera = Scenery.Camera(Vector3.Zero, Vector3.UnitZ, c =>
        {
            c.nearClip = 0.3f;
            c.farClip = 150_000f;
        });
        Frustum f = camera.Frustum;

        Assert.True(f.Contains(new Vector3(0, 0, 1)));
        Assert.True(f.Contains(new Vector3(0, 0, 149_000)));
        Assert.False(f.Contains(new Vector3(0, 0, 151_000)));
        Assert.False(f.Contains(new Vector3(0, 0, 0.1f)));
        Assert.False(f.Contains(new Vector3(0, 0, -5)));
        Assert.False(f.Contains(new Vector3(100, 0, 10)));

        Span<Plane> planes = stackalloc Plane[Frustum.PlaneCount];
        camera.GetFrustumPlanes(planes);
        // This box is centred behind the eye yet reaches into the view, so testing its centre
        // alone would drop it.
        Assert.True(Frustum.Intersects(planes, new Bounds(new Vector3(0, 0, -2), new Vector3(3))), "a box around the eye");
        Assert.False(Frustum.Intersects(planes, new Bounds(new Vector3(0, 0, -20), new Vector3(3))), "a box behind");
    }

    [Fact]
    public void Cameras_draw_by_depth_and_leave_the_order_when_disabled()
    {
        using var engine = new EngineFixture();
        Camera sky = Scenery.Camera(Vector3.Zero, Vector3.UnitZ, c => c.depth = -10);
        Camera hud = Scenery.Camera(Vector3.Zero, Vector3.UnitZ, c => c.depth = 100);
        Camera chase = Scenery.Camera(Vector3.Zero, Vector3.UnitZ, c => c.depth = 0);
        RenderWorld render = engine.World.System<RenderWorld>();
        Assert.Equal([sky, chase, hud], render.CamerasInDrawOrder);

        chase.Enabled = false;
        engine.Frame();
        Assert.Equal([sky, hud], render.CamerasInDrawOrder);

        // The new depth of 200 puts the camera last, so enabling it again must not bring back its
        // old place.
        chase.Enabled = true;
        chase.depth = 200;
        engine.Frame();
        Assert.Equal([sky, hud, chase], render.CamerasInDrawOrder);
    }
}
