namespace Aerolyn.Engine.Rendering;

/// <summary>How the vertices of a draw item become triangles on the screen.</summary>
public enum DrawShape
{
    /// <summary>Positions are in the item's local space.</summary>
    Mesh,

    /// <summary>
    /// Camera-facing quads: each vertex position is the quad's centre in world space, and its normal's x and y are
    /// the corner's offset in the camera's right and up directions, in metres.
    /// </summary>
    Billboard,

    /// <summary>
    /// A ribbon turned toward the camera: each vertex position is a point on the line in world space, its normal is
    /// the line's direction there scaled by half the width, and its texture v is 0 on one edge and 1 on the other.
    /// </summary>
    Ribbon,
}

/// <summary>One sub-mesh of one renderer, drawn with one material.</summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Mesh Mesh,
    int SubMesh,
    Material Material,
    Matrix4x4 World,
    DrawShape Shape,
    float Distance)
{
    public MaterialOverrides? Overrides => Renderer.Overrides.IsEmpty ? null : Renderer.Overrides;

    public bool IsOpaque => Material.Blend == BlendMode.Opaque;
}
