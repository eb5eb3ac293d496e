/*
 * Checks which renderers enter a camera's draw list and in what order, and how renderers report
 * being seen and handle their materials. Build has RenderWorld fill a fresh list for one camera,
 * and Names reduces it to renderer names in draw order, so a test compares plain strings. Scenery
 * supplies one-metre cubes and cameras with a far clip of 2000 m. The visibility test builds no
 * list itself and relies on engine frames.
 */
namespace Aerolyn.Tests.Engine.Rendering;

public sealed class DrawListTests
{
    private const int HudLayer = 5;

    private static DrawList3D Build(EngineFixture engine, Camera camera)
    {
        var list = new DrawList3D();
        engine.World.System<RenderWorld>().BuildDrawList(camera, camera.Aspect, list);
        return list;
    }

    private static string[] Names(DrawList3D list) => [.. list.Items.Select(i => i.Renderer.Name)];

    [Fact]
    public void Only_what_the_camera_sees_on_its_layers_is_drawn()
    {
        using var engine = new EngineFixture();
        // Clears bit 5 and keeps the other bits, so that only HudLayer is masked out.
        Camera camera = Scenery.Camera(Vector3.Zero, Vector3.UnitZ, c => c.layerMask = ~(1 << HudLayer));
        Scenery.Cube("ahead", new Vector3(0, 0, 10));
        Scenery.Cube("behind", new Vector3(0, 0, -10));
        Scenery.Cube("aside", new Vector3(50, 0, 10));
        Scenery.Cube("beyond far", new Vector3(0, 0, 2100));
        Scenery.Cube("hud", new Vector3(0, 0, 12), layer: HudLayer);
        Scenery.Cube("hidden", new Vector3(0, 0, 14)).Visible = false;
        Scenery.Cube("disabled", new Vector3(0, 0, 16)).Enabled = false;
        MeshRenderer inactive = Scenery.Cube("inactive", new Vector3(0, 0, 18));
        inactive.Object.SetActive(false);
        // Spans 1999.3 to 2000.3 m, across the far plane: a box that is partly inside must still
        // be drawn.
        Scenery.Cube("edge", new Vector3(0, 0, 1999.8f));

        // Sorted by name, because this test is about membership and not about draw order.
        Assert.Equal(["ahead", "edge"], Names(Build(engine, camera)).Order());
    }

    [Fact]
    public void Opaque_draws_near_to_far_then_see_through_far_to_near_then_overlays()
    {
        using var engine = new EngineFixture();
        Camera camera = Scenery.Camera(Vector3.Zero, Vector3.UnitZ);
        var glass = new Material("glass") { Blend = BlendMode.Blended };
        var glow = new Material("glow") { Blend = BlendMode.Additive };
        var marker = new Material("marker") { Blend = BlendMode.Blended, IgnoresDepth = true };
        Scenery.Cube("far rock", new Vector3(0, 0, 300));
        Scenery.Cube("near glass", new Vector3(0, 0, 20), glass);
        Scenery.Cube("marker", new Vector3(0, 0, 5), marker);
        Scenery.Cube("near rock", new Vector3(0, 0, 30));
        Scenery.Cube("far glow", new Vector3(0, 0, 200), glow);

        // Additive and blended share one far-to-near run: the glow at 200 m comes before the glass
        // at 20 m. The rocks run the other way, 30 m before 300 m.
        Assert.Equal(["near rock", "far rock", "far glow", "near glass", "marker"], Names(Build(engine, camera)));
    }

    [Fact]
    public void An_orthographic_camera_orders_see_through_layers_by_depth_alone()
    {
        using var engine = new EngineFixture();
        Camera camera = Scenery.Camera(new Vector3(960, -540, -10), new Vector3(960, -540, 0), c =>
        {
            c.orthographic = true;
            c.orthographicSize = 540;
        });
        var sprite = new Material("sprites") { Blend = BlendMode.Blended };
        Scenery.Cube("back layer, centre", new Vector3(960, -540, 30), sprite);
        Scenery.Cube("front layer, far corner", new Vector3(1800, -1000, 10), sprite);
        Scenery.Cube("front layer, centre", new Vector3(960, -540, 10), sprite);

        // Depth along the view is 40 for the back layer and 20 for both front cubes, which keep
        // the order they were made in. Straight-line distance would put the corner cube, some 958
        // away, before the back layer.
        Assert.Equal(["back layer, centre", "front layer, far corner", "front layer, centre"], Names(Build(engine, camera)));
    }

    [Fact]
    public void A_renderer_tells_when_it_comes_into_and_leaves_the_view()
    {
        using var engine = new EngineFixture();
        Scenery.Camera(Vector3.Zero, Vector3.UnitZ);
        MeshRenderer cube = Scenery.Cube("cube", new Vector3(0, 0, -10));
        var journal = new List<string>();
        cube.becameVisible.AddListener(() => journal.Add("visible"));
        cube.becameInvisible.AddListener(() => journal.Add("invisible"));

        engine.Frame();
        // A renderer that starts out of view sends nothing; only a change is told.
        Assert.Empty(journal);
        cube.Transform.Position = new Vector3(0, 0, 10);
        // Two frames in view must still give a single message.
        engine.Frames(2);
        Assert.Equal(["visible"], journal);
        Assert.True(cube.IsVisible);
        cube.Visible = false;
        engine.Frame();
        Assert.Equal(["visible", "invisible"], journal);
    }

    [Fact]
    public void An_own_material_is_a_copy_and_the_shared_one_stays_untouched()
    {
        using var engine = new EngineFixture();
        var shared = new Material("paint") { Color = Color.Red };
        MeshRenderer a = Scenery.Cube("a", Vector3.Zero, shared);
        MeshRenderer b = Scenery.Cube("b", Vector3.One, shared);

        Material own = a.OwnMaterial();
        own.Color = Color.Blue;
        // A second call returns the same copy, so repeated edits reach one material.
        Assert.Same(own, a.OwnMaterial());
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        b.UseCopyOf(own);
        // UseCopyOf copies as well, so b takes on the blue without being tied to a's material.
        Assert.NotSame(own, b.SharedMaterial);
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);
    }
}
