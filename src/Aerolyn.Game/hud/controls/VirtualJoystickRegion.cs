namespace Aerolyn.Game.Hud;

/// <summary>
/// The floating stick of the touch scheme. A touch that begins in the left half of the screen (below its top eighth)
/// becomes the stick's centre; dragging gives a deflection clamped to a radius that the player's sensitivity sets,
/// which the flight model reads as static values. Positions here have the origin at the bottom left, y up.
/// </summary>
public sealed class VirtualJoystickRegion : Component
{
    /// <summary>Seconds the base keeps its active colour after a release.</summary>
    public const float TapSeconds = 0.15f;

    // Pixels the centre keeps from the screen's left and bottom edges beyond half the base.
    private const float EdgeMargin = 25f;

    // A radius never falls below this share of the screen height, whatever the sensitivity.
    private const float SmallestRadiusShare = 0.01f;

    private static Live<VirtualJoystickRegion> instance;

    /// <summary>Thumb minus centre in pixels; zero while released.</summary>
    public static Vector2 VJRvector;

    /// <summary>The deflection over the radius: x right, y up, length at most 1; read by the flight model.</summary>
    public static Vector2 VJRnormals;

    public Color activeColor = new(1f, 1f, 1f, 0.55f);
    public Color inactiveColor = new(1f, 1f, 1f, 0.2f);
    public Texture2D? joystick2D;
    public Texture2D? background2D;

    public SceneObject? backOBJ;
    public GUITexture? joystick;
    public GUITexture? background;
    public Vector2 origin;
    public Vector2 position;
    public int size;
    public float length;
    public bool gotPosition;
    public int fingerID = -1;
    public float tapTimer;
    public bool enable;
    public int touchIndex = -1;

    public static VirtualJoystickRegion? Instance => instance.Value;

    protected override void WhenStarted()
    {
        int w = (int)Screen.Width, h = (int)Screen.Height;
        size = Math.Min(w, h);
        VJRvector = Vector2.Zero;
        joystick = Object.Add(new GUITexture { texture = joystick2D, color = inactiveColor, depth = 0 });
        backOBJ = new SceneObject("VJR-Joystick Back");
        background = backOBJ.Add(new GUITexture { texture = background2D, color = inactiveColor, depth = 1 });
        fingerID = -1;
        tapTimer = 0f;
        gotPosition = false;
        position = origin = new Vector2(w / 6, (h - h / 8) / 3);
        enable = true;
        ResetJoystick();
        backOBJ.Transform.SetParent(Transform);
        CalcLength();
        instance = this;
    }

    protected override void WhenDestroyed()
    {
        if (instance.Is(this))
        {
            VJRvector = Vector2.Zero;
            VJRnormals = Vector2.Zero;
        }
    }

    protected override void EachFrame()
    {
        int w = (int)Screen.Width, h = (int)Screen.Height;
        if (tapTimer > 0f)
        {
            tapTimer -= Time.DeltaTime;
        }

        if (background is null || joystick is null)
        {
            return;
        }

        if (!enable)
        {
            if (background.pixelInset.Width > 0f)
            {
                background.pixelInset = default;
                joystick.pixelInset = default;
            }

            return;
        }

        ReadOnlySpan<Finger> touches = Controls.Fingers;
        if (touches.Length > 0 && !gotPosition)
        {
            GetPosition(touches, w, h);
            GetConstraints(w, h);
        }

        if (touches.Length > 0 && fingerID != -1 && gotPosition)
        {
            for (int i = 0; i < touches.Length; i++)
            {
                if (touches[i].Id != fingerID)
                {
                    continue;
                }

                touchIndex = i;
                Vector2 p = BottomLeft(touches[i], h);
                position = GetRadius(origin, p, length);
                VJRvector = position - origin;
                VJRnormals = VJRvector / length;
                if (p.X > background.pixelInset.Width + w / 2 || p.Y > background.pixelInset.Height + (h - h / 8))
                {
                    ResetJoystick();
                }

                break;
            }
        }

        if (gotPosition && fingerID != -1 && touchIndex >= 0 && touchIndex < touches.Length &&
            touches[touchIndex].Phase == FingerPhase.Ended)
        {
            ResetJoystick();
        }

        if (fingerID == -1 && tapTimer <= 0f && background.color != inactiveColor)
        {
            background.color = inactiveColor;
        }

        int baseSide = size / 5, thumbSide = size / 11;
        background.pixelInset = new Rect(origin.X - baseSide / 2, origin.Y - baseSide / 2, baseSide, baseSide);
        joystick.pixelInset = new Rect(position.X - thumbSide / 2, position.Y - thumbSide / 2, thumbSide, thumbSide);
    }

    /// <summary>Centres the live region and starts its short re-tap delay.</summary>
    public static void Reset() => instance.Value?.ResetJoystick();

    public void OnPause()
    {
        SetShown(false);
        enable = false;
        ResetJoystick();
    }

    public void OnUnpause()
    {
        SetShown(true);
        enable = true;
        ResetJoystick();
    }

    public void EnableJoystick()
    {
        enable = true;
        ResetJoystick();
    }

    public void DisableJoystick()
    {
        enable = false;
        ResetJoystick();
    }

    /// <summary>The radius from the stored sensitivity: a higher sensitivity gives a shorter one.</summary>
    public void CalcLength()
    {
        float s = StateKeeper.Instance.Sensitivity;
        length = MathF.Max((1.5f - s / 6f) * 0.15f * Screen.Height, SmallestRadiusShare * Screen.Height);
    }

    public void ResetJoystick()
    {
        VJRvector = Vector2.Zero;
        VJRnormals = Vector2.Zero;
        tapTimer = TapSeconds;
        fingerID = -1;
        if (joystick is not null)
        {
            joystick.color = inactiveColor;
        }

        position = origin;
        gotPosition = false;
        touchIndex = -1;
    }

    /// <summary>The end point, or the point at the distance towards it when it lies farther away.</summary>
    public static Vector2 GetRadius(Vector2 midPoint, Vector2 endPoint, float maxDistance)
    {
        Vector2 d = endPoint - midPoint;
        float l = d.Length();
        return l > maxDistance && l > 0f ? midPoint + d / l * maxDistance : endPoint;
    }

    /// <summary>The stick's deflection over its radius.</summary>
    public Vector2 GetControls(Vector2 pos, Vector2 ori) => length > 0f ? (pos - ori) / length : Vector2.Zero;

    private void GetPosition(ReadOnlySpan<Finger> touches, int w, int h)
    {
        for (int i = 0; i < touches.Length; i++)
        {
            Finger t = touches[i];
            Vector2 p = BottomLeft(t, h);
            if (t.Phase != FingerPhase.Began || p.X >= w / 2 || p.Y >= h - h / 8)
            {
                continue;
            }

            position = origin = p;
            joystick!.texture = joystick2D;
            joystick.color = activeColor;
            background!.texture = background2D;
            background.color = activeColor;
            gotPosition = true;
            fingerID = t.Id;
        }
    }

    private void GetConstraints(int w, int h)
    {
        float halfW = background!.pixelInset.Width / 2f, halfH = background.pixelInset.Height / 2f;
        origin = new Vector2(Math.Clamp(origin.X, halfW + EdgeMargin, MathF.Max(halfW + EdgeMargin, w / 2)),
            Math.Clamp(origin.Y, halfH + EdgeMargin, MathF.Max(halfH + EdgeMargin, h - h / 8)));
    }

    private void SetShown(bool shown)
    {
        if (joystick is not null)
        {
            joystick.Enabled = shown;
        }

        if (background is not null)
        {
            background.Enabled = shown;
        }
    }

    private static Vector2 BottomLeft(in Finger f, int h) => new(f.Position.X, h - f.Position.Y);
}
