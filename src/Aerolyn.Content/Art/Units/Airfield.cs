/*
 * Generates the airfield as one model of three meshes, ground, buildings and lamps, plus two named
 * points for landing and take-off. Build goes through ModelCache, and Make does the work, laying
 * flat quads with Strip, crossed quads with Lamp and lofted sheds with Hangar. Positions derive
 * from the runway's half length (1200) and half width (23) around an origin at its centre, so
 * changing either constant moves the taxiway, apron, buildings and lamps with it.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>
/// An airfield: a runway along z with threshold bars, centre dashes, touchdown marks and edge lines, a taxiway
/// and apron, hangars, a tower, and rows of edge lamps (as their own part, so a scene can blink them).
/// </summary>
public static class Airfield
{
    public const float RunwayLength = 2400f;
    public const float RunwayWidth = 46f;

    public static ModelData Build() => ModelCache.Get(nameof(Airfield), Make);

    private static ModelData Make()
    {
        var m = new ModelData("Airfield");
        var ground = new MeshBuilder();
        // Paved surfaces lie at this height and painted marks 0.02 above it, so that the two don't
        // fight for depth.
        const float Y = 0.15f;
        Vector4 asphalt = Paint.Hex("#3A3C3F"), white = Paint.Hex("#E8E8E2"), yellow = Paint.Hex("#E3B341");
        float half = RunwayLength * 0.5f, hw = RunwayWidth * 0.5f;
        Strip(ground, -hw, hw, -half, half, Y, asphalt);
        // Dashes are 30 long with gaps of 30. The first starts at z = -1080 and the last at 1020,
        // which keeps them clear of the threshold bars.
        for (float z = -half + 120; z < half - 120; z += 60)
        {
            Strip(ground, -0.6f, 0.6f, z, z + 30, Y + 0.02f, white);
        }

        foreach (int end in new[] { -1, 1 })
        {
            for (int k = 0; k < 8; k++)
            {
                // Eight bars in two groups of four, with 2 added from the fifth on to widen the
                // middle gap: bar 3 covers x -3.8 to -1.4, and bar 4 starts at 3.6.
                float x = -hw + 3 + k * 5.4f + (k >= 4 ? 2 : 0);
                float z0 = end * (half - 10), z1 = end * (half - 50);
                // At the far end z0 is 1190 and z1 is 1150. Min and Max put them in rising order,
                // since swapped limits would reverse the quad's winding and turn its face down.
                Strip(ground, x, x + 2.4f, MathF.Min(z0, z1), MathF.Max(z0, z1), Y + 0.02f, white);
            }

            for (int k = 0; k < 3; k++)
            {
                // Pairs of marks start 900, 750 and 600 from the centre, and each runs 22 toward
                // its own end of the runway.
                float z = end * (half - 300 - k * 150);
                Strip(ground, -14, -8, MathF.Min(z, z + end * 22), MathF.Max(z, z + end * 22), Y + 0.02f, white);
                Strip(ground, 8, 14, MathF.Min(z, z + end * 22), MathF.Max(z, z + end * 22), Y + 0.02f, white);
            }
        }

        Strip(ground, -hw + 0.5f, -hw + 1.3f, -half, half, Y + 0.02f, white);
        Strip(ground, hw - 1.3f, hw - 0.5f, -half, half, Y + 0.02f, white);
        Strip(ground, hw + 60, hw + 82, -half + 200, half - 200, Y, asphalt);
        Strip(ground, hw + 70.5f, hw + 71.5f, -half + 200, half - 200, Y + 0.02f, yellow);
        // The link (x 23 to 83), the taxiway (83 to 105) and the apron (105 to 283) share the
        // runway's height, so they meet at their edges and do not overlap.
        Strip(ground, hw, hw + 60, -40, 40, Y, asphalt);
        Strip(ground, hw + 82, hw + 260, -200, 200, Y, Paint.Hex("#55585B"));
        m.AddMesh("Ground", null, ground, ArtMaterials.Lit);

        var buildings = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            Hangar(buildings, new Vector3(hw + 200, 0, -120 + i * 110));
        }

        Shapes.Box(buildings, new Vector3(hw + 120, 14, 170), new Vector3(8, 28, 8), (_, _) => Paint.Hex("#C9C4B8"));
        Shapes.Frustum(buildings, new Vector3(hw + 120, 28, 170), new Vector2(12, 12), new Vector2(13, 13), 5, (p, n) => n.Y > 0.5f ? Paint.Hex("#55585B") : Paint.Hex("#2E4A62"));
        m.AddMesh("Buildings", null, buildings, ArtMaterials.Lit);

        var lamps = new MeshBuilder();
        // Whole steps of 60 are exact in a float, so the loop reaches z = 1200 and both ends get a
        // pair of lamps.
        for (float z = -half; z <= half; z += 60)
        {
            foreach (int side in new[] { -1, 1 })
            {
                Lamp(lamps, new Vector3(side * (hw + 2), 0.6f, z), new Vector4(1f, 0.92f, 0.7f, 1));
            }
        }

        foreach (int end in new[] { -1, 1 })
        {
            for (float x = -hw; x <= hw; x += 4)
            {
                // The end at negative z, where both named points lie, gets green lamps and the
                // other end red.
                Lamp(lamps, new Vector3(x, 0.6f, end * (half + 3)), end < 0 ? new Vector4(0.3f, 1f, 0.4f, 1) : new Vector4(1f, 0.25f, 0.2f, 1));
            }
        }

        m.AddMesh(UnitParts.Lights, null, lamps, ArtMaterials.Glow);
        m.AddPoint("Touchdown", null, new Vector3(0, Y, -half + 350));
        m.AddPoint("TakeOffStart", null, new Vector3(0, Y, -half + 60));
        return m;
    }

    private static void Strip(MeshBuilder b, float x0, float x1, float z0, float z1, float y, Vector4 colour) =>
        b.AddFlatQuad(new Vector3(x0, y, z0), new Vector3(x0, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z0), colour);

    private static void Lamp(MeshBuilder b, Vector3 at, Vector4 colour)
    {
        // Two crossed quads: a small star of light from any side.
        const float S = 0.9f;
        b.AddFlatQuad(at + new Vector3(-S, -S, 0), at + new Vector3(-S, S, 0), at + new Vector3(S, S, 0), at + new Vector3(S, -S, 0), colour);
        b.AddFlatQuad(at + new Vector3(0, -S, -S), at + new Vector3(0, S, -S), at + new Vector3(0, S, S), at + new Vector3(0, -S, S), colour);
    }

    private static void Hangar(MeshBuilder b, Vector3 at)
    {
        Vector4 wall = Paint.Hex("#8C9296"), roof = Paint.Hex("#6E757A"), door = Paint.Hex("#3E4448");
        var rings = new List<Vector3[]>();
        foreach (float z in new[] { -40f, 40f })
        {
            var ring = new Vector3[9];
            for (int i = 0; i < 7; i++)
            {
                float a = MathF.PI * i / 6;
                // Seven points arch from (35, 6) over (0, 22) to (-35, 6). Two more at ground
                // level close the outline, and both rings must list their points in the same order
                // for the loft to join them.
                ring[i] = at + new Vector3(MathF.Cos(a) * 35, 6 + MathF.Sin(a) * 16, z);
            }

            ring[7] = at + new Vector3(-35, 0, z);
            ring[8] = at + new Vector3(35, 0, z);
            rings.Add(ring);
        }

        // Faces looking along z are end walls, with the door colour below 14 and within 26 of the
        // middle. The rest, upright sides included, takes the roof colour.
        Shapes.Loft(b, rings, (p, n) => MathF.Abs(n.Z) > 0.9f ? (p.Y < 14 && MathF.Abs(p.X - at.X) < 26 ? door : wall) : roof, smooth: false, capStart: true, capEnd: true);
    }
}
