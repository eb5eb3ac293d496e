using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Interiors;

/// <summary>
/// The hangar: a lit hall with ribbed walls, roof trusses and floor markings, a lift in its middle that takes the
/// shown airplane down into its shaft and brings the next one up ("down", "up"), the airplane spot on the lift that
/// rolls out through the open door and lifts off ("takeoff"), the apron and runway outside, and the briefing room
/// beside the hall. Metres; the lift's middle is at the origin on the floor, the door toward +z.
/// </summary>
public static class HangarInterior
{
    public const string Hall = "Hall";
    public const string Lift = "Lift";
    public const string PlaneSpot = "PlaneSpot";
    public const string Apron = "Apron";

    /// <summary>Points for the scene's cameras and lights.</summary>
    public const string StoreView = "StoreView";
    public const string LiftCentre = "LiftCentre";
    public const string TakeOffView = "TakeOffView";

    public const string DownClip = "down";
    public const string UpClip = "up";
    public const string TakeOffClip = "takeoff";

    public const float HalfWidth = 22f;
    public const float Back = -30f;
    public const float Front = 26f;
    public const float Height = 15f;
    public const float DoorHalfWidth = 15f;
    public const float DoorHeight = 11f;
    public const float LiftHalfSize = 10f;
    public const float ShaftDepth = 14f;

    /// <summary>Where the airplane store's camera looks at the airplane on the lift from.</summary>
    public static readonly Vector3 StoreEye = new(13f, 5.5f, -15f);

    public static readonly Quaternion StoreRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0f, 2f, 0f) - StoreEye));

    /// <summary>Where the scene's lamps hang, for the few point lights the renderer takes.</summary>
    public static IReadOnlyList<Vector3> LampPositions { get; } =
        [new(-11f, 13f, -10f), new(11f, 13f, -10f), new(-11f, 13f, 10f), new(11f, 13f, 10f)];

    private static readonly Vector4 Concrete = Paint.Hex("#7E8287");
    private static readonly Vector4 ConcreteDark = Paint.Hex("#5F6469");
    private static readonly Vector4 Wall = Paint.Hex("#8E969D");
    private static readonly Vector4 WallDark = Paint.Hex("#6A7279");
    private static readonly Vector4 Steel = Paint.Hex("#4A5056");
    private static readonly Vector4 SafetyYellow = Paint.Hex("#E6B422");
    private static readonly Vector4 Hazard = Paint.Hex("#23262A");
    private static readonly Vector4 LampGlow = new(1f, 0.96f, 0.86f, 1f);

    public static ModelData Build()
    {
        var m = new ModelData("Hangar");
        var hall = new MeshBuilder();
        Floor(hall);
        Walls(hall);
        Roof(hall);
        m.AddMesh(Hall, null, hall, ArtMaterials.Lit);
        m.AddMesh("Lamps", null, Lamps(), ArtMaterials.Glow);
        m.AddMesh("Shaft", null, Shaft(), ArtMaterials.Lit);
        m.AddMesh(Apron, null, ApronAndRunway(), ArtMaterials.Lit);

        m.AddMesh(Lift, null, Platform(), ArtMaterials.Lit);
        m.AddPoint(PlaneSpot, Lift, Vector3.Zero);
        m.AddClip(LiftClip(DownClip, 0f, -ShaftDepth), Lift);
        m.AddClip(LiftClip(UpClip, -ShaftDepth, 0f), Lift);
        m.AddClip(TakeOff(), PlaneSpot);

        m.AddPoint(LiftCentre, null, new Vector3(0f, 2f, 0f));
        m.AddPoint(StoreView, null, StoreEye, StoreRotation);
        m.AddPoint(TakeOffView, null, new Vector3(-14f, 4f, 14f), Rotations.LookRotation(new Vector3(14f, -1f, 6f)));
        BriefingRoom.AddTo(m);
        return m;
    }

    private static Func<Vector3, Vector3, Vector4> Solid(Vector4 c) => (_, _) => c;

    private static void Floor(MeshBuilder b)
    {
        // The floor is four slabs round the lift's opening, so the shaft shows when the lift goes down.
        float l = LiftHalfSize;
        Slab(b, -HalfWidth, Back, HalfWidth, -l);
        Slab(b, -HalfWidth, l, HalfWidth, Front);
        Slab(b, -HalfWidth, -l, -l, l);
        Slab(b, l, -l, HalfWidth, l);

        // A yellow line round the lift, a hazard band inside it, and a taxi line out through the door.
        Ring(b, l + 0.6f, 0.25f, SafetyYellow);
        for (int i = 0; i < 40; i++)
        {
            float a = i / 40f * 4f;
            int side = (int)a;
            float t = a - side;
            Vector2 p = Edge(side, t, l + 0.15f), q = Edge(side, t + 0.5f / 40f * 4f, l + 0.15f);
            if (i % 2 == 0)
            {
                Strip(b, p, q, 0.3f, SafetyYellow, 0.012f);
            }
        }

        for (float z = l + 2f; z < Front + 60f; z += 6f)
        {
            Strip(b, new Vector2(0f, z), new Vector2(0f, z + 3.5f), 0.35f, SafetyYellow, 0.012f);
        }
    }

    private static void Slab(MeshBuilder b, float x0, float z0, float x1, float z1)
    {
        const float Tile = 4f;
        for (float x = x0; x < x1 - 1e-3f; x += Tile)
        {
            for (float z = z0; z < z1 - 1e-3f; z += Tile)
            {
                float xe = MathF.Min(x + Tile, x1), ze = MathF.Min(z + Tile, z1);

                // Alternate panels a shade apart, as poured concrete lies.
                Vector4 c = ((int)MathF.Floor(x / Tile) + (int)MathF.Floor(z / Tile)) % 2 == 0 ? Concrete : Paint.Lerp(Concrete, ConcreteDark, 0.35f);
                b.AddFlatQuad(new(x, 0, z), new(x, 0, ze), new(xe, 0, ze), new(xe, 0, z), c);
            }
        }
    }

    private static Vector2 Edge(int side, float t, float half) => (side % 4) switch
    {
        0 => new Vector2(-half + 2 * half * t, -half),
        1 => new Vector2(half, -half + 2 * half * t),
        2 => new Vector2(half - 2 * half * t, half),
        _ => new Vector2(-half, half - 2 * half * t),
    };

    private static void Ring(MeshBuilder b, float half, float width, Vector4 c)
    {
        for (int side = 0; side < 4; side++)
        {
            Strip(b, Edge(side, 0f, half), Edge(side, 1f, half), width, c, 0.01f);
        }
    }

    /// <summary>A painted band on the floor from p to q.</summary>
    private static void Strip(MeshBuilder b, Vector2 p, Vector2 q, float width, Vector4 c, float lift)
    {
        Vector2 d = Vector2.Normalize(q - p);
        Vector2 n = new Vector2(-d.Y, d.X) * (width * 0.5f);
        Vector3 P(Vector2 v) => new(v.X, lift, v.Y);
        Vector3 a = P(p - n), e = P(p + n), f = P(q + n), g = P(q - n);
        if (MeshBuilder.FaceNormal(a, e, f).Y < 0)
        {
            (e, g) = (g, e);
        }

        b.AddFlatQuad(a, e, f, g, c);
    }

    private static void Walls(MeshBuilder b)
    {
        // Back and side walls, each of tall panels with steel ribs between them.
        Panelled(b, new Vector3(-HalfWidth, 0, Back), new Vector3(HalfWidth, 0, Back), Vector3.UnitZ);
        Panelled(b, new Vector3(-HalfWidth, 0, Front), new Vector3(-HalfWidth, 0, Back), Vector3.UnitX, door: BriefingRoom.DoorZ);
        Panelled(b, new Vector3(HalfWidth, 0, Back), new Vector3(HalfWidth, 0, Front), -Vector3.UnitX);

        // The front wall is the door's frame: the sides of the opening and the lintel above it.
        Shapes.Box(b, new Vector3(-(HalfWidth + DoorHalfWidth) * 0.5f, Height * 0.5f, Front), new Vector3(HalfWidth - DoorHalfWidth, Height, 0.6f), Solid(WallDark));
        Shapes.Box(b, new Vector3((HalfWidth + DoorHalfWidth) * 0.5f, Height * 0.5f, Front), new Vector3(HalfWidth - DoorHalfWidth, Height, 0.6f), Solid(WallDark));
        Shapes.Box(b, new Vector3(0, (Height + DoorHeight) * 0.5f, Front), new Vector3(DoorHalfWidth * 2f, Height - DoorHeight, 0.6f), Solid(WallDark));

        // Hazard stripes on the door's posts; the door leaves stand pushed aside.
        for (int i = 0; i < 7; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Shapes.Box(b, new Vector3(side * (DoorHalfWidth + 0.35f), 0.8f + i * 1.5f, Front - 0.35f), new Vector3(0.7f, 0.7f, 0.1f), Solid(i % 2 == 0 ? SafetyYellow : Hazard));
            }
        }

        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(b, new Vector3(side * (DoorHalfWidth + 3.5f), DoorHeight * 0.5f, Front + 0.7f), new Vector3(6.5f, DoorHeight, 0.4f), Solid(Steel));
        }
    }

    private static void Panelled(MeshBuilder b, Vector3 from, Vector3 to, Vector3 inward, float? door = null)
    {
        Vector3 along = to - from;
        float length = along.Length();
        Vector3 dir = along / length;
        const float Bay = 5f;
        int bays = (int)MathF.Ceiling(length / Bay);
        for (int i = 0; i < bays; i++)
        {
            float s0 = i * length / bays, s1 = (i + 1) * length / bays;
            Vector3 p0 = from + dir * s0, p1 = from + dir * s1;
            Vector4 c = i % 2 == 0 ? Wall : Paint.Lerp(Wall, WallDark, 0.25f);
            bool doorway = door is { } dz && MathF.Abs((p0.Z + p1.Z) * 0.5f - dz) < length / bays * 0.5f;
            float bottom = doorway ? BriefingRoom.DoorHeight : 0f;
            Vector3 lo0 = p0 + Vector3.UnitY * bottom, lo1 = p1 + Vector3.UnitY * bottom, hi0 = p0 + Vector3.UnitY * Height, hi1 = p1 + Vector3.UnitY * Height;
            Quad(b, lo0, hi0, hi1, lo1, c, inward);

            // A darker dado band where the floor meets the wall.
            if (!doorway)
            {
                Quad(b, p0 + inward * 0.02f, p0 + inward * 0.02f + Vector3.UnitY * 1.2f, p1 + inward * 0.02f + Vector3.UnitY * 1.2f, p1 + inward * 0.02f, WallDark, inward);
            }

            Shapes.Box(b, p0 + inward * 0.25f + Vector3.UnitY * (Height * 0.5f), Abs(dir * 0.5f + inward * 0.5f) + Vector3.UnitY * Height, Solid(Steel));
        }
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>A quad turned so that its front faces the given way.</summary>
    private static void Quad(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Vector4 colour, Vector3 facing)
    {
        if (Vector3.Dot(MeshBuilder.FaceNormal(a, c, d), facing) < 0)
        {
            (c, e) = (e, c);
        }

        b.AddFlatQuad(a, c, d, e, colour);
    }

    private static void Roof(MeshBuilder b)
    {
        Quad(b, new(-HalfWidth, Height, Back), new(HalfWidth, Height, Back), new(HalfWidth, Height, Front), new(-HalfWidth, Height, Front), WallDark, -Vector3.UnitY);
        for (float z = Back + 4f; z < Front; z += 8f)
        {
            // A truss: a chord beam across, with struts down to a lower chord.
            Shapes.Box(b, new Vector3(0, Height - 0.4f, z), new Vector3(HalfWidth * 2f, 0.5f, 0.5f), Solid(Steel));
            Shapes.Box(b, new Vector3(0, Height - 2.2f, z), new Vector3(HalfWidth * 2f - 2f, 0.3f, 0.3f), Solid(Steel));
            for (float x = -HalfWidth + 2f; x < HalfWidth - 1f; x += 4f)
            {
                Shapes.Box(b, new Vector3(x + 1f, Height - 1.3f, z), new Vector3(0.2f, 2.2f, 0.2f), Rotations.Euler(0, 0, 40), Solid(Steel));
            }
        }
    }

    private static MeshBuilder Lamps()
    {
        var b = new MeshBuilder();
        foreach (Vector3 p in LampPositions)
        {
            for (int k = -1; k <= 1; k++)
            {
                Shapes.Box(b, p + new Vector3(0, 0.4f, k * 5f), new Vector3(0.5f, 0.12f, 3.6f), Solid(LampGlow));
            }
        }

        return b;
    }

    private static MeshBuilder Shaft()
    {
        var b = new MeshBuilder();
        float l = LiftHalfSize;
        Vector3[] corners = [new(-l, 0, -l), new(l, 0, -l), new(l, 0, l), new(-l, 0, l)];
        for (int i = 0; i < 4; i++)
        {
            Vector3 a = corners[i], c = corners[(i + 1) % 4];
            Vector3 inward = -Vector3.Normalize((a + c) * 0.5f);
            Quad(b, a - Vector3.UnitY * (ShaftDepth + 1.5f), a, c, c - Vector3.UnitY * (ShaftDepth + 1.5f), ConcreteDark, inward);

            // Guide rails up each wall of the shaft.
            Vector3 mid = (a + c) * 0.5f + inward * 0.2f;
            Shapes.Box(b, mid - Vector3.UnitY * (ShaftDepth * 0.5f), Abs(inward * 0.3f) + Vector3.UnitY * ShaftDepth + Abs(Vector3.Cross(inward, Vector3.UnitY)) * 0.5f, Solid(Steel));
        }

        Quad(b, new(-l, -ShaftDepth - 1.5f, -l), new(l, -ShaftDepth - 1.5f, -l), new(l, -ShaftDepth - 1.5f, l), new(-l, -ShaftDepth - 1.5f, l), Hazard, Vector3.UnitY);
        return b;
    }

    private static MeshBuilder Platform()
    {
        var b = new MeshBuilder();
        float l = LiftHalfSize - 0.1f;
        Shapes.Box(b, new Vector3(0, -0.6f, 0), new Vector3(l * 2f, 1.2f, l * 2f), Solid(Steel));

        // Checker plate in a darker steel, with a turntable ring the airplane stands on.
        b.AddFlatQuad(new(-l, 0.01f, -l), new(-l, 0.01f, l), new(l, 0.01f, l), new(l, 0.01f, -l), Paint.Hex("#3B4046"));
        const int Segments = 40;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
            Vector3 P(float a, float r) => new(MathF.Cos(a) * r, 0.02f, MathF.Sin(a) * r);
            Vector4 c = i % 2 == 0 ? Paint.Hex("#B9C0C6") : Paint.Hex("#9AA2A9");
            Vector3 p = P(a0, 7.5f), q = P(a0, 8f), r = P(a1, 8f), s = P(a1, 7.5f);
            if (MeshBuilder.FaceNormal(p, q, r).Y < 0)
            {
                (q, s) = (s, q);
            }

            b.AddFlatQuad(p, q, r, s, c);
        }

        return b;
    }

    private static MeshBuilder ApronAndRunway()
    {
        var b = new MeshBuilder();
        Vector4 apron = Paint.Hex("#8C9095"), grass = Paint.Hex("#6B7F48"), runway = Paint.Hex("#4C5055");
        Quad(b, new(-60f, -0.02f, Front), new(-60f, -0.02f, Front + 90f), new(60f, -0.02f, Front + 90f), new(60f, -0.02f, Front), apron, Vector3.UnitY);
        Quad(b, new(-2000f, -0.05f, Front), new(-2000f, -0.05f, 3000f), new(2000f, -0.05f, 3000f), new(2000f, -0.05f, Front), grass, Vector3.UnitY);
        Quad(b, new(-400f, -0.03f, Front + 90f), new(-400f, -0.03f, Front + 150f), new(1600f, -0.03f, Front + 150f), new(1600f, -0.03f, Front + 90f), runway, Vector3.UnitY);
        for (float x = -380f; x < 1600f; x += 60f)
        {
            Strip(b, new Vector2(x, Front + 120f), new Vector2(x + 30f, Front + 120f), 1f, Paint.Hex("#E8E8E2"), -0.01f);
        }

        return b;
    }

    private static Clip LiftClip(string name, float from, float to)
    {
        var keys = new CurveKey[9];
        for (int i = 0; i < keys.Length; i++)
        {
            float t = i / (keys.Length - 1f);
            float eased = t * t * (3f - 2f * t);
            keys[i] = new CurveKey(t * 1.6f, from + (to - from) * eased);
        }

        return new Clip(name).Curve(string.Empty, ClipChannel.PositionY, new Curve(CurveShape.Smooth, keys));
    }

    /// <summary>The airplane rolls out through the door, gathers speed down the apron and climbs away.</summary>
    private static Clip TakeOff() => new Clip(TakeOffClip)
        .Keys(string.Empty, ClipChannel.PositionZ, new CurveKey(0f, 0f), new CurveKey(0.6f, 0f), new CurveKey(2f, 14f), new CurveKey(3.2f, 52f), new CurveKey(4.2f, 110f), new CurveKey(5.2f, 190f))
        .Keys(string.Empty, ClipChannel.PositionY, new CurveKey(0f, 0f), new CurveKey(3.2f, 0f), new CurveKey(4.2f, 6f), new CurveKey(5.2f, 22f))
        .Keys(string.Empty, ClipChannel.RotationX, new CurveKey(0f, 0f), new CurveKey(3f, 0f), new CurveKey(3.6f, -9f), new CurveKey(5.2f, -12f));
}
