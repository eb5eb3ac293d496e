namespace Aerolyn.Engine.Rendering;

/// <summary>
/// A view into the world, drawn into a part of the logical screen. Cameras draw in order of <see cref="depth"/>,
/// lowest first; each clears as its <see cref="clearMode"/> says and draws only the layers in its
/// <see cref="layerMask"/>. Screen coordinates are those of the logical screen: 1920 x 1080, origin top left, y down.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>A mask with every layer.</summary>
    public const int Everything = ~0;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;

    public float nearClip = 0.3f;

    /// <summary>Far plane in metres; the renderer keeps depth precise out to 150 km.</summary>
    public float farClip = 1000f;

    public bool orthographic;

    /// <summary>Half the height of the view in metres (orthographic).</summary>
    public float orthographicSize = 5f;

    /// <summary>Draw order: lower draws first, so higher lies on top.</summary>
    public float depth;

    /// <summary>Where the camera draws, as fractions of the logical screen: left, top, width, height.</summary>
    public Rect viewport = new(0f, 0f, 1f, 1f);

    public ClearMode clearMode = ClearMode.Sky;

    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The layers drawn, one bit a layer.</summary>
    public int layerMask = Everything;

    /// <summary>Raised just before the camera draws, for effects that change the scene's settings per camera.</summary>
    public EventList beforeDraw = new();

    /// <summary>Raised just after the camera has drawn.</summary>
    public EventList afterDraw = new();

    /// <summary>The viewport in logical screen units.</summary>
    public Rect PixelRect
    {
        get => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Width * Screen.Width, viewport.Height * Screen.Height);
        set => viewport = new Rect(value.X / Screen.Width, value.Y / Screen.Height, value.Width / Screen.Width, value.Height / Screen.Height);
    }

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            Rect r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    public bool DrawsLayer(int layer) => (layerMask & (1 << (layer & 31))) != 0;

    /// <summary>From world to camera space: x right, y up, z forward.</summary>
    public Matrix4x4 ViewMatrix => ViewFrom(Transform.Position, Transform.Rotation);

    /// <summary>From camera space to clip space, depth 0 at the near plane and w at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Projection(Aspect);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>A view matrix for a pose, scale ignored.</summary>
    public static Matrix4x4 ViewFrom(Vector3 position, Quaternion rotation)
    {
        Matrix4x4 world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out Matrix4x4 view);
        return view;
    }

    /// <summary>The projection for a viewport of the given aspect.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        float n = MathF.Max(nearClip, 1e-4f);
        float f = MathF.Max(farClip, n * 1.001f);
        if (orthographic)
        {
            float h = MathF.Max(orthographicSize, 1e-6f);
            var o = Matrix4x4.Identity;
            o.M11 = 1f / (h * aspect);
            o.M22 = 1f / h;
            o.M33 = 1f / (f - n);
            o.M43 = -n / (f - n);
            return o;
        }

        float sy = 1f / MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * 0.5f * Rotations.DegToRad);
        var p = default(Matrix4x4);
        p.M11 = sy / aspect;
        p.M22 = sy;
        p.M33 = f / (f - n);
        p.M34 = 1f;
        p.M43 = -n * f / (f - n);
        return p;
    }

    /// <summary>
    /// A world point on the logical screen: x and y in screen units (y down), z its distance in front of the camera
    /// along the view direction (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector4 view = Vector4.Transform(new Vector4(world, 1f), ViewMatrix);
        Vector4 clip = Vector4.Transform(view, ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        Rect r = PixelRect;
        return new Vector3(r.X + (clip.X / w * 0.5f + 0.5f) * r.Width, r.Y + (0.5f - clip.Y / w * 0.5f) * r.Height, view.Z);
    }

    /// <summary>The world point at a screen position and a distance in front of the camera (the z of <see cref="WorldToScreen"/>).</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        Vector2 ndc = ToNdc(new Vector2(screen.X, screen.Y));
        Vector3 local;
        if (orthographic)
        {
            float h = orthographicSize;
            local = new Vector3(ndc.X * h * Aspect, ndc.Y * h, screen.Z);
        }
        else
        {
            float t = MathF.Tan(fieldOfView * 0.5f * Rotations.DegToRad);
            local = new Vector3(ndc.X * t * Aspect * screen.Z, ndc.Y * t * screen.Z, screen.Z);
        }

        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen position.</summary>
    public Ray ScreenToRay(Vector2 screen)
    {
        Vector3 near = ScreenToWorld(new Vector3(screen, nearClip));
        Vector3 direction = orthographic ? Transform.Forward : near - Transform.Position;
        return new Ray(near, direction);
    }

    /// <summary>The six planes of what the camera sees, as in <see cref="Frustum"/>.</summary>
    public void GetFrustumPlanes(Span<Plane> planes) => Frustum.CopyTo(planes);

    public Frustum Frustum => Frustum.FromCamera(Transform.Position, Transform.Rotation, this, Aspect);

    protected internal override void WhenEnabled() => World.Current.System<RenderWorld>().Add(this);

    protected internal override void WhenDisabled() => World.Current.System<RenderWorld>().Remove(this);

    private Vector2 ToNdc(Vector2 screen)
    {
        Rect r = PixelRect;
        float x = r.Width > 0f ? (screen.X - r.X) / r.Width : 0.5f;
        float y = r.Height > 0f ? (screen.Y - r.Y) / r.Height : 0.5f;
        return new Vector2(x * 2f - 1f, 1f - y * 2f);
    }
}
