/*
 * Covers the toolkit as owner of the shared mesh: slot allocation, vertex, texture and colour
 * data, triangle order, uploads and drawing order, and then the set-up of atlases, texture tiers
 * and the camera. A slot number fixes where a sprite's data lies, with four vertices and six
 * triangle indices per slot, and most expected numbers follow from that. Tests of the mesh work
 * through a SpriteRig, while tests of failing or high-tier set-up build their own scene on an
 * EngineFixture.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class SpriteManagerTests
{
    [Fact]
    public void The_table_grows_five_slots_at_a_time_and_reuses_the_first_empty_slot()
    {
        using var rig = new SpriteRig();
        var sprites = new List<UISprite>();
        for (int i = 0; i < 5; i++)
        {
            sprites.Add(rig.Toolkit.addSprite("square.png", 0, 0));
        }

        Assert.Equal(5, rig.Toolkit.sprites.Count);
        UISprite sixth = rig.Toolkit.addSprite("square.png", 0, 0);
        Assert.Equal(10, rig.Toolkit.sprites.Count);
        Assert.Equal(5, sixth.index);
        // Slot 5 owns the vertices from 5 x 4 = 20 to 23, and the same numbers serve its colours.
        Assert.Equal(20, sixth.vertexIndices.mv.one);
        Assert.Equal(23, sixth.vertexIndices.cv.four);

        rig.Toolkit.removeSprite(sprites[2]);
        // Vertex 8 is the first one of slot 2. Removal collapses the quad to zero, so the empty
        // slot still in the mesh draws nothing.
        Assert.Equal(Vector3.Zero, rig.Toolkit.vertices[8]);
        // The freed slot 2 is taken before the unused ones; after it the next empty slot is 6,
        // since the sixth sprite holds 5.
        Assert.Equal(2, rig.Toolkit.addSprite("bar.png", 0, 0).index);
        Assert.Equal(6, rig.Toolkit.addSprite("bar.png", 0, 0).index);
    }

    [Fact]
    public void A_sprite_is_placed_at_its_screen_pixel_with_its_frame_size()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("wide.png", 30, 50, 4);
        Assert.Equal(new Vector3(30, -50, 4), s.position);
        Assert.Equal(
            [new Vector3(30, -50, 4), new Vector3(30, -90, 4), new Vector3(130, -90, 4), new Vector3(130, -50, 4)],
            rig.Quad(s));
        Assert.Equal(Color.White, s.color);
        Assert.Equal(new Vector4(1, 1, 1, 1), rig.Toolkit.colors[s.vertexIndices.cv.three]);

        // The mesh takes texture coordinates counted from the atlas's top row, as the engine's textures store them.
        IntRect f = rig.Toolkit.frameForFilename("wide.png");
        Vector2 tex = rig.Toolkit.textureSize;
        // The first corner is the top left and the third the bottom right, so the atlas frame's y
        // is used without flipping it.
        Assert.Equal(new Vector2(f.x / tex.X, f.y / tex.Y), rig.Toolkit.UVs[s.vertexIndices.uv.one]);
        Assert.Equal(new Vector2((f.x + f.width) / tex.X, (f.y + f.height) / tex.Y), rig.Toolkit.UVs[s.vertexIndices.uv.three]);
        Assert.Throws<KeyNotFoundException>(() => rig.Toolkit.addSprite("missing.png", 0, 0));
    }

    [Fact]
    public void Clockwise_winding_orders_the_triangles_of_a_quad_the_other_way()
    {
        using var rig = new SpriteRig();
        rig.Toolkit.winding = UISpriteWindowOrder.CW;
        // The indices are written while the table grows, so the winding must be chosen before.
        // Slot 2 has vertices 8 to 11 and index places 12 to 17; 8, 11, 9 runs top left, top
        // right, bottom left.
        rig.Toolkit.expandMaxSpriteLimit(5);
        Assert.Equal([8, 11, 9, 11, 10, 9], rig.Toolkit.triIndices[12..18]);

        rig.Toolkit.winding = UISpriteWindowOrder.CCW;
        rig.Toolkit.expandMaxSpriteLimit(5);
        // Slot 7 has vertices 28 to 31 and index places 42 to 47. Here the first triangle runs top
        // left, bottom left, top right.
        Assert.Equal([28, 29, 31, 31, 29, 30], rig.Toolkit.triIndices[42..48]);
    }

    [Fact]
    public void The_mesh_is_refreshed_once_a_frame_and_only_with_what_changed()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        rig.Frame();
        // Read after the first frame has uploaded the new sprite, so later counts show only what
        // the following frames add.
        int uploads = rig.Toolkit.uploadCount;
        int version = rig.Toolkit.mesh.Version;
        rig.Frames(3);
        Assert.Equal(uploads, rig.Toolkit.uploadCount);
        Assert.Equal(version, rig.Toolkit.mesh.Version);

        // Two changes before one frame lead to a single upload holding the last colour, and a
        // colour change must leave the vertex and texture flags alone.
        s.color = Color.Red;
        s.color = Color.Blue;
        Assert.True(rig.Toolkit.colorsChanged);
        Assert.False(rig.Toolkit.vertsChanged);
        Assert.False(rig.Toolkit.uvsChanged);
        rig.Frame();
        Assert.Equal(uploads + 1, rig.Toolkit.uploadCount);
        Assert.Equal(new Vector4(0, 0, 1, 1), rig.Toolkit.mesh.Colors[s.vertexIndices.cv.one]);
    }

    [Fact]
    public void Nearer_quads_are_drawn_after_farther_ones_in_the_one_draw_of_the_atlas()
    {
        using var rig = new SpriteRig();
        UISprite near = rig.Toolkit.addSprite("square.png", 0, 0, -15);
        UISprite far = rig.Toolkit.addSprite("square.png", 0, 0, 20);
        UISprite middle = rig.Toolkit.addSprite("square.png", 0, 0, 1);
        rig.Frame();
        // Six indices make a quad and four vertices a slot, so dividing the first index of each
        // quad by 4 gives the slot numbers in drawing order. Empty slots are listed too, which is
        // why the checks compare places and not the whole list.
        int[] drawn = [.. Enumerable.Range(0, rig.Toolkit.sprites.Count).Select(q => rig.Toolkit.mesh.Indices[q * 6] / 4)];
        // A smaller depth is nearer: 20 comes first, then 1, then -15, so nearer quads paint over
        // farther ones although they were added in another order.
        Assert.True(Array.IndexOf(drawn, far.index) < Array.IndexOf(drawn, middle.index));
        Assert.True(Array.IndexOf(drawn, middle.index) < Array.IndexOf(drawn, near.index));
        Assert.Single(rig.Toolkit.mesh.SubMeshes);
    }

    [Fact]
    public void A_missing_atlas_or_a_root_without_toolkits_stops_the_set_up_with_an_error()
    {
        using var engine = new EngineFixture();
        // Announced before the root is added, because adding it is what reports the error.
        engine.ExpectError("no active toolkit");
        new SceneObject("bare").Add(new UI { autoTextureSelectionForHD = false });

        var toolkit = new UISpriteLayer { texturePackerConfigName = "NoSuchAtlas" };
        new SceneObject("t").Add(toolkit);
        Assert.Throws<InvalidOperationException>(toolkit.loadTextureAndPrepareForUse);
    }

    /// <summary>
    /// The limits are 960 and 2048. A longer side of 959 stays in tier 1, exactly 960 already gives
    /// tier 2, and 2560 gives tier 4. The 800 x 960 case shows that height counts when it is the
    /// longer side.
    /// </summary>
    [Theory]
    [InlineData(959, 600, 1)]
    [InlineData(1024, 768, 2)]
    [InlineData(800, 960, 2)]
    [InlineData(1920, 1080, 2)]
    [InlineData(2560, 1440, 4)]
    public void The_texture_tier_follows_the_longer_screen_side(int width, int height, int tier) =>
        Assert.Equal(tier, UI.TierFor(width, height, 960, 2048));

    [Fact]
    public void The_high_tier_loads_each_atlas_under_its_name_with_the_tier_suffix()
    {
        Aerolyn.Content.Hud.SpriteAtlasBuilder.Register("TierAtlas2x", () => [("square.png", SpriteRig.Filled(8, 8))]);
        using var engine = new EngineFixture();
        var root = new SceneObject("UI");
        // The toolkit is placed under the root before the UI component is added, since the UI
        // looks for its toolkits and loads their atlases as it is set up.
        UISpriteLayer toolkit = new SceneObject("t", root.Transform).Add(new UISpriteLayer { texturePackerConfigName = "TierAtlas" });
        root.Add(new UI());
        try
        {
            Assert.True(UI.isHD);
            Assert.Equal(2, UI.scaleFactor);
            Assert.Equal("TierAtlas2x", toolkit.material!.MainTexture!.Name);
        }
        finally
        {
            // Both values are static and outlive the engine, so they are put back even when a
            // check fails; otherwise later tests would run at double scale.
            UI.scaleFactor = 1;
            UI.isHD = false;
        }
    }

    [Fact]
    public void The_sprite_layer_camera_shows_a_sprite_at_the_screen_pixel_it_was_placed_at()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 300, 200, 5);
        Camera camera = rig.Root.uiCamera;
        Assert.True(camera.orthographic);
        Assert.Equal(ClearMode.DepthOnly, camera.clearMode);
        Assert.Equal(101f, camera.depth);

        // Vertices are world points drawn under the toolkit's own transform, which adds its layer to their depth.
        Vector3 drawn = Vector3.Transform(rig.Quad(s)[0], rig.Toolkit.Transform.LocalToWorld);
        Vector3 onScreen = camera.WorldToScreen(drawn);
        Assert.Equal(300f, onScreen.X, 2);
        Assert.Equal(200f, onScreen.Y, 2);
        Assert.InRange(onScreen.Z, camera.nearClip, camera.farClip);
    }
}
