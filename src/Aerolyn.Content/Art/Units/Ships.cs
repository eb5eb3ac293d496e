/*
 * Builds the ship models from simple shapes, with Hull and Turret as the shared building blocks.
 * The public model methods hand a Make method to ModelCache under the ship's name. Each Make
 * method lofts a hull, adds the fixed superstructure and stores the hull mesh as the root, to
 * which the other parts and points are then attached by name. The patrol boat and the destroyer
 * also get a turret with a gun, while the carrier gets a separate deck, coloured point by point by
 * DeckPaint, and an island.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Units;

/// <summary>Ships: patrol boat, destroyer, tanker and the carrier with its deck markings. Bow toward +z, waterline at y = 0.</summary>
public static class Ships
{
    private static readonly Vector4 GreyHull = Paint.Hex("#6E767E");
    private static readonly Vector4 DarkHull = Paint.Hex("#3E444A");
    private static readonly Vector4 RedBelly = Paint.Hex("#7A3028");
    private static readonly Vector4 Deck = Paint.Hex("#4A4F54");

    public static ModelData PatrolBoat() => ModelCache.Get(nameof(PatrolBoat), MakePatrolBoat);

    private static ModelData MakePatrolBoat()
    {
        var m = new ModelData("PatrolBoat");
        var hull = new MeshBuilder();
        Hull(hull, 28, 3.2f, 2.4f, GreyHull);
        Shapes.Frustum(hull, new Vector3(0, 2.3f, -2), new Vector2(4.2f, 8), new Vector2(3.4f, 6.5f), 2.4f, Solid(Paint.Hex("#8B939A")));
        Shapes.Box(hull, new Vector3(0, 4.9f, -1), new Vector3(3.2f, 0.6f, 3.5f), Solid(Paint.Hex("#2D3338")));
        Shapes.Cylinder(hull, new Vector3(0, 4.7f, -3.5f), new Vector3(0, 8.5f, -3.5f), 0.15f, 4, Solid(DarkHull));
        m.AddMesh(UnitParts.Hull, null, hull, ArtMaterials.Lit);
        // The deck rises toward the bow and is about 2.6 high at z 7.5, so a turret base at 2.4
        // sits slightly sunk in it and shows no gap.
        Turret(m, UnitParts.Hull, new Vector3(0, 2.4f, 7.5f), 1.2f);
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 3, 0));
        return m;
    }

    public static ModelData Destroyer() => ModelCache.Get(nameof(Destroyer), MakeDestroyer);

    private static ModelData MakeDestroyer()
    {
        var m = new ModelData("Destroyer");
        var hull = new MeshBuilder();
        Hull(hull, 120, 7, 7, GreyHull);
        // The tiers are stacked by hand: this one starts at 6.5, just under the deck at 7, and
        // ends at 6.5 + 6 = 12.5, where the next begins. Changing one height means moving
        // everything above it.
        Shapes.Frustum(hull, new Vector3(0, 6.5f, 6), new Vector2(11, 26), new Vector2(8, 18), 6, Solid(Paint.Hex("#858D95")));
        Shapes.Frustum(hull, new Vector3(0, 12.5f, 9), new Vector2(7, 9), new Vector2(5.5f, 7), 4, Solid(Paint.Hex("#9098A0")));
        Shapes.Box(hull, new Vector3(0, 15.2f, 11), new Vector3(5.2f, 1, 3), Solid(Paint.Hex("#2A3035")));
        Shapes.Cylinder(hull, new Vector3(0, 16, 6), new Vector3(0, 30, 6), 0.5f, 5, Solid(DarkHull), endRadius: 0.2f);
        Shapes.Box(hull, new Vector3(0, 25, 6), new Vector3(7, 0.4f, 0.4f), Solid(DarkHull));
        Shapes.Frustum(hull, new Vector3(0, 6.5f, -18), new Vector2(6, 9), new Vector2(4.5f, 6), 7, Solid(Paint.Hex("#7D858D")));
        Shapes.Box(hull, new Vector3(0, 11, -30), new Vector3(8, 4, 10), Solid(Paint.Hex("#858D95")));
        m.AddMesh(UnitParts.Hull, null, hull, ArtMaterials.Lit);
        Turret(m, UnitParts.Hull, new Vector3(0, 6.8f, 34), 3f);
        // The launcher box is 4 high around y 11, so its roof is at 13 and this point lies 1 above
        // it, pitched 60 degrees from level.
        m.AddPoint(UnitParts.MissileLauncher, UnitParts.Hull, new Vector3(0, 14, -30), Rotations.Euler(-60, 0, 0));
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 10, 0));
        return m;
    }

    public static ModelData Tanker() => ModelCache.Get(nameof(Tanker), MakeTanker);

    private static ModelData MakeTanker()
    {
        var m = new ModelData("Tanker");
        var hull = new MeshBuilder();
        Hull(hull, 160, 13, 9, Paint.Hex("#2F4A5E"));
        Shapes.Box(hull, new Vector3(0, 9.4f, 8), new Vector3(3, 0.8f, 120), Solid(Paint.Hex("#8C6A3A")));
        for (int i = 0; i < 6; i++)
        {
            Shapes.Cylinder(hull, new Vector3(-4, 9.4f, -45 + i * 20), new Vector3(4, 9.4f, -45 + i * 20), 0.5f, 5, Solid(Paint.Hex("#B58A4A")));
        }

        // The block is 14 high around y 16, so it spans 9 to 23: it stands on the deck at 9, and
        // the wider box and the funnel below start from its roof at 23.
        Shapes.Box(hull, new Vector3(0, 16, -64), new Vector3(20, 14, 14), Solid(Paint.Hex("#E6E2D8")));
        Shapes.Box(hull, new Vector3(0, 24, -62), new Vector3(22, 2, 6), Solid(Paint.Hex("#D8D3C8")));
        Shapes.Cylinder(hull, new Vector3(0, 23, -70), new Vector3(0, 32, -70), 2, 6, Solid(Paint.Hex("#B5302A")));
        m.AddMesh(UnitParts.Hull, null, hull, ArtMaterials.Lit);
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, 12, 0));
        return m;
    }

    /// <summary>The carrier: flat deck with an angled landing strip, centre dashes, edge lines and a numbered island.</summary>
    public static ModelData Carrier() => ModelCache.Get(nameof(Carrier), MakeCarrier);

    private static ModelData MakeCarrier()
    {
        var m = new ModelData("Carrier");
        var hull = new MeshBuilder();
        Hull(hull, 300, 20, 18, GreyHull);
        const float DeckY = 19f;
        var deck = new MeshBuilder();
        Vector2[] outline = [new(-22, -150), new(-38, -40), new(-40, 110), new(-10, 160), new(18, 150), new(30, 60), new(28, -150)];
        Shapes.Extrude(deck, outline, DeckY - 1.5f, DeckY, (p, n) => DeckPaint(p, n, DeckY));
        m.AddMesh(UnitParts.Hull, null, hull, ArtMaterials.Lit);
        m.AddMesh("Deck", UnitParts.Hull, deck, ArtMaterials.Lit);
        var island = new MeshBuilder();
        Shapes.Frustum(island, new Vector3(24, DeckY, -10), new Vector2(9, 40), new Vector2(7, 30), 16, Solid(Paint.Hex("#7D858D")));
        Shapes.Box(island, new Vector3(24, DeckY + 17, -6), new Vector3(8, 2, 16), Solid(Paint.Hex("#2A3035")));
        Shapes.Cylinder(island, new Vector3(24, DeckY + 18, -12), new Vector3(24, DeckY + 36, -12), 0.6f, 5, Solid(DarkHull), endRadius: 0.2f);
        m.AddMesh("Island", UnitParts.Hull, island, ArtMaterials.Lit);
        m.AddPoint(UnitParts.AimAssist, UnitParts.Hull, new Vector3(0, DeckY + 5, 0));
        m.AddPoint("Touchdown", UnitParts.Hull, new Vector3(-8, DeckY, -110), Rotations.Euler(0, -9, 0));
        m.AddPoint("Catapult", UnitParts.Hull, new Vector3(0, DeckY, 40));
        return m;
    }

    /// <summary>
    /// Repeats the DeckY of MakeCarrier as a separate literal. Change both together, or the height
    /// reported here no longer matches the modelled deck.
    /// </summary>
    public static float CarrierDeckHeight => 19f;

    private static Vector4 DeckPaint(Vector3 p, Vector3 n, float deckY)
    {
        // Only the top face carries markings; the slab's sides and underside leave here in the
        // dark hull colour.
        if (n.Y < 0.5f || p.Y < deckY - 0.1f)
        {
            return DarkHull;
        }

        // The landing strip runs 9 degrees off the ship's axis, to port.
        float angle = -9 * Rotations.DegToRad;
        // Turns the point into the strip's own axes, so that the tests below are plain ranges:
        // along runs down the strip and across is the distance from its centre line. The 8 shifts
        // that line sideways; at z = 0 it lies at x of about -8.1.
        float along = p.Z * MathF.Cos(angle) - p.X * MathF.Sin(angle), across = p.X * MathF.Cos(angle) + p.Z * MathF.Sin(angle) + 8;
        // Dashes repeat every 12 units: along 14 leaves 2 and is painted, along 20 leaves 8 and is
        // a gap. The remainder keeps the sign of along, so Abs treats -14 like 14.
        if (MathF.Abs(across) < 0.6f && along < 100 && MathF.Abs(along % 12) < 6)
        {
            return Paint.Hex("#F0F0EA");
        }

        if (MathF.Abs(MathF.Abs(across) - 12) < 0.5f && along < 100)
        {
            return Paint.Hex("#E8C53A");
        }

        if (MathF.Abs(p.X) < 0.5f && p.Z > 20 && p.Z < 150)
        {
            return Paint.Hex("#E8E8E0");
        }

        return Deck;
    }

    /// <summary>A hull lofted from a pointed bow to a square stern, red below the waterline.</summary>
    public static void Hull(MeshBuilder b, float length, float halfBeam, float height, Vector4 colour)
    {
        ArgumentNullException.ThrowIfNull(b);
        float half = length * 0.5f;
        var rings = new List<Vector3[]>();
        float[] stations = [-half, -half * 0.85f, -half * 0.3f, half * 0.3f, half * 0.7f, half * 0.92f, half];
        foreach (float z in stations)
        {
            // Stays 0 from the stern to 0.3 of the half length, then grows to 1 at the bow, so
            // only the forward part tapers and rises.
            float t = Math.Clamp((z - half * 0.3f) / (half * 0.7f), 0, 1);
            // The squared term keeps the sides full at first and closes them quickly near the bow.
            // At t = 1 it leaves 3 percent of the beam, so the last ring keeps a width: 0.096 for
            // a half beam of 3.2. The two rings nearest the stern are narrowed to 0.9.
            float w = halfBeam * (1 - t * t * 0.97f) * (z < -half * 0.8f ? 0.9f : 1);
            float top = height * (1 + t * 0.25f);
            // Every ring has the same six points in the same order, from the deck edge down to the
            // bottom and back up, so that the loft can join each point to its neighbour in the
            // next ring.
            rings.Add([new(-w, top, z), new(w, top, z), new(w * 0.85f, -height * 0.2f, z), new(w * 0.25f, -height * 0.45f, z), new(-w * 0.25f, -height * 0.45f, z), new(-w * 0.85f, -height * 0.2f, z)]);
        }

        Shapes.Loft(b, rings, (p, n) => n.Y > 0.6f ? Deck : p.Y < 0.3f ? RedBelly : colour, smooth: false, capStart: true, capEnd: true);
    }

    /// <summary>A gun turret: the turret turns about its y axis, the gun is its child with the barrel along +z.</summary>
    public static void Turret(ModelData m, string parent, Vector3 at, float size)
    {
        ArgumentNullException.ThrowIfNull(m);
        var turret = new MeshBuilder();
        Shapes.Frustum(turret, Vector3.Zero, new Vector2(2.2f, 2.6f) * size, new Vector2(1.6f, 1.8f) * size, 1.1f * size, Solid(Paint.Hex("#7A828A")));
        m.AddMesh(UnitParts.Turret, parent, turret, ArtMaterials.Lit, at);
        var gun = new MeshBuilder();
        Shapes.Cylinder(gun, Vector3.Zero, new Vector3(0, 0, 2.6f * size), 0.14f * size, 5, Solid(DarkHull));
        // The barrel starts inside the turret and ends 0.5 + 2.6 = 3.1 sizes ahead of the pivot,
        // or 9.3 at size 3. Part names are fixed, so a second call on one model would add another
        // Turret and Gun under the same names.
        m.AddMesh(UnitParts.Gun, UnitParts.Turret, gun, ArtMaterials.Lit, new Vector3(0, 0.6f * size, 0.5f * size));
    }

    private static Func<Vector3, Vector3, Vector4> Solid(Vector4 c) => (_, _) => c;
}
