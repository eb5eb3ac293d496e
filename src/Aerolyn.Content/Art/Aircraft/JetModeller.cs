/*
 * Assembles an airplane from a design by running the other modellers in a fixed order and naming
 * each part by JetParts. Fuselage, fixed wing panels and pylons all collect in one shared body
 * builder, while moving parts, markers and flames become parts of their own below the body. The
 * body part is registered empty, and its mesh is filled only when every contributor has added its
 * share. The landing gear is returned as a second model.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>
/// Turns a <see cref="JetDesign"/> into a model: fuselage, intakes and nozzles, wings and tails with their control
/// surfaces, canopy, pylons, gun, trail points, pilot's eye, afterburner flames and the landing gear.
/// </summary>
public static class JetModeller
{
    public static JetModel Build(JetDesign design, Livery? livery = null, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(design);
        // A livery passed in goes onto a copy of the design, so the caller's record stays
        // unchanged and every painter below sees the new one.
        JetDesign d = livery is null ? design : design with { Livery = livery };
        var fuselage = new FuselageShape(d);
        var metrics = new AirframeMetrics(d.Length, fuselage.TopAt(d.FinZ) + d.FinHeight * 0.78f, d.WingHalfSpan * 0.86f);
        var model = new ModelData(d.Id);
        var body = new MeshBuilder();
        fuselage.Build(body, metrics, seed);

        // The body part comes first so that every other part may hang under it; its triangles are written last.
        var bodyMesh = new Mesh(d.Id + "/" + JetParts.Body);
        model.Add(new ModelPart { Name = JetParts.Body, Mesh = bodyMesh, Material = ArtMaterials.Lit });
        var surfaces = new LiftingSurfaces(d, fuselage, metrics, seed);
        surfaces.Build(model, body);
        BuildPylons(d, surfaces, body, metrics, seed, out List<Vector3> launchPoints);
        // Whatever belongs to the fixed body must have been appended by now.
        body.WriteTo(bodyMesh);

        model.AddMesh(JetParts.Canopy, JetParts.Body, Canopy(d, fuselage), ArtMaterials.Glass);
        // Swing wings have already added trail points under their moving panels; adding them again
        // would duplicate the names and leave the trails behind when the wings sweep.
        if (model.Find(JetParts.TrailR) is null)
        {
            (WingStation _, WingStation tip) = surfaces.RightWing();
            Vector3 t = tip.At(0.9f);
            model.AddPoint(JetParts.TrailR, JetParts.Body, t);
            model.AddPoint(JetParts.TrailL, JetParts.Body, t * new Vector3(-1, 1, 1));
        }

        // The index follows BuildPylons' order: from the first pylon on, left before right.
        for (int i = 0; i < launchPoints.Count; i++)
        {
            model.AddPoint(JetParts.MissileLaunch(i), JetParts.Body, launchPoints[i]);
        }

        AddGun(d, fuselage, model);
        AddFlames(d, fuselage, model);
        model.AddPoint(JetParts.PilotEye, JetParts.Body, new Vector3(0, fuselage.TopAt(d.CanopyZ) + d.CanopyHeight * 0.45f, d.CanopyZ + d.CanopyLength * 0.12f));
        return new JetModel(d, model, GearModeller.Build(d, fuselage, metrics, seed));
    }

    private static MeshBuilder Canopy(JetDesign d, FuselageShape fuselage)
    {
        var b = new MeshBuilder();
        var rings = new List<Vector3[]>();
        const int Stations = 7;
        // Scales with the body but stops at 0.52, so that a wide fuselage does not get a wide
        // canopy; a half width of 0.8 gives 0.496.
        float halfWidth = MathF.Min(d.BodyHalfWidth * 0.62f, 0.52f);
        for (int i = 0; i <= Stations; i++)
        {
            float s = i / (float)Stations;
            float z = d.CanopyZ + d.CanopyLength * 0.5f - s * d.CanopyLength;

            // The windscreen rises steeply; the back slopes down along the spine.
            float h = s < 0.35f ? MathF.Pow(MathF.Max(0, MathF.Sin(s / 0.35f * MathF.PI * 0.5f)), 0.7f) : MathF.Pow(MathF.Max(0, MathF.Cos((s - 0.35f) / 0.65f * MathF.PI * 0.5f)), 0.6f);
            // The curve is zero at both ends, so the floor keeps the end rings from going flat.
            h = Math.Max(h * d.CanopyHeight, 0.02f);
            // Width shrinks more slowly than height. At a canopy height of 0.55 the floored end
            // rings still keep about 55% of the full width.
            float w = halfWidth * (0.45f + 0.55f * MathF.Sqrt(h / d.CanopyHeight));
            // The rings' centres lie 0.06 under the skin, so the lower half is buried and no gap
            // shows along the sill.
            rings.Add(Shapes.Ring(new Vector3(0, fuselage.TopAt(z) - 0.06f, z), w, h, d.Faceted ? 6 : 10, d.Faceted ? 1.6f : 2f));
        }

        Vector4 glass = Paint.Hex("#3C5A78", 0.8f), frame = Paint.Hex("#2A2D31");
        Shapes.Loft(b, rings, (p, n) => n.Y < -0.2f ? frame : glass, smooth: !d.Faceted, capStart: true, capEnd: true);
        return b;
    }

    private static void BuildPylons(JetDesign d, LiftingSurfaces surfaces, MeshBuilder body, AirframeMetrics metrics, int seed, out List<Vector3> launchPoints)
    {
        launchPoints = [];
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(SurfaceZone.Fuselage, metrics, seed);
        // Without pylons there would be no launch points, so a pair is placed 0.25 under the
        // belly.
        if (d.Pylons == 0)
        {
            // Weapons bays: the missiles leave from under the belly.
            float y = -d.BodyHalfHeight - 0.25f;
            launchPoints.Add(new Vector3(-0.45f, y, d.WingZ - 1f));
            launchPoints.Add(new Vector3(0.45f, y, d.WingZ - 1f));
            return;
        }

        (WingStation root, WingStation tip) = surfaces.RightWing();
        // A swing wing turns outboard of 0.3 of the span, while these boxes belong to the fixed
        // body. The lower limit keeps them on the glove: two pylons land at 0.28 and 0.22.
        float maxShare = d.Wing == WingShape.SwingWing ? 0.22f : 0.68f;
        for (int i = 0; i < d.Pylons; i++)
        {
            // A single pylon has its own case because the spacing would divide by zero. Three on a
            // fixed wing land at 0.28, 0.48 and 0.68.
            float s = d.Pylons == 1 ? maxShare * 0.7f : 0.28f + (maxShare - 0.28f) * i / (d.Pylons - 1);
            WingStation st = WingStation.Lerp(root, tip, s);
            Vector3 mid = st.At(0.45f);
            // The box hangs from the wing's chord plane, so its top is hidden in the wing; the
            // drop grows with thickness to leave enough showing below.
            float drop = st.Thickness * 0.4f + 0.22f;
            foreach (int side in new[] { -1, 1 })
            {
                var c = new Vector3(mid.X * side, mid.Y - drop * 0.5f, mid.Z);
                Shapes.Box(body, c, new Vector3(0.1f, drop, Math.Min(st.Chord * 0.55f, 1.8f)), paint);
                launchPoints.Add(new Vector3(c.X, mid.Y - drop - 0.18f, mid.Z + 0.2f));
            }
        }
    }

    private static void AddGun(JetDesign d, FuselageShape fuselage, ModelData model)
    {
        float z = fuselage.Front - d.NoseLength - 0.7f;
        (float hw, float _, float cy) = fuselage.At(z);
        string gun = JetParts.Cannon(0);
        // The muzzle lies on the right flank, at 85% of the half width.
        model.AddPoint(gun, JetParts.Body, new Vector3(hw * 0.85f, cy + 0.15f, z + 0.4f));
        (Mesh flashMesh, Material flashMaterial) = Effects.Effects.MuzzleFlashPart;
        // Hung on the gun's point and inactive until shown.
        model.Add(new ModelPart { Name = JetParts.MuzzleFlash, Parent = gun, Mesh = flashMesh, Material = flashMaterial, Active = false });
    }

    private static void AddFlames(JetDesign d, FuselageShape fuselage, ModelData model)
    {
        model.AddPoint(JetParts.Flames, JetParts.Body, Vector3.Zero);
        IReadOnlyList<Vector3> nozzles = fuselage.NozzleCentres();
        // A flat nozzle's flame is scaled 1.8 by 0.5 further down, which turns this radius into
        // 1.26 by 0.35 nozzle radii, close to the slot's inner ring.
        float radius = d.FlatNozzles ? d.NozzleRadius * 0.7f : d.NozzleRadius * 0.85f;
        // One mesh serves every nozzle, since they all share one radius.
        Mesh mesh = FlameModeller.Flame(radius, d.Length * 0.32f).ToMesh(d.Id + "/Flame");
        for (int i = 0; i < nozzles.Count; i++)
        {
            // Starts the flame 0.75 behind the nozzle's centre, just inside the lip of a round
            // nozzle at 0.9.
            Vector3 at = nozzles[i] - new Vector3(0, 0, 0.75f);
            model.Add(new ModelPart
            {
                Name = JetParts.Flame(i),
                Parent = JetParts.Flames,
                Mesh = mesh,
                Material = FlameModeller.Material,
                LocalPosition = at,
                LocalScale = d.FlatNozzles ? new Vector3(1.8f, 0.5f, 1f) : Vector3.One,
                Active = false,
            });
        }

        Clip[] clips = [.. FlameModeller.Clips()];
        for (int i = 0; i < nozzles.Count; i++)
        {
            foreach (Clip clip in clips)
            {
                model.AddClip(clip, JetParts.Flame(i));
            }
        }
    }
}
