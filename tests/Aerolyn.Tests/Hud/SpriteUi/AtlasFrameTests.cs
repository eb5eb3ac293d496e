/*
 * Checks how a pixel rectangle in an atlas becomes texture coordinates, how it is clipped, and how
 * a JSON atlas description is read into such frames. Pixel frames count from the top left, texture
 * coordinates from the bottom left, so most expected values involve a flip in Y.
 */
namespace Aerolyn.Tests.Hud.SpriteUi;

public sealed class AtlasFrameTests
{
    private static readonly Vector2 Texture = new(200, 100);

    [Fact]
    public void A_frame_is_measured_from_the_bottom_left_in_texture_units()
    {
        var r = new UIUVRect(20, 10, 40, 30, Texture);
        // On the 200 x 100 texture X is 20 / 200 = 0.1, and Y is 1 - (10 + 30) / 100 = 0.6, the
        // frame's lower edge.
        Assert.Equal(new Vector2(0.1f, 0.6f), r.lowerLeftUV);
        Assert.Equal(new Vector2(0.2f, 0.3f), r.uvDimensions);
        Assert.Equal(40f, r.getWidth(Texture), 3);
        Assert.Equal("x: 0.1, y: 0.6, w: 0.2, h: 0.3", r.ToString());
    }

    [Fact]
    public void Frames_are_equal_by_their_texture_coordinates_only()
    {
        var a = new UIUVRect(20, 10, 40, 30, Texture);
        UIUVRect b = a;
        b.frame = new IntRect(0, 0, 1, 1);
        b.clippingPlane = UIClippingPlane.Left;
        Assert.True(a == b);
        // One pixel sideways moves the left edge by 1 / 200, which is enough to make the frames
        // differ.
        Assert.False(a == new UIUVRect(21, 10, 40, 30, Texture));
    }

    [Theory]
    [InlineData(UIClippingPlane.Left, 0.15f, 0.7f)]
    [InlineData(UIClippingPlane.Right, 0.1f, 0.7f)]
    [InlineData(UIClippingPlane.Bottom, 0.1f, 0.7f)]
    [InlineData(UIClippingPlane.Top, 0.1f, 0.6f)]
    public void A_clipped_copy_keeps_the_visible_part_on_the_side_that_stays(UIClippingPlane plane, float lowerX, float lowerY)
    {
        var r = new UIUVRect(20, 10, 40, 30, Texture);
        // Cuts 40 x 30 down to 30 x 20. Only Left drops the left part, moving X by 10 / 200 to
        // 0.15. Only Top keeps the lower part; the others move Y up by 10 / 100 to 0.7.
        UIUVRect c = r.rectClippedToBounds(30, 20, plane, Texture);
        Assert.Equal(plane, c.clippingPlane);
        Assert.Equal(lowerX, c.lowerLeftUV.X, 4);
        Assert.Equal(lowerY, c.lowerLeftUV.Y, 4);
        Assert.Equal(new Vector2(0.15f, 0.2f), c.uvDimensions);
    }

    [Fact]
    public void An_atlas_description_gives_each_frame_with_its_trim_and_refuses_bad_input()
    {
        const string json = """
            {"frames": {"a.png": {"frame": {"x": 2, "y": 4, "w": 10, "h": 20}, "rotated": false, "trimmed": true,
                        "spriteSourceSize": {"x": 1, "y": 3, "w": 10, "h": 20}, "sourceSize": {"w": 12, "h": 24}}},
             "meta": {"app": "any"}}
            """;
        Dictionary<string, UITextureInfo> frames = AtlasDescription.Parse(json, new Vector2(64, 64));
        UITextureInfo a = frames["a.png"];
        Assert.Equal(new IntRect(2, 4, 10, 20), a.frame);
        Assert.Equal(new IntRect(1, 3, 10, 20), a.spriteSourceSize);
        Assert.Equal(new Vector2(12, 24), a.sourceSize);
        Assert.True(a.trimmed);
        Assert.Equal(new UIUVRect(2, 4, 10, 20, new Vector2(64, 64)), a.uvRect);

        Assert.ThrowsAny<FormatException>(() => AtlasDescription.Parse("[]", Vector2.One));
        // Pixel values must be whole numbers, so 2.5 is refused.
        Assert.ThrowsAny<FormatException>(() => AtlasDescription.Parse(json.Replace("\"x\": 2", "\"x\": 2.5"), Vector2.One));
        // Puts a second, empty "a.png" inside "frames", as the third brace of the replaced text is
        // the one that closes it. The kind of exception is left open here.
        string twice = json.Replace("\"meta\"", "\"frames2\"").Replace("}}},", "}}, \"a.png\": {}},");
        Assert.ThrowsAny<Exception>(() => AtlasDescription.Parse(twice, Vector2.One));
    }
}
