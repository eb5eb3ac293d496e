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
    private Vector3 forward = Vector3.UnitZ;
    private bool orthographic;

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
        forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        orthographic = camera.orthographic;
    }

    /// <summary>The camera rotation as drawn.</summary>
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public void Clear()
    {
        items.Clear();
        Camera = null;
    }

    /// <summary>
    /// Adds an item. Its distance is measured at the centre of its mesh's bounds: from the eye for a perspective
    /// camera, along the view direction for an orthographic one (where layers of flat sprites must order by depth
    /// alone).
    /// </summary>
    public void Add(Renderer renderer, Mesh mesh, int subMesh, Material material, in Matrix4x4 world, DrawShape shape)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        Vector3 centre = shape == DrawShape.Mesh ? Vector3.Transform(mesh.Bounds.Center, world) : mesh.Bounds.Center;
        float distance = orthographic ? Vector3.Dot(centre - eye, forward) : Vector3.Distance(centre, eye);
        items.Add(new DrawItem(renderer, mesh, subMesh, material, world, shape, distance));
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
                if (material != 0)
                {
                    return material;
                }

                int near = a.Distance.CompareTo(b.Distance);
                return near != 0 ? near : Made(a, b);
            }

            int far = b.Distance.CompareTo(a.Distance);
            return far != 0 ? far : Made(a, b);
        }

        // Equal keys keep the order the renderers were made in, so that nothing flickers from frame to frame.
        private static int Made(in DrawItem a, in DrawItem b)
        {
            int made = a.Renderer.Serial.CompareTo(b.Renderer.Serial);
            return made != 0 ? made : a.SubMesh.CompareTo(b.SubMesh);
        }

        // Opaque first, then see-through, then what ignores depth (drawn over the scene).
        private static int Pass(in DrawItem item) =>
            item.Material.IgnoresDepth ? 2 : item.IsOpaque ? 0 : 1;
    }
}
