namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Draws a mesh with one material for each of its sub-meshes (the last material serves any further ones).
/// Materials are shared with every other renderer that uses them unless this renderer takes its own copy.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    public Material[] materials = [];

    private bool[] ownCopies = [];

    /// <summary>The first material, shared: changing it changes every renderer that uses it.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 0)
            {
                materials = value is null ? [] : [value];
            }
            else if (value is not null)
            {
                materials[0] = value;
            }

            MarkShared(0);
        }
    }

    public override Bounds WorldBounds =>
        mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : mesh.Bounds.Transformed(DrawnLocalToWorld);

    /// <summary>The renderer's own copy of its first material, made on first use and kept.</summary>
    public Material OwnMaterial() => OwnMaterial(0);

    /// <summary>The renderer's own copy of the material at that index.</summary>
    public Material OwnMaterial(int index)
    {
        if (index < 0 || index >= materials.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), Name + " has " + materials.Length + " materials.");
        }

        if (ownCopies.Length != materials.Length)
        {
            Array.Resize(ref ownCopies, materials.Length);
        }

        if (!ownCopies[index])
        {
            materials[index] = materials[index].Clone();
            ownCopies[index] = true;
        }

        return materials[index];
    }

    /// <summary>Draws with a copy of the given material from now on, leaving the original untouched.</summary>
    public void UseCopyOf(Material material, int index = 0)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (index >= materials.Length)
        {
            Array.Resize(ref materials, index + 1);
            for (int i = 0; i < materials.Length; i++)
            {
                materials[i] ??= material;
            }
        }

        materials[index] = material;
        MarkShared(index);
        OwnMaterial(index);
    }

    public override void Collect(DrawList3D list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (mesh is null || materials.Length == 0)
        {
            return;
        }

        Matrix4x4 world = DrawnLocalToWorld;
        int count = Math.Max(mesh.SubMeshes.Count, 1);
        for (int i = 0; i < count; i++)
        {
            Material material = materials[Math.Min(i, materials.Length - 1)];
            list.Add(this, mesh, i, material, world, DrawShape.Mesh);
        }
    }

    private void MarkShared(int index)
    {
        if (index < ownCopies.Length)
        {
            ownCopies[index] = false;
        }
    }
}
