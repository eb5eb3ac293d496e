/*
 * Checks how a single sprite keeps its quad in the toolkit's vertex table in step with its own
 * state: visibility, position, scale, parent, anchor, texture frame and clipping. Each test adds
 * sprites through the rig's toolkit, changes a property and reads the corners back with rig.Quad,
 * which lists them top left, bottom left, bottom right, top right. Corners follow a property
 * change at once, while change flags and removed scene objects are settled when a frame runs.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class SpriteElementTests
{
    [Fact]
    public void A_hidden_sprite_keeps_its_quad_collapsed_and_shows_its_current_corners_again()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        // Hidden first, so that the move and the resize happen while the quad is collapsed. They
        // must be remembered without making the sprite visible, and show up once it is unhidden.
        s.hidden = true;
        s.position = new Vector3(100, -100, 1);
        s.setSize(80, 80);
        Assert.All(rig.Quad(s), v => Assert.Equal(Vector3.Zero, v));

        s.hidden = false;
        Assert.Equal(new Vector3(100, -100, 1), rig.Quad(s)[0]);
        Assert.Equal(new Vector3(180, -180, 1), rig.Quad(s)[2]);
    }

    [Fact]
    public void A_child_scales_with_its_parent_element_and_moves_its_quad_with_it()
    {
        using var rig = new SpriteRig();
        UISprite parent = rig.Toolkit.addSprite("wide.png", 0, 0);
        UISprite child = rig.Toolkit.addSprite("square.png", 10, 10);
        child.parentUIObject = parent;
        parent.autoRefreshPositionOnScaling = false;
        // Scaling the parent also scales the child's offset: 10 pixels from the parent's corner
        // become 20.
        parent.localScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector3(2, 2, 1), child.scale);
        Assert.Equal(new Vector3(20, -20, 1), rig.Quad(child)[0]);

        child.autoRefreshPositionOnScaling = false;
        // scale is the total and localScale the share on top of the parent, so 4 under a parent of
        // 2 leaves 2. The width seen through IPositionable includes the total scale, 40 x 4 = 160,
        // while the sprite's own width stays 40.
        child.scale = new Vector3(4, 4, 1);
        Assert.Equal(new Vector3(2, 2, 1), child.localScale);
        Assert.Equal(160f, ((IPositionable)child).width);
        Assert.Equal(40f, child.width);

        // The child's corner is the parent's position plus its scaled offset: 100 + 20 and -50 -
        // 20.
        parent.position = new Vector3(100, -50, 1);
        Assert.Equal(new Vector3(120, -70, 1), rig.Quad(child)[0]);
    }

    [Fact]
    public void Centring_moves_the_reference_point_and_not_the_quad()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("wide.png", 10, 20);
        Vector3[] before = rig.Quad(s);
        s.centerize();
        // Half of the 100 x 40 size is added to the corner at (10, 20), which gives (60, 40) on
        // screen.
        Assert.Equal(new Vector3(60, -40, 1), s.position);
        Assert.Equal(before, rig.Quad(s));
        Assert.Equal(UIxAnchor.Center, s.anchorInfo.OriginUIxAnchor);
        Assert.Equal(UIyAnchor.Center, s.anchorInfo.OriginUIyAnchor);
    }

    [Fact]
    public void A_frame_that_differs_only_outside_its_texture_coordinates_changes_nothing()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        // Adding the sprite marks the texture coordinates as changed; a frame uploads them and
        // clears the flag, so what follows is measured from a clean state.
        rig.Frame();
        UIUVRect same = s.uvFrame;
        same.frame = new IntRect(1, 2, 3, 4);
        same.clippingPlane = UIClippingPlane.Top;
        s.uvFrame = same;
        Assert.False(rig.Toolkit.uvsChanged);

        s.uvFrame = rig.Toolkit.uvRectForFilename("bar.png");
        Assert.True(rig.Toolkit.uvsChanged);
    }

    [Fact]
    public void Un_clipping_a_sprite_restores_both_its_texture_and_its_full_quad()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("wide.png", 0, 0);
        UIUVRect full = s.uvFrame;
        // Clipping has two halves, the texture rectangle here and the quad size on the next line.
        // Setting only one would stretch or squash the image.
        s.uvFrameClipped = full.rectClippedToBounds(50, 40, UIClippingPlane.Right, rig.Toolkit.textureSize);
        s.setClippedSize(50, 40, UIClippingPlane.Right);
        Assert.True(s.clipped);
        Assert.Equal(new Vector3(50, -40, 1), rig.Quad(s)[2]);

        s.clipped = false;
        Assert.Equal(full, s.uvFrame);
        Assert.Equal(new Vector3(100, -40, 1), rig.Quad(s)[2]);
    }

    [Fact]
    public void Removing_a_sprite_destroys_its_scene_object_at_the_end_of_the_frame()
    {
        using var rig = new SpriteRig();
        UISprite s = rig.Toolkit.addSprite("square.png", 0, 0);
        Assert.Same(s, s.client.Get<UIElement>()!.UIObject);
        rig.Toolkit.removeElement(s);
        rig.Frame();
        // The scene object lives on until the frame ends, so the frame must run before this check.
        // The table slot is emptied rather than removed, which keeps the indices of other sprites
        // valid.
        Assert.False(s.client.IsAlive);
        Assert.Null(rig.Toolkit.sprites[0]);
    }
}
