/*
 * Builds small mission props from simple shapes, each through ModelCache so that a factory
 * supplies the model for its key. The two pickups share Pickup and differ only in name and colour.
 * A gate's key includes its radius, written in the invariant culture, so different sizes get
 * separate entries whatever the machine's number format. The pickups and the pilot also carry an
 * animation clip, while the gate has none.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>Small pieces missions place: ammunition and armour pickups, course gates, and the ejected pilot under his parachute.</summary>
public static class FieldPieces
{
    public static ModelData AmmoPickup() => ModelCache.Get(nameof(AmmoPickup), () => Pickup("AmmoPickup", Paint.Hex("#E3B341")));

    public static ModelData ArmourPickup() => ModelCache.Get(nameof(ArmourPickup), () => Pickup("ArmourPickup", Paint.Hex("#3FBF6A")));

    /// <summary>A course gate: a glowing ring of a given radius standing across the z axis.</summary>
    public static ModelData Gate(float radius = 30f) =>
        ModelCache.Get(nameof(Gate) + radius.ToString(System.Globalization.CultureInfo.InvariantCulture), () => MakeGate(radius));

    private static ModelData MakeGate(float radius)
    {
        var m = new ModelData("Gate");
        var b = new MeshBuilder();
        const int Segments = 24, Sides = 5;
        var rings = new List<Vector3[]>();
        // The loop runs to Segments inclusive, giving 25 rings: the last lies on the first, and
        // that closes the hoop.
        for (int i = 0; i <= Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            var c = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0);
            Vector3 outward = Vector3.Normalize(c);
            var ring = new Vector3[Sides];
            for (int k = 0; k < Sides; k++)
            {
                float t = MathF.Tau * k / Sides;
                // The tube's cross-section lies in the plane of the outward direction and z, with
                // a radius of 6% of the gate's. For a radius of 30 that is 1.8, so the hoop
                // reaches out to 31.8.
                ring[k] = c + (outward * MathF.Cos(t) + Vector3.UnitZ * MathF.Sin(t)) * (radius * 0.06f);
            }

            rings.Add(ring);
        }

        Shapes.Loft(b, rings, (_, _) => new Vector4(0.35f, 0.9f, 1f, 0.85f), smooth: true);
        m.AddMesh(UnitParts.Hull, null, b, ArtMaterials.Glow);
        return m;
    }

    public static ModelData EjectedPilot() => ModelCache.Get(nameof(EjectedPilot), MakeEjectedPilot);

    private static ModelData MakeEjectedPilot()
    {
        var m = new ModelData("EjectedPilot");
        var pilot = new MeshBuilder();
        Vector4 suit = Paint.Hex("#5E6A4A"), helmet = Paint.Hex("#E6E6E0"), lines = Paint.Hex("#D8D8D0");
        Shapes.Box(pilot, new Vector3(0, 0, 0), new Vector3(0.5f, 0.8f, 0.3f), (_, _) => suit);
        Shapes.Sphere(pilot, new Vector3(0, 0.6f, 0), new Vector3(0.16f, 0.18f, 0.16f), 1, (_, _) => helmet, smooth: false);
        Shapes.Box(pilot, new Vector3(0.15f, -0.75f, 0), new Vector3(0.16f, 0.7f, 0.16f), (_, _) => suit);
        Shapes.Box(pilot, new Vector3(-0.15f, -0.75f, 0), new Vector3(0.16f, 0.7f, 0.16f), (_, _) => suit);
        m.AddMesh(UnitParts.Pilot, null, pilot, ArtMaterials.Lit);
        var canopy = new MeshBuilder();
        Vector4 orange = Paint.Hex("#E8702A"), white = Paint.Hex("#F2EFE6");
        var rings = new List<Vector3[]>();
        for (int r = 0; r <= 4; r++)
        {
            // The angle runs from 0 at the crown to 1.2 radians at the rim, so the rings drop from
            // y = 8.5 to about 6.9 while the radius grows from 0.05 to about 3.96. The 0.05 keeps
            // the top ring from shrinking to a point.
            float a = r / 4f * 1.2f;
            rings.Add(Circle(new Vector3(0, 6 + MathF.Cos(a) * 2.5f, 0), MathF.Sin(a) * 4.2f + 0.05f, 12));
        }

        // Splits the circle into twelve panels of 30 degrees, matching the rings' twelve segments,
        // and alternates their colours. A point at 15 degrees gives 6.5, floored to 6, so orange;
        // one at 45 degrees gives 7, so white.
        Shapes.Loft(canopy, rings, (p, _) => (int)MathF.Floor((MathF.Atan2(p.Z, p.X) + MathF.PI) / MathF.Tau * 12) % 2 == 0 ? orange : white, smooth: false);
        for (int k = 0; k < 6; k++)
        {
            // Six lines at steps of 60 degrees, so they run toward every second point of the
            // twelve-point rim.
            float a = MathF.Tau * k / 6;
            Shapes.Cylinder(canopy, new Vector3(0, 0.4f, 0), new Vector3(MathF.Cos(a) * 3.9f, 6.2f, MathF.Sin(a) * 3.9f), 0.015f, 3, (_, _) => lines);
        }

        m.AddMesh(UnitParts.Canopy, null, canopy, ArtMaterials.LitDoubleSided);
        // Swings from -6 to 6 degrees in 1.6 seconds and, by PingPong, back again: 3.2 seconds for
        // a full sway.
        m.AddClip(new Clip("sway", ClipWrap.PingPong).Keys(string.Empty, ClipChannel.RotationZ, new CurveKey(0, -6), new CurveKey(1.6f, 6)));
        return m;
    }

    /// <summary>
    /// Points of a level circle, starting on the +x side. The first is not repeated at the end.
    /// </summary>
    private static Vector3[] Circle(Vector3 centre, float radius, int segments)
    {
        var ring = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            ring[i] = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        }

        return ring;
    }

    /// <summary>How much of its colour a pickup's halo lays over what is behind it.</summary>
    private const float HaloOpacity = 0.32f;

    private static ModelData Pickup(string name, Vector4 colour)
    {
        var m = new ModelData(name);
        var b = new MeshBuilder();
        // A crate in its colour with a dark band round its middle, standing a little proud of the faces.
        Shapes.Box(b, Vector3.Zero, new Vector3(4, 4, 4), (_, _) => colour);
        Shapes.Box(b, Vector3.Zero, new Vector3(4.12f, 0.7f, 4.12f), (_, _) => Paint.Hex("#2A2C2E"));
        m.AddMesh(UnitParts.Hull, null, b, ArtMaterials.Lit);

        var halo = new MeshBuilder();
        // Keeps the pickup's red, green and blue but replaces its alpha with HaloOpacity.
        Shapes.Sphere(halo, Vector3.Zero, new Vector3(4.5f, 4.5f, 4.5f), 2, (_, _) => new Vector4(colour.X, colour.Y, colour.Z, HaloOpacity), smooth: true);
        // The halo needs a material of its own, hence a separate mesh; it is parented to the hull,
        // which is added first.
        m.AddMesh("Halo", UnitParts.Hull, halo, ArtMaterials.Halo);
        // The end key, 360 degrees, is the same pose as the start key, so the loop repeats without
        // a jump.
        m.AddClip(new Clip("spin", ClipWrap.Loop).Keys(string.Empty, ClipChannel.RotationY, new CurveKey(0, 0), new CurveKey(4, 360)));
        return m;
    }
}
