namespace Aerolyn.Game.Hud;

/// <summary>
/// An older stick prototype on the sprite layer: a touch that begins in its area moves the stick's base under the
/// finger, and lifting re-centres the thumb. It never moves the thumb with the finger and gives no value; its
/// drawing pass outlines the area and numbers the fingers.
/// </summary>
public sealed class TouchJoystick : ImmediateDrawer
{
    public const string BaseFrame = "compass.png";
    public const string ThumbFrame = "CIRCULO_MOVEL.png";

    private const float FingerBox = 20f;

    // The outline of the touch area is only a hint: the flight shows through it.
    private const float AreaAlpha = 0.12f;

    /// <summary>The stick and its touch area, in percent of the screen.</summary>
    public Rect joyProp = new(5, 60, 20, 25);
    public Rect touchAreaProp = new(0, 40, 50, 60);

    public Rect joyPos;
    public Rect bgPos;
    public Rect touchArea;
    public UISprite? joystick;
    public UISprite? background;

    /// <summary>The tracked finger; -1 for none. It starts as authored.</summary>
    public int fingerID;

    public float adjustment;

    protected override void WhenStarted()
    {
        touchArea = RectUtility.PropToRect(touchAreaProp);
        joyPos = RectUtility.PropToRectHSqr(joyProp);
        bgPos = joyPos;
        if (UIManager.Instance?.uiGameplay is not { } atlas)
        {
            return;
        }

        background = atlas.addSprite(BaseFrame, (int)joyPos.X, (int)joyPos.Y);
        background.setSize(joyPos.Width, joyPos.Height);
        joystick = atlas.addSprite(ThumbFrame, (int)joyPos.X, (int)joyPos.Y);
        joystick.setSize(joyPos.Width / 2f, joyPos.Height / 2f);
        joystick.parentUIObject = background;
        joystick.centerize();
        CentreThumb();
        adjustment = background.height / 2f;
    }

    protected override void EachFrame()
    {
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            Finger f = fingers[i];
            if (f.Phase == FingerPhase.Began && fingerID == -1)
            {
                fingerID = f.Id;
                if (touchArea.Contains(f.Position) && background is not null)
                {
                    background.pixelsFromTopLeft((int)(f.Position.Y - adjustment), (int)(f.Position.X - adjustment));
                }
            }
            else if (f.Phase == FingerPhase.Ended && f.Id == fingerID)
            {
                fingerID = -1;
                CentreThumb();
            }
        }
    }

    protected override void DrawImmediate(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        Color keep = painter.BoxColor;
        painter.BoxColor = keep.WithAlpha(AreaAlpha);
        painter.Box(touchArea);
        painter.BoxColor = keep;
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        for (int i = 0; i < fingers.Length; i++)
        {
            Vector2 p = fingers[i].Position;
            painter.Box(new Rect(p.X, p.Y, FingerBox, FingerBox), fingers[i].Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void CentreThumb()
    {
        if (joystick is not null && background is not null)
        {
            joystick.positionCenter();
        }
    }
}
