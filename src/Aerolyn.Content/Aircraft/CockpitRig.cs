using Aerolyn.Content.Art.Interiors;
using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Aircraft;

/// <summary>
/// The cockpit rig: the pilot's seat in the airplane, and the art library's cockpit (panel, canopy frame and
/// head-up glass) with its own camera. The cockpit is drawn only by that camera, which lays it over the view.
/// </summary>
internal static class CockpitRig
{
    /// <summary>A layer that only the panel camera draws.</summary>
    public const int PanelLayer = 16;

    /// <summary>The panel camera's view matches the cockpit camera's, so the frame lines up with the world.</summary>
    private const float FieldOfViewDegrees = 70f;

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
        var root = new SceneObject("Cockpit");
        Dictionary<string, SceneObject> parts = ModelBuilder.BuildInto(CockpitModel.Build(), root);
        CombatLayers.Assign(root, PanelLayer);

        // The seat rides in the airplane; the model's own eye, at the rig's origin, is where the panel camera looks from.
        var seat = new SceneObject("Seat", root.Transform);
        seat.Transform.LocalPosition = eye;
        Camera camera = parts[CockpitModel.PilotEye].Add(new Camera
        {
            fieldOfView = FieldOfViewDegrees, nearClip = 0.05f, farClip = 5f, depth = 3, clearMode = ClearMode.DepthOnly, layerMask = 1 << PanelLayer,
        });
        root.Add(new Cockpit
        {
            camPos = seat.Transform, panelTransf = parts[CockpitModel.Panel].Transform, panelCam = camera,
            panelMovement = new Vector3(6f, 0f, 8f), fovAdjust = new Vector3(0f, 0f, -0.2f),
        });
        return root;
    }
}
