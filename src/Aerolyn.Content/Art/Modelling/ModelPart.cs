namespace Aerolyn.Content.Art.Modelling;

/// <summary>
/// One named piece of a model: a mesh with its material, or an empty pivot or marker, placed in its parent's
/// space. Moving parts (control surfaces, gear, canopy, rotors, turrets) have their pivot at the part's origin.
/// </summary>
public sealed class ModelPart
{
    public required string Name { get; init; }

    /// <summary>The parent part's name; none for a part at the model's root.</summary>
    public string? Parent { get; init; }

    public Mesh? Mesh { get; init; }

    public Material? Material { get; init; }

    public Vector3 LocalPosition { get; init; }

    public Quaternion LocalRotation { get; init; } = Quaternion.Identity;

    public Vector3 LocalScale { get; init; } = Vector3.One;

    /// <summary>False for parts that start switched off (flames, muzzle flashes, lights).</summary>
    public bool Active { get; init; } = true;

    public int TriangleCount => Mesh?.TriangleCount ?? 0;
}
