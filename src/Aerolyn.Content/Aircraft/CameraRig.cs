using Aerolyn.Content.Art.Modelling;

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
    private const string LinesClip = "lines";

    /// <summary>Where the lines' loop starts, metres ahead of the camera; it ends as far behind.</summary>
    private const float LinesLoopStart = 12f;
    private const float LinesLoopEnd = -18f;

    /// <summary>Depth over radius at which a streak still sits in the outer band of a 60-degree view.</summary>
    private const float EdgeDepthPerRadius = 1.9f;

    /// <summary>The view is wider than tall: the ring is too, so streaks at the sides reach the band as well.</summary>
    private const float RingWidthPerHeight = 1.5f;

    /// <summary>The tilting part of the rig rests at a half turn about z; the cameras turn back by the same.</summary>
    private static readonly Quaternion HalfRoll = Rotations.Euler(0f, 0f, 180f);

    public static FollowAirplane Place(Transform body, Vector3 spawn, Quaternion heading)
    {
        var rig = new SceneObject("CameraRig");
        rig.Transform.SetPositionAndRotation(spawn - Vector3.Transform(new Vector3(0f, -6f, 26f), heading), heading);
        rig.Add(new InterpolatedPose());
        var tilt = new SceneObject("Tilt", rig.Transform);
        tilt.Transform.LocalRotation = HalfRoll;

        int world = ~((1 << CombatLayers.Minimap) | (1 << ArrowLayer) | (1 << 16));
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

    /// <summary>
    /// Two turning rings of streaks ahead of the chase camera, which run faster as the boost builds. A streak
    /// parallel to the view axis shows as a ray from the screen's centre, as far out as its radius over its depth:
    /// every streak is kept near enough that it only ever crosses the outer band of the view, never its middle.
    /// </summary>
    private static void PlaceSpeedLines(Camera chase)
    {
        var holder = new SceneObject("SpeedLines", chase.Transform) { Layer = CombatLayers.PlayerModel };
        SceneObject inner = Lines(holder, "Inner", 9f, 14, 1);
        SceneObject outer = Lines(holder, "Outer", 14f, 20, 2);
        holder.Add(new MovementEffect { inner = inner, outer = outer, animName = LinesClip, startSpeed = 1f, maxSpeed = 3f });
    }

    private static SceneObject Lines(SceneObject parent, string name, float radius, int count, int seed)
    {
        var obj = new SceneObject(name, parent.Transform) { Layer = CombatLayers.PlayerModel };
        var mesh = new MeshBuilder();
        var random = SeededRandom.For(seed, 7);
        var streak = new Vector4(0.55f, 0.6f, 0.65f, 0.06f);
        float farthest = radius * EdgeDepthPerRadius - LinesLoopStart;
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count + random.Range(-0.1f, 0.1f);
            float length = random.Range(2f, 4f);
            float depth = random.Range(0f, MathF.Max(0f, farthest - length * 0.5f));
            var at = new Vector3(MathF.Cos(angle) * radius * RingWidthPerHeight, MathF.Sin(angle) * radius, depth);
            Shapes.Box(mesh, at, new Vector3(0.02f, 0.02f, length), (_, _) => streak);
        }

        obj.Add(new MeshRenderer { mesh = mesh.ToMesh("SpeedLines/" + name), materials = [ArtMaterials.Glow] });
        ClipPlayer clips = obj.Add(new ClipPlayer());
        clips.AddClip(new Clip(LinesClip, ClipWrap.Loop).Keys("", ClipChannel.PositionZ, new CurveKey(0f, LinesLoopStart), new CurveKey(1f, LinesLoopEnd)));
        return obj;
    }
}
