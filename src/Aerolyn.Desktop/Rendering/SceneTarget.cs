/*
 * Owns two framebuffers of equal size, one with renderbuffers to draw into and one around a
 * texture that shaders can sample. A frame calls Ensure, then BindForDrawing, draws, and calls
 * Resolve before reading ResolvedTexture. Ensure rebuilds everything together through Release, and
 * a non-zero drawFbo marks that the whole set exists.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// The off-screen picture the cameras draw into, at the letterboxed screen's pixel size: a colour and depth buffer
/// (multisampled when the quality asks for it) and a plain colour texture that the finished picture is resolved
/// into, from which it is copied or anti-aliased onto the window.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Picks 32-bit float or 24-bit depth. It is fixed for the object's life, so Ensure need not
    /// compare it.
    /// </summary>
    private readonly bool floatDepth;
    private uint drawFbo, colorBuffer, depthBuffer;
    private uint resolveFbo;

    public SceneTarget(GL gl, bool floatDepth)
    {
        this.gl = gl;
        this.floatDepth = floatDepth;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Samples { get; private set; }

    /// <summary>The resolved picture, bottom row first.</summary>
    public uint ResolvedTexture { get; private set; }

    /// <summary>Makes sure the buffers have this size and sample count, rebuilding them when not.</summary>
    public void Ensure(int width, int height, int samples)
    {
        // The drawFbo test matters on a fresh object, where a request for 0, 0, 0 would otherwise
        // match the default properties. An early return leaves the current framebuffer binding
        // alone while a rebuild changes it, so call BindForDrawing either way.
        if (width == Width && height == Height && samples == Samples && drawFbo != 0)
        {
            return;
        }

        // Has to come before the assignments, since Release sets Width and Height to 0.
        Release();
        Width = width;
        Height = height;
        Samples = samples;
        InternalFormat depthFormat = floatDepth ? InternalFormat.DepthComponent32f : InternalFormat.DepthComponent24;

        // A rebuild can change this handle, so read the property after Ensure instead of keeping a
        // copy.
        ResolvedTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, ResolvedTexture);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }

        // The texture has no mipmaps, and GL's default minifying filter expects them, which would
        // make it incomplete. Clamping makes taps beyond the border, as in the anti-aliasing
        // shader, read the edge rather than the opposite side.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);

        resolveFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolveFbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, ResolvedTexture, 0);

        drawFbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);
        colorBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorBuffer);
        // Zero samples gives ordinary single-sample storage; the Max keeps a negative count from
        // becoming a huge unsigned one. Depth below must use the same count, or the framebuffer is
        // incomplete.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Math.Max(samples, 0), InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorBuffer);
        depthBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Math.Max(samples, 0), depthFormat, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        GLEnum status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        // Checks drawFbo, the one bound last. The handles are already in the fields, so Dispose
        // can still free them after the throw.
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException("The scene's picture buffer is incomplete: " + status);
        }
    }

    public void BindForDrawing() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawFbo);

    /// <summary>Resolves the drawn picture into <see cref="ResolvedTexture"/>.</summary>
    public void Resolve()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, drawFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolveFbo);
        // A multisampled source requires source and target rectangles of the same size, hence the
        // unscaled copy. Only colour is carried over; depth stays in the renderbuffer.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        // Leaves the window's framebuffer bound for both reading and drawing.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (drawFbo == 0)
        {
            return;
        }

        gl.DeleteFramebuffer(drawFbo);
        gl.DeleteFramebuffer(resolveFbo);
        gl.DeleteRenderbuffer(colorBuffer);
        gl.DeleteRenderbuffer(depthBuffer);
        gl.DeleteTexture(ResolvedTexture);
        // Zeroing the handles makes a second Release do nothing and forces the next Ensure to
        // rebuild.
        drawFbo = resolveFbo = colorBuffer = depthBuffer = 0;
        ResolvedTexture = 0;
        Width = Height = 0;
    }
}
