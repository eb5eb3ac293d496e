namespace Aerolyn.Engine.Rendering;

/// <summary>
/// Anything that puts triangles on the screen. While enabled on an active object it is registered with the
/// <see cref="RenderWorld"/>, which culls it against each camera by its <see cref="WorldBounds"/> and the camera's
/// layer mask, and asks it for its draw items. It tells listeners when it comes into or goes out of every
/// camera's view.
/// </summary>
public abstract class Renderer : Component
{
    public bool castsShadow = true;

    /// <summary>Raised when some camera sees it after none did.</summary>
    public EventList becameVisible = new();

    /// <summary>Raised when no camera sees it any more.</summary>
    public EventList becameInvisible = new();

    private bool visible = true;

    /// <summary>Whether it is drawn at all; a hidden renderer stays registered.</summary>
    public bool Visible
    {
        get => visible;
        set => visible = value;
    }

    /// <summary>Whether a camera saw it when visibility was last judged (at the end of each frame's updates).</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Per-renderer values drawn in place of the material's (<c>"_MainTex_ST"</c>, colour, floats).</summary>
    public MaterialOverrides Overrides { get; } = new();

    /// <summary>The box around what it draws, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Has listeners for its visibility events, so the world judges its visibility every frame.</summary>
    internal bool WatchesVisibility => becameVisible.ListenerCount + becameInvisible.ListenerCount > 0;

    internal int RegistrySlot { get; set; } = -1;

    /// <summary>Adds what it draws for a camera to the list; culling has already passed.</summary>
    public abstract void Collect(DrawList3D list, Camera camera);

    /// <summary>Its transform's world matrix as drawn: between the last two physics steps for interpolated objects.</summary>
    protected Matrix4x4 DrawnLocalToWorld => RenderWorld.DrawnMatrix(Transform);

    protected internal override void WhenEnabled() => World.Current.System<RenderWorld>().Add(this);

    protected internal override void WhenDisabled() => World.Current.System<RenderWorld>().Remove(this);
}
