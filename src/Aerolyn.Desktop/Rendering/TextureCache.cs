/*
 * Keeps one GL texture per Texture2D instance and frees those that go unused. Bind asks Handle for
 * the GL name, and Handle uploads pixels and sampling settings when the entry is missing or its
 * version is out of date. Each use stamps the entry with the frame counter that EndFrame advances,
 * so EndFrame must run once per frame for the ages to count frames.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// The textures on the graphics device, uploaded when first used and again only when their version changes.
/// A missing texture draws as plain white.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly GL gl;
    private readonly Dictionary<Texture2D, (uint Handle, int Version, long LastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> stale = [];
    private long frame;

    public unsafe TextureCache(GL gl)
    {
        this.gl = gl;
        // One opaque white texel: shaders multiply by the sample, so it leaves their colour
        // unchanged.
        White = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, White);
        uint pixel = 0xFFFFFFFF;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &pixel);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
    }

    public uint White { get; }

    /// <summary>Binds a texture (or white) to a texture unit.</summary>
    public void Bind(Texture2D? texture, int unit)
    {
        // The unit must be selected first, since Handle may bind and upload, and that acts on the
        // active unit.
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture is null ? White : Handle(texture));
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }

        foreach ((Texture2D texture, (uint handle, _, long lastUsed)) in textures)
        {
            // The sweep runs every 120 frames, so release comes 601 to 720 frames after the last
            // use: a texture last used at frame 0 survives the sweep at 600, where the age is not
            // above the limit, and goes at 720.
            if (frame - lastUsed > UnusedFramesBeforeRelease)
            {
                gl.DeleteTexture(handle);
                stale.Add(texture);
            }
        }

        // Removal waits until the loop over the dictionary has ended, so the collection is not
        // changed while being enumerated.
        foreach (Texture2D t in stale)
        {
            textures.Remove(t);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach ((uint handle, _, _) in textures.Values)
        {
            gl.DeleteTexture(handle);
        }

        textures.Clear();
        gl.DeleteTexture(White);
    }

    private unsafe uint Handle(Texture2D texture)
    {
        // On a miss, entry is all defaults and its Handle is 0, which leads to a new name below.
        // With an outdated version the old name is kept and refilled.
        if (textures.TryGetValue(texture, out (uint Handle, int Version, long LastUsed) entry) && entry.Version == texture.Version)
        {
            textures[texture] = entry with { LastUsed = frame };
            return entry.Handle;
        }

        uint handle = entry.Handle != 0 ? entry.Handle : gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        fixed (byte* pixels = texture.Pixels)
        {
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            // GL reads Width * Height * 4 bytes from the pointer without checking the array, so 64
            // by 32 needs 8192.
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }

        bool mipmaps = texture.Filter == TextureFilter.Trilinear;
        // Built from the level just uploaded, so it must follow TexImage2D. The mipmapped filter
        // chosen below needs these levels, or the texture is incomplete.
        if (mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }

        TextureMinFilter min = texture.Filter switch
        {
            TextureFilter.Point => TextureMinFilter.Nearest,
            TextureFilter.Bilinear => TextureMinFilter.Linear,
            _ => TextureMinFilter.LinearMipmapLinear,
        };
        TextureMagFilter mag = texture.Filter == TextureFilter.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        int wrap = (int)(texture.Repeat ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        // Filter and Repeat are read only during an upload, so changing them takes effect only
        // along with a new Version.
        textures[texture] = (handle, texture.Version, frame);
        return handle;
    }
}
