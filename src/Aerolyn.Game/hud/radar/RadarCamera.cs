namespace Aerolyn.Game.Hud;

/// <summary>
/// The radar: a top-down camera that flies at a fixed height over the player and turns with the player's heading,
/// drawn in the radar rectangle of the flight screen. Every tenth of a second it moves and places the markers.
/// </summary>
public sealed class RadarCamera : Component
{
    private const float RefreshSeconds = 0.1f;
    private const string RefreshSequence = "LazyUpdate";

    private static Live<RadarCamera> instance;

    private readonly Wait refreshWait = Wait.Seconds(RefreshSeconds);
    private List<MinimapMarker> markers = [];

    /// <summary>What the radar follows: the player.</summary>
    public Transform? target;

    public Transform? transf;

    /// <summary>The radar's camera, a child that looks straight down.</summary>
    public Camera? targetCam;

    /// <summary>Metres above sea level the radar flies.</summary>
    public float height = 9000f;

    /// <summary>The last position taken.</summary>
    public Vector3 position;

    public static RadarCamera? Instance => instance.Value;

    public IReadOnlyList<MinimapMarker> Markers => markers;

    protected override void WhenCreated()
    {
        if (!instance.Exists)
        {
            instance = this;
            markers = [];
        }
    }

    protected override void WhenStarted()
    {
        transf = Transform;
        Starter();
    }

    public void Starter()
    {
        Object.SetActive(true);
        StopSequence(RefreshSequence);
        Run(LazyUpdate(), RefreshSequence);
    }

    public void Stop()
    {
        StopSequence(RefreshSequence);
        Object.SetActive(false);
    }

    public void Add(MinimapMarker mk)
    {
        if (!markers.Contains(mk))
        {
            markers.Add(mk);
        }
    }

    public void Remove(MinimapMarker mk) => markers.Remove(mk);

    /// <summary>The radar camera's view takes the rectangle (screen pixels, top-left origin); the proportion is not used.</summary>
    public void ResizeRadar(Rect texturePos, Vector2 screenProportion)
    {
        if (targetCam is not null)
        {
            targetCam.PixelRect = texturePos;
        }
    }

    public static Rect ResizeRect(Rect orig) => ScreenInput.ResizeRect(orig);

    private IEnumerable<Wait> LazyUpdate()
    {
        while (true)
        {
            if (target is { Object.IsAlive: true } followed)
            {
                Vector3 p = followed.Position;
                position = new Vector3(p.X, height, p.Z);
                Transform.Position = position;
                Transform.EulerAngles = new Vector3(0f, followed.EulerAngles.Y, 0f);
            }

            // A marker whose owner is gone leaves the list while it is being walked.
            for (int i = 0; i < markers.Count;)
            {
                MinimapMarker m = markers[i];
                m.SetPosition();
                if (i < markers.Count && markers[i] == m)
                {
                    i++;
                }
            }

            yield return refreshWait;
        }
    }
}
