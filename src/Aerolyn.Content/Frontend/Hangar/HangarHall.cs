using Aerolyn.Content.Art.Interiors;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Frontend.Hangar;

/// <summary>
/// Puts the art library's hangar into the scene: the lamp-lit hall with the lift over its shaft, the apron and the
/// runway through the open door, the briefing room off the west wall; and lights it, so the airplane on the lift
/// reads in its livery rather than as a dark shape.
/// </summary>
public static class HangarHall
{
    /// <summary>What the scene wires: the lift's clips, the take-off clip on the spot the airplane stands on, the stand above
    /// it where the airplane's origin goes, the briefing screen's group and material, a point at the middle of that
    /// screen, and the hall's root.</summary>
    public sealed record Parts(ClipPlayer Lift, ClipPlayer TakeOff, Transform PlaneSpot, Transform PlaneStand, SceneObject ProjectorGroup, Material Projector,
        Transform ScreenCentre, Transform Root);

    // The lamps' reach in metres: enough to light the lift from under the roof, short of the briefing room.
    private const float LampRange = 30f;
    private const float LampIntensity = 0.85f;

    // A broad key light from above the door, so the airplane's upper side and its flank toward the store's camera
    // take the light.
    private static readonly Vector3 KeyLightAngles = new(48f, 215f, 0f);
    private const float KeyLightIntensity = 0.75f;

    // The airplanes' origins sit this high over their wheels (2.14 m to 2.39 m across the fleet), so a stand this high
    // above the deck puts every airplane on its gear.
    private const float StandHeight = 2.25f;

    public static Parts Build()
    {
        RenderSettings s = RenderSettings.Current;
        s.Fog = true;
        s.FogMode = FogMode.Linear;
        s.FogStart = 250f;
        s.FogEnd = 2500f;
        s.FogColor = new Color(0.72f, 0.8f, 0.88f);
        s.SetLight(new Color(0.26f, 0.27f, 0.29f), new Color(0.24f, 0.25f, 0.28f), new Color(0.12f, 0.12f, 0.12f));
        s.SetSky(new Color(0.3f, 0.5f, 0.78f), new Color(0.74f, 0.83f, 0.91f), new Color(0.55f, 0.6f, 0.55f));

        new SceneObject("Key light").Add(new Light { intensity = KeyLightIntensity, color = new Color(1f, 0.97f, 0.92f) })
            .Transform.EulerAngles = KeyLightAngles;

        SceneObject hall = ModelBuilder.Build(HangarInterior.Build());
        foreach (Vector3 at in HangarInterior.LampPositions)
        {
            var lamp = new SceneObject("Lamp", hall.Transform);
            lamp.Transform.Position = at;
            lamp.Add(new Light { kind = LightKind.Point, range = LampRange, intensity = LampIntensity, color = new Color(1f, 0.95f, 0.86f), castsShadows = false });
        }

        Transform lift = Find(hall, HangarInterior.Lift);
        Transform spot = Find(hall, HangarInterior.PlaneSpot);
        Transform projector = Find(hall, BriefingRoom.ProjectorGroup);
        MeshRenderer screen = Find(hall, BriefingRoom.Screen).Object.Get<MeshRenderer>()
            ?? throw new InvalidOperationException("the briefing screen has no renderer");

        // The slide sheets count their tiles' rows from the bottom, as the briefing sets their offsets: the screen's
        // texture runs up the quad so that each slide stands the right way up.
        Mesh quad = screen.mesh ?? throw new InvalidOperationException("the briefing screen has no mesh");
        Vector2[] uvs = quad.Uvs;
        for (int i = 0; i < uvs.Length; i++)
        {
            uvs[i] = uvs[i] with { Y = 1f - uvs[i].Y };
        }

        quad.MarkChanged(recomputeBounds: false);

        // The screen is a flat quad in the room's coordinates; its middle is where the briefing camera turns about.
        var centre = new SceneObject("Screen Centre", hall.Transform);
        centre.Transform.Position = screen.WorldBounds.Center;
        var stand = new SceneObject("Plane Stand", spot);
        stand.Transform.LocalPosition = new Vector3(0f, StandHeight, 0f);
        return new Parts(Clips(lift), Clips(spot), spot, stand.Transform, projector.Object, screen.SharedMaterial!, centre.Transform, hall.Transform);
    }

    private static Transform Find(SceneObject hall, string name) =>
        hall.Transform.FindDeep(name) ?? throw new InvalidOperationException("the hangar has no " + name);

    private static ClipPlayer Clips(Transform holder) =>
        holder.Object.Get<ClipPlayer>() ?? throw new InvalidOperationException(holder.Object.Name + " plays no clips");
}
