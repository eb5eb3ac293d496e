/*
 * Checks that the generated HUD art can be used by the sprite layer that draws it. Each atlas test
 * registers the atlases first, then starts an engine, puts a sprite layer with the atlas name
 * under a UI root and asks it for glyphs or frames. The last test needs no engine and reads pixels
 * straight from the frame images.
 */
using Aerolyn.Content.Hud;

namespace Aerolyn.Tests.Hud.Content;

public sealed class HudAtlasTests
{
    [Fact]
    public void The_flight_font_is_read_by_the_sprite_layer_with_glyphs_near_thirty_two_pixels()
    {
        HudAtlases.Register();
        string descriptor = SpriteResources.Text(ArimoFont.DescriptorName);
        // With the CR LF pairs taken out, a line feed that is left would be a bare one, so the
        // descriptor must end its lines with CR LF.
        Assert.DoesNotContain("\n", descriptor.Replace("\r\n", ""));

        using var engine = new EngineFixture();
        var root = new SceneObject("UI");
        UISpriteLayer text = new SceneObject("Text", root.Transform).Add(new UISpriteLayer { texturePackerConfigName = HudAtlases.Text });
        root.Add(new UI { autoTextureSelectionForHD = false });
        var font = new UIText(text, ArimoFont.DescriptorName, ArimoFont.ImageName);
        Assert.True(font.hasLowAsciiQuotes);
        Assert.InRange(font.sizeForText("M", 1).Y, 28f, 40f);

        UITextInstance alt = font.addTextInstance("Alt: 12345 Ft", 0, 0, 0.7f);
        // Thirteen characters at scale 0.7, so the range allows roughly 9 to 18 pixels a
        // character.
        Assert.InRange(alt.width, 120f, 240f);
        Assert.All(alt.textSprites, g => Assert.True(g.uvFrame.uvDimensions.X >= 0f));
        // Curly quotes may come back as a plain quote or as U+0092; the Replace folds both into
        // one, while the en dash must become U+0096.
        Assert.Equal("'x' \u0096", font.forceLowAsciiString("\u2019x\u2019 \u2013").Replace('\u0092', '\''));
    }

    [Theory]
    [InlineData(HudAtlases.Gameplay, "HUD-RECTANGLES.png")]
    [InlineData(HudAtlases.Gameplay, "WHITE_SQUARE_LOCK.png")]
    [InlineData(HudAtlases.Gameplay, "WHITE_LOSANG.png")]
    [InlineData(HudAtlases.Gameplay, "CIRCULO_MOVEL.png")]
    [InlineData(HudAtlases.Gameplay, "MIRA_CENTRO_TELA.png")]
    [InlineData(HudAtlases.Gameplay, "simplelifebar.png")]
    [InlineData(HudAtlases.Gameplay, "Radar.png")]
    [InlineData(HudAtlases.Gameplay, "compass.png")]
    [InlineData(HudAtlases.HangarEnd, "pilots_camera.png")]
    public void Every_frame_the_flight_screen_asks_for_is_in_its_atlas(string atlas, string frame)
    {
        HudAtlases.Register();
        using var engine = new EngineFixture();
        var root = new SceneObject("UI");
        UISpriteLayer toolkit = new SceneObject("t", root.Transform).Add(new UISpriteLayer { texturePackerConfigName = atlas });
        root.Add(new UI { autoTextureSelectionForHD = false });
        Assert.True(toolkit.textureInfoForFilename(frame).frame.width > 0);
    }

    [Fact]
    public void The_radar_and_view_frames_leave_their_centres_clear()
    {
        foreach (Texture2D frame in new[] { HudFrames.RadarImage(), HudFrames.PilotsCameraImage() })
        {
            // The sample lies off the exact centre, a quarter across and a third down, and must be
            // fully transparent; three pixels in from the side the frame must be nearly opaque.
            Assert.Equal(0f, frame.GetPixel(frame.Width / 4, frame.Height / 3).A);
            Assert.True(frame.GetPixel(3, frame.Height / 2).A > 0.9f);
        }
    }
}
