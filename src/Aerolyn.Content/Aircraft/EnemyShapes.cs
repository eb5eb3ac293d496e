using Aerolyn.Content.Art.Aircraft;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The enemies' models. The aircraft are generated airframes in the hostile livery; the ground and sea units
/// are plain stand-in shapes until their generated models land.
/// </summary>
internal static class EnemyShapes
{
    private static readonly Vector4 Hull = Paint.Hex("#5A5F55");
    private static readonly Vector4 HullDark = Paint.Hex("#3B3F38");
    private static readonly Vector4 Steel = Paint.Hex("#6E7479");
    private static readonly Vector4 Concrete = Paint.Hex("#8A877F");
    private static readonly Vector4 ShipGrey = Paint.Hex("#707A82");
    private static readonly Vector4 Deck = Paint.Hex("#4F565C");
    private static readonly Vector4 Glass = Paint.Hex("#27323A");

    /// <summary>A generated airframe in the hostile livery, under the holder; returns the model's root.</summary>
    public static SceneObject Airframe(SceneObject holder, JetDesign design, int seed)
    {
        JetModel model = JetModeller.Build(design, Livery.Hostile, seed);
        SceneObject root = ModelBuilder.Build(model.Airframe, holder.Transform, "Model");
        return root;
    }

    public static SceneObject Mesh(SceneObject parent, string name, Action<MeshBuilder> build, Vector3 at = default)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        var mesh = new MeshBuilder();
        build(mesh);
        obj.Add(new MeshRenderer { mesh = mesh.ToMesh("Enemy/" + parent.Name + "/" + name), materials = [ArtMaterials.Lit] });
        return obj;
    }

    public static void Truck(MeshBuilder m)
    {
        Shapes.Box(m, new Vector3(0f, 1.4f, -1f), new Vector3(2.5f, 2.2f, 5f), (_, _) => Hull);
        Shapes.Box(m, new Vector3(0f, 1.3f, 2.5f), new Vector3(2.4f, 2f, 2f), (_, _) => HullDark);
        Shapes.Box(m, new Vector3(0f, 1.8f, 3.55f), new Vector3(2f, 0.8f, 0.05f), (_, _) => Glass);
        Wheels(m, 3, 1.3f, 4f);
    }

    public static void TankHull(MeshBuilder m)
    {
        Shapes.Box(m, new Vector3(0f, 1f, 0f), new Vector3(3.4f, 1.2f, 6.5f), (_, _) => Hull);
        Shapes.Box(m, new Vector3(1.55f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 6.8f), (_, _) => HullDark);
        Shapes.Box(m, new Vector3(-1.55f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 6.8f), (_, _) => HullDark);
    }

    public static void TankTurret(MeshBuilder m)
    {
        Shapes.Box(m, Vector3.Zero, new Vector3(2.4f, 0.9f, 2.8f), (_, _) => Hull);
    }

    public static void Barrel(MeshBuilder m) =>
        Shapes.Cylinder(m, Vector3.Zero, new Vector3(0f, 0f, 4.5f), 0.14f, 8, (_, _) => Steel);

    public static void Bunker(MeshBuilder m)
    {
        Shapes.Frustum(m, Vector3.Zero, new Vector2(12f, 12f), new Vector2(9f, 9f), 3.5f, (_, _) => Concrete);
        Shapes.Box(m, new Vector3(0f, 2.4f, 4.6f), new Vector3(5f, 0.5f, 0.3f), (_, _) => HullDark);
    }

    public static void Launcher(MeshBuilder m)
    {
        Truck(m);
        for (int i = -1; i <= 1; i++)
        {
            Shapes.Box(m, new Vector3(i * 0.7f, 3.2f, -1.2f), new Vector3(0.6f, 0.6f, 4f), Rotations.Euler(-25f, 0f, 0f), (_, _) => Steel);
        }
    }

    public static void ShipHull(MeshBuilder m)
    {
        var outline = new List<Vector2> { new(-6f, -40f), new(6f, -40f), new(7f, 10f), new(3f, 36f), new(0f, 42f), new(-3f, 36f), new(-7f, 10f) };
        var top = new List<Vector2>();
        foreach (Vector2 p in outline)
        {
            top.Add(new Vector2(p.X, p.Y));
        }

        Shapes.Extrude(m, top, -2f, 4f, (p, n) => n.Y > 0.5f ? Deck : ShipGrey);
        Shapes.Box(m, new Vector3(0f, 8f, -12f), new Vector3(9f, 8f, 14f), (_, _) => ShipGrey);
        Shapes.Box(m, new Vector3(0f, 13f, -14f), new Vector3(6f, 3f, 6f), (_, _) => Deck);
        Shapes.Cylinder(m, new Vector3(0f, 15f, -16f), new Vector3(0f, 24f, -16f), 0.4f, 6, (_, _) => Steel);
    }

    public static void HeliBody(MeshBuilder m)
    {
        Shapes.Sphere(m, new Vector3(0f, 0f, 1f), new Vector3(1.6f, 1.5f, 3.2f), 2, (_, _) => Hull);
        Shapes.Box(m, new Vector3(0f, 0.4f, -4.5f), new Vector3(0.5f, 0.6f, 6f), (_, _) => Hull);
        Shapes.Box(m, new Vector3(0f, 1.3f, -7.2f), new Vector3(0.2f, 2f, 1.2f), (_, _) => HullDark);
        Shapes.Sphere(m, new Vector3(0f, 0.5f, 3.2f), new Vector3(1.1f, 0.8f, 1.2f), 1, (_, _) => Glass);
        Shapes.Box(m, new Vector3(1.3f, -1.6f, 0.5f), new Vector3(0.15f, 0.15f, 4f), (_, _) => Steel);
        Shapes.Box(m, new Vector3(-1.3f, -1.6f, 0.5f), new Vector3(0.15f, 0.15f, 4f), (_, _) => Steel);
    }

    public static void Rotor(MeshBuilder m)
    {
        Shapes.Box(m, Vector3.Zero, new Vector3(13f, 0.06f, 0.45f), (_, _) => HullDark);
        Shapes.Box(m, Vector3.Zero, new Vector3(0.45f, 0.06f, 13f), (_, _) => HullDark);
    }

    public static void Gun(MeshBuilder m) =>
        Shapes.Cylinder(m, Vector3.Zero, new Vector3(0f, 0f, 1.6f), 0.1f, 6, (_, _) => Steel);

    public static void Wreck(MeshBuilder m, Vector3 size) => Shapes.Box(m, Vector3.Zero, size, (_, _) => HullDark);

    public static void EnemyBomb(MeshBuilder m)
    {
        Shapes.Cylinder(m, new Vector3(0f, 0f, -0.9f), new Vector3(0f, 0f, 0.9f), 0.28f, 8, (_, _) => HullDark, smooth: true);
        Shapes.Sphere(m, new Vector3(0f, 0f, 0.9f), new Vector3(0.28f, 0.28f, 0.4f), 1, (_, _) => HullDark);
    }

    private static void Wheels(MeshBuilder m, int axles, float halfTrack, float spacing)
    {
        for (int i = 0; i < axles; i++)
        {
            float z = -spacing / 2f - 1f + i * spacing / Math.Max(1, axles - 1);
            foreach (float side in (ReadOnlySpan<float>)[-halfTrack, halfTrack])
            {
                Shapes.Cylinder(m, new Vector3(side - 0.2f, 0.5f, z), new Vector3(side + 0.2f, 0.5f, z), 0.5f, 10, (_, _) => HullDark);
            }
        }
    }
}
