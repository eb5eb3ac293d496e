namespace Aerolyn.Game.Hud;

/// <summary>A sprite that takes touches inside its touch frame and is highlighted while a finger holds it.</summary>
public class UITouchableSprite : UISprite, ITouchable
{
    private Rect _highlightedTouchFrame;
    private Rect _normalTouchFrame;
    private bool touchFrameIsDirty = true;
    private bool _highlighted;

    /// <summary>Offsets of the touch frame while not highlighted and while highlighted.</summary>
    public UIEdgeOffsets _normalTouchOffsets;
    public UIEdgeOffsets _highlightedTouchOffsets;

    /// <summary>The frame shown while not highlighted: the one the sprite was made with.</summary>
    protected UIUVRect _tempUVframe;

    /// <summary>Takes no touches; nothing sets it.</summary>
    protected bool _disabled;

    private bool allowMovedOver;

    public UITouchableSprite(Rect frame, int depth, UIUVRect uvFrame)
        : base(frame, depth, uvFrame)
    {
        _tempUVframe = uvFrame;
    }

    public bool allowTouchBeganWhenMovedOver
    {
        get => allowMovedOver;
        set => allowMovedOver = value;
    }

    /// <summary>The frame in screen points that takes touches, cut at the screen's edges.</summary>
    public virtual Rect touchFrame
    {
        get
        {
            if (_disabled)
            {
                return _rectZero;
            }

            if (touchFrameIsDirty)
            {
                touchFrameIsDirty = false;
                Vector3 s = scale, p = position;
                float w = width * s.X, h = height * s.Y;
                float x = p.X, y = -p.Y;
                if (gameObjectOriginInCenter)
                {
                    x -= w / 2f;
                    y -= h / 2f;
                }

                _normalTouchFrame = Clip(x, y, w, h, _normalTouchOffsets);
                _highlightedTouchFrame = Clip(x, y, w, h, _highlightedTouchOffsets);
            }

            return _highlighted ? _highlightedTouchFrame : _normalTouchFrame;
        }
    }

    public virtual bool highlighted
    {
        get => _highlighted;
        set => _highlighted = value;
    }

    public override bool hidden
    {
        get => base.hidden;
        set
        {
            base.hidden = value;
            touchFrameIsDirty = true;
        }
    }

    public virtual bool hitTest(Vector2 point)
    {
        Rect f = touchFrame;
        return point.X >= f.X && point.X < f.X + f.Width && point.Y >= f.Y && point.Y < f.Y + f.Height;
    }

    public virtual void onTouchBegan(Finger touch, Vector2 touchPos) => highlighted = true;

    public virtual void onTouchMoved(Finger touch, Vector2 touchPos)
    {
    }

    public virtual void onTouchEnded(Finger touch, Vector2 touchPos, bool touchWasInsideTouchFrame) => highlighted = false;

    /// <summary>Nearer receivers (smaller z) come first; anything that is not a receiver comes before.</summary>
    public int CompareTo(object? obj) => obj is ITouchable other ? position.Z.CompareTo(other.position.Z) : -1;

    public override void updateTransform()
    {
        touchFrameIsDirty = true;
        base.updateTransform();
    }

    public override void centerize()
    {
        base.centerize();
        touchFrameIsDirty = true;
    }

    private static Rect Clip(float x, float y, float w, float h, UIEdgeOffsets o)
    {
        float sw = Screen.Width, sh = Screen.Height;
        float xMin = Math.Clamp(x - o.left, 0f, sw), yMin = Math.Clamp(y - o.top, 0f, sh);
        float xMax = Math.Clamp(x + w + o.right, 0f, sw), yMax = Math.Clamp(y + h + o.bottom, 0f, sh);
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }
}
