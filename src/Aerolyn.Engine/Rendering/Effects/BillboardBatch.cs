/*
 * Stores quads in a list whose indices are the handles; a removed slot goes on a stack and is
 * reused, so the list never shrinks. Adding, removing and changing quads recompute the bounds at
 * once, while the mesh is rebuilt only in Collect, and then shared by later calls with the same
 * frame number. Centres are written in world space, so the draw item carries an identity matrix.
 * WhenCreated has to run before Collect, as it makes the builder.
 */
using System.Runtime.InteropServices;

namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Many camera-facing quads of one material drawn as one mesh (markers, labels, distant lights). Quads are added
/// and removed at run time and keep their handle; a quad may follow a transform, at an offset in world axes.
/// </summary>
public sealed class BillboardBatch : Renderer
{
    public Material? material;

    private readonly List<Quad> quads = [];
    private readonly Stack<int> free = new();
    private QuadMeshBuilder builder = null!;
    private long builtFrame = -1;
    private Bounds bounds;
    /// <summary>
    /// Set by the first following quad and never reset. From then on each read of WorldBounds
    /// recomputes the box, because targets move without telling the batch.
    /// </summary>
    private bool anyFollows;

    private struct Quad
    {
        public bool Used;
        public bool Shown;
        public Vector3 Position;
        public Transform? Follow;
        public Vector2 Size;
        public Color Color;
        public Vector4 Uv;
        public float Roll;
    }

    /// <summary>
    /// Hidden quads count too, since only removed slots are on the free stack.
    /// </summary>
    public int QuadCount => quads.Count - free.Count;

    public override Bounds WorldBounds
    {
        get
        {
            if (anyFollows)
            {
                UpdateBounds();
            }

            return bounds;
        }
    }

    /// <summary>Adds a quad of a size in metres at a world point; gives its handle.</summary>
    public int Add(Vector3 position, Vector2 size, Color color, Vector4? uvRect = null)
    {
        int handle = free.Count > 0 ? free.Pop() : Grow();
        quads[handle] = new Quad
        {
            Used = true,
            Shown = true,
            Position = position,
            Size = size,
            Color = color,
            Uv = uvRect ?? new Vector4(0f, 0f, 1f, 1f),
        };
        UpdateBounds();
        return handle;
    }

    /// <summary>Adds a quad that follows a transform, at an offset in world axes.</summary>
    public int AddFollowing(Transform follow, Vector3 offset, Vector2 size, Color color, Vector4? uvRect = null)
    {
        ArgumentNullException.ThrowIfNull(follow);
        int handle = Add(offset, size, color, uvRect);
        Quad q = quads[handle];
        q.Follow = follow;
        quads[handle] = q;
        anyFollows = true;
        return handle;
    }

    /// <summary>
    /// An unknown or already removed handle is ignored, so no slot is pushed twice. The next Add
    /// reuses the slot, so callers must forget the handle.
    /// </summary>
    public void Remove(int handle)
    {
        if (IsUsed(handle))
        {
            quads[handle] = default;
            free.Push(handle);
            UpdateBounds();
        }
    }

    /// <summary>
    /// For a following quad this sets the offset from its target, not a world point.
    /// </summary>
    public void SetPosition(int handle, Vector3 position)
    {
        if (IsUsed(handle))
        {
            Slot(handle).Position = position;
            Changed();
        }
    }

    public void SetColor(int handle, Color color)
    {
        if (IsUsed(handle))
        {
            Slot(handle).Color = color;
            Changed();
        }
    }

    public void SetSize(int handle, Vector2 size)
    {
        if (IsUsed(handle))
        {
            Slot(handle).Size = size;
            Changed();
        }
    }

    /// <summary>Texture coordinates: (u0, v0) at the top left to (u1, v1).</summary>
    public void SetUv(int handle, Vector4 uvRect)
    {
        if (IsUsed(handle))
        {
            Slot(handle).Uv = uvRect;
            Changed();
        }
    }

    public void SetShown(int handle, bool shown)
    {
        if (IsUsed(handle))
        {
            Slot(handle).Shown = shown;
            Changed();
        }
    }

    public override void Collect(DrawList3D list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (material is null || QuadCount == 0)
        {
            return;
        }

        if (builtFrame != Time.FrameCount)
        {
            Build();
            builtFrame = Time.FrameCount;
        }

        // With quads present but all of them hidden, the built mesh is empty and nothing is
        // listed.
        if (builder.QuadCount > 0)
        {
            list.Add(this, builder.Mesh, 0, material, Matrix4x4.Identity, DrawShape.Billboard);
        }
    }

    protected internal override void WhenCreated()
    {
        builder = new QuadMeshBuilder(Name + " billboards");
        bounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>
    /// Gives a reference into the list's own storage, as the indexer returns only a copy. Use it at
    /// once: growing the list may move that storage.
    /// </summary>
    private ref Quad Slot(int handle) => ref CollectionsMarshal.AsSpan(quads)[handle];

    private void Changed()
    {
        UpdateBounds();
        // No frame has number -1, so the next Collect rebuilds even if this frame's mesh was
        // already built.
        builtFrame = -1;
    }

    private bool IsUsed(int handle) => handle >= 0 && handle < quads.Count && quads[handle].Used;

    private int Grow()
    {
        quads.Add(default);
        return quads.Count - 1;
    }

    /// <summary>
    /// Takes only the target's translation, so its rotation and scale leave the offset alone: a
    /// target at (10, 0, 5) with offset (0, 2, 0) gives (10, 2, 5).
    /// </summary>
    private Vector3 CentreOf(in Quad q) => q.Follow is { Object.IsAlive: true } t ? RenderWorld.DrawnMatrix(t).Translation + q.Position : q.Position;

    private void UpdateBounds()
    {
        bool any = false;
        Vector3 min = default, max = default;
        for (int i = 0; i < quads.Count; i++)
        {
            Quad q = quads[i];
            if (!q.Used || !q.Shown)
            {
                continue;
            }

            Vector3 c = CentreOf(q);
            // Half the diagonal of a square is about 0.7071 of its side, so this radius holds the
            // quad however the camera turns it. A 2 by 1 quad gets 1.42, and its half diagonal is
            // 1.12.
            Vector3 r = new(MathF.Max(q.Size.X, q.Size.Y) * 0.71f);
            // The first visible quad seeds the box; starting from the zero defaults would stretch
            // it to the world origin.
            min = any ? Vector3.Min(min, c - r) : c - r;
            max = any ? Vector3.Max(max, c + r) : c + r;
            any = true;
        }

        bounds = any ? Bounds.FromMinMax(min, max) : new Bounds(Transform.Position, Vector3.Zero);
    }

    private void Build()
    {
        builder.Begin();
        for (int i = 0; i < quads.Count; i++)
        {
            Quad q = quads[i];
            if (q.Used && q.Shown)
            {
                builder.AddBillboard(CentreOf(q), q.Size * 0.5f, q.Roll, q.Color, q.Uv);
            }
        }

        builder.End();
    }
}
