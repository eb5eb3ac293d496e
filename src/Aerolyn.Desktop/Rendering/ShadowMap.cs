using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// The sun's shadow: a depth picture taken from the sun over the part of the main view nearest the camera. The
/// region is a sphere around that part of the view, and it moves in whole texels, so the shadow's edges do not
/// crawl as the camera moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>The bias on faces square to the sun, in metres.</summary>
    private const float LeastBiasMetres = 0.15f;

    /// <summary>The bias added for each unit of a face's slope to the sun, in texels of the map.</summary>
    private const float SlopeBiasTexels = 1.5f;

    private readonly GL gl;
    private uint fbo;
    private uint texture;

    public ShadowMap(GL gl) => this.gl = gl;

    public int Size { get; private set; }

    public uint Texture => texture;

    /// <summary>From world space to the shadow map's texture space: xy in 0..1, z the depth 0..1.</summary>
    public Matrix4x4 WorldToShadow { get; private set; }

    /// <summary>From world space to the sun's clip space, for drawing the casters.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    public Frustum CasterFrustum { get; private set; }

    /// <summary>
    /// How far a receiver is pushed toward the sun before it is tested, as a share of the map's depth: x a fixed
    /// part, y a part per unit of the slope of the face to the sun. Kept in metres and texels and turned into depth
    /// here, because the map's depth reaches a kilometre and more toward the sun: a bias fixed in depth units would
    /// be metres thick, and lift every shadow off its caster and away to the side.
    /// </summary>
    public Vector2 DepthBias { get; private set; }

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
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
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
    /// Places the sun's view over the first <paramref name="distance"/> metres of a camera's view. Clip depth for
    /// drawing runs 0..1 when <paramref name="zeroToOneDepth"/>, else -1..1.
    /// </summary>
    public void Fit(Vector3 eye, Quaternion cameraRotation, Camera camera, float aspect, float distance, Vector3 sunDirection, bool zeroToOneDepth)
    {
        float near = camera.nearClip, far = MathF.Min(camera.farClip, distance);
        float tanY = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.DegToRad), tanX = tanY * aspect;
        float mid = (near + far) * 0.5f;
        Vector3 centre = eye + Vector3.Transform(Vector3.UnitZ, cameraRotation) * mid;
        float cornerFar = far * MathF.Sqrt(1f + tanX * tanX + tanY * tanY);
        float radius = MathF.Max(cornerFar - mid, far - mid) * 1.02f;

        Quaternion sunRotation = Rotations.LookRotation(sunDirection, MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Matrix4x4 sunView = Camera.ViewFrom(Vector3.Zero, sunRotation);

        // Snap the centre to whole texels in the sun's view.
        float texel = radius * 2f / Size;
        Vector3 c = Vector3.Transform(centre, sunView);
        c.X = MathF.Floor(c.X / texel) * texel;
        c.Y = MathF.Floor(c.Y / texel) * texel;

        // Casters up to a kilometre toward the sun still shade the view.
        const float BackReachMetres = 1000f;
        float zNear = c.Z - radius - BackReachMetres, zFar = c.Z + radius;
        Matrix4x4 ortho = Matrix4x4.Identity;
        ortho.M11 = 1f / radius;
        ortho.M22 = 1f / radius;
        ortho.M41 = -c.X / radius;
        ortho.M42 = -c.Y / radius;
        if (zeroToOneDepth)
        {
            ortho.M33 = 1f / (zFar - zNear);
            ortho.M43 = -zNear / (zFar - zNear);
        }
        else
        {
            ortho.M33 = 2f / (zFar - zNear);
            ortho.M43 = -(zFar + zNear) / (zFar - zNear);
        }

        ViewProjection = sunView * ortho;
        float depthMetres = zFar - zNear;
        DepthBias = new Vector2(LeastBiasMetres, texel * SlopeBiasTexels) / depthMetres;

        // To texture space: xy from -1..1 to 0..1, depth as stored (0..1 either way).
        Matrix4x4 toTexture = Matrix4x4.CreateScale(0.5f, 0.5f, zeroToOneDepth ? 1f : 0.5f) *
                              Matrix4x4.CreateTranslation(0.5f, 0.5f, zeroToOneDepth ? 0f : 0.5f);
        WorldToShadow = ViewProjection * toTexture;

        Matrix4x4.Invert(sunView, out Matrix4x4 sunToWorld);
        Vector3 boxCentre = Vector3.Transform(new Vector3(c.X, c.Y, (zNear + zFar) * 0.5f), sunToWorld);
        CasterFrustum = Frustum.FromBox(boxCentre, sunRotation, new Vector3(radius, radius, (zFar - zNear) * 0.5f));
    }

    public void BindForDrawing()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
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
