namespace Aerolyn.Content.Hud;

/// <summary>
/// The older world-space target labels of the workshop: their picture, the billboard batch that draws them, the
/// orthographic camera that places them over the screen, and the selector itself.
/// </summary>
public static class LegacyLabels
{
    private const int PictureWidth = 128;
    private const int PictureHeight = 192;

    public static EnemyLabel Build(Camera worldCamera, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(worldCamera);
        int layer = Layers.IndexOf(HudLayers.LabelsName);
        var material = new Material("legacy-labels")
        {
            MainTexture = Picture(), Blend = BlendMode.Blended, Lighting = Lighting.Flat, WritesDepth = false, DoubleSided = true,
        };
        var batchObj = new SceneObject("CSpriteManager", parent) { Layer = layer };
        batchObj.Add(new CSpriteManager { material = material });

        // The sprite camera stands at the world's origin, where a new lock marker starts out, so that the marker
        // slides across the screen onto its target; no other camera draws the labels' layer.
        foreach (Camera other in SceneObject.FindAll<Camera>(includeInactive: true))
        {
            other.layerMask &= ~(1 << layer);
        }

        var cameraObj = new SceneObject("SpriteCamera", parent);
        Camera camera = cameraObj.Add(new Camera
        {
            orthographic = true, orthographicSize = Screen.Height / 2f, nearClip = 0.3f, farClip = 100f, depth = 60,
            clearMode = ClearMode.DepthOnly, layerMask = 1 << layer,
        });
        cameraObj.Add(new SpriteCamera());
        var selector = new SceneObject("EnemyLabel", parent);
        selector.Add(new AudioSource());
        return selector.Add(new EnemyLabel { camTransform = worldCamera.Transform, cam = worldCamera, spriteCamera = camera });
    }

    // The frames the selector asks for, at their pixel places counted from the picture's bottom.
    private static Texture2D Picture()
    {
        var p = new FramePainter(PictureWidth, PictureHeight);
        float Top(float bottom, float h) => PictureHeight - (bottom + h);
        p.Corners(2, Top(36, 36) + 2, 32, 32, 10, 2);
        p.Box(37, Top(36, 36) + 2, 32, 32, 3, 4);
        p.Ring(60, Top(121, 40) + 20, 15, 3);
        p.Line(20, Top(121, 40) + 4, 36, Top(121, 40) + 20, 3).Line(36, Top(121, 40) + 20, 20, Top(121, 40) + 36, 3)
            .Line(20, Top(121, 40) + 36, 4, Top(121, 40) + 20, 3).Line(4, Top(121, 40) + 20, 20, Top(121, 40) + 4, 3);
        return p.ToTexture("legacy-labels");
    }
}
