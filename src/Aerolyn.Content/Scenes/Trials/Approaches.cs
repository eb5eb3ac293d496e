namespace Aerolyn.Content.Scenes.Trials;

/// <summary>
/// The landing approaches, two for each difficulty: Bezier splines whose parameter 0 is the touchdown gate and
/// whose far end is where the approach begins, straight and shallow when easy, weaving when medium, turning in
/// late when hard.
/// </summary>
internal static class Approaches
{
    private const float LengthMetres = 4600f;

    public static SplineGroup[] Groups(Transform parent, Vector3 touchdown, Vector3 direction, int spans) =>
    [
        Group(parent, "easy", touchdown, direction, spans, [(0f, 0f, 0f), (120f, 80f, 0f)]),
        Group(parent, "medium", touchdown, direction, spans, [(350f, -300f, 0f), (-400f, 300f, 60f)]),
        Group(parent, "hard", touchdown, direction, spans, [(700f, -500f, 120f), (-750f, 600f, 160f)]),
    ];

    private static SplineGroup Group(Transform parent, string key, Vector3 touchdown, Vector3 direction, int spans,
        (float Far, float Mid, float Climb)[] shapes)
    {
        var splines = new BezierSpline[shapes.Length];
        for (int i = 0; i < shapes.Length; i++)
        {
            var obj = new SceneObject("Approach " + key + " " + i, parent);
            obj.Add(new VarHolder { intVal = [spans] });
            splines[i] = obj.Add(new BezierSpline());
            Shape(splines[i], touchdown, direction, shapes[i].Far, shapes[i].Mid, shapes[i].Climb);
        }

        return new SplineGroup { keyName = key, splines = splines };
    }

    // Three anchors from the touchdown back along the approach: the touchdown, a mid point offset to the side,
    // and the far start, each with its handles along the local path so that the curve is smooth.
    private static void Shape(BezierSpline spline, Vector3 touchdown, Vector3 direction, float farSide, float midSide, float climb)
    {
        Vector3 back = -direction;
        Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        Vector3 a0 = touchdown;
        Vector3 a1 = touchdown + (back * (LengthMetres * 0.45f)) + (side * midSide) + (Vector3.UnitY * (160f + (climb * 0.5f)));
        Vector3 a2 = touchdown + (back * LengthMetres) + (side * farSide) + (Vector3.UnitY * (380f + climb));
        Vector3 t1 = Vector3.Normalize(a2 - a0);
        spline.points =
        [
            a0, a0 + (back * 600f) + (Vector3.UnitY * 20f),
            a1 - (t1 * 700f), a1, a1 + (t1 * 700f),
            a2 + (direction * 600f), a2,
        ];
        spline.modes = [BezierControlPointMode.Free, BezierControlPointMode.Aligned, BezierControlPointMode.Free];
    }
}
