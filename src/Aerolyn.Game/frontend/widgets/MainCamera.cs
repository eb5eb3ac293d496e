namespace Aerolyn.Game.Frontend;

/// <summary>The scene's main camera: the camera on the active object tagged "MainCamera".</summary>
public static class MainCamera
{
    public const string Tag = "MainCamera";

    public static Camera? Current => SceneObject.FindWithTag(Tag)?.Get<Camera>();

    /// <summary>A world point in screen units with the origin at the lower left, z its distance in front.</summary>
    public static Vector3 WorldToScreenBottomLeft(Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Vector3 p = camera.WorldToScreen(world);
        return new Vector3(p.X, Screen.Height - p.Y, p.Z);
    }
}
