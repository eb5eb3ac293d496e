namespace Aerolyn.Game.Hud;

/// <summary>A touchable sprite with a pressed frame, tap events and a touch-down sound.</summary>
public class UIButton : UITouchableSprite
{
    /// <summary>Shown while pressed; a button made without one keeps its normal frame.</summary>
    public UIUVRect highlightedUVframe;

    public AudioClip? touchDownSound;

    /// <summary>Screen position of the last touch-down.</summary>
    public Vector2 initialTouchPosition;

    public UIButton(UISpriteLayer manager, Rect frame, int depth, UIUVRect uvFrame, UIUVRect highlightedUVframe)
        : base(frame, depth, uvFrame)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.highlightedUVframe = highlightedUVframe == UIUVRect.zero ? uvFrame : highlightedUVframe;
        manager.addTouchableSprite(this);
    }

    /// <summary>A tap: the finger lifted inside the button it pressed.</summary>
    public event Action<UIButton>? onTouchUpInside;

    public event Action<UIButton>? onTouchDown;

    public event Action<UIButton>? onTouchUp;

    public static UIButton create(UISpriteLayer manager, string filename, string highlightedFilename, int xPos, int yPos) =>
        create(manager, filename, highlightedFilename, xPos, yPos, 1);

    public static UIButton create(UISpriteLayer manager, string filename, string highlightedFilename, int xPos, int yPos, int depth)
    {
        ArgumentNullException.ThrowIfNull(manager);
        UITextureInfo normal = manager.textureInfoForFilename(filename);
        UITextureInfo hi = manager.textureInfoForFilename(highlightedFilename);
        var frame = new Rect(xPos, yPos, normal.frame.width, normal.frame.height);
        return new UIButton(manager, frame, depth, normal.uvRect, hi.uvRect);
    }

    /// <summary>Changing the frame does not change the one shown again after the next release.</summary>
    public override UIUVRect uvFrame
    {
        get => base.uvFrame;
        set => base.uvFrame = value;
    }

    public override bool highlighted
    {
        get => base.highlighted;
        set
        {
            if (value == base.highlighted)
            {
                return;
            }

            base.highlighted = value;
            base.uvFrame = value ? highlightedUVframe : _tempUVframe;
        }
    }

    public override void onTouchBegan(Finger touch, Vector2 touchPos)
    {
        highlighted = true;
        initialTouchPosition = touch.Position;
        if (touchDownSound is not null)
        {
            UI.instance?.playSound(touchDownSound);
        }

        onTouchDown?.Invoke(this);
    }

    public override void onTouchEnded(Finger touch, Vector2 touchPos, bool touchWasInsideTouchFrame)
    {
        if (!highlighted)
        {
            return;
        }

        highlighted = false;
        onTouchUp?.Invoke(this);
        if (touchWasInsideTouchFrame)
        {
            onTouchUpInside?.Invoke(this);
        }
    }
}
