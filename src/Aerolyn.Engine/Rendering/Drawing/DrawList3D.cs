using System.Runtime.CompilerServices;

namespace Aerolyn.Engine.Rendering;

/// <summary>
/// What one camera draws this frame, culled and in draw order: opaque items front to back (fewer hidden pixels
/// shaded), grouped by material where distances are alike, then blended and additive items back to front. The list
/// is reused from frame to frame, so building it allocates nothing once it has grown.
/// </summary>
public sealed class DrawList3D
{
    // Opaque items within this many metres of each other count as equally near, so that the same material's
    // items sit together and the renderer changes state less often.
    private const float OpaqueDistanceBucketMetres = 8f;

    private static readonly ItemOrder Order = new();

    private readonly List<DrawItem> items = [];
    private Vector3 eye;

    public IReadOnlyList<DrawItem> Items => items;

    public int Count => items.Count;

    public DrawItem this[int index] => items[index];

    /// <summary>The camera this list was built for.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Frustum Frustum { get; private set; }

    /// <summary>The camera position as drawn.</summary>
    public Vector3 Eye => eye;

    public void Begin(Camera camera, float aspect, Vector3 cameraPosition, Quaternion cameraRotation)
    {
        ArgumentNullException.ThrowIfNull(camera);
        items.Clear();
        Camera = camera;
        View = Camera.ViewFrom(cameraPosition, cameraRotation);
        Projection = camera.Projection(aspect);
        Frustum = Frustum.FromCamera(cameraPosition, cameraRotation, camera, aspect);
        eye = cameraPosition;
        Rotation = cameraRotation;
    }

    /// <summary>The camera rotation as drawn.</summary>
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public void Clear()
    {
        items.Clear();
        Camera = null;
    }

    /// <summary>Adds an item; its distance from the camera is measured at the centre of the renderer's bounds.</summary>
    public void Add(Renderer renderer, Mesh mesh, int subMesh, Material material, in Matrix4x4 world, DrawShape shape)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        Vector3 centre = shape == DrawShape.Mesh ? Vector3.Transform(mesh.Bounds.Center, world) : mesh.Bounds.Center;
        items.Add(new DrawItem(renderer, mesh, subMesh, material, world, shape, Vector3.Distance(centre, eye)));
    }

    /// <summary>Puts the items in draw order.</summary>
    public void Sort() => items.Sort(Order);

    /// <summary>Draw order: queue, then opaque before see-through; opaque near to far by material; see-through far to near.</summary>
    private sealed class ItemOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            int pass = Pass(a).CompareTo(Pass(b));
            if (pass != 0)
            {
                return pass;
            }

            int queue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            if (queue != 0)
            {
                return queue;
            }

            if (a.IsOpaque)
            {
                int bucket = MathF.Floor(a.Distance / OpaqueDistanceBucketMetres).CompareTo(MathF.Floor(b.Distance / OpaqueDistanceBucketMetres));
                if (bucket != 0)
                {
                    return bucket;
                }

                int material = RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
                return material != 0 ? material : a.Distance.CompareTo(b.Distance);
            }

            return b.Distance.CompareTo(a.Distance);
        }

        // Opaque first, then see-through, then what ignores depth (drawn over the scene).
        private static int Pass(in DrawItem item) =>
            item.Material.IgnoresDepth ? 2 : item.IsOpaque ? 0 : 1;
    }
}
