namespace Aerolyn.Game.Hud;

/// <summary>
/// A button of the immediate-mode pass: a texture in a rectangle, a second one over it while pressed, and events
/// when a finger presses it and when that finger lifts or leaves. One finger at a time.
/// </summary>
public sealed class TouchButton
{
    public delegate void TouchEvent();

    public bool pressed;

    /// <summary>Where it is drawn, in screen pixels with the origin at the top left.</summary>
    public Rect rect;

    /// <summary>Where it takes touches, in screen pixels with the origin at the bottom left.</summary>
    public Rect area;

    public Texture2D? onActive;
    public Texture2D? texture;

    /// <summary>The finger that pressed it.</summary>
    public Finger touch;

    public TouchEvent? onEnter;
    public TouchEvent? onExit;

    public void SetRectAndArea(Rect rct)
    {
        rect = rct;
        SetArea();
    }

    public void SetArea() => area = new Rect(rect.X, Screen.Height - rect.Y - rect.Height, rect.Width, rect.Height);

    public void CheckTouch(Finger tch)
    {
        var p = new Vector2(tch.Position.X, Screen.Height - tch.Position.Y);
        bool inside = p.X >= area.X && p.X < area.X + area.Width && p.Y >= area.Y && p.Y < area.Y + area.Height;
        if (pressed)
        {
            if (tch.Id == touch.Id && (tch.Phase == FingerPhase.Ended || !inside))
            {
                OnExit();
            }
        }
        else if (tch.Phase == FingerPhase.Began && inside)
        {
            touch = tch;
            OnEnter();
        }
    }

    /// <summary>Looks at the first touch, then draws; the owner calls it in its drawing pass.</summary>
    public void CheckAndDrawOnGUI(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        ReadOnlySpan<Finger> fingers = Controls.Fingers;
        if (fingers.Length > 0)
        {
            CheckTouch(fingers[0]);
        }

        Draw(painter);
    }

    public void Draw(ImmediatePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        if (texture is not null)
        {
            painter.DrawTexture(rect, texture);
        }

        if (pressed && onActive is not null)
        {
            painter.DrawTexture(rect, onActive);
        }
    }

    public void OnEnter()
    {
        pressed = true;
        onEnter?.Invoke();
    }

    public void OnExit()
    {
        pressed = false;
        onExit?.Invoke();
    }
}
