using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Theatres;

/// <summary>
/// A cable car across the mountains' main valley: pylons placed along the line by a spline decorator, two cables
/// strung between their arms, and a cabin that a spline walker runs from end to end and back.
/// </summary>
public static class CableCar
{
    public const string Name = "CableCar";

    /// <summary>The line's two ends, across the valley south of the middle of the map (x, z in metres).</summary>
    private static readonly Vector2 From = new(-3400f, -2600f), To = new(1800f, -4200f);

    private const int Pylons = 7;

    /// <summary>How far the cables hang above the highest ground of each span, metres.</summary>
    private const float ClearanceMetres = 45f;

    /// <summary>Ground samples along each span, to find its highest point.</summary>
    private const int SpanSamples = 120;

    /// <summary>Seconds for the cabin to cross the whole line once.</summary>
    private const float CrossingSeconds = 150f;

    // A pylon's legs reach this far below its head, deep enough to meet the ground on the steepest slope.
    private const float PylonDepthMetres = 160f;

    // Half the spacing of the two cables, which is the radius of a pylon's head.
    private const float ArmHalfMetres = 4f;

    private static readonly Vector4 Steel = Paint.Hex("#5E646C"), Cable = Paint.Hex("#2B2F35");
    private static readonly Vector4 CabinRed = Paint.Hex("#B8322A"), CabinRoof = Paint.Hex("#E4E4E0");

    private static readonly Lazy<Mesh> PylonMesh = new(BuildPylon);
    private static readonly Lazy<Mesh> CabinMesh = new(BuildCabin);

    /// <summary>The pylon every copy along the line is made from.</summary>
    public static readonly Template Pylon = new("Scenery/CableCarPylon", () =>
    {
        var obj = new SceneObject("Pylon");
        obj.Add(new MeshRenderer { mesh = PylonMesh.Value, materials = [ArtMaterials.Lit] });
        return obj;
    });

    /// <summary>Places the line over the ground the height function describes.</summary>
    public static SceneObject Place(TerrainHeight height, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(height);
        var root = new SceneObject(Name, parent);
        Vector3[] tops = Tops(height);

        // Straight spans: each curve's handles lie on its chord, a third of the way from either end.
        var points = new Vector3[(tops.Length - 1) * 3 + 1];
        var modes = new BezierControlPointMode[tops.Length];
        for (int i = 0; i + 1 < tops.Length; i++)
        {
            points[i * 3] = tops[i];
            points[i * 3 + 1] = Vector3.Lerp(tops[i], tops[i + 1], 1f / 3f);
            points[i * 3 + 2] = Vector3.Lerp(tops[i], tops[i + 1], 2f / 3f);
        }

        points[^1] = tops[^1];
        var lineObj = new SceneObject("Line", root.Transform);
        BezierSpline line = lineObj.Add(new BezierSpline { points = points, modes = modes });

        // As many pylons as anchors, spread evenly over the spans, so that one stands at every anchor. They stand
        // plumb: a pylon's round head carries the cables whichever way the line runs.
        new SceneObject("Pylons", root.Transform).Add(new SplineDecorator { spline = line, items = [Pylon], frequency = tops.Length });
        var cables = new SceneObject("Cables", root.Transform);
        cables.Add(new MeshRenderer { mesh = BuildCables(tops), materials = [ArtMaterials.Lit], castsShadow = false });

        // The cabin hangs plumb under one cable, turned once to the line, which runs straight seen from above.
        var cabin = new SceneObject("Cabin", root.Transform);
        Vector3 across = tops[^1] - tops[0];
        cabin.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(across with { Y = 0f }));
        cabin.Add(new MeshRenderer { mesh = CabinMesh.Value, materials = [ArtMaterials.Lit] });
        cabin.Add(new SplineWalker { spline = line, duration = CrossingSeconds, mode = SplineWalkerMode.PingPong });
        return root;
    }

    /// <summary>The cable's height at each pylon: clear of the ground over both spans it carries.</summary>
    public static Vector3[] Tops(TerrainHeight height)
    {
        ArgumentNullException.ThrowIfNull(height);
        var highest = new float[Pylons - 1];
        for (int s = 0; s < highest.Length; s++)
        {
            highest[s] = float.MinValue;
            for (int k = 0; k <= SpanSamples; k++)
            {
                Vector2 at = Vector2.Lerp(From, To, (s + k / (float)SpanSamples) / (Pylons - 1));
                highest[s] = MathF.Max(highest[s], MathF.Max(0f, height.HeightAt(at.X, at.Y)));
            }
        }

        var tops = new Vector3[Pylons];
        for (int i = 0; i < Pylons; i++)
        {
            float before = i > 0 ? highest[i - 1] : float.MinValue, after = i < highest.Length ? highest[i] : float.MinValue;
            Vector2 at = Vector2.Lerp(From, To, i / (float)(Pylons - 1));
            tops[i] = new Vector3(at.X, MathF.Max(before, after) + ClearanceMetres, at.Y);
        }

        return tops;
    }

    // A lattice pylon in its own space: a round head at the origin that the cables run over, the legs reaching down.
    private static Mesh BuildPylon()
    {
        var b = new MeshBuilder();
        Func<Vector3, Vector3, Vector4> steel = (_, n) => Paint.Shade(Steel, 0.85f + 0.2f * n.Y);
        Vector3 top = new(0f, -2f, 0f), bottom = new(0f, -PylonDepthMetres, 0f);
        for (int leg = 0; leg < 4; leg++)
        {
            var spread = new Vector3(leg % 2 == 0 ? -1f : 1f, 0f, leg < 2 ? -1f : 1f);
            Shapes.Cylinder(b, top + spread * 1.2f, bottom + spread * 9f, 0.45f, 4, steel);
        }

        for (float y = -12f; y > -PylonDepthMetres; y -= 14f)
        {
            float half = 1.2f + (9f - 1.2f) * (-y / PylonDepthMetres);
            Shapes.Box(b, new Vector3(0f, y, 0f), new Vector3(half * 2f, 0.5f, half * 2f), steel);
        }

        Shapes.Cylinder(b, top + new Vector3(0f, -0.6f, 0f), top + new Vector3(0f, 0.6f, 0f), ArmHalfMetres + 0.5f, 10, steel);
        return b.ToMesh("Scenery/CableCarPylon");
    }

    // The two cables, from arm end to arm end along the line.
    private static Mesh BuildCables(Vector3[] tops)
    {
        var b = new MeshBuilder();
        Func<Vector3, Vector3, Vector4> colour = (_, _) => Cable;
        for (int i = 0; i + 1 < tops.Length; i++)
        {
            Vector3 along = Vector3.Normalize(tops[i + 1] - tops[i]);
            Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * ArmHalfMetres;
            Vector3 drop = new(0f, -2f, 0f);
            Shapes.Cylinder(b, tops[i] + side + drop, tops[i + 1] + side + drop, 0.35f, 4, colour);
            Shapes.Cylinder(b, tops[i] - side + drop, tops[i + 1] - side + drop, 0.35f, 4, colour);
        }

        return b.ToMesh("Scenery/CableCarCables");
    }

    // The cabin hangs from its grip on the line: a red box with windows' band and a pale roof, below a hanger.
    private static Mesh BuildCabin()
    {
        var b = new MeshBuilder();
        Func<Vector3, Vector3, Vector4> red = (_, n) => Paint.Shade(CabinRed, 0.85f + 0.2f * n.Y);
        Shapes.Cylinder(b, new Vector3(ArmHalfMetres, -2f, 0f), new Vector3(ArmHalfMetres, -7f, 0f), 0.3f, 4, (_, _) => Steel);
        Shapes.Box(b, new Vector3(ArmHalfMetres, -10f, 0f), new Vector3(3.4f, 5f, 5.5f), red);
        Shapes.Box(b, new Vector3(ArmHalfMetres, -9.2f, 0f), new Vector3(3.5f, 1.4f, 5.6f), (_, _) => Paint.Hex("#22303C"));
        Shapes.Box(b, new Vector3(ArmHalfMetres, -7.3f, 0f), new Vector3(3.6f, 0.5f, 5.8f), (_, _) => CabinRoof);
        return b.ToMesh("Scenery/CableCarCabin");
    }
}
