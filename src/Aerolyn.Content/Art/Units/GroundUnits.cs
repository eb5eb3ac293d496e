/*
 * Assembles ground vehicles and a bunker from boxes, frustums and cylinders. The public methods go
 * through ModelCache; the tank and bunker have their own makers, while the truck and missile
 * launcher share TruckWith. Moving parts are separate meshes parented by name, hull to turret to
 * gun, with positions relative to the parent. All four models carry an AimAssist point on the
 * hull, but the plain truck has no Turret or Gun, so code that looks for those parts must allow
 * for their absence.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>Ground units: tank with a turning turret, truck, missile launcher and bunker. Front toward +z, ground at y = 0.</summary>
public static class GroundUnits
{
    private static readonly Vector4 Olive = Paint.Hex("#5E6446");
    private static readonly Vector4 OliveDark = Paint.Hex("#454A33");
    private static readonly Vector4 Track = Paint.Hex("#2B2C2A");
    private static readonly Vector4 Concrete = Paint.Hex("#8E8C84");

    public static ModelData Tank() => ModelCache.Get(nameof(Tank), MakeTank);

    private static ModelData MakeTank()
    {
        var m = new ModelData("Tank");
        var hull = new MeshBuilder();
        foreach (int side in new[] { -1, 1 })
        {
            Shapes.Box(hull, new Vector3(side * 1.55f, 0.55f, 0), new Vector3(0.8f, 1.1f, 7), Solid(Track));
        }

        // Starts at y = 0.6 and rises 1.1, so the deck is at 1.7, the height at which the turret
        // is attached below. Change one and the other must follow.
        Shapes.Frustum(hull, new Vector3(0, 0.6f, 0), new Vector2(3.4f, 7.2f), new Vector2(3.1f, 6), 1.1f, Solid(Olive));
        m.AddMesh(UnitParts.Hull, null, hull, ArtMaterials.Lit);
        var turret = new MeshBuilder();
        // Modelled around its own origin and moved into place by the part's position, so that it
        // turns about its own centre and not the hull's.
        Shapes.Frustum(turret, Vector3.Zero, new Vector2(2.6f, 3.2f), new Vector2(2f, 2.4f), 0.9f, Solid(OliveDark));
        m.AddMesh(UnitParts.Turret, UnitParts.Hull, turret, ArtMaterials.Lit, new Vector3(0, 1.7f, -0.3f));
        var gun = new MeshBuilder();
        Shapes.Cylinder(gun, Vector3.Zero, new Vector3(0, 0, 4.2f), 0.12f, 6, Solid(OliveDark));
        // The barrel starts at its part's origin, so it pivots at the breech. With the turret's
        // offset added, the breech is at y = 2.15, z = 0.9 and the muzzle at z = 5.1.
        m.AddMesh(UnitParts.Gun, UnitParts.Turret, gun, ArtMaterials.Lit, new Vector3(0, 0.45f, 1.2f));
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 1.5f, 0));
        return m;
    }

    public static ModelData Truck() => ModelCache.Get(nameof(Truck), () => TruckWith("Truck", launcher: false));

    public static ModelData MissileLauncher() => ModelCache.Get(nameof(MissileLauncher), () => TruckWith("MissileLauncher", launcher: true));

    public static ModelData Bunker() => ModelCache.Get(nameof(Bunker), MakeBunker);

    private static ModelData MakeBunker()
    {
        var m = new ModelData("Bunker");
        var b = new MeshBuilder();
        // The base is sunk 0.5 below ground level, and the height of 4.5 therefore puts the top at
        // y = 4.
        Shapes.Frustum(b, new Vector3(0, -0.5f, 0), new Vector2(14, 12), new Vector2(9, 8), 4.5f, Solid(Concrete));
        Shapes.Box(b, new Vector3(0, 2.4f, 4.05f), new Vector3(5, 0.6f, 0.2f), Solid(Paint.Hex("#1A1A1A")));
        // Spans y 3.8 to 4.4, so it sinks into the top of the walls and leaves no gap or shared
        // face.
        Shapes.Box(b, new Vector3(0, 4.1f, 0), new Vector3(3, 0.6f, 3), Solid(Paint.Shade(Concrete, 0.85f)));
        m.AddMesh(UnitParts.Hull, null, b, ArtMaterials.Lit);
        m.AddPoint(UnitParts.Gun, UnitParts.Hull, new Vector3(0, 2.4f, 4.5f));
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 2.5f, 0));
        return m;
    }

    /// <summary>
    /// Builds the cab, chassis and six wheels for both vehicles. The flag then chooses between a
    /// covered load bed, merged into the hull mesh, and a missile rack, which is a part of its own.
    /// </summary>
    private static ModelData TruckWith(string name, bool launcher)
    {
        var m = new ModelData(name);
        var b = new MeshBuilder();
        // The cab, its glass standing a few centimetres proud of the panels so that it never fights them for depth.
        Vector4 glass = Paint.Hex("#263038");
        Shapes.Box(b, new Vector3(0, 1.9f, 3.2f), new Vector3(2.4f, 2, 2), Solid(Olive));
        Shapes.Box(b, new Vector3(0, 2.4f, 4.22f), new Vector3(2.1f, 0.75f, 0.06f), Solid(glass));
        foreach (int side in new[] { -1, 1 })
        {
            Shapes.Box(b, new Vector3(side * 1.22f, 2.4f, 3.45f), new Vector3(0.06f, 0.65f, 1f), Solid(glass));
        }

        Shapes.Box(b, new Vector3(0, 1.15f, 4.28f), new Vector3(2.3f, 0.45f, 0.18f), Solid(Track));
        Shapes.Box(b, new Vector3(0, 1.05f, -0.5f), new Vector3(2.4f, 0.4f, 7.5f), Solid(OliveDark));
        if (!launcher)
        {
            // A canvas load bed with a ridged cover.
            Shapes.Box(b, new Vector3(0, 2.4f, -1.2f), new Vector3(2.5f, 2.4f, 5), Solid(Paint.Hex("#6F7455")));
            // Begins at y = 3.6, exactly where the load bed's box ends, and narrows to form the
            // ridge.
            Shapes.Frustum(b, new Vector3(0, 3.6f, -1.2f), new Vector2(2.5f, 5f), new Vector2(1.4f, 4.8f), 0.45f, Solid(Paint.Hex("#7E8462")));
        }

        foreach (float z in new[] { 3f, -1.2f, -3f })
        {
            foreach (int side in new[] { -1, 1 })
            {
                // The axle height equals the wheel radius, 0.55, so the tyres just touch y = 0.
                Shapes.Cylinder(b, new Vector3(side * 1.05f, 0.55f, z), new Vector3(side * 1.45f, 0.55f, z), 0.55f, 8, Solid(Track));
            }
        }

        m.AddMesh(UnitParts.Hull, null, b, ArtMaterials.Lit);
        if (launcher)
        {
            var rack = new MeshBuilder();
            for (int i = 0; i < 4; i++)
            {
                // Two columns by two rows: i % 2 picks x = -0.45 or 0.45, and the integer division
                // i / 2 picks y = 0 or 0.8. Tube 3 sits at (0.45, 0.8). The spacing exceeds the
                // tubes' diameter of 0.7, so they stay apart.
                float x = (i % 2 - 0.5f) * 0.9f, y = i / 2 * 0.8f;
                Shapes.Cylinder(rack, new Vector3(x, y, -2.5f), new Vector3(x, y, 2.5f), 0.35f, 6, Solid(Paint.Hex("#7B8062")));
            }

            m.AddMesh(UnitParts.Turret, UnitParts.Hull, rack, ArtMaterials.Lit, new Vector3(0, 1.9f, -1.5f));
            // Added as a full ModelPart because it needs a rotation as well as a position. It sits
            // midway between the two rows of tubes and 0.3 beyond their front ends, turned 35
            // degrees about x, while the rack itself is not tilted.
            m.Add(new ModelPart { Name = UnitParts.Gun, Parent = UnitParts.Turret, LocalPosition = new Vector3(0, 0.4f, 2.8f), LocalRotation = Rotations.Euler(-35, 0, 0) });
        }

        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 1.8f, 0));
        return m;
    }

    /// <summary>
    /// Adapts one colour to the callback the shapes expect, ignoring the position and normal passed
    /// in.
    /// </summary>
    private static Func<Vector3, Vector3, Vector4> Solid(Vector4 c) => (_, _) => c;
}
