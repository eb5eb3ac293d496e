/*
 * Keeps a vertex array, a vertex buffer and an index buffer on the device for each mesh drawn.
 * Bind is the way in: it creates the entry, uploads when the mesh's version differs from the
 * stored one, and marks the entry as used in this frame. EndFrame advances the frame counter those
 * marks are measured against and now and then deletes entries left unused too long. Upload relies
 * on Bind having bound the mesh's vertex array first.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// The meshes on the graphics device: uploaded when first drawn and again only when their version changes; dynamic
/// meshes go in stream buffers. Meshes not drawn for a while are let go, with their buffers.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    // Position 3, normal 3, colour 4, uv 2.
    public const int FloatsPerVertex = 12;

    /// <summary>
    /// 12 floats of 4 bytes: 48 bytes per vertex.
    /// </summary>
    private const int StrideBytes = FloatsPerVertex * sizeof(float);

    // A mesh not drawn for this many frames gives its buffers back.
    private const int UnusedFramesBeforeRelease = 600;

    private readonly GL gl;
    /// <summary>
    /// Keyed by identity, so two meshes with equal contents still get buffers of their own.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = [];
    /// <summary>
    /// Shared by all uploads and only ever grown, to spare an allocation per upload.
    /// </summary>
    private float[] scratch = new float[FloatsPerVertex * 1024];
    private long frame;

    public MeshCache(GL gl) => this.gl = gl;

    public int Count => meshes.Count;

    public sealed class GpuMesh
    {
        public uint Vao;
        public uint Vbo;
        public uint Ebo;
        /// <summary>
        /// Differs from any version of 0 or more, so such a mesh is uploaded on its first Bind.
        /// </summary>
        public int Version = -1;
        /// <summary>
        /// Room in the vertex buffer, counted in vertices, not bytes.
        /// </summary>
        public int VertexCapacity;
        public int IndexCapacity;
        public long LastUsed;
    }

    /// <summary>Binds the mesh's vertex array, uploading it first when it changed.</summary>
    public GpuMesh Bind(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out GpuMesh? gpu))
        {
            gpu = Create();
            meshes.Add(mesh, gpu);
        }

        // Must come before Upload: the index buffer binding belongs to the vertex array, and
        // Upload fills that buffer without binding it.
        gl.BindVertexArray(gpu.Vao);
        if (gpu.Version != mesh.Version)
        {
            Upload(mesh, gpu);
            gpu.Version = mesh.Version;
        }

        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>Once a frame: lets go of meshes that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        // Looks only every 120th frame, so a mesh goes 601 to 720 frames after its last use. One
        // last drawn at frame 0 passes the check at 600, since 600 is not above the limit, and
        // goes at 720.
        if (frame % 120 != 0)
        {
            return;
        }

        foreach ((Mesh mesh, GpuMesh gpu) in meshes)
        {
            if (frame - gpu.LastUsed > UnusedFramesBeforeRelease)
            {
                stale.Add(mesh);
            }
        }

        foreach (Mesh mesh in stale)
        {
            Delete(meshes[mesh]);
            meshes.Remove(mesh);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in meshes.Values)
        {
            Delete(gpu);
        }

        meshes.Clear();
    }

    private unsafe GpuMesh Create()
    {
        var gpu = new GpuMesh { Vao = gl.GenVertexArray(), Vbo = gl.GenBuffer(), Ebo = gl.GenBuffer() };
        gl.BindVertexArray(gpu.Vao);
        // VertexAttribPointer records the buffer bound at that moment, so the vertex buffer is
        // bound first. Upload can later resize it under the same name and these pointers stay
        // valid.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Ebo);
        gl.EnableVertexAttribArray(0);
        // The attributes start at bytes 0, 12, 24 and 40, matching the order in which Upload fills
        // scratch.
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, StrideBytes, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, StrideBytes, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, StrideBytes, (void*)(6 * sizeof(float)));
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, StrideBytes, (void*)(10 * sizeof(float)));
        return gpu;
    }

    private unsafe void Upload(Mesh mesh, GpuMesh gpu)
    {
        int vertices = mesh.UsedVertexCount;
        int needed = vertices * FloatsPerVertex;
        if (scratch.Length < needed)
        {
            // At least doubles: 1,100 vertices need 13,200 floats, and the first 12,288 grow to
            // 24,576.
            scratch = new float[Math.Max(needed, scratch.Length * 2)];
        }

        Vector3[] p = mesh.Positions, n = mesh.Normals;
        Vector4[] c = mesh.Colors;
        Vector2[] uv = mesh.Uvs;
        // An array shorter than the used count is ignored as a whole, and its attribute falls back
        // to an up normal, white or zero uv. Positions have no fallback and must cover the count.
        bool hasN = n.Length >= vertices, hasC = c.Length >= vertices, hasUv = uv.Length >= vertices;
        for (int i = 0, o = 0; i < vertices; i++, o += FloatsPerVertex)
        {
            scratch[o] = p[i].X;
            scratch[o + 1] = p[i].Y;
            scratch[o + 2] = p[i].Z;
            Vector3 normal = hasN ? n[i] : Vector3.UnitY;
            scratch[o + 3] = normal.X;
            scratch[o + 4] = normal.Y;
            scratch[o + 5] = normal.Z;
            Vector4 color = hasC ? c[i] : Vector4.One;
            scratch[o + 6] = color.X;
            scratch[o + 7] = color.Y;
            scratch[o + 8] = color.Z;
            scratch[o + 9] = color.W;
            Vector2 t = hasUv ? uv[i] : Vector2.Zero;
            scratch[o + 10] = t.X;
            scratch[o + 11] = t.Y;
        }

        BufferUsageARB usage = mesh.IsDynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vbo);
        fixed (float* data = scratch)
        {
            if (mesh.IsDynamic && vertices <= gpu.VertexCapacity)
            {
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(needed * sizeof(float)), data);
            }
            else
            {
                // A dynamic mesh gets room for its full VertexCount: with 100 of 400 vertices
                // used, it can grow to 400 before the buffer is allocated again.
                int capacity = mesh.IsDynamic ? Math.Max(vertices, mesh.VertexCount) : vertices;
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(capacity * StrideBytes), null, usage);
                gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(needed * sizeof(float)), data);
                gpu.VertexCapacity = capacity;
            }
        }

        // Dynamic meshes keep their index layout; only the count drawn changes, so indices go up once per size.
        int[] indices = mesh.Indices;
        // For a dynamic mesh only the length is compared, so new index values of the same length
        // do not reach the device.
        if (!mesh.IsDynamic || indices.Length != gpu.IndexCapacity)
        {
            fixed (int* data = indices)
            {
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(int)), data, usage);
            }

            gpu.IndexCapacity = indices.Length;
        }
    }

    /// <summary>
    /// Leaves the dictionary alone; callers must drop the entry too, or Bind would find deleted
    /// names.
    /// </summary>
    private void Delete(GpuMesh gpu)
    {
        gl.DeleteVertexArray(gpu.Vao);
        gl.DeleteBuffer(gpu.Vbo);
        gl.DeleteBuffer(gpu.Ebo);
    }
}
