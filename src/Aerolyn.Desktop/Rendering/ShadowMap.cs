using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// The sun's shadow: depth pictures taken from the sun over the part of the main view nearest the camera, in two
/// cascades laid side by side in one texture: a fine one over the first few metres and a coarse one beyond.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int CascadeCount = 2;

    private readonly GL gl;
    private readonly ShadowRegion[] regions = new ShadowRegion[CascadeCount];
    private uint fbo;
    private uint texture;

    public ShadowMap(GL gl) => this.gl = gl;

    /// <summary>Texels on a side of each cascade; the texture is two cascades wide.</summary>
    public int Size { get; private set; }

    public uint Texture => texture;

    public ShadowRegion Region(int cascade) => regions[cascade];

    public void Ensure(int size)
    {
        if (size == Size && fbo != 0)
        {
            return;
        }

        Release();
        Size = size;
        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)(size * CascadeCount), (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        }

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        fbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>
    /// Places the cascades over the first <paramref name="distance"/> metres of a camera's view. Clip depth for
    /// drawing runs 0..1 when <paramref name="zeroToOneDepth"/>, else -1..1.
    /// </summary>
    public void Fit(Vector3 eye, Quaternion cameraRotation, Camera camera, float aspect, float distance, Vector3 sunDirection, bool zeroToOneDepth)
    {
        float near = camera.nearClip, far = MathF.Min(camera.farClip, distance);
        float split = MathF.Max(near, far * ShadowRegion.NearShare);
        regions[0] = ShadowRegion.Fit(eye, cameraRotation, camera, aspect, near, split, sunDirection, Size, zeroToOneDepth);
        regions[1] = ShadowRegion.Fit(eye, cameraRotation, camera, aspect, split, far, sunDirection, Size, zeroToOneDepth);
    }

    /// <summary>Draws into one cascade's half of the texture.</summary>
    public void BindForDrawing(int cascade)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(cascade * Size, 0, (uint)Size, (uint)Size);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (fbo != 0)
        {
            gl.DeleteFramebuffer(fbo);
            gl.DeleteTexture(texture);
            fbo = texture = 0;
            Size = 0;
        }
    }
}
