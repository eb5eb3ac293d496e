using Aerolyn.Content.Art.Modelling;
using ArtEffects = Aerolyn.Content.Art.Effects.Effects;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The mission's cameras: the rig that chases the player (chase, rear and cockpit views, the target arrow's
/// camera and the speed lines) and the top-down minimap camera.
/// </summary>
internal static class CameraRig
{
    /// <summary>Only the arrow camera draws the target arrow.</summary>
    private const int ArrowLayer = 17;

    private const float FarClip = 150_000f;

    /// <summary>The tilting part of the rig rests at a half turn about z; the cameras turn back by the same.</summary>
    /// <summary>What the views of the world draw: all but the minimap's marks, the arrow and the cockpit panel.</summary>
    public static int WorldMask => ~((1 << CombatLayers.Minimap) | (1 << ArrowLayer) | (1 << CockpitRig.PanelLayer));

    private static readonly Quaternion HalfRoll = Rotations.Euler(0f, 0f, 180f);

    public static FollowAirplane Place(Transform body, Vector3 spawn, Quaternion heading)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.SetPositionAndRotation(spawn - Vector3.Transform(new Vector3(0f, -6f, 26f), heading), heading);
        rig.Add(new InterpolatedPose());
        var tilt = new SceneObject("Tilt", rig.Transform);
        tilt.Transform.LocalRotation = HalfRoll;

        int world = WorldMask;
        Camera chase = Camera(tilt, "ChaseCamera", HalfRoll, new Camera { fieldOfView = 60f, nearClip = 0.5f, farClip = FarClip, layerMask = world });
        Camera rear = Camera(tilt, "RearCamera", HalfRoll * Rotations.Euler(0f, 180f, 0f), new Camera { fieldOfView = 60f, nearClip = 0.5f, farClip = FarClip, layerMask = world });
        Camera cockpit = Camera(tilt, "CockpitCamera", HalfRoll, new Camera { fieldOfView = 70f, nearClip = 0.1f, farClip = FarClip, layerMask = world });
        cockpit.Enabled = false;
        Camera arrow = Camera(tilt, "ArrowCamera", HalfRoll, new Camera
        {
            fieldOfView = 60f, nearClip = 0.1f, farClip = 50f, depth = 2, clearMode = ClearMode.DepthOnly, layerMask = 1 << ArrowLayer,
        });
        PlaceArrow(arrow);
        arrow.Object.SetActive(false);
        PlaceSpeedLines(chase);

        return rig.Add(new FollowAirplane
        {
            target = body, tiltObj = tilt.Transform, cam1 = chase, cam2 = rear, cockpitCam = cockpit, arrowCam = arrow,
            distance = 26f, height = 6f,
        });
    }

    // Where the radar stands, at the top right (camera rectangles count y from the top): the stick's ring and the
    // weapon buttons keep the lower corners.
    // Above the radar marks, which float at 7,000 m.
    private const float MinimapHeightMetres = 9000f;

    private static readonly Rect MinimapPlace = new(0.77f, 0.035f, 0.2f, 0.35f);

    public static MinimapCamera PlaceMinimap(Vector3 spawn)
    {
        var obj = new SceneObject("MinimapCamera");
        obj.Transform.SetPositionAndRotation(new Vector3(spawn.X, MinimapHeightMetres, spawn.Z), Rotations.Euler(90f, 0f, 0f));
        obj.Add(new Camera
        {
            orthographic = true, orthographicSize = 3000f, nearClip = 10f, farClip = 12000f, depth = 5,
            viewport = MinimapPlace, clearMode = ClearMode.SolidColor,
            backgroundColor = new Color(0.05f, 0.09f, 0.12f),
            layerMask = (1 << CombatLayers.Ground) | (1 << CombatLayers.Minimap) | (1 << CombatLayers.Enemy) | 1,
        });

        // Seen from thousands of metres straight above, the ground would be lost in the haze of the chase view.
        obj.Add(new FogLayer { useFog = false });
        return obj.Add(new MinimapCamera());
    }

    private static Camera Camera(SceneObject parent, string name, Quaternion local, Camera camera)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalRotation = local;
        return obj.Add(camera);
    }

    /// <summary>The arrow that points at the mission's targets, drawn over the chase view.</summary>
    private static void PlaceArrow(Camera arrowCamera)
    {
        var holder = new SceneObject("TargetArrow", arrowCamera.Transform) { Layer = ArrowLayer };
        holder.Transform.LocalPosition = new Vector3(0f, 2.2f, 9f);
        var mesh = new MeshBuilder();
        var glow = new Vector4(1f, 0.75f, 0.2f, 0.9f);
        Shapes.Cylinder(mesh, new Vector3(0f, 0f, -0.6f), new Vector3(0f, 0f, 0.2f), 0.08f, 8, (_, _) => glow);
        Shapes.Cylinder(mesh, new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0f, 0.7f), 0.25f, 8, (_, _) => glow, endRadius: 0f);
        holder.Add(new MeshRenderer { mesh = mesh.ToMesh("TargetArrow"), materials = [ArtMaterials.Glow] });
        holder.Add(new ArrowTarget { distConst = 0.11f, maxDistance = 3000f });
    }

    /// <summary>The art library's speed lines on the chase camera, whose clips run faster as the boost builds.</summary>
    private static void PlaceSpeedLines(Camera chase)
    {
        SceneObject lines = ArtEffects.SpeedLines(chase.Transform);
        CombatLayers.Assign(lines, CombatLayers.PlayerModel);
        lines.Add(new MovementEffect
        {
            inner = lines.Transform.Find(ArtEffects.SpeedLinesInner)?.Object, outer = lines.Transform.Find(ArtEffects.SpeedLinesOuter)?.Object,
            animName = ArtEffects.SpeedLinesClip, startSpeed = 1f, maxSpeed = 3f,
        });
    }
}
