namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// A generated model as plain data: named parts in a tree, each with a mesh, material and local pose, plus the
/// animation clips that play on it. It knows no scene; a builder turns it into objects.
/// </summary>
public sealed class ModelData
{
    private readonly List<ModelPart> parts = [];
    private readonly List<Clip> clips = [];
    private readonly List<string?> clipPlayers = [];

    public ModelData(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<ModelPart> Parts => parts;

    public IReadOnlyList<Clip> Clips => clips;

    public int TriangleCount
    {
        get
        {
            int sum = 0;
            foreach (ModelPart part in parts)
            {
                sum += part.Active ? part.TriangleCount : 0;
            }

            return sum;
        }
    }

    public ModelPart Add(ModelPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (Find(part.Name) is not null)
        {
            throw new ArgumentException("Two parts named " + part.Name + " in " + Name, nameof(part));
        }

        if (part.Parent is not null && Find(part.Parent) is null)
        {
            throw new ArgumentException("Part " + part.Name + " names a missing parent " + part.Parent, nameof(part));
        }

        parts.Add(part);
        return part;
    }

    /// <summary>A mesh part with no rotation.</summary>
    public ModelPart AddMesh(string name, string? parent, MeshBuilder mesh, Material material, Vector3 position = default) =>
        Add(new ModelPart { Name = name, Parent = parent, Mesh = mesh.ToMesh(Name + "/" + name), Material = material, LocalPosition = position });

    /// <summary>An empty pivot or marker.</summary>
    public ModelPart AddPoint(string name, string? parent, Vector3 position, Quaternion? rotation = null) =>
        Add(new ModelPart { Name = name, Parent = parent, LocalPosition = position, LocalRotation = rotation ?? Quaternion.Identity });

    /// <summary>A clip played on a part's object (or on the model's root when no part is named).</summary>
    public void AddClip(Clip clip, string? player = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add(clip);
        clipPlayers.Add(player);
    }

    /// <summary>The part whose object plays a clip; none for the model's root.</summary>
    public string? PlayerOf(Clip clip) => clipPlayers[clips.IndexOf(clip)];

    public ModelPart? Find(string name)
    {
        foreach (ModelPart part in parts)
        {
            if (part.Name == name)
            {
                return part;
            }
        }

        return null;
    }

    public ModelPart Get(string name) => Find(name) ?? throw new KeyNotFoundException(Name + " has no part " + name);

    public Clip? FindClip(string name)
    {
        foreach (Clip clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>The part's pose in model space, through its parents.</summary>
    public Matrix4x4 ModelMatrix(ModelPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        Matrix4x4 m = Matrix4x4.CreateScale(part.LocalScale) * Matrix4x4.CreateFromQuaternion(part.LocalRotation) *
                      Matrix4x4.CreateTranslation(part.LocalPosition);
        return part.Parent is null ? m : m * ModelMatrix(Get(part.Parent));
    }

    /// <summary>The box around every active mesh in model space.</summary>
    public Bounds ModelBounds()
    {
        Bounds? box = null;
        foreach (ModelPart part in parts)
        {
            if (part.Mesh is null || !part.Active || part.Mesh.VertexCount == 0)
            {
                continue;
            }

            Bounds b = part.Mesh.Bounds.Transformed(ModelMatrix(part));
            box = box is { } current ? current.Encapsulate(b) : b;
        }

        return box ?? default;
    }
}
