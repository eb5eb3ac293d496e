using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The cockpit rig: the pilot's eye and an instrument panel with its own camera. The panel is drawn only by that
/// camera, which lays it over the cockpit view.
/// </summary>
internal static class CockpitRig
{
    /// <summary>A layer that only the panel camera draws.</summary>
    private const int PanelLayer = 16;

    private static readonly Vector4 Frame = Paint.Hex("#25292C");
    private static readonly Vector4 Panel = Paint.Hex("#33393D");
    private static readonly Vector4 Dial = Paint.Hex("#0E1A12");
    private static readonly Vector4 Needle = new(0.4f, 1f, 0.55f, 1f);

    /// <summary>The rig as a template that the airplane makes under itself.</summary>
    public static Template Template(AirplaneStats a, Vector3 eye) => new(a.Key + "/Cockpit", () => Build(eye));

    /// <summary>The rig registered by key, for an airplane that names it by reference.</summary>
    public static string Register(AirplaneStats a, Vector3 eye)
    {
        string key = a.Key + "/CockpitByReference";
        if (!Resources.Contains(key))
        {
            Resources.Add(key, new Template(key, () => Build(eye)));
        }

        return key;
    }

    private static SceneObject Build(Vector3 eye)
    {
        var root = new SceneObject("Cockpit") { Layer = PanelLayer };
        var camPos = new SceneObject("PilotEye", root.Transform);
        camPos.Transform.LocalPosition = eye;
        var panel = new SceneObject("Panel", root.Transform) { Layer = PanelLayer };
        panel.Transform.LocalPosition = new Vector3(0f, -0.35f, 1.1f);
        var mesh = new MeshBuilder();
        Shapes.Box(mesh, Vector3.Zero, new Vector3(1.5f, 0.5f, 0.08f), Rotations.Euler(-20f, 0f, 0f), (_, _) => Panel);
        Shapes.Box(mesh, new Vector3(0f, 0.3f, -0.05f), new Vector3(1.6f, 0.08f, 0.3f), (_, _) => Frame);
        for (int i = -2; i <= 2; i++)
        {
            Vector3 at = new(i * 0.28f, 0.02f, -0.06f);
            Shapes.Cylinder(mesh, at, at + new Vector3(0f, 0f, -0.02f), 0.1f, 12, (_, _) => Dial);
            Shapes.Box(mesh, at + new Vector3(0.03f, 0.03f, -0.03f), new Vector3(0.012f, 0.09f, 0.01f), Rotations.Euler(0f, 0f, 30f * i), (_, _) => Needle);
        }

        panel.Add(new MeshRenderer { mesh = mesh.ToMesh("Cockpit/Panel"), materials = [ArtMaterials.Lit] });
        var panelCamera = new SceneObject("PanelCamera", root.Transform);
        var camera = panelCamera.Add(new Camera
        {
            fieldOfView = 40f, nearClip = 0.05f, farClip = 5f, depth = 3, clearMode = ClearMode.DepthOnly, layerMask = 1 << PanelLayer,
        });
        root.Add(new Cockpit { camPos = camPos.Transform, panelTransf = panel.Transform, panelCam = camera, panelMovement = new Vector3(6f, 0f, 8f), fovAdjust = new Vector3(0f, 0f, -0.2f) });
        return root;
    }
}
