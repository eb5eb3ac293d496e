namespace Aerolyn.Content.Services;

/// <summary>The billboard's unit quad (facing -z, as a camera in front of it sees it) and its materials.</summary>
public static class BillboardMeshes
{
    private static Mesh? quad;

    public static Mesh Quad => quad ??= MakeQuad();

    public static Material FrameMaterial { get; } = new("billboard frame") { Color = new Color(0.16f, 0.17f, 0.19f, 1f), DoubleSided = true };

    /// <summary>Each face has its own material, since its vendor draws its own picture on it.</summary>
    public static Material FaceMaterial() => new("billboard face")
    {
        Color = new Color(0.1f, 0.11f, 0.13f, 1f),
        Lighting = Lighting.Unlit,
        UseVertexColors = false,
        DoubleSided = true,
    };

    private static Mesh MakeQuad()
    {
        var mesh = new Mesh("billboard quad");
        mesh.Set(
            [new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            null,
            [new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)],
            [0, 2, 1, 0, 3, 2]);
        return mesh;
    }
}
