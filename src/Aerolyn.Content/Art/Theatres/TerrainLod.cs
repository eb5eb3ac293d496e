namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// Picks each terrain chunk's level of detail from its distance to the viewer, and shows the props of the near
/// chunks only. Runs after the frame's movement, so the choice fits the camera that is about to draw.
/// </summary>
public sealed class TerrainLod : Component, ITerrainDetail
{
    /// <summary>Distances, metres, beyond which each coarser level takes over (on the highest quality).</summary>
    public static readonly float[] LodDistances = [1600f, 3600f, 6200f];

    public const float PropsDistance = 2600f;

    public required MeshRenderer[] chunks;
    public required Mesh[][] lodMeshes;
    public required Vector3[] centres;
    public MeshRenderer[] props = [];

    /// <summary>What the levels are measured from; the first perspective camera when empty.</summary>
    public Transform? viewer;

    /// <summary>The finest level any chunk shows, however near: 0 allows full detail.</summary>
    public int HeightmapMaximumLod { get; set; }

    /// <summary>Scales every distance, on top of the quality's own scale.</summary>
    public float distanceScale = 1f;

    /// <summary>How far each quality keeps its detail, as a share of the highest's: lower ones coarsen sooner.</summary>
    public static float QualityScale(QualityLevel level) => level switch
    {
        QualityLevel.Low => 0.5f,
        QualityLevel.Medium => 0.75f,
        _ => 1f,
    };

    private float Scale => distanceScale * QualityScale(Quality.Level);

    protected override void AfterEachFrame() => Refresh();

    /// <summary>Sets every chunk's level for the viewer's current place.</summary>
    public void Refresh()
    {
        if (!TryViewer(out Vector3 eye))
        {
            return;
        }

        for (int i = 0; i < chunks.Length; i++)
        {
            Vector3 c = centres[i];
            float dx = c.X - eye.X, dz = c.Z - eye.Z, dy = MathF.Max(0, eye.Y - c.Y) * 0.5f;
            float d = MathF.Sqrt(dx * dx + dz * dz + dy * dy) - Theatre.ChunkSize * 0.5f;
            int lod = Level(d);
            Mesh wanted = lodMeshes[i][Math.Min(lod, lodMeshes[i].Length - 1)];
            if (!ReferenceEquals(chunks[i].mesh, wanted))
            {
                chunks[i].mesh = wanted;
            }

            if (i < props.Length)
            {
                props[i].Visible = d < PropsDistance * Scale;
            }
        }
    }

    /// <summary>The level for a distance from a chunk's near edge.</summary>
    public int Level(float distance)
    {
        int lod = Math.Max(0, HeightmapMaximumLod);
        while (lod < LodDistances.Length && distance > LodDistances[lod] * Scale)
        {
            lod++;
        }

        return lod;
    }

    private bool TryViewer(out Vector3 eye)
    {
        if (viewer is not null && viewer.Object.IsAlive)
        {
            eye = viewer.Position;
            return true;
        }

        IReadOnlyList<Camera> cameras = World.Current.System<RenderWorld>().Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (!cameras[i].orthographic && cameras[i].IsActiveAndEnabled)
            {
                eye = cameras[i].Transform.Position;
                return true;
            }
        }

        eye = default;
        return false;
    }
}
