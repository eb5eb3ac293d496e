namespace Aerolyn.Content.Hud;

/// <summary>
/// What the flight screen needs on every enemy: its picture-in-picture view (a small camera that looks back at it
/// from the player's side, opened on a lock) and its mark on the radar and the minimap.
/// </summary>
public static class EnemyViews
{
    /// <summary>Where the views show, in screen pixels from the top left: under the armour panel, at the left edge.</summary>
    public static readonly Rect ViewRect = new(0, 150, 300, 190);

    /// <summary>Side of a mark, in metres: on the radar, which shows some five kilometres across, it is a clear arrowhead.</summary>
    public const float MarkSize = 480f;

    /// <summary>The marks of enemies in the air and on the ground or sea.</summary>
    public static readonly Color AirMark = new(1f, 0.3f, 0.25f);
    public static readonly Color GroundMark = new(1f, 0.62f, 0.2f);

    private static readonly Lazy<Mesh> Arrowhead = new(MakeArrowhead);

    /// <summary>Adds the view and the mark under an enemy's object; the view's camera sits a size away, towards the player.</summary>
    public static (EnemyController View, MinimapMarker Mark) Attach(SceneObject enemy, float size, Color mark)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var view = new SceneObject("View", enemy.Transform);
        var lens = new SceneObject("View camera", view.Transform);
        lens.Transform.LocalPosition = new Vector3(0f, size * 0.35f, size * 2.6f);
        lens.Transform.LocalEulerAngles = new Vector3(8f, 180f, 0f);
        Camera camera = lens.Add(new Camera
        {
            fieldOfView = 32f, nearClip = 0.5f, farClip = 60_000f, layerMask = HudLayers.WorldMask, clearMode = ClearMode.DepthOnly,
        });
        camera.PixelRect = ViewRect;
        camera.Enabled = false;
        EnemyController controller = view.Add(new EnemyController { camObj = lens });
        return (controller, Mark(enemy, mark, lockToRadar: false));
    }

    /// <summary>A mark on the radar and the minimap that floats over an object and turns with it.</summary>
    public static MinimapMarker Mark(SceneObject owner, Color color, bool lockToRadar)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var obj = new SceneObject("Radar mark", owner.Transform) { Layer = HudLayers.Minimap };
        obj.Transform.LocalScale = new Vector3(MarkSize, 1f, MarkSize);
        var material = new Material("radar-mark") { Color = color, Lighting = Lighting.Flat, DoubleSided = true };
        obj.Add(new MeshRenderer { mesh = Arrowhead.Value, materials = [material], castsShadow = false });
        return obj.Add(new MinimapMarker { lockRadarDirection = lockToRadar });
    }

    // A flat arrowhead pointing along +z, one unit long, lying in the ground plane.
    private static Mesh MakeArrowhead()
    {
        var mesh = new Mesh("radar-mark");
        mesh.Set(
            [new Vector3(0f, 0f, 0.5f), new Vector3(0.4f, 0f, -0.45f), new Vector3(0f, 0f, -0.2f), new Vector3(-0.4f, 0f, -0.45f)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], null, null,
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
