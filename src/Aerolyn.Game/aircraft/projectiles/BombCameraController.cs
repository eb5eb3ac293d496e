namespace Aerolyn.Game.Aircraft;

/// <summary>The straight bomb's camera: a filter picture drawn over its view.</summary>
public sealed class BombCameraController : ImmediateDrawer
{
    private const float SelfDestructSeconds = 2f;

    public Texture2D? filterTex;

    public void SelfDestruct() => SceneObject.Destroy(Object, SelfDestructSeconds);

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        if (filterTex is not null && Get<Camera>() is { } camera)
        {
            painter.DrawTexture(camera.PixelRect, filterTex);
        }
    }
}
