/*
 * Keeps the position, rotation and scale of a scene object relative to its parent and derives the
 * world values from them. Setters store local values and call MarkDirty, which flags this
 * transform and its whole subtree; the next world read passes through UpdateWorld, which rebuilds
 * matrix and rotation from the parent's and climbs no further than the first clean ancestor. World
 * setters convert into the parent's frame and then go through the local setters. SetParent also
 * tells the owning SceneObject, which takes over the parent's scene and refreshes its activity.
 */
namespace Aerolyn.Engine;

/// <summary>Whether a rotation or move is given in the object's own axes or the world's.</summary>
public enum Space
{
    Self,
    World,
}

/// <summary>
/// The pose of a scene object in its parent's frame, and its place in the hierarchy. World values are computed
/// on demand and cached until the pose of this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Transform? parent;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// A clean transform has clean ancestors, because UpdateWorld brings the parent up to date
    /// first and a change flags the whole subtree. It starts true, so the identity values above are
    /// replaced before a world read can return them.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>Set whenever the pose of this transform or of an ancestor changes; whoever reads it clears it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>Counts pose changes, so that caches can tell whether they are stale without a flag of their own.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>A snapshot-free view of the children; the list may change while it is walked by index.</summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalizing on each write keeps rounding errors from piling up when a rotation is
            // multiplied frame after frame.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return localToWorld.Translation;
        }
        // The world point is taken into the parent's frame. Under an unrotated parent at (10, 0,
        // 0) with scale 2, setting (14, 0, 0) stores a local position of (2, 0, 0).
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's part is cancelled from the left;
        // the other order would give a wrong result under a rotated parent.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the chain (exact without shear).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew on each read, unlike the cached LocalToWorld, so a loop over many points
    /// should read it once.
    /// </summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse);
            return inverse;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        // Writes the fields directly so that the subtree is marked once and Version rises by one,
        // not by two as with the separate setters.
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves under another parent; by default the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent)
        {
            return;
        }

        // Starts at the new parent itself, so making a transform its own parent is refused too.
        // The check precedes every change, so a throw leaves the hierarchy as it was.
        for (Transform? t = newParent; t is not null; t = t.parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
            }
        }

        // The world pose has to be read while the old parent is still linked; after the relinking
        // below, these would be computed from the new parent.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (keepWorldPose)
        {
            // Expresses the saved world pose in the new parent's frame. Without keepWorldPose the
            // local values stay as they are and simply take effect relative to the new parent.
            localPosition = newParent is null ? position : newParent.InverseTransformPoint(position);
            localRotation = newParent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale per axis: a world scale of 2 under a parent scale
            // of 4 becomes 0.5 locally.
            localScale = new Vector3(
                SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        MarkDirty();
        // Comes last because the owner reads the new parent from here to take over its scene and
        // work out whether it is active, which may run component hooks.
        Object.HierarchyChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        // Removal comes first, so the clamp uses the count without this transform: among three
        // children, index 5 becomes 2, the last place.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>
    /// A root reports 0, the same as a first child; below a parent this is a linear search.
    /// </summary>
    public int SiblingIndex => parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// Counts a transform as a child of itself, since the walk up begins here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Applies scale, rotation and translation.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Applies rotation only, so the length of the direction is kept whatever the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Applies rotation and scale but no translation, as suits an offset between two points.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// In own axes the delta is turned by the world rotation but not scaled, so a step of 1 covers
    /// one world unit even under a scaled parent.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler angles (z, then x, then y) about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        Quaternion q = Rotations.Euler(eulerDegrees);
        if (space == Space.Self)
        {
            // The right-hand factor is applied first, so the turn happens in the object's own
            // axes, before its present rotation.
            LocalRotation = localRotation * q;
        }
        else
        {
            // The left-hand factor is applied last, so the turn happens about the world axes,
            // after the present rotation.
            Rotation = q * Rotation;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        Quaternion q = Rotations.AngleAxis(degrees, axis);
        if (space == Space.Self)
        {
            LocalRotation = localRotation * q;
        }
        else
        {
            Rotation = q * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion q = Rotations.AngleAxis(degrees, axis);
        // Swings the offset from the pivot: with the pivot at (1, 0, 0), a position of (3, 0, 0)
        // and 180 degrees about Y, the offset (2, 0, 0) becomes (-2, 0, 0) and the position (-1,
        // 0, 0). The rotation below follows so that the object keeps the same side to the pivot.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        Vector3 d = worldPoint - Position;
        // A target within a millionth of a unit gives no usable direction, so the rotation is left
        // alone.
        if (d.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(d, up);
        }
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Finds a descendant by a path of names separated by '/'; includes inactive objects.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (current is null)
            {
                return null;
            }

            Transform? next = null;
            // The first live child with the name is taken and there is no going back: with two
            // children named A, "A/B" looks for B only under the first.
            foreach (Transform child in current.children)
            {
                if (child.Object.Name == part && child.Object.IsAlive)
                {
                    next = child;
                    break;
                }
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds a descendant at any depth by name; includes inactive objects.</summary>
    public Transform? FindDeep(string name)
    {
        // Depth first: a child's own name is checked, then its whole subtree, before the next
        // sibling.
        foreach (Transform child in children)
        {
            if (child.Object.Name == name && child.Object.IsAlive)
            {
                return child;
            }

            Transform? found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Called for the top of a destroyed tree once all of it is marked destroyed. Descendants keep
    /// their links, so the walks over their child lists are not disturbed.
    /// </summary>
    internal void DetachForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private void MarkDirty()
    {
        // Counted even when the world values are already stale, so that a cache comparing versions
        // sees each change.
        Version++;
        HasChanged = true;
        if (worldDirty)
        {
            // Descendants were marked when this one was; only the flags of new changes need spreading.
            MarkChildren();
            return;
        }

        worldDirty = true;
        MarkChildren();
    }

    private void MarkChildren()
    {
        for (int i = 0; i < children.Count; i++)
        {
            Transform c = children[i];
            c.Version++;
            c.HasChanged = true;
            c.worldDirty = true;
            c.MarkChildren();
        }
    }

    private void UpdateWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        // With row vectors the leftmost factor acts first: scale, then rotation, then translation,
        // and the parent's matrix after that.
        Matrix4x4 local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                          Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        worldDirty = false;
    }

    /// <summary>
    /// A parent axis scaled to zero cannot be undone, so the local scale becomes 0 there instead of
    /// infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
