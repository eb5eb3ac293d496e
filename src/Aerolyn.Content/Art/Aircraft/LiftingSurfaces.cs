/*
 * Builds the wings, tail surfaces and fins, sending fixed panels to the shared body builder and
 * hinged or turning pieces to parts of their own. A panel is described by a root and a tip
 * station; BuildPanel cuts it into strips and hands back each control surface, which is then moved
 * into the space of its hinge or pivot. Wings and all-moving tails are modelled on the right and
 * mirrored in x, while fins are built one by one. Span shares are fractions from root to tip, and
 * the cutting and the hinge placement must use the same ones.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// Wings, tailplanes, canards and fins of a design, with their control surfaces cut out of the same outline and
/// placed under hinge frames.
/// </summary>
public sealed class LiftingSurfaces
{
    /// <summary>
    /// Shared by BuildWings, which cuts the aileron, and AddAilerons, which places its hinge; swing
    /// wings use shares of their own.
    /// </summary>
    private const float AileronFrom = 0.5f;
    private const float AileronTo = 0.88f;
    private const float SwingPivotShare = 0.3f;

    private readonly JetDesign d;
    private readonly FuselageShape fuselage;
    private readonly AirframeMetrics metrics;
    private readonly int seed;

    public LiftingSurfaces(JetDesign design, FuselageShape fuselage, AirframeMetrics metrics, int seed)
    {
        d = design;
        this.fuselage = fuselage;
        this.metrics = metrics;
        this.seed = seed;
    }

    /// <summary>Right wing root and tip stations, in model space.</summary>
    public (WingStation Root, WingStation Tip) RightWing()
    {
        // The root starts inside the body, at 70% of its half width, so that no gap opens where
        // the skin curves away.
        float rootX = d.BodyHalfWidth * 0.7f;
        var root = new WingStation(new Vector3(rootX, d.WingY, d.WingZ), d.WingRootChord, d.WingRootChord * 0.07f);
        // The tip's height follows from the angle over the exposed span: the defaults, -2 degrees
        // over 4.44, lower it by about 0.16.
        float rise = (d.WingHalfSpan - rootX) * MathF.Tan(d.Dihedral * Rotations.DegToRad);
        var tip = new WingStation(new Vector3(d.WingHalfSpan, d.WingY + rise, d.WingZ - d.WingSweep), d.WingTipChord, d.WingTipChord * 0.06f);
        return (root, tip);
    }

    /// <summary>True when the elevator is the wing's own inboard elevons (a tailless delta).</summary>
    public bool UsesElevons => !d.Tailplane && !d.Canards;

    public void Build(ModelData model, MeshBuilder body)
    {
        BuildWings(model, body);
        // Tailplane and canards both produce the part named Elevator, so only one pair is built,
        // and the tailplane wins.
        if (d.Tailplane)
        {
            BuildAllMoving(model, d.TailZ, d.TailY, d.TailHalfSpan, d.TailRootChord, d.TailTipChord, d.TailSweep, SurfaceZone.Tailplane);
        }
        else if (d.Canards)
        {
            // Canards follow the fuselage's centre height, which droops in the nose, so they stay
            // on the flank there. Their tip chord and sweep are derived from the one chord given.
            BuildAllMoving(model, d.CanardZ, fuselage.At(d.CanardZ).CentreY + d.BodyHalfHeight * 0.25f, d.CanardHalfSpan, d.CanardChord, d.CanardChord * 0.45f, d.CanardChord * 0.7f, SurfaceZone.Tailplane);
        }

        BuildFins(model, body);
        if (d.Lerx)
        {
            BuildLerx(body);
        }
    }

    private void BuildWings(ModelData model, MeshBuilder body)
    {
        (WingStation root, WingStation tip) = RightWing();
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(SurfaceZone.Wing, metrics, seed);
        // One depth for the whole span keeps the hinge parallel to the trailing edge. It is 30% of
        // the chord at 0.7 of the span, about 0.7 for the default wing.
        float aileronDepth = WingStation.Lerp(root, tip, 0.7f).Chord * 0.3f;
        var surfaces = new List<ControlSurface>();
        if (UsesElevons)
        {
            // Ends at 0.46, short of the aileron's start at 0.5, so that a fixed strip separates
            // the two. AddElevons repeats the 0.08 to find the hinge.
            surfaces.Add(new ControlSurface(0.08f, 0.46f, aileronDepth, JetParts.Elevator));
        }

        surfaces.Add(new ControlSurface(AileronFrom, AileronTo, aileronDepth, JetParts.AileronR));

        // Swing wings leave here with a surface list of their own, because their shares are
        // measured along the outer panel alone.
        if (d.Wing == WingShape.SwingWing)
        {
            BuildSwingWings(model, body, root, tip, paint, aileronDepth);
            return;
        }

        var right = new MeshBuilder();
        BuildPanel(right, root, tip, paint, surfaces, out Dictionary<string, MeshBuilder> cut);
        body.Append(right);
        body.Append(right, Matrix4x4.CreateScale(-1, 1, 1));
        AddAilerons(model, JetParts.Body, cut[JetParts.AileronR], root, tip, aileronDepth, Matrix4x4.Identity);
        if (UsesElevons)
        {
            AddElevons(model, cut[JetParts.Elevator], root, tip, aileronDepth);
        }
    }

    private void BuildSwingWings(ModelData model, MeshBuilder body, WingStation root, WingStation tip, Func<Vector3, Vector3, Vector4> paint, float aileronDepth)
    {
        // A fixed glove holds the pivot; the outer panel is built spread and turns about the pivot's y axis.
        WingStation pivotStation = WingStation.Lerp(root, tip, SwingPivotShare);
        // The pivot lies 30% out along the span and 35% back along the chord there.
        Vector3 pivot = pivotStation.At(0.35f);
        var glove = new MeshBuilder();
        // The glove's tip chord is 5% longer than the root of the outer panel, so it reaches a
        // little behind the joint.
        var gloveTip = pivotStation with { Chord = pivotStation.Chord * 1.05f };
        Shapes.WingPanel(glove, root with { Chord = root.Chord * 1.1f, LeadingEdge = root.LeadingEdge + new Vector3(0, 0, root.Chord * 0.3f) }, gloveTip, paint);
        body.Append(glove);
        body.Append(glove, Matrix4x4.CreateScale(-1, 1, 1));

        var outer = new MeshBuilder();
        // Shares of the outer panel, not of the whole wing: 0.35 here is about 0.55 of the full
        // span. AddAilerons repeats both numbers, so change them together.
        var surfaces = new List<ControlSurface> { new(0.35f, 0.9f, aileronDepth, JetParts.AileronR) };
        BuildPanel(outer, pivotStation, tip, paint, surfaces, out Dictionary<string, MeshBuilder> cut);
        foreach ((string wing, int side) in new[] { (JetParts.WingR, 1), (JetParts.WingL, -1) })
        {
            Matrix4x4 mirror = side > 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1, 1, 1);
            Vector3 p = new(pivot.X * side, pivot.Y, pivot.Z);
            var local = new MeshBuilder();
            // Matrices apply from left to right: first the mirror, then the shift that brings this
            // side's pivot to the origin. The part is placed back at p, so a plain rotation turns
            // it about the pivot.
            local.Append(outer, mirror * Matrix4x4.CreateTranslation(-p));
            model.AddMesh(wing, JetParts.Body, local, ArtMaterials.Lit, p);
        }

        // Comes after the wing parts exist, because with no parent given each aileron hangs under
        // its own wing and sweeps with it.
        AddAilerons(model, null, cut[JetParts.AileronR], pivotStation, tip, aileronDepth, Matrix4x4.Identity, pivot);
        Vector3 tipPoint = tip.At(1);
        model.AddPoint(JetParts.TrailR, JetParts.WingR, tipPoint - pivot);
        // The mirrored tip minus the mirrored pivot, hence both x signs flipped. As children of
        // the wings, the trail points follow the sweep.
        model.AddPoint(JetParts.TrailL, JetParts.WingL, new Vector3(-tipPoint.X + pivot.X, tipPoint.Y - pivot.Y, tipPoint.Z - pivot.Z));
        model.AddClip(SwingClip("wingsBack", 0, 24), JetParts.Body);
        model.AddClip(SwingClip("wingsForward", 24, 0), JetParts.Body);
    }

    /// <summary>Sweeps the wings back or forward over a second; played on the body, which carries both wings.</summary>
    private static Clip SwingClip(string name, float fromDegrees, float toDegrees) => new Clip(name, ClipWrap.HoldLast)
        .Vector(JetParts.WingR, PoseChannel.Rotation, (0, new(0, -fromDegrees, 0)), (1, new(0, -toDegrees, 0)))
        .Vector(JetParts.WingL, PoseChannel.Rotation, (0, new(0, fromDegrees, 0)), (1, new(0, toDegrees, 0)));

    /// <summary>
    /// Builds a right-hand panel in spanwise strips: whole where nothing is hinged, cut at the hinge where a
    /// surface is, and the surfaces themselves into their own builders.
    /// </summary>
    private static void BuildPanel(MeshBuilder panel, WingStation root, WingStation tip, Func<Vector3, Vector3, Vector4> paint, List<ControlSurface> surfaces, out Dictionary<string, MeshBuilder> cut)
    {
        cut = [];
        // The walk below needs the surfaces in span order and not overlapping. Sorting happens in
        // the caller's own list.
        surfaces.Sort((a, b) => a.SpanFrom.CompareTo(b.SpanFrom));
        // s is how far out the panel is finished. With elevons and ailerons the strips run 0 to
        // 0.08 whole, to 0.46 cut, to 0.5 whole, to 0.88 cut, and to 1 whole.
        float s = 0;
        foreach (ControlSurface c in surfaces)
        {
            WingStation a = WingStation.Lerp(root, tip, s), b = WingStation.Lerp(root, tip, c.SpanFrom);
            // A surface that starts right where the last strip ended needs no filler, which would
            // have no width.
            if (c.SpanFrom > s)
            {
                Shapes.WingPanel(panel, a, b, paint);
            }

            WingStation s0 = WingStation.Lerp(root, tip, c.SpanFrom), s1 = WingStation.Lerp(root, tip, c.SpanTo);
            // The hinge sits at a different chord fraction at each end, because the chord changes
            // along the span while the depth does not.
            float f0 = s0.FractionAtDepth(c.Depth), f1 = s1.FractionAtDepth(c.Depth);
            Shapes.WingPanel(panel, s0, s1, paint, (0, f0), (0, f1));
            var surface = new MeshBuilder();

            // A small gap at the hinge keeps the surface from touching the wing when it moves.
            Shapes.WingPanel(surface, s0, s1, paint, (f0 + 0.01f, 1), (f1 + 0.01f, 1));
            // Keyed by part name, so names within one panel must differ or the later surface
            // replaces the earlier.
            cut[c.Part] = surface;
            s = c.SpanTo;
        }

        if (s < 1)
        {
            Shapes.WingPanel(panel, WingStation.Lerp(root, tip, s), tip, paint);
        }
    }

    private void AddAilerons(ModelData model, string? parentOverride, MeshBuilder rightSurface, WingStation root, WingStation tip, float depth, Matrix4x4 extra, Vector3? pivot = null)
    {
        // Must match the range the surface was cut with, or the hinge line would no longer lie on
        // the cut.
        ControlSurface c = new(d.Wing == WingShape.SwingWing ? 0.35f : AileronFrom, d.Wing == WingShape.SwingWing ? 0.9f : AileronTo, depth, JetParts.AileronR);
        WingStation s0 = WingStation.Lerp(root, tip, c.SpanFrom), s1 = WingStation.Lerp(root, tip, c.SpanTo);
        Vector3 inner = s0.At(s0.FractionAtDepth(depth)), outer = s1.At(s1.FractionAtDepth(depth));
        Vector3 up = Shapes.ThicknessAxis(root, tip);
        Vector3 offset = pivot ?? Vector3.Zero;
        foreach ((string name, int side, string? wing) in new[] { (JetParts.AileronR, 1, JetParts.WingR), (JetParts.AileronL, -1, JetParts.WingL) })
        {
            Matrix4x4 mirror = side > 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1, 1, 1);
            Vector3 a = Vector3.Transform(inner, mirror), b = Vector3.Transform(outer, mirror);
            // The axis points towards +x on both sides: outwards on the right, inwards on the
            // left. The same sign of angle therefore lifts either trailing edge.
            Vector3 axis = side > 0 ? b - a : a - b;
            // The left side needs the thickness axis mirrored as well, or its frame would tilt
            // against the dihedral.
            Quaternion frame = Frames.FromXY(axis, new Vector3(up.X * side, up.Y, up.Z));
            string parent = parentOverride ?? (d.Wing == WingShape.SwingWing ? wing : JetParts.Body);
            // The hinge is given in its parent's space. A swing wing's origin is its pivot, so the
            // mirrored pivot is taken off; the body's origin needs no shift.
            Vector3 hingeOrigin = d.Wing == WingShape.SwingWing ? a - new Vector3(offset.X * side, offset.Y, offset.Z) : a;
            model.AddPoint(JetParts.Hinge(name), parent, hingeOrigin, frame);
            var local = new MeshBuilder();
            // Carries the vertices into the hinge's own frame, after mirroring, so that the
            // surface rests in place with no rotation.
            local.Append(rightSurface, mirror * extra * Frames.Into(a, frame));
            model.AddMesh(name, JetParts.Hinge(name), local, ArtMaterials.Lit);
        }
    }

    private static void AddElevons(ModelData model, MeshBuilder rightSurface, WingStation root, WingStation tip, float depth)
    {
        // The inboard end of the elevon sets the axis height and depth for both halves.
        WingStation s0 = WingStation.Lerp(root, tip, 0.08f);
        Vector3 hinge = s0.At(s0.FractionAtDepth(depth));
        var pivot = new Vector3(0, hinge.Y, hinge.Z);
        // Both halves share one mesh and one pivot on the centre line, so a single rotation about
        // x moves them together.
        var both = new MeshBuilder();
        both.Append(rightSurface, Matrix4x4.CreateTranslation(-pivot));
        both.Append(rightSurface, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-pivot));
        model.AddMesh(JetParts.Elevator, JetParts.Body, both, ArtMaterials.Lit, pivot);
    }

    /// <summary>A pair of all-moving surfaces (stabilators or canards) that turn together about a spanwise axis.</summary>
    private void BuildAllMoving(ModelData model, float z, float y, float halfSpan, float rootChord, float tipChord, float sweep, SurfaceZone zone)
    {
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(zone, metrics, seed);
        // Samples the body at the middle of the root chord and goes in to 90% of its half width,
        // which buries the root in the skin.
        float rootX = fuselage.At(z - rootChord * 0.5f).HalfWidth * 0.9f;
        var root = new WingStation(new Vector3(rootX, y, z), rootChord, rootChord * 0.06f);
        // The tip droops by 5% of the exposed span.
        var tip = new WingStation(new Vector3(halfSpan, y - (halfSpan - rootX) * 0.05f, z - sweep), tipChord, tipChord * 0.06f);
        // The axis crosses the root 40% back from its leading edge. Its x is zero so that the
        // mirrored halves turn as one.
        var pivot = new Vector3(0, y, z - rootChord * 0.4f);
        var right = new MeshBuilder();
        Shapes.WingPanel(right, root, tip, paint);
        var both = new MeshBuilder();
        both.Append(right, Matrix4x4.CreateTranslation(-pivot));
        both.Append(right, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-pivot));
        model.AddMesh(JetParts.Elevator, JetParts.Body, both, ArtMaterials.Lit, pivot);
    }

    private void BuildFins(ModelData model, MeshBuilder body)
    {
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(SurfaceZone.Fin, metrics, seed);
        // 32% of the fin's mean chord; 3.4 and 1.1 give 0.72.
        float depth = (d.FinRootChord + d.FinTipChord) * 0.5f * 0.32f;
        // A side of 0 cancels both cant and offset, so a single fin stands upright on the centre
        // line whatever those two values are.
        var sides = d.Fins == 2 ? new[] { (1, JetParts.Rudder), (-1, JetParts.Rudder2) } : new[] { (0, JetParts.Rudder) };
        foreach ((int side, string rudder) in sides)
        {
            float cant = side * d.FinCant * Rotations.DegToRad;
            float x = side * d.FinOffset;
            // Sunk 0.12 below the top of the skin at the middle of the root chord, so that the
            // base does not float.
            float rootY = fuselage.TopAt(d.FinZ - d.FinRootChord * 0.5f) - 0.12f;
            var root = new WingStation(new Vector3(x, rootY, d.FinZ), d.FinRootChord, d.FinRootChord * 0.06f);
            // Splits the height into sideways and upward parts: a fin 3 high canted 20 degrees
            // goes about 1.03 out and 2.82 up. The side's sign leans each twin outwards.
            var tip = new WingStation(new Vector3(x + MathF.Sin(cant) * d.FinHeight, rootY + MathF.Cos(cant) * d.FinHeight, d.FinZ - d.FinSweep), d.FinTipChord, d.FinTipChord * 0.06f);
            var surfaces = new List<ControlSurface> { new(0.12f, 0.8f, depth, rudder) };
            var fin = new MeshBuilder();
            BuildPanel(fin, root, tip, paint, surfaces, out Dictionary<string, MeshBuilder> cut);
            body.Append(fin);

            // Repeats the rudder's range from the surface list above; the hinge leaves the cut if
            // only one of them changes.
            WingStation s0 = WingStation.Lerp(root, tip, 0.12f), s1 = WingStation.Lerp(root, tip, 0.8f);
            Vector3 a = s0.At(s0.FractionAtDepth(depth)), b = s1.At(s1.FractionAtDepth(depth));
            // The hinge line becomes local y, running from root to tip on every fin, so twin
            // rudders swing the same way for the same angle.
            Quaternion frame = Frames.FromYX(b - a, Vector3.UnitX);
            model.AddPoint(JetParts.Hinge(rudder), JetParts.Body, a, frame);
            var local = new MeshBuilder();
            local.Append(cut[rudder], Frames.Into(a, frame));
            model.AddMesh(rudder, JetParts.Hinge(rudder), local, ArtMaterials.Lit);
        }
    }

    /// <summary>
    /// Nothing here moves, so both strips go straight into the body's mesh.
    /// </summary>
    private void BuildLerx(MeshBuilder body)
    {
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(SurfaceZone.Wing, metrics, seed);
        float length = d.WingZ - (d.CanopyZ - d.CanopyLength * 0.3f);
        // Starts inside the body's flank, as the wing root does, to hide the joint.
        float x0 = d.BodyHalfWidth * 0.8f;
        var root = new WingStation(new Vector3(x0, d.WingY + 0.05f, d.WingZ + length), length + d.WingRootChord * 0.3f, 0.12f);
        var tip = new WingStation(new Vector3(x0 + 0.9f, d.WingY + 0.03f, d.WingZ + 0.2f), d.WingRootChord * 0.4f, 0.08f);
        var right = new MeshBuilder();
        Shapes.WingPanel(right, root, tip, paint);
        body.Append(right);
        body.Append(right, Matrix4x4.CreateScale(-1, 1, 1));
    }
}
