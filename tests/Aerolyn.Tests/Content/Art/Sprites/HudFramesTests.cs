/*
 * Draws each named HUD frame and counts its solid and see-through pixels, so that a frame neither
 * comes out blank nor covers the view behind it. When a preview folder is set, the frames are also
 * written there as PNG files.
 */
using Aerolyn.Content.Art.Sprites;
using Aerolyn.Tests.Content.Art.Preview;

namespace Aerolyn.Tests.Content.Art.Sprites;

public sealed class HudFramesTests
{
    public static TheoryData<string> Names() => new(HudFrames.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_frame_is_drawn_and_leaves_see_through_space(string name)
    {
        Texture2D t = HudFrames.Frame(name);
        Assert.Equal(name, t.Name);
        int opaque = 0, clear = 0;
        // Steps over the alpha byte of each four-byte pixel. Values from 40 to 200 count as
        // neither opaque nor clear.
        for (int i = 3; i < t.Pixels.Length; i += 4)
        {
            opaque += t.Pixels[i] > 200 ? 1 : 0;
            clear += t.Pixels[i] < 40 ? 1 : 0;
        }

        int n = t.Width * t.Height;
        Assert.True(opaque > n / 50, name + " draws almost nothing");
        if (name != "simplelifebar.png")
        {
            Assert.True(clear > n / 10, name + " has no see-through space");
        }

        if (SoftwareRasteriser.PreviewFolder() is { } folder)
        {
            PngFile.Write(Path.Combine(folder, "sprite-" + name), t.Width, t.Height, t.Pixels);
        }
    }

    [Theory]
    [InlineData("Radar.png")]
    [InlineData("pilots_camera.png")]
    public void View_frames_keep_their_centre_see_through(string name)
    {
        Texture2D t = HudFrames.Frame(name);
        // Samples a little off the exact centre.
        Assert.True(t.GetPixel(t.Width / 2 + 7, t.Height / 2 + 9).A < 0.3f);
    }
}
