namespace Aerolyn.Game.Hud;

/// <summary>Where a <see cref="UIScreenPosition"/> places its element from.</summary>
public enum Orientation
{
    CENTERED = 0,
    UPPER_LEFT = 1,
    UPPER_RIGHT = 2,
    LOWER_LEFT = 3,
    LOWER_RIGHT = 4,
    LEFT = 5,
    RIGHT = 6,
}

/// <summary>How a <see cref="UIScreenPosition"/> reads the size in its rectangle.</summary>
public enum SizeProportion
{
    PIXELS = 0,
    SCREEN_PROP = 1,
    HIGTH_PROP_SQUARE = 2,
    WIDTH_PROP_SQUARE = 3,
}

/// <summary>
/// A compact whole-screen placement: a side or corner, a position in percent of the screen, a size, and whether the
/// notch area (safe area) is kept clear on the placement side.
/// </summary>
public sealed class UIScreenPosition
{
    public Orientation orientation = Orientation.CENTERED;
    public SizeProportion sizeProportion = SizeProportion.PIXELS;

    /// <summary>x, y: placement in percent of the screen; width, height: the size, as <see cref="sizeProportion"/> says.</summary>
    public Rect position;

    public bool respectSafeArea = true;

    public void SetSize(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        float w = Screen.Width, h = Screen.Height;
        switch (sizeProportion)
        {
            case SizeProportion.PIXELS:
                sprite.setSize(position.Width, position.Height);
                break;
            case SizeProportion.SCREEN_PROP:
                sprite.setSize(position.Width * w * 0.01f, position.Height * h * 0.01f);
                break;
            case SizeProportion.HIGTH_PROP_SQUARE:
                sprite.setSize(position.Height * h * 0.01f, position.Height * h * 0.01f);
                break;
            case SizeProportion.WIDTH_PROP_SQUARE:
                sprite.setSize(position.Width * w * 0.01f, position.Width * w * 0.01f);
                break;
        }
    }

    /// <summary>The placement as fractions; the horizontal one includes the safe-area inset of its side.</summary>
    public Vector2 GetPositionPercentage(bool isFromRight)
    {
        float fx = position.X * 0.01f;
        if (respectSafeArea)
        {
            Rect safe = Screen.SafeArea;
            float inset = isFromRight ? Screen.Width - (safe.X + safe.Width) : safe.X;
            fx += inset / Screen.Width;
        }

        return new Vector2(fx, position.Y * 0.01f);
    }

    public void SetPosition(IPositionable element)
    {
        bool fromRight = orientation is Orientation.UPPER_RIGHT or Orientation.LOWER_RIGHT or Orientation.RIGHT;
        Vector2 f = GetPositionPercentage(fromRight);
        switch (orientation)
        {
            case Orientation.CENTERED:
                element.positionFromCenter(f.Y, f.X, UIyAnchor.Center, UIxAnchor.Center);
                break;
            case Orientation.UPPER_LEFT:
                element.positionFromTopLeft(f.Y, f.X, UIyAnchor.Top, UIxAnchor.Left);
                break;
            case Orientation.UPPER_RIGHT:
                element.positionFromTopRight(f.Y, f.X, UIyAnchor.Top, UIxAnchor.Right);
                break;
            case Orientation.LOWER_LEFT:
                element.positionFromBottomLeft(f.Y, f.X, UIyAnchor.Bottom, UIxAnchor.Left);
                break;
            case Orientation.LOWER_RIGHT:
                element.positionFromBottomRight(f.Y, f.X, UIyAnchor.Bottom, UIxAnchor.Right);
                break;
            case Orientation.LEFT:
                element.positionFromLeft(0f, f.X, UIyAnchor.Center, UIxAnchor.Left);
                break;
            case Orientation.RIGHT:
                element.positionFromRight(0f, f.X, UIyAnchor.Center, UIxAnchor.Right);
                break;
        }
    }

    public void SetSizeAndPosition(UISprite sprite)
    {
        SetSize(sprite);
        SetPosition(sprite);
    }
}
