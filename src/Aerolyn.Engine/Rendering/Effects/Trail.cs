namespace Aerolyn.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object (wing-tip vapour, missile smoke): a point is laid down whenever the object
/// has moved <see cref="minVertexDistance"/>, each point fades over <see cref="time"/> seconds, and the ribbon
/// narrows from <see cref="startWidth"/> at the object to <see cref="endWidth"/> at its oldest point. The ribbon is
/// turned toward each camera as it is drawn.
/// </summary>
public sealed class Trail : Renderer
{
    public Material? material;

    /// <summary>Seconds a point lasts.</summary>
    public float time = 1f;

    /// <summary>Metres across at the object.</summary>
    public float startWidth = 1f;

    /// <summary>Metres across at the oldest point.</summary>
    public float endWidth;

    /// <summary>Colour from the object (0) to the oldest point (1).</summary>
    public ColorGradient? colorOverLength;

    /// <summary>Metres the object moves before a new point is laid.</summary>
    public float minVertexDistance = 0.5f;

    /// <summary>Lays down new points while set; old ones still fade.</summary>
    public bool emitting = true;

    public int maxPoints = 256;

    private (Vector3 Position, double Born)[] points = [];
    private int head;
    private int count;
    private Vector3 current;
    private Mesh mesh = null!;
    private long builtFrame = -1;
    private Bounds bounds;

    public int PointCount => count;

    public override Bounds WorldBounds => bounds;

    /// <summary>Removes every point, as after a teleport.</summary>
    public void Clear()
    {
        count = 0;
        current = RenderWorld.DrawnMatrix(Transform).Translation;
        bounds = new Bounds(current, Vector3.Zero);
    }

    public override void Collect(DrawList3D list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (material is null || count == 0)
        {
            return;
        }

        if (builtFrame != Time.FrameCount)
        {
            BuildMesh();
            builtFrame = Time.FrameCount;
        }

        list.Add(this, mesh, 0, material, Matrix4x4.Identity, DrawShape.Ribbon);
    }

    protected internal override void WhenCreated()
    {
        points = new (Vector3, double)[Math.Max(2, maxPoints)];
        mesh = new Mesh(Name + " trail") { IsDynamic = true };
        int vertices = (points.Length + 1) * 2;
        var indices = new int[points.Length * 6];
        for (int i = 0; i < points.Length; i++)
        {
            int v = i * 2;
            indices[i * 6] = v;
            indices[i * 6 + 1] = v + 1;
            indices[i * 6 + 2] = v + 2;
            indices[i * 6 + 3] = v + 2;
            indices[i * 6 + 4] = v + 1;
            indices[i * 6 + 5] = v + 3;
        }

        mesh.Set(new Vector3[vertices], new Vector3[vertices], new Vector4[vertices], new Vector2[vertices], indices);
        Clear();
    }

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        Clear();
    }

    protected internal override void AfterEachFrame()
    {
        double now = Time.GameTime;
        current = RenderWorld.DrawnMatrix(Transform).Translation;

        // Drop points older than the trail's time, from the oldest end.
        while (count > 0 && now - points[Oldest].Born >= time)
        {
            count--;
        }

        if (emitting && (count == 0 || Vector3.Distance(points[head].Position, current) >= minVertexDistance))
        {
            head = (head + 1) % points.Length;
            points[head] = (current, now);
            count = Math.Min(count + 1, points.Length);
        }

        UpdateBounds();
    }

    private int Oldest => (head - count + 1 + points.Length) % points.Length;

    private void UpdateBounds()
    {
        Vector3 min = current, max = current;
        for (int i = 0; i < count; i++)
        {
            Vector3 p = points[(head - i + points.Length) % points.Length].Position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        float half = MathF.Max(startWidth, endWidth) * 0.5f;
        bounds = Bounds.FromMinMax(min - new Vector3(half), max + new Vector3(half));
    }

    private void BuildMesh()
    {
        // The ribbon runs from the object's drawn position (0) through the points, newest first.
        int n = count + 1;
        Vector3[] positions = mesh.Positions;
        Vector3[] normals = mesh.Normals;
        Vector4[] colors = mesh.Colors;
        Vector2[] uvs = mesh.Uvs;
        double now = Time.GameTime;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = PointAt(i);
            Vector3 tangent = i == 0 ? p - PointAt(1) : i == n - 1 ? PointAt(i - 1) - p : PointAt(i - 1) - PointAt(i + 1);
            float along = i == 0 ? 0f : MathX.Clamp01((float)((now - points[(head - i + 1 + points.Length) % points.Length].Born) / time));
            float half = MathX.Lerp(startWidth, endWidth, along) * 0.5f;
            Vector3 n3 = MathX.NormalizedOrZero(tangent) * half;
            Vector4 c = (colorOverLength?.Evaluate(along) ?? Color.White).ToVector4();
            positions[i * 2] = p;
            positions[i * 2 + 1] = p;
            normals[i * 2] = n3;
            normals[i * 2 + 1] = n3;
            colors[i * 2] = c;
            colors[i * 2 + 1] = c;
            uvs[i * 2] = new Vector2(along, 0f);
            uvs[i * 2 + 1] = new Vector2(along, 1f);
        }

        mesh.SetUsed(n * 2, (n - 1) * 6, bounds);
    }

    private Vector3 PointAt(int i) => i == 0 ? current : points[(head - i + 1 + points.Length) % points.Length].Position;
}
