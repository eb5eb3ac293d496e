/*
 * Replays 2D draw lists as blended, scissored triangle batches. Draw gets a list's GPU buffers
 * from Upload, which creates them on first sight and refills them when the list's version differs,
 * then issues the commands in list order, so later ones cover earlier ones. Vertices stay in
 * logical units until the vertex shader maps them to clip space; only the clip rectangles are
 * converted to window pixels here. Draw sets no GL viewport, so the caller must already have set
 * the one that matches its viewport argument.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// Draws the 2D lists over the finished 3D picture, in logical screen units mapped onto the letterboxed viewport,
/// so that text stays sharp at any window size. Each list is uploaded only when its version changes.
/// </summary>
internal sealed class ScreenLayerPass : IDisposable
{
    /// <summary>
    /// Two floats of position, two of uv and four of colour. The attribute offsets, the packing
    /// loop in Upload and the inputs of Vertex2D all depend on this layout.
    /// </summary>
    private const int FloatsPerVertex = 8;

    private readonly GL gl;
    private readonly TextureCache textures;
    private readonly GlProgram program;
    /// <summary>
    /// Keyed by instance, so changing a list's contents does not lose its entry. Entries live until
    /// Dispose.
    /// </summary>
    private readonly Dictionary<DrawList2D, Buffers> buffers = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Both scratch arrays are shared by all lists and hold data only during one upload.
    /// </summary>
    private float[] scratch = new float[FloatsPerVertex * 1024];
    private int[] indexScratch = new int[1536];

    private sealed class Buffers
    {
        public uint Vao, Vbo, Ebo;
        /// <summary>
        /// Marks buffers that have never been filled, so a list whose version counts up from 0 is
        /// uploaded the first time.
        /// </summary>
        public int Version = -1;
    }

    public ScreenLayerPass(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        program = new GlProgram(gl, "screen", ShaderSources.Vertex2D, ShaderSources.Fragment2D);
        program.Use();
        program.Set("u_tex", 0);
    }

    /// <summary>Draws a list into the letterboxed viewport (window pixels, origin top left).</summary>
    public unsafe void Draw(DrawList2D list, Rect viewport, int windowHeight)
    {
        if (list.Commands.Count == 0)
        {
            return;
        }

        Buffers b = Upload(list);
        program.Use();
        program.Set("u_screen", new Vector2(Screen.Width, Screen.Height));
        gl.Disable(EnableCap.DepthTest);
        // The vertex shader flips y, which reverses triangle winding, so culling could drop the
        // triangles.
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
        gl.BindVertexArray(b.Vao);
        // One factor serves both axes, which holds only while the viewport keeps the logical
        // screen's proportions.
        float scale = viewport.Width / Screen.Width;
        IReadOnlyList<DrawCommand2D> commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            DrawCommand2D c = commands[i];
            // Also keeps a negative count from turning into a huge unsigned one in DrawElements.
            if (c.IndexCount <= 0)
            {
                continue;
            }

            switch (c.Blend)
            {
                case BlendMode.Opaque:
                    gl.Disable(EnableCap.Blend);
                    break;
                case BlendMode.Additive:
                    gl.Enable(EnableCap.Blend);
                    gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.One);
                    break;
                default:
                    gl.Enable(EnableCap.Blend);
                    // Alpha gets its own factors so the target's coverage stays right: alpha 0.5
                    // over 1 gives 0.5 + 0.5 = 1, where SrcAlpha for both would give 0.25 + 0.5 =
                    // 0.75.
                    gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                    break;
            }

            Rect clip = c.Clip is Rect r ? r.Intersect(new Rect(0, 0, Screen.Width, Screen.Height)) : new Rect(0, 0, Screen.Width, Screen.Height);
            int sx = (int)MathF.Floor(viewport.X + clip.X * scale);
            int sw = (int)MathF.Ceiling(clip.Width * scale);
            int sh = (int)MathF.Ceiling(clip.Height * scale);
            // GL measures the scissor from the bottom left, so the box is flipped. With a window
            // 720 high, viewport.Y 0, scale 0.5 and a clip at Y 100 of height 50, sh is 25 and sy
            // is 720 - 50 - 25 = 645.
            int sy = windowHeight - (int)MathF.Floor(viewport.Y + clip.Y * scale) - sh;
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(sx, sy, (uint)Math.Max(sw, 0), (uint)Math.Max(sh, 0));
            textures.Bind(c.Texture, 0);
            // The last argument is a byte offset into the bound index buffer, not an address:
            // FirstIndex 6 becomes 24.
            gl.DrawElements(PrimitiveType.Triangles, (uint)c.IndexCount, DrawElementsType.UnsignedInt, (void*)(c.FirstIndex * sizeof(int)));
        }

        // A scissor left on would also cut later clears. Depth test, culling and depth writes stay
        // off, so a following 3D pass must enable what it needs, depth writes even before clearing
        // depth.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        foreach (Buffers b in buffers.Values)
        {
            gl.DeleteVertexArray(b.Vao);
            gl.DeleteBuffer(b.Vbo);
            gl.DeleteBuffer(b.Ebo);
        }

        buffers.Clear();
        program.Dispose();
    }

    private unsafe Buffers Upload(DrawList2D list)
    {
        if (!buffers.TryGetValue(list, out Buffers? b))
        {
            // The vertex array records the attribute layout and the index buffer binding, so this
            // setup runs once per list.
            b = new Buffers { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Ebo = gl.GenBuffer() };
            gl.BindVertexArray(b.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, b.Vbo);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, b.Ebo);
            const uint stride = FloatsPerVertex * sizeof(float);
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(2 * sizeof(float)));
            gl.EnableVertexAttribArray(2);
            gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(4 * sizeof(float)));
            buffers.Add(list, b);
        }

        // Needed before any refill, because the index upload below goes to the buffer attached to
        // the bound vertex array. The ArrayBuffer binding is not part of it and is bound again
        // separately.
        gl.BindVertexArray(b.Vao);
        if (b.Version == list.Version)
        {
            return b;
        }

        IReadOnlyList<Vertex2D> vertices = list.Vertices;
        IReadOnlyList<int> indices = list.Indices;
        // Grows to twice the need: 2000 vertices take 16000 floats, more than the initial 8192, so
        // 32000 are allocated. The arrays may thus be longer than the data, and upload sizes come
        // from the counts.
        if (scratch.Length < vertices.Count * FloatsPerVertex)
        {
            scratch = new float[vertices.Count * FloatsPerVertex * 2];
        }

        if (indexScratch.Length < indices.Count)
        {
            indexScratch = new int[indices.Count * 2];
        }

        for (int i = 0, o = 0; i < vertices.Count; i++, o += FloatsPerVertex)
        {
            Vertex2D v = vertices[i];
            scratch[o] = v.Position.X;
            scratch[o + 1] = v.Position.Y;
            scratch[o + 2] = v.Uv.X;
            scratch[o + 3] = v.Uv.Y;
            scratch[o + 4] = v.Color.R;
            scratch[o + 5] = v.Color.G;
            scratch[o + 6] = v.Color.B;
            scratch[o + 7] = v.Color.A;
        }

        for (int i = 0; i < indices.Count; i++)
        {
            indexScratch[i] = indices[i];
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, b.Vbo);
        fixed (float* data = scratch)
        {
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Count * FloatsPerVertex * sizeof(float)), data, BufferUsageARB.StreamDraw);
        }

        fixed (int* data = indexScratch)
        {
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Count * sizeof(int)), data, BufferUsageARB.StreamDraw);
        }

        b.Version = list.Version;
        return b;
    }
}
