using Aerolyn.Content.Art.Modelling;

namespace Aerolyn.Content.Art.Globe;

/// <summary>
/// The air round the globe's edge: one soft glowing ring that faces the viewer and hugs the globe's outline as
/// the camera sees it. It stands on the globe's near side, so it lies over the globe's rim and round it without
/// hiding what stands on the globe's face (its middle is clear).
/// </summary>
public sealed class GlobeHalo : Component
{
    // The ring's picture: the outline at this share of the picture's half width; glow inside and out.
    private const float OutlineShare = 0.8f;
    private const float InnerGlowWidth = 0.1f;
    private const int PictureSize = 256;

    private static readonly Lazy<Material> Material = new(() => new Material("Globe/Halo")
    {
        MainTexture = Ring(),
        Blend = BlendMode.Additive,
        Lighting = Lighting.Flat,
        WritesDepth = false,
        RenderQueue = 30,
    });

    public required BillboardBatch batch;

    /// <summary>The globe whose outline the ring follows; its scale is the globe's radius.</summary>
    public required Transform globe;

    public Color color = new(0.45f, 0.7f, 1f, 0.9f);

    /// <summary>The camera the globe is seen by; the topmost perspective camera when empty.</summary>
    public Transform? viewer;

    private int handle = -1;

    public static Material Look => Material.Value;

    protected override void WhenEnabled()
    {
        if (handle < 0)
        {
            handle = batch.Add(globe.Position, Vector2.One, color);
        }

        Refresh();
    }

    protected override void AfterEachFrame() => Refresh();

    /// <summary>Puts the ring on the globe's near side and sizes it to the outline seen from the viewing camera.</summary>
    public void Refresh()
    {
        if (handle < 0 || !TryEye(viewer, out Vector3 eye))
        {
            return;
        }

        Vector3 centre = globe.Position;
        float radius = globe.LossyScale.X;
        Vector3 toEye = eye - centre;
        float d = toEye.Length();
        if (d <= radius * 1.01f)
        {
            batch.SetShown(handle, false);
            return;
        }

        // The outline is where the sight lines graze the sphere: seen from d away it spans asin(r/d); a quad at the
        // near side, d - r from the eye, needs this half width to match.
        float spread = MathF.Asin(radius / d);
        float half = (d - radius) * MathF.Tan(spread) / OutlineShare;
        batch.SetShown(handle, true);
        batch.SetPosition(handle, centre + toEye / d * radius);
        batch.SetSize(handle, new Vector2(half * 2f));
        batch.SetColor(handle, color);
    }

    private static bool TryEye(Transform? viewer, out Vector3 eye)
    {
        if (viewer is not null && viewer.Object.IsAlive)
        {
            eye = viewer.Position;
            return true;
        }

        IReadOnlyList<Camera> cameras = World.Current.System<RenderWorld>().CamerasInDrawOrder;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            if (!cameras[i].orthographic && cameras[i].IsActiveAndEnabled)
            {
                eye = cameras[i].Transform.Position;
                return true;
            }
        }

        eye = default;
        return false;
    }

    private static Texture2D Ring()
    {
        Texture2D t = TextureKit.Paint("Globe/HaloRing", PictureSize, PictureSize, (u, v) =>
        {
            float r = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2f;
            float a = r < OutlineShare
                ? MathF.Pow(Math.Clamp(1f - (OutlineShare - r) / InnerGlowWidth, 0f, 1f), 2f) * 0.8f
                : MathF.Pow(Math.Clamp(1f - (r - OutlineShare) / (1f - OutlineShare), 0f, 1f), 2.4f);
            return new Color(1f, 1f, 1f, a);
        }, repeat: false);
        t.Filter = TextureFilter.Bilinear;
        return t;
    }
}
