using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Interiors;

/// <summary>
/// The briefing room off the hangar's west wall: rows of seats before a projector screen, the projector on the
/// ceiling with its faint beam, and the camera moves that enter the room ("briefing_in"), pull back from the screen
/// and turn to the door ("briefing_out") and fly out into the hangar to the airplane ("briefing_flyby"). The
/// screen's material shows one tile of the mission's slide sheet at a time.
/// </summary>
public static class BriefingRoom
{
    public const string Room = "BriefingRoom";
    public const string ProjectorGroup = "Projector";
    public const string Screen = "Screen";
    public const string Seat = "BriefingSeat";

    public const string InClip = "briefing_in";
    public const string OutClip = "briefing_out";
    public const string FlybyClip = "briefing_flyby";

    /// <summary>Where the room's door opens in the hall's west wall, and how high it is.</summary>
    public const float DoorZ = -3f;

    public const float DoorHeight = 3.4f;

    /// <summary>The slides run this long after the slides end before the hangar takes over.</summary>
    public const float OutSeconds = 2.5f;

    private const float East = -HangarInterior.HalfWidth;
    private const float West = -36f;
    private const float North = 4f;
    private const float South = -10f;
    private const float Ceiling = 5f;
    private const float ScreenWidth = 6.4f;
    private const float ScreenHeight = 3.6f;
    private const float ScreenCentreY = 2.6f;

    private static readonly Vector3 SeatEye = new(-26.2f, 1.75f, DoorZ);
    private static readonly Vector3 DoorEye = new(-20.5f, 1.9f, DoorZ);

    /// <summary>Adds the room, the projector and the seat's pose to the hangar's model.</summary>
    public static void AddTo(ModelData hangar)
    {
        ArgumentNullException.ThrowIfNull(hangar);
        hangar.AddMesh(Room, null, RoomMesh(), ArtMaterials.Lit);

        // The wall it shares with the hall, seen from both sides, with the door through it.
        hangar.AddMesh(Room + "Door", null, DoorWall(), ArtMaterials.LitDoubleSided);
        hangar.AddPoint(ProjectorGroup, null, Vector3.Zero);
        var screen = new MeshBuilder();
        float x = West + 0.15f, w = ScreenWidth * 0.5f, h = ScreenHeight * 0.5f;

        // Facing +x, into the room: seen from the seats, looking west, the left is -z; u runs left to right.
        screen.AddTexturedQuad(new(x, ScreenCentreY - h, DoorZ - w), new(x, ScreenCentreY + h, DoorZ - w), new(x, ScreenCentreY + h, DoorZ + w), new(x, ScreenCentreY - h, DoorZ + w), Vector4.One, new Vector4(0f, 0f, 1f, 1f));
        hangar.AddMesh(Screen, ProjectorGroup, screen, ProjectorMaterial());
        hangar.AddMesh("Beam", ProjectorGroup, Beam(), ArtMaterials.Glow);
        hangar.AddPoint(Seat, null, SeatEye, Look(new Vector3(West, ScreenCentreY, DoorZ) - SeatEye));
    }

    /// <summary>A fresh screen material: unlit, so the slide shows as projected; the briefing sets its texture and tile.</summary>
    public static Material ProjectorMaterial() => new("Briefing/Projector")
    {
        Lighting = Lighting.Unlit,
        UseVertexColors = false,
        Color = new Color(0.95f, 0.95f, 0.92f),
    };

    /// <summary>
    /// The three moves of the briefing camera, for a camera object placed directly under the hangar's root: into
    /// the room to the seat, back from the screen and round to the door, and out through the hall to the airplane.
    /// </summary>
    public static IReadOnlyList<Clip> CameraClips()
    {
        Vector3 storeEye = HangarInterior.StoreEye;
        Quaternion storeRotation = HangarInterior.StoreRotation;
        Vector3 seatEuler = Rotations.ToEuler(Look(new Vector3(West, ScreenCentreY, DoorZ) - SeatEye));
        Vector3 doorEuler = Rotations.ToEuler(Look(Vector3.UnitX));
        Vector3 storeEuler = Rotations.ToEuler(storeRotation);
        Vector3 backEye = new(-23.8f, 2f, DoorZ);

        // Euler curves blend angle by angle: bring each yaw within half a turn of the one before.
        Vector3 outEnd = doorEuler with { Y = Near(doorEuler.Y, seatEuler.Y - 90f) };
        Vector3 flyEnd = storeEuler with { X = Near(storeEuler.X, outEnd.X), Y = Near(storeEuler.Y, outEnd.Y) };
        seatEuler = seatEuler with { X = Near(seatEuler.X, 0f) };
        return
        [
            new Clip(InClip)
                .Vector(string.Empty, PoseChannel.Position, (0f, DoorEye), (1.6f, SeatEye))
                .Vector(string.Empty, PoseChannel.Rotation, (0f, seatEuler with { X = 0f }), (1.6f, seatEuler)),
            new Clip(OutClip)
                .Vector(string.Empty, PoseChannel.Position, (0f, SeatEye), (OutSeconds, backEye))
                .Vector(string.Empty, PoseChannel.Rotation, (0f, seatEuler), (0.6f, seatEuler), (OutSeconds, outEnd)),
            new Clip(FlybyClip)
                .Vector(string.Empty, PoseChannel.Position, (0f, backEye), (0.8f, DoorEye + new Vector3(1.5f, 0.6f, 0f)), (2.4f, storeEye))
                .Vector(string.Empty, PoseChannel.Rotation, (0f, outEnd), (0.8f, outEnd), (2.4f, flyEnd)),
        ];
    }

    private static float Near(float angle, float reference)
    {
        while (angle - reference > 180f)
        {
            angle -= 360f;
        }

        while (angle - reference < -180f)
        {
            angle += 360f;
        }

        return angle;
    }

    private static Quaternion Look(Vector3 direction) => Rotations.LookRotation(Vector3.Normalize(direction));

    private static Func<Vector3, Vector3, Vector4> Solid(Vector4 c) => (_, _) => c;

    private static void Inside(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Vector4 colour, Vector3 facing)
    {
        if (Vector3.Dot(MeshBuilder.FaceNormal(a, c, d), facing) < 0)
        {
            (c, e) = (e, c);
        }

        b.AddFlatQuad(a, c, d, e, colour);
    }

    private static MeshBuilder RoomMesh()
    {
        var b = new MeshBuilder();
        Vector4 carpet = Paint.Hex("#2C3A4E"), wall = Paint.Hex("#9AA3AA"), wallLow = Paint.Hex("#5E6B78"), ceiling = Paint.Hex("#B8BEC3");
        Inside(b, new(West, 0, South), new(West, 0, North), new(East, 0, North), new(East, 0, South), carpet, Vector3.UnitY);
        Inside(b, new(West, Ceiling, South), new(West, Ceiling, North), new(East, Ceiling, North), new(East, Ceiling, South), ceiling, -Vector3.UnitY);

        // North, south and west walls, with a darker band below; the east side is the hall's wall, with the door.
        foreach ((Vector3 p, Vector3 q, Vector3 inward) in new[]
        {
            (new Vector3(West, 0, North), new Vector3(East, 0, North), -Vector3.UnitZ),
            (new Vector3(East, 0, South), new Vector3(West, 0, South), Vector3.UnitZ),
            (new Vector3(West, 0, South), new Vector3(West, 0, North), Vector3.UnitX),
        })
        {
            Inside(b, p, p + Vector3.UnitY * Ceiling, q + Vector3.UnitY * Ceiling, q, wall, inward);
            Inside(b, p + inward * 0.02f, p + inward * 0.02f + Vector3.UnitY * 1.1f, q + inward * 0.02f + Vector3.UnitY * 1.1f, q + inward * 0.02f, wallLow, inward);
        }

        // The screen's dark frame and the stage before it.
        Shapes.Box(b, new Vector3(West + 0.08f, ScreenCentreY, DoorZ), new Vector3(0.12f, ScreenHeight + 0.4f, ScreenWidth + 0.4f), Solid(Paint.Hex("#1C1F23")));
        Shapes.Box(b, new Vector3(West + 1.2f, 0.15f, DoorZ), new Vector3(2.4f, 0.3f, 9f), Solid(Paint.Hex("#3A4350")));

        // Three rows of seats facing the screen, an aisle down the middle.
        for (int row = 0; row < 3; row++)
        {
            for (int s = -2; s <= 2; s++)
            {
                if (s == 0)
                {
                    continue;
                }

                var at = new Vector3(-31.5f + row * 1.6f, 0f, DoorZ + s * 1.1f);
                Shapes.Box(b, at + new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.1f, 0.7f), Solid(Paint.Hex("#7A2A2A")));
                Shapes.Box(b, at + new Vector3(0.32f, 0.85f, 0f), new Vector3(0.1f, 0.8f, 0.7f), Solid(Paint.Hex("#7A2A2A")));
                Shapes.Box(b, at + new Vector3(0f, 0.2f, 0f), new Vector3(0.12f, 0.4f, 0.12f), Solid(Paint.Hex("#2B2E33")));
            }
        }

        // The projector under the ceiling and a row of down-lights.
        Shapes.Box(b, new Vector3(-26f, Ceiling - 0.35f, DoorZ), new Vector3(0.8f, 0.35f, 0.6f), Solid(Paint.Hex("#2B2E33")));
        for (float x = -33f; x < East; x += 4f)
        {
            foreach (float z in new[] { South + 3f, North - 3f })
            {
                Shapes.Box(b, new Vector3(x, Ceiling - 0.03f, z), new Vector3(0.6f, 0.05f, 0.6f), Solid(new Vector4(1f, 0.95f, 0.85f, 1f)));
            }
        }

        return b;
    }

    private static MeshBuilder DoorWall()
    {
        var b = new MeshBuilder();
        Vector4 wall = Paint.Hex("#9AA3AA"), frame = Paint.Hex("#3A4350");
        const float Half = 1.5f, X = East - 0.05f;
        Inside(b, new(X, 0, South), new(X, Ceiling, South), new(X, Ceiling, DoorZ - Half), new(X, 0, DoorZ - Half), wall, -Vector3.UnitX);
        Inside(b, new(X, 0, DoorZ + Half), new(X, Ceiling, DoorZ + Half), new(X, Ceiling, North), new(X, 0, North), wall, -Vector3.UnitX);
        Inside(b, new(X, DoorHeight, DoorZ - Half), new(X, Ceiling, DoorZ - Half), new(X, Ceiling, DoorZ + Half), new(X, DoorHeight, DoorZ + Half), wall, -Vector3.UnitX);
        Shapes.Box(b, new Vector3(X, DoorHeight, DoorZ), new Vector3(0.3f, 0.15f, Half * 2f + 0.3f), Solid(frame));
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(b, new Vector3(X, DoorHeight * 0.5f, DoorZ + side * Half), new Vector3(0.3f, DoorHeight, 0.15f), Solid(frame));
        }

        return b;
    }

    /// <summary>The projector's light: a faint see-through wedge from the lens to the screen.</summary>
    private static MeshBuilder Beam()
    {
        var b = new MeshBuilder();
        var lens = new Vector3(-26.4f, Ceiling - 0.35f, DoorZ);
        float x = West + 0.2f, w = ScreenWidth * 0.5f, h = ScreenHeight * 0.5f;
        Vector4 near = new(0.9f, 0.9f, 1f, 0.06f), far = new(0.9f, 0.9f, 1f, 0.01f);
        Vector3[] corners = [new(x, ScreenCentreY - h, DoorZ - w), new(x, ScreenCentreY + h, DoorZ - w), new(x, ScreenCentreY + h, DoorZ + w), new(x, ScreenCentreY - h, DoorZ + w)];
        for (int i = 0; i < 4; i++)
        {
            Vector3 c = corners[i], d = corners[(i + 1) % 4];
            Vector3 n = MeshBuilder.FaceNormal(lens, c, d);
            int a0 = b.AddVertex(lens, n, near), a1 = b.AddVertex(c, n, far), a2 = b.AddVertex(d, n, far);
            b.AddTriangle(a0, a1, a2);
        }

        return b;
    }
}
