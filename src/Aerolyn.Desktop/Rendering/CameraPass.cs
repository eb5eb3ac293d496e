/*
 * Renders one camera's view with OpenGL, and separately the depth of shadow casters as the sun
 * sees them. Draw finds the pixel rectangle, builds the draw list, clears, gathers point lights
 * and then draws item by item; the order matters because the later steps read the eye, rotation
 * and camera held by the list. Values shared by a whole pass are set once per program, the others
 * for each item. Both drawing methods refill the same list, so neither may run inside the other.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// Draws one camera into the scene picture: clears its viewport as its clear mode says (the sky gradient, a colour,
/// depth only or nothing), then its draw list with the scene's light and fog, keeping the GL state changes between
/// items to those that differ.
/// </summary>
internal sealed class CameraPass
{
    /// <summary>
    /// Sizes both light arrays and ends the gathering loop, so the two stay in step.
    /// </summary>
    private const int MostPointLights = 4;

    private readonly GL gl;
    private readonly SceneShaders shaders;
    private readonly MeshCache meshes;
    private readonly TextureCache textures;
    private readonly DepthMode depth;
    private readonly GlProgram sky;
    private readonly uint emptyVao;
    private readonly DrawList3D list = new();
    private readonly Vector4[] pointPositions = new Vector4[MostPointLights];
    private readonly Vector4[] pointColors = new Vector4[MostPointLights];
    private int pointCount;
    /// <summary>
    /// Goes up with each Draw that has something to show; a program whose own stamp differs has not
    /// yet had this pass's values.
    /// </summary>
    private int passStamp;

    public CameraPass(GL gl, SceneShaders shaders, MeshCache meshes, TextureCache textures, DepthMode depth, uint emptyVao)
    {
        this.gl = gl;
        this.shaders = shaders;
        this.meshes = meshes;
        this.textures = textures;
        this.depth = depth;
        this.emptyVao = emptyVao;
        sky = new GlProgram(gl, "sky", ShaderSources.FullScreenVertex, ShaderSources.SkyFragment);
    }

    /// <summary>Items drawn in the last frame, for the benchmark.</summary>
    public int DrawnItems { get; set; }

    /// <summary>
    /// Counted in DrawElements, which shadow casters also go through, so their triangles are
    /// included. Nothing in this class sets it back to zero.
    /// </summary>
    public int DrawnTriangles { get; set; }

    /// <summary>Draws a camera into its part of a picture of the given pixel size.</summary>
    public void Draw(RenderWorld world, Camera camera, int width, int height, ShadowMap? shadow)
    {
        Rect v = camera.viewport;
        int x = (int)MathF.Round(v.X * width), w = (int)MathF.Round(v.Width * width);
        int h = (int)MathF.Round(v.Height * height);
        // The camera's viewport is measured from the top, GL's from the bottom. For the upper half
        // of a 720-pixel picture, Y is 0 and h is 360, so y becomes 720 - 0 - 360 = 360.
        int y = height - (int)MathF.Round(v.Y * height) - h;
        // The corner is clamped first because the limits of the size depend on it. In a picture
        // 1280 wide, X 0.75 and Width 0.5 give x 960 and w 640, which is then cut to 320.
        x = Math.Clamp(x, 0, width);
        y = Math.Clamp(y, 0, height);
        w = Math.Clamp(w, 0, width - x);
        h = Math.Clamp(h, 0, height - y);
        // Also keeps the aspect ratio below from dividing by zero.
        if (w <= 0 || h <= 0)
        {
            return;
        }

        gl.Viewport(x, y, (uint)w, (uint)h);
        gl.Scissor(x, y, (uint)w, (uint)h);
        // A GL clear ignores the viewport but obeys the scissor, so without this the clear would
        // wipe the other cameras' parts of the picture.
        gl.Enable(EnableCap.ScissorTest);
        float aspect = (float)w / h;
        // Must come before Clear and GatherPointLights: the sky needs the list's rotation, and the
        // lights are measured from its eye.
        world.BuildDrawList(camera, aspect, list);
        Clear(world, camera, aspect);
        passStamp++;
        GatherPointLights(world);

        Matrix4x4 viewProj = list.View * depth.Projection(camera, aspect);
        Vector3 right = Vector3.Transform(Vector3.UnitX, list.Rotation), up = Vector3.Transform(Vector3.UnitY, list.Rotation);
        bool logDepth = depth.LogarithmicFor(camera);
        // An orthographic camera is drawn without shadows even when a shadow map is given.
        bool useShadow = shadow is not null && !camera.orthographic;
        if (useShadow)
        {
            gl.ActiveTexture(TextureUnit.Texture1);
            gl.BindTexture(TextureTarget.Texture2D, shadow!.Texture);
        }

        RenderSettings settings = world.Settings;
        Light? sun = world.Sun;
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(depth.Test);
        // GL takes counter-clockwise faces as the front by default; the culling switched on in
        // DrawOne relies on this setting.
        gl.FrontFace(FrontFaceDirection.CW);
        for (int i = 0; i < list.Count; i++)
        {
            DrawItem item = list[i];
            GlProgram program = shaders.Get(SceneShaders.For(item, useShadow, logDepth));
            program.Use();
            if (program.PassStamp != passStamp)
            {
                program.PassStamp = passStamp;
                SetPassValues(program, camera, settings, sun, viewProj, right, up, shadow, useShadow);
            }

            DrawOne(program, item);
        }

        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws opaque meshes' depth from the sun.</summary>
    public void DrawShadowCasters(RenderWorld world, Camera mainCamera, in ShadowRegion shadow, GlProgram casterProgram)
    {
        // The list is set up from the main camera's position and rotation; only the culling region
        // and the projection come from the sun's shadow.
        list.Begin(mainCamera, mainCamera.Aspect, mainCamera.Transform.Position, mainCamera.Transform.Rotation);
        Frustum region = shadow.CasterFrustum;
        IReadOnlyList<Renderer> renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            // Casters are tested against the shadow's own frustum, passed in place of the
            // camera's, since something outside the picture can still throw a shadow into it.
            if (r.castsShadow && r is MeshRenderer && RenderWorld.Sees(mainCamera, r, region))
            {
                r.Collect(list, mainCamera);
            }
        }

        casterProgram.Use();
        casterProgram.Set("u_viewProj", shadow.ViewProjection);
        for (int i = 0; i < list.Count; i++)
        {
            DrawItem item = list[i];
            if (!item.IsOpaque)
            {
                continue;
            }

            casterProgram.Set("u_model", item.World);
            DrawElements(item);
        }

        list.Clear();
    }

    private void Clear(RenderWorld world, Camera camera, float aspect)
    {
        // GL skips a depth clear while depth writing is off, so it is switched on first.
        gl.DepthMask(true);
        switch (camera.clearMode)
        {
            case ClearMode.Sky:
                // The sky fills the viewport's colour, so only depth is left to clear. With the
                // depth test off it writes no depth itself.
                DrawSky(world, camera, aspect);
                gl.ClearDepth(depth.ClearDepth);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.SolidColor:
                Color c = camera.backgroundColor;
                gl.ClearColor(c.R, c.G, c.B, 1f);
                gl.ClearDepth(depth.ClearDepth);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
                break;
            case ClearMode.DepthOnly:
                gl.ClearDepth(depth.ClearDepth);
                gl.Clear(ClearBufferMask.DepthBufferBit);
                break;
        }
    }

    /// <summary>
    /// Draws three vertices with no vertex buffer bound, so the vertex shader has to make their
    /// positions itself.
    /// </summary>
    private void DrawSky(RenderWorld world, Camera camera, float aspect)
    {
        RenderSettings s = world.Settings;
        Light? sun = world.Sun;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        sky.Use();
        sky.SetMatrix3("u_viewToWorld", Matrix4x4.CreateFromQuaternion(list.Rotation));
        // The field of view is vertical and in degrees. At 60 degrees and an aspect of 16:9, tanY
        // is about 0.577 and the horizontal value about 1.026.
        float tanY = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.DegToRad);
        sky.Set("u_tanHalf", new Vector2(tanY * aspect, tanY));
        sky.Set("u_top", s.SkyTopColor);
        sky.Set("u_horizon", s.SkyHorizonColor);
        sky.Set("u_bottom", s.SkyBottomColor);
        // With no sun, a unit vector pointing down and a black colour are sent in its place.
        sky.Set("u_sunDir", sun?.Direction ?? -Vector3.UnitY);
        sky.Set("u_sunColor", sun is null ? Vector3.Zero : SunColor(sun));
        sky.Set("u_orthographic", camera.orthographic ? 1f : 0f);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// Needs the program in use and the point lights already gathered. These values stay in the
    /// program, so Draw calls this once per program and pass.
    /// </summary>
    private void SetPassValues(GlProgram p, Camera camera, RenderSettings s, Light? sun, in Matrix4x4 viewProj, Vector3 right, Vector3 up,
        ShadowMap? shadow, bool useShadow)
    {
        p.Set("u_viewProj", viewProj);
        p.Set("u_eye", list.Eye);
        p.Set("u_camRight", right);
        p.Set("u_camUp", up);
        p.Set("u_sunDir", sun?.Direction ?? -Vector3.UnitY);
        p.Set("u_sunColor", sun is null ? Vector3.Zero : SunColor(sun));
        p.Set("u_ambient", s.AmbientColor);
        p.Set("u_skyLight", s.SkyLightColor);
        p.Set("u_groundLight", s.GroundLightColor);
        p.Set("u_fogColor", s.FogColor.ToVector4());
        // The shader gets the fog mode as a number: 0 for no fog, 1 linear, 2 exponential, 3 for
        // any other mode.
        float mode = !s.Fog ? 0f : s.FogMode switch
        {
            Aerolyn.Engine.Rendering.FogMode.Linear => 1f,
            Aerolyn.Engine.Rendering.FogMode.Exponential => 2f,
            _ => 3f,
        };
        p.Set("u_fogParams", new Vector4(mode, s.FogDensity, s.FogStart, s.FogEnd));
        p.Set("u_pointCount", pointCount);
        // At least one element is sent, so the span is never empty; with no lights that element
        // may be left from an earlier pass, and the count of 0 marks it as unused.
        p.Set("u_pointPos", pointPositions.AsSpan(0, Math.Max(pointCount, 1)));
        p.Set("u_pointColor", pointColors.AsSpan(0, Math.Max(pointCount, 1)));
        p.Set("u_logDepthScale", DepthMode.LogScale(camera));
        if (useShadow)
        {
            ShadowRegion near = shadow!.Region(0), far = shadow.Region(1);
            p.Set("u_shadowNear", near.WorldToShadow);
            p.Set("u_shadowFar", far.WorldToShadow);
            // The cascades share one texture side by side, so a texel is narrower in x: with size
            // 2048 and two cascades, 1/4096 by 1/2048.
            p.Set("u_shadowTexel", new Vector2(1f / (shadow.Size * ShadowMap.CascadeCount), 1f / shadow.Size));
            p.Set("u_shadowBias", new Vector4(near.DepthBias.X, near.DepthBias.Y, far.DepthBias.X, far.DepthBias.Y));
        }
    }

    /// <summary>
    /// Sets blending, depth and culling afresh for each item, so no state is carried over from the
    /// one before.
    /// </summary>
    private void DrawOne(GlProgram p, in DrawItem item)
    {
        Material m = item.Material;
        MaterialOverrides? o = item.Overrides;
        switch (m.Blend)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Blended:
                gl.Enable(EnableCap.Blend);
                // Alpha has its own factors so that a see-through item leaves an opaque picture
                // opaque: 0.5 drawn over 1 gives 0.5 + 1 * 0.5 = 1, where the colour factors would
                // give 0.75.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            default:
                gl.Enable(EnableCap.Blend);
                // Any other mode adds the item's colour, weighted by its alpha, to what is already
                // there.
                gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                break;
        }

        if (m.IgnoresDepth)
        {
            gl.Disable(EnableCap.DepthTest);
        }
        else
        {
            gl.Enable(EnableCap.DepthTest);
        }

        gl.DepthMask(m.WritesDepth && !m.IgnoresDepth);
        // Shapes other than meshes are drawn from both sides, whatever their material says.
        if (m.DoubleSided || item.Shape != DrawShape.Mesh)
        {
            gl.Disable(EnableCap.CullFace);
        }
        else
        {
            gl.Enable(EnableCap.CullFace);
        }

        p.Set("u_model", item.World);
        p.Set("u_color", (o?.Color ?? m.Color).ToVector4());
        p.Set("u_mainTexST", o?.MainTextureScaleOffset ?? m.MainTextureScaleOffset);
        p.Set("u_shininess", o is null ? m.GetFloat("_Shininess") : o.GetFloat("_Shininess", m));
        textures.Bind(m.MainTexture, 0);
        DrawElements(item);
    }

    private unsafe void DrawElements(in DrawItem item)
    {
        Mesh mesh = item.Mesh;
        // Has to come before the draw call, whose last argument is a byte offset into the bound
        // index buffer: a first index of 36 becomes 144. A submesh number past the end of the list
        // draws the whole mesh.
        meshes.Bind(mesh);
        (int first, int count) = item.SubMesh < mesh.SubMeshes.Count ? mesh.SubMeshes[item.SubMesh] : (0, mesh.Indices.Length);
        if (count <= 0)
        {
            return;
        }

        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
        DrawnItems++;
        DrawnTriangles += count / 3;
    }

    private void GatherPointLights(RenderWorld world)
    {
        pointCount = 0;
        IReadOnlyList<Light> lights = world.Lights;
        for (int i = 0; i < lights.Count && pointCount < MostPointLights; i++)
        {
            Light l = lights[i];
            // Keeps a light whose reach could touch something within the far plane: with a range
            // of 50 and a far plane of 1000, one at 1040 stays and one at 1060 goes. The first
            // four that pass are taken in the world's order, not the nearest.
            if (l.kind == LightKind.Point && Vector3.Distance(l.Transform.Position, list.Eye) < l.range + list.Camera!.farClip)
            {
                // The fourth component carries the range, held to at least 0.001 so it is never
                // zero.
                pointPositions[pointCount] = new Vector4(l.Transform.Position, MathF.Max(l.range, 1e-3f));
                pointColors[pointCount] = new Vector4(l.color.R * l.intensity, l.color.G * l.intensity, l.color.B * l.intensity, 1f);
                pointCount++;
            }
        }
    }

    private static Vector3 SunColor(Light sun) => new Vector3(sun.color.R, sun.color.G, sun.color.B) * sun.intensity;
}
