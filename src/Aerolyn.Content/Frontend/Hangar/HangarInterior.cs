/*
 * Builds the hangar in code from boxes, cylinders and one quad, and returns the handles through
 * which its clips are played and its screen is painted. Build replaces the current render
 * settings, then makes the hall, the lift with its two clips, the airplane's spot with the
 * take-off clip, and last the briefing room. The spot is a child of the lift, so whatever is
 * parented to it rides with the platform. Every mesh but the briefing quad goes through one
 * helper, which also settles material and shadows.
 */
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Frontend.Hangar;

/// <summary>
/// The hangar: a long hall with a painted floor, ribbed walls and strip lights, the lift in its middle that brings
/// the airplane up, and the doors the airplane rolls out through; beside it the briefing room with its screen.
/// </summary>
public static class HangarInterior
{
    public const float LiftDepth = 6f;
    public const float LiftSeconds = 1.6f;
    public const float TakeOffSeconds = 3.2f;
    /// <summary>
    /// The hall ends near x = 22 and the room is 16 wide, so at 60 it begins at 52, clear of the
    /// hall.
    /// </summary>
    public static readonly Vector3 BriefingRoom = new(60f, 0f, 0f);

    /// <summary>What the scene wires: the lift's clips, the spot the airplane stands on, and the briefing screen.</summary>
    public sealed record Parts(ClipPlayer Lift, ClipPlayer TakeOff, Transform PlaneSpot, Material Projector, Transform ScreenCentre);

    public static Parts Build()
    {
        // Writes into the shared current settings, replacing the values they held. The linear fog
        // runs from 40 to 140, so across the hall's length of 60 it reaches (60 - 40) / 100, a
        // fifth.
        RenderSettings s = RenderSettings.Current;
        s.Fog = true;
        s.FogMode = FogMode.Linear;
        s.FogStart = 40f;
        s.FogEnd = 140f;
        s.FogColor = new Color(0.05f, 0.06f, 0.08f);
        s.AmbientColor = new Color(0.22f, 0.23f, 0.26f);
        s.SkyLightColor = new Color(0.2f, 0.21f, 0.24f);
        s.GroundLightColor = new Color(0.08f, 0.08f, 0.09f);
        new SceneObject("Directional light").Add(new Light { intensity = 0.9f, color = new Color(1f, 0.97f, 0.92f) })
            .Transform.EulerAngles = new Vector3(62f, 30f, 0f);

        var hall = new SceneObject("Hangar");
        Mesh(hall, "Floor", m => Shapes.Box(m, new Vector3(0, -0.05f, 0), new Vector3(44, 0.1f, 60), (p, _) => Floor(p)));
        Mesh(hall, "Walls", Walls);
        Mesh(hall, "Lights", Lamps, ArtMaterials.Glow);

        var lift = new SceneObject("Lift", hall.Transform);
        Mesh(lift, "Platform", m =>
        {
            Shapes.Cylinder(m, new Vector3(0, -0.35f, 0), new Vector3(0, 0.02f, 0), 6.5f, 48, (_, _) => new Vector4(0.24f, 0.26f, 0.3f, 1f));
            Shapes.Cylinder(m, new Vector3(0, 0.02f, 0), new Vector3(0, 0.05f, 0), 6.2f, 48, (_, _) => new Vector4(0.95f, 0.63f, 0.15f, 1f));
        });
        ClipPlayer liftClips = lift.Add(new ClipPlayer());
        // The two clips mirror each other: down ends at -6, where up begins, so one can follow the
        // other without a jump. Both take depth and time from the constants to stay matched.
        liftClips.AddClip(new Clip("down").Vector("", PoseChannel.Position, (0f, Vector3.Zero), (LiftSeconds, new Vector3(0, -LiftDepth, 0))));
        liftClips.AddClip(new Clip("up").Vector("", PoseChannel.Position, (0f, new Vector3(0, -LiftDepth, 0)), (LiftSeconds, Vector3.Zero)));

        var spot = new SceneObject("Plane Spot", lift.Transform);
        spot.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var rolling = new SceneObject("Rolling", spot.Transform);
        ClipPlayer takeOff = spot.Add(new ClipPlayer());
        // The first key repeats the spot's resting position, so the start shows no jump. The first
        // half covers 14 units and the second 34, which makes the airplane gain speed, and it ends
        // at z = 48, beyond the doors at 30. The keys are relative to the lift, so the path clears
        // the floor only with the lift up.
        takeOff.AddClip(new Clip("takeoff").Vector("", PoseChannel.Position,
            (0f, new Vector3(0, 0.05f, 0)), (TakeOffSeconds * 0.5f, new Vector3(0, 0.05f, 14f)), (TakeOffSeconds, new Vector3(0, 1.5f, 48f))));
        _ = rolling;

        (Material projector, Transform screen) = Briefing();
        return new Parts(liftClips, takeOff, spot.Transform, projector, screen);
    }

    private static (Material, Transform) Briefing()
    {
        var room = new SceneObject("Briefing Room");
        room.Transform.Position = BriefingRoom;
        Mesh(room, "Room", m =>
        {
            Shapes.Box(m, new Vector3(0, -0.05f, 0), new Vector3(16, 0.1f, 16), (_, _) => new Vector4(0.16f, 0.17f, 0.19f, 1f));
            Shapes.Box(m, new Vector3(0, 3f, 8f), new Vector3(16, 6f, 0.2f), (_, _) => new Vector4(0.2f, 0.22f, 0.26f, 1f));
            for (int row = 0; row < 3; row++)
            {
                for (int seat = -3; seat <= 3; seat++)
                {
                    Shapes.Box(m, new Vector3(seat * 1.6f, 0.45f, -2f - row * 1.8f), new Vector3(1.1f, 0.9f, 0.9f),
                        (_, _) => new Vector4(0.3f, 0.12f, 0.1f, 1f));
                }
            }
        });
        var screen = new SceneObject("Screen", room.Transform);
        // The wall's face is at z = 7.9; hanging the quad 0.05 before it keeps the two surfaces
        // from flickering through each other.
        screen.Transform.LocalPosition = new Vector3(0, 3.2f, 7.85f);
        screen.Transform.LocalScale = new Vector3(9f, 5f, 1f);
        var projector = new Material("briefing screen") { Lighting = Lighting.Unlit, UseVertexColors = false, Color = Color.White };
        var quad = new Mesh("briefing quad");
        // Corners at plus and minus 0.5 put the object's origin in the middle of the screen, the
        // point returned as ScreenCentre. The index order sets the facing: edges (1, 1, 0) and (1,
        // 0, 0) cross to (0, 0, -1), toward the seats.
        quad.Set([new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)], null, null,
            [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [0, 2, 1, 0, 3, 2]);
        quad.ComputeNormals();
        screen.Add(new MeshRenderer { mesh = quad, materials = [projector], castsShadow = false });
        return (projector, screen.Transform);
    }

    private static Vector4 Floor(Vector3 p)
    {
        // Dark concrete with the yellow lines of the lift's safety zone and the taxi line to the doors.
        float r = new Vector2(p.X, p.Z).Length();
        // The ring lies outside the platform's radius of 6.5, so the lift does not cover it, and
        // the taxi line starts where the ring ends.
        bool ring = r is > 7f and < 7.4f;
        bool taxi = MathF.Abs(p.X) < 0.2f && p.Z > 7.4f;
        // Tiles of 4 by 4 alternate by the parity of their summed indices. Comparing with 0 also
        // works below zero, where % gives -1 for odd sums: x = -5, z = 6 gives -2 + 1 = -1 and
        // stays dark, while x = 5, z = 6 gives 2 and is lightened.
        float tiles = (MathF.Floor(p.X / 4f) + MathF.Floor(p.Z / 4f)) % 2 == 0 ? 0.02f : 0f;
        return ring || taxi ? new Vector4(0.95f, 0.7f, 0.15f, 1f) : new Vector4(0.2f + tiles, 0.21f + tiles, 0.23f + tiles, 1f);
    }

    private static void Walls(MeshBuilder m)
    {
        var wall = new Vector4(0.3f, 0.33f, 0.37f, 1f);
        var rib = new Vector4(0.2f, 0.22f, 0.25f, 1f);
        Shapes.Box(m, new Vector3(-22f, 8f, 0), new Vector3(0.4f, 16f, 60f), (_, _) => wall);
        Shapes.Box(m, new Vector3(22f, 8f, 0), new Vector3(0.4f, 16f, 60f), (_, _) => wall);
        Shapes.Box(m, new Vector3(0, 8f, -30f), new Vector3(44f, 16f, 0.4f), (_, _) => wall);
        Shapes.Box(m, new Vector3(0, 16.2f, 0), new Vector3(44f, 0.4f, 60f), (_, _) => rib);
        for (int i = -6; i <= 6; i++)
        {
            Shapes.Box(m, new Vector3(-21.6f, 8f, i * 4.6f), new Vector3(0.6f, 16f, 0.5f), (_, _) => rib);
            Shapes.Box(m, new Vector3(21.6f, 8f, i * 4.6f), new Vector3(0.6f, 16f, 0.5f), (_, _) => rib);
            Shapes.Box(m, new Vector3(0, 15.6f, i * 4.6f), new Vector3(44f, 0.6f, 0.5f), (_, _) => rib);
        }

        // The doors stand open at the far end: two leaves pushed aside.
        Shapes.Box(m, new Vector3(-17f, 8f, 30f), new Vector3(10f, 16f, 0.6f), (_, _) => rib);
        // Each leaf is 10 wide and reaches the side wall's centre line, leaving an opening from x
        // = -12 to 12.
        Shapes.Box(m, new Vector3(17f, 8f, 30f), new Vector3(10f, 16f, 0.6f), (_, _) => rib);
    }

    /// <summary>
    /// The strips are bright meshes with no Light attached; the hall is lit by the directional
    /// light and the ambient colours set in Build.
    /// </summary>
    private static void Lamps(MeshBuilder m)
    {
        var glow = new Vector4(1f, 0.96f, 0.85f, 1f);
        for (int i = -5; i <= 5; i++)
        {
            Shapes.Box(m, new Vector3(-8f, 15.2f, i * 5f), new Vector3(0.5f, 0.15f, 3f), (_, _) => glow);
            Shapes.Box(m, new Vector3(8f, 15.2f, i * 5f), new Vector3(0.5f, 0.15f, 3f), (_, _) => glow);
        }
    }

    /// <summary>
    /// Passing a material does two things: it replaces the lit default and turns shadow casting
    /// off.
    /// </summary>
    private static void Mesh(SceneObject parent, string name, Action<MeshBuilder> build, Material? material = null)
    {
        var builder = new MeshBuilder();
        build(builder);
        var obj = new SceneObject(name, parent.Transform);
        obj.Add(new MeshRenderer { mesh = builder.ToMesh(name), materials = [material ?? ArtMaterials.Lit], castsShadow = material is null });
    }
}
