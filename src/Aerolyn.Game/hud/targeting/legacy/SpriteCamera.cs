namespace Aerolyn.Game.Hud;

/// <summary>
/// The camera of the world-space sprite batch, beside a <see cref="Camera"/> on the same object: it turns sprite
/// boxes into screen rectangles and screen points into world points. A newer one replaces the live one.
/// Screen values are those of the logical screen (origin at the top left, y down).
/// </summary>
public sealed class SpriteCamera : Component
{
    private static Live<SpriteCamera> instance;

    private Camera _camera = null!;

    public static SpriteCamera? Instance => instance.Value;

    public Camera camera => _camera;

    protected override void WhenCreated()
    {
        _camera = Object.Get<Camera>() ?? throw new InvalidOperationException(Name + " has no camera.");
        if (instance.TryGet(out SpriteCamera? older) && older != this)
        {
            SceneObject.Destroy(older.Object);
        }

        instance = this;
    }

    /// <summary>The screen rectangle of a world box of the given width and height around a centre, facing the world's z.</summary>
    public Rect GetTouchArea(Vector3 center, float sizeX, float sizeY)
    {
        Vector3 a = _camera.WorldToScreen(center - Vector3.UnitX * sizeX / 2f);
        Vector3 b = _camera.WorldToScreen(center - Vector3.UnitY * sizeY / 2f);
        Vector3 c = _camera.WorldToScreen(center + Vector3.UnitX * sizeX / 2f);
        Vector3 d = _camera.WorldToScreen(center + Vector3.UnitY * sizeY / 2f);
        // With y down the box's top is the projection of its upper point.
        return new Rect(a.X, d.Y, Vector3.Distance(a, c), Vector3.Distance(b, d));
    }

    /// <summary>The world point under a screen point, at the camera's near clip distance.</summary>
    public Vector3 SetTouchPos(Vector2 pos) => _camera.ScreenToWorld(new Vector3(pos, _camera.nearClip));
}
