/*
 * Builds the landing gear as a separate model whose legs hang from the fuselage's belly. Build
 * picks a place for each leg and one ground height for all of them; Leg then sizes every strut
 * from its own top, so that all wheels stand on the same plane even where the belly's height
 * differs.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Aircraft;

/// <summary>The landing gear of a design as its own model, to be put under the body when the gear is shown.</summary>
public static class GearModeller
{
    /// <summary>
    /// Distance from the lowest point of the straight body to the ground; a half height of 0.75
    /// puts the ground at y = -2.2.
    /// </summary>
    private const float GroundClearance = 1.45f;

    public static ModelData Build(JetDesign d, FuselageShape fuselage, AirframeMetrics metrics, int seed)
    {
        var model = new ModelData(d.Id + "/" + JetParts.LandingGear);
        Func<Vector3, Vector3, Vector4> paint = d.Livery.Painter(SurfaceZone.Gear, metrics, seed);
        float ground = -d.BodyHalfHeight - GroundClearance;
        // The root goes in first, since every leg and the hook name it as their parent.
        model.AddPoint(JetParts.LandingGear, null, Vector3.Zero);

        float noseZ = fuselage.Front - d.NoseLength - 0.6f;
        Leg(model, JetParts.NoseGear, new Vector3(0, Bottom(fuselage, noseZ), noseZ), ground, 0.3f, twinWheels: true, paint);

        float mainZ = d.WingZ - d.WingRootChord * 0.62f;
        // The main legs stand 0.35 outside the body's flank.
        float mainX = d.BodyHalfWidth + 0.35f;
        Leg(model, JetParts.MainGearR, new Vector3(mainX, Bottom(fuselage, mainZ) + 0.15f, mainZ), ground, 0.4f, twinWheels: false, paint);
        Leg(model, JetParts.MainGearL, new Vector3(-mainX, Bottom(fuselage, mainZ) + 0.15f, mainZ), ground, 0.4f, twinWheels: false, paint);

        if (d.TailHook)
        {
            var hook = new MeshBuilder();
            float z = fuselage.Back + 1.2f;
            Shapes.Box(hook, new Vector3(0, -0.1f, -0.9f), new Vector3(0.1f, 0.1f, 1.9f), Rotations.Euler(-12, 0, 0), paint);
            model.AddMesh(JetParts.TailHook, JetParts.LandingGear, hook, ArtMaterials.Lit, new Vector3(0, Bottom(fuselage, z), z));
        }

        return model;
    }

    /// <summary>
    /// Wheels turn about x, so a normal along x belongs to a flat side, painted lighter than the
    /// tread.
    /// </summary>
    private static Vector4 Tyre(Vector3 p, Vector3 n) => MathF.Abs(n.X) > 0.9f ? Paint.Hex("#3A3D40") : Paint.Hex("#18191B");

    private static float Bottom(FuselageShape fuselage, float z)
    {
        (_, float hh, float cy) = fuselage.At(z);
        return cy - hh;
    }

    private static void Leg(ModelData model, string name, Vector3 top, float ground, float wheelRadius, bool twinWheels, Func<Vector3, Vector3, Vector4> paint)
    {
        var b = new MeshBuilder();
        // The strut ends at the wheel's centre, one radius above the ground. A top at -0.75,
        // ground at -2.2 and radius 0.3 give 1.15.
        float length = top.Y - ground - wheelRadius;
        Shapes.Cylinder(b, Vector3.Zero, new Vector3(0, -length, 0), 0.08f, 6, paint);
        // Zero for the nose leg, which keeps its plate on the centre line; the main legs carry
        // theirs on the outer side.
        float side = MathF.Sign(top.X);
        Shapes.Box(b, new Vector3(side * 0.12f, -length * 0.4f, 0), new Vector3(0.04f, length * 0.7f, 0.7f), paint);
        float[] offsets = twinWheels ? [-0.16f, 0.16f] : [0f];
        foreach (float o in offsets)
        {
            Vector3 c = new(o, -length, 0);
            Shapes.Cylinder(b, c - new Vector3(0.09f, 0, 0), c + new Vector3(0.09f, 0, 0), wheelRadius, 10, Tyre);
        }

        model.AddMesh(name, JetParts.LandingGear, b, ArtMaterials.Lit, top);
    }
}
