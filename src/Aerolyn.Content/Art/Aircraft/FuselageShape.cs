/*
 * Turns a design's numbers into the body skin and answers where that skin lies at any z. At is the
 * one source of the cross-section: Build samples it at the z values from Stations and lofts the
 * rings, the side and chin intakes sit against it, and wings, fins, canopy and gear query it too,
 * so a change there moves them all. Build writes the skin, then intakes, then nozzles into the
 * caller's builder. The only state is the design, so the queries can be called in any order. z
 * falls from Front to Back.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// The fuselage of a design as a function of z: half width, half height, centre height. Wings, fins and the
/// canopy ask it where the skin is, so that they sit on it.
/// </summary>
public sealed class FuselageShape
{
    /// <summary>
    /// Share of the length that tapers at the back. At and Stations both use it, so that a ring
    /// lies exactly where the taper starts.
    /// </summary>
    private const float TailShare = 0.3f;

    private readonly JetDesign d;

    public FuselageShape(JetDesign design) => d = design;

    public float Front => d.Length * 0.5f;

    public float Back => -d.Length * 0.5f;

    /// <summary>Half width, half height and centre height of the cross-section at z.</summary>
    public (float HalfWidth, float HalfHeight, float CentreY) At(float z)
    {
        // u runs from 0 at the nose tip to 1 where the nose ends: with length 16 and nose 4.2, z =
        // 8 gives 0 and z = 3.8 gives 1.
        float u = (Front - z) / d.NoseLength;
        if (u < 1)
        {
            // Ahead of the tip u is negative, and the power below would turn a negative base into
            // NaN.
            u = Math.Max(u, 0);
            // The parabola has zero slope at u = 1, so the nose meets the straight body without a
            // crease. Halfway along, 0.75 to the power 0.8 gives about 0.79 of full size.
            float k = MathF.Pow(u * (2 - u), 0.8f);
            // The tip is flattened and droops by 0.3 of the half height. Both effects vanish at u
            // = 1, where the result equals the constant section below.
            return (d.BodyHalfWidth * k, d.BodyHalfHeight * k * (0.85f + 0.15f * u), -d.BodyHalfHeight * 0.3f * MathF.Pow(1 - u, 1.5f));
        }

        float tailStart = Back + d.Length * TailShare;
        if (z >= tailStart)
        {
            return (d.BodyHalfWidth, d.BodyHalfHeight, 0);
        }

        // Clamping lets callers ask behind Back and still get the tail's own size.
        float v = Math.Clamp((tailStart - z) / (d.Length * TailShare), 0, 1);
        // Smoothstep eases both ends of the taper, so that neither shows a kink; a quarter of the
        // way along, v becomes about 0.16.
        v = v * v * (3 - 2 * v);
        (float tw, float th) = TailSize();
        return (Lerp(d.BodyHalfWidth, tw, v), Lerp(d.BodyHalfHeight, th, v), Lerp(0, d.Intake == IntakeKind.Pods ? d.BodyHalfHeight * 0.2f : 0, v));
    }

    /// <summary>Height of the top of the skin at z.</summary>
    public float TopAt(float z)
    {
        (float _, float hh, float cy) = At(z);
        return cy + hh;
    }

    /// <summary>Where the engines end: the nozzles' centres.</summary>
    public IReadOnlyList<Vector3> NozzleCentres()
    {
        // Pods give two nozzles whatever Engines says. In each pair the +x nozzle comes first, and
        // flames are numbered in this order.
        if (d.Intake == IntakeKind.Pods)
        {
            return [new Vector3(PodX, PodY, PodBack), new Vector3(-PodX, PodY, PodBack)];
        }

        return d.Engines == 2
            ? [new Vector3(d.EngineSpacing, 0, Back), new Vector3(-d.EngineSpacing, 0, Back)]
            : [new Vector3(0, 0, Back)];
    }

    public float PodRadius => d.NozzleRadius * 1.35f;

    /// <summary>
    /// Leaves a gap of 0.15 pod radii between the body's side and the pod, which the pylon in
    /// BuildIntakes bridges.
    /// </summary>
    public float PodX => d.BodyHalfWidth + PodRadius * 1.15f;

    public float PodY => d.BodyHalfHeight * 0.75f;

    public float PodBack => Back + d.Length * 0.12f;

    public void Build(MeshBuilder body, AirframeMetrics metrics, int seed)
    {
        Func<Vector3, Vector3, Vector4> skin = d.Livery.Painter(SurfaceZone.Fuselage, metrics, seed);
        int segments = d.Faceted ? 8 : 14;
        float exponent = d.Faceted ? 1.5f : d.BodyExponent;
        var rings = new List<Vector3[]>();
        foreach (float z in Stations())
        {
            (float hw, float hh, float cy) = At(z);
            // At the tip At returns zero width and height; the floor of 0.01 keeps that ring from
            // collapsing into a point.
            rings.Add(Shapes.Ring(new Vector3(0, cy, z), Math.Max(hw, 0.01f), Math.Max(hh, 0.01f), segments, exponent));
        }

        Shapes.Loft(body, rings, skin, smooth: false, capStart: true, capEnd: true);
        BuildIntakes(body, metrics, seed);
        BuildNozzles(body, metrics, seed);
    }

    /// <summary>
    /// Yields z strictly from nose to tail, the order in which the rings are lofted. Steps are
    /// shortest near the tip, where the outline curves fastest.
    /// </summary>
    private IEnumerable<float> Stations()
    {
        float[] nose = [0f, 0.03f, 0.1f, 0.22f, 0.4f, 0.62f, 0.85f, 1f];
        foreach (float f in nose)
        {
            yield return Front - d.NoseLength * f;
        }

        float midFront = Front - d.NoseLength, midBack = Back + d.Length * TailShare;
        // Both loops start at 1 because the section before has already yielded their starting z; a
        // repeat would loft a strip of no length. The default sizes give 1.47, -0.87 and -3.2
        // here, then -4.4, -5.6, -6.8 and -8.
        for (int i = 1; i <= 3; i++)
        {
            yield return midFront + (midBack - midFront) * i / 3f;
        }

        for (int i = 1; i <= 4; i++)
        {
            yield return midBack + (Back - midBack) * i / 4f;
        }
    }

    /// <summary>
    /// The section the taper ends on. Pods are tested first, since their engines sit outside the
    /// body and the tail can close to a small stub. Otherwise it must enclose the nozzles: a
    /// spacing of 0.6 and a radius of 0.5 give a half width of 1.125.
    /// </summary>
    private (float Width, float Height) TailSize() => d.Intake switch
    {
        IntakeKind.Pods => (0.3f, 0.35f),
        _ when d.Engines == 2 => (d.EngineSpacing + d.NozzleRadius * 1.05f, d.NozzleRadius * 1.1f),
        _ => (d.NozzleRadius * 1.12f, d.NozzleRadius * 1.12f),
    };

    private void BuildIntakes(MeshBuilder body, AirframeMetrics metrics, int seed)
    {
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(SurfaceZone.Intake, metrics, seed);
        float mouth = Front - d.NoseLength - 0.3f;
        // The ducts end 55% of the root chord behind the wing's leading edge, so they run on
        // alongside the wing root.
        float end = d.WingZ - d.WingRootChord * 0.55f;
        float s = d.IntakeSize;
        int segments = d.Faceted ? 4 : 8;
        float exponent = d.Faceted ? 2f : 3.5f;
        switch (d.Intake)
        {
            case IntakeKind.Side:
            case IntakeKind.Shoulder:
                foreach (int side in new[] { 1, -1 })
                {
                    float y = d.Intake == IntakeKind.Side ? -d.BodyHalfHeight * 0.15f : d.BodyHalfHeight * 0.3f;
                    var rings = new List<Vector3[]>();
                    for (int i = 0; i <= 3; i++)
                    {
                        float t = i / 3f;
                        float z = mouth + (end - mouth) * t;
                        (float hw, _, _) = At(z);
                        float w = s * 0.45f * (1 - 0.35f * t), h = s * 0.6f * (1 - 0.25f * t);
                        // The duct's centre starts 0.7 of its half width outside the skin and ends
                        // 0.2 inside it, so the duct sinks into the fuselage towards the back.
                        // With the default sizes x goes from about 1.02 to 0.76 beside a body 0.8
                        // wide.
                        float x = side * (hw + w * (0.7f - 0.9f * t));
                        rings.Add(Shapes.Ring(new Vector3(x, y, z), w, h, segments, exponent));
                    }

                    Shapes.Loft(body, rings, paint, smooth: false, capStart: true, capEnd: true);
                }

                break;
            case IntakeKind.Chin:
                {
                    var rings = new List<Vector3[]>();
                    for (int i = 0; i <= 3; i++)
                    {
                        float t = i / 3f;
                        // The scoop starts 0.6 further back than the side intakes but reaches the
                        // same end at t = 1.
                        float z = mouth - 0.6f + (end - mouth + 0.6f) * t;
                        (_, float hh, float cy) = At(z);
                        float w = s * 0.75f * (1 - 0.2f * t), h = s * 0.45f * (1 - 0.3f * t);
                        // Same idea as on the flanks, downwards: the centre goes from 0.55 h below
                        // the belly to 0.25 h above it.
                        rings.Add(Shapes.Ring(new Vector3(0, cy - hh - h * (0.55f - 0.8f * t), z), w, h, segments, exponent));
                    }

                    Shapes.Loft(body, rings, paint, smooth: false, capStart: true, capEnd: true);
                    break;
                }

            case IntakeKind.Pods:
                foreach (int side in new[] { 1, -1 })
                {
                    float front = d.WingZ - d.WingRootChord * 0.35f;
                    float r = PodRadius;
                    // Each point is a radius and a z. The back end is left uncapped, and a round
                    // nozzle's front ring, 1.04 nozzle radii, fits inside its 1.15.
                    Vector2[] profile = [new(r * 0.75f, front), new(r, front - 0.4f), new(r, (front + PodBack) * 0.5f), new(r * 0.85f, PodBack)];
                    Shapes.Lathe(body, profile, 10, new Vector3(side * PodX, PodY, 0), paint, smooth: false, capStart: true);

                    // A pylon ties each pod to the fuselage.
                    Shapes.Box(body, new Vector3(side * (PodX + d.BodyHalfWidth) * 0.5f, PodY - r * 0.4f, (front + PodBack) * 0.5f),
                        new Vector3(PodX - d.BodyHalfWidth, 0.25f, (front - PodBack) * 0.6f), d.Livery.Painter(SurfaceZone.Fuselage, metrics, seed));
                }

                break;
        }
    }

    private void BuildNozzles(MeshBuilder body, AirframeMetrics metrics, int seed)
    {
        Func<Vector3, Vector3, Vector4> metal = d.Livery.Painter(SurfaceZone.Nozzle, metrics, seed);
        float r = d.NozzleRadius;
        foreach (Vector3 c in NozzleCentres())
        {
            if (d.FlatNozzles)
            {
                // The second and third rings share one z and so form the flat lip; the last lies
                // further forward, inside the opening, and its cap closes the slot.
                var rings = new List<Vector3[]>
                {
                    Shapes.Ring(c + new Vector3(0, 0, 0.3f), r * 1.6f, r * 0.7f, 8, 4f),
                    Shapes.Ring(c + new Vector3(0, 0, -0.7f), r * 1.5f, r * 0.45f, 8, 4f),
                    Shapes.Ring(c + new Vector3(0, 0, -0.7f), r * 1.25f, r * 0.3f, 8, 4f),
                    Shapes.Ring(c + new Vector3(0, 0, -0.3f), r * 1.1f, r * 0.25f, 8, 4f),
                };
                Shapes.Loft(body, rings, metal, smooth: false, capEnd: true);
                continue;
            }

            // Petals converge to the lip, then the liner steps inside: the hot throat shows from behind.
            Vector2[] profile = [new(r * 1.04f, 0.35f), new(r, 0), new(r * 0.9f, -0.9f), new(r * 0.78f, -0.9f), new(r * 0.62f, -0.35f)];
            // The profile is written relative to the nozzle's centre, so ToLocal adds the centre's
            // z while the lathe's origin carries only x and y. The end cap closes the throat.
            Shapes.Lathe(body, ToLocal(profile, c.Z), 12, new Vector3(c.X, c.Y, 0), metal, smooth: false, capEnd: true);
        }
    }

    private static List<Vector2> ToLocal(Vector2[] profile, float z)
    {
        var list = new List<Vector2>(profile.Length);
        foreach (Vector2 p in profile)
        {
            list.Add(new Vector2(p.X, p.Y + z));
        }

        return list;
    }

    /// <summary>
    /// Does not clamp t; At passes a v already held between 0 and 1.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
