namespace Aerolyn.Game.Hud;

/// <summary>
/// A sprite whose width follows a value from 0 to 1; it takes no touches. A right-to-left bar is anchored at its
/// right end and grows leftward. The picture is squeezed with the bar, not cut.
/// </summary>
public class UIProgressBar : UISprite
{
    private float _value;
    private float _barOriginalWidth;
    private UIUVRect _barOriginalUVframe;

    public bool rightToLeft;

    public UIProgressBar(UISpriteLayer manager, Rect frame, int depth, UIUVRect uvFrame, bool rightToLeft)
        : base(frame, depth, uvFrame)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.addSprite(this);
        _barOriginalWidth = frame.Width;
        _barOriginalUVframe = uvFrame;
        this.rightToLeft = rightToLeft;
        setSize(_value * _barOriginalWidth * (rightToLeft ? -1f : 1f), frame.Height);
    }

    public static UIProgressBar create(UISpriteLayer manager, string barFilename, int xPos, int yPos, bool rightToLeft, int depth)
    {
        ArgumentNullException.ThrowIfNull(manager);
        UITextureInfo t = manager.textureInfoForFilename(barFilename);
        int x = xPos + (rightToLeft ? t.frame.width : 0);
        return new UIProgressBar(manager, new Rect(x, yPos, t.frame.width, t.frame.height), depth, t.uvRect, rightToLeft);
    }

    public float value
    {
        get => _value;
        set
        {
            if (value == _value)
            {
                return;
            }

            _value = MathX.Clamp01(value);
            setSize(_value * _barOriginalWidth * (rightToLeft ? -1f : 1f), height * scale.Y);
        }
    }

    /// <summary>Full width and frame of the bar.</summary>
    public float barOriginalWidth => _barOriginalWidth;

    public UIUVRect barOriginalUVframe => _barOriginalUVframe;

    /// <summary>Takes the current frame and width as the full ones; callers resize the bar first.</summary>
    public void UpdateWidth()
    {
        _barOriginalUVframe = uvFrame;
        _barOriginalWidth = width;
    }
}
