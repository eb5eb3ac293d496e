namespace Aerolyn.Game.Hud;

/// <summary>
/// The root of a scene's sprite layer. At its creation it chooses the texture tier, gives every element its layer and
/// loads the atlas of every toolkit below it (which must have been created first).
/// </summary>
public sealed class UI : Component
{
    private static Live<UI> live;
    private static Live<UISpriteLayer> first;

    // The sprite layer's camera stands this far in front of the screen plane and sees this deep behind it.
    private const float CameraDistance = 10f;
    private const float CameraNearClip = 0.3f;
    private const float CameraFarClip = 50f;

    private UISpriteLayer[] _toolkitInstances = [];
    private Camera _uiCamera = null!;
    private AudioSource _audioSource = null!;

    /// <summary>Render order of the sprite layer's camera among the cameras.</summary>
    public int drawDepth = 100;

    /// <summary>Layers the sprite layer's camera draws.</summary>
    public int UILayer;

    /// <summary>The lowest layer in <see cref="UILayer"/>; every element's object goes on it.</summary>
    public int layer;

    /// <summary>Choose the tier from the screen size; scenes turn it off and stay in the standard tier.</summary>
    public bool autoTextureSelectionForHD = true;

    /// <summary>Screens with a side of at least this use the 2x tier.</summary>
    public int maxWidthOrHeightForSD = 960;

    /// <summary>Screens with a side of at least this use the 4x tier.</summary>
    public int maxWidthOrHeightForHD = 2048;

    /// <summary>Appended to atlas and font names in the high tiers.</summary>
    public string hdExtension = "2x";

    /// <summary>A 2x or 4x tier is in use. Kept across scenes.</summary>
    public static bool isHD;

    /// <summary>1, 2 or 4: multiplies every point value of the toolkit. Kept across scenes.</summary>
    public static int scaleFactor = 1;

    public static UI? instance => live.Value;

    /// <summary>The first toolkit under the root; the default manager of touchable containers.</summary>
    public static UISpriteLayer? firstToolkit => first.Value;

    public IReadOnlyList<UISpriteLayer> toolkitInstances => _toolkitInstances;

    /// <summary>The orthographic camera that draws the sprite layer over the scene.</summary>
    public Camera uiCamera => _uiCamera;

    protected override void WhenCreated()
    {
        live = this;
        _audioSource = Object.Get<AudioSource>() ?? Object.Add(new AudioSource());
        BuildCamera();
        layer = LowestLayer(UILayer, layer);
        if (autoTextureSelectionForHD)
        {
            int tier = TierFor((int)Screen.Width, (int)Screen.Height, maxWidthOrHeightForSD, maxWidthOrHeightForHD);
            if (tier > 1)
            {
                isHD = true;
                scaleFactor = tier;
                if (tier == 4)
                {
                    hdExtension = "4x";
                }
            }
        }

        _toolkitInstances = [.. Object.GetAllInChildren<UISpriteLayer>()];
        if (_toolkitInstances.Length == 0)
        {
            throw new InvalidOperationException("The sprite layer's root " + Name + " has no active toolkit under it.");
        }

        first = _toolkitInstances[0];
        foreach (UISpriteLayer toolkit in _toolkitInstances)
        {
            toolkit.loadTextureAndPrepareForUse();
        }
    }

    protected override void WhenDestroyed()
    {
        if (live.Is(this))
        {
            live = default;
            first = default;
        }
    }

    /// <summary>Plays an interface sound once on the root's own source.</summary>
    public void playSound(AudioClip clip) => _audioSource.PlayOneShot(clip);

    // The camera shows the screen as x in [0, W], y in [-H, 0], looking along +z.
    private void BuildCamera()
    {
        var holder = new SceneObject("UICamera", Transform);
        int halfWidth = (int)Screen.Width / 2, halfHeight = (int)Screen.Height / 2;
        holder.Transform.Position = new Vector3(halfWidth, -halfHeight, -CameraDistance);
        holder.Transform.Rotation = Quaternion.Identity;
        _uiCamera = holder.Add(new Camera
        {
            orthographic = true,
            orthographicSize = halfHeight,
            nearClip = CameraNearClip,
            farClip = CameraFarClip,
            depth = drawDepth,
            clearMode = ClearMode.DepthOnly,
            layerMask = UILayer,
        });
    }

    /// <summary>The tier a screen of this size uses: 1, 2 or 4.</summary>
    public static int TierFor(int width, int height, int sdLimit, int hdLimit) =>
        width >= hdLimit || height >= hdLimit ? 4 : width >= sdLimit || height >= sdLimit ? 2 : 1;

    private static int LowestLayer(int mask, int fallback)
    {
        for (int bit = 0; bit < 32; bit++)
        {
            if ((mask & (1 << bit)) != 0)
            {
                return bit;
            }
        }

        return fallback;
    }
}
