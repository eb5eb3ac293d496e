/*
 * Turns a world into one finished window picture per Render call. The sun's shadow map comes
 * first, then the active cameras draw into an off-screen target, whose resolved texture Present
 * puts in the window, and the screen layers go on top. The passes share one mesh cache and one
 * texture cache, which are told of the frame's end after the last draw. Render also keeps the
 * window size, which Present and ReadPixels use later.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// Draws a world with OpenGL 3.3: every enabled camera by depth into the letterboxed logical screen (through an
/// off-screen picture, multisampled or edge-smoothed by the quality level, with the sun's shadow above Low), then the
/// canvases, the immediate-mode pass and the platform overlay. Meshes and textures are uploaded once and again only
/// when they change. It must be made, used and disposed on the thread that owns the GL context.
/// </summary>
public sealed class GlRenderer : IDisposable
{
    private readonly GL gl;
    private readonly DepthMode depth;
    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly SceneShaders shaders;
    private readonly CameraPass cameraPass;
    private readonly ScreenLayerPass screenLayers;
    private readonly SceneTarget target;
    private readonly ShadowMap shadow;
    private readonly GlProgram casters;
    private readonly GlProgram copy;
    private readonly GlProgram fxaa;
    /// <summary>
    /// Present draws three vertices without any buffer, but a core profile still wants a vertex
    /// array bound.
    /// </summary>
    private readonly uint emptyVao;
    private readonly int maxSamples;
    /// <summary>
    /// Starting at 1 gives ReadPixels a valid size even before the first Render.
    /// </summary>
    private int windowWidth = 1, windowHeight = 1;
    private bool disposed;

    public GlRenderer(GL gl)
    {
        ArgumentNullException.ThrowIfNull(gl);
        this.gl = gl;
        // Made first because its constructor may change the clip depth range, and Reversed then
        // decides the target's depth format and how the camera pass draws.
        depth = new DepthMode(gl);
        meshes = new MeshCache(gl);
        textures = new TextureCache(gl);
        shaders = new SceneShaders(gl);
        emptyVao = gl.GenVertexArray();
        cameraPass = new CameraPass(gl, shaders, meshes, textures, depth, emptyVao);
        screenLayers = new ScreenLayerPass(gl, textures);
        target = new SceneTarget(gl, floatDepth: depth.Reversed);
        shadow = new ShadowMap(gl);
        casters = new GlProgram(gl, "shadow casters", ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);
        copy = new GlProgram(gl, "copy", ShaderSources.FullScreenVertex, ShaderSources.CopyFragment);
        fxaa = new GlProgram(gl, "fxaa", ShaderSources.FullScreenVertex, ShaderSources.FxaaFragment);
        maxSamples = Math.Max(1, gl.GetInteger(GLEnum.MaxSamples));
        Renderer = gl.GetStringS(StringName.Renderer) ?? "";
    }

    /// <summary>The graphics device's name.</summary>
    public string Renderer { get; }

    /// <summary>Whether depth is stored reversed in floats (else logarithmic), for the log.</summary>
    public bool ReversedDepth => depth.Reversed;

    /// <summary>Draw calls of 3D items in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Copied from the camera pass once its cameras have drawn.
    /// </summary>
    public int LastTriangles { get; private set; }

    /// <summary>Draws one frame into the window's back buffer.</summary>
    public void Render(World world, int windowWidth, int windowHeight)
    {
        ArgumentNullException.ThrowIfNull(world);
        ObjectDisposedException.ThrowIf(disposed, this);
        // A window can report a size of 0. Raising it to 1 keeps the sizes handed to GL valid.
        this.windowWidth = Math.Max(windowWidth, 1);
        this.windowHeight = Math.Max(windowHeight, 1);
        // Written before Screen.Viewport is read, so a viewport that follows the window size is
        // this frame's.
        Screen.WindowWidth = this.windowWidth;
        Screen.WindowHeight = this.windowHeight;
        Rect viewport = Screen.Viewport;
        // The target has the viewport's rounded size, so Present maps its pixels one to one onto
        // the window: a width of 1439.6 gives 1440 in both places.
        int width = Math.Max(1, (int)MathF.Round(viewport.Width)), height = Math.Max(1, (int)MathF.Round(viewport.Height));
        RenderWorld render = world.System<RenderWorld>();
        QualityState quality = render.Quality;

        cameraPass.DrawnItems = 0;
        cameraPass.DrawnTriangles = 0;
        ShadowMap? sunShadow = DrawShadow(render, quality);

        // Samples are capped by the device: 8 wanted with a limit of 4 gives 4. A setting of 1 or
        // less passes 0.
        target.Ensure(width, height, quality.AntialiasingSamples > 1 ? Math.Min(quality.AntialiasingSamples, maxSamples) : 0);
        target.BindForDrawing();
        // GL clears obey the scissor box and the depth mask. State left by an earlier pass could
        // keep parts of the target from being cleared, so both are reset first.
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.DepthMask(true);
        gl.ClearDepth(depth.ClearDepth);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        IReadOnlyList<Camera> order = render.CamerasInDrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            Camera camera = order[i];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            // The shadow map is already drawn here, so what this hook changes can show in the
            // camera's picture but not in the shadows.
            camera.beforeDraw.Invoke();
            cameraPass.Draw(render, camera, width, height, sunShadow);
            camera.afterDraw.Invoke();
        }

        LastDrawCalls = cameraPass.DrawnItems;
        LastTriangles = cameraPass.DrawnTriangles;
        // Must precede Present, which samples ResolvedTexture.
        target.Resolve();
        Present(viewport, width, height, quality.Antialiasing == AntialiasingMode.Fxaa);

        // The layers go straight into the window after Present, so edge smoothing does not touch
        // them. Each later layer covers the earlier ones.
        screenLayers.Draw(ScreenLayers.Canvases, viewport, this.windowHeight);
        screenLayers.Draw(ScreenLayers.Immediate, viewport, this.windowHeight);
        screenLayers.Draw(ScreenLayers.Overlay, viewport, this.windowHeight);
        meshes.EndFrame();
        textures.EndFrame();
    }

    /// <summary>The window's picture as last drawn: RGBA rows from the top.</summary>
    public byte[] ReadPixels(out int width, out int height)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        width = windowWidth;
        height = windowHeight;
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // Rows come without padding, which the stride below relies on.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        unsafe
        {
            fixed (byte* p = pixels)
            {
                gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            }
        }

        // GL gives the bottom row first.
        int stride = width * 4;
        var row = new byte[stride];
        // Swaps each row with its mirror up to the middle. With a height of 5, rows 0 and 4 then 1
        // and 3 change places, and row 2 stays.
        for (int y = 0; y < height / 2; y++)
        {
            Span<byte> top = pixels.AsSpan(y * stride, stride), bottom = pixels.AsSpan((height - 1 - y) * stride, stride);
            top.CopyTo(row);
            bottom.CopyTo(top);
            row.CopyTo(bottom);
        }

        return pixels;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        // Makes a second Dispose return early, and Render and ReadPixels throw from here on.
        disposed = true;
        meshes.Dispose();
        textures.Dispose();
        shaders.Dispose();
        screenLayers.Dispose();
        target.Dispose();
        shadow.Dispose();
        casters.Dispose();
        copy.Dispose();
        fxaa.Dispose();
        gl.DeleteVertexArray(emptyVao);
    }

    /// <summary>
    /// Draws the sun's cascades and returns the map, or null when the quality, the sun or the lack
    /// of a perspective camera rules shadows out. The map is fitted to the main camera alone, yet
    /// Render hands it to every camera it draws.
    /// </summary>
    private ShadowMap? DrawShadow(RenderWorld render, QualityState quality)
    {
        if (!quality.DrawsShadows)
        {
            return null;
        }

        Light? sun = render.Sun;
        Camera? main = MainCamera(render);
        if (sun is null || !sun.castsShadows || main is null)
        {
            return null;
        }

        shadow.Ensure(quality.ShadowMapSize);
        (Vector3 eye, Quaternion rotation) = RenderWorld.DrawnPose(main.Transform);
        shadow.Fit(eye, rotation, main, main.Aspect, quality.ShadowDistance, sun.Direction, depth.Reversed);
        // Bound here for the clear. With the scissor test off, one clear covers the whole bound
        // depth target, and the loop draws its cascades without clearing again.
        shadow.BindForDrawing(0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        // The map keeps the smaller depth and clears to 1 even when the cameras store depth
        // reversed, so these states must not be taken from DepthMode.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ClearDepth(1f);
        gl.Clear(ClearBufferMask.DepthBufferBit);

        // Back faces into the map keep lit faces free of self-shadowing acne.
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Front);
        for (int cascade = 0; cascade < ShadowMap.CascadeCount; cascade++)
        {
            shadow.BindForDrawing(cascade);
            cameraPass.DrawShadowCasters(render, main, shadow.Region(cascade), casters);
        }

        // Later passes would otherwise inherit the culling of front faces.
        gl.CullFace(TriangleFace.Back);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return shadow;
    }

    /// <summary>The perspective camera with the largest viewport; of equals, the one drawn last.</summary>
    private static Camera? MainCamera(RenderWorld render)
    {
        Camera? best = null;
        float bestArea = 0f;
        IReadOnlyList<Camera> order = render.CamerasInDrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            Camera c = order[i];
            float area = c.viewport.Width * c.viewport.Height;
            // The >= lets a later camera win a tie: areas of 1, 0.25 and 1 pick the third.
            if (!c.orthographic && area >= bestArea)
            {
                best = c;
                bestArea = area;
            }
        }

        return best;
    }

    private void Present(Rect viewport, int width, int height, bool smoothEdges)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.ClearColor(0f, 0f, 0f, 1f);
        // Clears the whole window, which paints the bars around the viewport black.
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        // The viewport's Y counts from the top, GL's from the bottom. In a window 1000 high, Y 100
        // and height 700 give 1000 - 100 - 700 = 200.
        gl.Viewport((int)MathF.Round(viewport.X), windowHeight - (int)MathF.Round(viewport.Y) - height, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        GlProgram p = smoothEdges ? fxaa : copy;
        p.Use();
        // Unit 0, the one the resolved texture is bound to below.
        p.Set("u_source", 0);
        p.Set("u_texel", new Vector2(1f / width, 1f / height));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, target.ResolvedTexture);
        gl.BindVertexArray(emptyVao);
        // No vertex data is supplied, so the vertex shader has to make the triangle's corners
        // itself.
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
