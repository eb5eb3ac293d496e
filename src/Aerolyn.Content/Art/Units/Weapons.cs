/*
 * Builds the five weapon models, each requested from ModelCache under its own name. The three
 * missiles and the rocket share Missile and differ only in its arguments, with their fins merged
 * into the body mesh and an exhaust point at the tail. The bomb has its own builder because its
 * fins are a separate part, which a looping clip turns about the long axis.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>
/// The five weapons in their fixed order (guided missile, multi-target missile, bomb, air-to-ground missile,
/// rocket), nose toward +z with the exhaust at the origin's rear, plus the bomb's fins as a part that spins.
/// </summary>
public static class Weapons
{
    public static ModelData GuidedMissile() => ModelCache.Get(nameof(GuidedMissile), () => Missile("GuidedMissile", 3.0f, 0.09f, Paint.Hex("#E8E6E0"), Paint.Hex("#B5302A"), 4));

    public static ModelData MultiTargetMissile() => ModelCache.Get(nameof(MultiTargetMissile), () => Missile("MultiTargetMissile", 3.6f, 0.12f, Paint.Hex("#D9DCDF"), Paint.Hex("#2F6DB5"), 4));

    public static ModelData AirToGroundMissile() => ModelCache.Get(nameof(AirToGroundMissile), () => Missile("AirToGroundMissile", 3.4f, 0.15f, Paint.Hex("#9CA37E"), Paint.Hex("#E3B341"), 4, wings: true));

    public static ModelData Rocket() => ModelCache.Get(nameof(Rocket), () => Missile("Rocket", 1.9f, 0.05f, Paint.Hex("#8A8F94"), Paint.Hex("#3A3D40"), 3));

    public static ModelData Bomb() => ModelCache.Get(nameof(Bomb), MakeBomb);

    private static ModelData MakeBomb()
    {
        var m = new ModelData("Bomb");
        var b = new MeshBuilder();
        Vector4 olive = Paint.Hex("#58603F"), band = Paint.Hex("#E3B341");
        // Pairs of radius and z, from nose to tail; the lathe sweeps them around the z axis.
        Vector2[] profile = [new(0.02f, 1.3f), new(0.16f, 1.1f), new(0.22f, 0.7f), new(0.22f, -0.3f), new(0.14f, -0.8f), new(0.06f, -1f)];
        Shapes.Lathe(b, profile, 10, Vector3.Zero, (p, _) => p.Z > 0.8f && p.Z < 0.95f ? band : olive, smooth: true);
        m.AddMesh(UnitParts.Hull, null, b, ArtMaterials.Lit);
        var fins = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            Quaternion q = Rotations.Euler(0, 0, 45 + i * 90);
            Vector3 dir = Vector3.Transform(Vector3.UnitY, q);
            // The root lies 0.08 from the axis, inside the body, whose radius is about 0.17 there,
            // so the fins leave no gap as they turn.
            Shapes.WingPanel(fins, new WingStation(dir * 0.08f + new Vector3(0, 0, 0.25f), 0.5f, 0.02f), new WingStation(dir * 0.42f + new Vector3(0, 0, 0.1f), 0.35f, 0.02f), (_, _) => olive);
        }

        m.AddMesh(UnitParts.Fins, UnitParts.Hull, fins, ArtMaterials.Lit, new Vector3(0, 0, -0.85f));
        m.AddClip(new Clip("fins", ClipWrap.Loop).Keys(UnitParts.Fins, ClipChannel.RotationZ, new CurveKey(0, 0), new CurveKey(1.2f, 360)), UnitParts.Hull);
        return m;
    }

    /// <summary>All five, in the weapon list's order.</summary>
    public static IReadOnlyList<ModelData> All() => [GuidedMissile(), MultiTargetMissile(), Bomb(), AirToGroundMissile(), Rocket()];

    /// <summary>
    /// Sizes along the axis are shares of length and fin spans are multiples of radius, so one
    /// shape scales to each weapon. With a finCount of 0 the loop, and its division, never runs.
    /// </summary>
    private static ModelData Missile(string name, float length, float radius, Vector4 body, Vector4 stripe, int finCount, bool wings = false)
    {
        var m = new ModelData(name);
        var b = new MeshBuilder();
        // The body is centred on the origin: a length of 3 puts the nose at 1.5 and the tail at
        // -1.56, which is also where the exhaust point goes.
        Vector2[] profile = [new(0.005f, length * 0.5f), new(radius * 0.6f, length * 0.45f), new(radius, length * 0.36f), new(radius, -length * 0.5f), new(radius * 0.7f, -length * 0.52f)];
        Shapes.Lathe(b, profile, 8, Vector3.Zero, (p, _) => p.Z > length * 0.3f && p.Z < length * 0.36f ? stripe : p.Z > length * 0.44f ? Paint.Hex("#3A3D40") : body, smooth: true, capEnd: true);
        for (int i = 0; i < finCount; i++)
        {
            // Float division spreads the fins evenly for any count: four stand at 45, 135, 225 and
            // 315 degrees, three at 45, 165 and 285.
            Vector3 dir = Vector3.Transform(Vector3.UnitY, Rotations.Euler(0, 0, 45 + i * 360f / finCount));
            // The tip lies further back than the root, which sweeps the fin. For a radius of 0.09
            // it reaches out to 0.288.
            Shapes.WingPanel(b, new WingStation(dir * radius - new Vector3(0, 0, length * 0.32f), length * 0.15f, 0.01f), new WingStation(dir * radius * 3.2f - new Vector3(0, 0, length * 0.42f), length * 0.06f, 0.01f), (_, _) => body);
            if (wings)
            {
                Shapes.WingPanel(b, new WingStation(dir * radius + new Vector3(0, 0, length * 0.05f), length * 0.2f, 0.01f), new WingStation(dir * radius * 2.4f - new Vector3(0, 0, length * 0.02f), length * 0.1f, 0.01f), (_, _) => body);
            }
        }

        m.AddMesh(UnitParts.Hull, null, b, ArtMaterials.Lit);
        m.AddPoint("Exhaust", UnitParts.Hull, new Vector3(0, 0, -length * 0.52f));
        return m;
    }
}
