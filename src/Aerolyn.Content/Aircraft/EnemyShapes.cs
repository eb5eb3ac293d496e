/*
 * Turns a shape-drawing callback into a child object with a single mesh, and supplies the charred
 * box that the break-up uses for its halves.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Aircraft;

/// <summary>The wreck pieces of a break-up: plain charred shapes that fly apart and burn.</summary>
internal static class EnemyShapes
{
    private static readonly Vector4 Charred = Paint.Hex("#2B2D2A");

    public static SceneObject Mesh(SceneObject parent, string name, Action<MeshBuilder> build, Vector3 at = default)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        var mesh = new MeshBuilder();
        build(mesh);
        // The mesh name joins parent and piece, which keeps the two halves of one unit apart.
        obj.Add(new MeshRenderer { mesh = mesh.ToMesh("Enemy/" + parent.Name + "/" + name), materials = [ArtMaterials.Lit] });
        return obj;
    }

    public static void Wreck(MeshBuilder m, Vector3 size) => Shapes.Box(m, Vector3.Zero, size, (_, _) => Charred);
}
