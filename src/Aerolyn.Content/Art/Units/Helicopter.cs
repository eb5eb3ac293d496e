/*
 * Builds the attack helicopter as a tree of named parts that can move on their own. Build asks
 * ModelCache for the model and hands it Make as the factory. Make gathers the fixed airframe into
 * one hull mesh, then adds the main rotor, tail rotor and turret as children of the hull, and the
 * gun as a child of the turret. Each moving part is modelled about its own origin and then placed
 * by an offset, because that origin is the pivot it turns about.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>The attack helicopter: slim body, tail boom, chin turret with its gun, and main and tail rotors that spin about their hubs.</summary>
public static class Helicopter
{
    /// <summary>
    /// Both colours are part of the cache key, so each colour scheme has its own entry; any new
    /// parameter that changes the mesh must join the key too.
    /// </summary>
    public static ModelData Build(string upper = "#4F5840", string belly = "#7C8468") =>
        ModelCache.Get(nameof(Helicopter) + upper + belly, () => Make(upper, belly));

    private static ModelData Make(string upper, string belly)
    {
        var m = new ModelData("Helicopter");
        Vector4 top = Paint.Hex(upper), under = Paint.Hex(belly), glass = Paint.Hex("#2E4A62"), dark = Paint.Hex("#2A2C2E");
        var body = new MeshBuilder();
        // The underside test comes first, so downward faces of the nose take the belly colour even
        // where the glass ranges match. A point at z 2.2, y 0.8 whose normal points up becomes
        // glass.
        Func<Vector3, Vector3, Vector4> skin = (p, n) => n.Y < -0.4f ? under : p.Z > 1.6f && p.Y > 0.2f ? glass : top;
        var rings = new List<Vector3[]>();
        (float Z, float W, float H, float Y)[] stations = [(4.2f, 0.1f, 0.1f, 0.2f), (3.6f, 0.6f, 0.7f, 0.2f), (2.2f, 0.9f, 1.1f, 0.3f), (0, 1f, 1.2f, 0.3f), (-1.8f, 0.8f, 0.9f, 0.4f), (-3f, 0.35f, 0.4f, 0.7f), (-8f, 0.18f, 0.25f, 0.9f)];
        foreach ((float z, float w, float h, float y) in stations)
        {
            rings.Add(Shapes.Ring(new Vector3(0, y, z), w, h, 8, 2.5f));
        }

        Shapes.Loft(body, rings, skin, smooth: false, capStart: true, capEnd: true);
        var fin = new WingStation(new Vector3(0, 0.9f, -7.3f), 1.3f, 0.12f);
        Shapes.WingPanel(body, fin, new WingStation(new Vector3(0, 2.6f, -8.3f), 0.7f, 0.08f), (_, _) => top);
        Shapes.WingPanel(body, new WingStation(new Vector3(0, 0.9f, -6.6f), 0.9f, 0.08f), new WingStation(new Vector3(1.6f, 0.9f, -6.9f), 0.6f, 0.06f), (_, _) => top);
        Shapes.WingPanel(body, new WingStation(new Vector3(0, 0.9f, -6.6f), 0.9f, 0.08f), new WingStation(new Vector3(-1.6f, 0.9f, -6.9f), 0.6f, 0.06f), (_, _) => top);
        foreach (int side in new[] { -1, 1 })
        {
            // Stub wings with rocket pods, and skids.
            Shapes.WingPanel(body, new WingStation(new Vector3(side * 0.8f, 0.2f, 0.6f), 1.2f, 0.1f), new WingStation(new Vector3(side * 2.4f, 0.05f, 0.4f), 0.9f, 0.08f), (_, _) => top);
            Shapes.Cylinder(body, new Vector3(side * 2f, -0.25f, 0.9f), new Vector3(side * 2f, -0.25f, -0.7f), 0.28f, 6, (_, _) => dark);
            Shapes.Box(body, new Vector3(side * 0.9f, -1.45f, 0.2f), new Vector3(0.12f, 0.12f, 4.2f), (_, _) => dark);
            Shapes.Box(body, new Vector3(side * 0.85f, -1.1f, 1.2f), new Vector3(0.08f, 0.7f, 0.08f), (_, _) => dark);
            Shapes.Box(body, new Vector3(side * 0.85f, -1.1f, -0.9f), new Vector3(0.08f, 0.7f, 0.08f), (_, _) => dark);
        }

        Shapes.Cylinder(body, new Vector3(0, 1.4f, 0.2f), new Vector3(0, 1.9f, 0.2f), 0.22f, 6, (_, _) => dark);
        m.AddMesh(UnitParts.Hull, null, body, ArtMaterials.Lit);

        var rotor = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            // Four blades a quarter turn apart. Each is 7 long and centred 3.6 out, so it runs
            // from 0.1 to 7.1 from the hub.
            Quaternion q = Rotations.Euler(0, i * 90, 0);
            Shapes.Box(rotor, Vector3.Transform(new Vector3(0, 0, 3.6f), q), new Vector3(0.45f, 0.06f, 7f), q, (_, _) => dark);
        }

        Shapes.Cylinder(rotor, new Vector3(0, -0.1f, 0), new Vector3(0, 0.2f, 0), 0.35f, 6, (_, _) => dark);
        m.AddMesh(UnitParts.Rotor, UnitParts.Hull, rotor, ArtMaterials.Lit, new Vector3(0, 1.95f, 0.2f));

        var tail = new MeshBuilder();
        for (int i = 0; i < 2; i++)
        {
            // These bars are centred on the hub, so two of them crossed at 90 degrees look like
            // four blades.
            Quaternion q = Rotations.Euler(i * 90, 0, 0);
            Shapes.Box(tail, Vector3.Zero, new Vector3(0.05f, 0.2f, 2.2f), q, (_, _) => dark);
        }

        m.AddMesh(UnitParts.TailRotor, UnitParts.Hull, tail, ArtMaterials.Lit, new Vector3(0.3f, 1.8f, -8.2f));

        var turret = new MeshBuilder();
        Shapes.Sphere(turret, Vector3.Zero, new Vector3(0.35f, 0.3f, 0.35f), 0, (_, _) => dark, smooth: false);
        m.AddMesh(UnitParts.Turret, UnitParts.Hull, turret, ArtMaterials.Lit, new Vector3(0, -0.75f, 3.1f));
        var gun = new MeshBuilder();
        Shapes.Cylinder(gun, Vector3.Zero, new Vector3(0, 0, 1.4f), 0.06f, 4, (_, _) => dark);
        // The offset is in the turret's space: with the turret at z 3.1 the barrel starts at 3.3
        // and ends at 4.7, and it follows the turret's turns.
        m.AddMesh(UnitParts.Gun, UnitParts.Turret, gun, ArtMaterials.Lit, new Vector3(0, -0.05f, 0.2f));
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 0.3f, 0));
        // Angles 0 and 360 are the same pose, so a rotor that has made its full turn can start
        // again without a jump.
        m.AddClip(new Clip("rotors", ClipWrap.Loop)
            .Keys(UnitParts.Rotor, ClipChannel.RotationY, new CurveKey(0, 0), new CurveKey(0.25f, 360))
            .Keys(UnitParts.TailRotor, ClipChannel.RotationX, new CurveKey(0, 0), new CurveKey(0.1f, 360)), UnitParts.Hull);
        return m;
    }
}
